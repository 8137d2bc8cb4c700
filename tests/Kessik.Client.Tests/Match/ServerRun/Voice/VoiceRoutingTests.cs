/*
 * Runs VoiceChatPresenter against a recording voice double and checks, after each routed message,
 * whether the microphone is open and which seats this device plays. Table builds a model and a
 * double and registers a presenter over them in the static PresenterRegistry; Live and Rejoin then
 * wrap a response as a live or a replayed message and hand it to that registry. Joining the room
 * and applying held routing both run on the game's clock, so a TestClient is created first and
 * time is advanced before the results are read. One test compares the device with VoiceRules
 * message by message, another compares the sets of message types.
 */
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Voice.Routing;
using Kessik.HostRun.Content;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

public class VoiceRoutingTests
{
    /// <summary>
    /// This seat lies inside the 0 to 11 that a join fills, so the double holds an entry for it as
    /// well.
    /// </summary>
    private const int Me = 4;
    /// <summary>
    /// The room is named by this id's hyphenated text, which the rejoin test compares with the
    /// recorded join.
    /// </summary>
    private static readonly Guid Match = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");

    /// <summary>A voice service that joins when told to and remembers, per seat, whether this device plays it.</summary>
    private sealed class RoomVoice : VoiceChat
    {
        /// <summary>
        /// Raised by a successful Join alone; a refused one shows only in the returned false.
        /// </summary>
        public event Action? OnUserJoinedRoom;

        /// <summary>
        /// The empty accessors accept a subscriber and forget it, so the presenter can subscribe
        /// although the double never raises these events.
        /// </summary>
        public event Action? OnJoinRoomFailedVoiceChat { add { } remove { } }

        public event Action? OnDisconnectedToVoiceChat { add { } remove { } }

        public event Action? OnConnectedToVoiceChat { add { } remove { } }

        /// <summary>
        /// Answers for the coming joins, taken in order. An empty queue means that the room lets
        /// the device in.
        /// </summary>
        public Queue<bool> JoinAnswers { get; } = new();

        public List<(int Seat, string Room)> Joins { get; } = [];

        /// <summary>
        /// Empty until a join succeeds or a single seat is set, so deafening before the join
        /// changes no entry.
        /// </summary>
        public Dictionary<int, bool> Heard { get; } = [];

        public bool Microphone { get; private set; }

        /// <summary>
        /// Counts the calls, because a map with nobody heard cannot tell a deafened room from seats
        /// muted one by one.
        /// </summary>
        public int Deafened { get; private set; }

        public string Id => "";

        public bool IsConnected => true;

        public bool InRoom { get; private set; }

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// Records the attempt before it is answered, so refused joins are counted too. The task is
        /// already complete when returned, so awaiting it needs no passing of time.
        /// </summary>
        public Task<bool> Join(int logicalId, string roomId)
        {
            Joins.Add((logicalId, roomId));
            // The count is tested first because Dequeue throws on an empty queue. With three false
            // answers queued, the first three joins are refused and a fourth would succeed.
            InRoom = JoinAnswers.Count == 0 || JoinAnswers.Dequeue();
            // Joining plays everybody until told otherwise.
            if (InRoom)
            {
                foreach (var seat in Enumerable.Range(0, 12))
                    Heard[seat] = true;
                // Raised after the seats are filled; a handler that mutes some of them would
                // otherwise have its work overwritten by the loop.
                OnUserJoinedRoom?.Invoke();
            }
            return Task.FromResult(InRoom);
        }

        public void Leave() => InRoom = false;

        public void SetMap(List<PlayerVoiceChatDto> map)
        {
        }

        public void EnableMicrophone() => Microphone = true;

        public void DisableMicrophone() => Microphone = false;

        public bool IsMicrophoneEnabled() => Microphone;

        public void Deafen()
        {
            Deafened++;
            // Overwriting the value of an existing key is allowed in modern .NET while the keys
            // are enumerated; adding a seat inside this loop would throw.
            foreach (var seat in Heard.Keys)
                Heard[seat] = false;
        }

