using System.Diagnostics.CodeAnalysis;
using System.Net;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Backend.GameServer.Link;

namespace Kessik.Desktop.Play.Monkey;

/// <summary>
/// The game server's link, misbehaving while <see cref="BackendFaults.IsOn"/>: it holds messages back on the game's clock, for
/// less than the client waits or for longer, loses datagrams, turns connections away, hangs them up or goes silent on them,
/// and refuses requests, with the failure that the game server answers where it has one. A held message holds back those
/// behind it on its connection, as the transport delivers in order. Each message draws its dice from the seed, its kind and
/// how many of that kind went before, as the backend's requests do.
/// </summary>
internal sealed class GameServerFaults(BackendFaults faults, TimeProvider time) : IGameServerFaults
{
    private readonly BackendFaults faults = faults;
    private readonly TimeProvider time = time;

    /// <summary>The share of messages that go wrong while the faults are on.</summary>
    private const double Odds = 0.02;

    /// <summary>The share of datagrams lost on the way while the faults are on.</summary>
    private const double Loss = 0.02;

    /// <summary>How long a connection that goes silent stays so, on the wall's clock: longer than the transport waits.</summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(7);

    private readonly Lock gate = new();
    private readonly Dictionary<IGameServerConnection, (Lane In, Lane Out)> open = [];
    private readonly Dictionary<IPEndPoint, long> silent = [];
    private Random? datagrams;

    /// <summary>The connections open now, in the order of their addresses.</summary>
    public IReadOnlyList<IGameServerConnection> Connections
    {
        get
        {
            lock (gate)
                return [.. open.Keys.OrderBy(connection => connection.Address.Port)];
        }
    }

    public bool Rejects(GameServerAccount account)
    {
        if (!faults.IsOn || faults.Dice($"UDP connect {account}").Next(8) != 0)
            return false;
        faults.Count("connection refused", $"UDP {account}");
        return true;
    }

    public void Opened(IGameServerConnection connection)
    {
        lock (gate)
            open[connection] = (new(this, isIncoming: true), new(this, isIncoming: false));
    }

    public void Closed(IGameServerConnection connection)
    {
        (Lane In, Lane Out) lanes;
        lock (gate)
        {
            if (!open.Remove(connection, out lanes))
                return;
        }

        lanes.In.Close();
        lanes.Out.Close();
    }

    public void Received(IGameServerConnection connection, object? message, Action<bool> handle)
    {
        if (LanesOf(connection) is not var (lane, _))
        {
            handle(true);
            return;
        }

        var where = $"UDP {connection.Account}: {Describe(message)} in";
        var dice = faults.Dice(where);
        switch (faults.IsOn && dice.NextDouble() < Odds ? dice.Next(20) : -1)
        {
            case < 0:
                lane.Pass(TimeSpan.Zero, () => handle(true));
                break;
            case < 10:
                lane.Pass(Held(dice, where), () => handle(true));
                break;
            case < 16:
                faults.Count("request refused", where);
                lane.Pass(TimeSpan.Zero, () =>
                {
                    handle(false);
                    if (Refusal(message) is { } failure)
                        connection.Send(failure);
                });
                break;
            case < 19:
                faults.Count("hang-up", where);
                connection.HangUp();
                break;
            default:
                GoSilent(connection, where);
                lane.Pass(TimeSpan.Zero, () => handle(true));
                break;
        }
    }

    public void Sending(IGameServerConnection connection, object? message, Action send)
    {
        if (LanesOf(connection) is not var (_, lane))
        {
            send();
            return;
        }

        var where = $"UDP {connection.Account}: {Describe(message)} out";
        var dice = faults.Dice(where);
        lane.Pass(faults.IsOn && dice.NextDouble() < Odds ? Held(dice, where) : TimeSpan.Zero, send);
    }

    public bool Loses(IPEndPoint address, bool isIncoming)
    {
        if (!faults.IsOn)
            return false;
        lock (gate)
        {
            if (silent.TryGetValue(address, out var until))
            {
                if (TimeProvider.System.GetTimestamp() < until)
                    return true;
                silent.Remove(address);
            }

            // Datagrams come and go on real time, as many as the transport's pings make, so one generator serves them all.
            datagrams ??= faults.Dice("UDP datagrams");
            if (datagrams.NextDouble() >= Loss)
                return false;
        }

        faults.Count("datagram lost", $"UDP {address} {(isIncoming ? "in" : "out")}", isTold: false);
        return true;
    }

