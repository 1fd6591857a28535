using Vesk.Engine.UI;
using Vesk.Hands.Rig;

namespace Vesk.Hands.Pointing;

/// <summary>Lets the pointers of the rig in use act on the listed canvases.</summary>
public sealed class HandInputModule : InputModule
{
    public readonly List<Canvas> canvases = [];

    private Predicate<Canvas>? isListed;

    public override bool IsPointing => PlayerRig.Current is not null;

    /// <summary>Lets the scene's hand pointers take the crosshair's place, or gives it back.</summary>
    public static void Switch(Application app, bool on)
    {
        if (app.Scenes.FindFirst<HandInputModule>() is { } module)
            module.Enabled = on;
        else
            Log.Error("No EventSystem found in scene!!");
    }

    protected override void Process()
    {
        if (PlayerRig.Current is not { } rig)
            return;

        isListed ??= canvases.Contains;
        rig.leftPointer.Run(isListed);
        rig.rightPointer.Run(isListed);
    }
}
