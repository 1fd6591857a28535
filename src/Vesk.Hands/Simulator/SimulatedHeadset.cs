using Vesk.Hands.Headsets;
using Vesk.Hands.Rig;

namespace Vesk.Hands.Simulator;

/// <summary>A headset made of mouse and keyboard. Unlike a real one it looks at the scene, to know where to reach.</summary>
public sealed class SimulatedHeadset : IHeadsetLoader
{
    private SimulatedWearer? wearer;

    /// <summary>What a click would do now.</summary>
    public Target Target => wearer?.Target ?? default;

    public HeadsetState Read()
    {
        if (PlayerRig.Current is not { } rig)
            return HeadsetState.Standing;

        if (wearer?.Rig != rig)
            wearer = new SimulatedWearer(rig);
        return wearer.Act();
    }
}
