using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

/// <summary>Which grave an eliminated player's seat shows: the one the player owns, or the default one.</summary>
public interface PlayerEliminationAssetResolver
{
    Task<EliminatedItemAsset?> Resolve(int playerLogicalId);
}

public sealed class PlayerEliminationAssetResolverImplementation(AssetProvider assetProvider, GameModel gameModel)
    : PlayerEliminationAssetResolver
{
    /// <summary>The owned grave, or, for a player who owns none, the container's default one (none when it has no default).</summary>
    public async Task<EliminatedItemAsset?> Resolve(int playerLogicalId) =>
        await assetProvider.RequireAssetContainer<EliminatedItemAssetContainer>().GetAsset(GetAssetUrl(playerLogicalId) ?? NoAddress);

    // What the container is asked for when the player owns no grave: it names no item, so the container gives its default.
    private const string NoAddress = "";

    /// <summary>The address of the first grave the player owns, for no side of the table; none when there is no such address.</summary>
    private string? GetAssetUrl(int playerLogicalId)
    {
        var items = gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems;
        if (items is null || !items.TryGetValue(playerLogicalId, out var owned)
            || !owned.TryGetValue(CosmeticItemsType.GraveItem, out var graves) || graves is not { Count: > 0 })
            return null;
        return graves[0].urlsByDirection.GetValueOrDefault(Direction.None);
    }
}
