using Kessik.HostRun.Context;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>
/// Connects an agent in this process to a match handler, with no socket between. What it receives runs in the steps of the
/// agent's scheduler, so the same order of ticks gives the same match. Like a socket, it serves for one connection.
/// </summary>
public sealed class LocalMatchTransport : IMatchTransport, IMatchLink
{
    private readonly MatchHandler handler;
    private readonly MatchScheduler scheduler;
    private readonly DelayLine toAgent;
    private readonly DelayLine toHandler;
    private Action<RelayMessage>? commandListeners;
    private Action<int, string>? specialListeners;
    private bool isClosed;

    public LocalMatchTransport(MatchHandler handler, string account, MatchScheduler scheduler)
    {
        this.handler = handler;
        this.scheduler = scheduler;
        toAgent = new(scheduler);
        toHandler = new(scheduler);
        Presence = new($"local-{account}", $"{account}___local");
        Presences = new(() => account, isMatchmakingDone: () => true);
    }

    /// <summary>Raised once the table has come, and with it all that is needed to build the agent.</summary>
    public event Action<IReadOnlyList<RoomPlayerData>>? Seated;

    public MatchPresence Presence { get; }

    public NakamaMatchPresenceManager Presences { get; }

    /// <summary>How long each message takes to reach the agent, asked on its thread. No message overtakes another.</summary>
    public Func<RelayMessage, TimeSpan>? ReceiveDelay { get; set; }

    /// <summary>How long each message takes to reach the handler. No message overtakes another.</summary>
    public Func<RelayMessage, TimeSpan>? SendDelay { get; set; }

    public JoinResult Join() => handler.Join(this);

    /// <summary>Ends the connection at once. Messages that are still on their way, in either direction, are lost.</summary>
    public void LeaveMatch()
    {
        isClosed = true;
        handler.Leave(this);
    }

    public void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null) =>
        toHandler.Pass(
            SendDelay?.Invoke(new(opCode, message, Presence)) ?? TimeSpan.Zero,
            () => handler.Receive(this, opCode, message, userPresences));

    public void RegisterMatchStateOutsideNakamaSecondaryCallback(Action<RelayMessage> callback) => commandListeners += callback;

    public void RegisterSpecificOpcodesCallback(Action<int, string> callback) => specialListeners += callback;

    public void GetCommandHistoryFromServer(Action<List<string>?> onReceived) => scheduler.Post(() =>
    {
        if (!isClosed)
            onReceived(handler.GetHistory());
    });

    void IMatchLink.Deliver(RelayMessage message) =>
        scheduler.Post(() => toAgent.Pass(ReceiveDelay?.Invoke(message) ?? TimeSpan.Zero, () => Dispatch(message)));

    private void Dispatch(RelayMessage message)
    {
        if (isClosed)
            return;
        switch (message.OpCode)
        {
            case <= RelayCode.LastCommand:
                commandListeners?.Invoke(message);
                break;
            case RelayCode.PresenceTable:
                Presences.NakamaMatchPresenceUpdateCallback(message.Payload);
                break;
            case RelayCode.RoomData:
                Seated?.Invoke([.. handler.Seats.Select(seat => seat.Player)]);
                break;
            default:
                specialListeners?.Invoke(message.OpCode, message.Payload);
                break;
        }
    }

    /// <summary>Runs actions after their delays, but never before one that was passed earlier.</summary>
    private sealed class DelayLine(MatchScheduler scheduler)
    {
        private readonly Queue<Action> inFlight = new();
        private TimeSpan lastArrival;

        public void Pass(TimeSpan delay, Action arrive)
        {
            if (delay <= TimeSpan.Zero && inFlight.Count == 0)
            {
                arrive();
                return;
            }

            var now = scheduler.Elapsed;
            lastArrival = now + delay > lastArrival ? now + delay : lastArrival;
            inFlight.Enqueue(arrive);
            scheduler.After(lastArrival - now, () => inFlight.Dequeue()());
        }
    }
}
