/*
 * Checks when components are created, started, stepped and destroyed, and how scenes are loaded.
 * Probe components write each callback into the shared steps list, and the tests compare that list
 * with the expected order or count. Nothing is recorded until a node joins the TestWorld, and from
 * then on the world's steps drive the callbacks. The scene test uses Keeper, which makes itself a
 * persistent singleton on creation.
 */
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<string> steps = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_tree_comes_to_life_as_a_whole_and_is_stepped_in_order()
    {
        var tree = new Node { new Probe("a", steps), new Node { new Probe("b", steps) } };
        Assert.Empty(steps);

        test.Add(tree);
        test.World.Step(Clock.FixedDelta);
        tree.Destroy();

        // Each phase passes through the whole tree, parents before children, before the next one
        // begins, so a start callback can count on its neighbours having been created and enabled.
        // Destroy has its effect at once, with no further step.
        Assert.Equal(
            "a.create b.create a.enable b.enable a.start b.start a.fixed b.fixed a.frame b.frame a.late b.late "
            + "a.disable b.disable a.destroy b.destroy",
            string.Join(' ', steps));
    }

    [Fact]
    public void A_hidden_node_puts_off_creation_but_a_disabled_component_only_its_start()
    {
        var hidden = new Node { Active = false };
        hidden.Add(new Probe("hidden", steps));
        var disabled = test.Attach(new Probe("disabled", steps) { Enabled = false });
        test.Add(hidden);
        test.Step(3);
        Assert.Equal(["disabled.create"], steps);

        hidden.Active = disabled.Enabled = true;
        test.Step();
        // Hiding and showing the node again must not repeat creation or start, which happen once
        // in a component's life.
        hidden.Active = false;
        hidden.Active = true;
        test.Step();

        Assert.Single(steps, "hidden.create");
        Assert.Single(steps, "hidden.start");
        Assert.Single(steps, "disabled.start");
    }

    [Fact]
    public void A_step_that_throws_or_destroys_a_neighbour_does_not_stop_the_rest()
    {
        var doomed = new Probe("doomed", steps);
        test.Attach(new Probe("thrower", steps) { OnFrame = () => throw new InvalidOperationException("boom") });
        // The killer is attached ahead of its victim, so the victim's frame is still due when its
        // node goes. The node is looked up only when the frame runs, because the victim has not
        // been attached yet at this point.
        test.Attach(new Probe("killer", steps) { OnFrame = () => doomed.Node.Destroy() });
        test.Attach(doomed);
        test.Attach(new Probe("last", steps));

        test.Step();

        test.Log.ExpectError("boom");
        Assert.DoesNotContain("doomed.frame", steps);
        Assert.Contains("last.frame", steps);
    }

    [Fact]
    public void Loading_alone_replaces_every_scene_but_spares_what_persists()
    {
        var scenes = test.World.Scenes;
        scenes.Register("Menu", root => root.Add(new Node { new Keeper() }));
        scenes.Register("Stadium", root => root.Add(new Node { new Probe("stadium", steps) }));
        var menu = scenes.Load("Menu");
        scenes.LoadAdditive("Stadium");
        // Load only files a request. The scene it returns is not loaded until the next step.
        Assert.False(menu.IsLoaded);

        test.Step();
        var first = test.World.Singleton<Keeper>();
        Assert.Equal(["Menu", "Stadium"], scenes.Loaded.Select(scene => scene.Name));
        Assert.Same(menu, scenes.Active);

        scenes.Load("Menu");
        test.Step();
        Assert.Contains("stadium.destroy", steps);
        // Loading Menu again creates a second Keeper, which gives way to the first. The first has
        // lived under the persistent root since its creation, and the duplicate's node is gone
        // too, so the new scene's root is empty.
        Assert.Same(first, Assert.Single(scenes.Persistent.Root.FindBelow<Keeper>()));
        Assert.Empty(scenes.Active.Root.Children);

        first!.Node.Destroy();
        Assert.Null(test.World.Singleton<Keeper>());
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        test.Attach(new Probe("a", steps));
        test.Run(1);
        test.World.Time.Scale = 0.5f;
        test.Run(1);
        test.World.Time.Scale = 0;
        test.Run(1);

        // Fixed steps come at 50 per scaled second, so the three runs give 50, 25 and 0. Frames
        // ignore the scale and come 60 times in each second.
        Assert.Equal(75, steps.Count(step => step == "a.fixed"));
        Assert.Equal(180, steps.Count(step => step == "a.frame"));
    }

    private sealed class Keeper : Component
    {
        protected override void OnCreate() => this.PersistAsSingleton();
    }

    /// <summary>
    /// Records each callback as its name, a dot and the phase. The list belongs to the test and is
    /// shared, so the order between several probes shows.
    /// </summary>
    private sealed class Probe(string name, List<string> steps) : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
    {
        public Action? OnFrame { get; init; }

        public void FixedUpdate() => steps.Add($"{name}.fixed");

        public void Update()
        {
            steps.Add($"{name}.frame");
            // Runs after the entry is written, so a frame that throws is still on record.
            OnFrame?.Invoke();
        }

        public void LateUpdate() => steps.Add($"{name}.late");

        protected override void OnCreate() => steps.Add($"{name}.create");

        protected override void OnEnable() => steps.Add($"{name}.enable");

        protected override void OnStart() => steps.Add($"{name}.start");

        protected override void OnDisable() => steps.Add($"{name}.disable");

        protected override void OnDestroy() => steps.Add($"{name}.destroy");
    }
}
