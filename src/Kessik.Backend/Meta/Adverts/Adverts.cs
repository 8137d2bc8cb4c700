/*
 * Runs the rewarded adverts on one table, advert_grants, where a row is a grant that stays
 * unclaimed until claimed_at is set. CanWatch hands out a grant or tells when to come back; Claim
 * repeats the same checks, closes the grant and pays the wallet. NextAllowed, ClaimsOn and
 * OpenGrant derive the limits from those rows on each call, so no separate counter is kept. Both
 * routes do their work inside a transaction, so that checks and writes stand together.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Adverts;

/// <summary>
/// The adverts that pay coins and gems. Asking whether an advert may be watched, within the day's count and after the
/// cool-down, grants one; claiming its reward consumes the grant, once. Nothing else lets a claim through.
/// </summary>
public sealed class Adverts(Database store, Wallets wallets, TimeProvider time, Func<string, string> art)
{
    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/reward/package/can_watch_video/", call => CanWatch(call.Player.Id));
        // The id here names the package, coin or gem, and not the grant id that CanWatch returns;
        // Claim looks up the open grant by player.
        routes.SignedIn.Get("/api/reward/package/{id}/claim_watch_video/", call => Claim(call.Player.Id, call.Route<int>("id")));
    }

    /// <summary>The two advert packages, as the reward list holds them.</summary>
    public IEnumerable<JsonObject> Packages() =>
        from package in new[]
        {
            (ShopRules.CoinAdvertPackage, "سکهٔ هدیه", "Coin", ShopRules.CoinAdvertAmount),
            (ShopRules.GemAdvertPackage, "الماس هدیه", "Gem", ShopRules.GemAdvertAmount),
        }
        select new JsonObject
        {
            // The query is deferred, so each enumeration builds new objects; a JSON node can have
            // only one parent, so adding the same one to two replies would throw.
            ["id"] = package.Item1,
            ["name"] = package.Item2,
            ["type"] = 4,
            ["priorty"] = package.Item1 == ShopRules.CoinAdvertPackage ? "1" : "2",
            ["weight"] = 1,
            ["image"] = new JsonObject { ["id"] = $"advert_{package.Item3.ToLowerInvariant()}" },
            ["image_url"] = art($"advert_{package.Item3.ToLowerInvariant()}"),
            ["items"] = new JsonArray(new JsonObject
            {
                ["amount"] = package.Item4,
                ["currency"] = new JsonObject { ["name"] = package.Item3 },
                ["unit"] = new JsonObject { ["name"] = package.Item3 },
            }),
        };

    private JsonObject CanWatch(int playerId) => store.Transaction(() =>
    {
        var now = time.GetUtcNow();
        if (NextAllowed(playerId, now) is { } next)
            return new JsonObject { ["next_ads_video_time"] = next.ToUnixTimeSeconds() };
        // A grant that is still open is handed out again, so asking repeatedly does not pile up
        // rows.
        var grant = OpenGrant(playerId, now) ?? store.Scalar<int>($"""
            INSERT INTO advert_grants (player_id, issued_at) VALUES ({playerId}, {now.ToUnixTimeSeconds()}) RETURNING id
            """);
        // At least 1 here, as NextAllowed has already turned away a player with none left.
        return new JsonObject { ["ads_count"] = ShopRules.AdvertsADay - ClaimsOn(playerId, now), ["id"] = grant };
    });

    private JsonObject Claim(int playerId, int packageId) => store.Transaction(() =>
    {
        var money = packageId switch
        {
            ShopRules.CoinAdvertPackage => new Money(Currency.Coin, ShopRules.CoinAdvertAmount),
            ShopRules.GemAdvertPackage => new Money(Currency.Gem, ShopRules.GemAdvertAmount),
            _ => throw ApiException.NotFound("There is no such advert package."),
        };
        var now = time.GetUtcNow();
        if (NextAllowed(playerId, now) is not null || OpenGrant(playerId, now) is not { } grant)
            throw new ApiException(StatusCodes.Status403Forbidden, "ad_not_granted", "No advert was granted to claim.");
        // The package is recorded only now, since a grant is issued without one and may be claimed
        // for either.
        store.Execute($"""
            UPDATE advert_grants SET claimed_at = {now.ToUnixTimeSeconds()}, package_id = {packageId} WHERE id = {grant} AND claimed_at IS NULL
            """);
        wallets.Deposit(playerId, money);
        // The wallet is read after the deposit, so the answer already includes the reward.
        return new JsonObject
        {
            ["wallet"] = JsonSerializer.SerializeToNode(wallets.Of(playerId), WireJson.Options),
            ["granted"] = new JsonArray(new JsonObject
            {
                ["kind"] = "currency",
                ["identifier"] = money.Currency.ToString().ToLowerInvariant(),
                ["amount"] = money.Amount,
            }),
        };
    });

    /// <summary>When the player may watch the next advert, if not now: after the cool-down, or tomorrow once today's are spent.</summary>
    private DateTimeOffset? NextAllowed(int playerId, DateTimeOffset now)
    {
        // The day's count comes first, so a player who has spent it is told the start of tomorrow
        // and not the end of the cool-down.
        if (ClaimsOn(playerId, now) >= ShopRules.AdvertsADay)
            return ShopRules.StartOfDay(ShopRules.DayOf(now) + 1);
        var last = store.Scalar<long>($"SELECT max(claimed_at) FROM advert_grants WHERE player_id = {playerId}");
        var coolDownEnds = DateTimeOffset.FromUnixTimeSeconds(last) + ShopRules.AdvertCoolDown;
        // A last of 0 is taken as no claim yet. At the very moment the cool-down ends, the player
        // may watch again.
        return last > 0 && coolDownEnds > now ? coolDownEnds : null;
    }

    private int ClaimsOn(int playerId, DateTimeOffset now) => store.Scalar<int>($"""
        SELECT count(*) FROM advert_grants
        WHERE player_id = {playerId} AND claimed_at >= {ShopRules.StartOfDay(ShopRules.DayOf(now)).ToUnixTimeSeconds()}
        """);

    /// <summary>
    /// Takes the newest unclaimed grant younger than AdvertGrantLife; an older one stays in the
    /// table but no longer counts. An id that is not positive becomes null, which both callers read
    /// as no grant.
    /// </summary>
    private int? OpenGrant(int playerId, DateTimeOffset now) => store.Scalar<int>($"""
        SELECT id FROM advert_grants
        WHERE player_id = {playerId} AND claimed_at IS NULL AND issued_at > {(now - ShopRules.AdvertGrantLife).ToUnixTimeSeconds()}
        ORDER BY id DESC LIMIT 1
        """) is var id and > 0 ? id : null;
}
