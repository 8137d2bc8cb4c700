using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

// A player comes back. The host takes the snapshot while none of its commands is under way, so the snapshot holds exactly the
// commands that were relayed before it. The newcomer therefore executes none of those, and all that follow.
public sealed partial class OnlineGamePlayStrategy
{
    /// <summary>On a newcomer: the commands before its snapshot, by their text, as some come both live and as history.</summary>
    private readonly OrderedDictionary<string, BasicCommand> past = [];

    /// <summary>
    /// On the host: the newcomers that the relay has asked a snapshot for, oldest first. The relay cannot read whom a snapshot is
    /// for, and takes them in the order that it asked, so each is answered only after the one before it.
    /// </summary>
    private readonly Queue<(int Id, bool IsWatcher)> snapshotsAsked = new();

    /// <summary>Changes when the requests are dropped, so that an answer that is still on its way is not counted for a new one.</summary>
    private int snapshotRound;

    private bool isAwaitingSnapshot;

    /// <summary>Whether the player who came back has been told that a choice of the night went on without them.</summary>
    private bool isToldOfLapse;

    /// <summary>
    /// On a newcomer: its snapshot has come and is not yet restored, so its table still holds nothing of the match. The relay
    /// counts it in step as soon as its snapshot is sent, and may make it host meanwhile.
    /// </summary>
    private bool isRestoring;

    /// <summary>The players and spectators who have come, and have not been sent their snapshot.</summary>
    public List<int> unhandledRejoinedPlayers { get; } = [];

    public void HandleRejoinForHost(int playerId) => HandleRejoinForClient(playerId);

    /// <summary>A client notes the debt too, as it may be host before the snapshot has gone out.</summary>
    public void HandleRejoinForClient(int playerId)
    {
        Table.RemoveFromOfflinesList(playerId);
        Log.Debug($"deactive DC for player {playerId}");
        OweSnapshotTo(playerId);
        gameModel.commonPort?.SetPlayerLeaveActive(playerId, null, false);
    }

    public void SendDataToRejoinedPlayer(int rejoinedId)
    {
        // The return itself goes unseen by a host that was not there yet, but the presence table shows it.
        if (unhandledRejoinedPlayers.Count == 0 && !IsConnected(rejoinedId))
            Log.Debug("NO unhandled rejoin user exists");
        else
            AnswerInTurn(rejoinedId, isWatcher: false);
    }

    /// <summary>On a newcomer: from now on commands are only noted, until its snapshot has come.</summary>
    public void AwaitSnapshot()
    {
        isAwaitingSnapshot = true;
        gameModel.StopExecutingCommandsUntilRejoinProcessGotComplete();
    }

    /// <summary>Takes the match's stored commands, still enciphered. None is executed, and one that is bad is skipped.</summary>
    public void DecodeCommandAndAddToHistory(List<string> messages)
    {
        var heardLive = past.ToList();
        past.Clear();
        foreach (var stored in messages)
        {
            if (context.Cipher.TryDecrypt(stored, out var text) && CommandDecoding.TryDecode(gameModel, text, out var command))
                NotePast(text, command);
        }

        foreach (var (text, command) in heardLive)
            NotePast(text, command);
    }

