using System.Collections.Concurrent;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Match;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.Bots.Voice;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.MatchItems;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Backend.Store;
using Kessik.Backend.Voice;
using Kessik.Contracts.Wire;
using Kessik.Engine;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// The game server's rooms: the tables that match-making opens, each a server-run match, and the way from an account to its
/// room. Any thread may call it. What arrives over the link comes here with the connection's account, never a claimed one.
/// </summary>
public sealed class ServerRooms : IServerRunTables, IGameServerRooms, IVoiceSeats, IDisposable
{
    private readonly ConcurrentDictionary<Guid, Room> rooms = new();
    private long closed;
    private readonly ConcurrentDictionary<int, Room> byAccount = new();
    private readonly RoomServices services;
    private readonly TimeProvider time;
    private readonly Timings? timings;

    internal ServerRooms(RoomServices services, TimeProvider time, Timings? timings = null) =>
        (this.services, this.time, this.timings) = (services, time, timings);

    internal ServerRooms(Database store, PlayerStore players, Wallets wallets, PlayerInventories inventories, MatchSettlement settlement,
        TimeProvider time, VoiceFloors? voice = null, BotVoices? botVoices = null, bool recordsBotSeats = false,
        IReadOnlyList<MatchItems.Item>? matchItems = null)
        : this(new RoomServices(players, wallets, inventories, settlement, new MatchPurse(store, wallets, matchItems))
        {
            Voice = voice,
            BotVoices = botVoices,
            Ratings = new GameMasterRatings(store),
            RecordsBotSeats = recordsBotSeats,
        }, time)
    {
    }

    public MatchPurse Purse => services.Purse;

    /// <summary>Where the running matches are written down, so that a backend that starts finds those that the last run lost.</summary>
    public RunningMatches? Running { get; set; }

    /// <summary>Where the rooms' messages to people go: the link, once it is up, or a test's post.</summary>
    public IRoomPost? Post { get; set; }

    /// <summary>The game server's link, through which the rooms speak to people.</summary>
    public IGameServerLink? Link
    {
        get;
        set
        {
            field = value;
            Post = value is null ? null : new LinkPost(value);
        }
    }

    /// <summary>The matches that are running now, in no order.</summary>
    internal IReadOnlyList<Room> All => [.. rooms.Values];

    internal Room? Find(Guid matchId) => rooms.GetValueOrDefault(matchId);

    public Guid Open(ServerRunTable table)
    {
        // The first match makes every kind of message's contract and envelope ahead, so that the heap does not grow by the rarer
        // ones.
        _ = ContractPreparation.Prepare();
        _ = Envelopes.Prepare();
        var room = new Room(table, services, time, Closed, timings) { Post = Post };
        if (!rooms.TryAdd(room.MatchId, room))
        {
            room.Stop();
            throw new InvalidOperationException($"Match {room.MatchId} is open already");
        }

        Running?.Opened(room.MatchId, room.Accounts);
        foreach (var account in room.Accounts)
        {
            byAccount[account] = room;
            Post?.Send(account, room.TokenOf(account));
        }

        Log.Info($"Server-run match {room.MatchId} opened, of {table.MatchType}, for {table.Players.Count} people");
        return room.MatchId;
    }

    /// <summary>
    /// The writer of a match's letter, for a report of it filed by a person at that table: none when the match is not running,
    /// the reporter was not at it, or no letter was written; a bot's letter has no account.
    /// </summary>
    public (bool Found, int? Account) LetterWriterFor(Guid matchId, int reporter) =>
        Find(matchId) is { } room && room.Accounts.Contains(reporter) && room.LetterWriter is { Written: true } writer
            ? (true, writer.Account)
            : (false, null);

    /// <summary>Whether both people sit in one running match.</summary>
    public bool AreTogether(int one, int other) => rooms.Values.Any(room => room.Accounts.Contains(one) && room.Accounts.Contains(other));

    public Guid? MatchOf(int accountId) =>
        byAccount.TryGetValue(accountId, out var room) && !room.IsOverFor(accountId) ? room.MatchId : null;

    /// <summary>
    /// Tells an account its running match again, so that it can join or come back: the answer to its question for its running
    /// matches is followed by it.
    /// </summary>
    public void Connected(int account)
    {
        if (byAccount.TryGetValue(account, out var room) && !room.IsOver)
            Post?.Send(account, room.TokenOf(account));
    }

