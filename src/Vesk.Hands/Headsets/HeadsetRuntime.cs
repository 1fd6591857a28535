namespace Vesk.Hands.Headsets;

/// <summary>A way of reaching one kind of headset.</summary>
public interface IHeadsetLoader
{
    void Start();

    void Stop();
}

/// <summary>Manages the application's headset loader. The launcher provides it.</summary>
public sealed class HeadsetRuntime(IHeadsetLoader loader)
{
    public IHeadsetLoader? ActiveLoader { get; private set; }

    public void InitializeLoader() => ActiveLoader = loader;

    public void Start() => ActiveLoader?.Start();

    public void Stop() => ActiveLoader?.Stop();

    public void DeinitializeLoader() => ActiveLoader = null;
}
