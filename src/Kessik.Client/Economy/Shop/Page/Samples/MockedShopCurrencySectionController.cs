using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using static Kessik.Client.Economy.Shop.Page.ShopSamples;

namespace Kessik.Client.Economy.Shop.Page;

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
