namespace Vesk.Game.Devices;

/// <summary>A tap that runs for a moment and shuts itself off.</summary>
public sealed class RunningTap : Component
{
    public required SceneObject water;
    public float seconds = 3;

    public void Run()
    {
        StopRoutines();
        StartRoutine(Running());
    }

    private IEnumerable<Wait> Running()
    {
        water.Active = true;
        yield return Wait.Seconds(seconds);
        water.Active = false;
    }
}
