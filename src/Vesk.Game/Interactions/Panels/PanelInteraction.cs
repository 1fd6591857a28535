using Vesk.Engine.UI;
using Vesk.Hands.Pointing;
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>
/// A question on a canvas. The server shuffles its options once and tells each peer the order. The panel never shows
/// or hides its canvas itself: the scene binds that to <see cref="OnShow"/> and <see cref="OnHide"/>.
/// </summary>
public class PanelInteraction : Interaction
{
    private static readonly Request<PanelInteraction, ulong> getOrder = OrderRequest(1720021702);
    private static readonly ClientMessage<PanelInteraction, int[]> setOrder = OrderMessage(3790068350);

    public Canvas panel = null!;

    public Template optionPrefab = null!;

    /// <summary>The parent of the rows.</summary>
    public SceneObject contentPanel = null!;

    public Label titleText = null!;

    /// <summary>Option indexes in the order of their rows. Filled on the server only.</summary>
    public List<int> optionOrder = [];

    public PanelData? panelData;

    /// <summary>The rows are authored under <see cref="contentPanel"/> instead of being made from the question.</summary>
    public bool customPanel;

    public readonly SceneEvent OnShow = new();

    public readonly SceneEvent OnHide = new();

    /// <summary>Colours the validate button by the result.</summary>
    public bool autoColorButton = true;

    public readonly SceneEvent<bool> OnPanelResolved = new();

    /// <summary>The seconds for which the result stays in view.</summary>
    public float hideWaitTime = 4;

    /// <summary>Every peer must be given the same question before its session starts.</summary>
    public virtual void InitPanel(PanelData data)
    {
        if (!customPanel)
            TakeQuestion(data);
    }

    public virtual void GetOptionOrderServerRpc(ulong clientID) => getOrder.Send(this, clientID);

    public virtual void SetOrderClientRpc(int[] order, Recipients to) => setOrder.Send(this, order, to);

    /// <summary>Answers a peer about itself only; asked in another's name, it would disturb that peer's rows.</summary>
    protected static Request<PanelInteraction, ulong> OrderRequest(uint messageId) =>
        new(messageId, Wire.PackedUInt64, static (self, clientID, sender) =>
        {
            if (clientID == sender)
                self.OnOrderRequested(clientID);
        });

    protected static ClientMessage<PanelInteraction, int[]> OrderMessage(uint messageId) =>
        new(messageId, Wire.Array(Wire.Int32), static (self, order) => self.OnOrderReceived(order));

    protected override void OnCreate()
    {
        base.OnCreate();
        OnHide.Raise();
        App.Scenes.FindFirst<HandInputModule>(includeInactive: true)?.canvases.Add(panel);
    }

    protected override void OnNetSpawn()
    {
        base.OnNetSpawn();
        GetOptionOrderServerRpc(LocalClientId);
    }

    protected override void SetInteractionType() => Tag(panel.Object, intType = InteractableType.Panel);

    protected override void StateHide() => OnHide.Raise();

    protected override void StateVisible() { }

    protected override void StateInteractable() { }

    protected override void StateDone() { }

    /// <summary>On the server. A panel that has neither authored rows nor a question gives no answer.</summary>
    protected virtual void OnOrderRequested(ulong clientID)
    {
        if ((customPanel ? contentPanel.Children.Count : panelData?.options.Count) is not { } count)
            return;

        ShuffleOnce(count);
        AditionalServerProcess();
        SetOrderClientRpc([.. optionOrder], RpcHelper.OnlyOnClient(clientID));
    }

    /// <summary>On the server, at every request, once the order exists.</summary>
    protected virtual void AditionalServerProcess() { }

    protected virtual void OnOrderReceived(int[] order) { }

    protected void TakeQuestion(PanelData data) => (panelData, titleText.Markup) = (data, data.title ?? "");

    protected void ShuffleOnce(int count)
    {
        if (optionOrder.Count > 0)
            return;

        var keys = new Random(App.Random.Next());
        optionOrder = [.. Enumerable.Range(0, count).OrderBy(_ => keys.Next())];
    }
}
