namespace Vesk.Game.Core.Colors;

/// <summary>Something that takes its colours from the palette whenever it is enabled or the palette changes.</summary>
public abstract class ColoredUI<TSelf> : Component where TSelf : ColoredUI<TSelf>
{
    private static readonly AppSlot<List<TSelf>> live = new(_ => []);

    public static List<TSelf> instances => live.Value;

    public static void UpdateColorFromPalette() => instances.ForEach(each => each.UpdateColor());

    public abstract void UpdateColor();

    protected override void OnCreate() => instances.Add((TSelf)this);

    protected override void OnEnable() => UpdateColor();

    protected override void OnDestroy() => instances.Remove((TSelf)this);

    /// <summary>The palette's colour, unless the present one is as good as equal to it.</summary>
    protected static Color FromPalette(int index, Color present) =>
        ColorManager.customColors[index] is var color && color.Matches(present) ? present : color;
}
