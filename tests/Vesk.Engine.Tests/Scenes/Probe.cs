namespace Vesk.Engine.Tests.Scenes;

/// <summary>Writes down its lifecycle calls as "name.Call", and can act in any of them.</summary>
internal sealed class Probe(string name, List<string> calls, Action<Probe, string>? act = null) : Component
{
    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnFirstFrame() => Note("First");

    protected override void OnFrame() => Note("Frame");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string call)
    {
        calls.Add($"{name}.{call}");
        act?.Invoke(this, call);
    }
}
