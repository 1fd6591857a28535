using Vesk.Content.Interface;
using Vesk.Content.Menus;
using Vesk.Content.Scenes;
using Vesk.Engine.UI;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

/// <summary>
/// Where the menus' controls are in a real window. A game without a window walks through the same screens once and notes
/// their places, so that no test holds a coordinate.
/// </summary>
internal sealed class MenuMap
{
    private static readonly Lazy<MenuMap> Surveyed = new(() => new MenuMap());

    private readonly Dictionary<(string Screen, string Control), Rect> places = [];

    private MenuMap()
    {
        using var room = new Classroom
        {
            GameScene = () => new SceneObject("Game")
                .With(PopUps.ParentCanvas(), LobbyOverlay.Build(), GameNetwork.Build(new SceneObject("Rig"))),
        };
        room.Gather(exercise: 0, PlayerRol.Assistant);
        var guest = room.Arrive(PlayerRol.Nurse);
        guest.ShowConnectionOptions();
        Note("Options", guest.Game);
        foreach (var panel in (string[])["MainMenu/Host", "MainMenu/JoinByCode", "MainMenu/Search", "MainMenu/Offline"])
        {
            guest.Choose(panel);
            Note(panel, guest.Game);
            NoteList(panel, guest, "Role");
            guest.Choose("MainMenu/Back");
        }

        guest.JoinLobbyOf(room.Host);
        Note("Lobby", guest.Game);
        NoteList("Lobby", guest, "Role");
        Note("Lobby", room.Host.Game);
        room.Host.Choose("Lobby/ChangeExercise");
        room.Host.Game.Type("1");
        Note("Picker", room.Host.Game);

        room.StartGame();
        guest.OpenOverlay();
        Note("Overlay", guest.Game);
    }

    /// <summary>In pixels. The overlay's places are those of a lobby of two.</summary>
    public static Rect Find(string screen, string control) => Surveyed.Value.places[(screen, control)];

    private void NoteList(string screen, Player player, string dropdown)
    {
        player.Choose(dropdown);
        Note(screen, player.Game);
        player.Game.Press(Engine.Input.Key.Escape);
    }

    private void Note(string screen, TestApp app)
    {
        app.World.Run(0.5);
        foreach (var control in app.App.Scenes.FindAll<Control>())
            places.TryAdd((screen, control.Object.Name), Element.Of(control.Object).Rect);
    }
}
