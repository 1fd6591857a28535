using Vesk.Hands.Headsets;

namespace Vesk.Game.Core;

/// <summary>Tells whether a headset runtime is active, and starts or stops it.</summary>
public sealed class VeskXRManager : Component
{
    public bool IsXREnabled() => App.Optional<HeadsetRuntime>()?.ActiveLoader is not null;

    public void EnableVisor()
    {
        var runtime = App.Require<HeadsetRuntime>();
        runtime.InitializeLoader();
        runtime.Start();
    }

    public void DisableVisor()
    {
        var runtime = App.Require<HeadsetRuntime>();
        runtime.Stop();
        runtime.DeinitializeLoader();
    }
}
