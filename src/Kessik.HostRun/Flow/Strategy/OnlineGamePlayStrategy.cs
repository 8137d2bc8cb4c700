using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

/// <summary>
/// Binds one agent's match to the relay: every command is checked, decoded and queued here. On the host, each of its own
/// commands comes back this way too and gets the next step as its completion, which is what carries the match forward.
/// </summary>
public sealed partial class OnlineGamePlayStrategy : IMatchStrategy, IGameMasterRequests
{
    private readonly MatchContext context;
    private readonly AsyncAbilities asyncAbilities;
    private readonly StrategyActionsManager strategyActionsManager;
    private readonly StepQuorum quorum;

    /// <summary>Received, but not yet queued: the first of them fits no phase that this client has reached so far.</summary>
    private readonly Queue<BasicCommand> held = new();

    /// <summary>
    /// How long a step that the person has answered waits before it ends on the others' answers, in seconds: the longest
    /// confirmation of a choice (the detective's, some fifty letters) typed at the moderator's pace, then two seconds to read.
    /// </summary>
    private const float ConfirmationHold = 50 * Beats.Character + 2;

    /// <summary>
    /// How long a step waits after the person's vote: a vote is confirmed by the hand on their own seat, which is there as
    /// soon as the host has it, and needs no typed line to be read.
    /// </summary>
    private const float VoteHold = Beats.OverlayHold;

    /// <summary>The person's confirmations of this step still being read; the step does not end under them.</summary>
    private int confirmationsShowing;

    private Action? onTimeout;

    /// <param name="relayModel">None in an offline match, which gets one that listens to nothing.</param>
    public OnlineGamePlayStrategy(SingleAgentGameplayController agent, CommandDealer commandDealer, RizovNakamaModel? relayModel)
    {
        this.agent = agent;
        context = agent.Context;
        gameModel = agent.gameModel;
        Table.myId = agent.agentId;
        gameModel.SetupCommandInvoker(context.Invoker);
        commandFlow = new(gameModel, commandDealer);
        asyncAbilities = new(gameModel, commandFlow);
        commandChecker = new(gameModel);
        strategyActionsManager = new(gameModel, commandFlow);
        quorum = new(gameModel, commandFlow.Ledger, context);
        this.relayModel = relayModel ?? new(context, isOffline: true);
        SetRelayModel(this.relayModel);

        Log.Debug($"My AgentId {agent.agentId}");
        if (agent.agentType == AgentStatus.Spectator)
            HandleJoinedNewSpectator(agent.agentId);
        commandDealer.RegisterDecodeCallback(Receive);
        this.relayModel.RegisterPassOverCallback(PassOver);
        // A timer of the step before must not fire into this one.
        Ledger.StepStarting += () =>
        {
            SetOnTimeoutAction(OpCode.Default);
            confirmationsShowing = 0;
        };
    }

    public SingleAgentGameplayController agent { get; }

    public GameModel gameModel { get; }

    public RizovNakamaModel relayModel { get; }

    public CommandFlow commandFlow { get; }

    public CommandChecker commandChecker { get; }

    public int CurrentSpeakerId => commandFlow.currentSpeakerId;

    ICommandFlow IMatchStrategy.Flow => commandFlow;

    private PlayerController Table => gameModel.playerController;

    private StepLedger Ledger => commandFlow.Ledger;

    public bool AmIHost() => Table.myId == relayModel.hostId;

    public void SetupGame() => commandFlow.SetupGame();

    public bool IsOnePersonAmongBots => quorum.IsOnePersonAlone;

    public void ManageMessageCommandFromClient(MessageCommandData data)
    {
        strategyActionsManager.ManageMessageCommandFromClient(data);
        if (!quorum.IsPerson(data.senderDataId) || IsHandKeptDown(data))
            EndStepOnceAnswered();
        else if (Ledger.OpenStep is { } step)
        {
            // The person's own choice, confirmed on their screen, stays readable a moment before the step ends, whoever's
            // answer completes it.
            confirmationsShowing++;
            gameModel.GetCommonPort().WaitForSeconds(HoldAfter(data.messageOpcode), () =>
            {
                if (!ReferenceEquals(Ledger.OpenStep, step))
                    return;
                confirmationsShowing--;
                EndStepOnceAnswered();
            });
        }
    }

    /// <summary>
    /// A vote's no, or a final vote given to nobody: it puts no hand on any seat, so there is nothing to read, and a step that
    /// it completes ends as it comes.
    /// </summary>
    private static bool IsHandKeptDown(MessageCommandData data) => data.messageOpcode switch
    {
        MessageOpcodes.InitialVote => MatchJson.TryRead(data.message, out (int vote, int voter, int candidate) ballot)
            && ballot.vote == 0,
        MessageOpcodes.FinalVote => MatchJson.TryRead(data.message, out (int voter, int target) ballot) && ballot.target == -1,
        MessageOpcodes.InquiryVote => MatchJson.TryRead(data.message, out (short vote, int voter) ballot) && ballot.vote == 0,
        _ => false,
    };

    private static float HoldAfter(MessageOpcodes code) =>
        code is MessageOpcodes.InitialVote or MessageOpcodes.FinalVote or MessageOpcodes.InquiryVote ? VoteHold : ConfirmationHold;

    public void SetTimerCallback() => gameModel.GetCommonPort().SetTimeoutCallback(CheckHostTimeout, AmIHost, HostGrace);

