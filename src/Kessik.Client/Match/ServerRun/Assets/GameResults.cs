/*
 * Supplies the full-screen win or lose animation for each side of the match. The container builds
 * a rig and an animation name for each result from the theme when it is constructed, and GetAsset
 * finds the entry by its identifier. That lookup isn't asynchronous: an identifier missing from
 * the list throws from the call itself, not through the returned task.
 */
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Rigs;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The full-screen result of the match, as the player's own side sees it.</summary>
public enum GameResultAniamtionAssetUniqueId
{
    /// <summary>
    /// Each side has a pair, the win even and the loss odd, as CityWin is 2 and CityLose is 3.
    /// </summary>
    RizovWin = 0,
    RizovLose = 1,
    CityWin = 2,
    CityLose = 3,
    RorivaWin = 4,
    RorivaLose = 5,
}

public interface GameResultAnimationAsset : Asset<GameResultAniamtionAssetUniqueId>
{
    Rig GetSkeletonDataAsset();

    /// <summary>
    /// The name of the animation that goes with the rig from GetSkeletonDataAsset; here it is "win"
    /// or "lose".
    /// </summary>
    string GetSpineAnimation();
}

public interface GameResultAssetContainer : AssetContainer<GameResultAniamtionAssetUniqueId, GameResultAnimationAsset>;

public sealed record UnityGameResultAssetConfig(
    Rig skeletonDataAsset, string spineAnimation, GameResultAniamtionAssetUniqueId gameResultAniamtionAssetUniqueId) : GameResultAnimationAsset
{
    public GameResultAniamtionAssetUniqueId GetIdentifier() => gameResultAniamtionAssetUniqueId;

    public GameResultAniamtionAssetUniqueId GetID() => gameResultAniamtionAssetUniqueId;

    public Rig GetSkeletonDataAsset() => skeletonDataAsset;

    public string GetSpineAnimation() => spineAnimation;
}

/// <summary>The six results, each its side's emblem won or lost.</summary>
public sealed class UnityGameResultAssetContainer(IReadOnlyList<UnityGameResultAssetConfig> assets) : UnityAssetContainer, GameResultAssetContainer
{
    /// <summary>
    /// Both results of a side share colour and emblem and differ only in the win flag, which must
    /// agree with the identifier beside it.
    /// </summary>
    public UnityGameResultAssetContainer(GamePlayTheme theme) : this(
    [
        Result(GameResultAniamtionAssetUniqueId.RizovWin, Pomegranate, "Art/Emblems/pomegranate", true, theme),
        Result(GameResultAniamtionAssetUniqueId.RizovLose, Pomegranate, "Art/Emblems/pomegranate", false, theme),
        Result(GameResultAniamtionAssetUniqueId.CityWin, Turquoise, "Art/Emblems/shield", true, theme),
        Result(GameResultAniamtionAssetUniqueId.CityLose, Turquoise, "Art/Emblems/shield", false, theme),
        Result(GameResultAniamtionAssetUniqueId.RorivaWin, Violet, "Art/Emblems/seal", true, theme),
        Result(GameResultAniamtionAssetUniqueId.RorivaLose, Violet, "Art/Emblems/seal", false, theme),
    ])
    {
    }

    public IReadOnlyList<UnityGameResultAssetConfig> assets { get; } = assets;

    /// <exception cref="KeyNotFoundException">The list has no such result.</exception>
    public Task<GameResultAnimationAsset> GetAsset(GameResultAniamtionAssetUniqueId identifier) => Task.FromResult<GameResultAnimationAsset>(
        EditorLists.First(assets, identifier, "result animation"));

    /// <summary>
    /// The one flag both shapes the rig and names the animation, so the two can't disagree:
    /// RizovLose passes false and gets a pomegranate rig with "lose".
    /// </summary>
    private static UnityGameResultAssetConfig Result(
        GameResultAniamtionAssetUniqueId id, string color, string emblem, bool isWin, GamePlayTheme theme) =>
        new(ResultRig(color, emblem, isWin, theme), isWin ? "win" : "lose", id);
}
