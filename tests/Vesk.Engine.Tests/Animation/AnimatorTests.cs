/*
 * Tests the animator and its curves on simulated time. Start puts an animator with the given
 * states into a fresh application, and the test then sets parameters or triggers and advances the
 * world. A channel copies each animated result into the value field, where the assertions read it.
 */
using Vesk.Engine.Animation;
using Vesk.Harness;

namespace Vesk.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Channel channel;
    private float value;

    public AnimatorTests() => channel = new Channel(next => value = next);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_parameter_changed_in_mid_blend_goes_on_from_where_the_value_is()
    {
        var animator = Start(Level(0, 0), Level(1, 30), Level(2, -30));

        animator.SetInteger("Level", 1);
        // Half of the one-second blend from 0 to 30 gives 15.
        world.Run(0.5);
        Assert.Equal(15, value, 0.1f);

        animator.SetInteger("Level", 2);
        // The new blend must start at 15. A jump to 30, the height of the state being left, would
        // show in this first step.
        world.Step();
        Assert.Equal(15, value, 0.1f);
        world.Run(1);
        Assert.Equal(-30, value);

        // The curves are constant, so any change of the value comes from blending.
        AnimationState Level(int level, float height) =>
            new($"Level{level}") { When = ("Level", level), BlendSeconds = 1, Tracks = [(channel, Curve.Constant(height))] };
    }

    [Fact]
    public void A_trigger_waits_for_its_state_and_each_event_is_raised_once()
    {
        List<string> raised = [];
        var animator = Start(
            new AnimationState("Enter", 1) { Next = "Idle" },
            new AnimationState("Idle"),
            new AnimationState("Wave", 1)
            {
                Trigger = "Hello",
                From = "Idle",
                Next = "Idle",
                Events = [(0, () => raised.Add("start")), (1, () => raised.Add("end"))],
            });

        // Set during Enter, while Wave can start from Idle alone, so the trigger has to be kept
        // until Enter's one second is over.
        animator.SetTrigger("Hello");
        world.Run(0.9);
        Assert.Empty(raised);

        // Long enough for Enter to end and for Wave to play and return to Idle; a trigger that was
        // not used up would raise the events again.
        world.Run(4);
        Assert.Equal(["start", "end"], raised);
        Assert.Equal("Idle", animator.State.Name);
    }

    [Fact]
    public void Playing_at_a_normalized_time_poses_at_once()
    {
        var animator =
            Start(new AnimationState("Draw", 4) { BlendSeconds = 1, Tracks = [(channel, Curve.Linear((0, 0), (4, 8)))] });

        // A quarter of 4 seconds is second 1, where the line from 0 to 8 stands at 2. No step
        // follows, so the pose must be applied within this call, without the blend.
        animator.Play(null, 0.25f);

        Assert.Equal(2, value);
    }

    [Fact]
    public void A_smooth_curve_meets_its_keys_and_never_overshoots()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (0.5f, 1), (0.6f, 0));

        Assert.Equal(0.9f, curve.Evaluate(0.1f), 1e-5f);
        // Samples from -0.1 to 0.79 also cover times before the first key and after the last.
        Assert.All(Enumerable.Range(-10, 90), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
    }

    private Animator Start(params AnimationState[] states)
    {
        world.Add().App.Scenes.Add(new SceneObject("Animated").With(new Animator(states).As(out var animator)));
        return animator;
    }
}
