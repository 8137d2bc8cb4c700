/*
 * Covers how leaderboard and referral answers are read, how leaderboard data is cached and which
 * banner links may open. Most tests feed hand-written JSON straight to the readers and compare the
 * resulting rows, while the caching test goes through a connected backend. Server time and
 * DataStore values such as ID and CupCount are shared static state, so tests set what they depend
 * on before reading.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Startup;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Referral;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Fundamental.Json;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Tests.Social.Leaderboards;

public sealed class LeaderboardReadingTests
{
    /// <summary>
    /// Builds an answer in which rank r has user id 100 + r and score 1000 - r. The player's own
    /// rank and score are sent as text, so the reader has to parse them, and rewards is inserted as
    /// raw JSON.
    /// </summary>
    private static JsonNode Standings(string playerRank, int listed, string rewards) => JsonNode.ParseJsonString($$"""
        {
          "top_players": [{{string.Join(",", Enumerable.Range(1, listed).Select(rank =>
              $$"""{"rank": {{rank}}, "id": {{100 + rank}}, "profile_name": "p{{rank}}", "avatar": {"current": "3"}, "score": {{1000 - rank}}}"""))}}],
          "leaderboard_rewards": [{{rewards}}],
          "player_rank": "{{playerRank}}",
          "player_score": "42"
        }
        """)!;

    /// <summary>
    /// An unknown name, one in other letter case or null gives None instead of an error.
    /// </summary>
    [Theory]
    [InlineData("Total Leaderboard", LeaderboardTypeName.Alltime)]
    [InlineData("Daily Leaderboard", LeaderboardTypeName.Daily)]
    [InlineData("weekly leaderboard", LeaderboardTypeName.None)]
    [InlineData(null, LeaderboardTypeName.None)]
    public void Kinds_are_named_exactly(string? serverName, LeaderboardTypeName name) =>
        Assert.Equal(name, GetLeaderboardTypesResponseData.NameOf(serverName));

    // The server's clock, which set the period, may be days ahead of the device's, or behind it.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_periods_time_left_is_counted_on_the_servers_clock(int serverDaysAhead)
    {
        // The period began an hour ago on the server's clock and lasts 86400 seconds, so 23 hours
        // remain in each case. Counted on the device's clock, a server two days ahead would give
        // about 71 hours and one a day behind about -1.
        var serverNow = Clock.UtcNow.AddDays(serverDaysAhead);
        var start = new DateTimeOffset(serverNow).ToUnixTimeSeconds() - 3600;
        var answer = JsonNode.ParseJsonString($$$"""
            [{"id": 4, "start_datetime": {{{start}}}, "leaderboard_type": {"name": "Daily Leaderboard", "duration": 86400, "top_players_count": 50}}]
            """)!;
        // The server time is static, so it is forgotten in the finally block even when the
        // assertion fails; otherwise it would carry over into other tests.
        Utility.SetServerTime(new DateTimeOffset(serverNow).ToUnixTimeSeconds());
        try
        {
            var left = new GetLeaderboardTypesResponseData(answer).GetLeaderboardTypes().Single().TimeLeft();
            // The narrow range leaves room for the moments that pass between taking the time and
            // reading it.
            Assert.InRange(left.TotalHours, 22.9, 23.1);
        }
        finally
        {
            Utility.ForgetServerTime();
        }
    }

    [Fact]
    public void A_range_pays_its_listed_ranks_and_a_player_past_the_rows_gets_none_of_their_own()
    {
        using var client = new TestClient();
        const string range = """{"from_rank": 1, "to_rank": 3, "package": {"items": [{"currency": {"name": "Coin"}, "amount": 500}]}}""";
        var read = StandingsReader.Read(Standings("2", listed: 4, range), previous: false);
        // Ranks 1 to 3 lie in the paid range: 500 coins, with -1 for the gem and avatar their
        // package lacks. Rank 4 has no package at all and gets 0 for all three.
        Assert.Equal([(500, -1, -1), (500, -1, -1), (500, -1, -1), (0, 0, 0)],
            read.leaderboardRowDatas.Select(row => (row.coinRewardAmount, row.gemRewardAmount, row.avatarRewardAmount)));
        // The player's own row has no user id, shown as -1, and takes its 500 coins from the range
        // that covers rank 2.
        Assert.Equal((-1, 2, 42, 500), (read.thisPlayerLeaderboardSingleRowData.userId, read.thisPlayerLeaderboardSingleRowData.rank,
            read.thisPlayerLeaderboardSingleRowData.cupAmount, read.thisPlayerLeaderboardSingleRowData.coinRewardAmount));
        Assert.False(read.leaderBoardBannerData.bannerIsActive);

        // The range is widened to rank 200, so it does cover 150. The reward is still 0 because
        // only two rows are listed and the player stands beyond them.
        var beyond = StandingsReader.Read(Standings("150", listed: 2, range.Replace("\"to_rank\": 3", "\"to_rank\": 200")), previous: false);
        Assert.Equal((150, 0), (beyond.thisPlayerLeaderboardSingleRowData.rank, beyond.thisPlayerLeaderboardSingleRowData.coinRewardAmount));

        // The last period's own row shows the cups the player has now, whatever the answer says.
        DataStore.Set<CupCount>(77);
        // A rank of "-" reads as -1, and the cups are the stored 77, not the 42 in the answer.
        var last = StandingsReader.Read(Standings("-", listed: 1, ""), previous: true);
        Assert.Equal((-1, 77), (last.thisPlayerLeaderboardSingleRowData.rank, last.thisPlayerLeaderboardSingleRowData.cupAmount));
    }

    /// <summary>
    /// The key ends in the account's id, so two accounts on one device do not read each other's
    /// standings. A null key means that nothing is stored for that kind, as with None and LiveOps2.
    /// </summary>
    [Fact]
    public void Standings_are_kept_for_each_account_and_only_for_named_kinds()
    {
        using var client = new TestClient();
        DataStore.Set<ID>("7");
        var mine = LeaderboardManager.StandingsKey(LeaderboardTypeName.Daily, history: false);
        Assert.Equal("leaderboard_History_Daily_DatasCache_7", LeaderboardManager.StandingsKey(LeaderboardTypeName.Daily, history: true));
        Assert.Null(LeaderboardManager.StandingsKey(LeaderboardTypeName.None, history: false));
        Assert.Null(LeaderboardManager.StandingsKey(LeaderboardTypeName.LiveOps2, history: false));
        DataStore.Set<ID>("8");
        Assert.NotEqual(mine, LeaderboardManager.StandingsKey(LeaderboardTypeName.Daily, history: false));
    }

    [Fact]
    public void The_kinds_are_served_from_their_stored_copy_and_a_start_up_fetch_always_asks_the_server()
    {
        using var net = new ConnectedGame();
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new FeatureLevelCacheScheduler());
        var manager = new LeaderboardManager();
        ServiceLocator.Register(manager);
        var (done, failed) = (0, 0);

        // With nothing stored yet this goes to the server: one request is in flight, and done
        // rises once it settles.
        manager.GetLeaderboardTypesFromServer(() => done++, () => failed++, mustShowLoadingOverlay: false, isStartup: false);
        Assert.Equal(1, InFlight.Count);
        net.Settle();
        Assert.Equal((1, 0), (done, failed));
        Assert.NotEmpty(manager.GetleaderboardTypesList());

        // Within the stored copy's deadline the kinds come at once, even to a new service, as after a restart.
        var restarted = new LeaderboardManager();
        restarted.GetLeaderboardTypesFromServer(() => done++, () => failed++, mustShowLoadingOverlay: false, isStartup: false);
        // done has risen to 2 without a Settle and nothing is in flight, so the callback ran
        // within the call, from the stored copy.
        Assert.Equal((2, 0), (done, InFlight.Count));
        Assert.Equal(manager.GetleaderboardTypesList().Select(kind => kind.name), restarted.GetleaderboardTypesList().Select(kind => kind.name));

        StartupTasks.GetLeaderboardTypes(() => done++, () => failed++);
        // The start-up path skips the still valid copy: done stays at 2 with one request in
        // flight, and reaches 3 after Settle.
        Assert.Equal((2, 1), (done, InFlight.Count));
        net.Settle();
        Assert.Equal((3, 0), (done, failed));
    }

    /// <summary>
    /// Only the http and https schemes pass. File, mail and app-store links are refused, and so is
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/prize", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("bazaar://details?id=x", false)]
    [InlineData("", false)]
    public void A_banner_opens_only_web_links(string link, bool opens) => Assert.Equal(opens, Popup_Banner.IsWebLink(link));

    /// <summary>
    /// Reads four slots in which the invited player is present, an empty object, null or missing;
    /// only the first counts as done.
    /// </summary>
    [Fact]
    public void Referral_slots_read_their_rewards_by_name_and_a_claim_reports_its_last_item()
    {
        using var client = new TestClient();
        var rows = new GetReferralRowsResponse(JsonNode.ParseJsonString("""
            [
              {"reward": {"items": [{"currency": {"name": "GoldCoins"}, "amount": 300}, {"currency": {"name": "hat"}, "amount": 1}]},
               "invited": {"profile_name": "پرستو", "avatar": {"current": "5"}}},
              {"reward": {"items": [{"currency": {"name": "sticker", "image": {"id": "tea"}}, "amount": 1}]}, "invited": {}},
              {"reward": {"items": []}, "invited": null},
              {"reward": {"items": [{"currency": {"name": "gem"}, "amount": 10}]}}
            ]
            """)).GetReferralRows();
        Assert.Equal([true, false, false, false], rows.Select(row => row.done));
        // The hat is not a reward the reader knows, so it is dropped and the slot keeps its coins
        // alone. GoldCoins is matched although its name is not simply "coin".
        Assert.Equal([new ReferralRewardDataStructure(0, "x300", "")], rows[0].referralRewards);
        // A sticker carries its image id and an empty amount text, even though the answer gives an
        // amount of 1.
        Assert.Equal([new ReferralRewardDataStructure(4, "", "tea")], rows[1].referralRewards);
        // Placement is the slot's position in the answer counted from 1, and it selects the
        // description text.
        Assert.Equal([1, 2, 3, 4], rows.Select(row => row.placement));
        Assert.Equal(RewardTexts.fourth, DescriptionCast.GetDescriptionText(rows[3].placement));

        var claim = new ReferralDeepLinkResponse(JsonNode.ParseJsonString("""
            {"package": {"package": {"items": [{"currency": {"name": "coin"}, "amount": 5}, {"currency": {"name": "gem"}, "amount": 9}]}}}
            """));
        // Of the two items the last one is reported, gem 9, and the coins before it are passed
        // over. An answer without a package gives a null name and 0.
        Assert.Equal(("gem", 9), (claim.GetRewardName(), claim.GetRewardAmount()));
        var empty = new ReferralDeepLinkResponse(JsonNode.ParseJsonString("{}"));
        Assert.Equal((null, 0), (empty.GetRewardName(), empty.GetRewardAmount()));
    }
}
