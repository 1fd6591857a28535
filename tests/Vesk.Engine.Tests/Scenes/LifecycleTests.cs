/*
 * Tests the order in which scene objects are created, run and destroyed, and how scenes and
 * applications replace or leave each other. Probes write their name and the call they receive into
 * one shared list, and Calls joins that list into a string to compare. Since Calls also empties
 * the list, each comparison covers what happened after the one before it.
 */
namespace Vesk.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;
    private readonly List<string> calls = [];

    public LifecycleTests() => app = world.Add();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASceneIsCreatedWholeAndInOrderBeforeItsFirstFrame()
    {
        var scene = Probed("a").With(Probed("b"), Probed("c").Inactive().As(out var late), Probed("d"));
        // Building the tree runs nothing; the calls start once it is added to an application.
        Assert.Empty(calls);

        app.App.Scenes.Add(scene);
        world.Step();
        // Create and Enable come in pairs, parent before child, then each First, then each Frame.
        // The inactive c gets none of them.
        Assert.Equal("a.Create a.Enable b.Create b.Enable d.Create d.Enable a.First b.First d.First a.Frame b.Frame d.Frame", Calls());

        // The three assignments run from left to right within one action. Create comes once,
        // Enable at both switches to true, and First waits for the next frame. Having joined late,
        // c runs after d despite its place in the tree.
        app.Do(() => (late.Active, late.Active, late.Active) = (true, false, true));
        world.Step();
        Assert.Equal("c.Create c.Enable c.Disable c.Enable c.First a.Frame b.Frame d.Frame c.Frame", Calls());
    }

    [Fact]
    public void AnObjectThatSwitchesItselfOffAtCreationRunsNothingMore()
    {
        // The probe acts within its own Create, so neither its Enable nor its child's Create may
        // follow.
        app.App.Scenes.Add(Probed("a", (probe, _) => probe.Object.Active = false).With(Probed("b")));
        world.Step();

        Assert.Equal("a.Create", Calls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndIsVisibleToReferences()
    {
        var child = Probed("b");
        // Destroy is asked for in a's Frame, yet b still gets its Frame before both are taken
        // down, parent first in each stage.
        app.App.Scenes.Add(Probed("a", (probe, call) => (call == "Frame" ? probe.Object : null)?.Destroy()).With(child));
        world.Step(2);

        Assert.EndsWith("a.Frame b.Frame a.Disable b.Disable a.Destroy b.Destroy", Calls());
        Assert.True(child.IsDestroyed && child.Require<Probe>().IsDestroyed);
        Assert.Empty(app.App.Scenes.Roots);
    }

    [Fact]
    public void AnExceptionEndsOnlyTheCallThatThrewIt()
    {
        app.ExpectError("broken");
        var clicked = new SceneEvent();
        clicked.AddListener(() => calls.Add("removed"));
        clicked.Bind(() => throw new InvalidOperationException("broken"));
        clicked.Bind(() => calls.Add("authored"));
        // Removes what AddListener added and keeps what Bind did, so the throwing listener and the
        // one after it remain.
        clicked.RemoveAddedListeners();

        // This probe throws in each call it gets, and still receives the next one, as does its
        // child.
        app.App.Scenes.Add(Probed("a", (_, _) => throw new InvalidOperationException("broken")).With(Probed("b")));
        world.Step();
        app.Do(clicked.Raise);

        Assert.Equal("a.Create a.Enable b.Create b.Enable a.First b.First a.Frame b.Frame authored", Calls());
    }

    [Fact]
    public void AHeldBackLoadReplacesEverythingButWhatIsKept()
    {
        var scenes = app.App.Scenes;
        scenes.Catalogue = [new("Next", () => Probed("next"))];
        scenes.Open(new("First", () => Probed("old").With(new SceneObject("hub"))));
        // The hub is a child of the old scene's root; keeping it makes it a root of its own, which
        // is why it outlives that root.
        app.Do(() => scenes.KeepAcrossLoads(scenes.Roots.Single().Find("hub")!));

        var load = app.Read(() => scenes.Load(0));
        // Set before any frame runs, so the load stops when prepared and the first scene stays
        // current.
        load.AllowActivation = false;
        world.Step(3);
        Assert.Equal((SceneLoad.Prepared, "First"), (load.Progress, scenes.CurrentName));

        calls.Clear();
        load.AllowActivation = true;
        // One step does the whole exchange: the old scene is gone before the new one is created,
        // and the new one has its first frame.
        world.Step();
        Assert.Equal("old.Disable old.Destroy next.Create next.Enable next.First next.Frame", Calls());
        Assert.Equal(["hub", "next"], scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ApplicationsOnOneThreadKeepTheirOwnStaticsAndQuitByThemselves()
    {
        var slot = new AppSlot<List<string>>(_ => []);
        var other = world.Add();
        app.Do(() => slot.Value.Add("mine"));
        // The slot's value belongs to the application that is running, so the other one finds an
        // empty list and its interceptor answers false, which stops the quit. A shared list would
        // hold 'mine' and let it quit.
        other.App.QuitInterceptor = () => slot.Value.Count > 0;

        app.App.Quit();
        other.App.Quit();

        Assert.Equal((true, false), (app.App.HasQuit, other.App.HasQuit));
    }

    private SceneObject Probed(string name, Action<Probe, string>? act = null) =>
        new SceneObject(name).With(new Probe(name, calls, act));

    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }
}
