using System.Globalization;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>The supporters as the shop's supporter packages read them: the reference data's tiers and the feature's pictures.</summary>
public sealed class SupportersInTheShop : ShopSupporters
{
    private SupporterAssetProvider? shipped;

    /// <summary>The first type of exactly that slug gives its tier, written in decimal (the empty text for none) and looked up.</summary>
    public bool TryGetTierLabel(string supportType, out string? tierLabel)
    {
        tierLabel = null;
        var data = ServiceLocator.FindOrNull<SupportBaseDataContainerService>();
        if (data?.GetSupportTypes()?.FirstOrDefault(type => type.Slug == supportType) is not { } known)
            return false;
        var tier = known.Tier?.ToString(CultureInfo.InvariantCulture) ?? "";
        tierLabel = data.GetSupportTiersTranslates()?.GetValueOrDefault(tier);
        return true;
    }

    public AssetProvider Pictures()
    {
        if (Stage.Find<AdvanceSupporterFeatureInitializer>(includeInactive: true)?.assetProvider is { } own)
            return own;
        shipped ??= new SupporterAssetProvider(SupporterAssetProvider.Shipped(null));
        // The containers look their pictures up in the reference data, once it is there.
        if (ServiceLocator.FindOrNull<SupportBaseDataContainerService>() is not null)
            _ = shipped.Initialize();
        return shipped;
    }
}
