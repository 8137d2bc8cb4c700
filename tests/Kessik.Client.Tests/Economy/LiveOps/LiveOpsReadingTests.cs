/*
 * Checks how server answers about live events become the objects two client interfaces work with.
 * The tests write JSON inline, parse it through one helper, pass it to a response class, adapter
 * or extractor, and compare the resulting fields. No network, game or shared state is involved, so
 * the tests can run in any order. The newer interface goes through response classes and adapters;
 * the older one goes through extractors, which fill missing parts with fallback values where the
 * adapters tend to leave null.
 */
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Economy.LiveOps;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy.LiveOps;

/// <summary>The event's answers read as both interfaces read them.</summary>
public class LiveOpsReadingTests
{
    private static JsonNode? Parse(string json) => JsonNode.ParseJsonString(json);

    [Fact]
    public void Events_keep_the_servers_order_and_one_without_config_has_its_own_fields_and_no_presentation()
    {
        // Three shapes of event, ids 3, 1, 2 so that any sorting would show. The first has no
        // config, the second carries both "sponsorData" and "sponsor_data" with different urls,
        // and the third has only a match type.
        var events = new Kessik.Client.Economy.LiveOps.Events.GetAllLiveOpsEventsResponse(Parse("""
            [ { "id": 3, "state": 2, "start_datetime": -86400, "duration": 3600, "leaderboard_id": 9 },
              { "id": 1, "config": { "icon_title": "جشن", "sponsorData": { "url": "https://a.example", "description": "d" },
                                     "sponsor_data": { "url": "x" }, "main_page_banner_urls": ["b1", "b2"], "motto": "m" } },
              { "id": 2, "match_type": [ { "id": 4, "name": "server_authoritative" } ] } ]
            """)).LiveOpsEventsData.Select(LiveOpsModelAdapter.Convert).ToList();

        Assert.Equal([3, 1, 2], events.Select(model => model.Id));
        var bare = events[0];
        Assert.Equal((2, -86400L, 3600, 9), (bare.State, bare.StartDatetime, bare.Duration, bare.LeaderboardId));
        // A missing config leaves null in these fields, not empty text or empty lists, so callers
        // have to test for null before drawing them.
        Assert.True(bare is { IconUrl: null, IconTitle: null, BannerImageUrls: null, SponsorData: null, Motto: null, MatchTypes: null });
        // The sponsor url expected here is the one under "sponsorData"; the competing
        // "sponsor_data" value must not win.
        Assert.Equal(("جشن", "https://a.example", "m"), (events[1].IconTitle, events[1].SponsorData?.Url, events[1].Motto));
        Assert.Equal(["b1", "b2"], events[1].BannerImageUrls!);
        Assert.Equal("server_authoritative", Assert.Single(events[2].MatchTypes!).Name);
        Assert.Empty(new Kessik.Client.Economy.LiveOps.Events.GetAllLiveOpsEventsResponse(Parse("[]")).LiveOpsEventsData);
    }

    [Fact]
    public void A_standing_gives_the_wallet_and_rows_with_their_clans_and_reads_the_rank_as_text()
    {
        // The second row lacks both avatar and clan, to show what a sparse row turns into.
        var standing = new LeaderboardStandingDataResponse(Parse("""
            { "player_rank": "3", "player_score": 40, "player_ticket": 3,
              "top_players": [ { "rank": 1, "id": 5, "profile_name": "آرش", "score": 90, "ticket": 4, "avatar": { "current": "7" },
                                 "clan": { "tag": "چای", "id": 2, "role": "owner" } },
                               { "rank": 2, "id": 6, "score": 40, "ticket": 3 } ] }
            """)).data;

        // The wallet is built from the player's own fields: player_ticket 3 gives TicketCount and
        // player_score 40 gives LiveOpsCurrencyCount. PlayerRank stays the text "3".
        var wallet = LeaderboardAdapter.ToMyPlayerWallet(standing);
        Assert.Equal((3, 40, "3"), (wallet.TicketCount, wallet.LiveOpsCurrencyCount, standing.PlayerRank));
        var rows = LeaderboardAdapter.ToPlayerLeaderboardDataList(standing.TopPlayers)!;
        Assert.Equal((5, "7", 90, 4), (rows[0].UserId, rows[0].AvatarId, rows[0].LiveOpsCurrencyCount, rows[0].TicketCount));
        Assert.Equal(("چای", 2, "owner"), (rows[0].ClanAssociationData!.TagName, rows[0].ClanAssociationData!.ClanId, rows[0].ClanAssociationData!.ClanUserRole));
        // A missing clan becomes null but a missing avatar becomes empty text, so the two need
        // different checks.
        Assert.True(rows[1] is { ClanAssociationData: null, AvatarId: "" });
        // A null top_players comes back as a null list, which is why the earlier call needs its
        // null-forgiving mark.
        Assert.Null(LeaderboardAdapter.ToPlayerLeaderboardDataList(new LeaderboardStandingDataResponse(Parse("""{ "top_players": null }""")).data.TopPlayers));
    }

