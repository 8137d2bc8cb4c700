/*
 * Connects one online agent to the match relay. Commands arrive with the sender's logical id, pass
 * the pass-over filter, are deciphered and go to the listeners; the match handler's own codes are
 * read as plain text and lead to registered callbacks, a host's answer or the end of the match.
 * Presence updates settle hostId, on which the host-only branches and the resending of an
 * unanswered message depend. Setup has to supply the game model before this client can count as
 * host.
 */
using Features.Global.MicroEvents;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Presence;

/// <summary>
/// An online agent's end of the relay. It enciphers and deciphers commands, answers the match handler, follows who is host,
/// and remembers enough for the match to survive a change of host.
/// </summary>
public sealed partial class RizovNakamaModel : BaseGameSpecificPresenceChangeHandler, IMessageTransferer
{
    private readonly MatchContext context;
    private readonly IMatchTransport? transport;
    private MessageListener? recieveMessageListeners;
    private Action? startSendingGameCommandsAction;
    private Action? readyCallbackForRejoinedPlayer;
    private Action<int>? sendDataToRejoinedPlayerCallback;
    private Action<int>? sendDataToJoinedSpectatorCallback;
    private Action<int>? updateSpectatorCounter;
    private Func<int, bool>? passOver;

    /// <param name="isOffline">Such a model listens to nothing, and only keeps the host's id and the last commands.</param>
    public RizovNakamaModel(MatchContext context, bool isOffline)
        : base(isOffline ? null : context.Relay?.Presences, isFriendly: false)
    {
        this.context = context;
        // An offline model leaves transport null and subscribes to nothing, so SendMessage throws
        // on it.
        if (isOffline)
            return;
        transport = context.Relay ?? throw new ArgumentException("An online match needs a relay.", nameof(context));
        // The sender's presence becomes a logical id here, since listeners work with the ids of
        // the match and not with those of the relay.
        transport.RegisterMatchStateOutsideNakamaSecondaryCallback(received =>
            OnTransfererRecieveMatchState(received.OpCode, received.Payload, transport.Presences.GetLogicalId(received.Sender)));
        transport.RegisterSpecificOpcodesCallback(OnTransfererReceiveSpecificOpcode);
    }

    public GameModel? gameModel { get; private set; }

    /// <summary>
    /// Stays 0 until a presence update or a rejoin sets it, so 0 alone does not prove that a host
    /// is known.
    /// </summary>
    public int hostId { get; private set; }

    public ICommand? lastReceivedCommand { get; private set; }

    public ICommand? lastLastReceivedCommand { get; private set; }

    public UnHandledRejoins UnHandledRejoins { get; } = new();

    /// <summary>
    /// False until Setup has run: without a model the right side is null, which equals no id.
    /// </summary>
    private bool AmIHost => hostId == gameModel?.playerController.myId;

    public void Setup(GameModel model) => gameModel = model;

    public int GetHostId() => hostId;

    /// <summary>
    /// Only stores the id. Unlike a host change seen in the presence table, it shows no overlay,
    /// calls no callback and resends nothing.
    /// </summary>
    public void SetNewHostIdAfterRejoin(int host) => hostId = host;

    public ICommand? GetLastReceivedCommand() => lastReceivedCommand;

    /// <summary>
    /// The right side is read before either property is written, so after commands A and then B the
    /// older is A and the newer is B.
    /// </summary>
    public void SetLastReceivedCommand(ICommand command) =>
        (lastLastReceivedCommand, lastReceivedCommand) = (lastReceivedCommand, command);

    public List<PlayerData> GetInMatchUsersData()
    {
        var players = context.Participants?.GetPlayersData()
            ?? throw new InvalidOperationException("The match has no participants.");
        Log.Debug($"In-match users: {players.Count}");
        return players;
    }

    /// <summary>
    /// Holds a single callback, as do the other Register methods: a second registration replaces
    /// the first, whereas AppendToListenerCallbacks adds to those already there.
    /// </summary>
    public void RegisterStartGameCommandsCallback(Action callback) => startSendingGameCommandsAction = callback;

