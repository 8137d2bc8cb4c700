using Infrastructure.ImageDownloader;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Core.Services;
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

/// <summary>
/// A container that finds a picture's address in the reference data, downloads it, and shows its shipped picture when there
/// is no address or the download fails. A lookup that fails (an identifier it does not know, a theme without the style it
/// needs, a use before <see cref="Initialize"/>) answers none. Nothing is kept between calls: the downloader keeps its own
/// files. A large panel's borders are the view's, which slices whichever picture it is given.
/// </summary>
public abstract class SupporterImageContainer<TAsset>(Sprite defaultSprite, Func<string, Task<Sprite?>>? load) : UnityAssetContainer
    where TAsset : class
{
    private readonly Func<string, Task<Sprite?>> load = load ?? (url => ImageDownloader.Get().Load(url));

    public Sprite defaultSprite { get; } = defaultSprite;

    protected SupportBaseDataContainerService? service { get; private set; }

    public override Task Initialize()
    {
        service = ServiceLocator.Find<SupportBaseDataContainerService>();
        return Task.CompletedTask;
    }

    /// <summary>The lookup's answer: none when it failed, else the record of the picture at the address, or of the default.</summary>
    protected async Task<TAsset?> Dressed(string identifier, Lookup found, Func<string, Sprite, TAsset> record)
    {
        if (service is null || !found.Succeeded)
            return null;
        var sprite = string.IsNullOrEmpty(found.Url) ? null : await load(found.Url);
        return record(identifier, sprite ?? defaultSprite);
    }

    /// <summary>A support type of exactly that slug.</summary>
    protected SupportTypeDto? TypeOf(string slug) => service?.GetSupportTypes()?.FirstOrDefault(type => type?.Slug == slug);

    protected readonly record struct Lookup(bool Succeeded, string? Url)
    {
        public static Lookup Failed => new(false, null);

        public static Lookup At(string? url) => new(true, url);
    }
}

/// <summary>A container of a support type's picture in its large or compact style.</summary>
public abstract class SupportTypeImageContainer<TAsset>(
    Sprite defaultSprite, Func<string, Task<Sprite?>>? load, Func<SupportTheme, (bool HasStyle, string? Url)> pick, bool unknownIsDefault = false)
    : SupporterImageContainer<TAsset>(defaultSprite, load) where TAsset : class
{
    protected Task<TAsset?> Get(string identifier, Func<string, Sprite, TAsset> record)
    {
        var type = TypeOf(identifier);
        var found = type switch
        {
            null => unknownIsDefault ? Lookup.At(null) : Lookup.Failed,
            { Theme: null } => Lookup.At(null),
            { Theme: { } theme } => pick(theme) is (true, var url) ? Lookup.At(url) : Lookup.Failed,
        };
        return Dressed(identifier, found, record);
    }

    protected static (bool, string?) Full(SupportTheme theme, Func<SupportTabTheme, string?> field) =>
        theme.FullStyle is { } style ? (true, field(style)) : (false, null);

    protected static (bool, string?) Compact(SupportTheme theme, Func<MatchMakingSupportTheme, string?> field) =>
        theme.CompactStyle is { } style ? (true, field(style)) : (false, null);
}

public sealed class SupportNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupporterNameBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.SupporterNameBackgroundImageUrl), unknownIsDefault: true),
        SupporterNameBackgroundAssetContainer
{
    public Task<SupporterNameBackgroundAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupporterNameBackgroundSpriteAsset(id, sprite));
}

public sealed class SupportBannerBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBannerAsset>(defaultSprite, load, theme => Full(theme, style => style.PanelBackgroundUrl)),
        SupportTabBannerBackgroundAssetContainer
{
    public Task<SupportTypeBannerAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBannerSpriteAsset(id, sprite));
}

public sealed class MatchMakingSupportBannerBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBannerAsset>(defaultSprite, load, theme => Compact(theme, style => style.PanelBackgroundUrl)),
        MatchMakingSupportBannerBackgroundAssetContainer
{
    public Task<SupportTypeBannerAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBannerSpriteAsset(id, sprite));
}

public sealed class SupportTypeBadgeUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<SupportTypeBadgeAsset>(defaultSprite, load, theme => Full(theme, style => style.BadgeIconUrl)),
        SupportTypeBadgeAssetContainer
{
    public Task<SupportTypeBadgeAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new SupportTypeBadgeSpriteAsset(id, sprite));
}

