using Vesk.Engine.UI;

namespace Vesk.Game.Core;

/// <summary>Shows a scene's objects for the headset or those for the screen, by whether a headset runtime is active.</summary>
public sealed class VRModeObjects : Component
{
    public required Camera NoVRCamera;
    public required Canvas MainCanvas;
    public List<SceneObject> VRObjectList = [];
    public List<SceneObject> NO_VRObjectList = [];

    protected override void OnCreate()
    {
        var xr = VeskM.S.VeskXR.IsXREnabled();
        VRObjectList.ForEach(each => each.Active = xr);
        NO_VRObjectList.ForEach(each => each.Active = !xr);
        NoVRCamera.Object.Active = !xr;
        if (!xr)
            MainCanvas.WorldCamera = NoVRCamera;
    }
}
