/*
 * Feeds a ServerBot host responses through Hear and moves its clock through Due, checking when its
 * microphone opens and closes and whom it picks at night. Three tests build the bot directly, with
 * a seeded Random and the fixed time Noon, so no table runs. The last seats a person among bots
 * through the base class, plays until there is a winner, and compares the turns that the person
 * was told of with the room's log of requests. The nested Microphone takes the place of the voice
 * service, and the speech tests read its IsOpen flag.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.Backend.Bots.ServerRun;
using Kessik.Backend.GameServer.Phases;
using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

public sealed class ServerBotTests : GameServerTest
{
    private static readonly DateTimeOffset Noon = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Each row holds the response to send, the seat that speaks and the turn's length in seconds.
    /// The seat also decides the opening response: only the game master's seat gets the game master
    /// mode start.
    /// </summary>
    public static TheoryData<string, int, double> Turns => new()
    {
        { "blind day", 3, 35 },
        { "day", 3, 35 },
        { "defence", 3, 30 },
        { "bought speech", 3, 20 },
        { "game master", ServerTable.GameMasterSeat, 20 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_bot_talks_from_the_start_of_its_turn_and_gives_the_floor_back_once_it_has_said_its_piece(string kind, int seat, double seconds)
    {
        var voice = new Microphone();
        // The fixed seed makes the bot's pace the same on each run.
        var bot = new ServerBot(seat, new Random(7)) { Voice = voice };
        // With a game master there are 13 logical ids, 0 to 12; without one there are 12, 0 to 11.
        bot.Hear(seat == ServerTable.GameMasterSeat
            ? new GameMasterModeStartGameSuccessResponseModel { allPlayerLogicalIds = [.. Enumerable.Range(0, 13)] }
            : new StartGameSuccessResponseModel { allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }, Noon);
        var turn = new PlayerTurnDto
        {
            CurrentTurn = seat,
            TurnStartTime = Noon.UtcDateTime,
            TurnEndTime = Noon.AddSeconds(seconds).UtcDateTime,
        };
        // "game master" has no arm of its own and takes the default one, so a new kind in Turns
        // needs an arm here or it is tested as a game master's turn.
        bot.Hear(kind switch
        {
            "blind day" => new BlindDayPlayerSpeakingResponse { PlayerTurnDto = turn },
            "day" => new DayPlayerSpeakingResponse { PlayerTurnDto = turn },
            "defence" => new DefenseSpeakingTurnResponse { TurnDto = turn },
            "bought speech" => new SpecialChallengeSpeakingResponse { PlayerTurnDto = turn },
            _ => new GameMasterChallengeSpeakingResponse { PlayerTurnDto = turn },
        }, Noon);
        // Due has not been called yet, so hearing of the turn must be enough to open the
        // microphone.
        Assert.True(voice.IsOpen, "the bot kept still in its own turn");

        DateTimeOffset? skipped = null;
        // Jumps from one NextDue to the next instead of ticking. If the bot runs out of due times
        // without a skip, skipped stays null and the assertion below fails.
        while (skipped is null && bot.NextDue is { } due)
            skipped = bot.Due(due).OfType<SkippingSpeakRequestModel>().Any() ? due : null;

        // The host-run bots' pace: a few seconds of speech, nowhere near the turn's end.
        Assert.NotNull(skipped);
        // The shortest turn in the table lasts 20 seconds, so a skip within 7 leaves at least 13
        // of them unused.
        Assert.InRange((skipped.Value - Noon).TotalSeconds, 1, 7);
        Assert.False(voice.IsOpen, "the bot went on talking after it gave the floor back");
    }

    [Fact]
    public void A_bot_falls_silent_when_the_floor_moves_on_before_it_has_finished()
    {
        var voice = new Microphone();
        var bot = new ServerBot(3, new Random(1)) { Voice = voice };
        bot.Hear(new StartGameSuccessResponseModel { allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }, Noon);
        // Due is not called in this test, so only the response that names seat 4 can close the
        // microphone that this one opens.
        bot.Hear(new DayPlayerSpeakingResponse { PlayerTurnDto = new() { CurrentTurn = 3, TurnStartTime = Noon.UtcDateTime, TurnEndTime = Noon.AddSeconds(35).UtcDateTime } }, Noon);
        Assert.True(voice.IsOpen);

        // The game master cut the turn short, and the next one is another's.
        bot.Hear(new DayPlayerSpeakingResponse { PlayerTurnDto = new() { CurrentTurn = 4, TurnStartTime = Noon.AddSeconds(2).UtcDateTime, TurnEndTime = Noon.AddSeconds(37).UtcDateTime } }, Noon.AddSeconds(2));
        Assert.False(voice.IsOpen);
    }

    [Fact]
    public void Al_Capone_hears_where_his_ally_planted_the_bomb_and_leaves_that_player_to_it()
    {
        // Two to choose from: without word of the bomb, some nights go to its carrier.
        const int Carrier = 5, Other = 6;
        // Each of the 30 seeds plays the same night twice, and the pair differs only in whether
        // the ally's choice was passed on. The blind shots show that the carrier would be picked
        // at times, without which the told shots would prove nothing.
        var shots = Enumerable.Range(1, 30).Select(seed => (Told: NightShot(seed, tellBomb: true), Blind: NightShot(seed, tellBomb: false))).ToList();

        Assert.All(shots, shot => Assert.Equal(Other, shot.Told));
        Assert.Contains(shots, shot => shot.Blind == Carrier);

        // Takes a fresh bot through the start, its role, its ally's role, the nightfall and the
        // offer of two targets, in that order, and returns the seat it picks.
        static int NightShot(int seed, bool tellBomb)
        {
            const int Me = 1, Bomber = 2;
            var bot = new ServerBot(Me, new Random(seed));
            bot.Hear(new StartGameSuccessResponseModel { allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] }, Noon);
            bot.Hear(new RoleDistributionResponse { Role = RoleTypes.Of(RoleList.AlCapone) }, Noon);
            bot.Hear(new IntroNightVisiblePlayersResponse
            {
                visiblePlayers = [new() { PlayerId = Me, Role = RoleTypes.Of(RoleList.AlCapone) }, new() { PlayerId = Bomber, Role = RoleTypes.Of(RoleList.Bomber) }],
            }, Noon);
            bot.Hear(new NightAnnouncementResponse(), Noon);
            bot.Hear(new AlCaponeUseAbilityResponse { AvailablePlayers = [Carrier, Other] }, Noon);
            // The word comes after the offer and before Due, so the request that Due returns must
            // still take it into account.
            if (tellBomb)
                bot.AllyChose(Bomber, new PlantBombAbilityRequest { Target = Carrier, Password = 3 });
            // Single also fails the test if the bot sends nothing or more than one request.
            var chosen = bot.Due(Noon.AddMinutes(1)).Single();
            // A shot and a sixth sense guess both name a target, so either counts as the bot's
            // pick.
            return chosen switch
            {
                AlCaponeShotAbilityRequest shot => shot.Target,
                SixthSenseAbilityRequest guess => guess.Target,
                _ => throw new InvalidOperationException($"{chosen.GetType().Name} is no shot"),
            };
        }
    }

    [Fact]
    public async Task At_a_table_with_one_person_every_bot_ends_its_own_turns_when_it_has_said_its_piece()
    {
        var (match, people) = await Seat(1, seed: 2);
        // Taken while the match runs, because Rooms.Find gives null once a match is over.
        var room = Rooms.Find(match)!;
        var me = room.SeatOf(people[0]);
        RunUntil(() => room.Winner != TeamsideRole.None);

        // Responses that announce no turn become null and are dropped by OfType. The person's own
        // turns are left out, since nobody here ends them on the person's behalf.
        var turns = Post.Responses<Response>(people[0]).Select(response => response switch
        {
            BlindDayPlayerSpeakingResponse turn => turn.PlayerTurnDto,
            DayPlayerSpeakingResponse turn => turn.PlayerTurnDto,
            DefenseSpeakingTurnResponse turn => turn.TurnDto,
            SpecialChallengeSpeakingResponse turn => turn.PlayerTurnDto,
            _ => (PlayerTurnDto?)null,
        }).OfType<PlayerTurnDto>().Where(turn => turn.CurrentTurn != me).ToList();
        Assert.NotEmpty(turns);
        foreach (var turn in turns)
        {
            // The turn's start is read as UTC so that it can be compared with the time of each
            // request.
            var start = new DateTimeOffset(turn.TurnStartTime, TimeSpan.Zero);
            // A real bullet ends the turn as well as a skip does.
            var ended = room.RequestsOf(turn.CurrentTurn)
                .Where(sent => sent is { Taken: true, Request: SkippingSpeakRequestModel or GunslingerShotRequest } && sent.At >= start && sent.At <= start.AddSeconds(12))
                .ToList();
            // Only a request that the room took counts, and only within 12 seconds of the start,
            // both ends included: a turn that starts at 12:00:00 must be ended by 12:00:12.
            Assert.True(ended.Count > 0, $"seat {turn.CurrentTurn}'s turn at {start:T} ran on without its bot");
        }
    }

    /// <summary>What the bot's microphone does, as the voice room would hear it.</summary>
    private sealed class Microphone : IVoiceChatService
    {
        /// <summary>
        /// Follows the latest call that opens or closes the microphone; Logout and KillSession
        /// close it by way of LeaveRoom.
        /// </summary>
        public bool IsOpen { get; private set; }

        public void ActivateUserTalkAbility() => IsOpen = true;

        public void DeactivateUserTalkAbility() => IsOpen = false;

        public void ForceDisableMic() => IsOpen = false;

        /// <summary>
        /// This and the other callbacks run before the method returns, so a caller that waits for
        /// one goes on at once without a voice room.
        /// </summary>
        public void JoinRoom(string roomId, bool joinDeaf, Action? onJoinComplete) => onJoinComplete?.Invoke();

        public void CreateRoom(Action<string> onCreateRoomComplete) => onCreateRoomComplete("room");

        public void Authenticate(Action onSuccess) => onSuccess();

        public void LeaveRoom() => IsOpen = false;

        public void RejoinRoom(Action onCompoleteRejoin) => onCompoleteRejoin();

        public void GiveAccessToSpeak(bool state)
        {
        }

        public void Deafen()
        {
        }

        public void Undeafen()
        {
        }

        public void AdjustOutputVolume(int value)
        {
        }

        public bool SetMutePlayerLocally(bool state) => state;

        public void Logout() => LeaveRoom();

        public void KillSession() => LeaveRoom();
    }
}
