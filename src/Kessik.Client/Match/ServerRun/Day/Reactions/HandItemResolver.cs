using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// The one lookup of a player's hand cosmetic, for every presenter that draws a hand on a seat: ask for the hand's identifier,
/// stop when there is none, otherwise resolve it and hand the asset to the view.
/// </summary>
public static class HandItemResolver
{
    /// <summary>The identifier of the player's first equipped hand, which faces no side; null when the player has none.</summary>
    public static string? GetHandUrl(GameModel gameModel, int playerLogicalId)
    {
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        if (items is null || !items.TryGetValue(playerLogicalId, out var playerItems))
            return null;
        if (!playerItems.TryGetValue(CosmeticItemsType.HandItem, out var hands) || hands is not { Count: > 0 })
            return null;
        return hands[0].urlsByDirection.TryGetValue(Direction.None, out var url) ? url : null;
    }

    /// <summary>The hand asset of that identifier; the container falls back to its default hand for one it does not know.</summary>
    /// <exception cref="InvalidOperationException">The match has no hand container.</exception>
    public static async Task<HandItemAsset> Resolve(AssetProvider assetProvider, string url)
    {
        var container = assetProvider.RequireAssetContainer<HandItemAssetContainer>();
        return await container.GetAsset(url);
    }

    /// <summary>Gives the player's hand to the view when it arrives; a player without a hand leaves the view as it is.</summary>
    internal static async Task FillHand(GameModel gameModel, AssetProvider assetProvider, int playerLogicalId, Action<HandItemAsset> setHand)
    {
        if (GetHandUrl(gameModel, playerLogicalId) is not { Length: > 0 } url)
            return;
        setHand(await Resolve(assetProvider, url));
    }
}
