/*
 * Checks which popup the manager shows, which one takes the back key, and when a queued popup or
 * action gets its turn. Whatever is taken from the queue holds it until it has closed or, for an
 * action, until its done delegate is called; then the next is chosen by priority. Tests enqueue or
 * open popups, move the headless game on by frames or seconds, and compare counts, callbacks and
 * CurrentPopup. The last tests cover page states and PopupQueue, whose delay stands still while a
 * popup is up.
 */
using Kessik.Client.Ui;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Input;

namespace Kessik.Client.Tests.Ui.Popups;

public sealed class PopupManagerTests
{
    [Fact]
    public void Queued_popups_open_by_priority_and_then_in_order()
    {
        using var client = new TestClient();
        var opened = "";
        // The queue is empty when "showing" comes in, so it opens at once despite its priority of
        // 0. The others then wait: "third" goes first with 10, and the two with 5 keep the order
        // in which they were queued.
        foreach (var (name, priority) in new[] { ("showing", 0), ("first", 5), ("second", 5), ("third", 10) })
            client.Popups.EnqueuePopup<ProbePopup>(priority, _ => opened += $"{name} ");

        // Each opens once the one before it has gone, and not over it while it shrinks away.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(1, client.Popups.GetOpenPopupCount());
            client.Game.PressBack();
            // A closing popup leaves the count as soon as the key is pressed, but the next has to
            // wait for the shrinking to end, which the second that follows allows for.
            Assert.Equal(0, client.Popups.GetOpenPopupCount());
            client.Game.Advance(1);
        }

        Assert.Equal("showing third first second ", opened);
        Assert.False(client.Popups.HasQueuedPopups);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_popup_and_only_if_that_allows_it()
    {
        using var client = new TestClient();
        var (lower, upper) = (client.Open<ProbePopup>(), client.Open<ProbePopup>());
        upper.DisableBackButton();
        // The upper popup swallows the key while its back button is off; it must not fall through
        // to the lower one.
        client.Game.PressBack();
        Assert.Same(upper, client.Popups.GetPopup<ProbePopup>());

        upper.EnableBackButton();
        client.Game.PressBack();
        Assert.Same(lower, client.Popups.CurrentPopup);
        client.Game.Advance(0.3);
        Assert.Equal((false, true), (lower.IsDestroyed, upper.IsDestroyed));
    }

    [Fact]
    public void A_popup_opened_as_another_is_enabled_stands_above_it_and_takes_the_back_key()
    {
        using var client = new TestClient();
        var outer = client.Open<OpeningPopup>();
        var inner = outer.Opened!;
        // The inner popup opens while the outer is still being enabled. The manager's order and
        // the hit test are checked apart, since a popup could be current and yet lie underneath.
        Assert.Same(inner, client.Popups.CurrentPopup);
        Assert.Same(inner, Pointer.HitTest(inner.Node.Find<DialogFrame>()!.WorldRect.Center)?.FindAbove<ProbePopup>());

        client.Game.PressBack();
        client.Game.Advance(0.3);
        Assert.Equal((false, true), (outer.IsDestroyed, inner.IsDestroyed));
        Assert.Same(outer, client.Popups.CurrentPopup);
    }

    [Fact]
    public void A_popup_destroyed_directly_gives_up_the_queue_and_the_back_key()
    {
        using var client = new TestClient();
        ProbePopup? next = null, last = null;
        // This popup destroys itself inside its own callback, without closing, and the queue must
        // still move on to the next within three frames.
        client.Popups.EnqueuePopup<ProbePopup>(0, popup => popup.DestroyGameObject());
        client.Popups.EnqueuePopup<ProbePopup>(0, popup => next = popup);
        client.Popups.EnqueuePopup<ProbePopup>(0, popup => last = popup);
        client.Game.Step(3);
        Assert.Equal((1, next), (client.Popups.GetOpenPopupCount(), client.Popups.CurrentPopup));

        // Destroyed at once, with no closing animation: the popup must stop being current in the
        // same frame, and the last one follows within two more.
        next!.Node.DestroyNow();
        Assert.Null(client.Popups.CurrentPopup);
        client.Game.Step(2);
        Assert.Same(last, client.Popups.CurrentPopup);
    }

