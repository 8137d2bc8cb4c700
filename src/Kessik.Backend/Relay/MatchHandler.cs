using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules.Statistics;

namespace Kessik.Backend.Relay;

/// <summary>
/// The backend's side of one host-run match. It knows no rules and reads no command: it passes commands on in one order,
/// keeps the presence table, names the host and takes the result. Any thread may call it; time passes only in <see cref="Tick"/>.
/// </summary>
public sealed class MatchHandler
{
    /// <summary>
    /// Clients look for the table and the room's players <see cref="Beats.MatchFound"/> after they have joined: the table opens
    /// a second before that, so that both are there by then.
    /// </summary>
    public static readonly TimeSpan JoinTime = TimeSpan.FromSeconds(Beats.MatchFound - 1);

    public static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(60);

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(10);

    /// <summary>How long a match stays open after its result, for the chat.</summary>
    public static readonly TimeSpan Afterlife = TimeSpan.FromSeconds(360);

    /// <summary>A table at which nobody acts would otherwise play for ever.</summary>
    public static readonly TimeSpan LongestMatch = TimeSpan.FromHours(6);

    /// <summary>
    /// How long a host's result may wait for the <see cref="Witnesses"/> to see the end that it reports. They play each step
    /// for as long as a screen does, so they are seldom behind the host, but the wait allows for a few slow steps.
    /// </summary>
    public static readonly TimeSpan ResultWait = TimeSpan.FromMinutes(2);

    // The game master's client goes on to its match when it hears this.
    private const int GodMatchFound = 155;

    private const int MaxSpectators = 50;
    private const int MaxPayloadLength = 256 * 1024;
    private const int MaxHistoryLength = 16 * 1024 * 1024;

    // Pings are counted rather than seconds, so that a backend which was itself held up does not blame the host.
    private const int MaxUnansweredPings = 3;

    private readonly Lock gate = new();
    private readonly MatchRoster roster;
    private readonly MatchScheduler scheduler;
    private readonly List<string> history = [];
    private readonly MatchChat chat = new();
    private readonly List<MatchMember> awaitingSnapshot = [];
    private readonly Queue<MatchMember> askedOfThisHost = new();
    private readonly TaskCompletionSource<string?> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private MatchWait? stageLimit;
    private (string Payload, MatchStatsData Result)? claim;
    private MatchWait? claimLimit;
    private int unansweredPings;
    private int historyLength;
    private bool areRolesDealt;

    public MatchHandler(IReadOnlyList<MatchSeat> seats, TimeProvider time)
    {
        Seats = seats;
        roster = new(seats);
        scheduler = new(time);
        Dropped = new(time, RefusalTally.UsualPeriod, "[Relay]");
        Enter(MatchStage.Gathering, JoinTime, OpenTable);
    }

    public IReadOnlyList<MatchSeat> Seats { get; }

    /// <summary>
    /// What the handler drops, counted by code and stage: a watcher's client sends its hand down at every vote it cannot
    /// cast, and a sender may send any code, so the log takes a line a minute of them rather than one each.
    /// </summary>
    public RefusalTally Dropped { get; }

    /// <summary>The game master's seat, at a table of twelve players and one game master.</summary>
    public const int GodSeat = MatchRules.GodSeat;

    /// <summary>Whether people may still come in: to their seats, or to watch.</summary>
    public bool IsUnderWay
    {
        get
        {
            lock (gate)
                return Stage <= MatchStage.Playing;
        }
    }

    /// <summary>Whether the host has dealt the roles, so that the match has begun to be played.</summary>
    public bool IsDealt
    {
        get
        {
            lock (gate)
                return areRolesDealt;
        }
    }

    /// <summary>The host's account; none when nobody is host.</summary>
    public string? HostAccount
    {
        get
        {
            lock (gate)
                return roster.Host?.Account;
        }
    }

    /// <summary>Whether the account is at the table now, or has a seat at it.</summary>
    public bool IsMember(string account)
    {
        lock (gate)
            return roster.Find(account) is not null;
    }

