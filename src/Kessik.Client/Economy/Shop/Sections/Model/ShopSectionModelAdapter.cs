/*
 * Converts the server's section list into the data that the shop works with. CreateModel hands
 * each result to CreateSectionDto, which takes the Persian texts and pictures, maps the state and
 * has the advert packages built. Those packages also draw on the advert count and next advert time
 * in the DataStore, so one answer can convert differently at different times. A missing required
 * part throws FormatException, which NormalShopSectionsGetterRequester turns into a rejected
 * cached copy or a failed result.
 */
using Features.Core.DataManagement;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.SeasonPass.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Sections;
using Kessik.Client.Player.Data.Shop;
using Kessik.Core.Data;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>
/// Turns the sections' answer into section data, in the server's order. A section that cannot be read is an error for the
/// whole answer.
/// </summary>
public sealed class ShopSectionModelAdapter
{
    public const string PERSIAN_KEY = "fa";

    public ShopSectionData CreateModel(ShopSectionsDtos sectionsDtos)
    {
        // An absent list is an error, while an empty one gives a shop without sections. Priority
        // is only copied, not sorted by.
        var results = sectionsDtos.Results ?? throw new FormatException("The sections' answer holds no results.");
        var data = new ShopSectionData();
        foreach (var section in results)
            data.Sections.Add(CreateSectionDto(section ?? throw new FormatException("The sections' answer holds an empty section.")));
        return data;
    }

    public ShopSectionDto CreateSectionDto(ResultItem section)
    {
        // A missing language entry and one that is null both end here; no other language is tried.
        var persian = section.LocalizedConfigDictionary?.GetValueOrDefault(PERSIAN_KEY)
            ?? throw new FormatException($"The section {section.Slug} has no Persian configuration.");
        // The picture and text groups must exist, but a single missing title or address inside
        // them just becomes empty.
        var images = persian.Images ?? throw new FormatException($"The section {section.Slug} has no pictures.");
        var texts = persian.Texts ?? throw new FormatException($"The section {section.Slug} has no texts.");
        return new ShopSectionDto
        {
            Slug = section.Slug ?? "",
            Priority = section.Priority,
            Title = texts.SectionTitle ?? "",
            DeactiveIcon = ShopJson.WebAddress(images.DeselectedIconUrl),
            Icon = ShopJson.WebAddress(images.SelectedIconUrl),
            DeactiveBackgroundImage = ShopJson.WebAddress(images.DeselectedBackgroundImage),
            BackgroundImage = ShopJson.WebAddress(images.SelectedBackgroundImage),
            SectionStatus = CreateSectionStatus(section),
            PackagesCount = section.PackageCount,
            AdsShopPackages = CreateAdsShopPackageModels(section),
        };
    }

    /// <summary>
    /// Letter case is ignored, so "Coming_Soon" gives ComingSoon. An unknown state counts as
    /// Unavailable, but an absent one throws.
    /// </summary>
    public static SectionStatus CreateSectionStatus(ResultItem section) =>
        (section.State ?? throw new FormatException($"The section {section.Slug} has no state.")).ToLowerInvariant() switch
        {
            "enabled" => SectionStatus.Available,
            "disabled" => SectionStatus.Unavailable,
            "coming_soon" => SectionStatus.ComingSoon,
            _ => SectionStatus.Unavailable,
        };

    public List<ShopPackageModel> CreateAdsShopPackageModels(ResultItem section)
    {
        // An empty list is valid and gives no packages; only an absent one throws.
        var rewards = section.AdRewards ?? throw new FormatException($"The section {section.Slug} has no advert list.");
        List<ShopPackageModel> packages = [];
        foreach (var reward in rewards)
        {
            // Only the first item is sold and later ones are ignored. A null reward, an absent or
            // empty list and a null first item all fail the pattern.
            if (reward?.Items is not [ItemDto item, ..])
                throw new FormatException($"The advert package {reward?.Id} of {section.Slug} holds no item.");
            // The look is keyed by the id as culture-independent decimal text: reward 12 looks up
            // "12".
            var id = reward.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var visuals = section.AdConfig?.GetValueOrDefault(id)
                ?? throw new FormatException($"The advert package {reward.Id} of {section.Slug} has no look.");
            packages.Add(CreateAdPackage(reward.Id, item.image_url, (item.currency?.Name ?? "").ToLowerInvariant(), item.amount, visuals));
        }

        return packages;
    }

    /// <summary>A coin or gem package paid for by watching an advert.</summary>
    public ShopPackageModel CreateAdPackage(
        int packageId, string? itemImageUrl, string itemIdentifier, int amount,
        Dictionary<string, CurrencyAndRotationalVisualConfigDto?>? visualConfigDtos)
    {
        // Both values are read once, at conversion, so a package already built does not follow
        // later changes in the store.
        var adsCount = DataStore.Field<AdsCount>().value;
        // The stored value is in Unix seconds, so 0 gives midnight on 1 January 1970 UTC.
        var nextAd = DateTimeOffset.FromUnixTimeSeconds(DataStore.Field<NextAvailableAd>().value).UtcDateTime;
        List<VisualConfigAttribute> visuals = [];
        // A look without a Persian entry or images leaves the package without a background and
        // does not throw.
        if (visualConfigDtos?.GetValueOrDefault(PERSIAN_KEY)?.ImagesDto is { } images)
            visuals.Add(new PackageBackgroundImageVisualAttribute(ShopJson.WebAddress(images.PackageBackgroundImageUrl)));
        return new CurrencyShopPackageModel(
        [
            new GiftibiltyShopPackageAttribute(false),
            new ShopPackageIdAttribute(packageId),
            new ShopPackagePurchaseButtonAttribute(new WatchAdCost { Amount = adsCount, NextAdTime = nextAd }),
            new VisualConfigsAttribute(visuals),
            new ShopPackageItemsAttribute(
            [
                new ShopPackageItem(new NormalCurrency<VirtualCurrency>(
                    itemIdentifier, amount, [new ItemVisualURLAttribute(ShopJson.WebAddress(itemImageUrl))])),
            ]),
        ]);
    }
}
