using System.Globalization;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Lobby;

public enum GameScenario
{
    Group = 0,
    Default = 1,
}

/// <summary>What the owner's "create_room" asks of the backend.</summary>
public sealed record CustomMatchData(GameScenario scenario, int roomSize, List<RoleList> availableRoles);

/// <summary>
/// The local player's side of a friendly lobby's room on the game backend: the owner makes it and everyone joins it, says
/// when they are ready and when they leave; the backend tells the room when its match starts, who is in it and when it ends.
/// </summary>
public sealed class CustomMatch
{
    private const int Ready = 201, Joined = 210, Leaving = 220, BotSentAway = 221, MatchStarted = 251, Members = 261, Terminated = 287;

    private readonly CustomMatchData? matchData;
    private string roomId = "";
    private readonly bool isHost;
    private NakamaManager? listenedTo;

    /// <summary>The owner's lobby.</summary>
    public CustomMatch(GameScenario scenario, int roomSize, List<RoleList>? availableRoles)
    {
        matchData = new(scenario, roomSize, availableRoles ?? []);
        isHost = true;
        SetMyRoomPlayerInfo(false);
        RegisterCallbacks();
    }

    /// <summary>A member's lobby.</summary>
    public CustomMatch()
    {
        SetMyRoomPlayerInfo(false);
        RegisterCallbacks();
    }

    public RoomPlayerInfo myRoomPlayerInfo { get; private set; }

    /// <summary>The room's id, as "create_room" gave it; the owner's only.</summary>
    public string RoomId => roomId;

    public bool IsHost => isHost;

    private static NakamaManager Relay => ServiceLocator.Find<NakamaManager>();

    private static NakamaMatchmaker Matchmaker => ServiceLocator.Find<NakamaMatchmaker>();

    public void SetMyRoomPlayerInfo(bool isReady) => myRoomPlayerInfo = new(
        DataStore.Field<UUID>().Text,
        int.TryParse(DataStore.Field<ID>().Text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0,
        DataStore.Field<ProfileName>().Text,
        DataStore.Field<AvatarID>().Text,
        isHost,
        isReady);

    public void RegisterCallbacks()
    {
        UnRegisterCallbacks();
        listenedTo = Relay;
        listenedTo.RegisterLobbyStateCallback(OnReceivedLobbyState);
    }

    /// <summary>
    /// Once the lobby is left or its match has started, its messages are no longer this lobby's: a later lobby of the same
    /// session would otherwise be answered twice, its start included.
    /// </summary>
    public void UnRegisterCallbacks()
    {
        listenedTo?.UnRegisterLobbyStateCallback(OnReceivedLobbyState);
        listenedTo = null;
    }

    /// <summary>The owner's: makes the room, and joins it. The returned task does not fail for the room's sake.</summary>
    /// <param name="onCreateMatchFail">Runs when the room could not be made or joined, so that nobody waits for it.</param>
    public async Task CreateCustomMatch(Action? onCreateMatchComplete, Action? onCreateMatchFail = null)
    {
        string created;
        try
        {
            created = await Matchmaker.CreateCustomMatch(matchData!);
        }
        catch (Exception error)
        {
            Log.Warning($"[CustomMatch] The room could not be made: {error.Message}");
            onCreateMatchFail?.Invoke();
            return;
        }

        roomId = created;
        Matchmaker.SetMatchMakingStatus(NakamaMatchmakingStatus.Started);
        DataStore.Set<LastFriendlyRoomName>(roomId);
        await JoinCustomMatchLobby(onCreateMatchComplete, onCreateMatchFail);
    }

    /// <summary>
    /// A refusal says whether the room is full or gone; only a join that worked is completed. Whatever else fails on the
    /// way (telling the room who joined, or what the join then does) ends the wait through the failure's action, once, and
    /// the returned task fails only if that action does.
    /// </summary>
    /// <param name="onJoinMatchFail">Runs when the join failed for another reason, of which no event tells.</param>
    public async Task JoinCustomMatchLobby(Action? onJoinMatchComplete, Action? onJoinMatchFail = null)
    {
        var stored = DataStore.Field<LastFriendlyRoomName>().Text;
        var id = stored != "" ? stored : Matchmaker.GetFriendlyMatchId();
        var (refused, failed) = (false, false);
        void Fail()
        {
            if (refused || failed)
                return;
            failed = true;
            onJoinMatchFail?.Invoke();
        }

        try
        {
            await Matchmaker.JoinMatchOfID(
                id,
                (success, _) =>
                {
                    if (!success)
                    {
                        Fail();
                        return;
                    }

                    Send(Joined);
                    onJoinMatchComplete?.Invoke();
                },
                failure =>
                {
                    refused = true;
                    Events.Propagate(failure.Contains("Match join rejected") ? new OnLobbyIsFull() : new OnLobbyNotFound(), this);
                });
        }
        catch (Exception error) when (!failed)
        {
            Log.Warning($"[CustomMatch] Joining the room {id} failed: {error.Message}");
            Fail();
        }
    }

    public void SendReadyStatusToNakamaServer(bool isReady)
    {
        myRoomPlayerInfo = myRoomPlayerInfo with { isPlayerReady = isReady };
        Send(Ready);
    }

    /// <summary>The owner's: the bot of that uuid gives up its seat. The room heeds only its owner, and only for a bot.</summary>
    public void SendBotAway(string uuid)
    {
        if (isHost)
            Relay.SendMessage_AsMatchState(BotSentAway, uuid);
    }

    /// <summary>
    /// Tells the room and leaves it only while the relay is connected and its session goes on: a message that it had received
    /// by then may still end the lobby. Either way the lobby stops listening.
    /// </summary>
    public void LeaveCustomMatchLobby()
    {
        UnRegisterCallbacks();
        if (ServiceLocator.FindOrNull<NakamaManager>()?.GetConnectionStatus() != NakamaConnectionStatus.Connected)
            return;
        Send(Leaving);
        Matchmaker.LeaveMatch();
    }

    public void OnReceivedLobbyState(int opCode, string rawData)
    {
        switch (opCode)
        {
            case MatchStarted:
                UnRegisterCallbacks();
                Matchmaker.OnReceivedMatchStartedOnNakama(Matchmaker.GetMatchID());
                OnFriendlyMatchFindSuccessfully();
                Events.Propagate(new OnStartMatch(), this);
                break;
            case Members:
                ServiceLocator.Find<AbstractMetaGameplayPort>().MakeThePlayersPresentationDataInLobby(rawData);
                break;
            case Terminated:
                LeaveCustomMatchLobby();
                Events.Propagate(new OnMatchTerminateEvent(), this);
                break;
        }
    }

    /// <summary>The room's members become the match's players.</summary>
    public void OnFriendlyMatchFindSuccessfully()
    {
        var port = ServiceLocator.Find<AbstractMetaGameplayPort>();
        if (ServiceLocator.FindOrNull<RizovMetaGameplayDataHolder>()?.GetInLobbyPlayersData() is not { } members)
        {
            Log.Warning("[CustomMatch] The room's players could not be had.");
            port.OnMatchJoinFailureFromMiddleware();
            return;
        }

        List<RoomPlayerData> players =
            [.. members.Select(member => new RoomPlayerData(member.playerName, member.avatarId, member.id, member.uuid))];
        if (!new JoinFlow(JoinKind.Friendly).Seat(players, isRejoining: false))
            port.OnMatchJoinFailureFromMiddleware();
    }

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    private void Send(int opCode) => Relay.SendMessage_AsMatchState(opCode, JsonSerializer.Serialize(myRoomPlayerInfo, RelayJson.Default.RoomPlayerInfo));
}
