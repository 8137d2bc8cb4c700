/*
 * Plays matches on the test server up to chosen moments and checks what was sent, what was refused
 * and what changed. A test seats accounts with a fixed seed, calls RunUntil to reach a phase, acts
 * through Ask or Chat, whose result tells whether the request was accepted, and then reads the
 * account's responses from Post. Those responses pile up over the match, so a Single assertion
 * also proves that nothing of that type came earlier, and waiting for a new one needs the old
 * count.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.GameServer;

public class ScriptTests : GameServerTest
{
    [Fact]
    public async Task The_game_master_has_powers_only_by_day_and_each_within_its_limit()
    {
        // The seated number includes the game master, who comes last in the list. Other seats of
        // the table are filled too, so room.Playing holds targets beyond these accounts.
        var (match, people) = await Seat(2, seed: 2, gameMaster: true);
        var (player, master) = (people[0], people[1]);
        var room = Rooms.Find(match)!;
        RunUntil(() => Post.Responses<RoleDistributionResponse>(master).Count > 0);
        Assert.NotNull(Post.Responses<GameMasterPlayerRoleBinding>(master).Single().PlayerRoles);
        Assert.Empty(Post.Responses<GameMasterPlayerRoleBinding>(player));

        // Before the day's grant every power is refused.
        Assert.False(Ask(master, new GameMasterPublicWarningRequest { Target = 3 }));
        Assert.Single(Post.Responses<GameMasterActionRejectedResponse>(master));

        RunUntil(() => Post.Responses<GameMasterActionPermissionGrantedResponse>(master).Count > 0);
        // A player is no game master, whatever its request says.
        Assert.False(Ask(player, new GameMasterInstantEliminationRequest { requesterId = ServerTable.GameMasterSeat, Target = 3 }));
        Assert.Contains(3, room.Playing);

        // One seat more than the limit, copied to a list so that the choice stays fixed. The last
        // seat has not been revoked before, so its refusal comes from the limit and not from a
        // repeated target.
        var voters = room.Playing.Take(MatchScript.RevokeVoteLimit + 1).ToList();
        Assert.All(voters.Take(MatchScript.RevokeVoteLimit), voter => Assert.True(Ask(master, new GameMasterRevokeVotePermissionRequest { Target = voter })));
        Assert.False(Ask(master, new GameMasterRevokeVotePermissionRequest { Target = voters[^1] }));
        Assert.Equal(MatchScript.RevokeVoteLimit, Post.Responses<GameMasterUsedUpRevokeVotePermissionAbilityResponse>(master).Single().MaximumUsage);
        // Another account hears the accepted revocations in order, and the refused one leaves no
        // notice.
        Assert.Equal(voters.Take(MatchScript.RevokeVoteLimit), Post.Responses<GameMasterPublicRevokedVotePermissionResponse>(player).Select(notice => notice.Target));

        // The player's own seat is spared because the rest of the test follows the match through
        // that account's responses.
        var target = room.Playing.First(seat => seat != room.SeatOf(player));
        Assert.True(Ask(master, new GameMasterInstantEliminationRequest { Target = target }));
        RunUntil(() => Post.Responses<GameMasterInstantEliminationResponse>(player).Count > 0);
        Assert.DoesNotContain(target, room.Playing);
        // Speaking turns have been announced before, so a wait for more than zero could end at
        // once. Waiting for more than the present count stops at a fresh turn, after the removal.
        var turns = Post.Responses<DayPlayerSpeakingResponse>(player).Count;
        RunUntil(() => Post.Responses<DayPlayerSpeakingResponse>(player).Count > turns);
        // This target is still playing, so the refusal comes from the spent power, as the used-up
        // response confirms.
        Assert.False(Ask(master, new GameMasterInstantEliminationRequest { Target = room.Playing[0] }));
        Assert.Single(Post.Responses<GameMasterUsedUpEliminationAbilityResponse>(master));
    }

    [Fact]
    public async Task The_game_masters_removal_by_night_is_told_in_the_morning()
    {
        var (match, people) = await Seat(1, seed: 4, gameMaster: true);
        var master = people[0];
        var room = Rooms.Find(match)!;
        RunUntil(() => Post.Responses<GameRules.Application.Contract.Boundary.Output.Responses.NightPartOneAnnouncementResponse>(master).Count > 0);
        var target = room.Playing[0];

        Assert.True(Ask(master, new GameMasterNightEliminationRequest { Target = target }));
        // Acceptance by night leaves the seat in play; it is gone once the response naming it has
        // been sent.
        Assert.Contains(target, room.Playing);

        RunUntil(() => Post.Responses<GameMasterNightEliminationResponse>(master).Count > 0);
        Assert.Equal([target], Post.Responses<GameMasterNightEliminationResponse>(master).Single().Targets);
        Assert.DoesNotContain(target, room.Playing);
    }

    [Fact]
    public async Task The_special_inquiry_is_charged_once_a_player_within_the_match_limit_and_opens_the_next_day()
    {
        var (_, people) = await Seat(3, seed: 6, gems: 100);
        // Balances are read after seating and before a purchase, so the later sums compare
        // differences and don't rely on the starting amount.
        var gems = people.ToDictionary(account => account, account => Backend.Wallets.Balance(account, Currency.Gem));
        RunUntil(() => Post.Responses<SpecialInquiryAvailableResponse>(people[0]).Count > 0);

        // The order separates the two limits. The first account's repeat is refused while the
        // match still has one purchase left, so the player limit must be the cause. The third
        // account has bought nothing, so it can fail only on the match limit, which the second
        // account's purchase has used up.
        Assert.True(Ask(people[0], new SpecialInquiryPurchaseRequest()));
        Assert.False(Ask(people[0], new SpecialInquiryPurchaseRequest()));
        Assert.True(Post.Responses<SpecialInquiryCapReachedResponse>(people[0]).Single().IsPlayerLimitReached);
        Assert.True(Ask(people[1], new SpecialInquiryPurchaseRequest()));
        Assert.False(Ask(people[2], new SpecialInquiryPurchaseRequest()));
        Assert.True(Post.Responses<SpecialInquiryCapReachedResponse>(people[2]).Single().IsGameLimitReached);

        // The first purchase costs InquiryPrices[0] and the second InquiryPrices[1]; the refused
        // third account pays nothing.
        Assert.Equal(
            [gems[people[0]] - MatchScript.InquiryPrices[0], gems[people[1]] - MatchScript.InquiryPrices[1], gems[people[2]]],
            people.Select(account => Backend.Wallets.Balance(account, Currency.Gem)));
        // The third account bought nothing and still hears of both purchases, with the remaining
        // count falling from 1 to 0.
        var bought = Post.Responses<SpecialInquiryPurchasedResponse>(people[2]);
        Assert.Equal([1, 0], bought.Select(purchase => purchase.RemainingPurchaseCount));

        // The next morning tells the inquiry's result without a vote.
        RunUntil(() => Post.Responses<InquiryVoteResultAnnouncementResponse>(people[0]).Count > 0);
        Assert.Empty(Post.Responses<InquiryVotingResponse>(people[0]));
    }

    [Fact]
    public async Task A_player_who_holds_exactly_the_special_inquirys_price_buys_it_and_one_a_gem_short_is_refused()
    {
        var (_, people) = await Seat(2, seed: 6);
        int Gems(int account) => Backend.Wallets.Balance(account, Currency.Gem);
        // Brings a balance to an exact amount from either side: with 50 held and 30 wanted it
        // withdraws 20, with 10 held it deposits 20. An equal balance goes through the withdrawal
        // with an amount of zero.
        void Hold(int account, int gems)
        {
            if (Gems(account) < gems)
                Backend.Wallets.Deposit(account, new(Currency.Gem, gems - Gems(account)));
            else
                Backend.Wallets.Withdraw(account, new(Currency.Gem, Gems(account) - gems));
        }
        Hold(people[0], MatchScript.InquiryPrices[0]);
        // One gem short of the second price, so the first account has to buy before this one asks.
        Hold(people[1], MatchScript.InquiryPrices[1] - 1);
        RunUntil(() => Post.Responses<SpecialInquiryAvailableResponse>(people[0]).Count > 0);

        Assert.True(Ask(people[0], new SpecialInquiryPurchaseRequest()));
        Assert.Equal(0, Gems(people[0]));
        Assert.False(Ask(people[1], new SpecialInquiryPurchaseRequest()));
        Assert.Equal("الماس کافی نداری", Post.Responses<SpecialInquiryToastResponse>(people[1]).Single().message);
        // The refused request has taken no gems.
        Assert.Equal(MatchScript.InquiryPrices[1] - 1, Gems(people[1]));
    }

    [Fact]
    public async Task After_the_result_the_players_chat_until_the_match_ends_for_all_at_once()
    {
        var (match, people) = await Seat(2, seed: 8);
        RunUntil(() => Post.Responses<FinishGameResponse>(people[0]).Count > 0);
        // Both waits below, 90 and 300 seconds, are measured from this moment.
        var finished = Time.GetUtcNow();
        // The room can still be found by its match after the result, although the accounts no
        // longer belong to a match.
        var seat = Rooms.Find(match)!.SeatOf(people[0]);
        // The match is over for its players, who may search again while they chat.
        Assert.Null(Rooms.MatchOf(people[0]));

        Assert.True(Chat(people[0], new JoinToChatRoomRequest()));
        var joined = Post.Responses<JoinedChatResponse>(people[0]).Single();
        Assert.Equal(seat, joined.JoinedPlayer);
        // The second account joins before the message is sent, so it receives the line live, with
        // an age of zero.
        Assert.True(Chat(people[1], new JoinToChatRoomRequest()));
        // The surrounding spaces are trimmed before the line is passed on, as the comparison below
        // shows. The channel id comes from the join response, so joining has to come first.
        Assert.True(Chat(people[0], new SendMessageRequest { Message = " سلام ", ChannelId = joined.ChannelId }));
        Assert.False(Chat(people[0], new SendMessageRequest { Message = "hi", ChannelId = "another room" }));
        Assert.False(Chat(people[0], new SendMessageRequest { Message = new string('x', 201), ChannelId = joined.ChannelId }));
        // Single also proves that neither refused message, the one for another channel or the one
        // of 201 characters, reached the other account.
        var line = Post.Responses<SendMessageResponse>(people[1]).Single().Message!;
        Assert.Equal(("سلام", seat, TimeSpan.Zero), (line.Message, line.Sender!.LogicalId, line.TimeSpan));
        // A later join reads each line with its age.
        RunUntil(() => Time.GetUtcNow() - finished >= TimeSpan.FromSeconds(90));
        Assert.True(Chat(people[1], new JoinToChatRoomRequest()));
        // The second join adds another JoinedChatResponse, so the last one is read. The line was
        // sent right after the result, about 90 seconds ago, and the range leaves a second on
        // either side.
        var heard = Post.Responses<JoinedChatResponse>(people[1])[^1].History!.ChatMessages!.Single();
        Assert.InRange(heard.TimeSpan, TimeSpan.FromSeconds(89), TimeSpan.FromSeconds(91));

        RunUntil(() => Post.Responses<GameEnded>(people[0]).Count > 0);
        Assert.True(Time.GetUtcNow() - finished >= TimeSpan.FromSeconds(300));
        Assert.Single(Post.Responses<GameEnded>(people[1]));
    }

    /// <summary>
    /// Stamps the request with the account's own match id and token before handing it to the rooms,
    /// so a test fills in only the chat fields. The passed object is changed, and the result tells
    /// whether the room accepted it.
    /// </summary>
    private bool Chat(int account, ChatRequestModel request)
    {
        (request.matchGuid, request.requesterGuid) = (Token(account).matchId, Token(account).token);
        return Rooms.Receive(account, request);
    }
}
