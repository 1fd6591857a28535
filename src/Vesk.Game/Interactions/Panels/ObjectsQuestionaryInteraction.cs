/*
 * Asks about objects in the room, and shows or hides them to match the correct options. When a
 * peer asks for the order, the server settles the order and any random draw once, then sends both
 * in a single message. BuildRows stores the correct options, builds the rows and applies the
 * current state again, because the visible, interactable and done displays do nothing while there
 * are no rows.
 */
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>A multiple-choice question about which objects are in the room, or which are missing from it.</summary>
public sealed class ObjectsQuestionaryInteraction : TogglePanelInteraction
{
    private static readonly Request<PanelInteraction, ulong> getOrder = OrderRequest(3447334818);

    private static readonly ClientMessage<ObjectsQuestionaryInteraction, int[], bool[]> setOrderAndCorrect = new(
        3085607385, Wire.Array(Wire.Int32), Wire.Array(Wire.Bool), static (self, order, correct) => self.BuildRows(order, correct));

    /// <summary>The object of each option, by option index.</summary>
    public List<SceneObject?> quizObjects = [];

    /// <summary>The server draws the correct options instead of taking the question's.</summary>
    public bool randomCorrect = true;

    /// <summary>The objects of the correct options are the hidden ones.</summary>
    public bool selectMissing;

    public List<bool> correctRandomList = [];

    public bool hideObjectsOnHideState;

    public override void InitPanel(PanelData data)
    {
        // Objects and options are paired by index, so a question of another length is not taken.
        if (quizObjects.Count == data.options.Count)
            TakeQuestion(data);
        else
            Log.Error("Missing objects count is not equal to options count!!");
    }

    public override void GetOptionOrderServerRpc(ulong clientID) => getOrder.Send(this, clientID);

    public void SetOrderAndCorrectClientRpc(int[] order, bool[] correctOpt, Recipients to) =>
        setOrderAndCorrect.Send(this, order, correctOpt, to);

    protected override void OnCreate()
    {
        customPanel = false;
        base.OnCreate();
    }

    protected override void OnOrderRequested(ulong clientID)
    {
        if (panelData?.options.Count is not { } count)
            return;

        // Drawn at the first request only, so peers that ask later receive the same correct
        // options.
        if (randomCorrect && correctRandomList.Count == 0)
        {
            // One index is correct for certain and the others have an even chance. With four
            // options and certain at 2, option 2 is correct even if the other three draws give 0.
            var certain = App.Random.Next(count);
            correctRandomList = [.. Enumerable.Range(0, count).Select(index => index == certain || App.Random.Next(2) == 1)];
        }

        ShuffleOnce(count);
        AditionalServerProcess();
        SetOrderAndCorrectClientRpc([.. optionOrder], [.. correctRandomList], RpcHelper.OnlyOnClient(clientID));
    }

    protected override bool IsCorrectOption(int index) => randomCorrect ? correctRandomList[index] : base.IsCorrectOption(index);

    protected override void StateHide()
    {
        base.StateHide();
        if (hideObjectsOnHideState)
            quizObjects.ForEach(each => each?.Active = false);
    }

    protected override void StateVisible() => ShowWithObjects(base.StateVisible);

    protected override void StateInteractable() => ShowWithObjects(base.StateInteractable);

    protected override void StateDone() => ShowWithObjects(base.StateDone);

    private void BuildRows(int[] order, bool[] correctOpt)
    {
        // Rows are built once; a later answer leaves them and the correct options alone.
        if (options.Count > 0)
            return;

        // Must come before the rows are built, since InitRow reads this list through
        // IsCorrectOption when randomCorrect is set.
        correctRandomList = [.. correctOpt];
        OnOrderReceived(order);
        // The state may have arrived before the rows, when its display was skipped.
        OnStateChanged(State.None, actualState.Value);
    }

    /// <summary>Which objects are there is only known once the rows are.</summary>
    private void ShowWithObjects(Action display)
    {
        if (options.Count == 0)
            return;

        display();
        // With selectMissing set, a correct option gives true != true, so its object is hidden and
        // those of wrong options are shown. Without it the two are reversed.
        foreach (var (index, quizObject) in quizObjects.Index())
            quizObject?.Active = IsCorrectOption(index) != selectMissing;
    }
}
