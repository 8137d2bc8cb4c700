/*
 * Builds the redesigned shop page for tests, with hand-made catalogues in place of server
 * requests. PageFixture hands its FakeRequesters to the page, shows it, and then listens on the
 * global event propagator, collecting events in Heard. A test adjusts the fakes' answers, calls
 * Open to prepare the page and run the load, and reads the tabs, cards, texts or request counts.
 * The normal and gifting modes have separate catalogues but share the sections.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>Answers one of the shop's catalogues as told, counting the requests; an answer can be held back until released.</summary>
internal sealed class FakeRequester(Func<ShopRequesterResult> answer) : CurrencyShopPackagesGetterRequester,
    RotationalShopPackagesGetterRequester, LimitedOfferShopPackageGetterRequester, ShopSectionsGetterRequester, WatchVideoAvailablityGetterRequester
{
    /// <summary>
    /// Has room for one request: another held request takes its place, so Release answers the
    /// latest.
    /// </summary>
    private TaskCompletionSource<ShopRequesterResult>? held;

    /// <summary>
    /// Called anew for each answer, so a test can swap it between requests or while one is held.
    /// </summary>
    public Func<ShopRequesterResult> Answer { get; set; } = answer;

    public int Sent { get; private set; }

    /// <summary>
    /// Stays on after Release, so later requests are held too until a test turns it off.
    /// </summary>
    public bool Holds { get; set; }

    /// <summary>
    /// Wraps the same data object in a new result for each request, so changes to that object show
    /// in later answers.
    /// </summary>
    public static FakeRequester Of<T>(T data) => new(() => new ShopRequesterResultImplementation<T>(true, data));

    public static FakeRequester Failing() => new(() => new ShopRequesterResultImplementation(false));

    public Task<ShopRequesterResult> SendRequest()
    {
        // Counted before the answer is chosen, so a held request already shows in Sent.
        Sent++;
        if (!Holds)
            return Task.FromResult(Answer());
        held = new();
        return held.Task;
    }

    /// <summary>
    /// Takes the answer now, not when the request was made. With nothing held it does nothing, and
    /// a second call leaves an answered request's result alone. Code awaiting the request may run
    /// on inside this call.
    /// </summary>
    public void Release() => held?.TrySetResult(Answer());
}

/// <summary>The shop's page composed as the game composes it, on catalogues of the test's own, and shown.</summary>
internal sealed class PageFixture : EventListener
{
    /// <summary>
    /// Order matters: the functions given to Parts read this object's properties, so Sections is
    /// set before the page is built. The listener is registered last because the propagator is
    /// reached through the page's initializer.
    /// </summary>
    public PageFixture(TestClient client, List<ShopSectionDto> sections)
    {
        Client = client;
        // The value is dropped; the property is read for its effect, before the page exists.
        _ = client.Popups;
        Sections = FakeRequester.Of(new ShopSectionData { Sections = sections });
        // The dictionaries are keyed by requester interface, and FakeRequester implements all of
        // those used here. They are built on each call but hold the same fakes, so request counts
        // add up.
        Page = new RedesignedShopPage(new ShopFeatureInitializer.Parts(Supporters, Supporters, null, () => new()
        {
            [typeof(CurrencyShopPackagesGetterRequester)] = Currency,
            [typeof(RotationalShopPackagesGetterRequester)] = Daily,
            [typeof(LimitedOfferShopPackageGetterRequester)] = Limited,
            [typeof(ShopSectionsGetterRequester)] = Sections,
        }, () => Availability, GiftingRequesters: () => new()
        {
            [typeof(CurrencyShopPackagesGetterRequester)] = GiftCurrency,
            [typeof(RotationalShopPackagesGetterRequester)] = GiftDaily,
            [typeof(LimitedOfferShopPackageGetterRequester)] = GiftLimited,
            [typeof(ShopSectionsGetterRequester)] = Sections,
        }));
        client.Game.Show(Page.Node.Fill());
        Initializer.globalEventPropagator.RegisterListener(this);
    }

    public TestClient Client { get; }

    public RedesignedShopPage Page { get; }

    /// <summary>
    /// The page's initializer can be null and the ! does not check it, so read this once the page
    /// has one.
    /// </summary>
    public ShopFeatureInitializer Initializer => Page.Initializer!;

    public NoSupportSection Supporters { get; } = new();

    public FakeRequester Sections { get; }

    public FakeRequester Currency { get; } = FakeRequester.Of(new List<ShopPackageModel>());

    public FakeRequester Daily { get; } = FakeRequester.Of(new RotationalShopPackagesData([], "2030-01-01T00:00:00Z"));

    public FakeRequester Limited { get; } = FakeRequester.Of(new List<ShopPackageModel>());

    /// <summary>The gifting mode's catalogues, for the chosen friend.</summary>
    public FakeRequester GiftCurrency { get; } = FakeRequester.Of(new List<ShopPackageModel>());

    /// <summary>
    /// Separate from the normal mode's fake, so the request counts show which mode asked.
    /// </summary>
    public FakeRequester GiftDaily { get; } = FakeRequester.Of(new RotationalShopPackagesData([], "2030-01-01T00:00:00Z"));

    public FakeRequester GiftLimited { get; } = FakeRequester.Of(new List<ShopPackageModel>());

    public FakeRequester Availability { get; } = FakeRequester.Of(new CanWatchVideoDto { CanWatchVideo = true, AdsCount = 4 });

    public List<Event> Heard { get; } = [];

    /// <summary>
    /// Searched afresh on each read and copied into a list, so read it again after the page has
    /// changed. Cards works the same way.
    /// </summary>
    public IReadOnlyList<TabOptionUnityView> Tabs => [.. Page.Views.TabBar.FindAll<TabOptionUnityView>()];

    public IReadOnlyList<ShopPackageUnityView> Cards => [.. Page.Views.Scroll.Content.FindAll<ShopPackageUnityView>()];

    /// <summary>
    /// The title falls back to the slug, so a section without a title can be recognised by its
    /// slug.
    /// </summary>
    public static ShopSectionDto Section(string slug, int priority, SectionStatus status = SectionStatus.Available, int packages = 3,
        string? title = null, List<ShopPackageModel>? adverts = null) =>
        new() { Slug = slug, Priority = priority, SectionStatus = status, PackagesCount = packages, Title = title ?? slug, AdsShopPackages = adverts };

    /// <summary>
    /// Costs 20 gems unless a cost is given. "coin" and 1000 give the name "1000 coin".
    /// </summary>
    public static CurrencyShopPackageModel CurrencyPackage(string currency, int amount, Cost? cost = null) => new(
    [
        new ShopPackageNameAttribute($"{amount} {currency}"),
        new ShopPackagePurchaseButtonAttribute(cost ?? new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 20, []))),
        new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>(currency, amount, []))]),
    ]);

    /// <summary>
    /// Costs 300 coins and takes the item's identifier as its name.
    /// </summary>
    public static DailyShopPackageModel DailyPackage(Item item) => new(
    [
        new ShopPackageNameAttribute(item.Identifier),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 300, []))),
        new ShopPackageItemsAttribute([new(item)]),
    ]);

    /// <summary>Shows the page as the navigator does, and lets the load run.</summary>
    public void Open()
    {
        // The constructor leaves this step out, so a test can still change answers or hold
        // requests before the load begins.
        Page.PrepareState(() => { });
        Client.Game.Advance(0.1);
    }

    /// <summary>Every text under the node, in the order of the page.</summary>
    public static List<string> Texts(Node node) => [.. node.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public void OnEvent(Event propagatedEvent) => Heard.Add(propagatedEvent);
}
