using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Rigs;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>Which mark pulses over a seat while a player chooses it.</summary>
public enum PlayerSelectorAssetIdentifier
{
    Default = 0,
    Detective = 1,
    Roriva = 2,
    Doctor = 3,
    Ocean = 4,
    God = 5,
}

public interface PlayerSelectorIndicatorAsset : Asset<PlayerSelectorAssetIdentifier>;

public interface PlayerSelectorIndicatorAssetContainer : AssetContainer<PlayerSelectorAssetIdentifier, PlayerSelectorIndicatorAsset>;

public sealed class PlayerSelectorIndicatorUnityAsset(PlayerSelectorAssetIdentifier selectorAssetIdentifier, Rig skeletonData, string animationName)
    : ConfigurationAsset, PlayerSelectorIndicatorAsset
{
    public PlayerSelectorAssetIdentifier selectorAssetIdentifier { get; } = selectorAssetIdentifier;

    public Rig skeletonData { get; } = skeletonData;

    public string animationName { get; } = animationName;

    public PlayerSelectorAssetIdentifier GetIdentifier() => selectorAssetIdentifier;
}

/// <summary>
/// Each chooser's mark in the colour of what it does: a target, an eye, a mask, a cross of healing, two friends, a crown, on a
/// disc of that colour, so that the seat picked is marked for as long as the pick stands.
/// </summary>
public sealed class PlayerSelectorUnityAssetContainer(IReadOnlyList<PlayerSelectorIndicatorUnityAsset> assets)
    : UnityAssetContainer, PlayerSelectorIndicatorAssetContainer
{
    public PlayerSelectorUnityAssetContainer() : this(
    [
        Mark(PlayerSelectorAssetIdentifier.Default, "Art/Icons/target", Pomegranate),
        Mark(PlayerSelectorAssetIdentifier.Detective, "Art/Icons/eye", Turquoise),
        Mark(PlayerSelectorAssetIdentifier.Roriva, "Art/Icons/mask", Violet),
        Mark(PlayerSelectorAssetIdentifier.Doctor, "Art/Icons/heal", Green),
        Mark(PlayerSelectorAssetIdentifier.Ocean, "Art/Icons/friends", Turquoise),
        Mark(PlayerSelectorAssetIdentifier.God, "Art/Icons/crown", Gold),
    ])
    {
    }

    public IReadOnlyList<PlayerSelectorIndicatorUnityAsset> assets { get; } = assets;

    /// <exception cref="KeyNotFoundException">The list has no such mark.</exception>
    public Task<PlayerSelectorIndicatorAsset> GetAsset(PlayerSelectorAssetIdentifier identifier) =>
        Task.FromResult<PlayerSelectorIndicatorAsset>(EditorLists.First(assets, identifier, "selector mark"));

    private static PlayerSelectorIndicatorUnityAsset Mark(PlayerSelectorAssetIdentifier id, string icon, string color) =>
        new(id, PickRig(icon, color), "select");
}
