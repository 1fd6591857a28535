/*
 * Holds one lobby's settings, seats and data in memory, and decides who may find, join and read
 * it. The constructor checks the request and seats the creator first, which makes the creator the
 * host. Admit then checks the password, adds or refreshes a seat and answers through ViewFor,
 * which blanks what outsiders may not see.
 */
using Vesk.Online.Lobbies;
using Vesk.Server.Security;

namespace Vesk.Server.Lobbies;

/// <summary>A lobby as the server holds it. Only <see cref="LobbyStore"/> touches it, under its lock.</summary>
internal sealed class OpenLobby
{
    private const int MaxSeats = 16, MaxNameLength = 100, MaxPasswordLength = 128;

    private readonly NewLobby request;

    public OpenLobby(NewLobby request, Caller creator, string code, DateTimeOffset now)
    {
        Refusals.Require(Refusals.IsLine(request.Name, MaxNameLength), $"A lobby's name has 1 to {MaxNameLength} characters.");
        Refusals.Require(request.MaxPlayers is >= 1 and <= MaxSeats, $"A lobby has 1 to {MaxSeats} seats.");
        // A null password passes, since the pattern matches only a string longer than the limit.
        Refusals.Require(request.Password is not { Length: > MaxPasswordLength }, "The password is too long.");

        this.request = request;
        Creator = creator;
        Code = code;
        Data = new LobbyData(request.Data);
        LastHeartbeat = now;
        Seats = [new Seat(creator.PlayerId, new LobbyData(request.Player?.Data), now)];
    }

    public string Id { get; } = Secrets.NewId();

    public string Code { get; }

    public Caller Creator { get; }

    public LobbyData Data { get; }

    /// <summary>In the order of joining. The first is the host, so the oldest member succeeds a host who goes.</summary>
    public List<Seat> Seats { get; }

    public DateTimeOffset LastHeartbeat { get; set; }

    public long Version { get; set; }

    /// <summary>
    /// Throws when Seats is empty, and ViewFor reads it even for outsiders, so a lobby without
    /// seats must not be viewed.
    /// </summary>
    public string HostId => Seats[0].PlayerId;

    /// <summary>
    /// The creator's seat counts, so a lobby with MaxPlayers 1 is full from the start.
    /// </summary>
    public bool IsOpenToAnyone => string.IsNullOrEmpty(request.Password) && Seats.Count < request.MaxPlayers;

    /// <summary>
    /// A null filter becomes an empty string, which every name contains. Full and
    /// password-protected lobbies are listed too.
    /// </summary>
    public bool IsListedFor(Caller caller, string? nameContains = null) =>
        !request.IsPrivate && Creator.Environment == caller.Environment
        && request.Name.Contains(nameContains ?? "", StringComparison.OrdinalIgnoreCase);

    public Seat? SeatOf(string playerId) => Seats.Find(seat => seat.PlayerId == playerId);

    /// <summary>Seats the caller. One who already has a seat keeps it, so a join whose answer was lost can be repeated.</summary>
    public Lobby Admit(Caller caller, JoinOptions options, DateTimeOffset now)
    {
        var data = new LobbyData(options.Player?.Data);
        // Comes before the seat lookup, so a member who repeats a join must send the password
        // again.
        if (!string.IsNullOrEmpty(request.Password) && !Secrets.AreEqual(request.Password, options.Password))
            throw Refusals.Forbidden("The lobby's password is different.");

        // Tried before the count, so a member of a full lobby can still repeat its join.
        if (SeatOf(caller.PlayerId) is { } seat)
            (seat.Data, seat.LastSeen) = (data, now);
        else if (Seats.Count < request.MaxPlayers)
            Seats.Add(new Seat(caller.PlayerId, data, now));
        else
            throw Refusals.Conflict("The lobby is full.");

        Version++;
        return ViewFor(caller);
    }

    public Lobby ViewFor(Caller caller)
    {
        var isMember = SeatOf(caller.PlayerId) is not null;
        // Outsiders still get one entry per seat, and so the number of players, but with blank
        // ids.
        var members = Seats.ConvertAll(seat => new LobbyMember(ForMembers(seat.PlayerId), seat.Data.View(isMember)));
        return new Lobby(
            Id, ForMembers(Code), request.Name, request.MaxPlayers, request.IsPrivate, ForMembers(HostId),
            members, Data.View(isMember), Version);

        string ForMembers(string text) => isMember ? text : "";
    }
}
