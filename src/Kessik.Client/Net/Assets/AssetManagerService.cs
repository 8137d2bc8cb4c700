using Kessik.Client.Net.Assets.Online;
using Kessik.Client.Player.Users;
using Kessik.Core.Configuration;
using Kessik.Core.Services;

namespace Kessik.Client.Net.Assets;

public static class AssetSources
{
    public const string Local = "local";
    public const string Online = "online";
}

public interface AssetLoader
{
    /// <summary>A <see cref="NullAsset"/> when there is none.</summary>
    BaseAsset GetAsset(string assetId);

    /// <summary>
    /// Null when there is none of that kind. An avatar that the locale does not allow is replaced by one that it does.
    /// </summary>
    T? GetAssetOfType<T>(string assetId) where T : class, BaseAsset;

    Task<BaseAsset> GetAssetAsync(string assetId);

    IReadOnlyList<T> GetAllAssetsOfType<T>() where T : class, BaseAsset;

    protected static string IdToShow<T>(string assetId) =>
        typeof(T) == typeof(AvatarAsset) && ServiceLocator.FindOrNull<AvatarRestrictionService>() is { } restriction
            ? restriction.GetDisplayAvatarId(assetId)
            : assetId;
}

/// <summary>Cosmetic art by its id. There is no fallback from one source to the other.</summary>
public interface AssetManagerService : Service
{
    /// <summary>The loader of the art that ships with the game, which is the one that features use.</summary>
    static AssetLoader Local => ServiceLocator.Find<AssetManagerService>().GetLoader(AssetSources.Local);

    AssetLoader GetLoader(string defaultSource);
}

public sealed class AssetManagerServiceImplementation(IReadOnlyDictionary<string, AssetLoader> assetLoaders) : AssetManagerService
{
    public AssetLoader GetLoader(string defaultSource) => assetLoaders[defaultSource];
}

public sealed class AssetManagerServiceImplementation_Installer(AssetManagerConfig? config = null) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AssetManagerServiceImplementation(new Dictionary<string, AssetLoader>
    {
        [AssetSources.Local] =
            new LocalAssetLoader((config ?? new AssetManagerConfig()).UsedDirectories(), DynamicAssetMapper.CreateWithAllConverters()),
        [AssetSources.Online] =
            new OnlineAssetLoader(new OnlineAssetCatalogImplementation(), new FilePersistentAssetStore("AssetCache")),
    }));
}

/// <summary>
/// Has the core layer install the asset service, and says which kinds of shipped art it looks in, and where each kind lies.
/// A kind whose manager is not used is not looked in.
/// </summary>
public sealed class AssetManagerConfig : BaseFeatureConfig
{
    public AssetManagerConfig() => installerType = InstallerType.AssetManager;

    public bool cardAssetManagerIsUsed { get; init; } = true;
    public string cardAssetsDir { get; init; } = "CardAssets";

    public bool avatarAssetManagerIsUsed { get; init; } = true;
    public string avatarAssetsDir { get; init; } = LocalAssetLoader.AvatarFolder;

    public bool ShopitemAssetManagerIsUsed { get; init; } = true;
    public string ShopItemAssetsDir { get; init; } = "ShopItemAssets";

    public bool StickerAssetManagerIsUsed { get; init; } = true;
    public string StickerAssetsDir { get; init; } = LocalAssetLoader.StickerFolder;

    public bool PhotoAssetManagerIsUsed { get; init; } = true;
    public string PhotoAssetsDir { get; init; } = "PhotoAssets";

    public bool GroupAvatarAssetManagerIsUsed { get; init; } = true;
    public string GroupAvatarAssetsDir { get; init; } = "GroupAvatarAssetManager";

    public bool GroupGiftAssetManagerIsUsed { get; init; } = true;
    public string GroupGiftAssetsDir { get; init; } = "GroupGiftAsset";

    public bool GroupBannerAssetManagerIsUsed { get; init; } = true;
    public string GroupBannerAssetDir { get; init; } = "GroupBannerAsset";

    public bool GroupAvatarFrameAssetManagerIsUsed { get; init; } = true;
    public string GroupAvatarFrameAssetDir { get; init; } = "GroupAvatarFrameAssets";

    public bool HandAssetManagerIsUsed { get; init; } = true;
    public string HandAssetsDir { get; init; } = LocalAssetLoader.HandFolder;

    /// <summary>The folders of the kinds in use, in the order above.</summary>
    public IReadOnlyList<string> UsedDirectories() =>
    [
        .. new (bool IsUsed, string Dir)[]
        {
            (cardAssetManagerIsUsed, cardAssetsDir), (avatarAssetManagerIsUsed, avatarAssetsDir),
            (ShopitemAssetManagerIsUsed, ShopItemAssetsDir), (StickerAssetManagerIsUsed, StickerAssetsDir),
            (PhotoAssetManagerIsUsed, PhotoAssetsDir), (GroupAvatarAssetManagerIsUsed, GroupAvatarAssetsDir),
            (GroupGiftAssetManagerIsUsed, GroupGiftAssetsDir), (GroupBannerAssetManagerIsUsed, GroupBannerAssetDir),
            (GroupAvatarFrameAssetManagerIsUsed, GroupAvatarFrameAssetDir), (HandAssetManagerIsUsed, HandAssetsDir),
        }.Where(kind => kind.IsUsed).Select(kind => kind.Dir),
    ];
}
