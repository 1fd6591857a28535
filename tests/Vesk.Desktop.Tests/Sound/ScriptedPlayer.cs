using Vesk.Content;
using Vesk.Desktop.Sound;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online;

namespace Vesk.Desktop.Tests.Sound;

/// <summary>
/// This assembly as a program: the whole game on the real sound devices, with no window. It takes one order a line,
/// prints its log, and ends with its input.
/// </summary>
internal static class ScriptedPlayer
{
    private const int FrameMilliseconds = 20;

    public static void Run(string[] arguments)
    {
        using var handler = new SocketsHttpHandler { UseProxy = false };
        using var services = new OnlineServices(handler, new Uri(arguments[0]), TimeProvider.System);
        using var app = new Application(new ApplicationOptions { UseWorkerThreads = true });
        services.Voice.Devices = new SdlVoiceDevices(app);
        app.Provide(services);
        app.Provide(new OnlineSettings());
        app.Logged += Console.WriteLine;
        VeskGame.Start(app);

        var orders = Task.Run(() =>
        {
            while (Console.ReadLine() is { } order)
                app.Post(() => Obey(order.Split(' ')));
        });
        while (!orders.Wait(FrameMilliseconds))
            app.Step(FrameMilliseconds / 1000.0);
    }

    private static void Obey(string[] order)
    {
        var (lobby, chat) = (VeskM.S.VeskLobby, VeskM.S.VeskChat);
        Action act = order[0] switch
        {
            "host" => () => lobby.StarHostingLobby("Ward", isPrivate: true),
            "join" => () => lobby.JoinLobbyByCode(order[1]),
            "leave" => () => lobby.LeaveLobby(),
            "switch" => chat.SwitchVoiceChat,
            _ => throw new ArgumentException($"No such order: {order[0]}"),
        };
        act();
    }
}
