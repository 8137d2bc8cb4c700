/*
 * Checks what a person is sent on coming back to a running match or joining it late, and what a
 * room keeps of each seat's messages. The tests compare two records: the messages posted to an
 * account, and the room's own lists from HistoryOf and ToldTo. IsReplay separates the replayed
 * messages from the live ones, and IsPrompt picks the ability prompts that the first test looks
 * for. A return takes two calls in order, Rooms.Connected and then Join, after which the replay is
 * read.
 */
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

public class RejoinTests : GameServerTest
{
    [Fact]
    public async Task A_player_who_quits_mid_night_is_replayed_its_history_with_its_secrets_and_no_other_seats()
    {
        var (match, people) = await Seat(3, seed: 7);
        var room = Rooms.Find(match)!;
        // Which of the three people is prompted first hangs on the deal, so the test waits for
        // whoever it is and then looks that account up.
        RunUntil(() => people.Any(account => Post.Responses<Response>(account).Any(IsPrompt)));
        var me = people.First(account => Post.Responses<Response>(account).Any(IsPrompt));
        var seat = room.SeatOf(me);
        var prompt = Post.Responses<Response>(me).Last(IsPrompt);

        Rooms.Disconnected(me);
        Time.Advance(TimeSpan.FromSeconds(1));
        // Taken before the return, this count marks where its messages begin: with 40 posted so
        // far, Skip(40) leaves just what the return brought.
        var before = Post.Of(me).Count;
        Rooms.Connected(me);
        Assert.True(Join(me));

        var after = Post.Of(me).Skip(before).ToList();
        var replayed = Live(after.Where(IsReplay)).ToList();
        var mine = room.HistoryOf(seat);
        // The lists are compared in order, so a lost, doubled or misplaced response fails. The
        // history is read after the join and so can hold the live notice of this very return,
        // which is no part of the replay; hence rejoin notices are left out.
        Assert.Equal(mine.Where(response => response is not PlayerPingResponse && response is not RejoinNotificationResponse), replayed);
        Assert.Equal(room.RoleOf(seat), RoleTypes.RoleOf(Assert.Single(replayed.OfType<RoleDistributionResponse>()).Role));
        Assert.Contains(replayed, response => ReferenceEquals(response, prompt));
        // What was told to everybody is in this seat's history too, and Except removes it. The
        // rest went to other seats alone, and the check that it is not empty keeps the next one
        // from passing on nothing.
        var othersSecrets = Enumerable.Range(0, ServerTable.Players).Where(other => other != seat)
            .SelectMany(room.ToldTo).Except(mine).ToHashSet();
        Assert.NotEmpty(othersSecrets);
        Assert.DoesNotContain(replayed, othersSecrets.Contains);

        // The open prompt comes again live, after the replay; then everyone hears that the player is back.
        var live = Live(after.Where(message => !IsReplay(message))).ToList();
        Assert.Same(prompt, live[0]);
        Assert.Equal(seat, Assert.IsType<RejoinNotificationResponse>(live[1]).RejoinedPlayer);
        Assert.Contains(Post.Responses<RejoinNotificationResponse>(people.First(other => other != me)), notice => notice.RejoinedPlayer == seat);
    }

    [Fact]
    public async Task A_player_out_of_the_game_who_walks_out_is_done_with_the_match_and_tells_nobody()
    {
        var (match, people) = await Seat(2, seed: 4);
        var room = Rooms.Find(match)!;
        var (me, other) = (people[0], people[1]);
        var seat = room.SeatOf(me);
        RunUntil(() => Post.Responses<BlindDayAnnouncementResponse>(me).Count > 0);
        // Away long enough, the seat is out at a morning while the match goes on; its player comes back to watch.
        Rooms.Disconnected(me);
        // Either event stops the run, so a match that ends first cannot keep it going; the next
        // line then rules that ending out.
        RunUntil(() => !room.Playing.Contains(seat) || room.Winner != TeamsideRole.None);
        Assert.Equal(TeamsideRole.None, room.Winner);
        Rooms.Connected(me);
        Assert.True(Join(me));
        Assert.Equal(match, Rooms.MatchOf(me));

        var heard = Post.Of(other).Count;
        // The seat is no longer among those playing, yet the exit is accepted and frees the
        // account from the match. The other person's message count, taken just before, must stand
        // still.
        Assert.True(Ask(me, new ExitGameRequestModel()));
        Assert.Null(Rooms.MatchOf(me));
        Assert.Equal(heard, Post.Of(other).Count);
        Assert.Equal(match, Rooms.MatchOf(other));
    }

