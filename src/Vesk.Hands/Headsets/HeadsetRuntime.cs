namespace Vesk.Hands.Headsets;

/// <summary>A way of reaching one kind of headset.</summary>
public interface IHeadsetLoader
{
    void Start() { }

    void Stop() { }

    /// <summary>Called once in every frame in which a rig is in use.</summary>
    HeadsetState Read();
}

/// <summary>Manages the application's headset loader. The launcher provides it.</summary>
public sealed class HeadsetRuntime(IHeadsetLoader loader)
{
    /// <summary>Read even while it is not active, so that a player may choose VR without having started in it.</summary>
    public IHeadsetLoader Loader => loader;

    public IHeadsetLoader? ActiveLoader { get; private set; }

    public void InitializeLoader() => ActiveLoader = loader;

    public void Start() => ActiveLoader?.Start();

    public void Stop() => ActiveLoader?.Stop();

    public void DeinitializeLoader() => ActiveLoader = null;
}
