/*
 * Translates a shop package into the list that the reward presentation shows, where an item
 * carries its identifier, its amount or asset type, its visuals and, except for a supporter, the
 * place it flies to. Map walks the package's items in order through MapItem and puts the supporter
 * type last. What cannot be shown is left out rather than raised as an error, so the list may be
 * empty, and PurchaseResultPresenter then shows its success dialog. Nothing is granted here; the
 * package model is only read.
 */
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using RewardAssetType = Kessik.Client.Economy.Rewards.Receiver.Domain.AssetType;

namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>
/// What a bought package grants, as the reward presentation flies it in: each item to its place on the top bar, then the
/// supporter type. The items are those granted; the copy of them with the amounts before the bonus is not granted again.
/// </summary>
public sealed class ShopPackageRewardMapper
{
    /// <summary>
    /// Serves both as the text looked for in a currency's identifier and as the destination on the
    /// top bar, so changing it changes both; the same holds for the gem. Must stay lower case, as
    /// it is compared with a lowered identifier.
    /// </summary>
    public const string COIN_IDENTIFIER = "coin";
    public const string GEM_IDENTIFIER = "gem";
    /// <summary>
    /// Also the destination for coupons, for assets and for currencies that are neither coin nor
    /// gem.
    /// </summary>
    public const string AVATAR_DESTINATION = "avatar";
    public const string COUPON_IDENTIFIER = "coupon";

    /// <summary>
    /// A function and not the data itself, so that data registered after the mapper was made is
    /// still found.
    /// </summary>
    private readonly Func<SupportBaseDataContainer?> supportBaseData;

    public ShopPackageRewardMapper() : this(() => ServiceLocator.FindOrNull<SupportBaseDataContainer>())
    {
    }

    /// <param name="supportBaseData">The supporters' reference data, asked each time a supporter is mapped.</param>
    public ShopPackageRewardMapper(Func<SupportBaseDataContainer?> supportBaseData) => this.supportBaseData = supportBaseData;

    /// <summary>
    /// Returns an empty list, never null, for a null package or one without items or supporter.
    /// </summary>
    public IReadOnlyList<GrantedRewardPresentationItem> Map(ShopPackageModel? shopPackageModel)
    {
        if (shopPackageModel is null)
            return [];
        List<GrantedRewardPresentationItem> items = [];
        foreach (var packageItem in shopPackageModel.GetAttribute<ShopPackageItemsAttribute>()?.Items ?? [])
        {
            // A null here means the item is empty, has an amount below 1 or is of an unsupported
            // kind; the remaining items are still mapped.
            if (MapItem(packageItem?.Item) is { } mapped)
                items.Add(mapped);
        }

        if (MapSupporter(shopPackageModel) is { } supporter)
            items.Add(supporter);
        return items.AsReadOnly();
    }

    private static GrantedRewardPresentationItem? MapItem(Item? item)
    {
        switch (item)
        {
            case null:
                return null;
            // Stands before the general currency case because the first match wins: here the
            // coupon gets its fixed identifier and its own visual, which the general case would
            // not give it.
            case NormalCurrency<CouponCurrency> coupon:
                if (coupon.Amount < 1)
                    return null;
                List<CurrencyRewardAttribute> couponAttributes = [];
                if (VisualUrl(coupon) is { } couponUrl)
                    couponAttributes.Add(new RemoteVisualAttribute(couponUrl));
                // Added whether or not there is a picture address, so a coupon can still be told
                // apart by its slug or identifier.
                couponAttributes.Add(new CouponVisualAttribute(VisualIdentifier(coupon)));
                return new(new CurrencyRewardItem(COUPON_IDENTIFIER, coupon.Amount, RewardAttributes<CurrencyRewardAttribute>.Of([.. couponAttributes])),
                    new RewardDestinationId(AVATAR_DESTINATION));
            case Currency currency:
                if (currency.Amount < 1)
                    return null;
                // Lowered because CurrencyDestination compares case-sensitively: "Gem" becomes
                // "gem" and flies to the gem counter. A missing identifier becomes empty and flies
                // to the avatar.
                var identifier = (currency.Identifier ?? "").ToLowerInvariant();
                var attributes = VisualUrl(currency) is { } url
                    ? RewardAttributes<CurrencyRewardAttribute>.Of(new RemoteVisualAttribute(url))
                    : RewardAttributes<CurrencyRewardAttribute>.Empty;
                return new(new CurrencyRewardItem(identifier, currency.Amount, attributes), new RewardDestinationId(CurrencyDestination(identifier)));
            case Asset asset:
                // An asset of a type not listed in AssetTypeOf is logged and left out, so a new
                // kind of asset must be added there to be shown.
                if (AssetTypeOf(asset) is not { } assetType)
                {
                    Log.Warning("[RewardReceiver] Shop asset '" + asset.Identifier + "' has an unsupported asset type and is not presented.");
                    return null;
                }

                List<AssetRewardAttribute> assetAttributes = [];
                if (VisualUrl(asset) is { } assetUrl)
                    assetAttributes.Add(new RemoteVisualAttribute(assetUrl));
                // Only a loan with a positive duration gets the attribute; one of zero length is
                // presented like an owned asset.
                if (asset.GetAttribute<LoanItemAttribute>() is { Duration: var duration } && duration > TimeSpan.Zero)
                    assetAttributes.Add(new LoanDurationAttribute(duration));
                return new(new AssetRewardItem(VisualIdentifier(asset), assetType, RewardAttributes<AssetRewardAttribute>.Of([.. assetAttributes])),
                    new RewardDestinationId(AVATAR_DESTINATION));
            default:
                Log.Warning("[RewardReceiver] Shop item '" + item.Identifier + "' has an unsupported kind and is not presented.");
                return null;
        }
    }

