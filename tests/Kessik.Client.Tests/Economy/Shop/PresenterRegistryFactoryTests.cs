/*
 * Checks which presenters a PresenterRegistryFactory binds to each package kind, in what order,
 * and where the purchase events they raise end up. ShopHost gives two factories, one for the
 * normal shop and one for the match. Create returns a registry and also replaces the factory's own
 * propagator, purchase handler, result presenter and preview opener, so a test reads these after
 * the Create it means and before the next. The purchase tests present a fake card, press its
 * button, and compare what the factory's own propagator heard with what the global one heard.
 */
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Tests.Economy.ShopCore;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class PresenterRegistryFactoryTests
{
    /// <summary>
    /// Type names in the order of binding. The purchase tests below take the presenter at index 3,
    /// which here and in the daily list is the one for the purchase button, so a presenter bound
    /// ahead of it would shift them onto the wrong one.
    /// </summary>
    private static readonly string[] Currency =
    [
        "BadgePresenter", "ShopPackageNotificationPresenter", "CurrencyPackageBackgroundPresenter", "GemAndCoinPurchaseButtonPresenter",
        "DiscountBadgePresenter", "SupportPresenter", "CurrencyItemAmountPresenter", "ItemWithoutFramePresenter",
    ];

    /// <summary>
    /// Differs from the currency list only at index 2 and 3, the background and the purchase
    /// button.
    /// </summary>
    private static readonly string[] Daily =
    [
        "BadgePresenter", "ShopPackageNotificationPresenter", "DailyPackageBackgroundPresenter", "RotationalPurchaseButtonPresenter",
        "DiscountBadgePresenter", "SupportPresenter", "CurrencyItemAmountPresenter", "ItemWithoutFramePresenter",
    ];

    /// <summary>
    /// Here the sold-out banner and the limited badge come first, which puts the purchase button at
    /// index 4, not 3.
    /// </summary>
    private static readonly string[] Limited =
    [
        "SoldOutBannerPresenter", "LimitedPackageBadgePresenter", "ShopPackageNotificationPresenter", "LimitedPackageBackgroundPresenter",
        "LimitedPurchaseButtonPresenter", "DiscountBadgePresenter", "SupportPresenter", "ShopPackageInfoPresenter",
        "PackageItemWithFramePresenter", "ShopPackageNamePresenter", "RotationCountPresenter", "ShopPackageTimerPresenter",
    ];

    public static TheoryData<Type, string[]> Orders => new()
    {
        { typeof(CurrencyShopPackageModel), Currency },
        { typeof(DailyShopPackageModel), Daily },
        { typeof(LimitedShopPackageModel), Limited },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_package_kind_gets_its_presenters_in_order_in_both_shops(Type kind, string[] order)
    {
        using var client = new TestClient();
        var host = new ShopHost();
        foreach (PresenterRegistryFactory factory in new PresenterRegistryFactory[] { host.Normal(), host.InGame() })
        {
            var registry = factory.Create(kind);
            Assert.Equal(order, registry.GetPresenters(kind).Select(presenter => presenter.GetType().Name));
            // Bindings are looked up by the exact kind, so asking the same registry for the base
            // model gives an empty list rather than the presenters of the kind.
            Assert.Empty(registry.GetPresenters(typeof(BaseShopPackageModel)));
        }
    }

    [Fact]
    public void The_previews_have_their_own_presenters_in_order()
    {
        using var client = new TestClient();
        var host = new ShopHost();
        var factory = host.Normal();
        // Called for its effect on previewPopupOpener; the returned registry is not needed. The
        // limited names are read before the next Create, which puts a daily opener in its place.
        factory.Create(typeof(LimitedShopPackageModel));
        var limited = Preview(factory.previewPopupOpener!, typeof(LimitedShopPackageModel));
        factory.Create(typeof(DailyShopPackageModel));
        var daily = Preview(factory.previewPopupOpener!, typeof(DailyShopPackageModel));

        // The popup does not reuse the card's list. The limited card, for instance, has
        // LimitedPurchaseButtonPresenter, while its preview has GemAndCoinPurchaseButtonPresenter.
        Assert.Equal(
            ["LimitedPackagePreviewPopupBackgroundPresenter", "LimitedPackageBadgePresenter", "DiscountBadgePresenter", "GemAndCoinPurchaseButtonPresenter",
                "PreviewPopupSupportPresenter", "PreviewItemWithFramePresenter", "ShopPackageNamePresenter", "PreviewRotationCountPresenter",
                "PreviewLimitedShopPackageTimerPresenter"], limited);
        Assert.Equal(
            ["GemAndCoinPurchaseButtonPresenter", "DiscountBadgePresenter", "DailyPurchasePreviewItemPresenter", "ShopPackageNamePresenter",
                "CurrencyItemAmountPresenter", "DailyPurchasePreviewDescriptionPresenter"], daily);
    }

    [Theory]
    [InlineData(typeof(DailyShopPackageModel))]
    [InlineData(typeof(LimitedShopPackageModel))]
    public void A_card_that_ends_takes_its_previews_presenters_off_the_page_with_its_own(Type kind)
    {
        using var client = new TestClient();
        var page = new CountingPropagator();
        // The copy swaps only the global propagator and keeps the host's other collaborators, so
        // the listeners counted are those this factory adds to the page.
        var factory = new PresenterRegistryFactoryImplementation(new ShopHost().Collaborators() with { globalEventPropagator = page },
            new Kessik.Client.Economy.ShopCore.Items.LoanItemTimerTextFormatter(), null);
        var registry = factory.Create(kind);
        // Guards the last check: if nothing had registered, the list would be empty at the end
        // without proving anything.
        Assert.NotEmpty(page.Listeners);

        // As the card goes back to its pool, every presenter of its presentation ends.
        foreach (var presenter in registry.GetPresenters(kind).OfType<IDisposable>().Distinct())
            presenter.Dispose();
        // Only the card's presenters were disposed, so an empty list means that whatever the
        // preview had registered here left through them.
        Assert.Empty(page.Listeners);
    }

    /// <summary>
    /// Stands for the page's propagator and exposes its listeners, so that a test can see who is
    /// still registered.
    /// </summary>
    private sealed class CountingPropagator : global::Core.EventPropagators.EventPropagator
    {
        public List<global::Core.EventPropagators.EventListener> Listeners { get; } = [];

        public void RegisterListener(global::Core.EventPropagators.EventListener eventListener) => Listeners.Add(eventListener);

        /// <summary>
        /// Takes out one entry per call, so a listener that registers twice and leaves once still
        /// shows up in the list.
        /// </summary>
        public void UnregisterListener(global::Core.EventPropagators.EventListener eventListener) => Listeners.Remove(eventListener);

        public void Propagate(global::Core.EventPropagators.Event propagatedEvent)
        {
            // Goes over a copy, because a listener may register or unregister while it handles the
            // event, and changing the list during the loop would throw.
            foreach (var listener in Listeners.ToArray())
                listener.OnEvent(propagatedEvent);
        }
    }

    [Fact]
    public void Another_type_binds_nothing_but_the_shop_still_gets_its_result_presenter()
    {
        using var client = new TestClient();
        var factory = new ShopHost().Normal();
        // A type that is no package kind gives an empty registry and not an exception, and the
        // result presenter is made regardless of the kind.
        var registry = factory.Create(typeof(string));
        Assert.Empty(registry.GetPresenters(typeof(string)));
        Assert.NotNull(factory.purchaseResultPresenter);
        // Looked up by name through reflection, since the match factory's type has no such public
        // property to write in code.
        Assert.Null(new ShopHost().InGame().GetType().GetProperty("purchaseResultPresenter"));
    }

    [Fact]
    public void Two_packages_share_no_propagator_handler_or_presenter()
    {
        using var client = new TestClient();
        var factory = new ShopHost().Normal();
        var first = factory.Create(typeof(CurrencyShopPackageModel));
        // Taken now because the second Create overwrites these members on the factory.
        var (firstPropagator, firstHandler, firstResults) = (factory.internalEventPropagator, factory.purchaseHandler, factory.purchaseResultPresenter);
        var firstSupport = factory.supportSectionViewSetuper;
        var second = factory.Create(typeof(CurrencyShopPackageModel));

        Assert.NotSame(firstPropagator, factory.internalEventPropagator);
        Assert.NotSame(firstHandler, factory.purchaseHandler);
        Assert.NotSame(firstSupport, factory.supportSectionViewSetuper);
        Assert.Empty(first.GetPresenters(typeof(CurrencyShopPackageModel)).Intersect(second.GetPresenters(typeof(CurrencyShopPackageModel))));

        // Sent on the first package's propagator only. Its result presenter opens a dialog and the
        // second one stays without, so one failed purchase cannot bring up two dialogs.
        firstPropagator!.Propagate(new FailedPurchaseEvent(With<CurrencyShopPackageModel>(), null));
        Assert.NotNull(firstResults!.messageDialogView);
        Assert.Null(factory.purchaseResultPresenter!.messageDialogView);
    }

    [Fact]
    public void A_text_table_given_before_any_package_is_used_by_the_first()
    {
        using var client = new TestClient();
        var factory = new ShopHost().Normal();
        // No result presenter exists yet at this point, so the factory has to keep the table and
        // hand it to the one made by the next Create.
        factory.UpdateTextProvider(new Kessik.Client.Economy.Shop.TextProviderImplementation(
            new Dictionary<string, string?> { ["unknown_failure_title"] = "از سرور" }));
        factory.Create(typeof(DailyShopPackageModel));
        // The event carries no failure result, and the dialog's title then comes from the
        // unknown_failure_title entry.
        factory.internalEventPropagator!.Propagate(new FailedPurchaseEvent(With<DailyShopPackageModel>(), null));
        Assert.Equal("از سرور", ((FakeDialog)factory.purchaseResultPresenter!.messageDialogView!).Title);
    }

    [Fact]
    public void In_the_match_a_currency_purchase_reaches_the_match_shop_only()
    {
        using var client = new TestClient();
        var host = new ShopHost();
        var factory = host.InGame();
        var model = With<CurrencyShopPackageModel>(new ShopPackageIdAttribute(4), new ShopPackagePurchaseButtonAttribute(Price(50)));
        var registry = factory.Create(model.GetType());
        // Listens only after Create, which is what sets the propagator this package uses.
        var own = new Heard(factory.internalEventPropagator!);
        var global = new Heard(host.Global);
        var button = new FakeButton();
        client.Game.Await(registry.GetPresenters(model.GetType())[3].Present(model, new FakeCard(button)));

        button.Press();
        client.Game.Advance(0.1);

        Assert.Single(global.Events.OfType<SucceedPurchaseEvent>());
        // The card's own propagator hears nothing of a currency purchase in the match; the success
        // goes to the global one alone, after one payment and one loading display.
        Assert.Empty(own.Events.OfType<SucceedPurchaseEvent>());
        Assert.Equal(1, host.Loading.Shown);
        Assert.Single(host.Payments.Bought);
    }

    [Fact]
    public void In_the_match_a_daily_purchase_reaches_both_its_card_and_the_match_shop()
    {
        using var client = new TestClient();
        // The value is thrown away; the popups are touched here so that they are there before the
        // press opens a preview.
        _ = client.Popups;
        var host = new ShopHost();
        var factory = host.InGame();
        var model = With<DailyShopPackageModel>(new ShopPackageIdAttribute(7), new ShopPackagePurchaseButtonAttribute(Price(30)),
            new ShopPackageItemsAttribute([Avatar("fox")]));
        var registry = factory.Create(model.GetType());
        var own = new Heard(factory.internalEventPropagator!);
        var global = new Heard(host.Global);
        var button = new FakeButton();
        client.Game.Await(registry.GetPresenters(model.GetType())[3].Present(model, new FakeCard(button)));

        button.Press();
        client.Game.Advance(0.5);
        // A daily press opens a preview instead of paying at once, here the avatar one because of
        // the package's item. The success event handed to the opener then takes the place of a
        // purchase made inside the popup.
        var opener = factory.previewPopupOpener!;
        Assert.IsType<AvatarShopPackagePurchasePreviewPopup>(opener.currentOpenPopup);
        opener.OnEvent(new SucceedPurchaseEvent(model));
        client.Game.Advance(0.5);

        // The success is heard once on each side, so the card and the match shop both learn of it
        // and neither learns of it twice.
        Assert.Single(own.Events.OfType<SucceedPurchaseEvent>());
        Assert.Single(global.Events.OfType<SucceedPurchaseEvent>());
        Assert.Null(opener.currentOpenPopup);
    }

    /// <summary>
    /// Reads the opener's registry, which is separate from the one Create returns for the card.
    /// </summary>
    private static IEnumerable<string> Preview(ShopPackagePurchasePreviewPopupOpener opener, Type kind) =>
        opener.presenterRegistry.GetPresenters(kind).Select(presenter => presenter.GetType().Name);
}
