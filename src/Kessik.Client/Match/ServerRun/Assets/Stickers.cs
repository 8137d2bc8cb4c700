/*
 * Translates the loader's stickers into the match's own sticker types, one for still pictures and
 * one for rigs. Initialize must run first: it reads, filters and maps them into one list, which
 * both GetAllStickerAssets and GetAsset then serve without going back to the loader.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using LoadedSticker = Kessik.Client.Net.Assets.StickerAsset;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>A sticker a player shows on their seat.</summary>
public interface StickerAsset : Asset<string>;

public interface StickerImageAsset : StickerAsset;

public interface StickerAnimationAsset : StickerAsset;

public interface StickerAssetContainer : AssetContainer<string, StickerAsset?>
{
    /// <summary>Every sticker that may be shown, in the loader's order.</summary>
    IReadOnlyList<StickerAsset> GetAllStickerAssets();
}

public sealed class StickerSpriteUnityAsset(string id, Sprite? sprite) : StickerImageAsset
{
    public string id { get; } = id;

    public Sprite? sprite { get; } = sprite;

    public string GetIdentifier() => id;

    public Sprite? GetSprite() => sprite;
}

public sealed class StickerSpineUnityAsset(string id, Rig? skeletonData, string? animationState) : StickerAnimationAsset
{
    public string id { get; } = id;

    public Rig? skeletonData { get; } = skeletonData;

    public string? animationState { get; } = animationState;

    public string GetIdentifier() => id;

    public Rig? GetSkeletonData() => skeletonData;

    public string? GetAnimationState() => animationState;
}

/// <summary>The active stickers of the "local" loader, read once when the match opens; their ids count letter case.</summary>
public sealed class UnityStickerAssetContainer(Func<AssetLoader>? loader = null) : UnityAssetContainer, StickerAssetContainer
{
    /// <summary>
    /// Empty until Initialize runs, so an earlier lookup finds null. Initialize puts a new list
    /// here rather than changing the old one.
    /// </summary>
    private List<StickerAsset> stickerAssets = [];

    public override void Initialize()
    {
        Log.Info("[StickerAssetContainer] Initialize");
        // The loader is asked for here, not in the constructor, so the container can be built
        // before the local loader is needed.
        var all = (loader ?? (() => AssetManagerService.Local))().GetAllAssetsOfType<LoadedSticker>();
        // Of an active picture, an inactive one and an active default, only the first is kept.
        // OfType also drops the nulls Map returns for other kinds.
        stickerAssets = [.. all.Where(sticker => sticker is { IsActive: true, IsDefaultAsset: false }).Select(Map).OfType<StickerAsset>()];
    }

    public IReadOnlyList<StickerAsset> GetAllStickerAssets() => stickerAssets;

    /// <summary>
    /// Where two stickers share an id, the earlier in the loader's order wins; an unknown id gives
    /// null.
    /// </summary>
    public Task<StickerAsset?> GetAsset(string identifier) =>
        Task.FromResult(stickerAssets.FirstOrDefault(sticker => sticker.GetIdentifier() == identifier));

    /// <summary>
    /// A new loaded kind needs a case here, or its stickers are left out silently.
    /// </summary>
    private static StickerAsset? Map(LoadedSticker sticker) => sticker switch
    {
        StickerSpriteAsset image => new StickerSpriteUnityAsset(image.AssetId, image.Sprite),
        StickerSpineAsset animated => new StickerSpineUnityAsset(animated.AssetId, animated.SkeletonDataAsset, animated.StartingAnimation),
        _ => null,
    };
}
