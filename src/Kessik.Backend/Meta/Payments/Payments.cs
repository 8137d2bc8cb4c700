/*
 * Takes a cash purchase from order to granted goods; the status in the payment_orders row is the
 * state that the steps share. Open inserts an open row, Pay moves it to paid and stores its
 * receipt's digest, Cancel closes an unpaid one, and Verify finds the row by that digest, sells
 * the package through the shop and leaves the row verified or void. Expiry is not stored but
 * worked out from opened_at when an open order is viewed or paid. Receipts are recomputed from the
 * order id and the signing key, so under a changed key a paid order's receipt no longer matches
 * its stored digest.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Payments;

/// <summary>
/// Cash, through our own test gateway, which moves no money: an order opens at the server's price, the gateway pays or cancels
/// it, a paid order gives a receipt, and only verifying the receipt grants the package, once. The server keeps a receipt's
/// digest, never the receipt.
/// </summary>
public sealed class Payments(Database store, Shop.Shop shop, Wallets wallets, byte[] signingKey, TimeProvider time)
{
    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Post("/api/payment/order/", call => shop.Attempts.Once<OrderBody>(
            call, body => $"order:{body.ShopPackage}", body => Open(call.Player.Id, body.ShopPackage)));
        signedIn.Get("/api/payment/order/{order_id}/", call => View(OrderOf(call)));
        signedIn.Bodiless.Post("/api/payment/gateway/{order_id}/pay/", call => Pay(OrderOf(call)));
        signedIn.Bodiless.Post("/api/payment/gateway/{order_id}/cancel/", call => Cancel(OrderOf(call)));
        // The shelves decide which receipts a route takes: a starter receipt passes here or on the
        // next route, a Limited one only on the last.
        signedIn.Post("/api/player/verify/payment/", call => Verify(call, Shelf.Currency, Shelf.Daily, Shelf.Occasional, Shelf.Starter));
        signedIn.Post("/api/player/verify/starter-pack-payment/", call => Verify(call, Shelf.Starter));
        signedIn.Post("/api/player/verify/advanced-offer-payment/", call => Verify(call, Shelf.Limited));
    }

    private JsonObject Open(int playerId, int packageId)
    {
        var package = Shop.Shop.Find(packageId, Shelf.Currency, Shelf.Daily, Shelf.Limited, Shelf.Starter, Shelf.Occasional);
        if (!package.Price.IsCash)
            throw ShopRefusal.NotForCash();
        // Runs before the insert, so a refusal thrown here leaves no order behind.
        shop.Check(playerId, package);
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        // The charged price is copied into the row, so a later change to the catalogue does not
        // alter what this order shows as its amount.
        store.Execute($"""
            INSERT INTO payment_orders (id, player_id, package_id, amount, status, opened_at)
            VALUES ({id}, {playerId}, {package.Id}, {package.Price.Charged}, 'open', {time.GetUtcNow().ToUnixTimeSeconds()})
            """);
        return View(Find(id, playerId)!);
    }

    /// <summary>
    /// Paid, verified and void orders match no case below, so paying again writes nothing and
    /// answers with the same receipt and the current status.
    /// </summary>
    private JsonObject Pay(Order order) => store.Transaction(() =>
    {
        switch (order.Status)
        {
            case "cancelled":
                throw ShopRefusal.Conflict("order_cancelled", "This order was cancelled.");
            case "open" when IsExpired(order):
                throw ShopRefusal.Conflict("order_expired", "This order waited too long to be paid.");
            case "open":
                // The order was read before the transaction began, so the status is tested again
                // in the WHERE clause.
                store.Execute($"""
                    UPDATE payment_orders SET status = 'paid', paid_at = {time.GetUtcNow().ToUnixTimeSeconds()},
                        receipt_digest = {Digest(ReceiptOf(order.Id))}
                    WHERE id = {order.Id} AND status = 'open'
                    """);
                break;
        }

        // Read again because the order in hand still carries its status from before the update.
        return new JsonObject { ["order_id"] = order.Id, ["status"] = Find(order.Id, order.PlayerId)!.Status, ["receipt"] = ReceiptOf(order.Id) };
    });

    private JsonObject Cancel(Order order) => store.Transaction(() =>
    {
        // Verified and void orders were paid first, so they are refused too. An order already
        // cancelled passes, the update matches no row, and the answer is the same.
        if (order.Status is "paid" or "verified" or "void")
            throw ShopRefusal.Conflict("order_paid", "This order has been paid.");
        store.Execute($"UPDATE payment_orders SET status = 'cancelled' WHERE id = {order.Id} AND status = 'open'");
        return new JsonObject { ["order_id"] = order.Id, ["status"] = "cancelled" };
    });

    private Reply Verify(Call call, params Shelf[] shelves)
    {
        var playerId = call.Player.Id;
        // The key holds the receipt's digest in place of the receipt, and the shelves, so the same
        // receipt sent to routes with different shelves counts as different attempts.
        return shop.Attempts.Once<VerifyBody>(call, body => $"verify:{string.Join(',', shelves)}:{Digest(body.Receipt)}", body =>
        {
            var digest = Digest(body.Receipt);
            var order = store.Query(
                $"SELECT id FROM payment_orders WHERE receipt_digest = {digest} AND player_id = {playerId}",
                row => row.GetString(0)).FirstOrDefault() is { } id ? Find(id, playerId) : null;
            // A receipt sent to the wrong route stops here with its order still paid, so the right
            // route can still verify it.
            if (order is null || ShopCatalogue.Find(order.PackageId) is not { } package || !shelves.Contains(package.Shelf))
                throw ApiException.NotFound("There is no such receipt.");
            // Only a paid order goes on; verified and void ones both stop here, which keeps a
            // receipt from granting twice.
            if (order.Status != "paid")
                throw ShopRefusal.Conflict("receipt_used", "This receipt has been verified already.");
            JsonArray granted;
            try
            {
                granted = shop.Sell(playerId, package, order.Id);
            }
            catch (ApiException refusal)
            {
                // Nothing was granted and no money moved: the order is done with, and its receipt will not be tried again.
                store.Execute($"UPDATE payment_orders SET status = 'void' WHERE id = {order.Id}");
                // Handed back as the result, not rethrown, so the attempt ends normally once the
                // order is void.
                return refusal.Reply;
            }

            store.Execute($"""
                UPDATE payment_orders SET status = 'verified', verified_at = {time.GetUtcNow().ToUnixTimeSeconds()} WHERE id = {order.Id}
                """);
            return new JsonObject
            {
                ["shop_package"] = package.Id,
                ["order_id"] = order.Id,
                ["granted"] = granted,
                ["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(playerId), WireJson.Options),
            };
        });
    }

    /// <summary>
    /// The end is exclusive: at exactly opened_at plus the order's life, the order has expired.
    /// </summary>
    private bool IsExpired(Order order) =>
        time.GetUtcNow() >= DateTimeOffset.FromUnixTimeSeconds(order.OpenedAt) + ShopRules.OrderLife;

    /// <summary>The caller's own order named in the path; another's is as if it were not there.</summary>
    private Order OrderOf(Call call) => Find(call.Route<string>("order_id"), call.Player.Id) ?? throw ApiException.NotFound("There is no such order.");

    private Order? Find(string id, int playerId) => store.Query($"""
        SELECT id, player_id, package_id, amount, status, opened_at FROM payment_orders WHERE id = {id} AND player_id = {playerId}
        """, row => new Order(row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetString(4), row.GetInt64(5)))
        .FirstOrDefault();

    /// <summary>An order as its player reads it: once paid and not yet verified, with its receipt, which a game that lost the
    /// gateway's answer still verifies.</summary>
    private JsonObject View(Order order)
    {
        var view = Describe(order);
        if (order.Status == "paid")
            view["receipt"] = ReceiptOf(order.Id);
        return view;
    }

    /// <summary>
    /// The amount comes from the row, but title and sku come from the catalogue as it is now, and
    /// are empty if the package is gone.
    /// </summary>
    private JsonObject Describe(Order order) => new()
    {
        ["order_id"] = order.Id,
        ["shop_package"] = order.PackageId,
        ["title"] = ShopCatalogue.Find(order.PackageId)?.Name ?? "",
        ["amount"] = order.Amount,
        ["currency"] = "toman",
        ["sku"] = ShopCatalogue.Find(order.PackageId)?.Sku ?? "",
        ["status"] = order.Status == "open" && IsExpired(order) ? "expired" : order.Status,
        ["expires_at"] = order.OpenedAt + (long)ShopRules.OrderLife.TotalSeconds,
    };

    /// <summary>A paid order's receipt, which only this server can make: the same each time it is asked for.</summary>
    private string ReceiptOf(string orderId) =>
        Convert.ToBase64String(HMACSHA256.HashData(signingKey, Encoding.UTF8.GetBytes($"receipt:{orderId}")))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// The same receipt must give the same digest each time, since Verify finds the order by
    /// comparing digests.
    /// </summary>
    private static string Digest(string receipt) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(receipt)));

    /// <summary>
    /// Status is open, paid, cancelled, verified or void; "expired" appears only in the client's
    /// view. OpenedAt is in Unix seconds.
    /// </summary>
    internal sealed record Order(string Id, int PlayerId, int PackageId, int Amount, string Status, long OpenedAt);

    internal sealed record OrderBody(int ShopPackage);

    internal sealed record VerifyBody(string Receipt);
}
