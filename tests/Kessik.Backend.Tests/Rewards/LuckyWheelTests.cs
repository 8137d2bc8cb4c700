/*
 * Checks the lucky wheel over HTTP and its drawing rule directly. The first test replaces
 * Backend.Wheel.Draw with a fixed number to choose the sector, then follows the answer, the wallet
 * or inventory, the stored spins and the next spin time as the clock moves through the cool-down.
 * The second leaves the draw alone and runs LuckyWheelRules.Draw over its whole range to compare
 * the outcome with the weights.
 */
using Kessik.Backend.Meta.LuckyWheel;
using Kessik.Backend.Tests.Shop;

namespace Kessik.Backend.Tests.Rewards;

/// <summary>The server draws, pays and sets the next spin in one transaction, and refuses a spin before its time.</summary>
public sealed class LuckyWheelTests : ShopTest
{
    private const string Wheel = "/api/lucky_wheel/", Next = "/api/player/lucky_wheel/";

    private static string Spin(int wheel = LuckyWheelRules.WheelId) => $"/api/lucky_wheel/{wheel}/spin/";

    [Fact]
    public async Task A_spin_pays_the_drawn_sector_and_an_early_or_a_rushed_spin_pays_and_stores_nothing()
    {
        await StartShop();
        var player = await Buyer();
        // The first four sectors weigh 28, 16, 20 and 12, so they cover 0 to 75. The number here
        // is 81, the sixth place inside the fifth sector. Changing a weight or the order of
        // sectors means working this out again.
        Backend.Wheel.Draw = _ => 28 + 16 + 20 + 12 + 5; // the fifth sector: 500 coins
        var wheel = (await Send("GET", Wheel, token: Fresh(player))).Body!;
        Assert.Equal(LuckyWheelRules.Sectors.Select(sector => sector.Id), wheel["reward_packages"]!.AsArray().Select(sector => (int)sector!["id"]!));
        Assert.Equal(8, (int)wheel["sector_number"]!);
        // A player who has not spun yet gets an empty list, not a time in the past.
        Assert.Empty((await Send("GET", Next, token: Fresh(player))).Body!.AsArray());

        var spins = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("GET", Spin(), token: Fresh(player))));
        var paid = Assert.Single(spins, spin => spin.Status == 200);
        Assert.All(spins.Where(spin => spin.Status != 200), spin => Assert.Equal((409, "spin_not_ready"), (spin.Status, Code(spin.Body))));
        Assert.Equal(605, (int)paid.Body!["reward"]!["id"]!);
        Assert.Equal("coin", (string)paid.Body!["reward"]!["items"]![0]!["name"]!);
        // The clock has not moved since the spins, so the expected time is exact to the second.
        var next = (Clock.GetUtcNow() + LuckyWheelRules.CoolDown).ToUnixTimeSeconds();
        Assert.Equal(next, (long)paid.Body!["next_spin_time"]!);
        Assert.Equal(next, (long)(await Send("GET", Next, token: Fresh(player))).Body![0]!["next_spin_time"]!);
        Assert.Equal(500, Coins(player));

        // One second before the cool-down ends a spin is still refused, and it changes neither
        // coins nor rows.
        Clock.Advance(LuckyWheelRules.CoolDown - TimeSpan.FromSeconds(1));
        Assert.Equal(409, (await Send("GET", Spin(), token: Fresh(player))).Status);
        Assert.Equal((500, 1), (Coins(player), Spins(player)));

        // Now exactly one cool-down has passed, which is enough: the limit itself counts as ready.
        Clock.Advance(TimeSpan.FromSeconds(1));
        // The first sector covers 0 to 27, so 28 is the lowest number of the second and checks the
        // border between them.
        Backend.Wheel.Draw = _ => 28; // the second sector: two tomato coupons
        // Taken before the spin, since the player may hold tomatoes already; no inventory entry
        // counts as 0.
        var tomatoes = Backend.Inventories.Find(player.Id, "tomato")?.Amount ?? 0;
        Assert.Equal(602, (int)(await Send("GET", Spin(), token: Fresh(player))).Body!["reward"]!["id"]!);
        Assert.Equal(tomatoes + 2, Backend.Inventories.Find(player.Id, "tomato")!.Amount);
        Assert.Equal(2, Spins(player));
    }

    [Fact]
    public async Task Another_wheel_is_not_found_and_the_draw_follows_the_weights()
    {
        await StartShop();
        var player = await Buyer();
        // Two requests share this check: the status comes from wheel 2 and the error code from
        // wheel -1.
        Assert.Equal((404, "not_found"), ((await Send("GET", Spin(2), token: Fresh(player))).Status, Code((await Send("GET", Spin(-1), token: Fresh(player))).Body)));
        Assert.Equal(0, Spins(player));

        Assert.True(LuckyWheelRules.CoolDown < TimeSpan.FromDays(1));
        Assert.Equal(100, LuckyWheelRules.TotalWeight);
        // Feeds each number from 0 to 99 to the rule once and counts how often each sector comes
        // up. The counts must equal the weights, so no number is lost or falls to a wrong sector.
        var drawn = Enumerable.Range(0, LuckyWheelRules.TotalWeight).Select(LuckyWheelRules.Draw).GroupBy(sector => sector.Id).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(LuckyWheelRules.Sectors.ToDictionary(sector => sector.Id, sector => sector.Weight), drawn);
        // Valid numbers end at TotalWeight - 1; the total itself must throw rather than fall into
        // the last sector.
        Assert.Throws<ArgumentOutOfRangeException>(() => LuckyWheelRules.Draw(LuckyWheelRules.TotalWeight));
    }

    private int Spins(Buyer player) => Backend.Store.Scalar<int>($"SELECT count(*) FROM lucky_wheel_spins WHERE player_id = {player.Id}");
}
