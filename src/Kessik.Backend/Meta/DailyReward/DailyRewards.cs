using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.DailyReward;

/// <summary>
/// The daily reward's streak and milestone track. A claim pays the server's UTC day's step of both tracks, and records the
/// claim, in one transaction; a player has one claim a day.
/// </summary>
public sealed class DailyRewards(Database store, Wallets wallets, PlayerInventories inventories, TimeProvider time)
{
    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/daily_reward/", call => Tracks(call.Player.Id));
        routes.SignedIn.Get("/api/daily_reward/claim/", call => Claim(call.Player.Id));
    }

    /// <summary>Pays today's steps to the player.</summary>
    /// <returns>The two tracks as they stand after it.</returns>
    public JsonArray Claim(int playerId) => store.Transaction(() =>
    {
        var now = time.GetUtcNow();
        var today = DailyRewardRules.DayOf(now);
        var (streak, milestone) = StepsOn(playerId, today);
        if (LastClaim(playerId)?.Day == today)
            throw AlreadyClaimed();
        var (streakStep, milestoneStep) = (streak + 1, milestone + 1);
        if (store.Execute($"""
            INSERT INTO daily_reward_claims (player_id, day, streak_step, milestone_step, at)
            VALUES ({playerId}, {today}, {streakStep}, {milestoneStep}, {now.ToUnixTimeSeconds()})
            ON CONFLICT DO NOTHING
            """) == 0)
        {
            throw AlreadyClaimed();
        }

        var paid = new[] { DailyRewardRules.Milestone.At(milestoneStep), DailyRewardRules.Streak.At(streakStep) };
        foreach (var prize in paid.SelectMany(package => package?.Prizes ?? []))
            prize.GrantTo(playerId, wallets, inventories);
        return Tracks(playerId);
    });

    /// <summary>Both tracks, streak first, with the steps as they count today.</summary>
    public JsonArray Tracks(int playerId)
    {
        var (streak, milestone) = StepsOn(playerId, DailyRewardRules.DayOf(time.GetUtcNow()));
        var at = LastClaim(playerId)?.At;
        return [Track(DailyRewardRules.Streak, streak, at), Track(DailyRewardRules.Milestone, milestone, at)];
    }

    /// <summary>
    /// The last steps claimed, as they count on a day: the streak only goes on from yesterday's claim and before its end, and
    /// the milestone track before its end; otherwise each starts again.
    /// </summary>
    private (int Streak, int Milestone) StepsOn(int playerId, long day)
    {
        if (LastClaim(playerId) is not { } last)
            return (0, 0);
        if (last.Day == day)
            return (last.Streak, last.Milestone);
        var streak = last.Day == day - 1 && last.Streak < DailyRewardRules.Streak.Steps ? last.Streak : 0;
        var milestone = last.Milestone < DailyRewardRules.Milestone.Steps ? last.Milestone : 0;
        return (streak, milestone);
    }

    private (long Day, int Streak, int Milestone, long At)? LastClaim(int playerId) => store.Query(
        $"""
        SELECT day, streak_step, milestone_step, at FROM daily_reward_claims WHERE player_id = {playerId} ORDER BY day DESC LIMIT 1
        """,
        row => (row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3))) is [var last] ? last : null;

    private static ApiException AlreadyClaimed() =>
        new(StatusCodes.Status409Conflict, "already_claimed", "Today's daily reward has been claimed.");

    private static JsonObject Track(DailyTrack track, int lastStep, long? at) => new()
    {
        ["id"] = track.Id,
        ["last_step"] = lastStep,
        ["last_step_update_time"] = at,
        ["daily_reward_set"] = new JsonObject
        {
            ["id"] = track.RewardSetId,
            ["packages"] = new JsonArray([.. track.Packages.Select(package => (JsonNode)new JsonObject
            {
                ["id"] = package.Id,
                ["step"] = package.Step,
                ["reward_package"] = new JsonObject
                {
                    ["id"] = package.Id,
                    ["name"] = package.Name,
                    ["type"] = 5,
                    ["type_display_value"] = "daily_reward",
                    ["priority"] = package.Step,
                    ["weight"] = 1,
                    ["is_claimable"] = true,
                    ["image"] = new JsonObject(),
                    ["expired_at"] = "",
                    ["items"] = new JsonArray([.. package.Prizes.Select(prize => (JsonNode)prize.ToItem(withImage: true))]),
                    ["has_supporter"] = false,
                    ["support_type"] = "",
                },
            })]),
        },
        ["daily_reward_definition"] = new JsonObject
        {
            ["id"] = track.Id,
            ["name"] = track.Name,
            ["number_of_steps"] = track.Steps,
            ["is_resettable"] = track.IsResettable,
            ["has_random_reward_sets"] = false,
            ["type"] = track.Type,
        },
    };
}