    [Fact]
    public void A_queued_popup_waits_while_another_popup_is_up_or_closing_the_managers_or_a_presenters()
    {
        using var client = new TestClient();
        var chooser = client.Open<ProbePopup>();
        // The view is opened by itself and is not in the manager's count, which stays at 1 for the
        // chooser, but it has to hold back the queue just the same.
        var view = SceneObject.Instantiate<ProbeView>();
        view.OpenPopup();
        var opened = 0;
        client.Popups.EnqueuePopup<ProbePopup>(0, _ => opened++);
        // The action has the same priority as the popup queued before it, so it comes second. It
        // calls done at once and so leaves nothing holding the queue; both add to the same
        // counter, which ends at 2.
        client.Popups.EnqueueAction(0, done =>
        {
            opened++;
            done();
        });
        client.Game.Advance(1);
        Assert.Equal((0, 1), (opened, client.Popups.GetOpenPopupCount()));

        // With the chooser gone, the view alone must keep the queue waiting.
        client.Popups.ClosePopup(chooser);
        client.Game.Advance(1);
        Assert.Equal((0, true), (opened, chooser.IsDestroyed));

        // The view shrinks away before the next opens.
        view.ClosePopup();
        client.Game.Step();
        Assert.Equal((0, false), (opened, view.IsDestroyed));
        client.Game.Advance(1);
        Assert.Equal((1, 1), (opened, client.Popups.GetOpenPopupCount()));
        client.Game.PressBack();
        client.Game.Advance(1);
        Assert.Equal((2, false), (opened, client.Popups.HasQueuedPopups));
    }

    [Fact]
    public void What_is_queued_while_a_queued_popup_opens_waits_for_it()
    {
        using var client = new TestClient();
        // The callback runs while the first popup is opening, and a priority of 9 must not let the
        // newcomer open on top of it.
        client.Popups.EnqueuePopup<ProbePopup>(0, _ => client.Popups.EnqueuePopup<ProbePopup>(9));
        Assert.Equal(1, client.Popups.GetOpenPopupCount());
    }

    [Fact]
    public void A_follow_up_inherits_the_queue()
    {
        using var client = new TestClient();
        var popups = client.Popups;
        popups.EnqueuePopup<ProbePopup>();
        popups.EnqueuePopup<ProbePopup>();
        // The hand-off is begun before the close, while the popup still holds the queue. The popup
        // opened next takes the hold over, and closing that one lets the second queued popup open.
        popups.BeginQueueHandoff(popups.CurrentPopup);
        popups.ClosePopup(popups.CurrentPopup);
        Assert.Null(popups.CurrentPopup);

        popups.ClosePopup(popups.OpenPopup<ProbePopup>());
        client.Game.Advance(1);
        Assert.NotNull(popups.CurrentPopup);
    }

    [Fact]
    public void An_action_holds_the_queue_and_releases_it_once()
    {
        using var client = new TestClient();
        var finishes = new List<Action>();
        // Storing the done delegate instead of calling it keeps the queue held, so one of the
        // three actions has started.
        for (var i = 0; i < 3; i++)
            client.Popups.EnqueueAction(180, finishes.Add);
        Assert.Single(finishes);

        // The second call must do nothing. Were it to release the queue again, the third action
        // would start too and the count would be 3 rather than 2.
        finishes[0]();
        finishes[0]();
        Assert.Equal(2, finishes.Count);

        // A done delegate handed out before the queue was cleared must not release what was queued
        // afterwards.
        client.Popups.ClearPopupQueue();
        client.Popups.EnqueueAction(0, finishes.Add);
        finishes[1]();
        Assert.True(client.Popups.HasQueuedPopups);
    }

    [Fact]
    public void A_class_that_cannot_be_opened_is_refused_or_skipped()
    {
        using var client = new TestClient();
        // Opening directly throws to the caller, while a queued class that cannot be found is
        // logged as an error and passed over, so that the queue goes on to ProbePopup.
        var refusal = Assert.Throws<InvalidOperationException>(() => client.Popups.OpenPopupUntyped(typeof(string)));
        Assert.Equal("String must inherit from Page", refusal.Message);

        client.Popups.EnqueuePopup(typeof(BasePopup));
        client.Popups.EnqueuePopup(typeof(ProbePopup));
        Assert.Equal("GameManager could not find BasePopup", Assert.Single(client.Game.TakeErrors()).Message);
        Assert.IsType<ProbePopup>(client.Popups.CurrentPopup);
    }

