/*
 * Runs the scene components that call back into game code: delayed and per-frame actions, a
 * restartable timer, named event relays and the animation player. Where time matters, a test
 * creates a HeadlessGame and moves it on by hand with Advance or Step. Actions made by Note append
 * their mark to calls, so that string shows which callbacks ran and in what order.
 */
using Kessik.Core.Hooks;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Rigs;
using Quorvel.Utility.Unity;

namespace Kessik.Core.Tests.Hooks;

public sealed class HookTests
{
    private string calls = "";

    public HookTests()
    {
        // The locator is static while xUnit builds a new HookTests for each test, so entries from
        // an earlier test have to be cleared here.
        ServiceLocator.Clear();
        ServiceLocator.Init();
    }

    [Fact]
    public void Delayed_calls_come_in_order_of_time_and_never_at_once()
    {
        using var game = new HeadlessGame();
        var hooks = SceneObject.Instantiate<GlobalMonoBehaviour>();
        hooks.ExecuteCoroutine(2, Note("2"));
        hooks.ExecuteCoroutine(1, Note("1"));
        hooks.ExecuteCoroutine(0.5f, null);
        hooks.ExecuteCoroutine(0, Note("0"));
        hooks.ExecuteCoroutine(() => true, Note("c"));
        // Even the zero delay and the condition that is already true wait until the game advances,
        // and so does the component's entry in the locator.
        Assert.Empty(calls);
        Assert.Null(ServiceLocator.FindOrNull<GlobalMonoBehaviour>());

        game.Advance(2);
        Assert.Equal("0c12", calls);
        Assert.Same(hooks, ServiceLocator.Find<GlobalMonoBehaviour>());
    }

    [Fact]
    public void A_failing_frame_action_ends_that_walk_only_and_all_end_with_the_component()
    {
        using var game = new HeadlessGame();
        var hooks = SceneObject.Instantiate<GlobalMonoBehaviour>();
        hooks.AppendFixedUpdateAction(Note("f"));
        hooks.AppendUpdateAction(Note("a"));
        hooks.AppendUpdateAction(() => ArgumentOutOfRangeException.ThrowIfEqual(Clock.Frame, 1));
        hooks.AppendUpdateAction(Note("b"));
        game.Step();
        hooks.Detach();
        game.Step(3);

        // In frame 1 the throw keeps b from running, giving fa. The next walk is whole, giving
        // fab, and no third follows because the component has gone.
        Assert.Equal("fafab", calls);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_restarted_time_out_fires_once_counted_from_the_restart()
    {
        using var game = new HeadlessGame();
        var handler = SceneObject.Instantiate(new Template<DelayHandler>(() => new() { duration = 1, autoStart = true }));
        handler.timeoutEvent += Note("!");
        game.Advance(0.6);
        handler.StartTimer();
        game.Advance(0.9);
        // At 1.5 the first deadline of 1 has passed, but the restart at 0.6 moved it to 1.6.
        Assert.Empty(calls);

        game.Advance(5);
        Assert.Equal("!", calls);
    }

    [Fact]
    public void Relays_call_every_entry_of_exactly_that_name()
    {
        new UnityAnimatorEventHandler { animationEvents = [new("hit", Note("1")), new("Hit", Note("x")), new("hit", Note("2"))] }
            .OnAnimationEvent("hit");
        var delegator = new UnityEventDelegator { delegations = [new("a", Note("a")), new("b", Note("b"))] };
        delegator.Delegate("b");
        delegator.Delegate("none");
        delegator.DelegateAll();

        // Case counts, so Hit stays silent while both hit entries run in list order: 12. Then b
        // alone, nothing for the unknown name, and ab for all.
        Assert.Equal("12bab", calls);
    }

    [Fact]
    public void The_player_plays_one_clip_at_a_time_and_its_events_reach_the_relay()
    {
        using var game = new HeadlessGame();
        var rig = new Rig(10, 10).Clip("idle", 1, clip => clip.Event(0.5f, "i")).Clip("wave", 1, clip => clip.Event(0.5f, "w"));
        var view = game.Show(new RigView(rig));
        var player = view.Attach(new UnityAnimationPlayer());
        view.Attach(new UnityAnimatorEventHandler { animationEvents = [new("i", Note("i")), new("w", Note("w"))] });

        player.Play();
        game.Advance(0.6);
        player.Play(rig.Clips[1], "greet");
        game.Advance(0.2);
        player.Play("greet");
        game.Advance(0.6);
        player.RemoveClip("greet");
        // The name is gone after removal, so this call logs the one error and starts nothing.
        player.Play("greet");

        Assert.Equal("iw", calls);
        Assert.False(view.IsPlaying);
        Assert.Single(game.TakeErrors());
    }

    private Action Note(string call) => () => calls += call;
}
