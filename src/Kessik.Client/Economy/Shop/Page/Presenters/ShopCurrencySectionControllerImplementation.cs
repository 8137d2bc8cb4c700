/*
 * Fills the coin and gem section from two sources: packages fetched through the requester, and
 * advert packages that arrive with the section data. SetRequester has to run before Execute, which
 * otherwise ends without presenting. Execute splits both sources by currency, asks whether adverts
 * may be watched, and then hands the presenter one combined list for gems and one for coins. The
 * class is not a RefreshableSection, so a refresh by the sections flow passes over it.
 */
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The coins and gems: the gems' sub-section and then the coins', each with its advert packages first. An advert package is
/// shown only when the server says how many adverts may still be watched.
/// </summary>
public sealed class ShopCurrencySectionControllerImplementation(CurrencyShopSectionPresenter currencyShopSectionPresenter)
    : ShopSectionController, ShopSectionTypeController<VirtualCurrencySectionType>, ShopCurrencySectionController, ShopRequesterInjectable
{
    /// <summary>
    /// The default stays in force when the second constructor is given null, because field
    /// initializers run before that constructor's body.
    /// </summary>
    private readonly Func<WatchVideoAvailablityGetterRequester> availability = () => new WatchVideoAvailablityGetterRequesterImplementation();
    private CurrencyShopPackagesGetterRequester? requester;

    /// <param name="availability">Makes the request that asks whether an advert may be watched now.</param>
    public ShopCurrencySectionControllerImplementation(CurrencyShopSectionPresenter currencyShopSectionPresenter,
        Func<WatchVideoAvailablityGetterRequester>? availability) : this(currencyShopSectionPresenter) =>
        this.availability = availability ?? this.availability;

    public Type GetRequesterType() => typeof(CurrencyShopPackagesGetterRequester);

    public void SetRequester(ShopRequester requester) => this.requester = RequesterRoles.Take<CurrencyShopPackagesGetterRequester>(requester);

    public async Task Execute(ShopSectionControllerData sectionData)
    {
        if (requester is null)
            return;
        var packages = RequesterRoles.Data<List<ShopPackageModel>>(await requester.SendRequest(), "coin and gem packages")
            .OfType<CurrencyShopPackageModel>().ToList();
        // Of compares the lower-cased identifier of the first item, so "Gem" counts as "gem"; a
        // package that starts with any other currency, or has no items, lands in neither list.
        var (coins, gems) = (Of(packages, "coin"), Of(packages, "gem"));
        var adverts = sectionData.AdsShopPackages.OfType<CurrencyShopPackageModel>().ToList();
        var (coinAdverts, gemAdverts) = (Of(adverts, "coin"), Of(adverts, "gem"));

        // A new request is made at each Execute. If it throws, neither list has been presented
        // yet.
        var answer = await availability().SendRequest();
        if (answer is ShopRequesterResultImplementation<CanWatchVideoDto> { } canWatch && canWatch.IsSucceed())
        {
            foreach (var advert in adverts)
            {
                // The cost is changed in place, so the gem and coin lists split off above carry
                // the new count and time too. Adverts with another kind of cost are left as they
                // are.
                if (advert.GetAttribute<ShopPackagePurchaseButtonAttribute>()?.Cost is WatchAdCost cost)
                    (cost.Amount, cost.NextAdTime) = (canWatch.GetResponseData().AdsCount, canWatch.GetResponseData().NextAdsTime);
            }
        }
        else
        {
            (coinAdverts, gemAdverts) = ([], []);
        }

        ServiceLocator.FindOrNull<AdManager>()?.UpdateAdTime(null);
        // Both presentations start, gems first, before either is awaited.
        await Task.WhenAll(
            currencyShopSectionPresenter.Present([.. gemAdverts, .. gems], sectionData),
            currencyShopSectionPresenter.Present([.. coinAdverts, .. coins], sectionData));
    }

    /// <summary>The packages whose first item is of that currency, in their order.</summary>
    public static List<CurrencyShopPackageModel> Of(IEnumerable<CurrencyShopPackageModel> packages, string currency) =>
    [
        .. packages.Where(package => package.GetAttribute<ShopPackageItemsAttribute>()?.Items is [var first, ..]
            && string.Equals(first.Item.Identifier?.ToLowerInvariant(), currency, StringComparison.Ordinal)),
    ];
}