    private void ReceiveBeforeSnapshot(BasicCommand command, string text)
    {
        // Until the relay has asked for one, a snapshot can only be meant for this player's earlier connection.
        if (!IsMySnapshot(command.Payload) || !context.Invoker.readyToExecute)
        {
            NotePast(text, command);
            return;
        }

        isAwaitingSnapshot = false;
        isRestoring = true;
        List<BasicCommand> history = [.. past.Values];
        past.Clear();
        // The end is the one step that has to be lived through, or this client would never show it.
        var ending = history.Find(old => old.Payload is FinishGameCommandData or FinishGodModeGameCommandData);
        history.RemoveAll(old => old == ending);
        // What the host had not started when it took the snapshot is not in it: it runs here after the snapshot, as there.
        var ahead = Unstarted(history, ((SendGameDataCommandData)command.Payload!).unstarted ?? []);
        history.RemoveAll(ahead.Contains);
        // The part of the night that was under way is still this player's to play: it runs again here, so that its choice
        // comes back for the time that is left, or the screen says that the time ran out while the player was away.
        var running = RunningNightPart(history);
        if (running is not null)
        {
            history.Remove(running);
            ahead.Insert(0, running);
        }
        history.ForEach(AddToHistory);

        isToldOfLapse = false;
        foreach (var part in ahead.OfType<INightPart>())
            part.whenPastAsking = TellChoiceLapsed;
        Admit(command);
        Admit(Ledger.CreateEmptyCommand(() =>
        {
            isRestoring = false;
            new MatchRecollection(gameModel, commandFlow).Recall(history.Select(old => old.Payload!));
            SyncAttendance();
            // A part of the night that asked this player for a choice went on without it while they were away: they are told
            // so. The part under way asks again, unless too little of it is left to choose in: then it tells the same, once.
            if (LapsedNightChoice([.. history.Select(old => old.Payload!)]))
                TellChoiceLapsed();
        }));
        ahead.ForEach(Admit);
        if (ending is not null)
            Admit(ending);
    }

    /// <summary>
    /// Of the commands before a snapshot, those that its host had not started, in their order. A client numbers its commands
    /// afresh each time that it connects, so a sender's number may be borne by an older command as well: it names the last.
    /// </summary>
    internal static List<BasicCommand> Unstarted(List<BasicCommand> history, List<(int sender, int number)> unstarted) =>
        [.. history.Where((old, at) => unstarted.Contains(Key(old)) && history.FindLastIndex(later => Key(later) == Key(old)) == at)];

    /// <summary>The part of the night that is the match's step at the end of these commands, if one is.</summary>
    internal static BasicCommand? RunningNightPart(List<BasicCommand> history) =>
        history.LastOrDefault(old => old.Payload is { } payload && StepLedger.IsStep(payload.opCode)) is { Payload: WaitForNightActionsCommandData } part
            ? part
            : null;

    /// <summary>
    /// Whether the last night of these commands woke this player, still in the match, in a part whose choice never came from
    /// them.
    /// </summary>
    private bool LapsedNightChoice(List<CommandData> history)
    {
        if (Table.GetMe() is not { } me || !Table.IsPlaying(Table.myId))
            return false;
        var night = history.FindLastIndex(past => past is HandleNightCommandData);
        if (night < 0)
            return false;
        var tonight = history[night..];
        var nights = gameModel.gameInfromationController.gameConfig.nightStatesConfig;
        var asked = tonight.OfType<WaitForNightActionsCommandData>()
            .Any(part => part.inGamePlayerIds.Contains(Table.myId) && nights.IsAuthorized(part.nightNumber, me.GetRoleType()));
        var answered = tonight.OfType<UpdateNightActionSelectionCommandData>().Any(choice => choice.roleActionsData.selectorId == Table.myId);
        return asked && !answered;
    }

    private void TellChoiceLapsed()
    {
        if (isToldOfLapse)
            return;
        isToldOfLapse = true;
        gameModel.commonPort?.TellChoiceLapsed();
    }

    private static (int, int) Key(BasicCommand command) => (command.Payload!.senderDataId, command.Payload.commandNumber);

    private void NotePast(string text, BasicCommand command)
    {
        if (command.Payload is not (MessageCommandData or SendGameDataCommandData or SendReactCommandData))
            past.TryAdd(text, command);
    }

    private void AddToHistory(BasicCommand command)
    {
        command.FakeFinish();
        gameModel.commandManager.UpdateCommandHistory(command);
        if (IsRecorded((OpCode)command.GetOpCode()))
            relayModel.SetLastReceivedCommand(command);
    }

