using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// Every container of the supporters' pictures, handed out by the interface a caller asks for: the first of its list that is
/// one, or none.
/// </summary>
public sealed class SupporterAssetProvider(IReadOnlyList<UnityAssetContainer> assetContainers) : AssetProvider, SupporterBadges
{
    /// <summary>Every container, downloading through the app's image downloader, with the shipped pictures as defaults.</summary>
    public SupporterAssetProvider() : this(Shipped(null))
    {
    }

    public IReadOnlyList<UnityAssetContainer> assetContainers { get; } = assetContainers;

    /// <summary>The containers, with a loader of pictures of their own, as a test gives them.</summary>
    public static IReadOnlyList<UnityAssetContainer> Shipped(Func<string, Task<Sprite?>>? load) =>
    [
        new SupportNameBackgroundUnityAssetContainer(SupporterShippedArt.Pill(), load),
        new SupportBannerBackgroundUnityAssetContainer(SupporterShippedArt.Panel(), load),
        new MatchMakingSupportBannerBackgroundUnityAssetContainer(SupporterShippedArt.Panel(200, 80), load),
        new SupportTypeBadgeUnityAssetContainer(SupporterShippedArt.Badge(), load),
        new RepliedSupportTabBackgroundUnityAssetContainer(SupporterShippedArt.ReplyPanel(), load),
        new RepliedMatchMakingSupportBackgroundUnityAssetContainer(SupporterShippedArt.ReplyPanel(), load),
        new PurchaseTypeRibbonUnityAssetContainer(SupporterShippedArt.Ribbon(), load),
        new SupportTabMentionedPlayerNameBackgroundUnityAssetContainer(SupporterShippedArt.Pill(), load),
        new MatchMakingMentionedPlayerNameBackgroundUnityAssetContainer(SupporterShippedArt.Pill(), load),
        new BottomSectionBackgroundUnityAssetContainer(SupporterShippedArt.Bottom(), load),
        new RelationIconUnityAssetContainer(SupporterShippedArt.Icon(), load),
        new ReactionIconUnityAssetContainer(SupporterShippedArt.Icon(), load),
        new SupportInfoTypeBannerUnityAssetContainer(SupporterShippedArt.Info(), load),
        new SocialMediaIconUnityAssetContainer(
            [.. Enum.GetValues<SocialMediaType>().Select(network => new SocialMediaIconSpriteAsset(network, SupporterShippedArt.Network(network)))]),
        new SupporterAvatarIconUnityAssetContainer(),
    ];

    /// <summary>None when the provider holds no badges' container, which the log says.</summary>
    public async Task<Sprite?> BadgeOf(string supportType)
    {
        if (GetAssetContainer<SupportTypeBadgeAssetContainer>() is not { } container)
        {
            Log.Error("[SupporterAssetProvider] No badges' container is there; '" + supportType + "' has no badge.");
            return null;
        }

        return await container.GetAsset(supportType) is SupportTypeBadgeSpriteAsset badge ? badge.GetIcon() : null;
    }

    /// <summary>Lets every container find the reference data, in list order; again only stores it again.</summary>
    public async Task Initialize()
    {
        foreach (var container in assetContainers)
            await container.Initialize();
    }

    public T? GetAssetContainer<T>() where T : class => assetContainers.OfType<T>().FirstOrDefault();
}
