using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using static Kessik.Client.Economy.Shop.Page.ShopSamples;

namespace Kessik.Client.Economy.Shop.Page;

// Stand-alone variants of the section controllers and of the server's answers: fixed sample packages, without a server, for
// looking at the shop's sections and trying their presenters. The shop's composition uses none of them.

/// <summary>What the samples have in common.</summary>
public static class ShopSamples
{
    /// <summary>The highest tier of support, which the dearest samples grant.</summary>
    public const string TopSupportType = "vip-supporter";
}

/// <summary>
/// Six gem packages and six coin packages: the first of each paid for with an advert, the others with money, the last four
/// with a bonus, one with a "hot_deal" badge and the dearest for supporters.
/// </summary>
public sealed class MockedShopCurrencySectionController(CurrencyShopSectionPresenter currencyShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<VirtualCurrencySectionType>, ShopCurrencySectionController
{
    /// <summary>The sample prices, in tomans, of the five packages after the advert's.</summary>
    public static readonly IReadOnlyList<int> Prices = [44_900, 99_000, 199_000, 499_000, 999_000];

    public static readonly IReadOnlyList<int> Gems = [30, 65, 155, 310, 625];

    public static readonly IReadOnlyList<int> GemBonuses = [70, 200, 450, 1000];

    public static readonly IReadOnlyList<int> Coins = [250, 750, 1900, 5000, 10000];

    public static readonly IReadOnlyList<int> CoinBonuses = [850, 2500, 7000, 20000];

    /// <summary>What an advert grants in each list.</summary>
    public const int GemsForAdvert = 2, CoinsForAdvert = 10, AdvertsLeft = 3;

    public Task Execute(ShopSectionControllerData sectionData)
    {
        currencyShopSectionPresenter.ResetPresentation();
        _ = currencyShopSectionPresenter.Present(Packages("gem", GemsForAdvert, Gems, GemBonuses, firstId: 1), sectionData);
        _ = currencyShopSectionPresenter.Present(Packages("coin", CoinsForAdvert, Coins, CoinBonuses, firstId: 7), sectionData);
        return Task.CompletedTask;
    }

    /// <summary>The older way in, by the section's id alone, which the samples do not serve.</summary>
    /// <exception cref="NotSupportedException">Always.</exception>
    public Task Execute(int sectionId) => throw new NotSupportedException($"The sample currency section is filled from its data, not by the id {sectionId}.");

    /// <summary>One list: the advert's package, then the five for money, the bonuses on the last four.</summary>
    public static List<CurrencyShopPackageModel> Packages(string currency, int forAdvert, IReadOnlyList<int> amounts, IReadOnlyList<int> bonuses, int firstId)
    {
        List<CurrencyShopPackageModel> packages =
        [
            new([
                new ShopPackageIdAttribute(firstId),
                new ShopPackageItemsAttribute([new(Currency(currency, forAdvert))]),
                new ShopPackagePurchaseButtonAttribute(new WatchAdCost { Amount = AdvertsLeft }),
            ]),
        ];
        for (var i = 0; i < Prices.Count; i++)
        {
            var bonus = i >= Prices.Count - bonuses.Count ? bonuses[i - (Prices.Count - bonuses.Count)] : (int?)null;
            List<ShopPackageAttribute> attributes =
            [
                new ShopPackageIdAttribute(firstId + 1 + i),
                new ShopPackageItemsAttribute([new(Currency(currency, bonus ?? amounts[i]))]),
                new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<RealCurrency>("ت", Prices[i], []))),
            ];
            if (bonus is not null)
                attributes.Add(new ShopPackageWithBonusItemsAttribute([new(Currency(currency, amounts[i]))]));
            if (i == 1)
                attributes.Add(new ShopPackageBadgeAttribute("hot_deal", "پرفروش", ""));
            if (i == Prices.Count - 1)
                attributes.Add(new ShopPackageSupporterAttribute(TopSupportType));
            packages.Add(new(attributes));
        }

        return packages;
    }

    private static NormalCurrency<VirtualCurrency> Currency(string identifier, int amount) =>
        new(identifier, amount, [new ItemVisualSlugAttribute(identifier)]);
}

