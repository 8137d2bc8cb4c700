using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Gifting;

/// <summary>
/// Gifts bought in the shop for a friend, as docs/shop.md writes them: the sender names the package and the friend's public id,
/// pays in coins or gems, and the friend claims what it holds from the received gifts. The server decides who may receive what;
/// the price, the receiver's id and the sender are never the client's word.
/// </summary>
public sealed class Gifting(Database store, Shop.Shop shop, PlayerStore players, PlayerInventories inventories, Wallets wallets, TimeProvider time)
{
    /// <summary>How many received gifts one page lists.</summary>
    public const int PageSize = 10;

    /// <summary>The social socket's news to a gift's sender that the friend has claimed it.</summary>
    public const string ClaimedEvent = "gift_claimed";

    /// <summary>
    /// A gift has been claimed: its sender's id and the payload of <see cref="ClaimedEvent"/>,
    /// <c>{"message": the package's name, "sender": {"id", "profile_name", "avatar": {"current"}}}</c>, whose sender is the
    /// friend who claimed it.
    /// </summary>
    public event Action<int, object>? Claimed;

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/shop/section/gifting/", call => Sections(ReceiverOf(call.Player, call.Query("quorvel_id", ""))));
        signedIn.Get("/api/shop/package/grouped/gifting/", call =>
        {
            var receiver = ReceiverOf(call.Player, call.Query("quorvel_id", ""));
            RefuseStrangeMarket(call);
            return Marked(shop.Grouped(), receiver);
        });
        signedIn.Get("/api/shop/package/rotational/gifting/", call =>
        {
            var receiver = ReceiverOf(call.Player, call.Query("quorvel_id", ""));
            RefuseStrangeMarket(call);
            var rotational = shop.Rotational();
            Marked(rotational["packages"]!.AsArray(), receiver);
            return rotational;
        });
        signedIn.Get("/api/player/gift-purchase/can_gift/", call =>
        {
            var receiver = ReceiverOf(call.Player, call.Query("quorvel_id", ""));
            var package = Shop.Shop.Find(call.Query("shop_package", 0), Shelf.Currency, Shelf.Daily, Shelf.Limited);
            if (!package.IsGiftable)
                throw ShopRefusal.NotGiftable();
            return new JsonObject { ["shop_package"] = package.Id, ["can_gift"] = !AlreadyHas(receiver.Id, package) };
        });
        signedIn.Post("/api/player/gift-purchase/purchase_with_out_cash/", call => Send(call, Shelf.Currency, Shelf.Daily));
        signedIn.Post("/api/player/gift-purchase/advanced_offer_purchase_without_cash/", call => Send(call, Shelf.Limited));
        signedIn.Get("/api/player/received-gifts/", call => Received(call.Player.Id, call.Query("page", 1)));
        // A claim reads no body: one that is not an object is refused before its key is looked at.
        var bodiless = routes.SignedIn.Bodiless;
        bodiless.Post("/api/player/received-gifts/{id:int}/claim/", call =>
        {
            var giftId = call.Route<int>("id");
            return shop.Attempts.Once(call, $"claim-gift:{giftId}", () => Claim(call.Player.Id, giftId));
        });
        bodiless.Post("/api/player/received-gifts/claim_all/", call =>
            shop.Attempts.Once(call, "claim-all-gifts", () => ClaimAll(call.Player.Id)));
    }

    /// <summary>
    /// The player a gift is for, named by their public id ("QRV-" and the code, or the code alone): a friend of the sender,
    /// never the sender. An unknown id is as if it were not there.
    /// </summary>
    public Player ReceiverOf(Player sender, string publicId)
    {
        var code = publicId.StartsWith("QRV-", StringComparison.OrdinalIgnoreCase) ? publicId[4..] : publicId;
        if (code.Length is 0 or > 16 || !code.All(char.IsAsciiLetterOrDigit) || players.WithPublicCode(code) is not { } receiver)
            throw ApiException.NotFound("There is no such player.");
        if (receiver.Id == sender.Id)
            throw new ApiException(StatusCodes.Status400BadRequest, "gift_to_self", "A gift is for someone else.");
        if (!AreFriends(sender.Id, receiver.Id))
            throw new ApiException(StatusCodes.Status403Forbidden, "not_a_friend", "Gifts go to friends only.");
        return receiver;
    }

    private bool AreFriends(int one, int other) => store.Scalar<bool>($"""
        SELECT EXISTS (SELECT 1 FROM friendships WHERE accepted = 1
            AND min(sender_id, receiver_id) = {Math.Min(one, other)} AND max(sender_id, receiver_id) = {Math.Max(one, other)})
        """);

    /// <summary>
    /// Whether the receiver has, or is already sent, an item of the package that is owned once: a sticker, a decorative or a
    /// table item. Coupons, coins and gems add up, and never stand in a gift's way.
    /// </summary>
    public bool AlreadyHas(int receiverId, ShopPackage package)
    {
        var once = package.Goods.Select(good => good.CatalogueItem).OfType<CatalogueItem>().Where(item => item.Kind != ItemKind.Token)
            .Select(item => item.Slug).ToHashSet();
        if (once.Count == 0)
            return false;
        if (inventories.Of(receiverId).Any(owned => owned.ExpiresAt is null && once.Contains(owned.Item.Slug)))
            return true;
        var pending = store.Query(
            $"SELECT package_id FROM received_gifts WHERE receiver_id = {receiverId} AND claimed_at IS NULL", row => row.GetInt32(0));
        return pending.Select(ShopCatalogue.Find).OfType<ShopPackage>()
            .Any(gift => gift.Goods.Any(good => good.CatalogueItem is { } item && once.Contains(item.Slug)));
    }

    private JsonObject Sections(Player receiver)
    {
        _ = receiver;
        var sections = shop.Sections();
        var results = sections["results"]!.AsArray();
        foreach (var section in results.ToList())
        {
            // Adverts pay only who watches them, and the season has nothing to give.
            if ((string?)section!["state"] != "enabled")
                results.Remove(section);
            section["ad_rewards"] = new JsonArray();
            section["ad_config"] = new JsonObject();
        }

        sections["count"] = results.Count;
        return sections;
    }

    /// <summary>Marks each package of a catalogue giftable only where this receiver may be given it.</summary>
    private JsonArray Marked(JsonArray packages, Player receiver)
    {
        foreach (var node in packages)
        {
            var package = ShopCatalogue.Find((int)node!["id"]!)!;
            node["giftable"] = package.IsGiftable && !AlreadyHas(receiver.Id, package);
        }

        return packages;
    }

    private Reply Send(Call call, params Shelf[] shelves) => shop.Attempts.Once<GiftBody>(
        call,
        body => $"gift:{string.Join(',', shelves)}:{body.ShopPackage}:{body.QuorvelId}",
        body => store.Transaction(() =>
        {
            var receiver = ReceiverOf(call.Player, body.QuorvelId);
            var package = Shop.Shop.Find(body.ShopPackage, shelves);
            if (!package.IsGiftable)
                throw ShopRefusal.NotGiftable();
            if (AlreadyHas(receiver.Id, package))
                throw GiftRefusal.AlreadyHasItem();
            var purchase = shop.SellAsGift(call.Player.Id, receiver.Id, package);
            var giftId = store.Scalar<long>($"""
                INSERT INTO received_gifts (purchase_id, sender_id, receiver_id, package_id, sent_at)
                VALUES ({purchase}, {call.Player.Id}, {receiver.Id}, {package.Id}, {time.GetUtcNow().ToUnixTimeSeconds()})
                RETURNING id
                """);
            return new JsonObject
            {
                ["shop_package"] = package.Id,
                ["gift_id"] = giftId,
                ["receiver"] = Person(receiver),
                ["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(call.Player.Id), WireJson.Options),
            };
        }));

    /// <summary>The page of a player's gifts that wait to be claimed, the newest first.</summary>
    private JsonObject Received(int playerId, int page)
    {
        if (page < 1)
            throw ApiException.NotFound("There is no such page.");
        var count = store.Scalar<int>($"SELECT count(*) FROM received_gifts WHERE receiver_id = {playerId} AND claimed_at IS NULL");
        var rows = store.Query($"""
            SELECT id, sender_id, package_id, sent_at FROM received_gifts WHERE receiver_id = {playerId} AND claimed_at IS NULL
            ORDER BY id DESC LIMIT {PageSize} OFFSET {(long)(page - 1) * PageSize}
            """, row => (Id: row.GetInt64(0), Sender: row.GetInt32(1), Package: row.GetInt32(2), SentAt: row.GetInt64(3)));
        JsonArray results =
        [
            .. rows.Select(row => new JsonObject
            {
                ["id"] = row.Id,
                ["sender"] = Person(players.Get(row.Sender)),
                ["shop_package"] = shop.GiftView(ShopCatalogue.Find(row.Package)!),
                ["sent_at"] = row.SentAt.ToString(CultureInfo.InvariantCulture),
            }),
        ];
        return new()
        {
            ["count"] = count,
            ["next"] = (long)page * PageSize < count ? page + 1 : null,
            ["previous"] = page > 1 ? page - 1 : null,
            ["results"] = results,
        };
    }

    /// <summary>Grants one of the player's own gifts, once.</summary>
    private JsonObject Claim(int playerId, int giftId)
    {
        var gift = store.Query(
            $"SELECT package_id, claimed_at FROM received_gifts WHERE id = {giftId} AND receiver_id = {playerId}",
            row => (Package: row.GetInt32(0), Claimed: !row.IsDBNull(1))).FirstOrDefault();
        if (gift == default)
            throw ApiException.NotFound("There is no such gift.");
        if (gift.Claimed)
            throw GiftRefusal.Claimed();
        var granted = Take(playerId, giftId, gift.Package);
        return new JsonObject
        {
            ["id"] = giftId,
            ["shop_package"] = gift.Package,
            ["granted"] = granted,
            ["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(playerId), WireJson.Options),
        };
    }

    /// <summary>Grants every gift that waits for the player, once each.</summary>
    private JsonObject ClaimAll(int playerId)
    {
        var waiting = store.Query(
            $"SELECT id, package_id FROM received_gifts WHERE receiver_id = {playerId} AND claimed_at IS NULL ORDER BY id",
            row => (Id: row.GetInt32(0), Package: row.GetInt32(1)));
        var granted = new JsonArray();
        foreach (var (id, package) in waiting)
        {
            foreach (var given in Take(playerId, id, package).ToList())
                granted.Add(given!.DeepClone());
        }

        return new JsonObject
        {
            ["claimed"] = new JsonArray([.. waiting.Select(gift => JsonValue.Create(gift.Id))]),
            ["granted"] = granted,
            ["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(playerId), WireJson.Options),
        };
    }

    private JsonArray Take(int playerId, long giftId, int packageId)
    {
        var marked = store.Execute(
            $"UPDATE received_gifts SET claimed_at = {time.GetUtcNow().ToUnixTimeSeconds()} WHERE id = {giftId} AND claimed_at IS NULL");
        if (marked != 1)
            throw GiftRefusal.Claimed();
        var package = ShopCatalogue.Find(packageId)!;
        var granted = shop.Grant(playerId, package);
        var sender = store.Scalar<int>($"SELECT sender_id FROM received_gifts WHERE id = {giftId}");
        Claimed?.Invoke(sender, new JsonObject { ["message"] = package.Name, ["sender"] = Person(players.Get(playerId)) });
        return granted;
    }

    private static JsonObject Person(Player player) => new()
    {
        ["id"] = player.Id,
        ["quorvel_id"] = $"QRV-{player.PublicCode}",
        ["profile_name"] = player.ProfileName,
        ["avatar"] = new JsonObject { ["current"] = player.Avatar },
    };

    private static void RefuseStrangeMarket(Call call)
    {
        var market = call.Query("market", "website");
        if (market.Length is 0 or > 40 || !market.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
            throw ShopRefusal.InvalidMarket();
    }

    internal sealed record GiftBody(int ShopPackage, string QuorvelId);
}

/// <summary>The refusals of gifting that the shop's own do not name.</summary>
public static class GiftRefusal
{
    public static ApiException AlreadyHasItem() => ShopRefusal.Conflict(
        "gifted_player_already_have_item", "The friend has this already, or has been sent it.");

    public static ApiException Claimed() => ShopRefusal.Conflict("gift_already_claimed", "This gift has been claimed already.");
}