public sealed class RepliedSupportTabBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<RepliedSupportBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.ReplyPanelImageUrl)),
        RepliedSupportTabBackgroundAssetContainer
{
    public Task<RepliedSupportBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new RepliedSupportBackgroundSpriteAsset(id, sprite));
}

public sealed class RepliedMatchMakingSupportBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<RepliedSupportBackgroundAsset>(defaultSprite, load, theme => Compact(theme, style => style.ReplyPanelImageUrl)),
        RepliedMatchMakingSupportBackgroundAssetContainer
{
    public Task<RepliedSupportBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new RepliedSupportBackgroundSpriteAsset(id, sprite));
}

public sealed class PurchaseTypeRibbonUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<PurchaseTypeRibbonAsset>(defaultSprite, load, theme => Full(theme, style => style.RibbonImageUrl)),
        PurchaseTypeRibbonAssetContainer
{
    public Task<PurchaseTypeRibbonAsset?> GetAsset(string identifier) => Get(identifier, (id, sprite) => new PurchaseTypeRibbonSpriteAsset(id, sprite));
}

public sealed class SupportTabMentionedPlayerNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<MentionedPlayerNameBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.MentionedNameBackgroundImageUrl)),
        SupportTabMentionedPlayerNameBackgroundAssetContainer
{
    public Task<MentionedPlayerNameBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new MentionedPlayerNameBackgroundSpriteAsset(id, sprite));
}

public sealed class MatchMakingMentionedPlayerNameBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<MentionedPlayerNameBackgroundAsset>(defaultSprite, load, theme => Compact(theme, style => style.MentionedNameBackgroundImageUrl)),
        MatchMakingMentionedPlayerNameBackgroundAssetContainer
{
    public Task<MentionedPlayerNameBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new MentionedPlayerNameBackgroundSpriteAsset(id, sprite));
}

public sealed class BottomSectionBackgroundUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupportTypeImageContainer<BottomPanelBackgroundAsset>(defaultSprite, load, theme => Full(theme, style => style.BottomPanelBackgroundImageUrl)),
        BottomSectionBackgroundAssetContainer
{
    public Task<BottomPanelBackgroundAsset?> GetAsset(string identifier) =>
        Get(identifier, (id, sprite) => new BottomPanelBackgroundSpriteAsset(id, sprite));
}

/// <summary>A relation's icon, its slug matched in any letter case.</summary>
public sealed class RelationIconUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<RelationIconAsset>(defaultSprite, load), RelationIconAssetContainer
{
    public Task<RelationIconAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        service?.GetMentionTypes()?.FirstOrDefault(type => string.Equals(type?.Slug, identifier, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Lookup.At(found.IconUrl)
            : Lookup.Failed,
        (id, sprite) => new RelationIconSpriteAsset(id, sprite));
}

/// <summary>A reaction's icon, its slug matched in any letter case.</summary>
public sealed class ReactionIconUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<ReactionIconAsset>(defaultSprite, load), ReactionIconAssetContainer
{
    public Task<ReactionIconAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        service?.GetReactions()?.FirstOrDefault(reaction => string.Equals(reaction?.Slug, identifier, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Lookup.At(found.IconUrl)
            : Lookup.Failed,
        (id, sprite) => new ReactionIconSpriteAsset(id, sprite));
}

/// <summary>A tier's row picture of the tiers' popup; a type without a row shows the shipped picture.</summary>
public sealed class SupportInfoTypeBannerUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<SupportInfoTypeAsset>(defaultSprite, load), SupportInfoTypeBannerAssetContainer
{
    public Task<SupportInfoTypeAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        Lookup.At(service?.GetSupportInfoModels()?.Select(model => model.GetAttribute<SupportInfoBannerTypeAttribute>())
            .FirstOrDefault(type => type?.SupportType == identifier)?.ImageUrl),
        (id, sprite) => new SupportInfoTypeSpriteAsset(id, sprite));
}

/// <summary>The networks' icons, which ship with the app; a network without one answers none.</summary>
public sealed class SocialMediaIconUnityAssetContainer(IReadOnlyList<SocialMediaIconSpriteAsset> assets) : UnityAssetContainer, SocialMediaIconAssetContainer
{
    public IReadOnlyList<SocialMediaIconSpriteAsset> assets { get; } = assets;

    public Task<SocialMediaIconAsset?> GetAsset(SocialMediaType identifier) =>
        Task.FromResult<SocialMediaIconAsset?>(assets.FirstOrDefault(asset => asset.id == identifier));
}
