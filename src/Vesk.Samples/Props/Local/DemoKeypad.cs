using Vesk.Engine.UI;
using Vesk.Hands.Mechanisms;

namespace Vesk.Samples.Props;

/// <summary>A code lock with push-button keys. What a key does to the entry is up to the kind of keypad.</summary>
public abstract class DemoKeypad : Component
{
    public readonly SceneEvent unlocked = new();

    public string? code;
    public string entry = "";
    public Label? display;

    /// <summary>Set it to unlock without the code; it resets itself.</summary>
    public bool forceUnlock;

    public bool IsUnlocked { get; private set; }

    protected abstract void OnButtonDown(PushButton button);

    public virtual void Unlock() => UnlockLocally();

    protected void UnlockLocally()
    {
        if (IsUnlocked)
            return;

        IsUnlocked = true;
        unlocked.Raise();
    }

    protected override void OnFirstFrame() =>
        Object.GetAllBelow<PushButton>().ForEach(button => button.pressed.AddListener(OnButtonDown));

    protected override void OnFrame()
    {
        if (!forceUnlock)
            return;

        forceUnlock = false;
        Unlock();
    }
}

/// <summary>Beside a push-button, the character that it types.</summary>
public sealed class KeypadKey(char character) : Component
{
    public char Character => character;
}
