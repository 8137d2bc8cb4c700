namespace Kessik.HostRun.Flow.Host;

/// <summary>
/// Where the match stands: the step that was started last, and the answers given to it. Every client keeps it, so that any of
/// them can become host. On the host it also makes sure that a step is left exactly once, although a time-out, a player's
/// message and a resume may all ask for that, and although a broadcast takes a while to come back.
/// </summary>
public sealed class StepLedger
{
    private readonly CommandManager commands;
    private readonly Func<int> today;
    private readonly List<CommandData> answers = [];
    private readonly List<CommandData> underWay = [];
    private readonly Queue<Action> waitingToSettle = new();
    private bool isLeft;
    private bool isCatchingUp;
    private bool isCheckQueued;

    public StepLedger(CommandManager commands, Func<int> today)
    {
        this.commands = commands;
        this.today = today;
        commands.Starting += command => OnStarting(command.Payload);
    }

    /// <summary>Raised just before the command of a new step executes.</summary>
    public event Action? StepStarting;

    /// <summary>None before the set-up.</summary>
    public CommandData? Step { get; private set; }

    /// <summary>The step, for as long as it takes answers.</summary>
    public CommandData? OpenStep => isLeft || isCatchingUp ? null : Step;

    /// <summary>Whether a command moves the match on, rather than happening within a step.</summary>
    public static bool IsStep(OpCode code) => !IsAnswer(code) && code is not (OpCode.MessageCommand or OpCode.SendGameData
        or OpCode.UpdateGodReport or OpCode.UpdateGodScore or OpCode.AnnounceSendEmote or OpCode.SendReact
        or OpCode.SetFinalShot or OpCode.EmptyCommand);

    /// <summary>Whether a command spreads a choice that changes the table, but leaves the step running.</summary>
    public static bool IsAnswer(OpCode code) => code is OpCode.AnnounceInitialVote or OpCode.UpdateFinalVotes
        or OpCode.AnnounceInquiryVote or OpCode.UpdateNightActionSelection or OpCode.UpdateBombCarrierDecision
        or OpCode.AnnounceChallenge or OpCode.SetChallengeSpeaker or OpCode.RequestGunCarrierAbility
        or OpCode.WaitForShotGunCarrier or OpCode.AnnounceGodAction;

    /// <summary>The step's answers of one kind, those that are still on their way back included.</summary>
    public IEnumerable<T> Answers<T>() where T : CommandData => answers.Concat(underWay).OfType<T>();

    /// <summary>Takes a command that was executed elsewhere, before this client joined.</summary>
    public void Recall(CommandData past)
    {
        if (IsStep(past.opCode))
        {
            (Step, isLeft) = (past, false);
            answers.Clear();
        }
        else if (IsAnswer(past.opCode))
            answers.Add(past);
    }

    public void NoteSent(CommandData sent)
    {
        isLeft |= IsStep(sent.opCode);
        if (IsStep(sent.opCode) || IsAnswer(sent.opCode))
            underWay.Add(sent);
    }

    /// <summary>A command has started or been refused: if it was this host's own, nothing waits for it any longer.</summary>
    public void NoteReturned(CommandData received)
    {
        underWay.RemoveAll(sent => sent.commandNumber == received.commandNumber && sent.senderDataId == received.senderDataId);
        QueueSettledCheck();
    }

    /// <summary>Leaves the step unless it has been left. Answers that were accepted before still count for the next.</summary>
    public void Leave(Action next)
    {
        if (OpenStep is null)
            return;
        isLeft = true;
        if (underWay.Count == 0)
            next();
        else
            WhenSettled(next);
    }

    /// <summary>Runs the action once all that this client has sent or queued has finished, so its table is everyone's.</summary>
    public void WhenSettled(Action action)
    {
        waitingToSettle.Enqueue(action);
        QueueSettledCheck();
    }

    /// <summary>Whether a command that this host sent has still to come back and start.</summary>
    public bool IsAwaitingReturn => underWay.Count > 0;

    /// <summary>A new host must not act on the old host's steps while later ones of them still wait in its queue.</summary>
    public void SetCatchingUp(bool state) => isCatchingUp = state;

    /// <summary>A local command that runs the action after everything that is queued now.</summary>
    public EmptyCommand CreateEmptyCommand(Action onComplete)
    {
        var command = new EmptyCommand(commands.GetCommandNumber(), today());
        command.RegisterOnComplete(onComplete);
        return command;
    }

    private void OnStarting(CommandData? started)
    {
        if (started is null || !(IsStep(started.opCode) || IsAnswer(started.opCode)))
            return;
        Recall(started);
        NoteReturned(started);
        if (IsStep(started.opCode))
            StepStarting?.Invoke();
    }

    private void QueueSettledCheck()
    {
        if (isCheckQueued || waitingToSettle.Count == 0 || underWay.Count > 0)
            return;
        isCheckQueued = true;
        commands.AddCommand(CreateEmptyCommand(() =>
        {
            isCheckQueued = false;
            while (underWay.Count == 0 && waitingToSettle.TryDequeue(out var action))
                Log.Guard(action);
        }));
    }
}
