/*
 * Runs the shop presenters for the offer counter, badges, currency amounts, sold-out banner and
 * notifications against fake views, and checks what ends up on those views. A test builds a
 * package from attributes with With, wraps a fake view in a card, calls Present, and then reads
 * the view back. Later changes arrive as events on a propagator that the test shares with the
 * presenter. Offer windows are set relative to the mocked clock's current time, so before, during
 * and after are chosen by the offsets. The notification test works on a static registry, which it
 * empties before and after itself.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Engine;
using Kessik.Engine.Layouts;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class CounterPresenterTests
{
    [Fact]
    public void The_counter_shows_what_is_left_and_the_turn_and_the_last_purchase_finishes_the_offer_once()
    {
        using var client = new TestClient();
        var (clock, propagator, counter) = (new MockedTimerProvider(), new EventPropagatorImplementation(), new FakeCounter());
        var finished = new List<Event>();
        // The list receives whatever passes through the propagator, purchases included, so the
        // check further down filters by type before counting.
        propagator.RegisterListener(new Listener(finished.Add));
        var presenter = new RotationCountPresenter(new MockedTextProvider(), propagator, clock, new ShopPictures().Provider);
        var now = clock.GetCurrenctTime();
        // Kept in a variable because the presenter writes the new count back into this same
        // attribute, which the test reads after each purchase.
        var remaining = new RemainingOfferCountAttribute(3);
        // The window runs from an hour before now to an hour after, so the offer counts as running
        // and the title gives the number left.
        presenter.Present(With<LimitedShopPackageModel>(remaining, new OfferTurnAttribute(1, 4), new OfferTimeWindowAttribute(now.AddHours(-1), now.AddHours(1)),
            Looks(new PackageTurnFontColorAttribute(new(9, 9, 9)), new PackageRotationTurnIconAttribute("icon"))), new FakeCard(counter));
        client.Game.Step();
        Assert.Equal(("۳ عدد باقی مانده!", "۱/۴", true), (counter.Title, counter.Turn, counter.Active));
        Assert.Equal(("", "icon", new PackageColor(9, 9, 9)), (counter.Background, counter.Icon, counter.Color));

        // The event carries a fresh, empty package and not the presented one, yet the count still
        // drops from 3 to 2: the presenter counts a success on its own propagator without
        // comparing packages.
        propagator.Propagate(new SucceedPurchaseEvent(With<LimitedShopPackageModel>()));
        Assert.Equal(("۲ عدد باقی مانده!", 2), (counter.Title, remaining.RemainingCount));
        // A gift counts like a purchase, so the count goes 2, 1, 0 over the first two events. The
        // third comes at zero: the count stays at 0 and no second finish event is sent, which the
        // Single check relies on.
        propagator.Propagate(new SucceedGiftingPurchaseEvent(With<LimitedShopPackageModel>()));
        propagator.Propagate(new SucceedPurchaseEvent(With<LimitedShopPackageModel>()));
        propagator.Propagate(new SucceedPurchaseEvent(With<LimitedShopPackageModel>()));
        Assert.Equal(("به فروشگاه سر بزن!", 0), (counter.Title, remaining.RemainingCount));
        Assert.Single(finished.OfType<OfferFinishedInCountEvent>());

        presenter.Dispose();
        // Refilling the count after Dispose makes a leftover listener visible: if the presenter
        // still heard the purchase, 5 would become 4.
        remaining.RemainingCount = 5;
        propagator.Propagate(new SucceedPurchaseEvent(With<LimitedShopPackageModel>()));
        Assert.Equal(5, remaining.RemainingCount);
    }

    [Fact]
    public void The_counter_is_a_preview_at_the_start_a_question_mark_past_the_end_when_turns_are_hidden_and_hidden_without_turns()
    {
        using var client = new TestClient();
        var clock = new MockedTimerProvider();
        var now = clock.GetCurrenctTime();
        // Each call uses its own propagator and presenter, so the cases share just the clock and
        // cannot influence one another.
        FakeCounter Show(params ShopPackageAttribute[] attributes)
        {
            var counter = new FakeCounter();
            new RotationCountPresenter(new MockedTextProvider(), new EventPropagatorImplementation(), clock, new ShopPictures().Provider)
                .Present(With<LimitedShopPackageModel>(attributes), new FakeCard(counter));
            return counter;
        }

        // The window opens exactly now, and that moment still counts as before the start: the
        // title is the general preview text and not the 2 that are left.
        var preview = Show(new RemainingOfferCountAttribute(2), new OfferTurnAttribute(2, 3), new OfferTimeWindowAttribute(now, now.AddHours(1)));
        Assert.Equal(("به تعداد محدود", "۲/۳"), (preview.Title, preview.Turn));
        // The window closes exactly now, which already counts as over even with 2 left. The turn
        // becomes a question mark here because the iteration is also marked as not visible.
        var over = Show(new RemainingOfferCountAttribute(2), new OfferTurnAttribute(2, 3), new OfferTimeWindowAttribute(now.AddHours(-2), now),
            new IterationVisibilityAttribute(false));
        Assert.Equal(("به فروشگاه سر بزن!", "?"), (over.Title, over.Turn));
        // This offer is running, so the title would normally give the 2 left; the configured text
        // takes its place.
        var replaced = Show(new RemainingOfferCountAttribute(2), new OfferTurnAttribute(1, 3), new OfferTimeWindowAttribute(now.AddHours(-2), now.AddHours(1)),
            Looks(new RemainingCountConfig("فقط امروز", "", true)));
        Assert.Equal("فقط امروز", replaced.Title);
        // Without an OfferTurnAttribute the counter is switched off, although a count and a window
        // are present.
        Assert.Equal(false, Show(new RemainingOfferCountAttribute(2), new OfferTimeWindowAttribute(now, now.AddHours(1))).Active);
    }

    [Fact]
    public void Badges_and_amounts_show_what_their_package_says()
    {
        using var client = new TestClient();
        var pictures = new ShopPictures();
        var (badge, limitedBadge, none) = (new FakeBadge(), new FakeBadge(), new FakeBadge());
        var best = new ShopPackageBadgeAttribute("best", "بهترین", "https://x/ribbon.png");
        client.Game.Await(new BadgePresenter(pictures.Provider).Present(With<CurrencyShopPackageModel>(best), new FakeCard(badge)));
        client.Game.Await(new LimitedPackageBadgePresenter(pictures.Provider).Present(With<LimitedShopPackageModel>(best), new FakeCard(limitedBadge)));
        client.Game.Await(new BadgePresenter(pictures.Provider).Present(With<CurrencyShopPackageModel>(), new FakeCard(none)));
        Assert.Equal(("بهترین", "https://x/ribbon.png", true), (badge.Text, badge.Picture, badge.Active));
        // Three presentations lead to two picture requests, so the package without a badge asks
        // its container for nothing.
        Assert.Equal(["https://x/ribbon.png", "https://x/ribbon.png"], [.. pictures.Badges.Asked, .. pictures.LimitedBadges.Asked]);
        Assert.Equal(false, none.Active);

        var (bonus, plain, odd) = (new FakeAmount(), new FakeAmount(), new FakeAmount());
        var amounts = new CurrencyItemAmountPresenter(new MockedTextProvider());
        // The package's own items give the main amount, 1200. The 1000 in the second attribute is
        // shown as the amount without bonus, and its presence turns on the golden look.
        amounts.Present(With<CurrencyShopPackageModel>(new ShopPackageItemsAttribute([new(Gems(1200))]),
            new ShopPackageWithBonusItemsAttribute([new(Gems(1000))])), new FakeCard(bonus));
        amounts.Present(With<CurrencyShopPackageModel>(new ShopPackageItemsAttribute([new(Coins(50))])), new FakeCard(plain));
        // A currency with no known display name still shows its amount; the name part is empty, so
        // the text ends in the separating space.
        amounts.Present(With<CurrencyShopPackageModel>(new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>("ruby", 5, []))])), new FakeCard(odd));
        Assert.Equal(("۱۲۰۰ الماس", "۱۰۰۰", true, true), (bonus.Main, bonus.NonBonus, bonus.Golden, bonus.ShowsNonBonus));
        Assert.Equal(("۵۰ سکه", false, false), (plain.Main, plain.Golden, plain.ShowsNonBonus));
        Assert.Equal("۵ ", odd.Main);
    }

    [Fact]
    public void The_sold_out_banner_covers_an_offer_with_none_left_or_past_its_end()
    {
        using var client = new TestClient();
        var pictures = new ShopPictures();
        var clock = new MockedTimerProvider();
        var now = clock.GetCurrenctTime();
        var propagator = new EventPropagatorImplementation();

        var bare = new FakeSoldOut();
        var plain = new SoldOutBannerPresenter(pictures.Provider, propagator, clock);
        // A count of zero is enough to show the banner at once, with no window and no look given;
        // the picture then stays unset.
        client.Game.Await(plain.Present(With<LimitedShopPackageModel>(new RemainingOfferCountAttribute(0)), new FakeCard(bare)));
        Assert.Equal((true, null), (bare.Active, bare.Picture));

        var waiting = new FakeSoldOut();
        client.Game.Await(new SoldOutBannerPresenter(pictures.Provider, propagator, clock).Present(With<LimitedShopPackageModel>(new RemainingOfferCountAttribute(2),
            new OfferTimeWindowAttribute(now.AddHours(-1), now.AddHours(1)), Looks(new SoldOutBannerAttribute("stamp"))), new FakeCard(waiting)));
        Assert.Equal(false, waiting.Active);
        // The offer still has 2 left and an hour to run, so it is the event alone that raises the
        // banner. The step comes before the read so that work started by the event can complete.
        propagator.Propagate(new OfferFinishedEvent());
        client.Game.Step();
        Assert.Equal((true, "stamp"), (waiting.Active, waiting.Picture));
        // The first presenter listens on the same propagator, so the event reaches it too; having
        // no look of its own, it must not pick up the other package's stamp.
        Assert.Null(bare.Picture);

        var ended = new FakeSoldOut();
        // The end equals the current time and counts as passed, so the banner shows straight away
        // despite the 2 left.
        client.Game.Await(new SoldOutBannerPresenter(pictures.Provider, propagator, clock).Present(With<LimitedShopPackageModel>(new RemainingOfferCountAttribute(2),
            new OfferTimeWindowAttribute(now.AddHours(-2), now)), new FakeCard(ended)));
        Assert.Equal(true, ended.Active);
    }

    [Fact]
    public void The_notification_list_keeps_one_entry_a_node_and_picks_the_highest_shown()
    {
        using var client = new TestClient();
        // The registry is static, so entries left by earlier code would change the counts below.
        ShopNotificationScrollTargetRegistry.Clear();
        var page = client.Game.Show(new Column(0) { new Node().Sized(100), new Node().Sized(100), new Node().Sized(100) });
        // The step lays the column out; picking the highest target depends on the nodes having
        // positions.
        client.Game.Step();
        var (top, middle, bottom) = (page.Children[0], page.Children[1], page.Children[2]);

        // Registered from the bottom up, so that order of registration and order on the page
        // differ. The snapshot keeps the first, b then m, while the first target follows the
        // second and is the middle node. The repeated node keeps its first identifier.
        ShopNotificationScrollTargetRegistry.Register(bottom, "b", null);
        ShopNotificationScrollTargetRegistry.Register(middle, "m", null);
        ShopNotificationScrollTargetRegistry.Register(middle, "again", null);
        Assert.Equal(["b", "m"], ShopNotificationScrollTargetRegistry.GetTargetsSnapshot().Select(target => target.NotificationIdentifier));
        Assert.True(ShopNotificationScrollTargetRegistry.TryGetFirstTarget(out var first));
        Assert.Same(middle, first);

        // Switching a node off hides it from the search but does not unregister it: the snapshot
        // reaches 3 below with both of these still in it.
        middle.Active = bottom.Active = false;
        Assert.False(ShopNotificationScrollTargetRegistry.TryGetFirstTarget(out _));

        // A package presented with a notification joins the list, and leaves it when presented without, or disposed.
        var notification = new FakeNotification();
        var presenter = new ShopPackageNotificationPresenter();
        var card = new CardOn(top, notification);
        presenter.Present(With<DailyShopPackageModel>(new ShopPackageNotificationAttribute("new-1")), card);
        Assert.Equal((true, 3), (notification.Active, ShopNotificationScrollTargetRegistry.GetTargetsSnapshot().Count));
        presenter.Dispose();
        Assert.Equal(2, ShopNotificationScrollTargetRegistry.GetTargetsSnapshot().Count);
        // A blank identifier counts as no notification: the view goes off and nothing joins the
        // list.
        presenter.Present(With<DailyShopPackageModel>(new ShopPackageNotificationAttribute(" ")), card);
        Assert.Equal(false, notification.Active);

        // Destroying a registered node drops its entry. Of the two left, just the inactive middle
        // one remains, which also shows that the blank identifier added none.
        bottom.DestroyNow();
        Assert.Single(ShopNotificationScrollTargetRegistry.GetTargetsSnapshot());
        ShopNotificationScrollTargetRegistry.Clear();
    }

    /// <summary>
    /// Hands each event to a delegate, so passing a list's Add keeps the events in the order they
    /// were sent.
    /// </summary>
    private sealed class Listener(Action<Event> heard) : EventListener
    {
        public void OnEvent(Event propagatedEvent) => heard(propagatedEvent);
    }

    /// <summary>A card that is a component on a node, as the shop's cards are.</summary>
    private sealed class CardOn : Component, Kessik.Client.Economy.ShopCore.Views.ShopPackageView
    {
        private readonly FakeCard card;

        public CardOn(Node node, params Kessik.Client.Economy.ShopCore.Views.ShopPackageAttributeView[] parts)
        {
            card = new(parts);
            // Gives the card a place on the laid-out page; a plain FakeCard has no node for the
            // registry to compare by height.
            node.Attach(this);
        }

        public T? RetrieveAttributeView<T>() where T : class => card.RetrieveAttributeView<T>();

        public void ResetAttributeView() => card.ResetAttributeView();

        public void RebuildLayout() { }

        public Task PlayShowingAnimation() => Task.CompletedTask;
    }
}
