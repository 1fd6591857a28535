namespace Vesk.Engine.Animation;

/// <summary>A value over time, through keys in time order. It holds its first and last value outside them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool smooth;

    private Curve((float Time, float Value)[] keys, bool smooth)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
            throw new ArgumentException("A curve needs at least one key, and each key must come after the last.", nameof(keys));
        (this.keys, this.smooth) = (keys, smooth);
    }

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Rounded, level at both ends and at every peak, and never overshooting a key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (!smooth)
            return float.Lerp(from.Value, to.Value, t);

        var bend = t * (1 - t) * span * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
        return float.Lerp(from.Value, to.Value, Ease(t)) + bend;
    }

    /// <summary>From 0 to 1 with a gentle start and end; clamped outside.</summary>
    public static float Ease(float t)
    {
        t = Geometry.Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