    /// <summary>Hangs up one of the open connections, if any is.</summary>
    public bool HangUpOne(Random random)
    {
        var connections = Connections;
        if (connections.Count == 0)
            return false;
        var victim = connections[random.Next(connections.Count)];
        faults.Count("hang-up", $"UDP {victim.Account}");
        victim.HangUp();
        return true;
    }

    /// <summary>Within the client's time-outs mostly, and now and then past them.</summary>
    private TimeSpan Held(Random dice, string where)
    {
        var seconds = dice.Next(5) == 0 ? 6 + dice.NextDouble() * 14 : 0.2 + dice.NextDouble() * 3.8;
        faults.Count($"delay of {seconds:0.0} s", where);
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>Every datagram of the connection is lost for a while, until the transport at each end gives it up.</summary>
    private void GoSilent(IGameServerConnection connection, string where)
    {
        faults.Count("silence", where);
        lock (gate)
            silent[connection.Address] = TimeProvider.System.GetTimestamp() + (long)(Silence.TotalSeconds * TimeProvider.System.TimestampFrequency);
    }

    private (Lane In, Lane Out)? LanesOf(IGameServerConnection connection)
    {
        lock (gate)
            return open.TryGetValue(connection, out var lanes) ? lanes : null;
    }

    /// <summary>What the game server answers when it cannot take a request, where the protocol has an answer for it.</summary>
    private static object? Refusal(object? message) => message switch
    {
        GeneralGameRequestModel<BidOnSpecialChallengeRequest> bid => new GeneralResponseModel<CannotBuySpecialChallengeResponse>(
            new() { reason = CannotBuySpecialChallengeReason.Failed, MatchId = bid.matchGuid }),
        GeneralGameRequestModel envelope when Inner(envelope)?.GetType().Namespace?.EndsWith(".GameMaster", StringComparison.Ordinal) == true
            => new GeneralResponseModel<GameMasterActionRejectedResponse>(new() { MatchId = envelope.matchGuid }),
        _ => null,
    };

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The contracts are rooted in the image, their envelopes' fields kept whole.")]
    private static Request? Inner(GeneralGameRequestModel envelope) =>
        envelope.GetType().GetField(nameof(GeneralGameRequestModel<Request>.request))?.GetValue(envelope) as Request;

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The contracts are rooted in the image, their envelopes' fields kept whole.")]
    private static string Describe(object? message) => message is GeneralGameRequestModel envelope && Inner(envelope) is { } request
        ? request.GetType().Name
        : message?.GetType().GetField("response")?.GetValue(message) is { } inner
            ? $"{message.GetType().Name.Split('`')[0]} {inner.GetType().Name}"
            : message?.GetType().Name ?? "nothing";

    /// <summary>
    /// One way of one connection: what passes it goes in order, and a message held back holds back those behind it. What is
    /// held coming in counts as held by the backend, so that the game's clock moves while only that is awaited.
    /// </summary>
    private sealed class Lane(GameServerFaults owner, bool isIncoming)
    {
        private readonly object gate = new();
        private readonly Queue<(long Due, Action Go)> waiting = new();
        private ITimer? timer;
        private long lastDue;
        private bool isClosed;

        private TimeProvider Time => owner.time;

        public void Pass(TimeSpan delay, Action go)
        {
            lock (gate)
            {
                if (isClosed)
                    return;
                var now = Time.GetTimestamp();
                var due = Math.Max(now + (long)(delay.TotalSeconds * Time.TimestampFrequency), lastDue);
                if (waiting.Count == 0 && due <= now)
                {
                    // Under the lock, so that nothing that comes after it can overtake it.
                    go();
                    return;
                }

                lastDue = due;
                waiting.Enqueue((due, go));
                if (isIncoming)
                    owner.faults.Hold();
                if (waiting.Count == 1)
                    Arm(due - now);
            }
        }

        public void Close()
        {
            lock (gate)
            {
                isClosed = true;
                timer?.Dispose();
                if (isIncoming)
                    for (var i = 0; i < waiting.Count; i++)
                        owner.faults.Release();
                waiting.Clear();
            }
        }

        private void Arm(long ticks)
        {
            timer?.Dispose();
            timer = Time.CreateTimer(_ => Due(), null, TimeSpan.FromSeconds((double)Math.Max(ticks, 0) / Time.TimestampFrequency),
                Timeout.InfiniteTimeSpan);
        }

        private void Due()
        {
            lock (gate)
            {
                var now = Time.GetTimestamp();
                while (!isClosed && waiting.TryPeek(out var next) && next.Due <= now)
                {
                    waiting.Dequeue();
                    if (isIncoming)
                        owner.faults.Release();
                    next.Go();
                }

                if (!isClosed && waiting.TryPeek(out var later))
                    Arm(later.Due - now);
            }
        }
    }
}
