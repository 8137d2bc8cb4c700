using Kessik.HostRun.Flow.Payloads;

namespace Kessik.HostRun.Flow;

/// <summary>One agent's queue and history of commands. They run one at a time, in the order of their arrival.</summary>
public sealed class CommandManager
{
    private readonly Queue<ICommand> commands = new();
    private readonly List<ICommand> commandHistory = [];
    private readonly Queue<ICommand> _pendingCommands = new();

    /// <summary>Of the history, for each day, the first payload of each code, kept as commands start.</summary>
    private readonly Dictionary<(int day, OpCode code), CommandData> firstStartedOfDay = [];

    /// <summary>Of the history, for each day, the messages by sender, code and text, kept as commands start.</summary>
    private readonly HashSet<(int day, int sender, MessageOpcodes code, string text)> startedMessagesOfDay = [];

    private int commandNumber;

    /// <summary>Raised just before a command executes.</summary>
    public event Action<ICommand>? Starting;

    /// <summary>The condition that pending mode was entered with; none outside pending mode.</summary>
    public Predicate<ICommand>? _onCommandInvoke { get; private set; }

    public bool _pendingMode => _onCommandInvoke is not null;

    /// <summary>Whether <see cref="HandleCommands"/> would start a command now.</summary>
    public bool HasWork => commands.Count > 0 && CanExecuteNextCommand();

    /// <summary>Every command that was started or recorded, oldest first.</summary>
    public IReadOnlyList<ICommand> History => commandHistory;

    public int CommandsCount() => commands.Count;

    /// <summary>What waits to start, in order: what pending mode set aside, then the queue.</summary>
    public IEnumerable<CommandData?> Waiting => _pendingCommands.Concat(commands).Select(command => command.Payload);

    public int GetCommandNumber() => commandNumber++;

    public bool CanExecuteNextCommand() => commandHistory.Count == 0 || commandHistory[^1].IsFinished();

    public void AddCommand(ICommand command) => commands.Enqueue(command);

    public void AddCommands(Queue<ICommand> queue)
    {
        foreach (var command in queue)
            AddCommand(command);
    }

    /// <summary>Starts the next command, unless the one before it is still running.</summary>
    public void HandleCommands()
    {
        if (!HasWork)
            return;
        var command = commands.Dequeue();
        Record(command);
        try
        {
            Starting?.Invoke(command);
            command.Execute();
        }
        catch (Exception error)
        {
            // Left unfinished it would hold this queue for good, and on the host the whole table.
            Log.Exception(error);
            if (command is BasicCommand failed)
                Log.Guard(failed.Finish);
        }
        Log.Debug($"Started {command.Name()} {command.Payload?.senderDataId}/{command.Payload?.commandNumber}");
    }

    /// <summary>What has arrived for that day: the commands that still wait, then those that were started.</summary>
    public List<ICommand> GetTodaysCommandHistory(int todayNumber) =>
        [.. commands.Concat(commandHistory).Where(command => command.GetDayNumber() == todayNumber)];

    /// <summary>The payloads of that day that still wait, in queue order: they come before the started ones.</summary>
    public IEnumerable<CommandData> WaitingOfDay(int day)
    {
        foreach (var command in commands)
        {
            if (command.GetDayNumber() == day && command.Payload is { } payload)
                yield return payload;
        }
    }

    /// <summary>The first started payload of that day with that code.</summary>
    public CommandData? FirstStartedOfDay(int day, OpCode code) => firstStartedOfDay.GetValueOrDefault((day, code));

    /// <summary>Whether a message of that day from that sender, with that code and text, has started.</summary>
    public bool HasStartedMessageOfDay(int day, MessageCommandData message) =>
        startedMessagesOfDay.Contains((day, message.senderDataId, message.messageOpcode, message.message));

    /// <summary>Records a command without executing it.</summary>
    public void UpdateCommandHistory(ICommand command)
    {
        Record(command);
        Log.Debug($"COM@#> {command}");
    }

    private void Record(ICommand command)
    {
        commandHistory.Add(command);
        if (command.Payload is not { } payload)
            return;
        var day = command.GetDayNumber();
        firstStartedOfDay.TryAdd((day, payload.opCode), payload);
        if (payload is MessageCommandData message && message.opCode == OpCode.MessageCommand)
            startedMessagesOfDay.Add((day, message.senderDataId, message.messageOpcode, message.message));
    }

    /// <summary>Sets the waiting commands aside. Those that arrive afterwards queue as usual.</summary>
    public void TurnOnPendingModeUntil(Predicate<ICommand> canExitFromPendingMode)
    {
        _onCommandInvoke = canExitFromPendingMode;
        while (commands.TryDequeue(out var command))
            _pendingCommands.Enqueue(command);
    }
}
