using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Menus;

/// <summary>The pieces that several menus are written with.</summary>
internal static class MenuWidgets
{
    public static SceneObject Note(string term) => Text(term, Theme.CaptionSize + 1, tone: Tone.SoftInk);

    /// <summary>For a name that somebody typed, which may be of any length.</summary>
    public static SceneObject NameText(out Label name) =>
        Text("", Theme.BodySize, FontWeight.SemiBold).Truncating().Its(out name);

    /// <summary>A card over the rest of the screen, hidden until it is opened. Escape closes it.</summary>
    public static SceneObject Window(string title, Action onClose, float width, float? height, params SceneObject[] content)
    {
        var modal = new Modal();
        modal.Cancelled.Bind(onClose);
        var card = Card([Row(Heading(title).Growing(), IconButton("Close", Icons.Cross, onClose)), .. content])
            .Wide(width).Tall(height)
            .With(new AnimateOnEnable { startScale = new Vector2(0.96f), animSpeed = 30, animateAlpha = false });
        return Stack(card).Named(title).Covering().Aligned(Align.Centre).Filled(Tone.Scrim, radius: 0).With(modal).Inactive();
    }

    /// <summary>A number on a disc.</summary>
    public static SceneObject Numeral(out Label number, float size, Tone disc, Tone ink) =>
        Stack(Text("", size * 0.45f, FontWeight.Bold, ink).Shrinking().Its(out number))
            .Named("Numeral").Sized(size, size).Aligned(Align.Centre).Filled(disc, radius: size);

    /// <summary>The lobby's code, large enough to be read aloud.</summary>
    public static SceneObject CodePlate(out Label code, float size) => Row(
            Caption("Lobby/Code"),
            Text("", size, FontWeight.Bold, Tone.PrimaryPressed).Its(out code))
        .Named("CodePlate").Padded(20, Theme.SmallGap).Spaced(Theme.Gap).Filled(Tone.PrimaryWash);
}