/// <summary>Three sample sub-sections of the day's packages, of avatars, stickers and table items, each a day from rotating.</summary>
public sealed class MockedShopDailySectionController(DailyShopSectionPresenter dailyShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<DailySectionType>, ShopDailySectionController
{
    public static readonly TimeSpan RemainingTime = TimeSpan.FromDays(1);

    private static readonly string[] Stickers = ["tea", "star", "love"];

    /// <summary>The sub-sections' titles and their sample packages' first items.</summary>
    public static IReadOnlyList<(string Title, Func<int, Item> Item)> SubSections { get; } =
    [
        ("آواتار چرخشی", index => new NormalAsset<Avatar>($"{index + 1}", [new ItemVisualSlugAttribute($"{index + 1}")])),
        ("استیکر چرخشی", index => new NormalAsset<Sticker>(Stickers[index], [new ItemVisualSlugAttribute(Stickers[index])])),
        ("آیتم بازی چرخشی", index => new NormalAsset<TableItem>($"table_{index + 1}", [])),
    ];

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        dailyShopSectionPresenter.ResetPresentation();
        var id = 100;
        await Task.WhenAll(SubSections.Select(section => dailyShopSectionPresenter.Present(
            [.. Enumerable.Range(0, Stickers.Length).Select(index => Package(id++, section.Item(index), 90 + (index * 60)))],
            sectionData, new MockedShopDailySectionData(RemainingTime, section.Title))));
    }

    private static DailyShopPackageModel Package(int id, Item item, int gems) => new(
    [
        new ShopPackageIdAttribute(id),
        new ShopPackageItemsAttribute([new(item)]),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", gems, [new ItemVisualSlugAttribute("gem")]))),
    ]);
}

/// <summary>
/// Six copies of one sample limited offer for supporters: a "hot_deal" badge, 642 gems, on sale from an hour from now to
/// two, the first turn of two, 23 left.
/// </summary>
public sealed class MockedShopLimitedSectionController(LimitedShopSectionPresenter limitedShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<LimitedSectionType>, ShopLimitedSectionController
{
    public const int Copies = 6, Price = 642, Remaining = 23;

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        var now = Kessik.Engine.Clock.UtcNow;
        limitedShopSectionPresenter.ResetPresentation();
        await limitedShopSectionPresenter.Present([.. Enumerable.Range(0, Copies).Select(_ => Offer(now))], sectionData);
    }

    public static LimitedShopPackageModel Offer(DateTime now) => new(
    [
        new OfferTimeWindowAttribute(now.AddHours(1), now.AddHours(2)),
        new ShopPackageNameAttribute("بستهٔ حامیان"),
        new ShopPackageIdAttribute(300),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", Price, [new ItemVisualSlugAttribute("gem")]))),
        new ShopPackageItemsAttribute(
        [
            new(new NormalCurrency<VirtualCurrency>("coin", 1500, [new ItemVisualSlugAttribute("coin")])),
            new(new NormalAsset<Sticker>("star", [new ItemVisualSlugAttribute("star")])),
        ]),
        new IterationVisibilityAttribute(true),
        new TimerVisibilityAttribute(true),
        new OfferTurnAttribute(1, 2),
        new RemainingOfferCountAttribute(Remaining),
        new ShopPackageBadgeAttribute("hot_deal", "پیشنهاد داغ", ""),
        new ShopPackageSupporterAttribute(TopSupportType),
    ]);
}

/// <summary>The server's sections as a sample: coins and gems, the day's, the limited offers and the season pass to come.</summary>
public sealed class MockShopSectionGateway : ShopSectionsGetterRequester
{
    public Task<ShopSectionData> GetData() => Task.FromResult(new ShopSectionData
    {
        Sections =
        [
            Section(OpenShopControllerImplementation.CURRENCY_SECTION_SLUG, 3, SectionStatus.Available, 6, "Currency"),
            Section(OpenShopControllerImplementation.DAILY_SECTION_SLUG, 2, SectionStatus.Available, 6, "Daily"),
            Section(OpenShopControllerImplementation.LIMITED_SECTION_SLUG, 1, SectionStatus.Available, 6, "Limited"),
            Section(OpenShopControllerImplementation.SEASON_PASS_SECTION_SLUG, 4, SectionStatus.ComingSoon, 5, "Season Pass"),
        ],
    });

    /// <summary>The same sections, answered as the sections' requester answers them.</summary>
    public async Task<ShopRequesterResult> SendRequest() => new ShopRequesterResultImplementation<ShopSectionData>(true, await GetData());

    private static ShopSectionDto Section(string slug, int priority, SectionStatus status, int packages, string title) => new()
    {
        Slug = slug,
        Priority = priority,
        SectionStatus = status,
        PackagesCount = packages,
        Title = title,
    };
}

/// <summary>The coins and gems' packages as a sample answer: nothing in it.</summary>
public sealed class MockCurrencySectionRequester
{
    public Task<object> RequestGetData() => Task.FromResult(new object());
}

/// <summary>The day's packages as a sample answer: nothing in it.</summary>
public sealed class MockDailySectionGateway
{
    public Task<object> GetData() => Task.FromResult(new object());
}

/// <summary>The limited offers as a sample answer: nothing in it.</summary>
public sealed class MockLimitedSectionGateway
{
    public Task<object> GetData() => Task.FromResult(new object());
}
