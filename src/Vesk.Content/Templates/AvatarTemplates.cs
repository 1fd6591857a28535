using Vesk.Net;

namespace Vesk.Content.Templates;

/// <summary>The two objects that stand for a player on every peer.</summary>
public static class AvatarTemplates
{
    public static Template VR { get; } = new(() => new SceneObject("VRPlayer").With(new NetObject()));

    public static Template NoVR { get; } = new(() => new SceneObject("NoVRPlayer").With(new NetObject()));
}
