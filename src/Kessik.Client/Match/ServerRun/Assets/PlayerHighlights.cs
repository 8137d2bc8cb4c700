/*
 * Pairs each of three seat lights with a rig tinted in its colour and the name of the clip to play
 * on it. The container keeps these entries in a list in memory, and GetAsset searches it by
 * identifier and wraps the hit in an already completed task, so nothing is loaded at lookup.
 */
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Rigs;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The light around a seat that asks for attention.</summary>
public enum PlayerHighLightAssetIdentifier
{
    White = 0,
    Green = 1,
    Yellow = 2,
}

public interface PlayerHighLightAsset : Asset<PlayerHighLightAssetIdentifier>;

public interface PlayerHighlightAssetContainer : AssetContainer<PlayerHighLightAssetIdentifier, PlayerHighLightAsset>;

public sealed class PlayerHightlightUnityAsset(PlayerHighLightAssetIdentifier assetIdentifier, Rig skeletonData, string animationName)
    : ConfigurationAsset, PlayerHighLightAsset
{
    public PlayerHighLightAssetIdentifier assetIdentifier { get; } = assetIdentifier;

    public Rig skeletonData { get; } = skeletonData;

    public string animationName { get; } = animationName;

    public PlayerHighLightAssetIdentifier GetIdentifier() => assetIdentifier;
}

public sealed class UnityPlayerHighlightAssetContainer(IReadOnlyList<PlayerHightlightUnityAsset> assets)
    : UnityAssetContainer, PlayerHighlightAssetContainer
{
    /// <summary>
    /// The entries differ only in colour, with Ivory standing for White and Gold for Yellow. Each
    /// names the clip "glow", which must match a clip of the rig GlowRig builds. A new enum value
    /// needs its own row here, or looking it up throws.
    /// </summary>
    public UnityPlayerHighlightAssetContainer() : this(
    [
        new(PlayerHighLightAssetIdentifier.White, GlowRig(Ivory), "glow"),
        new(PlayerHighLightAssetIdentifier.Green, GlowRig(Green), "glow"),
        new(PlayerHighLightAssetIdentifier.Yellow, GlowRig(Gold), "glow"),
    ])
    {
    }

    public IReadOnlyList<PlayerHightlightUnityAsset> assets { get; } = assets;

    /// <exception cref="KeyNotFoundException">The list has no such light.</exception>
    public Task<PlayerHighLightAsset> GetAsset(PlayerHighLightAssetIdentifier identifier) =>
        Task.FromResult<PlayerHighLightAsset>(EditorLists.First(assets, identifier, "seat highlight"));
}