        public void UnDeafen()
        {
            foreach (var seat in Heard.Keys)
                Heard[seat] = true;
        }

        public void UnDeafenSpecificPlayer(int logicalId) => Heard[logicalId] = true;

        public void SetMutePlayerLocally(int logicalId) => Heard[logicalId] = false;

        public void SetUnMutePlayerLocally(int logicalId) => Heard[logicalId] = true;

        public void Dispose()
        {
        }

        /// <summary>
        /// Leaves out the device's own seat, which a join marks as heard like the rest, and sorts
        /// the others so that they compare directly with a literal list.
        /// </summary>
        public int[] Audible => [.. Heard.Where(entry => entry.Value && entry.Key != Me).Select(entry => entry.Key).Order()];
    }

    /// <summary>
    /// The registry is addressed by the closed generic type, so T has to be the response's concrete
    /// type at compile time.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Carries the same response as Live in the replay envelope, which is how the presenter tells a
    /// rejoin from a live message.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// A side or teammates left null adds no attribute at all, so those tests run with that
    /// knowledge missing from the model and not merely empty.
    /// </summary>
    private static (RoomVoice Voice, GameModel Model) Table(WinnerSide? side = null, List<int>? teammates = null)
    {
        GameModel model = new GameModelImplementation();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
        model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        if (side is { } mine)
            model.AddGameStateAttribute(new MySideAttribute(mine));
        if (teammates is not null)
            model.AddGameStateAttribute(new MyTeammatesAttribute([.. teammates.Select(id => new PlayerRoleDto { PlayerId = id })]));
        var voice = new RoomVoice();
        // Clearing drops the presenter of an earlier table, so a test that builds two tables
        // drives only the second double from then on.
        PresenterRegistry.Clear();
        PresenterRegistry.Register(new VoiceChatPresenter(voice, model));
        PresenterRegistry.SetReady();
        return (voice, model);
    }

