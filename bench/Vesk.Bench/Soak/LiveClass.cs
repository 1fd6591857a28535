using System.Linq.Expressions;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Bench.Soak;

/// <summary>A server and its players, each a process of its own, with every datagram between them passing a proxy.</summary>
internal sealed class LiveClass(UdpProxy proxy) : IDisposable
{
    private readonly List<PupilProcess> everyone = [];
    private readonly Dictionary<string, string> userCodes = [];
    private readonly List<(string User, double Grade)> confirmed = [];

    public UdpProxy Proxy => proxy;

    public ServerProcess Server { get; } = new(proxy);

    /// <summary>Those still alive, the host first. Each is named after its role.</summary>
    public List<PupilProcess> Pupils => everyone.FindAll(pupil => pupil.IsAlive);

    public PupilProcess Host => Pupils[0];

    public string LobbyCode { get; private set; } = "";

    public PupilProcess this[PlayerRol role] => Pupils.Single(pupil => pupil.Name == $"{role}");

    /// <summary>The errors that any of the processes has logged.</summary>
    public IEnumerable<string> Errors => everyone
        .SelectMany(pupil => pupil.Lines.Where(line => line.Contains(" Error: ")).Select(line => $"{pupil.Name}: {line}"))
        .Concat(Server.Complaints);

    /// <summary>The end of every player's log.</summary>
    public string Logs =>
        string.Concat(everyone.Select(pupil => $"\n{pupil.Name}:\n  {string.Join("\n  ", pupil.Lines.TakeLast(25))}"));

    /// <summary>Starts games and logs them in, each with the account that its role had before.</summary>
    public async Task Arrive(params PlayerRol[] roles)
    {
        everyone.AddRange(roles.Select(role => new PupilProcess($"{role}", Server.Address)));
        await Task.WhenAll(roles.Select(role => this[role].Do(pupil => pupil.LogIn(UserCode($"{role}"), role))));
    }

    public async Task Gather(int exercise)
    {
        LobbyCode = await Host.Ask(pupil => pupil.Host(exercise));
        await Task.WhenAll(Pupils.Skip(1).Select(member => member.Do(pupil => pupil.Join(LobbyCode))));
    }

    public async Task StartGame()
    {
        await Host.Do(pupil => pupil.StartGame(Pupils.Count));
        await All(pupil => pupil.AwaitGame(Pupils.Count));
    }

    public Task All(Expression<Action<Pupil>> action) => Task.WhenAll(Pupils.Select(pupil => pupil.Do(action)));

    /// <summary>Plays from one step up to another, or else to the end.</summary>
    public async Task Play(int from = 0, int? upTo = null)
    {
        upTo ??= await Host.Ask(pupil => pupil.Steps());
        foreach (var step in Enumerable.Range(from, upTo.Value - from))
            await All(pupil => pupil.PlayStep(step));
    }

    /// <summary>Everyone gets a grade. It fails unless all agree on the game, and the server lists what it has confirmed.</summary>
    /// <returns>The grades, as a line of the report.</returns>
    public async Task<string> Finish(bool byHand = true)
    {
        var graded = Pupils.FindAll(pupil => pupil.Name != nameof(PlayerRol.Spectator));
        var grades = await Task.WhenAll(graded.Select(async each => (each.Name, await each.Ask(pupil => pupil.Finish(byHand)))));
        confirmed.AddRange(grades);
        CheckGradeBook();

        var views = await Task.WhenAll(Pupils.Select(each => each.Ask(pupil => pupil.View())));
        Scenario.Require(views.Distinct().Count() == 1, $"The peers disagree:\n{string.Join('\n', views)}");
        return string.Join(", ", grades.Select(each => $"{each.Name} {each.Item2:F2}"));
    }

    /// <returns>How many of the class's grades the server has. They must be exactly those that it confirmed.</returns>
    public int CheckGradeBook()
    {
        var stored = Server.Grades().FindAll(grade => userCodes.ContainsKey(grade.User));
        Scenario.Require(
            stored.Order().SequenceEqual(confirmed.Order()),
            $"Confirmed: {string.Join(' ', confirmed)}. Stored: {string.Join(' ', stored)}.");
        return stored.Count;
    }

    public void Dispose()
    {
        everyone.ForEach(pupil => pupil.Dispose());
        Server.Dispose();
        proxy.Dispose();
    }

    private string UserCode(string name) => userCodes.GetValueOrDefault(name) ?? (userCodes[name] = Server.AddUser(name));
}