    public MatchStage Stage { get; private set; }

    /// <summary>How many are watching.</summary>
    public int SpectatorCount
    {
        get
        {
            lock (gate)
                return roster.SpectatorCount;
        }
    }

    /// <summary>-1 when nobody is host.</summary>
    public int HostId => roster.Host?.LogicalId ?? -1;

    /// <summary>The host's report of the result, as its JSON; none until then.</summary>
    public string? Result { get; private set; }

    /// <summary>
    /// What the backend's own agents at the table saw of the end, each of whom holds the whole match; those who have not seen
    /// it yet are left out. Where there are witnesses, a host's result counts only once they have seen the same end. Without
    /// any, at a table of people, the host's word stands.
    /// </summary>
    public Func<IReadOnlyList<MatchVerdict>>? Witnesses { get; set; }

    /// <summary>Completes once: with <see cref="Result"/>, or with none when the match was called off.</summary>
    public Task<string?> Outcome => outcome.Task;

    /// <summary>How long the handler can go without a tick; none once it has closed.</summary>
    public TimeSpan? TimeUntilDue
    {
        get
        {
            lock (gate)
                return Stage == MatchStage.Closed ? null : scheduler.TimeUntilDue;
        }
    }

    public void Tick()
    {
        lock (gate)
            scheduler.Step();
    }

    /// <summary>The host's commands, still enciphered and oldest first.</summary>
    public List<string> GetHistory()
    {
        lock (gate)
            return [.. history];
    }

    /// <summary>The in-match id of an account that has a seat or has joined to watch; none for a stranger.</summary>
    public int? LogicalIdOf(string account)
    {
        lock (gate)
            return Stage == MatchStage.Closed ? null : roster.Find(account)?.LogicalId;
    }

    /// <summary>Gives an account its seat, or a place as a spectator. Its earlier connection, if any, is put out.</summary>
    public JoinResult Join(IMatchLink link)
    {
        lock (gate)
        {
            var account = link.Presence.Account;
            if (Stage <= MatchStage.Playing && roster.Find(account) is { Link: not null } connected)
                PutOut([connected]);
            if (Stage > MatchStage.Playing)
                return JoinResult.NotFound;

            var member = roster.Find(account);
            if (member is null && (Stage != MatchStage.Playing || roster.SpectatorCount >= MaxSpectators))
                return JoinResult.Rejected;
            member ??= roster.AddSpectator(account);
            member.Attach(link);
            if (member.LogicalId == GodSeat && !member.IsSpectator && !member.IsBot)
                link.Deliver(new(GodMatchFound, ""));

            if (Stage != MatchStage.Gathering)
            {
                PublishTable();
                link.Deliver(new(RelayCode.RoomData, roster.RoomData));
                if (roster.SpectatorCount > 0)
                    PublishSpectatorCount();
            }
            else if (roster.IsEverySeatTaken)
                OpenTable();
            return JoinResult.Joined;
        }
    }

    /// <summary>The link has left the match, or its connection has closed.</summary>
    public void Leave(IMatchLink link)
    {
        lock (gate)
        {
            if (roster.Find(link) is { } member)
                Remove([member]);
        }
    }