    private bool IsMySnapshot(CommandData? payload) =>
        payload is SendGameDataCommandData snapshot && snapshot.rejoinedUserId == Table.myId;

    private void OweSnapshotTo(int playerId)
    {
        if (!unhandledRejoinedPlayers.Contains(playerId))
            unhandledRejoinedPlayers.Add(playerId);
    }

    private void AnswerInTurn(int playerId, bool isWatcher)
    {
        snapshotsAsked.Enqueue((playerId, isWatcher));
        if (snapshotsAsked.Count == 1)
            AnswerNext();
    }

    private void AnswerNext()
    {
        if (!snapshotsAsked.TryPeek(out var next))
            return;
        var round = snapshotRound;
        // A host that came back itself a moment ago would describe an empty table until its own snapshot is restored.
        if (isRestoring)
        {
            context.Scheduler.After(ReturnCheck, () =>
            {
                if (round == snapshotRound)
                    AnswerNext();
            });
            return;
        }

        if (next.IsWatcher)
            WhenAWatcherCanBeAnswered(() => Send(null));
        else
            WhenAPlayerCanBeAnswered(Send);

        void Send(List<(int sender, int number)>? unstarted)
        {
            // The requests were dropped meanwhile, and have been asked again.
            if (round != snapshotRound)
                return;
            Log.Debug($"Sending the game data to {next.Id}");

            // Also to one who has left since: the relay tells snapshots apart only by their order.
            commandFlow.SendGameDataToRejoinedUser(next.Id, unstarted);
            if (Table.IsSeat(next.Id))
                unhandledRejoinedPlayers.Remove(next.Id);
            snapshotsAsked.Dequeue();
            AnswerNext();
        }
    }

    /// <summary>
    /// By day a player is answered once the step under way has ended and nothing waits, so that the snapshot holds all that
    /// was relayed. At night a host's screen runs behind the match through the narration and the parts, and a player would
    /// sit in front of a loading screen for as long: so a player who comes back at night is answered as soon as nothing that
    /// this host sent is still on its way back, and the snapshot names the commands that have reached the host and not yet
    /// started, which the player then runs as the host does.
    /// </summary>
    private void WhenAPlayerCanBeAnswered(Action<List<(int sender, int number)>?> send)
    {
        // Those held back for their phase have reached this host as well.
        var waiting = held.Select(command => command.Payload).Concat(gameModel.commandManager.Waiting)
            .Where(IsTableCommand).Select(payload => payload!).ToList();
        if (!IsNight(Ledger.Step) && !waiting.Exists(IsNight))
            ExecuteEmptyCommandAsNewHost(() => Ledger.WhenSettled(() => send(null)));
        else if (Ledger.IsAwaitingReturn)
            context.Scheduler.After(ReturnCheck, () => WhenAPlayerCanBeAnswered(send));
        else
            send([.. waiting.Select(payload => (payload.senderDataId, payload.commandNumber))]);
    }

    private static bool IsNight(CommandData? step) =>
        step is HandleIntroNightCommandData or HandleNightCommandData or WaitForNightActionsCommandData or HandleOceanNightCommandData;

    /// <summary>Whether a command changes the table that a snapshot holds; messages, reactions and local commands do not.</summary>
    private static bool IsTableCommand(CommandData? command) =>
        command is not (null or MessageCommandData or SendGameDataCommandData or SendReactCommandData or EmptyCommandData);

    /// <summary>A host that was host before had its requests asked again of the host after it, which answered them.</summary>
    private void ForgetSnapshotsAsked()
    {
        snapshotsAsked.Clear();
        snapshotRound++;
    }

    private bool IsConnected(int playerId) =>
        context.Relay?.Presences is { } presences
        && presences.GetUserPresencesTable().Concat(presences.GetSpectatorPresencesTable())
            .Any(row => row?.logicalId == playerId && row.currentStatus != AgentStatus.Offline);
}
