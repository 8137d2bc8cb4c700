/*
 * Checks how a finished purchase is turned into what the player sees. Two tests call
 * ShopPackageRewardMapper directly and compare the rewards it makes with the packages put in. The
 * others build a Results harness, propagate a SucceedPurchaseEvent or FailedPurchaseEvent on its
 * Internal propagator, and read what PurchaseResultPresenter left in the recording fakes: dialogs,
 * shown rewards, bus reports or navigation events on Global. The assertions follow the propagation
 * directly with no waiting, so they rely on the presenter reacting within that call.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Navigation;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;
using RewardAssetType = Kessik.Client.Economy.Rewards.Receiver.Domain.AssetType;
using ShopAvatar = Kessik.Client.Content.ShopItems.Model.Avatar;

namespace Kessik.Client.Tests.Economy.Shop;

public sealed class PurchaseResultTests
{
    /// <summary>
    /// The package holds three items, a bonus and a supporter, and must give four rewards: 120
    /// coins, the fox, the owl, then the supporter. The bonus of 100 coins must neither add a fifth
    /// entry nor raise the first to 220.
    /// </summary>
    [Fact]
    public void What_was_granted_flies_in_once_without_its_bonus_copy_and_the_supporter_last()
    {
        // The supporter's label takes two lookups: "gold" gives tier 2, and the tier written as
        // text, "2", is the key of its label. If either half is missing, the label checked at the
        // end cannot be found.
        var mapper = new ShopPackageRewardMapper(() => new Tiers(("gold", 2), new() { ["2"] = "طلایی" }));
        var model = With<CurrencyShopPackageModel>(
            new ShopPackageItemsAttribute([
                new(Coins(120)),
                new(new NormalAsset<ShopAvatar>("fox", [new ItemVisualSlugAttribute("fox_slug"), new ItemVisualURLAttribute("http://fox")])),
                new(new NormalAsset<ShopAvatar>("owl", [new LoanItemAttribute(TimeSpan.FromDays(3))])),
            ]),
            new ShopPackageWithBonusItemsAttribute([new(Coins(100))]),
            new ShopPackageSupporterAttribute("gold"));

        var items = mapper.Map(model);

        Assert.Equal(4, items.Count);
        var coins = Assert.IsType<CurrencyRewardItem>(items[0].Reward);
        Assert.Equal(("coin", 120L, "coin"), (coins.Identifier, coins.Amount, items[0].Destination!.Value.Value));
        // The fox is identified by its visual slug rather than by its own name, and its picture
        // address travels as a separate attribute.
        var fox = Assert.IsType<AssetRewardItem>(items[1].Reward);
        Assert.Equal(("fox_slug", RewardAssetType.Avatar, "avatar"), (fox.Identifier, fox.AssetType, items[1].Destination!.Value.Value));
        Assert.True(fox.Attributes.TryGet<RemoteVisualAttribute>(out var url) && url.Url == "http://fox");
        var owl = Assert.IsType<AssetRewardItem>(items[2].Reward);
        Assert.True(owl.Attributes.TryGet<LoanDurationAttribute>(out var loan) && loan.Duration == TimeSpan.FromDays(3));
        var supporter = Assert.IsType<SupporterRewardItem>(items[3].Reward);
        // A supporter has no place on the top bar to fly to, so its destination is null while the
        // other three rewards have one.
        Assert.Null(items[3].Destination);
        Assert.True(supporter.Attributes.TryGet<SupporterTierAttribute>(out var tier) && tier.TierLabel == "طلایی");
    }

    /// <summary>
    /// Rows hold an item, the expected identifier and the expected destination. Two nulls mean that
    /// the item yields no reward, as for zero coins or an asset kind the mapper does not know.
    /// "BIG_GEM" shows that the identifier is lowered and still goes to "gem", while tickets and
    /// coupons fall to "avatar".
    /// </summary>
    public static TheoryData<Item, string?, string?> Currencies => new()
    {
        { new NormalCurrency<VirtualCurrency>("BIG_GEM", 5, []), "big_gem", "gem" },
        { new NormalCurrency<VirtualCurrency>("ticket", 5, []), "ticket", "avatar" },
        { new NormalCurrency<CouponCurrency>("c1", 2, [new ItemVisualSlugAttribute("rose")]), "coupon", "avatar" },
        { new NormalCurrency<VirtualCurrency>("coin", 0, []), null, null },
        { new NormalAsset<OddAsset>("odd", []), null, null },
    };

    [Theory]
    [MemberData(nameof(Currencies))]
    public void Each_item_goes_to_its_place_on_the_top_bar(Item item, string? identifier, string? destination)
    {
        // The tier source returns null here, so mapping a package without a supporter must not
        // depend on it.
        var items = new ShopPackageRewardMapper(() => null).Map(With<DailyShopPackageModel>(new ShopPackageItemsAttribute([new(item)])));
        // SingleOrDefault gives null for an empty list, which matches the null rows, and throws if
        // one item ever produces two rewards.
        Assert.Equal(identifier, items.SingleOrDefault()?.Reward.Identifier);
        Assert.Equal(destination, items.SingleOrDefault()?.Destination?.Value);
        // A coupon's identifier is the fixed "coupon", not its own "c1", so its slug "rose" has to
        // survive in the visual attribute or the picture would be lost.
        if (item is NormalCurrency<CouponCurrency>)
            Assert.True(((CurrencyRewardItem)items[0].Reward).Attributes.TryGet<CouponVisualAttribute>(out var visual) && visual.VisualIdentifier == "rose");
    }

    [Fact]
    public void A_success_keeps_the_package_reports_its_price_and_flies_the_rewards_in()
    {
        using var client = new TestClient();
        var rewards = new Rewards();
        var results = new Results(client, () => rewards);
        var bus = new BusReports();
        // The listener has to be registered before the event is propagated, because the report is
        // read straight afterwards.
        client.Bus.Register(bus);
        // Both prices are set so that the report can be told apart: it must carry the discounted
        // 60, not the button's 90.
        var model = With<CurrencyShopPackageModel>(new ShopPackageSkuAttribute("gems_100"),
            new ShopPackagePurchaseButtonAttribute(Price(90)), new ShopPackageDiscountedCostAttribute(Price(60)),
            new ShopPackageItemsAttribute([new(Gems(100))]));

        results.Internal.Propagate(new SucceedPurchaseEvent(model));

        Assert.Equal((60, "gems_100"), (Assert.Single(bus.Reports).Price, bus.Reports[0].Sku));
        Assert.Equal("gem", Assert.Single(Assert.Single(rewards.Shown).Items).Destination!.Value.Value);
        // Showing the rewards replaces the success message, so no dialog may appear beside them.
        Assert.Empty(results.Dialogs.Dialogs);
    }

    [Fact]
    public void Without_the_reward_presentation_a_success_says_so_in_Persian()
    {
        using var client = new TestClient();
        // With no reward service to show them, the presenter falls back to a plain dialog.
        var results = new Results(client, () => null);
        results.Internal.Propagate(new SucceedPurchaseEvent(With<CurrencyShopPackageModel>(new ShopPackageItemsAttribute([new(Coins(5))]))));
        var dialog = Assert.Single(results.Dialogs.Dialogs);
        Assert.Equal(("پیام سیستم", "خرید شما با موفقیت انجام شد", "تایید", true), (dialog.Title, dialog.Message, dialog.Buttons[0].Text, dialog.Shown));
    }

    /// <summary>
    /// The last value says whether pressing the button leads to the coins and gems. A result of the
    /// base type and a null failure share the general message, so an unknown reason still gets a
    /// dialog.
    /// </summary>
    public static TheoryData<PurchaseFailedResult?, string, bool> Failures => new()
    {
        { new InsufficientCoinPurchaseFailureResult(), "شما سکه کافی برای خرید ندارید!", true },
        { new InsufficientGemPurchaseFailureResult(), "شما الماس کافی برای خرید ندارید!", true },
        { new OutOfStockPurchaseFailureResult(), "موجودی این بسته تمام شده است", false },
        { new PackageExpiredPurchaseFailureResult(), "زمان خرید این بسته تمام شده است", false },
        { new PackageWillComingSoonPurchaseFailureResult(), "این بسته به زودی به فروشگاه اضافه خواهد شد", false },
        { new PlayerUsageLimitPurchaseFailureResult(), "شما به محدودیت خرید این بسته رسیده اید", false },
        { new GiftedPlayerAlreadyHaveItem(), "این بازیکن این بسته را دارد", false },
        { new PurchaseFailedResult("network"), "خرید شما با خطا مواجه شد", false },
        { null, "خرید شما با خطا مواجه شد", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_has_its_dialog_and_only_missing_money_leads_to_the_coins_and_gems(PurchaseFailedResult? failure, string message, bool navigates)
    {
        using var client = new TestClient();
        var results = new Results(client, () => new Rewards());
        // Purchase events arrive on Internal but navigation is sent on Global, so the listener
        // must sit on the latter.
        var navigation = new Heard(results.Global);

        results.Internal.Propagate(new FailedPurchaseEvent(With<LimitedShopPackageModel>(), failure));
        var dialog = Assert.Single(results.Dialogs.Dialogs);
        Assert.Equal(("پیام سیستم", message), (dialog.Title, dialog.Message));
        // Single also requires that the dialog has exactly one button.
        dialog.Buttons.Single().Click!();

        Assert.True(dialog.Hidden);
        // When no navigation was sent, the null section type fails the pattern and gives false,
        // which is what the rows without navigation expect.
        Assert.Equal(navigates, navigation.Events.OfType<NavigateToSectionEvent>().SingleOrDefault()?.SectionType is VirtualCurrencySectionType);
    }

    [Fact]
    public void Each_dialog_button_hides_its_own_dialog_not_the_last_one_made()
    {
        using var client = new TestClient();
        var results = new Results(client, () => null);
        results.Internal.Propagate(new FailedPurchaseEvent(With<LimitedShopPackageModel>(), new OutOfStockPurchaseFailureResult()));
        results.Internal.Propagate(new FailedPurchaseEvent(With<LimitedShopPackageModel>(), new PackageExpiredPurchaseFailureResult()));
        // The second failure replaces the presenter's messageDialogView while the first dialog is
        // still open. A click handler that read that field when pressed would hide the second
        // dialog instead of its own.
        var (first, second) = (results.Dialogs.Dialogs[0], results.Dialogs.Dialogs[1]);

        first.Buttons[0].Click!();

        Assert.True(first.Hidden);
        Assert.False(second.Hidden);
        Assert.Same(second, results.Presenter.messageDialogView);
    }

    [Fact]
    public void A_disposed_presenter_shows_nothing_more()
    {
        using var client = new TestClient();
        var results = new Results(client, () => null);
        // Disposing must detach the presenter from Internal, since the propagator itself outlives
        // it and still delivers the event.
        results.Presenter.Dispose();
        results.Internal.Propagate(new FailedPurchaseEvent(With<LimitedShopPackageModel>(), null));
        Assert.Empty(results.Dialogs.Dialogs);
    }

    /// <summary>
    /// Wires a real presenter to real propagators and fake dialogs. Property initializers run
    /// before the constructor body, so Internal, Global and Dialogs exist by the time Presenter is
    /// built from them.
    /// </summary>
    private sealed class Results
    {
        public Results(TestClient client, Func<RewardReceiverService?> rewards)
        {
            // The parameter is not used further; requiring it makes callers create a TestClient
            // before the presenter.
            _ = client;
            // The text dictionary is empty, so the Persian wording the tests expect does not come
            // from it.
            Presenter = new(Internal, Global, Dialogs.Builder(), Dialogs.ButtonBuilder(), new TextProviderImplementation(new Dictionary<string, string?>()),
                null, rewards, new ShopPackageRewardMapper(() => null));
        }

        public EventPropagatorImplementation Internal { get; } = new();

        public EventPropagatorImplementation Global { get; } = new();

        public FakeDialogs Dialogs { get; } = new();

        public PurchaseResultPresenter Presenter { get; }
    }

    /// <summary>
    /// An asset kind that exists nowhere but in these tests, for the row where the mapper must skip
    /// an item.
    /// </summary>
    private sealed class OddAsset : Kessik.Client.Content.ShopItems.Model.AssetType;

    private sealed class BusReports : Quorvel.Fundamental.EventManagement.EventListener
    {
        public List<ShopPurchaseSuccessEvent> Reports { get; } = [];

        /// <summary>
        /// Other game events on the bus are ignored, so Reports counts purchase reports alone.
        /// </summary>
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is ShopPurchaseSuccessEvent report)
                Reports.Add(report);
        }
    }

    /// <summary>
    /// Records each presentation and answers with a real session built from its entries, so the
    /// presenter gets a usable return value.
    /// </summary>
    private sealed class Rewards : RewardReceiverService
    {
        public List<GrantedRewardsPresentation> Shown { get; } = [];

        public RewardPresentationSession Show(GrantedRewardsPresentation presentation)
        {
            Shown.Add(presentation);
            return new RewardPresentationSessionImplementation(RewardPresentationEntries.Create(presentation));
        }
    }

    /// <summary>
    /// Knows one supporter type; a different slug gives tier 0. The remaining members return null,
    /// zero, false or an empty list.
    /// </summary>
    private sealed class Tiers((string Slug, int Tier) type, Dictionary<string, string> labels) : SupportBaseDataContainer
    {
        public int RetrieveSupporterTypeTier(string supportType) => supportType == type.Slug ? type.Tier : 0;
        public Dictionary<string, string>? GetPurchaseTypesTranslates() => null;
        public Dictionary<string, string>? GetSupportTiersTranslates() => labels;
        public int GetDelayBetweenMatchmakingPageSupportsRotation() => 0;
        public int GetDelayBetweenMainMenuPageSupportsRotation() => 0;
        public Dictionary<string, int>? GetSupportTiersCharLimit() => null;
        public List<string> GetReactionsSlug() => [];
        public bool IsReactionsActive() => false;
    }
}