    /// <summary>
    /// Looks for the word anywhere in the identifier, so "bonus_coin" goes to the coin counter.
    /// Coin is tested first and wins if both words occur.
    /// </summary>
    private static string CurrencyDestination(string identifier) =>
        identifier.Length == 0 ? AVATAR_DESTINATION
        : identifier.Contains(COIN_IDENTIFIER, StringComparison.Ordinal) ? COIN_IDENTIFIER
        : identifier.Contains(GEM_IDENTIFIER, StringComparison.Ordinal) ? GEM_IDENTIFIER
        : AVATAR_DESTINATION;

    private static RewardAssetType? AssetTypeOf(Asset asset) => asset switch
    {
        NormalAsset<Sticker> => RewardAssetType.Sticker,
        NormalAsset<Avatar> => RewardAssetType.Avatar,
        NormalAsset<TableItem> => RewardAssetType.TableItem,
        NormalAsset<DecorativeChair> => RewardAssetType.DecorativeItem,
        _ => null,
    };

    /// <summary>
    /// A missing, empty or blank address gives null, so callers add no remote visual for it.
    /// </summary>
    private static string? VisualUrl(Item item) =>
        item.GetAttribute<ItemVisualURLAttribute>()?.URL is { } url && !string.IsNullOrWhiteSpace(url) ? url : null;

    /// <summary>
    /// Prefers the slug, and uses the item's identifier when the slug is missing or blank.
    /// </summary>
    private static string VisualIdentifier(Item item) =>
        item.GetAttribute<ItemVisualSlugAttribute>()?.Slug is { } slug && !string.IsNullOrWhiteSpace(slug) ? slug : item.Identifier;

    private GrantedRewardPresentationItem? MapSupporter(ShopPackageModel model)
    {
        if (model.GetAttribute<ShopPackageSupporterAttribute>()?.SupporterType is not { } supporterType || string.IsNullOrWhiteSpace(supporterType))
            return null;
        // Built without a destination, unlike the items above.
        return new(new SupporterRewardItem(supporterType, ResolveSupporterAttributes(supporterType)));
    }

    /// <summary>
    /// The label is an extra: when the data, the tier or the text is missing, the result is empty
    /// attributes and the supporter is still presented.
    /// </summary>
    private RewardAttributes<SupporterRewardAttribute> ResolveSupporterAttributes(string supporterType)
    {
        try
        {
            if (supportBaseData() is not { } data)
                return RewardAttributes<SupporterRewardAttribute>.Empty;
            var tier = data.RetrieveSupporterTypeTier(supporterType);
            // Tier 0 is treated as having no label, so the translations are not even asked for.
            if (tier == 0)
                return RewardAttributes<SupporterRewardAttribute>.Empty;
            var labels = data.GetSupportTiersTranslates();
            // The labels are keyed by the tier written as text, so tier 2 looks up "2"; the
            // invariant culture keeps that key independent of the device's language. A blank label
            // counts as none.
            return labels is not null && labels.TryGetValue(tier.ToString(System.Globalization.CultureInfo.InvariantCulture), out var label)
                && !string.IsNullOrWhiteSpace(label)
                ? RewardAttributes<SupporterRewardAttribute>.Of(new SupporterTierAttribute(label))
                : RewardAttributes<SupporterRewardAttribute>.Empty;
        }
        catch (Exception error)
        {
            // An error in the reference data costs only the label; without this catch it would
            // stop Map and lose the items already mapped.
            Log.Warning("[ShopPackageRewardMapper] The tier label for supporter '" + supporterType + "' could not be resolved: " + error.Message);
            return RewardAttributes<SupporterRewardAttribute>.Empty;
        }
    }
}
