namespace Vesk.Engine.UI;

/// <summary>The tints that a control's states give its target graphic. They multiply the graphic's own colour.</summary>
public sealed record ColorBlock
{
    public static ColorBlock Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = Color.Hex(0xEEF5F5);

    public Color Pressed { get; init; } = Color.Hex(0xD9E7E8);

    /// <summary>While the control has the focus.</summary>
    public Color Selected { get; init; } = Color.White;

    public Color Disabled { get; init; } = Color.Hex(0xF0F2F3);

    public float Multiplier { get; init; } = 1;

    /// <summary>The seconds that a change of tint takes.</summary>
    public float FadeDuration { get; init; } = 0.08f;
}
