using Vesk.Game.Core;

namespace Vesk.Game.Online;

/// <summary>
/// Shows on a voice switch that no microphone could be opened, so that a switch left on never looks as if the player
/// were heard. The voice thread finds that out a moment after the switch is pressed, so it is watched.
/// </summary>
public sealed class MicrophoneSign : Component
{
    /// <summary>The usual picture of the microphone.</summary>
    public SceneObject microphone = null!;

    /// <summary>Its picture while there is none.</summary>
    public SceneObject missing = null!;

    protected override void OnFrame()
    {
        var isMissing = VeskM.S.VeskChat.MicrophoneMissing;
        (microphone.Active, missing.Active) = (!isMissing, isMissing);
    }
}
