using Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Net.Assets;

/// <summary>
/// The art that ships with the game: the records of the folders it is given, then the shop's.
/// </summary>
public sealed class LocalAssetLoader : AssetLoader
{
    public const string DefaultId = "Default";
    public const string StickerFolder = "StickerAssets", AvatarFolder = "AvatarAssets", HandFolder = "HandAssets";
    public const string StickerPathPrefix = $"{StickerFolder}/StickerAsset_";
    public const string AvatarPathPrefix = $"{AvatarFolder}/AvatarAsset_";
    public const string HandPathPrefix = $"{HandFolder}/";

    private static readonly string[] DynamicAssetFolders =
    [
        AvatarFolder, "GroupAvatarAssetManager", "GroupGiftAsset", "GroupBannerAsset", "GroupAvatarFrameAssets",
        "ShopItemAssets", HandFolder,
    ];

    private static readonly ShopShelf[] Shelves =
    [
        ShopShelf.Of<UnityStickerImageAsset>(
            StickerFolder, StickerPathPrefix, [typeof(StickerAsset), typeof(StickerSpriteAsset), typeof(SpriteAsset)],
            (art, id) => new StickerSpriteAsset(id ??= art.id, art.sprite, 0, true, id == DefaultId, false)),
        ShopShelf.Of<UnityStickerAnimationAsset>(
            StickerFolder, StickerPathPrefix, [typeof(StickerAsset), typeof(StickerSpineAsset), typeof(SpineAsset)],
            (art, id) => new StickerSpineAsset(
                id ??= art.id, art.skeletonDataAsset, art.animationName, 0, true, id == DefaultId, false)),
        ShopShelf.Of<UnityAvatarAsset>(
            AvatarFolder, AvatarPathPrefix, [typeof(AvatarAsset)],
            (art, id) => new AvatarAsset(id ?? art.id, art.icon, art.skeletonDataAsset, art.animationName, art.gender)),
        ShopShelf.Of<UnityHandAsset>(
            HandFolder, HandPathPrefix, [typeof(HandAsset)],
            (art, id) => new HandAsset(
                id ?? art.id, art.icon, art.skeletonDataAsset,
                [.. art.gestures.Select(g => new HandGestureAnimation(g.gesture, g.animationName))])),
    ];

    private readonly IReadOnlyList<string> folders;
    private readonly DynamicAssetMapper mapper;

    // Only a loader made for the folders in use leaves out the shop's containers of the kinds not in use.
    private readonly bool isConfigured;

    /// <param name="resourcesRoot">The one folder to look in; empty for the folders of every shipped kind.</param>
    public LocalAssetLoader(string resourcesRoot, DynamicAssetMapper mapper)
        : this(resourcesRoot == "" ? DynamicAssetFolders : [resourcesRoot], mapper, isConfigured: false)
    {
    }

    /// <param name="folders">The folders of the kinds in use; the others are not looked in.</param>
    public LocalAssetLoader(IReadOnlyList<string> folders, DynamicAssetMapper mapper) : this(folders, mapper, isConfigured: true)
    {
    }

    private LocalAssetLoader(IReadOnlyList<string> folders, DynamicAssetMapper mapper, bool isConfigured) =>
        (this.folders, this.mapper, this.isConfigured) = (folders, mapper, isConfigured);

    private ILookup<string, DynamicAsset> Assets => field ??=
        folders.SelectMany(Resources.LoadAll<DynamicAsset>).ToLookup(art => art.uniqueID);

    public BaseAsset GetAsset(string assetId) => mapper.Map(Assets[assetId].FirstOrDefault());

    /// <summary>Makes the index of the records now, which their first use would otherwise wait for.</summary>
    public void ReadIndex() => _ = Assets;

    public Task<BaseAsset> GetAssetAsync(string assetId) => Task.FromResult(GetAsset(assetId));

    public T? GetAssetOfType<T>(string assetId) where T : class, BaseAsset
    {
        var id = AssetLoader.IdToShow<T>(assetId);
        return Assets[id].Select(mapper.Map).Concat(ShelvesOf<T>().Select(shelf => shelf.Find(id))).OfType<T>().FirstOrDefault();
    }

    public IReadOnlyList<T> GetAllAssetsOfType<T>() where T : class, BaseAsset =>
        [.. Assets.SelectMany(sameId => sameId).Select(mapper.Map)
            .Concat(ShelvesOf<T>().SelectMany(shelf => shelf.List())).OfType<T>()];

    private IEnumerable<ShopShelf> ShelvesOf<T>() =>
        Shelves.Where(shelf => shelf.Kinds.Contains(typeof(T)) && (!isConfigured || folders.Contains(shelf.Folder)));

    /// <summary>One kind of the shop's containers, and exactly which kinds of asset it answers for.</summary>
    private sealed record ShopShelf(string Folder, Type[] Kinds, Func<string, BaseAsset?> Find, Func<IEnumerable<BaseAsset>> List)
    {
        public static ShopShelf Of<T>(string folder, string prefix, Type[] kinds, Func<T, string?, BaseAsset> build)
            where T : class => new(
            folder,
            kinds,
            id => Resources.Find<T>(prefix + id) is { } art ? build(art, id) : null,
            () => Resources.LoadAll<T>(folder).Select(art => build(art, null)));
    }
}