    [Fact]
    public async Task A_player_who_joins_late_is_replayed_the_start_and_the_deal()
    {
        var (match, people) = await Seat(2, late: 1);
        var (early, late) = (people[0], people[1]);
        RunUntil(() => Post.Responses<BlindDayAnnouncementResponse>(early).Count > 0);
        // The match has reached its blind day without this person, so whatever they learn of the
        // start must come from the replay.
        Assert.Empty(Live(Post.Of(late)));

        Assert.True(Join(late));

        var replayed = Live(Post.Of(late).Where(IsReplay)).ToList();
        Assert.Equal(Rooms.Find(match)!.SeatOf(late), Assert.IsType<StartGameSuccessResponseModel>(replayed[0]).playerLogicalId);
        Assert.Single(replayed.OfType<RoleDistributionResponse>());
        // A notice of the player's own arrival may close the list, so the last response before it
        // is examined: the replay has to reach the point where the match now stands.
        Assert.IsType<BlindDayAnnouncementResponse>(replayed.Last(response => response is not RejoinNotificationResponse));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Only_a_persons_seat_keeps_a_history_of_all_it_was_sent_but_the_pings_and_a_bots_is_written_down_only_for_tests(
        bool recordsBotSeats)
    {
        var (match, people) = await Seat(1, seed: 5, recordsBotSeats: recordsBotSeats);
        var room = Rooms.Find(match)!;
        var me = people[0];
        var seat = room.SeatOf(me);
        // Waiting for a ping gives the next checks their meaning, for a history without pings
        // proves nothing until one has been posted.
        RunUntil(() => Post.Responses<PlayerPingResponse>(me).Count > 0);

        var mine = room.HistoryOf(seat);
        Assert.DoesNotContain(mine, response => response is PlayerPingResponse);
        Assert.Equal(Post.Responses<Response>(me).Where(response => response is not PlayerPingResponse), mine);
        Assert.Equal(mine, room.ToldTo(seat));
        var bots = Enumerable.Range(0, ServerTable.Players).Where(other => other != seat).ToList();
        // Nobody comes back to a bot's seat: there is nothing to replay there, whether or not the backend writes it down.
        Assert.All(bots, bot => Assert.Empty(room.HistoryOf(bot)));
        if (recordsBotSeats)
        {
            Assert.All(bots, bot => Assert.Single(room.ToldTo(bot).OfType<RoleDistributionResponse>()));
            Assert.All(bots, bot => Assert.DoesNotContain(room.ToldTo(bot), response => response is PlayerPingResponse));
            Assert.All(bots, bot => Assert.Contains(room.RequestsOf(bot), request => request.Taken));
        }
        else
        {
            // An unrecorded seat throws instead of giving an empty list, so a test cannot take
            // "not written down" for "nothing was sent".
            Assert.All(bots, bot => Assert.Throws<InvalidOperationException>(() => room.ToldTo(bot)));
            Assert.All(bots, bot => Assert.Throws<InvalidOperationException>(() => room.RequestsOf(bot)));
        }
    }

    /// <summary>
    /// True for a targeted prompt other than the three in the brackets; null and other responses
    /// give false. A UseLockAbilityResponse, for one, is passed over.
    /// </summary>
    private static bool IsPrompt(Response response) => response is TargetedAbilityResponse and not
        (UseLockAbilityResponse or UsePlantBombAbilityResponse or UseRorivaShotAbilityResponse);
}
