using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>What marks the seat of an eliminated player: a grave, a picture or an animation.</summary>
public interface EliminatedItemAsset : Asset<string>;

public interface EliminatedItemAssetContainer : AssetContainer<string, EliminatedItemAsset>;

/// <summary>An eliminated item that ships with the game, under its name in the folder of eliminated items.</summary>
public abstract class UnityEliminatedItemAsset(string id) : ConfigurationAsset, EliminatedItemAsset
{
    public string Id { get; } = id;

    public string GetIdentifier() => Id;
}

public sealed class EliminatedItemImageAsset(string id, Sprite sprite) : UnityEliminatedItemAsset(id)
{
    public Sprite sprite { get; } = sprite;

    public Sprite GetSprite() => sprite;
}

public sealed class EliminatedItemAnimationAsset(string id, Rig skeletonDataAsset, string animationName) : UnityEliminatedItemAsset(id)
{
    public Rig SkeletonDataAsset { get; } = skeletonDataAsset;

    public string AnimationName { get; } = animationName;
}

/// <summary>
/// An address is downloaded; any other identifier names an item shipped in <see cref="resourcesSubDir"/>; an item that is
/// neither gives the default grave.
/// </summary>
public sealed class EliminatedItemUnityAssetContainer(Sprite defaultSprite, UnityEliminatedItemAsset defaultEliminatedItemAsset)
    : RemoteSpriteAssetContainer(defaultSprite), EliminatedItemAssetContainer
{
    public const string DefaultFolder = "EliminatedAssets";

    /// <summary>
    /// Files every grave drawn in the items' art under <see cref="DefaultFolder"/>. The game's content does it as it is
    /// mounted, once a process, so that it holds whatever static state is later put back.
    /// </summary>
    public static void RegisterShipped()
    {
        foreach (var grave in Content.ShippedItems.Slugs.Where(slug => slug.StartsWith("grave_", StringComparison.Ordinal)))
            Resources.Register<UnityEliminatedItemAsset>(
                $"{DefaultFolder}/{grave}", () => new EliminatedItemImageAsset(grave, Resources.Load<Sprite>($"{Content.ShippedItems.Folder}/{grave}")));
    }

    public EliminatedItemUnityAssetContainer() : this(
        Resources.Load<Sprite>("Art/Items/grave_plain"),
        new EliminatedItemImageAsset("grave_plain", Resources.Load<Sprite>("Art/Items/grave_plain")))
    {
    }

    public string resourcesSubDir { get; init; } = DefaultFolder;

    public UnityEliminatedItemAsset defaultEliminatedItemAsset { get; } = defaultEliminatedItemAsset;

    public async Task<EliminatedItemAsset> GetAsset(string identifier)
    {
        if (IsWebAddress(identifier) && await GetImageAsset(identifier) is UnityViewSprite image)
            return new EliminatedItemImageAsset(identifier, image.sprite);
        return Resources.Find<UnityEliminatedItemAsset>($"{resourcesSubDir}/{identifier}") ?? defaultEliminatedItemAsset;
    }

    private static bool IsWebAddress(string identifier) =>
        Uri.TryCreate(identifier, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
