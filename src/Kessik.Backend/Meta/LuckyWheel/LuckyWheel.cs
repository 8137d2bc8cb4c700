using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.LuckyWheel;

/// <summary>
/// The lucky wheel. A spin draws a sector by weight, pays it, records the spin and sets the next spin's time in one
/// transaction, and is refused before that time. The advert that unlocks a spin is the client's to show.
/// </summary>
public sealed class LuckyWheel(Database store, Wallets wallets, PlayerInventories inventories, TimeProvider time)
{
    // Drawn from inside the store's transaction, which one call at a time holds.
    private readonly Random random = Chance.Fork();

    /// <summary>A number from 0 up to, and not with, the one given: the wheel's own chance, unless a test picks.</summary>
    public Func<int, int>? Draw { get; set; }

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/lucky_wheel/", _ => Describe());
        routes.SignedIn.Get("/api/player/lucky_wheel/", call => NextSpin(call.Player.Id));
        routes.SignedIn.Get("/api/lucky_wheel/{id}/spin/", call => Spin(call.Player.Id, call.Route<int>("id")));
    }

    /// <summary>Spins the wheel for the player, when the cool-down of the last spin is over.</summary>
    public JsonObject Spin(int playerId, int wheelId) => store.Transaction(() =>
    {
        if (wheelId != LuckyWheelRules.WheelId)
            throw ApiException.NotFound("There is no such wheel.");
        var now = time.GetUtcNow();
        if (NextAt(playerId) is { } next && next > now.ToUnixTimeSeconds())
        {
            throw new ApiException(
                StatusCodes.Status409Conflict, "spin_not_ready", "The wheel may not be spun again yet.", $"next_spin_time: {next}");
        }

        var sector = LuckyWheelRules.Draw(Draw?.Invoke(LuckyWheelRules.TotalWeight) ?? random.Next(LuckyWheelRules.TotalWeight));
        sector.Prize.GrantTo(playerId, wallets, inventories);
        var nextAt = (now + LuckyWheelRules.CoolDown).ToUnixTimeSeconds();
        store.Execute($"""
            INSERT INTO lucky_wheel_spins (player_id, wheel_id, package_id, at, next_at)
            VALUES ({playerId}, {wheelId}, {sector.Id}, {now.ToUnixTimeSeconds()}, {nextAt})
            """);
        return new JsonObject { ["reward"] = Reward(sector), ["next_spin_time"] = nextAt };
    });

    /// <summary>The wheel and its sectors, as "/api/lucky_wheel/" answers.</summary>
    public static JsonObject Describe() => new()
    {
        ["id"] = LuckyWheelRules.WheelId,
        ["name"] = LuckyWheelRules.Name,
        ["sector_number"] = LuckyWheelRules.Sectors.Count,
        ["reward_packages"] = new JsonArray([.. LuckyWheelRules.Sectors.Select(sector => (JsonNode)Reward(sector))]),
    };

    private static JsonObject Reward(WheelSector sector) => new()
    {
        ["id"] = sector.Id,
        ["image"] = new JsonObject { ["id"] = sector.ImageId },
        ["items"] = new JsonArray(sector.Prize.ToItem(withImage: false)),
    };

    /// <summary>The player's next spin's time, as a list of one; an empty list for a player who never spun.</summary>
    public JsonArray NextSpin(int playerId) => NextAt(playerId) is { } next
        ? [new JsonObject { ["lucky_wheel"] = LuckyWheelRules.WheelId, ["next_spin_time"] = next }]
        : [];

    private long? NextAt(int playerId) =>
        store.Query($"SELECT max(next_at) FROM lucky_wheel_spins WHERE player_id = {playerId}", row => row.IsDBNull(0) ? (long?)null : row.GetInt64(0))[0];
}
