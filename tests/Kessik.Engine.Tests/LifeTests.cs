/*
 * Pins down the order in which components are laid out, woken, enabled, started, ticked and
 * destroyed, and how scenes replace one another. A `Probe` writes each of its callbacks to
 * `calls`, and `Take` returns what has gathered and empties the list, so each assertion covers
 * only what happened since the last one. Loading a scene and destroying a node take effect when a
 * frame is stepped, so the calls before and after `Step` matter. Links that the device may open
 * are checked here too.
 */
using Kessik.Engine.Headless;

namespace Kessik.Engine.Tests;

public sealed class LifeTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Instantiating_lays_out_once_and_wakes_everything_before_it_enables_anything()
    {
        using var game = new HeadlessGame();
        // Created before the template runs, yet its layout is the third call expected: a component
        // is laid out when its node is needed and not in its constructor.
        var hidden = new Probe(calls, "hidden");
        var template = new Template<Probe>(
            () => new(calls, "outer") { Content = () => new Node { new Probe(calls, "inner"), hidden.Node.Hidden() } });

        var outer = template.Instantiate();

        // Layout runs from the outside in, waking and enabling from the inside out. Everything
        // active is awake before anything is enabled, so `OnEnable` can rely on its neighbours.
        // The hidden probe is laid out but not woken.
        Assert.Equal(["outer layout", "inner layout", "hidden layout", "inner awake", "outer awake", "inner enable",
            "outer enable"], Take());
        Assert.Same(SceneDirector.Active.Root, outer.Node.Parent);
        Assert.Null(Stage.FindAll<Probe>().FirstOrDefault(probe => probe == hidden));
        Assert.Contains(hidden, Stage.FindAll<Probe>(includeInactive: true));

        // The first activation makes up for the waking that was skipped.
        hidden.Node.Active = true;
        Assert.Equal(["hidden awake", "hidden enable"], Take());
    }

    [Fact]
    public void Nothing_wakes_outside_a_scene()
    {
        using var game = new HeadlessGame();
        // The tree is built and attached but never shown, so it has no scene to wake it.
        _ = new Node { new Node().With(new Probe(calls, "loose")) };
        game.Step();
        Assert.Empty(calls);
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var game = new HeadlessGame();
        var probe = game.Show(new Node()).Attach(new Probe(calls, "a") { TracesFrames = true });
        // The callbacks are registered in another order than they run in, so the expected list
        // shows the order of the phases and not that of registration.
        probe.After(Yield.EndOfFrame, () => calls.Add("end of frame"));
        probe.After(0, () => calls.Add("routine"));
        MainThread.Post(() => calls.Add("posted"));
        // Takes effect at the end of the frame: the probe still goes through every phase, and its
        // disable and destroy come last.
        probe.Node.Destroy();
        // Drops the awake and enable calls that came from attaching.
        Take();

        game.Step();

        Assert.Equal(
            ["posted", "a start", "a fixed", "a update", "routine", "a late", "end of frame", "a disable", "a destroy"], Take());
        Assert.False(probe.IsAlive());
        Assert.True(probe.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void A_subclass_runs_the_phases_that_it_and_the_classes_above_it_override()
    {
        using var game = new HeadlessGame();
        var root = game.Show(new Node());
        // Two subclasses of one base, asked in turn: what the base overrides counts for the second as for the first.
        root.Attach(new LateTicker(calls));
        root.Attach(new FixedTicker(calls));

        game.Step();

        // Phases run across all components before the next phase begins. Within the update phase
        // the order is that of attaching, so "late" comes before "fixed".
        Assert.Equal(["fixed fixed", "late update", "fixed update", "late late"], Take());
    }

    [Fact]
    public void Start_runs_once_however_often_a_component_is_enabled()
    {
        using var game = new HeadlessGame();
        var probe = game.Show(new Node()).Attach(new Probe(calls, "a"));
        game.Step();
        probe.Enabled = false;
        game.Step();
        probe.Enabled = true;
        // Enabling again brings a second "enable" but no second "start".
        game.Step();
        Assert.Equal(["a awake", "a enable", "a start", "a disable", "a enable"], Take());
    }

    [Fact]
    public void A_failing_callback_is_logged_even_with_the_log_off_and_the_frame_goes_on()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        MainThread.Post(() => throw new InvalidOperationException("posted"));
        node.After(0, () => throw new InvalidOperationException("routine"));
        // Scheduled after the one that throws, so it shows that a failure does not stop the
        // callbacks behind it.
        node.After(0, () => calls.Add("survivor"));

        Log.Enabled = false;
        game.Step();
        // The switch is static and would otherwise stay off for whatever runs next.
        Log.Enabled = true;

        Assert.Equal(["posted", "routine"], game.TakeErrors().Select(error => error.Message));
        Assert.Equal(["survivor"], calls);
    }

    [Fact]
    public void Detaching_destroys_the_component_and_leaves_its_node()
    {
        using var game = new HeadlessGame();
        var probe = game.Show(new Node()).Attach(new Probe(calls, "a"));
        probe.Detach(delay: 0.1);
        // Stops just short of the delay of 0.1; the single step after it goes past.
        game.Advance(0.08);
        Assert.True(probe.IsAlive());
        game.Step();
        Assert.False(probe.IsAlive());
        Assert.True(probe.Node.IsAlive());
        Assert.Null(probe.Node.Get<Probe>());
    }

    [Fact]
    public void A_scene_is_torn_down_before_the_next_wakes_and_marked_nodes_outlive_it()
    {
        using var game = new HeadlessGame();
        SceneDirector.Register("next", () => new Node().With(new Probe(calls, "new")));
        SceneDirector.Loaded += (scene, _) => calls.Add($"loaded {scene.Name}");
        game.Show(new Node().With(new Probe(calls, "old")));
        var survivor = game.Show(new Node().With(new Probe(calls, "survivor")));
        // Has to be marked before the load, or it would go down with the old scene.
        survivor.OutliveScenes();
        game.Step();
        Take();

        SceneDirector.Load("next");
        // `Load` only asks for the change; nothing is torn down or woken until the frame runs.
        Assert.Empty(calls);
        game.Step();

        // The old scene is gone before the new one wakes, `Loaded` comes after enabling and before
        // `Start`, and the survivor gets no calls at all.
        Assert.Equal(["old disable", "old destroy", "new awake", "new enable", "loaded next", "new start"], Take());
        Assert.True(survivor.ActiveInTree);
    }

    [Fact]
    public void A_dead_node_that_is_still_held_holds_its_own_subtree_and_not_the_scene_above_it()
    {
        using var game = new HeadlessGame();
        SceneDirector.Register("next", () => new Node());
        var leaf = new Node("leaf");
        var held = new Node("held") { leaf };
        var page = game.Show(new Node("page") { new Node("list") { held } });
        // Kept now, because the page no longer has a parent once its scene is gone.
        var root = page.Parent!;
        game.Step();

        SceneDirector.Load("next");
        game.Step();

        Assert.False(held.IsAlive());
        Assert.Null(held.Parent);
        Assert.Null(page.Parent);
        Assert.False(held.IsWithin(root));
        // Links down the tree remain and links up are cut, even between the two dead nodes.
        // Holding a dead node therefore keeps its children in memory but not the scene it was in.
        Assert.Same(leaf, Assert.Single(held.Children));
        Assert.Null(leaf.Parent);
    }

    [Fact]
    public void Scenes_load_additively_and_can_be_held_back()
    {
        using var game = new HeadlessGame();
        foreach (var name in new[] { "splash", "intro", "meta" })
            SceneDirector.Register(name, () => new Node());
        SceneDirector.Load("splash");
        // Held back, it waits without blocking the additive load that is asked for after it.
        var meta = SceneDirector.Load("meta", heldBack: true);
        SceneDirector.Load("intro", SceneMode.Additive);
        game.Step(3);
        Assert.Equal(["splash", "intro"], SceneDirector.All.Select(scene => scene.Name));
        Assert.Equal("splash", SceneDirector.Active.Name);

        // The scene that is left becomes the active one.
        SceneDirector.Unload(SceneDirector.Active);
        game.Step();
        Assert.Equal("intro", SceneDirector.Active.Name);

        // It was loaded in the default mode, so on arrival it replaces the scenes that are there
        // instead of joining them.
        meta.HeldBack = false;
        game.Until(() => meta.IsDone);
        Assert.Equal(["meta"], SceneDirector.All.Select(scene => scene.Name));
    }

    [Fact]
    public void A_held_back_scene_is_built_asleep_in_the_next_frame_and_wakes_when_it_arrives()
    {
        using var game = new HeadlessGame();
        SceneDirector.Register("intro", () => new Node());
        // The page's content instantiates a template without naming a parent, while its own scene
        // is not yet active. The test checks that this lands in the scene being built and not in
        // the one on screen.
        SceneDirector.Register("meta", () => new Node
        {
            new Probe(calls, "page") { Content = () => new Node { new Template<Probe>(() => new(calls, "loose")).Instantiate().Node } },
        });
        SceneDirector.Load("intro");
        game.Step();
        var meta = SceneDirector.Load("meta", heldBack: true);
        Assert.False(meta.IsPrepared);

        game.Step();
        Assert.True(meta.IsPrepared);
        // Building runs the layouts and nothing more: no probe wakes while the scene is held back.
        Assert.Equal(["page layout", "loose layout"], Take());
        Assert.Equal("intro", SceneDirector.Active.Name);
        // A prepared scene stays out of searches, even those that include inactive nodes.
        Assert.Empty(Stage.FindAll<Probe>(includeInactive: true));

        meta.HeldBack = false;
        game.Step();
        Assert.True(meta.IsDone);
        Assert.Equal(["meta"], SceneDirector.All.Select(scene => scene.Name));
        // What the content made without a parent came with it, and nothing was laid out twice.
        Assert.Equal(2, SceneDirector.Active.Root.FindAll<Probe>().Count());
        // No layout appears again, and the inner probe comes before the outer one in each phase.
        Assert.Equal(["loose awake", "page awake", "loose enable", "page enable", "loose start", "page start"], Take());
    }

    [Theory]
    [InlineData("https://example.invalid/a", true)]
    [InlineData("mailto:someone@example.invalid", true)]
    [InlineData("market://details?id=kessik", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_mail_and_store_links_open(string? link, bool opens)
    {
        using var game = new HeadlessGame();
        Assert.Equal(opens, Device.OpenLink(link));
        // A refused link, null included, gives false without an exception and is not passed on to
        // be opened.
        Assert.Equal(opens ? 1 : 0, game.OpenedLinks.Count);
    }

    /// <summary>
    /// Overrides only `Update`, while each subclass adds one phase of its own. Both subclasses must
    /// get the inherited phase as well as theirs.
    /// </summary>
    private class Ticker(List<string> calls, string name) : Component
    {
        protected override void Update() => Say("update");

        protected void Say(string call) => calls.Add($"{name} {call}");
    }

    private sealed class LateTicker(List<string> calls) : Ticker(calls, "late")
    {
        protected override void LateUpdate() => Say("late");
    }

    private sealed class FixedTicker(List<string> calls) : Ticker(calls, "fixed")
    {
        protected override void FixedUpdate() => Say("fixed");
    }

    private string[] Take()
    {
        // Copied before the clearing, because the probes go on writing to the same list.
        string[] taken = [.. calls];
        calls.Clear();
        return taken;
    }

    private sealed class Probe(List<string> calls, string name) : Component
    {
        /// <summary>
        /// Called from `Layout` and not before, so what it creates is laid out after the probe that
        /// owns it.
        /// </summary>
        public Func<Node>? Content { get; init; }
        public bool TracesFrames { get; init; }

        protected override Node Layout()
        {
            Trace("layout");
            return Content?.Invoke() ?? new Node();
        }

        protected override void Awake() => Trace("awake");
        protected override void OnEnable() => Trace("enable");
        protected override void Start() => Trace("start");
        /// <summary>
        /// The three phases that repeat each frame are recorded only on request; otherwise they
        /// would fill the lists of tests that step several frames.
        /// </summary>
        protected override void FixedUpdate() => Trace("fixed", TracesFrames);
        protected override void Update() => Trace("update", TracesFrames);
        protected override void LateUpdate() => Trace("late", TracesFrames);
        protected override void OnDisable() => Trace("disable");
        protected override void OnDestroy() => Trace("destroy");

        private void Trace(string call, bool wanted = true)
        {
            if (wanted)
                calls.Add($"{name} {call}");
        }
    }
}
