/*
 * Covers what follows the press on a daily or limited package: the preview popup, its timer and
 * counter, the frames around items, and the clearing of shop data on an account switch. An opener
 * chooses a popup from the package's items and returns a task. The task ends with the result of a
 * purchase event sent on the preview's propagator, or as cancelled when the popup is closed,
 * destroyed or its opener disposed. The presenter tests take their offer windows from the clock
 * the presenter itself reads, then move game time or send offer events.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Tests.Economy.ShopCore;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Core.Data;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class PurchasePreviewTests
{
    /// <summary>
    /// Each row pairs a package's items with the popup expected, null meaning no preview. The first
    /// row has an avatar after the sticker to show that later items have no say. Coins and an empty
    /// list both lead to no preview.
    /// </summary>
    public static TheoryData<ShopPackageItem[], Type?> DailyPopups => new()
    {
        { [new(new NormalAsset<Sticker>("s", [])), Avatar("a")], typeof(StickerShopPackagePurchasePreviewPopup) },
        { [Avatar("a")], typeof(AvatarShopPackagePurchasePreviewPopup) },
        { [new(new NormalAsset<DecorativeChair>("c", []))], typeof(DecorativeShopPackagePurchasePreviewPopup) },
        { [new(new NormalAsset<TableItem>("t", []))], typeof(TableItemShopPackagePurchasePreviewPopup) },
        { [new(new NormalCurrency<CouponCurrency>("k", 1, []))], typeof(CouponShopPackagePurchasePreviewPopup) },
        { [new(Coins(5))], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(DailyPopups))]
    public void A_daily_preview_is_chosen_by_its_first_item(ShopPackageItem[] items, Type? popup)
    {
        using var client = new TestClient();
        _ = client.Popups;
        // The registry is left empty: the popup opens without presenters, and only the choice of
        // its type is under test.
        var opener = new DailyShopPackagePurchasePreviewPopupOpener(new PresenterRegistryImplementation(), new EventPropagatorImplementation());
        var result = opener.OpenPurchasePreviewPopup(With<DailyShopPackageModel>(new ShopPackageItemsAttribute([.. items])));
        Assert.Equal(popup, opener.currentOpenPopup?.GetType());
        // Without a preview the press ends at once, as cancelled, so that the card's button is not held.
        if (popup is null)
            Assert.IsType<PurchaseCancelledResult>(client.Game.Await(result));
        else
            Assert.False(result.IsCompleted);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: two items still use the single-item popup, and
    /// the third brings the wide one.
    /// </summary>
    [Theory]
    [InlineData(2, typeof(LimitedShopPackageWithSingleItemPurchasePreviewPopup))]
    [InlineData(3, typeof(LimitedShopPackagePurchasePreviewPopup))]
    public void A_limited_preview_is_wide_from_three_items(int count, Type popup)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var opener = new LimitedShopPackagePurchasePreviewPopupOpener(new PresenterRegistryImplementation(), new EventPropagatorImplementation());
        opener.OpenPurchasePreviewPopup(With<LimitedShopPackageModel>(new ShopPackageItemsAttribute([.. Enumerable.Range(0, count).Select(i => Avatar($"a{i}"))])));
        Assert.IsType(popup, opener.currentOpenPopup);
    }

    [Fact]
    public void A_failure_in_the_preview_closes_it_with_that_failure_and_a_later_close_changes_nothing()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var registry = new PresenterRegistryImplementation();
        // Bound so that the view handed to the presenters can be compared with the popup's own.
        var presented = new Recorder();
        registry.Bind<LimitedShopPackageModel>(presented);
        var preview = new EventPropagatorImplementation();
        var opener = new LimitedShopPackagePurchasePreviewPopupOpener(registry, preview);
        var model = With<LimitedShopPackageModel>();
        var pending = opener.OpenPurchasePreviewPopup(model);
        var popup = opener.currentOpenPopup!;
        client.Game.Advance(0.5);
        Assert.Same(popup.shopPackageUnityView, presented.View);

        // Kept in a variable because the very same object must come out of the task, so that the
        // caller can tell why the purchase failed.
        var failure = new OutOfStockPurchaseFailureResult();
        preview.Propagate(new FailedPurchaseEvent(model, failure));
        Assert.Same(failure, client.Game.Await(pending));
        Assert.Null(opener.currentOpenPopup);
        // The opener lets go of the popup at once, while the popup itself is still on its way out.
        Assert.True(popup.IsClosing);

        // A success that arrives after the end must neither throw nor replace the failure already
        // given, since a task can be completed only once.
        preview.Propagate(new SucceedPurchaseEvent(model));
        Assert.Same(failure, client.Game.Await(pending));
    }

    [Fact]
    public void Closing_the_preview_cancels_and_a_gift_counts_as_bought()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var preview = new EventPropagatorImplementation();
        // One opener and one package serve all the previews below, so each way of ending must also
        // leave the opener able to open the next.
        var opener = new DailyShopPackagePurchasePreviewPopupOpener(new PresenterRegistryImplementation(), preview);
        var model = With<DailyShopPackageModel>(new ShopPackageItemsAttribute([Avatar("fox")]));
        var closed = opener.OpenPurchasePreviewPopup(model);
        client.Game.Advance(0.5);
        client.Game.Tap(opener.currentOpenPopup!.closeButton);
        Assert.IsType<PurchaseCancelledResult>(client.Game.Await(closed));

        // The back key closes the preview as its close button does, or the card's button would wait on it for good.
        var backed = opener.OpenPurchasePreviewPopup(model);
        client.Game.Advance(0.5);
        client.Game.PressBack();
        Assert.IsType<PurchaseCancelledResult>(client.Game.Await(backed));
        // Leaves the popup time to finish closing before Popups is asked about it.
        client.Game.Advance(0.5);
        Assert.False(client.Popups.IsOpen(opener.currentOpenPopup!));

        // So does a preview that something else takes away.
        var taken = opener.OpenPurchasePreviewPopup(model);
        client.Game.Advance(0.5);
        // Destroying the node skips the popup's usual way of closing, yet the waiting task still
        // has to end, as cancelled.
        opener.currentOpenPopup!.Node.DestroyNow();
        Assert.IsType<PurchaseCancelledResult>(client.Game.Await(taken));

        var given = opener.OpenPurchasePreviewPopup(model);
        // A gift arrives as an event of its own but ends the task with the same result type as an
        // ordinary purchase.
        preview.Propagate(new SucceedGiftingPurchaseEvent(model));
        Assert.IsType<PurchaseSuccessResult>(client.Game.Await(given));

        // A card that ends closes its preview.
        var ended = opener.OpenPurchasePreviewPopup(model);
        client.Game.Advance(0.5);
        // Held in a variable so that the check after Dispose does not depend on what the opener
        // still refers to.
        var open = opener.currentOpenPopup!;
        opener.Dispose();
        Assert.IsType<PurchaseCancelledResult>(client.Game.Await(ended));
        client.Game.Advance(0.5);
        Assert.False(client.Popups.IsOpen(open));
    }

    [Fact]
    public void The_preview_timer_counts_to_the_start_then_to_the_end()
    {
        using var client = new TestClient();
        var clock = new MockedTimerProvider();
        var timer = new FakePreviewTimer();
        var presenter = new PreviewLimitedShopPackageTimerPresenter(clock, new DelayExecutorImplementation(), new Kessik.Client.Tests.Economy.ShopCore.ShopPictures().Provider);
        var now = clock.GetCurrenctTime();
        // The offer starts in two seconds and lasts until day 120, with one package left so that
        // it does not count as sold out. Before the start the text counts down to it, as days,
        // hours, minutes and seconds: 00:00:00:02.
        client.Game.Await(presenter.Present(With<LimitedShopPackageModel>(new OfferTimeWindowAttribute(now.AddSeconds(2), now.AddDays(120)),
            new RemainingOfferCountAttribute(1)), new FakeCard(timer)));
        Assert.Equal((TimerVisualState.OfferPreview, "۰۰:۰۰:۰۰:۰۲", true), (presenter.State, timer.Text, timer.Active));

        // Just past the start the timer turns to the end of the offer: 120 days less 2.1 seconds
        // is 119 days, 23 hours, 59 minutes and some seconds. The seconds are left out of the
        // check because they depend on the tick.
        client.Game.Advance(2.1);
        Assert.Equal(TimerVisualState.DuringStartOffer, presenter.State);
        Assert.StartsWith("۱۱۹:۲۳:۵۹:", timer.Text, StringComparison.Ordinal);
        var before = timer.Writes;
        client.Game.Advance(3);
        // Three seconds at one write a second give about three writes. One more or less is
        // allowed, depending on where the ticks fall.
        Assert.InRange(timer.Writes - before, 2, 4);
    }

    /// <summary>
    /// The columns are seconds left, current turn, number of turns, and the text and state at the
    /// end. Turn 2 of 5 has more to come, so the timer holds at zero; turn 5 of 5 is the last, so
    /// the text is blank.
    /// </summary>
    public static TheoryData<int, int, int, string, TimerVisualState> Ends => new()
    {
        { 0, 2, 5, "۰۰:۰۰:۰۰:۰۰", TimerVisualState.OfferDurationHoldForNextIteration },
        { 0, 5, 5, "", TimerVisualState.ShowUntil },
        { 10, 5, 5, "", TimerVisualState.DuringStartOffer },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void At_its_end_the_timer_reads_zero_only_with_turns_to_come(int secondsLeft, int turn, int turns, string text, TimerVisualState state)
    {
        using var client = new TestClient();
        var clock = new MockedTimerProvider();
        var timer = new FakePreviewTimer();
        var presenter = new PreviewLimitedShopPackageTimerPresenter(clock, new DelayExecutorImplementation(), new Kessik.Client.Tests.Economy.ShopCore.ShopPictures().Provider);
        var now = clock.GetCurrenctTime();
        // With no seconds left the window closes at the present moment, so the presenter meets an
        // offer that is already over.
        client.Game.Await(presenter.Present(With<LimitedShopPackageModel>(new OfferTimeWindowAttribute(now.AddHours(-1), now.AddSeconds(secondsLeft)),
            new RemainingOfferCountAttribute(0), new OfferTurnAttribute(turn, turns)), new FakeCard(timer)));
        // While time remains, a remaining count of 0 makes the offer sold out. The turns decide
        // only once the time is up, and only then is the text compared.
        Assert.Equal(secondsLeft > 0 ? TimerVisualState.DurationSoldOutOffer : state, presenter.State);
        if (secondsLeft == 0)
            Assert.Equal(text, timer.Text);
    }

    [Fact]
    public void The_preview_counter_replaces_only_the_in_offer_title_and_hides_without_turns()
    {
        using var client = new TestClient();
        var clock = new MockedTimerProvider();
        var now = clock.GetCurrenctTime();
        // Offer and purchase events reach the presenter through this propagator, so the test moves
        // the counter from one title to the next by sending them.
        var own = new EventPropagatorImplementation();
        var presenter = new PreviewRotationCountPresenter(new MockedTextProvider(), own, clock, new Kessik.Client.Tests.Economy.ShopCore.ShopPictures().Provider);
        var counter = new FakeCounter();
        var looks = Looks(new RemainingCountConfig("آخرین فرصت", "", true));
        client.Game.Await(presenter.Present(With<LimitedShopPackageModel>(new OfferTimeWindowAttribute(now, now.AddHours(1)),
            new RemainingOfferCountAttribute(3), new OfferTurnAttribute(2, 5), looks), new FakeCard(counter)));
        // The window opens at this very moment, but the general title stands until
        // OfferStartedEvent arrives; only then does the configured one replace it. The turn reads
        // as 2 of 5.
        Assert.Equal(("به تعداد محدود", "۲/۵", true), (counter.Title, counter.Turn, counter.Active));

        own.Propagate(new OfferStartedEvent());
        Assert.Equal("آخرین فرصت", counter.Title);
        // The card beside it counts the purchase in the package they share; the preview does not count it again.
        var left = new RemainingOfferCountAttribute(3);
        // Presented again without the configured title and a minute into the offer, so the title
        // falls back to the number left.
        client.Game.Await(presenter.Present(With<LimitedShopPackageModel>(new OfferTimeWindowAttribute(now.AddMinutes(-1), now.AddHours(1)),
            left, new OfferTurnAttribute(2, 5)), new FakeCard(counter)));
        own.Propagate(new SucceedPurchaseEvent(With<LimitedShopPackageModel>()));
        Assert.Equal((3, "۳ عدد باقی مانده!"), (left.RemainingCount, counter.Title));
        own.Propagate(new OfferFinishedEvent());
        Assert.Equal("به فروشگاه سر بزن!", counter.Title);

        // The same offer without an OfferTurnAttribute: there is no turn to show, so the whole
        // counter is hidden.
        client.Game.Await(presenter.Present(With<LimitedShopPackageModel>(new OfferTimeWindowAttribute(now, now.AddHours(1)),
            new RemainingOfferCountAttribute(3)), new FakeCard(counter)));
        Assert.False(counter.Active);
    }

    [Fact]
    public void Frames_are_chosen_by_the_item_kind_and_the_first_fitting_template()
    {
        // The outer type is not enough: a coin and a coupon are both NormalCurrency, and the type
        // argument tells them apart.
        Assert.Equal(ItemType.Currency, ItemFrameUnityViewFactory.ResolveItemType(typeof(NormalCurrency<VirtualCurrency>)));
        Assert.Equal(ItemType.Coupon, ItemFrameUnityViewFactory.ResolveItemType(typeof(NormalCurrency<CouponCurrency>)));
        Assert.Equal(ItemType.TableItems, ItemFrameUnityViewFactory.ResolveItemType(typeof(NormalAsset<TableItem>)));
        Assert.Equal(ItemType.Avatar, ItemFrameUnityViewFactory.ResolveItemType(typeof(NormalAsset<Kessik.Client.Content.ShopItems.Model.Avatar>)));
        // An unknown type throws, and the message is its full name, so the log shows which item
        // kind lacks a mapping.
        Assert.Equal(typeof(string).FullName, Assert.Throws<InvalidOperationException>(() => ItemFrameUnityViewFactory.ResolveItemType(typeof(string))).Message);

        using var client = new TestClient();
        var preview = new Kessik.Engine.Template<ShopItemFrameUnityView>(() => new ShopItemFrameUnityView(), "Preview");
        // All three entries are for avatars, so the item kind alone cannot settle which one serves
        // the preview. None is for currencies, which is why the coin request at the end must
        // throw.
        var factory = new ItemFrameUnityViewFactory([
            new("Animation", "", ItemType.Avatar, ItemFrameTemplates.Package),
            new("", "Preview", ItemType.Avatar, preview),
            new("", "", ItemType.Avatar, ItemFrameTemplates.Package),
        ]);
        var place = new Kessik.Client.Ui.Views.ViewTransformPlacement(new Kessik.Engine.Layouts.Stack());
        var frame = factory.CreateView<PreviewFrameViewType>(place, Avatar("a").Item, new ImagePresentation());
        // The frame has to be put into the container of the placement it was given, or it would
        // exist without being shown there.
        Assert.Same(place.container, ((ShopItemFrameUnityView)frame).Node.Parent);
        Assert.Throws<InvalidOperationException>(() =>
            factory.CreateView<PackageFrameViewType>(place, Coins(1), new ImagePresentation()));
    }

    [Fact]
    public void An_account_switch_forgets_the_shop_s_copies()
    {
        using var client = new TestClient();
        // Each field gets a value first, because on untouched fields the checks below could pass
        // without Clear doing anything. A field added to Clear needs a line both here and among
        // the checks.
        DataStore.Field<AvatarInventory>().AddValue("fox");
        DataStore.Field<StickerInventory>().AddValue("rose");
        DataStore.Field<PurchasedShopPackageIds>().AddValue(12);
        DataStore.Set<GiftedPlayerProfileName>("سارا");
        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(true);

        ShopAccountCache.Clear();

        Assert.Empty(DataStore.Field<AvatarInventory>().value);
        Assert.Empty(DataStore.Field<StickerInventory>().value);
        Assert.Empty(DataStore.Field<PurchasedShopPackageIds>().value);
        Assert.Equal("", DataStore.Field<GiftedPlayerProfileName>().value);
        Assert.False(DataStore.Field<IsInGameShopPurchaseResultSuccessful>().value);
    }

    /// <summary>
    /// Keeps the last view it was given and finishes at once, so presenting never waits on it.
    /// </summary>
    private sealed class Recorder : global::Core.Presenters.BadgePresenter.Presenter
    {
        public ShopPackageView? View { get; private set; }

        public Task Present(ShopPackageModel model, ShopPackageView view)
        {
            View = view;
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Notes what the presenter tells the view. Active starts as null, so a presenter that never
    /// set it can be told from one that set it to false.
    /// </summary>
    private sealed class FakePreviewTimer : PreviewLimitedShopPackageTimerAttributeView
    {
        public string Text { get; private set; } = "";
        public int Writes { get; private set; }
        public bool? Active { get; private set; }
        public bool Shown { get; private set; }

        public void SetActivationState(bool isActive) => Active = isActive;
        public void StopAllAnimations() { }
        /// <summary>
        /// Counts calls and not changes of text, so writing the same text again still raises
        /// Writes; the tick check above relies on that.
        /// </summary>
        public void SetRemainingTimeText(string text) => (Text, Writes) = (text, Writes + 1);
        public void ShowCountDownTimer() => Shown = true;
        public void HideCountDownTimer() => Shown = false;
        /// <summary>
        /// Picture and colour are accepted and dropped, as the timer tests look only at text, state
        /// and activity.
        /// </summary>
        public void SetBackgroundImage(ImageAsset? imageAsset) { }
        public void SetTextColor(PackageColor color) { }
    }
}
