using Vesk.Content;
using Vesk.Content.Interface;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

/// <summary>Takes a real window, in English, through the menus. Each step returns once the log says that it is done.</summary>
public static class MenuSteps
{
    extension(RealGame game)
    {
        /// <summary>From the start of the program to the connection options.</summary>
        public void LogIn(string userCode)
        {
            game.Until(() => game.Last("Signed in ") is not null && game.Last("Menu panel: Login") is not null);
            game.Submit(userCode);
            game.Process.WaitForLine("Menu panel: ConnectionOptions");
        }

        /// <returns>The lobby's code.</returns>
        public string HostLobby(string name, PlayerRol role = PlayerRol.Assistant)
        {
            game.OpenPanel("MainMenu/Host", role);
            game.Click("MainMenu/Host", "MainMenu/LobbyNameExample");
            game.Submit(name);
            var code = game.Process.WaitForLine("Lobby created: ").Split("Code: ")[^1];
            game.WaitForScene("Lobby");
            return code;
        }

        public void JoinByCode(string code, PlayerRol role)
        {
            game.OpenPanel("MainMenu/JoinByCode", role);
            game.Click("MainMenu/JoinByCode", "MainMenu/LobbyCodeExample");
            game.Submit(code);
            game.Process.WaitForLine("Player ready: False");
        }

        /// <summary>Joins the first lobby of the list, or reconnects to its game.</summary>
        public void JoinFromList()
        {
            game.Click("Options", "MainMenu/Search");
            game.Process.WaitForLine("Total lobbies found: ");
            game.Click("MainMenu/Search", "MainMenu/Join");
            game.Process.WaitForLine("Player ready: False");
        }

        public void ChangeRole(PlayerRol role)
        {
            game.ChooseRole("Lobby", role);
            game.Process.WaitForLine($"Player role: {role}");
        }

        /// <param name="exercise">The id; the picker shows it plus one.</param>
        public void ChangeExercise(int exercise)
        {
            game.Click("Lobby", "Lobby/ChangeExercise");
            game.Pick(exercise);
            game.Process.WaitForLine("Lobby exercise changed");
        }

        public void GetReady()
        {
            game.Click("Lobby", "ReadyButton");
            game.Process.WaitForLine("Player ready: True");
        }

        /// <summary>
        /// The host starts once it sees all its guests ready. Returns when everybody is connected and the host has
        /// admitted each guest.
        /// </summary>
        public void StartGame(params RealGame[] guests)
        {
            game.Until(() => game.Last("Lobby members: ")?.EndsWith($": {guests.Length + 1}, all ready") == true);
            game.Click("Lobby", "Lobby/Start");
            game.WaitUntilConnected();
            foreach (var guest in guests)
                game.WaitUntilAdmitted(guest.WaitUntilConnected());
        }

        /// <summary>An offline game takes a fixed port, so only one can run on a machine.</summary>
        public void PlayOffline(int exercise, PlayerRol role)
        {
            game.OpenPanel("MainMenu/Offline", role);
            game.Click("MainMenu/Offline", "Lobby/ChangeExercise");
            game.Pick(exercise);
            game.Process.WaitForLine($"Offline exercise: {exercise}");
            game.Click("MainMenu/Offline", "Lobby/Start");
            game.WaitUntilConnected();
        }

        /// <returns>The id under which the host let this player in.</returns>
        public ulong WaitUntilConnected() => ulong.Parse(game.Process.WaitForLine("Client connected: ").Split(' ')[^1]);

        /// <summary>
        /// On the host: waits until it has admitted this client. An attempt whose answer never got back takes an id too,
        /// so how many have connected does not tell who is in.
        /// </summary>
        public void WaitUntilAdmitted(ulong clientId)
        {
            var admitted = $"Client connected: {clientId}";
            game.Until(() => game.Process.Lines.Any(line => line.EndsWith(admitted, StringComparison.Ordinal)));
        }

        /// <summary>From a game of two, through the overlay, to the connection options.</summary>
        public void LeaveGame()
        {
            game.FreeMouseOver(MenuMap.Find("Overlay", "Lobby/Menu"));
            game.Click("Overlay", "Lobby/Menu");

            // A click in the frame that opens the panel would find it not yet laid out.
            game.Until(() => game.IsLit(MenuMap.Find("Overlay", "Lobby/LeaveGame")));
            game.Click("Overlay", "Lobby/LeaveGame");
            game.Confirm();
            game.Process.WaitForLine("Menu panel: ConnectionOptions");
        }

        private string? Last(string text) =>
            game.Process.Lines.LastOrDefault(line => line.Contains(text, StringComparison.Ordinal));

        private void Click(string screen, string control)
        {
            var centre = MenuMap.Find(screen, control).Centre;
            game.Display.Click((int)centre.X, (int)centre.Y);
        }

        private void Submit(string text)
        {
            game.Display.Type(text);
            game.Display.Press("Return");
        }

        private void Confirm() => game.Display.Press("Return");

        private void OpenPanel(string panel, PlayerRol role)
        {
            game.Click("Options", panel);
            game.Process.WaitForLine("Menu panel: ");
            game.ChooseRole(panel, role);
        }

        private void ChooseRole(string screen, PlayerRol role)
        {
            game.Click(screen, "Role");
            game.Click(screen, Assets.Terms.Find($"Global/{role}", "en")!);
        }

        /// <summary>Filters by the start of the statement, in English, which leaves the exercise in the first row.</summary>
        private void Pick(int exercise)
        {
            game.Click("Picker", "Lobby/FilterExercises");
            game.Display.Type(Assets.Terms.Find($"Ejercicios/{exercise}", "en")!.Split('.')[0] + ".");
            game.Click("Picker", "Exercise 1");
        }

        /// <summary>Escape frees a captured mouse and captures a free one, so it is pressed until the button lights up.</summary>
        private void FreeMouseOver(Rect button)
        {
            var patience = TimeSpan.FromSeconds(1);
            game.Until(() =>
            {
                game.Display.Press("Escape");
                return SpinWait.SpinUntil(() => game.IsLit(button), patience *= 2);
            });
        }

        /// <summary>Whether the button shows that the free mouse is over it, once the mouse has been put there.</summary>
        private bool IsLit(Rect button)
        {
            var (x, y) = ((int)button.Centre.X, (int)button.Y + 6);
            game.Display.Xdotool("mousemove", $"{x + 1}", $"{y}", "mousemove", $"{x}", $"{y}");
            return game.Display.ColorAt(x, y).Matches(Theme.ColorOf(Tone.SurfaceHover));
        }
    }
}