    /// <param name="targets">For a command: its addressees. None, or an empty list, means everyone, the sender included.</param>
    public void Receive(IMatchLink link, int opCode, string payload, IReadOnlyList<MatchPresence>? targets = null)
    {
        lock (gate)
        {
            if (roster.Find(link) is not { } sender)
                return;
            if (sender == roster.Host)
                unansweredPings = 0;

            switch (opCode)
            {
                // A spectator only watches: what it sends would reach the players as a command.
                case >= 0 and <= RelayCode.LastCommand
                    when Stage >= MatchStage.Playing && !sender.IsSpectator && payload.Length <= MaxPayloadLength:
                    Relay(sender, new(opCode, payload, link.Presence), targets);
                    break;
                case RelayCode.Ready:
                    OnReady(sender);
                    break;
                case RelayCode.ReadyForSnapshot:
                    OnReadyForSnapshot(sender);
                    break;
                case RelayCode.HostAlive:
                    break;
                case RelayCode.MatchResult when sender == roster.Host && Stage == MatchStage.Playing:
                    OnResult(payload);
                    break;
                case var chatCode when MatchChat.IsChat(chatCode) && Stage >= MatchStage.Playing:
                    chat.Receive(
                        sender.LogicalId, sender.Account, opCode, payload,
                        toSender: (code, text) => link.Deliver(new(code, text)),
                        toAll: (code, text) => Broadcast(new(code, text, link.Presence)));
                    break;
                default:
                    Dropped.Count($"code {opCode} from {(sender.IsSpectator ? "watchers" : "players")} while {Stage}");
                    break;
            }
        }
    }

    private void Relay(MatchMember sender, RelayMessage command, IReadOnlyList<MatchPresence>? targets)
    {
        if (targets is { Count: > 0 })
        {
            foreach (var member in roster.Present.Where(member => targets.Any(target => target.UserId == member.UserId)))
                member.Link!.Deliver(command);
        }
        else
            Broadcast(command);

        // History is replayed without a check of its senders, so nobody but the host may write it.
        if (sender != roster.Host)
            return;

        // A snapshot is of no use to a later newcomer, who would have to inflate every one of them.
        var isForHistory = targets is not { Count: > 0 } && command.OpCode != (int)OpCode.SendGameData;
        if (isForHistory && historyLength + command.Payload.Length <= MaxHistoryLength)
        {
            history.Add(command.Payload);
            historyLength += command.Payload.Length;
        }

        if (command.OpCode == (int)OpCode.StartGame && !areRolesDealt)
        {
            areRolesDealt = true;
            awaitingSnapshot.ForEach(AskForSnapshot);
        }
        else if (command.OpCode == (int)OpCode.SendGameData && askedOfThisHost.TryDequeue(out var asker))
        {
            // Whom a snapshot is for is enciphered, but the host answers every request in turn, even for one who has left.
            if (awaitingSnapshot.Remove(asker))
                asker.Standing = Standing.InStep;
        }
    }

    private void OnReady(MatchMember member)
    {
        if (member.Standing != Standing.Arriving)
            return;
        if (Stage >= MatchStage.Playing)
        {
            // It would wait for a start that has been. Sent home, it is offered a rejoin.
            PutOut([member]);
            return;
        }
        member.Standing = Standing.InStep;
        StartWhenAllAreReady();
    }

    private void OnReadyForSnapshot(MatchMember member)
    {
        if (member.Standing != Standing.Arriving || Stage == MatchStage.Gathering)
            return;
        member.Standing = Standing.AwaitingSnapshot;
        awaitingSnapshot.Add(member);
        if (member == roster.Host)
            PublishTable();
        AskForSnapshot(member);
        StartWhenAllAreReady();
    }

    /// <summary>Judges a result that waits for the witnesses, once they have had their turn.</summary>
    public void JudgeResult()
    {
        lock (gate)
        {
            if (claim is not { } waiting || Stage != MatchStage.Playing || Witnesses?.Invoke() is not { Count: > 0 } seen)
                return;
            if (seen.All(verdict => verdict.Agrees(waiting.Result)))
                Accept(waiting.Payload);
            else
                Refuse("the backend's own players saw another end");
        }
    }

    private void OnResult(string payload)
    {
        if (payload.Length > MaxPayloadLength || !MatchJson.TryRead<MatchStatsData>(payload, out var result) || result is null)
            return;
        if (Witnesses is null)
        {
            Accept(payload);
            return;
        }

        claim = (payload, result);
        claimLimit?.Cancel();
        claimLimit = scheduler.After(ResultWait, () =>
        {
            if (claim is not null && Stage == MatchStage.Playing)
                Refuse($"the backend's own players saw no end in {ResultWait.TotalSeconds} s");
        });
        JudgeResult();
    }

