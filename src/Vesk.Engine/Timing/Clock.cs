namespace Vesk.Engine.Timing;

/// <summary>
/// All the time an application knows. It moves only when a frame is stepped, and is a <see cref="TimeProvider"/> so
/// that time-outs and stopwatches move with it.
/// </summary>
public sealed class Clock(DateTimeOffset start) : TimeProvider
{
    public const float PhysicsStep = 0.02f;

    // After a stall the game slows down for a frame instead of simulating the whole gap.
    private const double LongestFrame = 0.25;

    private readonly List<Alarm> alarms = [];
    private double physicsDebt;

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the start, stalls included.</summary>
    public double RealTime { get; private set; }

    /// <summary>The game time that this frame lasts.</summary>
    public float FrameTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsBlend => Geometry.Clamp01((float)physicsDebt / PhysicsStep);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(RealTime * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    internal void Advance(double seconds)
    {
        var gameSeconds = Math.Min(seconds, LongestFrame);
        RealTime += seconds;
        Time += gameSeconds;
        physicsDebt += gameSeconds;
        FrameTime = (float)gameSeconds;
        FrameCount++;

        while (NextDueAlarm() is { } alarm)
            alarm.Ring();
    }

    internal bool TakePhysicsStep()
    {
        if (physicsDebt < PhysicsStep)
            return false;

        physicsDebt -= PhysicsStep;
        return true;
    }

    private Alarm? NextDueAlarm()
    {
        lock (alarms)
        {
            foreach (var alarm in alarms)
            {
                if (alarm.Due <= RealTime)
                    return alarm;
            }
            return null;
        }
    }

    /// <summary>Set and cancelled from any thread; rings on the frame thread.</summary>
    private sealed class Alarm(Clock clock, Action callback) : ITimer
    {
        private TimeSpan period;

        public double Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.alarms)
            {
                clock.alarms.Remove(this);
                (Due, this.period) = (clock.RealTime + dueTime.TotalSeconds, period);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock.alarms.Add(this);
            }
            return true;
        }

        public void Ring()
        {
            Change(period > TimeSpan.Zero ? period : Timeout.InfiniteTimeSpan, period);
            Guard.Run(callback);
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
