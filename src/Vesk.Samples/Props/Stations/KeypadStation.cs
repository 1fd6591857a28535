/*
 * Builds the keypad and the glass case that it opens. A pushed key reaches Keypad, goes round by
 * the NetworkedKeyPad on the same object, and changes the entry and the display. The right code
 * raises unlocked on each peer that applies it, so the bindings here open that peer's own case
 * without a message of their own.
 */
using CoopRig.Assets;
using Vesk.Content.Models.Kit;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Hands.Mechanisms;
using Vesk.Net;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Samples.Props;

/// <summary>The keypad, and the case that it opens.</summary>
internal static class KeypadStation
{
    /// <summary>
    /// In reading order, three to a row. The erase and confirm characters must equal those in
    /// NetworkedKeyPad, which gives them their effect.
    /// </summary>
    private const string Keys = "123456789<0+";
    private const string Code = "2580";

    // A hand is ten centimetres across, and must touch one key alone even when it comes from the side.
    private const float Pitch = 0.125f, Face = 0.04f, DisplayHeight = 0.595f;

    private static readonly Shape Housing = new(m =>
    {
        m.Box(Slate, new(0, 0.345f, 0), new(0.41f, 0.69f, 2 * Face), 0.02f);
        m.Box(Black, new(0, DisplayHeight, Face), new(0.31f, 0.11f, 0.006f), 0.003f);
    }, Satin);

    /// <summary>
    /// One shape for each colour, shared by the keys that use it.
    /// </summary>
    private static readonly Shape Digit = KeyCap(White), Erase = KeyCap(Yellow), Confirm = KeyCap(Color.Hex(0x5FD08A));

    /// <param name="inside">What the case holds.</param>
    public static SceneObject Build(SceneObject inside)
    {
        var keypad = new Keypad { code = Code };
        var station = new SceneObject("Keypad station").With(
            Housing.Show("Keypad").At(0.29f, 0, 0.08f).With(new NetObject(), keypad, new NetworkedKeyPad())
                .With(Keys.Select(Key))
                .With(Signs.Figure(0.29f, 0.1f, 0.075f, White, new string('*', Code.Length))
                    .At(0, DisplayHeight, Face + 0.005f).Its(out Label display)),
            GlassCase.Build(out var glass).At(-0.24f, 0, 0).With(inside));

        // The label only exists once the station is built. It starts with one star for each
        // character of the code, just as NetworkedKeyPad shows an empty entry.
        keypad.display = display;
        keypad.unlocked.Bind(glass.Unlock);
        keypad.unlocked.Bind(() => display.Color = Color.Hex(0x5FF09A));
        return station;
    }

    private static Shape KeyCap(Color color) => new(m => m.Box(color, default, new(0.088f, 0.088f, 0.03f), 0.012f), Satin);

    private static SceneObject Key(char character, int index)
    {
        var cap = character switch
        {
            NetworkedKeyPad.Erase => Erase,
            NetworkedKeyPad.Confirm => Confirm,
            _ => Digit,
        };
        // The first key is at x 0.125 and y 0.455, the last at x -0.125 and y 0.08. The collider
        // is much smaller than the cap: between neighbours it leaves 0.125 - 2 * 0.005 = 0.115
        // free, more than the width of a hand.
        return cap.Show($"Key {character}", castsShadow: false)
            .At((1 - index % 3) * Pitch, 0.455f - index / 3 * Pitch, Face + 0.008f)
            .With(new SphereCollider(0.005f), new RigidBody { IsKinematic = true })
            .With(new PushButton { axis = Axis.NegZ, depth = 0.012f }, new KeypadKey(character))
            .With(Signs.Figure(0.07f, 0.07f, 0.052f, Black, $"{character}").At(0, 0, 0.016f));
    }
}
