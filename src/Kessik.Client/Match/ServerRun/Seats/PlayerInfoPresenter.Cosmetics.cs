/*
 * Turns each player's inventory into cosmetics grouped by kind and uses them to dress the seats
 * with chairs, avatar frames and table items. StoreCosmetics puts the converted result into the
 * game model once, and the lookups read it back by logical player id, giving null until then.
 * Views have to be created before they are shown, because the show methods skip a player whose
 * view is not in the matching dictionary. Picture loading goes through Apply, which logs a failure
 * instead of passing it on.
 */
using GameRules.Application.Contract.Ports.Providers;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;

using Cosmetics = System.Collections.Generic.Dictionary<
    Kessik.Client.Match.ServerRun.Model.CosmeticItemsType,
    System.Collections.Generic.List<Kessik.Client.Match.ServerRun.Model.CosmeticUrlsForDirections>>;

namespace Kessik.Client.Match.ServerRun.Seats;

// The seat's cosmetics: what each player has equipped, as the match reads it, and the chair, frame and table item of a seat.
public sealed partial class PlayerInfoPresenter
{
    private const int DecorativeItem = 4, TableItem = 5;

    /// <summary>
    /// The names double as config keys in Convert, so Direction.North reads the entry "North".
    /// </summary>
    private static readonly Direction[] Sides = [Direction.North, Direction.South, Direction.West, Direction.East];

    /// <summary>
    /// A player's equipped items by kind, each as its pictures by side of the table, in the order they came. An item that
    /// lacks what its kind needs is left out; the rest are kept.
    /// </summary>
    public static Cosmetics ConvertInventoryToCosmetics(List<InventoryItem>? inventoryItems)
    {
        var cosmetics = new Cosmetics();
        foreach (var item in inventoryItems ?? [])
        {
            try
            {
                // A null result skips the item silently, whereas a KeyNotFoundException skips it
                // with a warning; either way the loop goes on to the next item.
                if (Convert(item) is not var (kind, urls))
                    continue;
                // The first item of a kind creates its list and later ones are appended. Order
                // matters because the lookups below take the first entry: with chairs A and B
                // equipped in that order, A is shown.
                if (!cosmetics.TryGetValue(kind, out var ofKind))
                    cosmetics[kind] = ofKind = [];
                ofKind.Add(urls);
            }
            catch (KeyNotFoundException exception)
            {
                Log.Warning($"[PlayerInfoPresenter] the item {item?.Id} is left out: {exception.Message}");
            }
        }
        return cosmetics;
    }

    // An empty entry of the list, like an item without its pictures, is left out.
    private static (CosmeticItemsType Kind, CosmeticUrlsForDirections Urls)? Convert(InventoryItem? item)
    {
        // The pattern fails on a null anywhere along the chain and on an empty config, so past
        // this point there is at least one entry.
        if (item?.Item?.Currency is not { Config: { Count: > 0 } config } currency)
            return null;
        var urls = new Dictionary<Direction, string>();
        switch (currency.Type)
        {
            case DecorativeItem:
                CosmeticItemsType? kind = currency.SecondaryTypeId switch
                {
                    "speaker" => CosmeticItemsType.SpeakerItem,
                    "frame" => CosmeticItemsType.AvatarFrameItem,
                    "chair" => CosmeticItemsType.ChairItem,
                    "hand" => CosmeticItemsType.HandItem,
                    "grave" => CosmeticItemsType.GraveItem,
                    _ => null,
                };
                if (kind is null)
                    return null;
                // Exactly four entries are read as one picture per side. Any other count, such as
                // one or three, must hold a "None" entry, which becomes the single picture without
                // a side.
                if (config.Count == 4)
                {
                    foreach (var side in Sides)
                        urls[side] = config[side.ToString()] ?? throw new KeyNotFoundException($"The picture for {side} is empty.");
                }
                else
                {
                    urls[Direction.None] = config["None"] ?? throw new KeyNotFoundException("The picture is empty.");
                }
                return (kind.Value, new(urls));
            case TableItem:
                urls[Direction.None] = config["None"] ?? throw new KeyNotFoundException("The picture is empty.");
                return (CosmeticItemsType.TableItem, new(urls));
            default:
                return (CosmeticItemsType.TableItem, new(urls));
        }
    }

    private void StoreCosmetics(List<int> ids, List<Profile> profiles)
    {
        // The first call wins: once the attribute exists, later profiles do not change the stored
        // cosmetics.
        if (_gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>() is not null)
            return;
        var attribute = new PlayersDecorativeItemsAttribute();
        // Ids and profiles are paired by position, so both lists must be in the same order. With
        // three ids and two profiles, the third player gets no entry and CosmeticsOf returns null
        // for that id.
        for (var i = 0; i < ids.Count && i < profiles.Count; i++)
            attribute.PlayersDecorativeItems[ids[i]] = ConvertInventoryToCosmetics(profiles[i].inventoryItems);
        _gameModel.AddGameStateAttribute(attribute);
    }

    private Cosmetics? CosmeticsOf(int logicalId) =>
        _gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems.GetValueOrDefault(logicalId);

    /// <summary>
    /// The list pattern matches neither null nor an empty list, so a player without a chair yields
    /// null.
    /// </summary>
    private static Dictionary<Direction, string>? GetChairUrlsByDirection(Cosmetics? cosmetics) =>
        cosmetics?.GetValueOrDefault(CosmeticItemsType.ChairItem) is [var chair, ..] ? chair.urlsByDirection : null;