    public void RegisterReadyCallbackForRejoinedPlayer(Action callback) => readyCallbackForRejoinedPlayer = callback;

    public void RegisterSendDataToRejoinedPlayerCallback(Action<int> callback) => sendDataToRejoinedPlayerCallback = callback;

    public void RegisterSendDataToJoinedSpectatorCallback(Action<int> callback) => sendDataToJoinedSpectatorCallback = callback;

    public void RegisterUpdateSpectatorCounter(Action<int> callback) => updateSpectatorCounter = callback;

    public MatchType GetMatchType() => MatchType.Online;

    public void AppendToListenerCallbacks(MessageListener listener) => recieveMessageListeners += listener;

    /// <summary>
    /// Asked with a command's code as the relay carries it, before the command is deciphered: true passes over one that is
    /// not meant for this client, unread.
    /// </summary>
    public void RegisterPassOverCallback(Func<int, bool> callback) => passOver = callback;

    /// <summary>Ignored: the relay acknowledges nothing.</summary>
    public void SetAckCallBack(Action<int> callBack)
    {
    }

    public void SendMessage(int opCode, string message, List<int>? playerIds)
    {
        var presences = transport?.Presences ?? throw new InvalidOperationException("An offline relay model cannot send.");
        // Null stays null and names no particular receivers; a list goes from logical ids through
        // user ids to presences.
        var targets = playerIds is null
            ? null
            : presences.ConvertUserIdsToPresences(presences.ConvertLogicalIdsToUserIds(playerIds));
        // Enciphered here, so callers pass plain text. The code stays readable, which lets a
        // receiver pass over a command before deciphering it.
        transport.SendMessage_AsMatchState(opCode, context.Cipher.Encrypt(message), targets);
    }

    public void OnTransfererRecieveMatchState(int opCode, string rawData, int senderId)
    {
        if (passOver?.Invoke(opCode) == true)
            return;
        // A payload that cannot be deciphered is dropped silently and never reaches the listeners.
        if (context.Cipher.TryDecrypt(rawData, out var message))
            recieveMessageListeners?.Invoke(opCode, message, senderId);
    }

    public void OnTransfererReceiveSpecificOpcode(int opCode, string rawData)
    {
        switch (opCode)
        {
            case RelayCode.SpectatorCount:
                if (MatchJson.TryRead(rawData, out int count))
                    updateSpectatorCounter?.Invoke(count);
                break;
            case RelayCode.Start:
                startSendingGameCommandsAction?.Invoke();
                break;
            // The guard leaves a ping unanswered on a client that is not the host, so HostAlive
            // comes only from one that believes it is.
            case RelayCode.HostPing when AmIHost:
                transport?.SendMessage_AsMatchState(RelayCode.HostAlive, "");
                break;
            case RelayCode.MatchTerminated:
                context.Shell?.StopShowingLoadingOverlay();
                PublishCancellation(new MatchmakingCanceledByNakama());
                // The counter is raised before the label is chosen, so the label reflects the
                // count including this cancellation.
                var label = CancellationLabel(++context.Fields.CanceledMatchByNakamaCounter);
                context.Events.Propagate(new MatchmakingCanceledByNakamaInSession(label), this);
                ReturnToMetaAfter(MatchNotice.MatchTerminate, mustWipeMatchId: true);
                break;
            case RelayCode.MatchNotSetup or RelayCode.MatchDeleted:
                PublishCancellation(new MatchmakingCanceledAfterStart());
                context.Shell?.StopShowingLoadingOverlay();
                ReturnToMetaAfter(MatchNotice.MatchNotSetup, mustWipeMatchId: false);
                break;
            case RelayCode.SpectatorReady:
                OnNewcomerReady(rawData, sendDataToJoinedSpectatorCallback);
                break;
            case RelayCode.PlayerRejoined:
                OnNewcomerReady(rawData, sendDataToRejoinedPlayerCallback);
                break;
        }
    }