    [Fact]
    public void The_older_interface_reads_an_event_its_match_type_and_multipliers_with_their_fallbacks()
    {
        var element = LiveOpsExtractors.ExtractLiveOpsElement(Parse("""
            { "id": 7, "state": 3, "name": "جشن", "start_datetime": 100, "duration": 3600,
              "match_type": [ { "id": 4, "entry_cost": { "amount": 12.9 }, "shared_ratio": 2.5,
                                "winner_package": { "items": [ { "amount": 50, "currency": { "name": "Coin" } } ] } } ],
              "coefficient": [ { "id": 1, "coefficient": 2, "cost": 2, "reward": 3, "special_currency": 1 } ] }
            """));

        // State 3 reads as Active, the entry cost 12.9 loses its fraction and becomes 12, and
        // event id 7 gives the seed 700.
        Assert.Equal((LiveOpsState.Active, 12, 700), (element.liveOpsState, element.entryCost, element.GenerateMatchMakingSeed()));
        // The two god values are absent from the match type and fall back to -1, so -1 means "not
        // given" and not a cost.
        Assert.Equal((12, -1, -1, 2), (element.matchTypeData.entryCost, element.matchTypeData.godEntryCost, element.matchTypeData.godMinimumCup, element.matchTypeData.sharedRatio));
        // The two zeros are the values for which the JSON has no entry. The comparison relies on
        // LiveOpsCoefficientsData having value equality.
        Assert.Equal(new LiveOpsCoefficientsData(1, 2, 2, 0, 3, 1, 0), Assert.Single(element.coefsData));
        // No configuration: the tickets page and the sponsor are empty.
        Assert.Equal(("", ""), (element.ticketsPopupData.title, element.liveOpsSponsorData.linkUrl));
        // States 0, 1 and 2 map to Upcoming, Active and Finished; an unlisted number such as 9
        // falls back to Active.
        Assert.Equal([LiveOpsState.Upcoming, LiveOpsState.Active, LiveOpsState.Finished, LiveOpsState.Active],
            new[] { 0, 1, 2, 9 }.Select(LiveOpsExtractors.ExtractLiveOpsStateData));
        // Even without a match_type the element carries a matchTypeData, filled with the same -1
        // fallback.
        Assert.Equal(-1, LiveOpsExtractors.ExtractLiveOpsElement(Parse("""{ "id": 1 }""")).matchTypeData.godEntryCost);
    }

    [Fact]
    public void Winners_of_the_last_round_are_ranked_by_score_keeping_the_answers_order_among_equals()
    {
        // Two rounds: id 9 has the highest score, but it sits in the earlier round and must not
        // appear in the result.
        var winners = new GetAllLiveOpsWinnersResponse(Parse("""
            [ { "winners": [ { "id": 9, "score": 100 } ] },
              { "winners": [ { "id": 1, "score": 5 }, { "id": 2, "score": 9, "avatar": { "current": 3 } }, { "id": 3, "score": 9 } ] } ]
            """)).GetLiveOpsWinners()!;

        // Ids 2 and 3 tie on 9 points and still get separate ranks 1 and 2, in the order they were
        // sent. This needs a stable sort.
        Assert.Equal([(2, 1), (3, 2), (1, 3)], winners.Select(row => (row.userId, row.rank)));
        // The numeric avatar 3 is read as text, and a missing one becomes "0" here, unlike the
        // empty text of the leaderboard rows.
        Assert.Equal(("3", "0"), (winners[0].avatarId, winners[1].avatarId));
        // With no rounds the winners are null, while tickets read from a null answer give an empty
        // list.
        Assert.Null(new GetAllLiveOpsWinnersResponse(Parse("[]")).GetLiveOpsWinners());
        Assert.Empty(new LiveOpsTicketsDataResponse(null).GetTickets());
        Assert.Equal(["KS-1"], new LiveOpsTicketsDataResponse(Parse("""[ { "ticket": "KS-1", "event_result": 1, "id": 4 } ]""")).GetTickets().Select(ticket => ticket.Ticket));
    }
}