    /// <summary>
    /// Reads just the picture stored without a side; a frame configured with four side pictures has
    /// none and yields null.
    /// </summary>
    private static string? GetAvatarFrameUrl(Cosmetics? cosmetics) =>
        cosmetics?.GetValueOrDefault(CosmeticItemsType.AvatarFrameItem) is [var frame, ..]
            ? frame.urlsByDirection.GetValueOrDefault(Direction.None)
            : null;

    private string? GetTableItemUrl(int playerLogicalId) =>
        CosmeticsOf(playerLogicalId)?.GetValueOrDefault(CosmeticItemsType.TableItem) is [var item, ..]
            ? item.urlsByDirection.GetValueOrDefault(Direction.None)
            : null;

    /// <summary>
    /// False for everyone while the model holds no game master attribute, since null never equals
    /// an id.
    /// </summary>
    private bool IsGameMaster(int logicalId) => _gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId == logicalId;

    private DecorativeChairView? CreateDecorativeChairView(int playerLogicalId, int playerSeatIndex)
    {
        // The game master gets no chair and no dictionary entry, so ShowDecorativeChair later
        // returns early for that id.
        if (IsGameMaster(playerLogicalId))
            return null;
        _factoryChair.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), playerLogicalId, playerSeatIndex);
        return _decorativeChairsViews[playerLogicalId] =
            _factoryChair.CreateView<DecorativeChairView>(Config<DecorativeChairsViewConfig>(), playerLogicalId);
    }

    /// <summary>Reveals the seat's chair; its picture, when the player has one for the seat's side, arrives when it may.</summary>
    private async Task ShowDecorativeChair(int playerLogicalId, Dictionary<Direction, string>? chairUrlsByDirection, bool animate)
    {
        if (!_decorativeChairsViews.TryGetValue(playerLogicalId, out var chair))
            return;
        var side = _factoryChair.GetPlayerDirection(playerLogicalId);
        // The load is started but not awaited, so the chair's reveal below does not wait for it. A
        // player with pictures for other sides but not this one gets the chair without a new
        // picture.
        if (chairUrlsByDirection?.GetValueOrDefault(side) is { Length: > 0 } url
            && _assetProvider.GetAssetContainer<DecorativeChairsAssetContainer>() is { } chairs)
            _ = Apply(chairs.GetAsset(url), chair.SetChairs, "a chair's picture");
        await (animate ? chair.ShowWithAnimation() : chair.ShowAtEndPosition());
    }

    /// <summary>
    /// Unlike the chair's picture, this load is returned to the caller, who can wait for it; it
    /// completes normally even when loading fails, because Apply catches the exception.
    /// </summary>
    private Task SetAvatarFrameItem(string? avatarFrameImageUrl, int playerLogicalId)
    {
        if (IsGameMaster(playerLogicalId) || string.IsNullOrEmpty(avatarFrameImageUrl)
            || !_avatarViews.TryGetValue(playerLogicalId, out var avatar)
            || _assetProvider.GetAssetContainer<AvatarFrameItemAssetContainer>() is not { } frames)
            return Task.CompletedTask;
        return Apply(frames.GetAsset(avatarFrameImageUrl), avatar.SetAvatarFrame, "a frame's picture");
    }

    private void CreateTableItemViews()
    {
        foreach (var id in VisualPlayers().Where(id => !IsGameMaster(id)))
            _tableItemViews[id] = _factory.CreateView<TableItemView>(Config<TableItemsViewConfig>(), id);
    }

    /// <summary>
    /// Reveals the items one after another: with three players who have one, the second starts when
    /// the first has finished.
    /// </summary>
    private Task SetTableItem() => ShowTableItems(waitForEach: true);

    /// <summary>
    /// Starts the reveals without waiting for any of them to finish.
    /// </summary>
    private Task SetTableItemFastForwarded() => ShowTableItems(waitForEach: false);

    private async Task ShowTableItems(bool waitForEach)
    {
        var items = _assetProvider.GetAssetContainer<TableItemAssetContainer>();
        foreach (var id in VisualPlayers())
        {
            if (!_tableItemViews.TryGetValue(id, out var view))
                continue;
            if (GetTableItemUrl(id) is not { Length: > 0 } url)
            {
                // Without a picture address the view is reset and not revealed.
                view.ResetView();
                continue;
            }
            // When the asset container is missing, the view is still revealed below, just without
            // a picture being loaded.
            if (items is not null)
                _ = Apply(items.GetAsset(url), view.SetItem, "a table item's picture");
            var shown = view.ShowWithAnimationForFirstTime();
            if (waitForEach)
                await shown;
            else
                _ = shown.Observed();
        }
    }

    private IEnumerable<int> VisualPlayers() =>
        _gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys ?? Enumerable.Empty<int>();

    // A picture comes when it comes and never holds up the seats; one that fails leaves the widget as it was.
    private static async Task Apply<T>(Task<T> loading, Action<T> show, string what)
    {
        try
        {
            // The widget's setter runs inside the try as well, so its exceptions are logged too,
            // and callers that discard the task leave no unobserved failure behind.
            show(await loading);
        }
        catch (Exception exception)
        {
            Log.Warning($"[PlayerInfoPresenter] {what} could not be had: {exception.Message}");
        }
    }
}
