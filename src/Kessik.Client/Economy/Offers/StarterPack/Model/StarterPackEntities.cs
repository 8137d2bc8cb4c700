/*
 * Describes starter packs as read-only interfaces, with implementations that hand back their
 * constructor values. A registry holds the packages, and each package is split into items,
 * identity, pricing, status and visual. Nothing is checked here, and only the registry's lists of
 * SKUs, prices and ids are computed, so whoever builds these objects must supply values that agree
 * with each other.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Offers;

/// <summary>
/// Popup_StarterPack uses Grey for a package that is bought or unavailable, whatever theme its
/// visual names.
/// </summary>
public enum StarterPackColorTheme
{
    Purple = 0,
    Green = 1,
    Golden = 2,
    Blue = 3,
    Grey = 4,
}

/// <summary>The player's starter packages, as the server offered them at the last load.</summary>
public interface StarterPackRegistry
{
    /// <summary>The icon's name on the home page; empty or none when the shop's configuration gave none.</summary>
    string? GetName();

    /// <summary>
    /// Order matters: Popup_StarterPack builds its cards in this order and uses one index for both
    /// cards and packages.
    /// </summary>
    IReadOnlyList<StarterPackPackage> GetStarterPackages();

    /// <summary>When the last package ends, in UTC.</summary>
    DateTime GetStarterPackExpireDateTime();
}

public interface StarterPackPackage
{
    IReadOnlyList<StarterPackItem> GetStarterPackPackageItems();

    /// <summary>
    /// The end of this package alone; the registry carries a separate time for the last one.
    /// </summary>
    DateTime GetFinishDateTime();

    StarterPackPackageIdentity GetStarterPackPackageIdentity();

    StarterPackPackagePricing GetStarterPackPackagePricing();

    StarterPackPackageStatus GetStarterPackPackageStatus();

    StarterPackPackageVisual GetStarterPackPackageVisual();
}

public interface StarterPackPackageIdentity
{
    /// <summary>
    /// Popup_StarterPack looks packages up by this id and takes the first match, so a duplicate
    /// would hide the later package.
    /// </summary>
    int GetID();

    string GetName();

    string GetSku();

    string GetAdjustEventID();
}

public interface StarterPackPackagePricing
{
    /// <summary>What is paid, in toman.</summary>
    int GetPrice();

    /// <summary>The price before the discount.</summary>
    int GetRealPriceAmount();

    /// <summary>
    /// Supplied alongside the prices, not worked out from them.
    /// </summary>
    bool HasDiscount();

    int GetDiscountPercentage();
}

public interface StarterPackPackageStatus
{
    /// <summary>
    /// Not enough on its own: Popup_StarterPack steps only to packages where this is true and
    /// AlreadyPurchased is false.
    /// </summary>
    bool IsPackageAvailableForPurchase();

    bool AlreadyPurchased();

    /// <summary>The coins and the gems that the package grants, in that order.</summary>
    IReadOnlyList<CurrencyReadAccess> GetTotalRewardCurrencies();
}

public interface StarterPackPackageVisual
{
    string GetBannerText();

    /// <summary>
    /// When this is not empty, Popup_StarterPack may show a message before the purchase; an empty
    /// one goes straight to it.
    /// </summary>
    string GetInterAppBannerUrlImage();

    string GetBannerUrlRedirectionLink();

    StarterPackColorTheme GetColorTheme();
}

public interface StarterPackItem
{
    /// <summary>A currency or an asset; none for a kind of thing that this game does not know.</summary>
    PlayerResource? GetItemPlayerResource();
}

/// <summary>
/// Keeps the given list by reference, so a later change to that list would show through here. The
/// expiry time is passed in and not derived from the packages' finish times.
/// </summary>
public sealed class StarterPackRegistryImplementation(string? name, IReadOnlyList<StarterPackPackage> packages, DateTime expireDateTime)
    : StarterPackRegistry
{
    public string? GetName() => name;

    public IReadOnlyList<StarterPackPackage> GetStarterPackages() => packages;

    public DateTime GetStarterPackExpireDateTime() => expireDateTime;

    /// <summary>
    /// Builds a new list at each call, in package order and with duplicates kept, so that an index
    /// here fits GetPackagesPrices and GetPackagesIds too.
    /// </summary>
    public IReadOnlyList<string> GetPackagesSkus() => [.. packages.Select(package => package.GetStarterPackPackageIdentity().GetSku())];

    public IReadOnlyList<int> GetPackagesPrices() => [.. packages.Select(package => package.GetStarterPackPackagePricing().GetPrice())];

    public IReadOnlyList<int> GetPackagesIds() => [.. packages.Select(package => package.GetStarterPackPackageIdentity().GetID())];
}

/// <summary>
/// Joins the separately built parts of one package; the getters return the same instances at each
/// call.
/// </summary>
public sealed class StarterPackPackageImplementation(
    IReadOnlyList<StarterPackItem> items, DateTime finishDateTime, StarterPackPackageIdentity identity,
    StarterPackPackagePricing pricing, StarterPackPackageStatus status, StarterPackPackageVisual visual) : StarterPackPackage
{
    public IReadOnlyList<StarterPackItem> GetStarterPackPackageItems() => items;

    public DateTime GetFinishDateTime() => finishDateTime;

    public StarterPackPackageIdentity GetStarterPackPackageIdentity() => identity;

    public StarterPackPackagePricing GetStarterPackPackagePricing() => pricing;

    public StarterPackPackageStatus GetStarterPackPackageStatus() => status;

    public StarterPackPackageVisual GetStarterPackPackageVisual() => visual;
}

/// <summary>
/// Each value can be read as a property or through the interface's method; both return the same
/// constructor parameter.
/// </summary>
public sealed class StarterPackPackageIdentityImplementation(int id, string name, string sku, string adjustEventID) : StarterPackPackageIdentity
{
    public int Id => id;

    public string Name => name;

    public string Sku => sku;

    public string AdjustEventID => adjustEventID;

    public int GetID() => id;

    public string GetName() => name;

    public string GetSku() => sku;

    public string GetAdjustEventID() => adjustEventID;
}

/// <summary>
/// The four values are independent: a price of 80 against a real price of 100 does not make the
/// percentage 20 or set the discount flag, so the caller must pass all of them.
/// </summary>
public sealed class StarterPackPackagePricingImplementation(int price, int realPriceAmount, bool hasDiscount, int discountPercentage)
    : StarterPackPackagePricing
{
    public int GetPrice() => price;

    public int GetRealPriceAmount() => realPriceAmount;

    public bool HasDiscount() => hasDiscount;

    public int GetDiscountPercentage() => discountPercentage;
}

/// <summary>
/// A snapshot: a purchase does not change these flags, and a new object is needed to show one. The
/// reward list must arrive already in the order that the interface promises.
/// </summary>
public sealed class StarterPackPackageStatusImplementation(
    bool isPackageAvailableForPurchase, bool alreadyPurchased, IReadOnlyList<CurrencyReadAccess> totalRewardCurrencies)
    : StarterPackPackageStatus
{
    public bool IsPackageAvailableForPurchase() => isPackageAvailableForPurchase;

    public bool AlreadyPurchased() => alreadyPurchased;

    public IReadOnlyList<CurrencyReadAccess> GetTotalRewardCurrencies() => totalRewardCurrencies;
}

/// <summary>
/// Texts and links are passed on unchecked, and an empty banner image is a meaningful value to the
/// popup.
/// </summary>
public sealed class StarterPackPackageVisualImplementation(
    string bannerText, string interAppBannerUrlImage, string bannerUrlRedirectionLink, StarterPackColorTheme colorTheme)
    : StarterPackPackageVisual
{
    public string GetBannerText() => bannerText;

    public string GetInterAppBannerUrlImage() => interAppBannerUrlImage;

    public string GetBannerUrlRedirectionLink() => bannerUrlRedirectionLink;

    public StarterPackColorTheme GetColorTheme() => colorTheme;
}

/// <summary>
/// Null is a valid resource here, so readers must test for it.
/// </summary>
public sealed class StarterPackItemImplementation(PlayerResource? itemPlayerResource) : StarterPackItem
{
    public PlayerResource? GetItemPlayerResource() => itemPlayerResource;
}
