namespace Vesk.Samples.Common;

internal static class Countdown
{
    /// <summary>Takes this frame off a timer. True when that runs it out, and then it has been wound up again.</summary>
    public static bool RunsOut(ref float timer, float period)
    {
        timer -= Application.Current.Clock.FrameTime;
        if (timer >= 0)
            return false;

        timer = period;
        return true;
    }
}
