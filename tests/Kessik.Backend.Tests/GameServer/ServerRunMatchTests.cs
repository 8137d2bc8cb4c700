/*
 * Plays matches on the game server with one person among bots, and checks what the person is sent,
 * what the store records and how the seats are dressed, named and dealt. Each test seats its table
 * with Seat, then looks at the room at once or moves time on with RunUntil. A room can be found
 * only while its match lasts, whereas the person's responses in Post can still be read afterwards.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.Backend.Bots;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

public class ServerRunMatchTests : GameServerTest
{
    [Fact]
    public async Task A_match_with_bots_runs_to_its_result_and_end_and_is_settled_once()
    {
        var (match, people) = await Seat(1);
        var me = people[0];

        // The room is gone only at the very end, so the result, the closing message and the stored
        // rows can all be checked after this.
        RunUntil(() => Rooms.Find(match) is null);

        var results = Post.Responses<FinishGameResponse>(me);
        Assert.Single(results);
        // The end must be the last thing sent live, with nothing after it.
        Assert.IsType<GameEnded>(Live(Post.Of(me)).Last());
        Assert.Equal(12, results[0].rolePlayers!.Count);
        // A second settlement that added a row would make this count 2.
        Assert.Equal(1, Backend.Store.Scalar<int>($"SELECT count(*) FROM match_results WHERE match_id = {match.ToString()}"));
        Assert.Equal("settled", Backend.Store.Scalar<string>($"SELECT state FROM match_entries WHERE match_id = {match.ToString()}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task The_bots_accuse_others_in_their_own_speaking_turns_and_in_no_other(int seed)
    {
        var (match, people) = await Seat(1, seed: seed);
        RunUntil(() => Rooms.Find(match) is null);

        // Holds the seat named by the latest speaking turn, and responses of other kinds leave it
        // as it is. After a turn for seat 4, a ping from seat 4 passes and one from seat 5 fails.
        int? speaker = null;
        var pings = 0;
        foreach (var response in Post.Responses<Response>(people[0]))
        {
            speaker = response switch
            {
                BlindDayPlayerSpeakingResponse turn => turn.PlayerTurnDto.CurrentTurn,
                DayPlayerSpeakingResponse turn => turn.PlayerTurnDto.CurrentTurn,
                DefenseSpeakingTurnResponse turn => turn.TurnDto.CurrentTurn,
                SpecialChallengeSpeakingResponse turn => turn.PlayerTurnDto.CurrentTurn,
                GameMasterChallengeSpeakingResponse turn => turn.PlayerTurnDto.CurrentTurn,
                _ => speaker,
            };
            if (response is not PlayerPingResponse ping)
                continue;
            pings++;
            Assert.Equal((speaker, PingType.Accuse), ((int?)ping.PlayerId, ping.PingType));
            Assert.NotEqual(ping.PlayerId, ping.ReceiverId);
        }

        // Without a single ping the loop would have checked nothing and the test would pass for no
        // reason.
        Assert.NotEqual(0, pings);
    }

    [Fact]
    public async Task Each_seat_wears_its_players_equipped_items_and_a_bot_the_defaults()
    {
        var (match, people) = await Seat(1);
        var room = Rooms.Find(match)!;

        // Flattens the config values of the seat's items of one kind into one list, so an item
        // with several values, such as a chair, gives several entries.
        string[] Worn(int seat, string kind) => [.. room.Profiles[seat].inventoryItems
            .Where(item => item.Item!.Currency!.SecondaryTypeId == kind).SelectMany(item => item.Item!.Currency!.Config!.Values)!];

        // The person wears what a new player has on: the plain frame, and the wooden chair on every side of the table.
        Assert.Equal(["Art/Items/frame_plain"], Worn(0, "frame"));
        Assert.Equal(Enumerable.Repeat("Art/Items/chair_wooden", 4), Worn(0, "chair"));
        Assert.Equal(["hand_plain"], Worn(0, "hand"));
        // The person has seat 0, which leaves seats 1 to 11 to the bots.
        Assert.All(Enumerable.Range(1, 11), bot => Assert.Equal(["Art/Items/frame_plain"], Worn(bot, "frame")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task No_bot_goes_by_the_name_or_the_face_of_a_person_at_the_table(bool byFace)
    {
        // The bot that the table's first bot seat would have drawn, had nobody at the table gone by its name or its face.
        var drawn = BotNames.Draw(BotNames.Count, new Random(new Random(1).Next()))[0];
        // The seed must stay the 1 that the draw above starts from. If only one of them changed,
        // the drawn bot might never have been due a seat, and its absence would prove nothing. The
        // person takes either its name or its face, not both.
        var (match, _) = await Seat(1, seed: 1, names: byFace ? null : [drawn.Name], avatars: byFace ? [drawn.AvatarId] : null);

        var profiles = Rooms.Find(match)!.Profiles.ToList();
        Assert.Equal(byFace ? drawn.AvatarId : drawn.Name, byFace ? profiles[0].avatarId : profiles[0].name);
        // Leaves out the person at index 0. A clash in one respect must rule out the whole bot, so
        // neither its name nor its face may turn up.
        Assert.DoesNotContain(profiles.Skip(1), bot => bot.name == drawn.Name || bot.avatarId == drawn.AvatarId);
        Assert.Equal(profiles.Count, profiles.Select(profile => profile.name).Distinct().Count());
    }

    [Theory]
    [InlineData(RoleList.NormalCitizen1, typeof(CitizenRoleType))]
    [InlineData(RoleList.Detective, typeof(DetectiveRoleType))]
    [InlineData(RoleList.AlCapone, typeof(AlCaponeRoleType))]
    public async Task A_test_table_deals_the_first_person_the_card_it_names_and_the_rest_of_the_deck_to_the_others(
        RoleList first, Type card)
    {
        var (match, people) = await Seat(1, seed: 5, firstRole: first);

        RunUntil(() => Post.Responses<RoleDistributionResponse>(people[0]).Count > 0);
        Assert.IsType(card, Post.Responses<RoleDistributionResponse>(people[0]).Single().Role);
        var room = Rooms.Find(match)!;
        // Sorting both sides compares the cards whatever seat they went to. A card given to the
        // first person on top of the deck, not out of it, would show up as one too many.
        Assert.Equal(ServerTable.Deck.Order(), Enumerable.Range(0, ServerTable.Players).Select(room.RoleOf).Order());
    }
}