    private static StartGameSuccessResponseModel Start() => new() { MatchId = Match, allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] };

    private static PlayerTurnDto Speaker(int seat) => new() { CurrentTurn = seat, NextTurn = -1 };

    /// <summary>What this device knows of the table: a rizov knows their teammates, anyone else no rizov at all.</summary>
    private sealed record KnownTable(IReadOnlyList<int> Rizov, IReadOnlyList<int> Out) : IVoiceTable
    {
        /// <summary>
        /// With seat 9 out, this gives the other eleven seats in ascending order.
        /// </summary>
        public IReadOnlyList<int> Playing => [.. Enumerable.Range(0, MatchRules.TableSize).Except(Out)];

        public bool IsRizov(int seat) => Rizov.Contains(seat);

        public int? GameMaster => null;
    }

    /// <summary>
    /// VoiceRules is the yardstick here. The microphone must be open exactly when the rules let
    /// some seat hear this device, while the check on hearing runs one way: each seat the rules let
    /// through must be played, but an extra audible seat does not fail it.
    /// </summary>
    [Fact]
    public void Every_message_that_the_device_routes_opens_its_microphone_and_plays_the_seats_as_the_voice_server_forwards_them()
    {
        using var client = new TestClient();
        var (voice, model) = Table(WinnerSide.Rizov, teammates: [1, 2]);
        // Repeats by hand what the model is told: Me, 1 and 2 are rizov and seat 9 is out. Change
        // one without the other and the two sides judge different tables.
        var table = new KnownTable([Me, 1, 2], Out: [9]);
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(9);
        Live(Start());
        client.Game.Advance(5);

        // The messages go to one presenter in turn, so each has to replace the routing left by the
        // one before. Seat 9 is already eliminated when its turn comes.
        Response[] story =
        [
            new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(7) },
            new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(Me) },
            new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(9) },
            new DefenseSpeakingTurnResponse { TurnDto = Speaker(Me) },
            new EliminatedPlayerAnnouncementResponse(),
            new ChaosStartedAnnouncementResponse { InChaosPlayers = [Me, 2, 3] },
            new NightAnnouncementResponse { Night = 2 },
            new OceanAliesAnnouncementResponse { OceanAndAllies = [5, 6] },
            new NightToDayTransitionResponse(),
        ];
        foreach (var message in story)
        {
            // The array's static type is Response, so Live would address the registry with that
            // base type. Reflection closes the envelope over each message's own type instead.
            PresenterRegistry.InvokePresenters(
                typeof(GeneralResponseModel<>).MakeGenericType(message.GetType()),
                Activator.CreateInstance(typeof(GeneralResponseModel<>).MakeGenericType(message.GetType()), message)!);
            var hearing = VoiceRules.After(message, table)!;
            var seats = Enumerable.Range(0, MatchRules.TableSize).ToList();

            // Lets takes the speaker first and the hearer second.
            Assert.Equal(seats.Any(seat => hearing.Lets(Me, seat)), voice.Microphone);
            // Audible leaves out the device's own seat, so this also needs Lets(Me, Me) to be
            // false.
            Assert.All(seats.Where(seat => hearing.Lets(seat, Me)), seat => Assert.Contains(seat, voice.Audible));
        }
    }

    /// <summary>
    /// Reads the message types off the presenter's interfaces, two generic levels deep: the
    /// envelope first, then the response inside it. An interface without that nesting would make
    /// the indexing throw. The set folds the live and the replayed envelope of one response into a
    /// single entry.
    /// </summary>
    [Fact]
    public void The_device_routes_only_by_messages_that_change_who_the_voice_server_forwards()
    {
        var routed = typeof(VoiceChatPresenter).GetInterfaces()
            .Select(presenter => presenter.GetGenericArguments()[0].GetGenericArguments()[0])
            .Where(message => message.IsSubclassOf(typeof(Response)))
            .Except([typeof(RejoinNotificationResponse), typeof(StartGameSuccessResponseModel), typeof(GameMasterModeStartGameSuccessResponseModel)])
            .ToHashSet();

        // Assert.Subset takes the larger set first: each routed message must be among the rules'
        // changers. The next assertion pins down the one changer that is not routed.
        Assert.Subset(VoiceRules.Changers.ToHashSet(), routed);
        // The night's own message follows the fall of night at once, and the end leaves the voice to the scene's end.
        Assert.Equal([nameof(DayToNightTransitionResponse)], VoiceRules.Changers.Except(routed).Select(type => type.Name));
    }

    [Fact]
    public void A_rejoining_players_replayed_turn_waits_for_the_room_and_then_only_the_speaker_is_heard()
    {
        using var client = new TestClient();
        var (voice, _) = Table();

        Rejoin(Start());
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(7) });
        // The replayed turn is already in, yet no join has been tried: both wait for the clock.
        Assert.Empty(voice.Joins);
        client.Game.Advance(1.2);
        Assert.Equal((Me, "0f8fad5b-d9cb-469f-a165-70867728950e"), voice.Joins.Single());
        // Joined, the device plays everybody until the replay's routing is applied, a moment later.
        client.Game.Advance(3.5);
        Assert.Equal([7], voice.Audible);
        Assert.False(voice.Microphone);

        // Once the held routing has been applied, a further replayed turn takes effect at once,
        // with no time advanced.
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(Me) });
        Assert.Empty(voice.Audible);
        Assert.True(voice.Microphone);
    }

    /// <summary>
    /// Three routings arrive before the join: a replayed turn of 7, a live turn of 2 and the live
    /// night. Had an earlier one won, 7 or 2 would be audible at the end.
    /// </summary>
    [Fact]
    public void A_live_night_before_the_join_drops_the_replay_and_a_citizen_then_hears_nobody()
    {
        using var client = new TestClient();
        var (voice, _) = Table(WinnerSide.Citizen);

        Rejoin(Start());
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(7) });
        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(2) });
        Live(new NightAnnouncementResponse());
        client.Game.Advance(5);

        Assert.Single(voice.Joins);
        // The join fills the map with heard seats, so the silence has to be made afterwards, and
        // this shows that Deafen took part in it.
        Assert.True(voice.Deafened > 0);
        Assert.Empty(voice.Audible);
        Assert.False(voice.Microphone);
    }

    [Fact]
    public void At_night_the_rizov_hear_their_living_teammates_and_talk_while_the_others_hear_none_of_them()
    {
        using var client = new TestClient();
        var (voice, model) = Table(WinnerSide.Rizov, teammates: [Me, 1, 9]);
        Live(Start());
        client.Game.Advance(5);
        // Seat 9 falls after the join and stays in the teammates list, so the night's routing has
        // to consult the eliminated players when the message arrives.
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(9);

        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(3) });
        Assert.Equal([3], voice.Audible);
        Live(new NightAnnouncementResponse());
        Assert.Equal([1], voice.Audible);
        Assert.True(voice.Microphone);

        // The same messages for a citizen, on a new double and the same clock; the rizov's double
        // is no longer driven.
        var (citizen, _) = Table(WinnerSide.Citizen);
        Live(Start());
        client.Game.Advance(5);
        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(3) });
        Live(new NightAnnouncementResponse());
        Assert.Empty(citizen.Audible);
        Assert.False(citizen.Microphone);
    }

    [Fact]
    public void An_eliminated_speaker_keeps_a_closed_microphone_and_is_heard_by_nobody_and_a_silence_message_mutes_all()
    {
        using var client = new TestClient();
        var (voice, model) = Table();
        Live(Start());
        client.Game.Advance(5);
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(Me);

        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(Me) });
        Assert.False(voice.Microphone);
        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(6) });
        Assert.Equal([6], voice.Audible);
        // Seat 6 was audible just before, so the silence comes from this message.
        Live(new EliminatedPlayerAnnouncementResponse());
        Assert.Empty(voice.Audible);
    }

    [Fact]
    public void Another_player_coming_back_reapplies_the_last_live_routing_as_the_match_stands_then()
    {
        using var client = new TestClient();
        var (voice, model) = Table();
        Live(Start());
        client.Game.Advance(5);
        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(6) });
        // Makes all seats heard behind the presenter's back, so that a later silence can only come
        // from routing applied again.
        voice.UnDeafen();
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(6);

        Live(new RejoinNotificationResponse());
        // Twelve seats less this device's own make eleven: the notification changes nothing at the
        // moment it arrives.
        Assert.Equal(11, voice.Audible.Length);
        client.Game.Advance(3.5);
        // The last turn was seat 6's, but 6 has been eliminated since, so working it out afresh
        // leaves nobody. Replaying the earlier outcome would have left 6 audible.
        Assert.Empty(voice.Audible);
    }

    [Fact]
    public void A_refused_join_is_tried_three_times_a_second_and_a_half_apart_and_leaves_the_microphone_closed()
    {
        using var client = new TestClient();
        var (voice, _) = Table();
        voice.JoinAnswers.Enqueue(false);
        voice.JoinAnswers.Enqueue(false);
        voice.JoinAnswers.Enqueue(false);
        // Opened beforehand, so that the closed microphone at the end is something the presenter
        // did.
        voice.EnableMicrophone();

        Live(Start());
        // The clock is read at 1.1, 2.6 and 4.1 seconds, just after each attempt is due. The last
        // 5 seconds would expose a fourth attempt, which the empty answer queue would accept and
        // the double would record.
        client.Game.Advance(1.1);
        Assert.Single(voice.Joins);
        client.Game.Advance(1.5);
        Assert.Equal(2, voice.Joins.Count);
        client.Game.Advance(1.5);
        Assert.Equal(3, voice.Joins.Count);
        client.Game.Advance(5);
        Assert.Equal(3, voice.Joins.Count);
        Assert.False(voice.Microphone);
    }
}
