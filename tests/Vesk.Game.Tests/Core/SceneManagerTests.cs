/*
 * Checks the scene and player managers of a game started in a Classroom. A CountingController in
 * the replacement game scene records each start call, with the panel number or null for a plain
 * Init, so a single entry in Calls proves both which call came and that it came once.
 */
using Vesk.Game.Core;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Game.Tests.Core;

public sealed class SceneManagerTests : IDisposable
{
    private readonly Classroom room = new();
    private readonly TestApp game;

    public SceneManagerTests() => game = room.Services.StartGame();

    public void Dispose() => room.Dispose();

    [Fact]
    public void A_request_during_a_load_is_dropped_and_the_new_scene_gets_one_call()
    {
        var (hub, controller) = (game.Read(() => VeskM.S), new CountingController());
        game.App.ReplaceGameScene(() => new SceneObject("Game").With(controller));

        game.Do(() =>
        {
            hub.VeskScene.LoadSceneAndCanvasPanel(AppScene.Game, 4);
            // Both requests are made in one go, so this one comes while the first load is under
            // way and is dropped.
            hub.VeskScene.LoadScene(AppScene.Lobby);
        });
        room.Run(1);

        Assert.Equal("Game", game.App.Scenes.CurrentName);
        Assert.Equal([4], controller.Calls);
        Assert.False(hub.IsDestroyed);
    }

    [Fact]
    public void A_setter_leaves_the_record_that_others_hold_as_it_was()
    {
        var player = game.Read(() => VeskM.S.VeskPlayer);
        var before = player.GetPlayerInfo();
        before.netID = 7;

        // The info handed out before is the manager's own record, which is why the 7 written to it
        // shows up later. The setter replaces that record with a changed copy, so before keeps
        // Assistant.
        player.SetPlayerRol(PlayerRol.Medic);

        Assert.Equal(PlayerRol.Assistant, before.rol);
        Assert.Equal((PlayerRol.Medic, 7ul), (player.GetPlayerInfo().rol, player.GetPlayerInfo().netID));
    }

    private sealed class CountingController : SceneGeneralController
    {
        public List<int?> Calls { get; } = [];

        public override void Init() => Calls.Add(null);

        public override void InitInCertainPanel(int panelEnumIndex) => Calls.Add(panelEnumIndex);
    }
}