    private void Accept(string payload)
    {
        (claim, Result) = (null, payload);
        claimLimit?.Cancel();
        outcome.SetResult(payload);
        Enter(MatchStage.Finished, Afterlife, Close);
    }

    /// <summary>The match goes on, and a later result of the host may still count.</summary>
    private void Refuse(string why)
    {
        claim = null;
        claimLimit?.Cancel();
        Log.Warning($"The match handler refused the host's result: {why}.");
    }

    private void AskForSnapshot(MatchMember member)
    {
        // Before the deal there is no match to describe.
        if (!areRolesDealt)
            return;
        askedOfThisHost.Enqueue(member);
        Broadcast(new(member.IsSpectator ? RelayCode.SpectatorReady : RelayCode.PlayerRejoined, $"{member.LogicalId}"));
    }

    private void OpenTable()
    {
        Enter(MatchStage.Loading, LoadTime, () => PutOut([.. roster.Present.Where(IsArriving)]));
        PublishTable();
        Broadcast(new(RelayCode.RoomData, roster.RoomData));
        StartWhenAllAreReady();
    }

    private void StartWhenAllAreReady()
    {
        if (Stage != MatchStage.Loading || roster.Present.Any(IsArriving))
            return;
        Enter(MatchStage.Playing, LongestMatch, CallOff);
        Broadcast(new(RelayCode.Start, ""));
        scheduler.After(PingInterval, WatchHost);
    }

    private void WatchHost()
    {
        if (Stage != MatchStage.Playing || roster.Host is not { } host)
            return;
        if (unansweredPings++ >= MaxUnansweredPings)
            PutOut([host]);
        else
            host.Link!.Deliver(new(RelayCode.HostPing, ""));
        scheduler.After(PingInterval, WatchHost);
    }

    /// <summary>Their clients go home keeping the match id, so that they can come back.</summary>
    private void PutOut(List<MatchMember> leavers)
    {
        foreach (var member in leavers)
            member.Link!.Deliver(new(RelayCode.MatchNotSetup, ""));
        Remove(leavers);
    }

    private void Remove(List<MatchMember> leavers)
    {
        leavers.ForEach(roster.Detach);
        awaitingSnapshot.RemoveAll(leavers.Contains);
        if (Stage == MatchStage.Gathering)
            return;
        PublishTable();
        if (leavers.Exists(member => member.IsSpectator))
            PublishSpectatorCount();
        StartWhenAllAreReady();
    }

    private void PublishTable()
    {
        var hasHostChanged = roster.ChooseHost(member =>
            member.Standing == Standing.InStep || (Stage == MatchStage.Loading && IsArriving(member)));
        if (roster.Host is null && Stage != MatchStage.Finished)
        {
            // The state of a match lives only in its players' clients.
            CallOff();
            return;
        }

        Broadcast(new(RelayCode.PresenceTable, roster.NextTable()));
        if (hasHostChanged && Stage >= MatchStage.Playing)
        {
            unansweredPings = 0;
            askedOfThisHost.Clear();
            awaitingSnapshot.ForEach(AskForSnapshot);
        }
    }

    private void PublishSpectatorCount() => Broadcast(new(RelayCode.SpectatorCount, $"{roster.SpectatorCount}"));

    private void Broadcast(RelayMessage message)
    {
        foreach (var member in roster.Present)
            member.Link!.Deliver(message);
    }

    private void Enter(MatchStage stage, TimeSpan limit, Action atLimit)
    {
        Stage = stage;
        stageLimit?.Cancel();
        stageLimit = scheduler.After(limit, atLimit);
    }

    private void CallOff()
    {
        Broadcast(new(RelayCode.MatchTerminated, ""));
        outcome.SetResult(null);
        Close();
    }

    private void Close()
    {
        Stage = MatchStage.Closed;
        stageLimit?.Cancel();
        roster.Present.ToList().ForEach(roster.Detach);
    }

    private static bool IsArriving(MatchMember member) => member.Standing == Standing.Arriving;
}
