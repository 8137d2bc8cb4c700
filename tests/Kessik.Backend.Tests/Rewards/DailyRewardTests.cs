/*
 * Drives the daily reward endpoints over HTTP and checks the answers against wallet balances,
 * inventories and stored claim rows. One claim moves two tracks at once: index 0 in the answer is
 * the streak of 10 steps, index 1 the milestone track of 30. Time comes from the shared test
 * Clock, which stands still until a test advances it, so the order of Advance, Read and ClaimOn
 * decides which UTC day a request falls on. Read looks at the tracks without claiming, while
 * ClaimOn moves the clock, claims and insists on success.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.DailyReward;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Tests.Shop;

namespace Kessik.Backend.Tests.Rewards;

/// <summary>A claim pays the UTC day's steps once; the streak goes on from yesterday only, the milestone track day by day.</summary>
public sealed class DailyRewardTests : ShopTest
{
    /// <summary>
    /// The claim path names no track or step: one GET moves both tracks, and the server works out
    /// the step from earlier claims.
    /// </summary>
    private const string Tracks = "/api/daily_reward/", Claim = "/api/daily_reward/claim/";

    [Fact]
    public async Task A_claim_pays_once_a_UTC_day_and_a_repeat_or_a_rush_pays_nothing()
    {
        await StartShop();
        var player = await Buyer();
        // Before any claim both tracks stand at step 0 and have no update time; the tuples are
        // last step, type and number of steps.
        var fresh = (await Send("GET", Tracks, token: Fresh(player))).Body!.AsArray();
        Assert.Equal([(0, "1", 10), (0, "2", 30)], fresh.Select(Shape));
        Assert.All(fresh, track => Assert.Null((long?)track!["last_step_update_time"]));

        // Four claims at once on the first day: one pays the first streak step.
        var claims = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Send("GET", Claim, token: Fresh(player))));
        // Assert.Single fails unless exactly one of the four answers is 200, so it proves both
        // that a claim got through and that no second one did.
        var paid = Assert.Single(claims, claim => claim.Status == 200);
        Assert.All(claims.Where(claim => claim.Status != 200), claim => Assert.Equal((409, "already_claimed"), (claim.Status, Code(claim.Body))));
        Assert.Equal([(1, "1", 10), (1, "2", 30)], paid.Body!.AsArray().Select(Shape));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), (long)paid.Body![0]!["last_step_update_time"]!);
        // The first day's pay is 100 coins and no gems. Four payments would show here as 400 coins
        // even if the answers looked right.
        Assert.Equal((100, 0), (Coins(player), Gems(player)));
        Assert.Equal(1, Stored(player));

        // Later that UTC day, in Tehran's next day already: still today.
        Clock.Advance(DailyRewardRules.StartOf(Clock.GetUtcNow()) + TimeSpan.FromHours(23.9) - Clock.GetUtcNow());
        Assert.Equal((409, "already_claimed"), Refusal(await Send("GET", Claim, token: Fresh(player))));
        Assert.Equal((100, 1), (Coins(player), Stored(player)));
    }

    [Fact]
    public async Task The_streak_goes_on_from_yesterday_and_starts_again_after_a_missed_day_or_its_tenth_step()
    {
        await StartShop();
        var player = await Buyer();
        // Adds up the expected coins from the rule tables while the claims run, so a changed coin
        // prize needs no change here. The gems, tomatoes and bombs below are fixed numbers and
        // must be changed with the tables.
        var coins = 0;
        for (var day = 1; day <= 10; day++)
        {
            // The first claim uses the current day and each later one moves exactly one day on,
            // which keeps the streak unbroken for ten days.
            var after = await ClaimOn(player, day == 1 ? 0 : 1);
            Assert.Equal((day, day), (Step(after, 0), Step(after, 1)));
            coins += Paid(DailyRewardRules.Streak.At(day)) + Paid(DailyRewardRules.Milestone.At(day));
        }

        Assert.Equal(coins, Coins(player));
        // Gems paid by both tracks over the ten days, 33 in all.
        Assert.Equal(3 + 5 + 10 + 15, Gems(player));
        // A new player already holds tomatoes, so the welcome amount is taken off to leave the
        // three that the rewards paid.
        Assert.Equal(3, Backend.Inventories.Find(player.Id, "tomato")!.Amount - Welcome("tomato"));
        Assert.Equal(2, Backend.Inventories.Find(player.Id, "bomb")!.Amount);

        // After the tenth step the streak starts again; the milestone track goes on.
        Clock.Advance(TimeSpan.FromDays(1));
        // Reading on the day after step 10 already shows the streak at 0, before any claim, so the
        // restart is worked out on reading. The milestone track still shows 10.
        Assert.Equal((0, 10), (Step(await Read(player), 0), Step(await Read(player), 1)));
        // The clock has already moved for the read above, so this claims with 0 days; another day
        // here would leave a gap and test something else.
        var eleventh = await ClaimOn(player, 0);
        Assert.Equal((1, 11), (Step(eleventh, 0), Step(eleventh, 1)));

        // A day left out breaks the streak and not the milestone track.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal((0, 11), (Step(await Read(player), 0), Step(await Read(player), 1)));
        var afterGap = await ClaimOn(player, 0);
        Assert.Equal((1, 12), (Step(afterGap, 0), Step(afterGap, 1)));
    }

    [Fact]
    public async Task The_milestone_track_starts_again_after_its_thirtieth_step_and_its_days_pay_with_the_streaks()
    {
        await StartShop();
        var player = await Buyer();
        for (var day = 1; day <= 30; day++)
            await ClaimOn(player, day == 1 ? 0 : 1);
        var tracks = await Read(player);
        Assert.Equal(30, Step(tracks, 1));
        Clock.Advance(TimeSpan.FromDays(1));
        // Thirty is a multiple of ten, so both tracks finish on the same day and both read 0 on
        // the next.
        Assert.Equal((0, 0), (Step(await Read(player), 0), Step(await Read(player), 1)));
        var gems = Gems(player);
        // The 31st claim pays the first step of both tracks again, which holds no gems, so the
        // balance must stay as it was.
        await ClaimOn(player, 0);
        Assert.Equal(gems, Gems(player));
        // A claim stores one row although it moves two tracks, and the rows of finished rounds are
        // kept.
        Assert.Equal(31, Stored(player));
    }

    [Fact]
    public async Task The_tracks_describe_every_item_as_the_client_maps_it()
    {
        await StartShop();
        var tracks = (await Send("GET", Tracks, token: Fresh(await Buyer()))).Body!.AsArray();
        var items = tracks.SelectMany(track => track!["daily_reward_set"]!["packages"]!.AsArray())
            .SelectMany(package => package!["reward_package"]!["items"]!.AsArray()).ToList();
        // Type 0 is accepted only as Coin or Gem, and type 3 only as a coupon whose image id
        // equals its currency id. Any other type fails, so a new kind of prize needs an arm here.
        Assert.All(items, item => Assert.True(
            item!["currency"]!["type"]!.GetValue<int>() switch
            {
                0 => (string)item["currency"]!["name"]! is "Coin" or "Gem",
                3 => ((string)item["currency"]!["name"]!).StartsWith("coupon_", StringComparison.Ordinal)
                    && (int)item["currency"]!["image"]!["id"]! == (int)item["currency"]!["id"]!,
                _ => false,
            }));
        // Compares in order, so the packages must be listed in the same sequence as in the rules.
        Assert.Equal(DailyRewardRules.Streak.Packages.Select(package => package.Step), tracks[0]!["daily_reward_set"]!["packages"]!.AsArray().Select(package => (int)package!["step"]!));
    }

    private static (int, string, int) Shape(JsonNode? track) =>
        ((int)track!["last_step"]!, (string)track["daily_reward_definition"]!["type"]!, (int)track["daily_reward_definition"]!["number_of_steps"]!);

    private static int Step(JsonArray tracks, int index) => (int)tracks[index]!["last_step"]!;

    /// <summary>
    /// Counts coins only and leaves out other prizes. A step without a package gives null, which
    /// counts as 0.
    /// </summary>
    private static int Paid(DailyPackage? package) =>
        package?.Prizes.Where(prize => prize.Money == Currency.Coin).Sum(prize => prize.Amount) ?? 0;

    private static int Welcome(string slug) => InventoryCatalogue.Find(slug)!.Amount;

    private static (int, string?) Refusal((int Status, JsonNode? Body) answer) => (answer.Status, Code(answer.Body));

    private async Task<JsonArray> Read(Buyer player) => (await Send("GET", Tracks, token: Fresh(player))).Body!.AsArray();

    /// <summary>
    /// Moves the clock before claiming; 0 claims on the current day. A refused claim fails here at
    /// once instead of as a wrong step later.
    /// </summary>
    private async Task<JsonArray> ClaimOn(Buyer player, int daysLater)
    {
        Clock.Advance(TimeSpan.FromDays(daysLater));
        var (status, body) = await Send("GET", Claim, token: Fresh(player));
        Assert.Equal(200, status);
        return body!.AsArray();
    }

    private int Stored(Buyer player) =>
        Backend.Store.Scalar<int>($"SELECT count(*) FROM daily_reward_claims WHERE player_id = {player.Id}");
}
