namespace MultiplayerTest;

/// <summary>The root of the test harness, which outlives scenes and knows the two managers under it.</summary>
public sealed class TestMM : Component
{
    private static readonly AppSlot<TestPlayerManager> playerManager = new();
    private static readonly AppSlot<TestNetManager> netManager = new();

    public static TestPlayerManager PlayerM => playerManager.Value;

    public static TestNetManager NetM => netManager.Value;

    protected override void OnCreate()
    {
        playerManager.Value = Object.GetBelow<TestPlayerManager>()!;
        netManager.Value = Object.GetBelow<TestNetManager>()!;
        App.Scenes.KeepAcrossLoads(Object);
    }
}

/// <summary>Marks the object that holds the harness's network parts.</summary>
public sealed class TestNetManager : Component;

/// <summary>Switches a part of the VR rig off for a player without a headset.</summary>
public sealed class RigDisabler : Component
{
    protected override void OnFirstFrame()
    {
        if (TestMM.PlayerM.ModoNoVR)
            Object.Active = false;
    }
}