    /// <summary>
    /// A change of host is tested first, because it does the host or client update itself; the
    /// later branches apply only while the host stays the same.
    /// </summary>
    public override void MatchPresenceHasBeenUpdatedCallback(MatchPresencesTableDataStructure updatedTable)
    {
        var players = updatedTable.GetPresencesTable();
        var myChange = GetMyStatusChange();
        Log.Debug($"Presence: {myChange}; {string.Join(", ", players.Select(p => $"{p?.previousStatus}>{p?.currentStatus}"))}");

        if (HasHostChanged(players))
            HandleHostChange(updatedTable, myChange);
        else if (myChange == AgentStatusChange.WasHostIsHost)
            HandlePresenceUpdateAsHost(updatedTable);
        else if (myChange == AgentStatusChange.WasClientIsClient || GetMyAgentStatus() == AgentStatus.Spectator)
            HandlePresenceUpdateAsClient(updatedTable);
        else if (myChange == AgentStatusChange.WasOfflineIsClient)
            Log.Debug("Back in the match; the host brings this client up to date");

        // A client that has just joined has no earlier host to compare with, so it takes the host
        // straight from the table.
        if (myChange == AgentStatusChange.JustJoined)
            hostId = GetHostId(players);
    }

    private void HandleHostChange(MatchPresencesTableDataStructure table, AgentStatusChange myChange)
    {
        if (gameModel is not null)
        {
            gameModel.hasUnHandledChangeHost = true;
            // Compared with false, so a missing port shows no overlay, just as a running host
            // timer does not.
            if (gameModel.commonPort?.IsHostTimerActive() == false)
                context.Shell?.ShowLoadingOverlay();
            // A finished match needs no new host to go on, so this also takes down an overlay
            // raised just above.
            if (gameModel.currentGameState == GameStates.Finish)
                context.Shell?.StopShowingLoadingOverlay();
        }

        // Set before the callbacks and the resend below, which would otherwise still see the old
        // host.
        hostId = GetHostId(table.GetPresencesTable());
        if (myChange == AgentStatusChange.WasClientIsHost)
        {
            // Runs before the presence update, so the promotion is announced before this client
            // handles the table as host.
            onChangeHostCallback?.Invoke();
            HandlePresenceUpdateAsHost(table);
        }
        else if (myChange is AgentStatusChange.WasClientIsClient or AgentStatusChange.WasHostIsClient
            || GetMyAgentStatus() == AgentStatus.Spectator)
        {
            HandlePresenceUpdateAsClient(table);
        }

        // Comes last because the message is addressed to hostId. It runs whatever this client's
        // own change was, and does nothing unless an answer is awaited.
        CheckResendMessageToHost();
    }

    private void OnNewcomerReady(string rawData, Action<int>? sendSnapshot)
    {
        // Only the host sends the snapshot, and only for a readable id; the ready callback below
        // runs on every client in either case.
        if (AmIHost && MatchJson.TryRead(rawData, out int logicalId))
            sendSnapshot?.Invoke(logicalId);
        readyCallbackForRejoinedPlayer?.Invoke();
    }

    private void PublishCancellation(GameMicroEvent reason)
    {
        // The host alone adds MatchCanceled, ahead of the reason that each client publishes for
        // itself.
        if (AmIHost)
            context.Events.Propagate(new MatchCanceled(), this);
        context.Events.Propagate(reason, this);
    }

    private void ReturnToMetaAfter(MatchNotice notice, bool mustWipeMatchId)
    {
        // The scene changes in the callback given to the message, not at once. Without a shell
        // nothing happens.
        if (context.Shell is { } shell)
            shell.ShowMessage(notice, () => shell.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId, false));
    }

    private static string CancellationLabel(int count) => count switch
    {
        <= 0 => "1TimeInSession",
        1 => "2TimeInSession",
        <= 3 => "3TimeInSession",
        <= 8 => "5TimeInSession",
        _ => "10OrMoreTimeInSession",
    };
}
