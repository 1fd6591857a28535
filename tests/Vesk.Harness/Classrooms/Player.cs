using Vesk.Game.Core;
using Vesk.Game.Interactions;
using Vesk.Net;
using Vesk.Net.Transports;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Harness;

/// <summary>One person in a <see cref="Classroom"/>. Each topic of what a player does and sees has a file of its own.</summary>
public sealed partial class Player(Classroom room, TestApp game, string name)
{
    public Classroom Room => room;

    public TestApp Game => game;

    public Application App => game.App;

    public string Name => name;

    public string Scene => App.Scenes.CurrentName;

    public Lobby? Lobby => Read(() => VeskM.S.VeskLobby.joinedLobby);

    public MemoryMachine Machine => (MemoryMachine)App.Require<ITransports>();

    /// <summary>Null outside the game scene.</summary>
    public NetSession? Session => Read(() => NetSession.Current);

    public bool IsInGame => Session is { IsConnected: true };

    public ulong ClientId => Session!.LocalClientId;

    /// <summary>Every player's avatar as this machine has it. They are the spawned objects at the top of the scene.</summary>
    public List<NetObject> Avatars =>
        [.. App.Scenes.Roots.Select(root => root.Get<NetObject>()).OfType<NetObject>().Where(each => each.IsSpawned)];

    public NetObject Avatar => AvatarOf(this);

    public NetObject AvatarOf(Player other) => Avatars.Single(avatar => avatar.OwnerId == other.ClientId);

    public void Do(Action action) => game.Do(action);

    public T Read<T>(Func<T> read) => game.Read(read);

    /// <summary>The first component of a type in this player's scene, active or not.</summary>
    public T Find<T>() where T : class =>
        App.Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    /// <summary>The first object of that name in this player's scene, active or not.</summary>
    public SceneObject Find(string objectName) =>
        App.Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(each => each.Name == objectName)
            ?? throw new InvalidOperationException($"{name} has nothing called '{objectName}'.");

    public Interaction Interaction(int id) => Read(() => Vesk.Game.Interactions.Interaction.interactions[id]);

    public void PlayOffline(int exercise) => Do(() =>
    {
        VeskM.S.VeskPlayer.SetOfflineExercise(exercise);
        VeskM.S.VeskLobby.StarOffline(() => VeskM.S.VeskScene.LoadScene(AppScene.Game));
    });

    public void HostLobby(int exercise) => EnterLobby(entered =>
    {
        VeskM.S.VeskPlayer.SetOfflineExercise(exercise);
        VeskM.S.VeskLobby.StarHostingLobby($"{name}'s class", isPrivate: false, entered);
    });

    public void JoinLobbyOf(Player host) => EnterLobby(entered => VeskM.S.VeskLobby.JoinLobbyByCode(host.Lobby!.Code!, entered));

    public override string ToString() => name;

    private void EnterLobby(Action<Action> enter)
    {
        Do(() => enter(() => VeskM.S.VeskScene.LoadScene(AppScene.Lobby)));
        room.Until(() => Lobby is not null && !Read(() => VeskM.S.VeskScene.IsLoading));
    }
}
