namespace Vesk.Engine.UI;

/// <summary>Takes an application's input to its controls, at the start of each frame, and knows which has the focus.</summary>
public sealed class EventSystem
{
    private static readonly AppSlot<EventSystem> slot = new(app => new EventSystem(app));

    private readonly Application app;
    private readonly List<Canvas> canvases = [];
    private readonly List<Modal> modals = [];
    private readonly KeyboardNavigation keyboard;

    private EventSystem(Application app)
    {
        this.app = app;
        Devices = new DevicePointers(app, this);
        keyboard = new KeyboardNavigation(app, this);
        app.FrameStarting += Process;
    }

    public DevicePointers Devices { get; }

    public Control? Focused { get; private set; }

    /// <summary>The dialog or open list that has the input to itself.</summary>
    public Modal? TopModal => modals.Count > 0 ? modals[^1] : null;

    /// <summary>The player points with a tracked hand, which reaches only canvases in the world.</summary>
    public bool IsHandPointing => Modules.Exists(static module => module.IsPointing);

    /// <summary>The enabled canvases, in the order in which they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal List<InputModule> Modules { get; } = [];

    public static EventSystem Of(Application app) => slot.Of(app);

    /// <summary>Moves the focus, or with null clears it. A control behind a modal gets it once that has gone.</summary>
    public void Focus(Control? control)
    {
        if (control is not null && !Reaches(control.Object))
        {
            modals[0].Interrupted = control;
            return;
        }
        if (control == Focused || control is { IsUsable: false })
            return;

        var previous = Focused;
        Focused = control;
        Tell(previous, focused: false);
        Tell(control, focused: true);
    }

    internal bool Reaches(SceneObject target) => TopModal is not { } modal || target.IsWithin(modal.Object);

    internal void Blur(Control control)
    {
        if (Focused == control)
            Focus(null);
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(Modal modal)
    {
        modal.Interrupted = Focused;
        modals.Add(modal);
        Focus(null);
        FreeCursor();
    }

    internal void Remove(Modal modal)
    {
        var index = modals.IndexOf(modal);
        modals.RemoveAt(index);
        if (index < modals.Count)
            modals[index].Interrupted = modal.Interrupted;
        else
            Focus(modal.Interrupted);
        FreeCursor();
    }

    private static void Tell(Control? control, bool focused)
    {
        control?.ShowState();
        control?.TargetGraphic?.Repaint();
        control?.OnFocusChanged(focused);
    }

    private void FreeCursor() => app.Input.CursorIsNeeded = TopModal?.Object.GetAbove<Canvas>() is { IsOnScreen: true };

    private void Process()
    {
        if (Focused is { IsUsable: false })
            Focus(null);
        if (TopModal is { FirstFocus: { } first } modal)
        {
            modal.FirstFocus = null;
            Focus(first);
        }

        FreeCursor();
        keyboard.Process();
        Devices.Process();
        for (var i = 0; i < Modules.Count; i++)
            Guard.Run(Modules[i], static module => module.Process());
    }
}