    public void Disconnected(int account)
    {
        if (byAccount.TryGetValue(account, out var room))
            room.Drop(account);
    }

    /// <summary>A message from an account's connection.</summary>
    /// <returns>Whether it was taken; what is refused changes nothing.</returns>
    public bool Receive(int account, object message)
    {
        switch (message)
        {
            case QueryForRunningMatches query:
                Post?.Send(account, RunningMatches(account, query.clientId));
                return true;
            case JoinToRoomRequest join:
                return byAccount.TryGetValue(account, out var joined) && joined.Join(account, join);
            case GeneralGameRequestModel request:
                return byAccount.TryGetValue(account, out var room) && room.Receive(account, request);
            default:
                return false;
        }
    }

    private RunningMatchesResponse RunningMatches(int account, Guid clientId) => new()
    {
        clientId = clientId,
        runningMatches = [.. rooms.Values.Where(room => !room.IsOver && room.Accounts.Contains(account)).Select(room => new MatchData
        {
            matchType = room.Table.MatchType,
            matchPlayersCount = ServerTable.Players,
            godGuid = Guid.Empty,
            matchGuid = room.MatchId,
            matchState = MatchState.Started,
            startTime = room.OpenedAt.UtcDateTime,
        })],
    };

    int? IVoiceSeats.SeatOf(Guid matchId, int account) =>
        rooms.TryGetValue(matchId, out var room) && !room.IsOver && room.SeatOf(account) is >= 0 and var seat ? seat : null;

    void IGameServerRooms.Handle(GameServerAccount account, Guid matchId, object request) => Handle(account, matchId, request);

    /// <summary>What the link hands over, for the match that it names.</summary>
    /// <returns>Whether that match took it.</returns>
    internal bool Handle(GameServerAccount account, Guid matchId, object request)
    {
        if (!rooms.TryGetValue(matchId, out var room) || !room.Accounts.Contains(account.PlayerId))
        {
            Log.Warning($"[GameServer] {account} sent a request for match {matchId}, which is not theirs");
            return false;
        }

        var isHeldBack = false;
        var taken = request switch
        {
            JoinToRoomRequest join => room.Join(account.PlayerId, join),
            GeneralGameRequestModel envelope => room.Receive(account.PlayerId, envelope, out isHeldBack),
            _ => false,
        };
        // What a seat sends beyond its rate is told once, by the room, and not line by line.
        if (!taken && !isHeldBack)
            Log.Info($"[GameServer] match {matchId} refused {request.GetType().Name} of {account}");
        return taken;
    }

    /// <summary>
    /// The main page asks this before it offers a player the way back into a match, so each match is followed by its token
    /// again: a client that started afresh has lost it.
    /// </summary>
    IReadOnlyList<MatchData> IGameServerRooms.RunningMatchesOf(GameServerAccount account)
    {
        var running = RunningMatches(account.PlayerId, Guid.Empty).runningMatches;
        Connected(account.PlayerId);
        return running;
    }

    IReadOnlyCollection<GameServerAccount> IGameServerRooms.AccountsIn(Guid matchId) =>
        rooms.TryGetValue(matchId, out var room) ? [.. room.Accounts.Select(account => new GameServerAccount(account))] : [];

    void IGameServerRooms.Disconnected(GameServerAccount account) => Disconnected(account.PlayerId);

    /// <summary>How many rooms have closed since the backend started.</summary>
    public long ClosedCount => Interlocked.Read(ref closed);

    private void Closed(Room room)
    {
        rooms.TryRemove(room.MatchId, out _);
        Interlocked.Increment(ref closed);
        Running?.Ended(room.MatchId);
        Link?.Forget(room.MatchId);
        foreach (var account in room.Accounts)
            byAccount.TryRemove(new KeyValuePair<int, Room>(account, room));
    }

    /// <summary>The link, as the rooms' post.</summary>
    private sealed class LinkPost(IGameServerLink link) : IRoomPost
    {
        public void Send(int account, object message) => link.Send(new GameServerAccount(account), message);
    }

    /// <summary>Stops every match that is running, and gives back what each took, as a kill's next start would.</summary>
    public void Dispose()
    {
        foreach (var room in rooms.Values)
            room.Stop(Running is { } running ? running.GiveBack : null);
    }
}
