/*
 * Pins down the data side of the shop: packages and other attribute bags, colours sent as text,
 * purchase results and the events that carry them. The bags are searched by type, in list order,
 * over the very list they were given, so both the order and later changes to that list show
 * through. The remaining tests fix starting values, accepted colour formats and which listeners an
 * event reaches. They work on plain objects and need no running game.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ShopPackageModelTests
{
    /// <summary>
    /// Shares only an interface with OtherMarked, so a search for Branded cannot succeed by way of
    /// a class.
    /// </summary>
    private sealed class Marked : ShopPackageAttribute, Branded;

    private interface Branded;

    private sealed class OtherMarked : ShopPackageAttribute, Branded;

    [Fact]
    public void A_lookup_takes_the_first_entry_of_the_class_or_of_what_derives_from_or_implements_it_and_skips_empty_slots()
    {
        var first = new ShopPackageNameAttribute("first");
        var marked = new Marked();
        // The order matters: the empty slot comes first, where a lookup that did not skip it would
        // trip, and OtherMarked stands ahead of marked, so a search by interface or base class
        // must stop there.
        var attributes = new List<ShopPackageAttribute> { null!, new OtherMarked(), first, new ShopPackageNameAttribute("second"), marked };
        var package = new LimitedShopPackageModel(attributes);

        Assert.Same(first, package.GetAttribute<ShopPackageNameAttribute>());
        Assert.IsType<OtherMarked>(package.GetAttribute<Branded>());
        Assert.IsType<OtherMarked>(package.GetAttribute<ShopPackageAttribute>());
        // A search for the exact class has to pass over OtherMarked, although both carry the same
        // interface.
        Assert.Same(marked, package.GetAttribute<Marked>());
        Assert.Null(package.GetAttribute<ShopPackageSkuAttribute>());
        Assert.False(package.HasAttribute<ShopPackageSkuAttribute>());

        var empty = new CurrencyShopPackageModel([]);
        Assert.Null(empty.GetAttribute<ShopPackageAttribute>());
        Assert.False(empty.HasAttribute<ShopPackageAttribute>());
    }

    [Fact]
    public void The_bags_share_the_lists_they_are_given()
    {
        var attributes = new List<ShopPackageAttribute>();
        var package = new DailyShopPackageModel(attributes);
        // Added after the package was built; a package that had copied its list would not find the
        // 7.
        attributes.Add(new ShopPackageIdAttribute(7));
        Assert.Equal(7, package.GetAttribute<ShopPackageIdAttribute>()?.Id);

        var visuals = new List<VisualConfigAttribute> { new PackageBackgroundImageVisualAttribute("a"), new PackageBackgroundImageVisualAttribute("b") };
        var bag = new VisualConfigsAttribute(visuals);
        Assert.Equal("a", bag.GetAttribute<PackageBackgroundImageVisualAttribute>()?.BackgroundImageUrl);
        Assert.IsType<PackageBackgroundImageVisualAttribute>(bag.GetAttribute<VisualConfigAttribute>());
        // Inserting at the front changes the answer to the same question, so a bag may not
        // remember an earlier result.
        visuals.Insert(0, new SoldOutBannerAttribute("s"));
        Assert.IsType<SoldOutBannerAttribute>(bag.GetAttribute<VisualConfigAttribute>());
        Assert.False(bag.HasAttribute<TimerBackgroundConfig>());

        var itemAttributes = new List<ItemAttribute>();
        var coin = new NormalCurrency<VirtualCurrency>("coin", 10, itemAttributes);
        // Asked before the attribute exists, so that a remembered miss would make the lookup below
        // fail.
        Assert.False(coin.HasAttribute<ItemVisualURLAttribute>());
        itemAttributes.Add(new ItemVisualURLAttribute("https://x/c.png"));
        Assert.Equal("https://x/c.png", coin.GetAttribute<ItemVisualURLAttribute>()?.URL);
    }

    [Fact]
    public void Values_start_as_the_package_means_them()
    {
        var advert = new WatchAdCost();
        // Ticks and Kind are compared separately because DateTime equality ignores Kind, and a
        // start time that was not UTC would pass unseen.
        Assert.Equal((0, DateTime.MinValue.Ticks, DateTimeKind.Utc), (advert.Amount, advert.NextAdTime.Ticks, advert.NextAdTime.Kind));

        var info = new ShopPackageInfoAttribute("header", "description");
        Assert.Equal(("header", "description"), (info.PackageInfoHeader, info.PackageInfoDescription));

        // A player who has made all three of his three purchases may buy no more, whatever is left in all.
        var limits = new PlayerPurchasesAttribute(totalPurchaseLimitCount: 40, playerPurchasedLimitCount: 3 - 3);
        Assert.Equal((40, 0), (limits.TotalPurchaseLimitCount, limits.PlayerPurchasedLimitCount));
    }

    /// <summary>
    /// Pairs of hex digits are read as red, green, blue and an optional alpha: 80 gives 128 and 40
    /// gives 64, while six digits leave alpha at 255. The hash may be missing, either case will do
    /// and spaces around the text are ignored.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("FF800040", 255, 128, 0, 64)]
    [InlineData(" #00000000 ", 0, 0, 0, 0)]
    public void A_server_colour_reads_as_four_channels(string text, int r, int g, int b, int a)
    {
        Assert.True(PackageColor.TryParse(text, out var color));
        Assert.Equal(new PackageColor((byte)r, (byte)g, (byte)b, (byte)a), color);
        // The engine's colour runs from 0 to 1, so each byte is divided by 255; 128 becomes about
        // 0.502.
        Assert.Equal(new Kessik.Engine.Color(r / 255f, g / 255f, b / 255f, a / 255f), color.ToColor());
    }

    /// <summary>
    /// Covers missing text, the short three-digit form, letters outside hex at the right length,
    /// and seven digits, which lie between the two accepted lengths.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#fff")]
    [InlineData("#gg0000")]
    [InlineData("#ff00001")]
    public void Anything_else_is_no_colour(string? text) => Assert.False(PackageColor.TryParse(text, out _));

    [Fact]
    public void Every_named_failure_is_a_failure_of_its_own_class()
    {
        PurchaseResult[] failures =
        [
            new PurchaseFailedResult("why"), new InsufficientCoinPurchaseFailureResult(), new InsufficientGemPurchaseFailureResult(),
            new OutOfStockPurchaseFailureResult(), new PackageExpiredPurchaseFailureResult(),
            new PackageWillComingSoonPurchaseFailureResult(), new PlayerUsageLimitPurchaseFailureResult(),
        ];
        Assert.All(failures, failure => Assert.IsAssignableFrom<PurchaseFailedResult>(failure));
        // Code that tells failures apart by type needs a class for each, so no two entries may
        // share their exact runtime type.
        Assert.Equal(failures.Length, failures.Select(failure => failure.GetType()).Distinct().Count());
    }

    [Fact]
    public void A_failed_purchase_gives_its_package_as_its_data()
    {
        var package = new CurrencyShopPackageModel([]);
        var failure = new OutOfStockPurchaseFailureResult();
        var failed = new FailedPurchaseEvent(package, failure);
        // The very same package must come back, so that a listener can match the event to the one
        // it shows.
        Assert.Same(package, failed.GetData());
        Assert.Same(failure, failed.PurchaseFailedResult);
        Assert.Same(package, new SucceedPurchaseEvent(package).GetData());
        Assert.Same(package, new SucceedGiftingPurchaseEvent(package).GetData());
        Assert.Equal(typeof(Kessik.Client.Economy.ShopCore.Modes.GiftingShopMode),
            OnShopModeSwitchEvent.To<Kessik.Client.Economy.ShopCore.Modes.GiftingShopMode>().ShopModeType);
    }

    [Fact]
    public void A_packages_own_propagator_keeps_its_events_while_the_pages_reaches_every_package()
    {
        var page = new EventPropagatorImplementation();
        var (first, second) = (new EventPropagatorImplementation(), new EventPropagatorImplementation());
        var (firstHeard, secondHeard) = (new Heard(), new Heard());
        first.RegisterListener(firstHeard);
        second.RegisterListener(secondHeard);
        page.RegisterListener(firstHeard);
        page.RegisterListener(secondHeard);
        // A second registration of the same listener must not make it hear the event twice; the
        // single advert event expected below depends on that.
        page.RegisterListener(firstHeard);

        first.Propagate(new OfferFinishedEvent());
        page.Propagate(new UpdateWatchAdsButtonState());

        Assert.Equal([typeof(OfferFinishedEvent), typeof(UpdateWatchAdsButtonState)], firstHeard.Events.Select(e => e.GetType()));
        // The second listener gets the page's event only, as the offer's end stayed with the first
        // package's propagator.
        Assert.Equal([typeof(UpdateWatchAdsButtonState)], secondHeard.Events.Select(e => e.GetType()));
    }

    private sealed class Heard : EventListener
    {
        public List<Event> Events { get; } = [];

        public void OnEvent(Event propagatedEvent) => Events.Add(propagatedEvent);
    }
}
