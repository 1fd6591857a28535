/*
 * Plays one player by random input and, when asked, steers that player back to the main menu. Act
 * rolls a number below twenty, and a case whose condition fails falls through to the next: a roll
 * of 5 with no usable control handles something in a game without a pop-up, and presses a key
 * otherwise. FindMainMenu repeats small steps until the menu works or its time is up. Input goes
 * through TestApp, whose presses step the whole world, so the other applications in it move on as
 * well.
 */
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Interactions;

namespace Vesk.Harness;

/// <summary>Works one player's mouse and keys at random, and then looks for the main menu as a person would.</summary>
/// <param name="words">What is worth typing at the moment, such as codes.</param>
public sealed class Monkey(Player player, Random random, Func<string[]> words)
{
    // Longer than any request waits for its answer and any lobby for a silent service, both together.
    private const double Patience = 75;

    /// <summary>
    /// Listed twice means drawn twice as often: Enter and Escape come up in 2 of 10 draws each, the
    /// others in 1.
    /// </summary>
    private static readonly Key[] Keys =
        [Key.Enter, Key.Enter, Key.Escape, Key.Escape, Key.Tab, Key.Space, Key.Backspace, Key.Down, Key.Up, Key.F5];

    public Player Player => player;

    private TestApp Game => player.Game;

    private Modal? Modal => EventSystem.Of(player.App).TopModal;

    private bool IsAtMainMenu =>
        player.Scene == "MainMenu" && Modal is null && player.Lobby is null && !player.Read(() => VeskM.S.VeskScene.IsLoading)
        && UsableControls().Count > 0;

    /// <returns>What it did.</returns>
    public string Act() => random.Next(20) switch
    {
        < 11 when UsableControls() is [_, ..] controls => Work(Pick(controls)),
        < 14 when Modal is null && player.IsInGame => HandleSomething(),
        < 17 => Press(random.OneOf(Keys)),
        < 18 => Wander(),
        _ => ClickAnywhere(),
    };

    /// <summary>Dismisses whatever is open and uses the leave button, until it is back at a main menu that works.</summary>
    public void FindMainMenu()
    {
        // Each pass does what applies at the moment and then runs half a second, so that the next
        // pass can see the result. A player who has quit ends the loop at once.
        for (var deadline = player.App.Clock.RealTime + Patience; !player.App.HasQuit && !IsAtMainMenu; Game.World.Run(0.5))
        {
            if (player.App.Clock.RealTime > deadline)
                throw new TimeoutException($"{player} is stuck in {player.Scene}: {string.Join(" | ", Game.VisibleTexts)}");

            if (Modal is not null || player.App.Input.CursorLocked)
                Game.Press(Key.Escape);
            if (player.Scene == "Game" && !Game.Shows("Lobby/LeaveGame"))
                Try(() => Game.ClickOn("Lobby/Menu"));
            if (player.Scene != "MainMenu")
                Try(Leave);
        }
    }

    /// <summary>The harness refuses what is covered, out of reach or gone meanwhile, and a monkey does not mind.</summary>
    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception refusal) when (refusal is InvalidOperationException or TimeoutException or NullReferenceException)
        {
        }
    }

    private void Leave()
    {
        Game.ClickOn(player.Scene == "Game" ? "Lobby/LeaveGame" : "Lobby/Leave");
        // ClickOn throws when nothing of that name is shown, so the question gets two frames to
        // appear. If it still fails, Try swallows that and FindMainMenu comes round again.
        Game.World.Step(2);
        Game.ClickOn("Global/Confirm");
    }

    private List<Control> UsableControls() =>
        (Modal?.Object.GetAllBelow<Control>() ?? player.App.Scenes.FindAll<Control>())
            .FindAll(control => control.IsUsable && control is not ScrollView);

    /// <summary>Thinks twice before quitting or leaving, or no round would last.</summary>
    private Control Pick(List<Control> controls) =>
        random.OneOf(controls) is var control && control.Object.Name is "MainMenu/Quit" or "Game/Exit" && random.Next(4) > 0
            ? Pick(controls)
            : control;

    private string Work(Control control)
    {
        // Taken before the click, which may change the text or destroy the control.
        var what = $"{control.Object.Name} '{control.Object.GetBelow<Label>()?.Text}'";
        if (player.App.Input.CursorLocked && Element.Of(control.Object).Canvas is { IsOnScreen: true })
            Game.Press(Key.Escape);
        // A refused click does not end the action: the keys below then go wherever the focus
        // happens to be.
        Try(() => Game.ClickOn(control));

        if (control is InputField)
        {
            Game.Press(Key.LeftControl, Key.A);
            Game.Type(random.OneOf(words()));
            Game.Press(Key.Enter);
        }
        else if (random.Next(4) == 0)
        {
            Game.Press(MouseButton.Left);
            return $"double-clicks {what}";
        }
        return $"clicks {what}";
    }

    private string HandleSomething()
    {
        // ToList runs the query while still inside the application; a lazy one would be read after
        // Read has left it.
        var open = player.Read(() => Interaction.interactions.Values
            .Where(each => each.actualState.Value == Interaction.State.Interactable).ToList());
        if (open.Count == 0 || player.IsInVR)
            return Wander();

        var id = random.OneOf(open).id;
        if (!player.App.Input.CursorLocked)
            Game.Press(Key.Escape);
        Try(() => player.Handle(id));
        // Try may have cut Handle short, so W is released here whatever happened, or it could stay
        // down into later actions.
        player.App.Input.Send(new KeyChanged(Key.W, Down: false));
        return $"handles {id}";
    }

    private string Press(Key key)
    {
        Game.Press(key);
        return $"presses {key}";
    }

    private string Wander()
    {
        var key = random.OneOf(Key.W, Key.A, Key.S, Key.D);
        player.App.Input.Send(new MouseMoved(player.App.Input.MousePosition, new Vector2(random.Next(-600, 600), random.Next(-90, 90))));
        player.App.Input.Send(new KeyChanged(key, Down: true));
        // Less than half a frame rounds to none, so the key may go down and up with no frame
        // between.
        Game.World.Run(random.NextDouble());
        player.App.Input.Send(new KeyChanged(key, Down: false));
        return $"holds {key}";
    }

    private string ClickAnywhere()
    {
        var pixel = player.App.Stage.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle());
        // No step follows this move, so the position and the button press arrive in the same
        // frame.
        player.App.Input.Send(new MouseMoved(pixel, Vector2.Zero));
        Game.Press(random.OneOf(MouseButton.Left, MouseButton.Left, MouseButton.Right));
        return $"clicks at {pixel}";
    }
}
