/*
 * Holds the interface's measures and turns tones into colours. A Tone serves both as a name and as
 * an index: NewPalette lists the colours in the order of the enum, and widgets store the tone's
 * number as their colour index. The order of the members is therefore part of the contract, and
 * roles rely on it too, through ToneOf.
 */
using Vesk.Game.Core.Colors;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Content.Interface;

/// <summary>The indexes of the palette.</summary>
public enum Tone
{
    /// <summary>
    /// A face is followed directly by its hover and pressed tones, here and at Primary and Danger,
    /// because StateColors and Clickable reach them as face + 1 and face + 2.
    /// </summary>
    Surface,
    SurfaceHover,
    SurfacePressed,

    /// <summary>Behind cards, and the ground of a row or a well within one.</summary>
    Ground,
    Border,
    Ink,
    SoftInk,
    Primary,
    PrimaryHover,
    PrimaryPressed,
    PrimaryWash,
    Danger,
    DangerHover,
    DangerPressed,
    DangerWash,
    Success,
    SuccessWash,
    Warning,
    WarningWash,
    Scrim,
    /// <summary>
    /// The role tones stand together in the order of PlayerRol's values.
    /// </summary>
    Assistant,
    Nurse,
    Medic,
    Spectator,
}

/// <summary>The colours and measures of the whole interface.</summary>
public static class Theme
{
    public const float TitleSize = 30;
    public const float HeadingSize = 22;
    public const float BodySize = 18;
    public const float CaptionSize = 15;

    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float CardPadding = 32;
    public const float CardRadius = 20;
    public const float ControlRadius = 12;
    public const float ControlHeight = 48;
    public const float IconSize = 22;

    /// <summary>
    /// A new tone needs an arm here, or NewPalette throws when it reaches it.
    /// </summary>
    public static Color ColorOf(Tone tone) => tone switch
    {
        Tone.Surface => Color.White,
        Tone.SurfaceHover => Color.Hex(0xE9F4F4),
        Tone.SurfacePressed => Color.Hex(0xD2E7E7),
        Tone.Ground => Color.Hex(0xF1F5F6),
        Tone.Border => Color.Hex(0xC5D2D6),
        Tone.Ink => Color.Hex(0x16303A),
        Tone.SoftInk => Color.Hex(0x5A707A),
        Tone.Primary => Color.Hex(0x0B8085),
        Tone.PrimaryHover => Color.Hex(0x0F969B),
        Tone.PrimaryPressed => Color.Hex(0x08656A),
        Tone.PrimaryWash => Color.Hex(0xDDF1F1),
        Tone.Danger => Color.Hex(0xC9393F),
        Tone.DangerHover => Color.Hex(0xDE4D52),
        Tone.DangerPressed => Color.Hex(0xA42B31),
        Tone.DangerWash => Color.Hex(0xFCE8E8),
        Tone.Success => Color.Hex(0x1E8A4C),
        Tone.SuccessWash => Color.Hex(0xE0F4E7),
        Tone.Warning => Color.Hex(0xB26A00),
        Tone.WarningWash => Color.Hex(0xFDF1D9),
        Tone.Scrim => Color.Hex(0x0C2129, alpha: 0.5f),
        Tone.Assistant => Color.Hex(0xC8691C),
        Tone.Nurse => Color.Hex(0x2B76CF),
        Tone.Medic => Color.Hex(0x8152C2),
        Tone.Spectator => Color.Hex(0x667782),
        _ => throw new ArgumentOutOfRangeException(nameof(tone)),
    };

    public static Color ColorOf(PlayerRol rol) => ColorOf(ToneOf(rol));

    /// <summary>
    /// Counts on from Assistant, which is 20: role 2 gives 22, Medic. A role value of 4 would pass
    /// Spectator, and ColorOf would throw.
    /// </summary>
    public static Tone ToneOf(PlayerRol rol) => Tone.Assistant + (int)rol;

    /// <summary>
    /// GetValues sorts by value and the tones run from 0 without gaps, so a colour's place equals
    /// its tone's number: Border is 4.
    /// </summary>
    public static ColorPalette NewPalette() => new() { colors = [.. Enum.GetValues<Tone>().Select(ColorOf)] };

    public static VeskColorManager NewColorManager() =>
        new() { rolColors = [.. Enum.GetValues<PlayerRol>().Select(rol => new VeskColorManager.RolColor(rol, ColorOf(rol)))] };
}
