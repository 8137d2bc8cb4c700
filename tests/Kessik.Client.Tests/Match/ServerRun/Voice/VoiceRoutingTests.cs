using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Voice.Routing;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

public class VoiceRoutingTests
{
    private const int Me = 4;
    private static readonly Guid Match = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");

    /// <summary>A voice service that joins when told to and remembers, per seat, whether this device plays it.</summary>
    private sealed class RoomVoice : VoiceChat
    {
        public event Action? OnUserJoinedRoom;

        public event Action? OnJoinRoomFailedVoiceChat { add { } remove { } }

        public event Action? OnDisconnectedToVoiceChat { add { } remove { } }

        public event Action? OnConnectedToVoiceChat { add { } remove { } }

        public Queue<bool> JoinAnswers { get; } = new();

        public List<(int Seat, string Room)> Joins { get; } = [];

        public Dictionary<int, bool> Heard { get; } = [];

        public bool Microphone { get; private set; }

        public int Deafened { get; private set; }

        public string Id => "";

        public bool IsConnected => true;

        public bool InRoom { get; private set; }

        public Task Initialize() => Task.CompletedTask;

        public Task<bool> Join(int logicalId, string roomId)
        {
            Joins.Add((logicalId, roomId));
            InRoom = JoinAnswers.Count == 0 || JoinAnswers.Dequeue();
            // Joining plays everybody until told otherwise.
            if (InRoom)
            {
                foreach (var seat in Enumerable.Range(0, 12))
                    Heard[seat] = true;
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

        public int[] Audible => [.. Heard.Where(entry => entry.Value && entry.Key != Me).Select(entry => entry.Key).Order()];
    }

    private static void Live<T>(T response) => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    private static void Rejoin<T>(T response) => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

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
        PresenterRegistry.Clear();
        PresenterRegistry.Register(new VoiceChatPresenter(voice, model));
        PresenterRegistry.SetReady();
        return (voice, model);
    }

    private static StartGameSuccessResponseModel Start() => new() { MatchId = Match, allPlayerLogicalIds = [.. Enumerable.Range(0, 12)] };

    private static PlayerTurnDto Speaker(int seat) => new() { CurrentTurn = seat, NextTurn = -1 };

    [Fact]
    public void A_rejoining_players_replayed_turn_waits_for_the_room_and_then_only_the_speaker_is_heard()
    {
        using var client = new TestClient();
        var (voice, _) = Table();

        Rejoin(Start());
        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(7) });
        Assert.Empty(voice.Joins);
        client.Game.Advance(1.2);
        Assert.Equal((Me, "0f8fad5b-d9cb-469f-a165-70867728950e"), voice.Joins.Single());
        // Joined, the device plays everybody until the replay's routing is applied, a moment later.
        client.Game.Advance(3.5);
        Assert.Equal([7], voice.Audible);
        Assert.False(voice.Microphone);

        Rejoin(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(Me) });
        Assert.Empty(voice.Audible);
        Assert.True(voice.Microphone);
    }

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
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(9);

        Live(new DayPlayerSpeakingResponse { PlayerTurnDto = Speaker(3) });
        Assert.Equal([3], voice.Audible);
        Live(new NightAnnouncementResponse());
        Assert.Equal([1], voice.Audible);
        Assert.True(voice.Microphone);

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
        voice.UnDeafen();
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(6);

        Live(new RejoinNotificationResponse());
        Assert.Equal(11, voice.Audible.Length);
        client.Game.Advance(3.5);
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
        voice.EnableMicrophone();

        Live(Start());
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
