namespace Vesk.Game.Core.SceneHelpers;

/// <summary>Switches off an object that only matters while the scene is authored.</summary>
public class DeactivateOnPlay : Component
{
    protected override void OnCreate() => Object.Active = false;
}

/// <summary>Switches off a light whose effect is already baked into the scene.</summary>
public sealed class DeactivateBakedAreaLightOnAwake : DeactivateOnPlay;
