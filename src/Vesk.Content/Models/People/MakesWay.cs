using Vesk.Engine.Animation;
using Vesk.Game.Players.Avatars;

namespace Vesk.Content.Models.People;

/// <summary>
/// Keeps a figure that walks by animation out of the players' way: she looks a little way along her route, stops short
/// of anyone standing on it, and walks on once they have stepped aside. Each peer stops her for the players it sees.
/// </summary>
internal sealed class MakesWay(Animator animator) : Component
{
    // She passes a player at her shoulder, as at the spawn points beside the door, but never comes face to face.
    private const float Clearance = 0.5f;
    private const float LookAheadSeconds = 1;
    private const float LookStepSeconds = 0.1f;

    // Players come and go seldom, so the scene is searched for them only now and then.
    private const float LookAroundSeconds = 0.5f;

    private readonly Dictionary<string, (Curve X, Curve Z)> walks = [];
    private List<AvatarPlacement> players = [];
    private float sinceLookedAround = LookAroundSeconds;

    /// <summary>Watches the way ahead while the animator plays this state.</summary>
    public MakesWay Along(string state, Route route)
    {
        walks[state] = (route.Of(spot => spot.X), route.Of(spot => spot.Z));
        return this;
    }

    protected override void OnFrame()
    {
        if (!walks.TryGetValue(animator.State.Name, out var way))
        {
            animator.Speed = 1;
            return;
        }

        if ((sinceLookedAround += App.Clock.FrameTime) >= LookAroundSeconds)
            (players, sinceLookedAround) = (App.Scenes.FindAll<AvatarPlacement>(), 0);
        animator.Speed = IsBlocked(way) ? 0 : 1;
    }

    private bool IsBlocked((Curve X, Curve Z) way)
    {
        for (var ahead = 0f; ahead <= LookAheadSeconds; ahead += LookStepSeconds)
        {
            var time = animator.StateTime + ahead;
            var step = new Vector3(way.X.Evaluate(time), 0, way.Z.Evaluate(time));
            foreach (var player in players)
            {
                if (!player.IsDestroyed && Vector3.Distance(step, player.head.Position with { Y = 0 }) < Clearance)
                    return true;
            }
        }
        return false;
    }
}
