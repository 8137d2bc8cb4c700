using Kessik.Client.App.Users;
using Kessik.Client.Net.Assets.Online;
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

public sealed class AssetManagerServiceImplementation_Installer : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AssetManagerServiceImplementation(new Dictionary<string, AssetLoader>
    {
        [AssetSources.Local] = new LocalAssetLoader("", DynamicAssetMapper.CreateWithAllConverters()),
        [AssetSources.Online] =
            new OnlineAssetLoader(new OnlineAssetCatalogImplementation(), new FilePersistentAssetStore("AssetCache")),
    }));
}

/// <summary>Has the core layer install the asset service.</summary>
public sealed class AssetManagerConfig : BaseFeatureConfig
{
    public AssetManagerConfig() => installerType = InstallerType.AssetManager;
}
