/*
 * Turns a standings answer in JSON into one LeaderboardResponse: the listed rows, the player's own
 * row and the banner. Rows are read first, then the reward ranges are spread into one entry per
 * rank, and the two are joined by rank at the end. The own row is a mix: its rank comes from the
 * answer, its name, avatar and theme from what the client holds, and its score from either,
 * depending on the period asked for. Missing arrays count as empty, so a sparse answer still gives
 * a response.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>Reads a standings answer; the previous period's own row shows the cups the player has now.</summary>
public static class StandingsReader
{
    /// <summary>A row's clan: present when the row names one, even an empty one, and clans are on.</summary>
    private static ClanDigstedDTO? ClanOf(JsonNode? row) =>
        row.GetJsonNode("clan") is { } clan && clan.ToJsonString() != "" && ServiceLocator.FindOrNull<ClanActivationService>()?.IsActive() == true
            ? new(clan.GetString("tag") ?? "", clan.GetInt("id"), clan.GetString("role") ?? "")
            : null;

    public static LeaderboardResponse Read(JsonNode? answer, bool previous)
    {
        var rows = new List<LeaderboardRowData>();
        foreach (var row in answer.GetJsonArray("top_players") ?? [])
        {
            rows.Add(new(
                row.GetInt("id"), row.GetInt("score"), row.GetJsonNode("avatar").GetString("current") ?? "",
                row.GetString("profile_name") ?? "", row.GetInt("rank"), ProfileThemeReader.ReadThemeNameFrom(row))
            {
                ClanDigstedDto = ClanOf(row),
            });
        }

        // Package ranges become flat entries here, one per rank, so that the join below needs to
        // compare no more than a single number.
        var rewards = new List<LeaderboardReward>();
        foreach (var range in answer.GetJsonArray("leaderboard_rewards") ?? [])
        {
            // An amount of -1 marks a currency that the package does not hold, which keeps it
            // apart from a real amount of 0.
            var (coin, gem, avatar) = (-1, -1, -1);
            foreach (var item in range.GetJsonNode("package").GetJsonArray("items") ?? [])
            {
                var amount = item.GetInt("amount");
                // Lower-casing makes "Coin" and "coin" match. Other currencies are passed over,
                // and if a package names one twice the later amount stands.
                switch (item.GetJsonNode("currency").GetString("name")?.ToLowerInvariant())
                {
                    case "coin":
                        coin = amount;
                        break;
                    case "gem":
                        gem = amount;
                        break;
                    case "avatar":
                        avatar = amount;
                        break;
                }
            }

            // Both ends are included: from 4 to 6 adds ranks 4, 5 and 6 with the same amounts,
            // while a range whose start lies above its end adds nothing.
            for (var rank = range.GetInt("from_rank"); rank <= range.GetInt("to_rank"); rank++)
                rewards.Add(new(rank, coin, gem, avatar));
        }

        var rankText = answer.GetString("player_rank") ?? "-";
        // A missing rank, "-" or text that is no whole number gives -1, which matches no rank in
        // the loop below, so such a player gets no reward; "12" gives 12.
        var ownRank = rankText == "-" || !int.TryParse(rankText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? -1
            : parsed;
        // For the current period the score comes from the answer, and one that does not parse
        // counts as 0.
        var ownScore = previous
            ? DataStore.Field<CupCount>().value
            : int.TryParse(answer.GetString("player_score"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;
        var own = new LeaderboardRowData(
            -1, ownScore, DataStore.Field<AvatarID>().Text, DataStore.Field<ProfileName>().Text, ownRank,
            LeaderboardProfileTheme.ResolveMine());

        // Ranks past the listed rows are not applied, so a player ranked below them has no reward of their own here.
        for (var rank = 1; rank <= rows.Count; rank++)
        {
            // Matching goes by the rank value and not by position in the list, so two rows that
            // share rank 2 both get the reward for rank 2.
            foreach (var reward in rewards.Where(reward => reward.rank == rank))
            {
                foreach (var row in rows.Where(row => row.rank == rank))
                    row.SetRewardAmount(reward.coinRewardAmount, reward.gemRewardAmount, reward.avatarRewardAmount);
                if (rank == ownRank)
                    own.SetRewardAmount(reward.coinRewardAmount, reward.gemRewardAmount, reward.avatarRewardAmount);
            }
        }

        var banner = answer.GetJsonNode("leaderboard").GetJsonNode("banner");
        var hasBanner = answer.GetJsonNode("leaderboard").ContainsKey("banner");
        // Without a config the popup's texts and image address stay null, while the banner's own
        // fields are still read.
        var config = banner.ContainsKey("config") ? banner.GetJsonNode("config") : null;
        var bannerData = hasBanner
            ? new LeaderBoardBannerData(
                banner.GetBoolean("is_active"), banner.GetString("banner_url"), banner.GetString("banner_image_url"),
                config?.GetString("button_text", null), config?.GetString("title", null), config?.GetString("info", null),
                config?.GetString("banner_popup_image_url", null))
            : new LeaderBoardBannerData(false, null, null, null, null, null, null);
        return new(rows, own, bannerData);
    }
}