    [Fact]
    public void Closing_the_closable_popups_spares_the_others_and_the_queue()
    {
        using var client = new TestClient();
        for (var i = 0; i < 3; i++)
            client.Popups.EnqueuePopup<ProbePopup>();
        var stubborn = client.Open<ProbePopup>(popup => popup.canForceClose = false);
        // The first queued popup closes, the two behind it stay queued, and the stubborn one is
        // left as the single open popup.
        client.Popups.CloseAllClosablePopup();
        client.Game.Advance(1);
        Assert.Equal((1, true, true), (client.Popups.GetOpenPopupCount(), client.Popups.IsOpen(stubborn), client.Popups.HasQueuedPopups));

        // The next waits for the one that stayed.
        client.Popups.ClosePopup(stubborn);
        client.Game.Advance(1);
        Assert.Equal((1, false), (client.Popups.GetOpenPopupCount(), client.Popups.IsOpen(stubborn)));

        // Unlike CloseAllClosablePopup, this empties the queue as well, and no time needs to pass
        // for it.
        client.Popups.CloseAllPopups();
        Assert.Equal((true, false), (client.Popups.IsEmpty, client.Popups.HasQueuedPopups));
    }

    /// <summary>
    /// A Single load takes the open popup away with its scene, giving 0; an Additive load leaves it
    /// alive, giving 1. The second popup, still waiting, is dropped either way.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.Single, 0)]
    [InlineData(SceneMode.Additive, 1)]
    public void A_scene_load_drops_the_queue_and_keeps_only_living_popups(SceneMode mode, int open)
    {
        using var client = new TestClient();
        client.Popups.EnqueuePopup<ProbePopup>();
        client.Popups.EnqueuePopup<ProbePopup>();
        SceneDirector.Register("next", () => new());
        SceneDirector.Load("next", mode);
        client.Game.Step(3);
        Assert.Equal((open, false), (client.Popups.GetOpenPopupCount(), client.Popups.HasQueuedPopups));
    }

    [Fact]
    public void A_new_popup_covers_one_that_was_lifted()
    {
        using var client = new TestClient();
        // A raised DrawOrder must not keep the popup above one opened later, or the background tap
        // would go to the lifted one.
        var lifted = client.Open<ProbePopup>(popup => popup.Node.DrawOrder = SortingLayer.Profile.At(1));
        var newest = client.Open<ProbePopup>();
        client.Game.TapBackground();
        Assert.Equal((false, true), (lifted.IsClosing, newest.IsClosing));
    }

    [Fact]
    public void Going_back_builds_the_previous_state_anew()
    {
        using var client = new TestClient();
        var home = client.Popups.OpenState<Home>();
        var shop = client.Popups.OpenState<Shop>();
        client.Game.PressBack();
        // The state returned to is a new Home, as the first has been destroyed along with the
        // shop.
        var again = Assert.IsType<Home>(client.Popups.CurrentState);
        Assert.True(home.IsDestroyed && shop.IsDestroyed);

        // Home has no state before it, so a further back press leaves the same instance in place.
        client.Game.PressBack();
        Assert.Same(again, client.Popups.CurrentState);
    }

    [Fact]
    public void A_delayed_command_counts_only_the_time_without_popups()
    {
        using var client = new TestClient();
        SceneObject.Instantiate<PopupQueue>();
        var hasRun = false;
        // One second counts before the popup opens and the five under it do not: 1 + 0.9 = 1.9 s
        // is too early for the delay of 2, and 2.1 s is enough.
        PopupQueue.Add(2, () => hasRun = true);
        client.Game.Advance(1);
        client.Open<ProbePopup>();
        client.Game.Advance(5);
        client.Popups.CloseAllPopups();
        client.Game.Advance(0.9);
        Assert.False(hasRun);
        client.Game.Advance(0.2);
        Assert.True(hasRun);
    }

    private sealed class ProbeView() : PopupView(new() { isDarkBackgroundActive = true })
    {
        protected override Node Layout() => new Node().Sized(200);
    }

    private sealed class Home() : Page(ClosedBy.Back);

    private sealed class Shop() : Page(ClosedBy.Back);

    /// <summary>Opens a popup of its own as it is enabled, as a list that shows the loading overlay while it asks does.</summary>
    private sealed class OpeningPopup() : BasePopup(ClosedBy.Anything)
    {
        public ProbePopup? Opened { get; private set; }

        protected override Node Layout() => new DialogFrame("آزمایش") { new Paragraph("سلام") };

        protected override void OnEnable()
        {
            // The manager instance has to be set before the popup is enabled, as it is used here.
            // The ??= keeps a second enabling from opening another popup.
            base.OnEnable();
            Opened ??= PopupAndStateManagerInstance!.OpenPopup<ProbePopup>();
        }
    }
}
