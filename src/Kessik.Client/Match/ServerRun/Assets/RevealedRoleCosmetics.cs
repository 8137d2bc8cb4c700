using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The frame of a role's label when the cards are turned at the end, in the colour of its side.</summary>
public interface RevealedRoleCosmeticAsset : Asset<WinnerSide>
{
    Sprite GetBoarder();

    WinnerSide GetWinnerSide();
}

public interface RevealedRoleCosmeticAssetContainer : AssetContainer<WinnerSide, RevealedRoleCosmeticAsset>;

public sealed class UnityRevealedRoleCosmeticAsset(Sprite boarder, WinnerSide winnerSide) : ConfigurationAsset, RevealedRoleCosmeticAsset
{
    public Sprite boarder { get; } = boarder;

    public WinnerSide winnerSide { get; } = winnerSide;

    public WinnerSide GetIdentifier() => winnerSide;

    public WinnerSide GetWinnerSide() => winnerSide;

    public Sprite GetBoarder() => boarder;
}

/// <summary>Each lookup gives a fresh asset with the stored frame, so that no view changes what the list holds.</summary>
public sealed class UnityRevealedRoleCosmeticAssetContainer(IReadOnlyList<UnityRevealedRoleCosmeticAsset> assets)
    : UnityAssetContainer, RevealedRoleCosmeticAssetContainer
{
    public UnityRevealedRoleCosmeticAssetContainer(GamePlayTheme theme) : this(
    [
        new(RoleBorder(Turquoise, theme), WinnerSide.Citizen),
        new(RoleBorder(Pomegranate, theme), WinnerSide.Rizov),
        new(RoleBorder(Violet, theme), WinnerSide.Independent),
    ])
    {
    }

    public IReadOnlyList<UnityRevealedRoleCosmeticAsset> assets { get; } = assets;

    /// <exception cref="KeyNotFoundException">The list has no frame for that side.</exception>
    public Task<RevealedRoleCosmeticAsset> GetAsset(WinnerSide identifier)
    {
        var stored = EditorLists.First(assets, identifier, "revealed role frame for the side");
        return Task.FromResult<RevealedRoleCosmeticAsset>(new UnityRevealedRoleCosmeticAsset(stored.boarder, stored.winnerSide));
    }
}