    /// <summary>
    /// Past a countdown's end the host waits for answers still on their way. Where one person sits among bots, nothing but
    /// the person's own answer can be, and a moment is enough for it; where more people sit, their answers and the length
    /// that hides who acts keep the whole grace.
    /// </summary>
    private float HostGrace() => quorum.IsOnePersonAlone ? Beats.LoneHostGrace : Beats.HostGrace;

    /// <summary>Every client arms the step, because any of them may be host by the time it is due.</summary>
    public void SetOnTimeoutAction(OpCode opCode)
    {
        onTimeout = commandFlow.StepAtTimeout(opCode);
        CheckHostTimeoutStop();
        // A step that nobody has to answer is over as soon as it has been shown.
        if (onTimeout is not null && AmIHost())
            Ledger.WhenSettled(EndStepOnceAnswered);
    }

    public void CheckHostTimeoutStop() => gameModel.commonPort?.SetHostTimeoutCallbackStop(onTimeout is null);

    /// <summary>The host timer has ended.</summary>
    public void CheckHostTimeout()
    {
        if (!AmIHost())
            onTimeout = null;
        else if (onTimeout is not null)
        {
            // The armed step is read late: a shot that is still on its way back replaces it.
            Ledger.Leave(() =>
            {
                var step = onTimeout;
                onTimeout = null;
                step?.Invoke();
            });
        }
    }

    /// <summary>Where nobody else would learn anything from its length, a step ends once all whom it waits for have answered.</summary>
    private void EndStepOnceAnswered()
    {
        if (AmIHost() && onTimeout is not null && confirmationsShowing == 0 && quorum.IsOnePersonAlone && quorum.HasEveryoneAnswered())
            CheckHostTimeout();
    }

    /// <summary>
    /// A player's message is for the host alone, though the relay brings it to everyone: the others pass over it as it comes,
    /// by the code that the relay carries beside it, without deciphering it.
    /// </summary>
    private bool PassOver(int relayCode)
    {
        if (relayCode != (int)OpCode.MessageCommand || AmIHost() || isAwaitingSnapshot)
            return false;
        context.Shell?.StopShowingLoadingOverlay();
        return true;
    }

    private void Receive(string message, int senderId)
    {
        // One that came under another code is known only once read, and dropped as it would be once decoded.
        if (!AmIHost() && !isAwaitingSnapshot && MatchJson.IsPlainly(message, OpCode.MessageCommand))
        {
            context.Shell?.StopShowingLoadingOverlay();
            return;
        }

        if (!CommandDecoding.TryDecode(gameModel, message, out var command) || command.Payload is not { } payload)
            return;
        if (!commandChecker.IsCommandSentFromHost(payload, senderId))
            Log.Warning($"Refused {payload.opCode} in the name of player {payload.senderDataId}, sent by player {senderId}");
        else if (isAwaitingSnapshot)
            ReceiveBeforeSnapshot(command, message);
        else if (AmIHost() ? DecodeCommandForHost(command, payload) : DecodeCommandForClient(payload))
            Admit(command);
        else
            context.Shell?.StopShowingLoadingOverlay();
    }

    private bool DecodeCommandForHost(BasicCommand command, CommandData payload)
    {
        if (payload.opCode is OpCode.SendGameData or OpCode.SetFinalShot)
            return false;
        if (!IsCommandValid(payload))
        {
            Ledger.NoteReturned(payload);
            return false;
        }

        if (payload.opCode == OpCode.AnnounceLastMove)
            SetOnTimeoutAction(OpCode.Default);
        command.RegisterOnComplete(commandFlow.StepAfter(payload.opCode) ?? CommandFlow.Nothing);
        return true;
    }

    /// <summary>A second snapshot for a client that is in step would only take from it what snapshots do not carry.</summary>
    private bool DecodeCommandForClient(CommandData payload) =>
        payload.opCode is not (OpCode.MessageCommand or OpCode.SetFinalShot) && !IsMySnapshot(payload);

    /// <summary>Only the speaker is asked for a challenge, or gives one.</summary>
    private bool IsCommandValid(CommandData payload) => payload switch
    {
        AnnounceChallengeCommandData asked => asked.getterGiverIds.giver == CurrentSpeakerId,
        SetChallengeSpeakerCommandData given => given.getterGiverIds.giver == CurrentSpeakerId,
        _ => true,
    };

    private void Admit(BasicCommand command)
    {
        held.Enqueue(command);
        if (held.Count == 1)
            QueueHeldCommands();
    }

    /// <summary>The phase moves as commands execute, so a misfit is judged again once none waits before it.</summary>
    private void QueueHeldCommands()
    {
        while (held.TryPeek(out var command))
        {
            var payload = command.Payload!;
            if (command is EmptyCommand || commandChecker.IsCommandValid(payload))
                Queue(command, payload.opCode);
            else if (gameModel.commandManager.CommandsCount() > 0)
            {
                context.Invoker.AddToPendingCommandList(QueueHeldCommands);
                return;
            }
            else
            {
                commandChecker.LogRefusal(payload);
                Ledger.NoteReturned(payload);
            }

            held.Dequeue();
        }
    }

    private void Queue(BasicCommand command, OpCode code)
    {
        gameModel.commandManager.AddCommand(command);
        if (IsRecorded(code))
            relayModel.SetLastReceivedCommand(command);
        if (code != OpCode.EmptyCommand)
            context.Shell?.StopShowingLoadingOverlay();
    }

    /// <summary>Whether a command tells a new host where the match stood.</summary>
    private static bool IsRecorded(OpCode code) =>
        StepLedger.IsStep(code) || (StepLedger.IsAnswer(code) && code != OpCode.AnnounceGodAction);
}
