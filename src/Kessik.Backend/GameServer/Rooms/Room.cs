using System.Collections.Frozen;
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Ports.Gateways;
using GameRules.Application.Contract.Ports.Providers;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.Bots;
using Kessik.Backend.Bots.ServerRun;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.GameServer.Voice;
using Kessik.Backend.Meta.Configuration;
using Kessik.Backend.Relay;
using Kessik.Backend.Voice;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// One server-run match: its seats, each seat's history, its bots and its script, ticked by one timer of the backend's clock.
/// Any thread may call it; all that it does happens under its lock.
/// </summary>
internal sealed class Room : IMatchRoom, IVoiceTable
{
    private readonly Lock gate = new();
    private readonly RoomServices services;
    private readonly TimeProvider time;
    private readonly ITimer timer;
    private readonly Seat[] seats;
    private readonly MatchScript script;
    private readonly MatchVoice? voice;
    private readonly Action<Room> onClosed;
    private bool isClosed;
    private bool isSettled;
    private bool isDealt;
    private DateTimeOffset? nextToken;
    // The step that the timer runs, made once: a match runs thousands of them.
    private readonly Action tick;

    /// <summary>
    /// A person's requests: at most this many at once, and one more every <see cref="RequestInterval"/>; what a client sends
    /// beyond that is refused before the match looks at it. The game's own client never comes near it.
    /// </summary>
    public const int RequestBurst = 20;

    public static readonly TimeSpan RequestInterval = TimeSpan.FromMilliseconds(200);

    /// <summary>The refused requests that a seat's record keeps, the last ones: the taken ones are all kept.</summary>
    public const int RefusalsKept = 32;

    /// <summary>
    /// What a rejoin does not replay, and so no history keeps: a ping, which only flashes on the table while it is fresh, and
    /// the answers to a refused request, so that a client that is refused again and again grows nothing that a rejoin would
    /// replay.
    /// </summary>
    private static readonly FrozenSet<Type> Unreplayed =
        [typeof(PlayerPingResponse), typeof(CannotBuySpecialChallengeResponse), typeof(GameMasterActionRejectedResponse)];

    /// <summary>How often, and until when, the people who have not joined yet are sent their token again.</summary>
    public static readonly TimeSpan TokenInterval = TimeSpan.FromSeconds(5), TokenPatience = TimeSpan.FromSeconds(25);

    public Room(ServerRunTable table, RoomServices services, TimeProvider time, Action<Room> onClosed, Timings? timings = null)
    {
        (Table, this.services, this.time, this.onClosed) = (table, services, time, onClosed);
        MatchId = table.Lobby;
        OpenedAt = time.GetUtcNow();
        Chance = new Random(table.Seed);
        HasGameMaster = table.HasGameMaster;
        var count = ServerTable.Players + (HasGameMaster ? 1 : 0);
        // A bot never goes by the name or the face of a person at the table.
        var people = table.Players.Append(table.GameMaster ?? 0).Select(id => services.Players.Find(id))
            .Select(player => (player?.ProfileName, player?.Avatar));
        var bots = new Queue<BotIdentity>(BotNames.Beside(people, new Random(Chance.Next())));
        var staging = TableStaging.Of(table.Spared, table.Accused, table.Bombed);
        seats = [.. Enumerable.Range(0, count).Select(place =>
        {
            int? account = place < ServerTable.Players
                ? place < table.Players.Count ? table.Players[place] : null
                : table.GameMaster;
            // Nobody comes back to a bot's seat, so it keeps no record unless the backend writes one down for its tests.
            var seat = new Seat(place, account, keepsRecord: account is not null || services.RecordsBotSeats);
            if (account is { } id && services.Players.Find(id) is { } player)
                seat.Profile = new(place, player.ProfileName, player.Avatar, id, player.Uuid, null,
                    SeatItems.Of(services.Inventories.Of(id)), player.ProfileTheme ?? "");
            else
            {
                var bot = bots.Dequeue();
                seat.Profile = new(place, bot.Name, bot.AvatarId, 0, $"bot-{MatchId:N}-{place}", null, SeatItems.Of([]), "");
                // A voice draws nothing from the match's chance, so that a seed plays the same with voice and without.
                seat.Bot = new ServerBot(place, new Random(Chance.Next()), staging)
                {
                    TellsDeclines = true,
                    Voice = services.Voice is null ? null : services.BotVoices?.AtServerTable(place, HashCode.Combine(table.Seed, place)),
                };
            }

            return seat;
        })];
        SpecialChallengeAvailable = seats.Any(seat => seat.Account is not null);
        script = new MatchScript(this, timings);
        voice = services.Voice is { } floors ? new MatchVoice(MatchId, floors, this) : null;
        if (voice is not null)
        {
            foreach (var bot in seats.Select(seat => seat.Bot?.Voice).OfType<IVoiceChatService>())
                bot.JoinRoom(voice.Room, joinDeaf: true, onJoinComplete: null);
        }

        nextToken = OpenedAt + TokenInterval;
        tick = Tick;
        timer = time.CreateTimer(Ticked, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Run(() => { });
    }

    public ServerRunTable Table { get; }

    public RoleList? FirstRole => Table.FirstRole;

    public Guid MatchId { get; }

    public DateTimeOffset OpenedAt { get; }

    public DateTimeOffset Now => time.GetUtcNow();

    public Random Chance { get; }

    public bool HasGameMaster { get; }

    public bool SpecialChallengeAvailable { get; }

    public bool IsPingingActive => FeatureEntries.IsPingingActive;

    public IReadOnlyList<Profile> Profiles => [.. seats.Select(seat => seat.Profile)];

    /// <summary>
    /// Each seat's voice: with the backend's voice server, the seat's account there, which a table finds its participant by;
    /// otherwise what the seat's client said at its join.
    /// </summary>
    public IReadOnlyList<PlayerVoiceChatDto> VoiceChats => [.. seats.Select(seat => new PlayerVoiceChatDto
    {
        matchId = MatchId,
        playerId = seat.Place,
        voiceChatId = voice is null ? seat.VoiceChatId ?? "" : VoiceIdentity.Of(seat.Place),
    })];

    public bool HaveAllJoined => seats.All(seat => seat.Account is null || seat.HasJoined);

    public bool HasAnyoneJoined => seats.All(seat => seat.Account is null) || seats.Any(seat => seat.HasJoined);

    public bool IsOver => isClosed;

    /// <summary>The side that won, once there is a result.</summary>
    public TeamsideRole Winner => script.Winner;

    /// <summary>The accounts of the people at the table, the game master's among them.</summary>
    public IEnumerable<int> Accounts => seats.Select(seat => seat.Account).OfType<int>();

    /// <summary>Where the people's messages go; none until a link is attached.</summary>
    public IRoomPost? Post { get; set; }

    // What the server holds, for a test or the soak to hold each seat's view against.

    public IReadOnlyList<int> Playing { get { lock (gate) return script.Playing; } }

    public int Day { get { lock (gate) return script.Day; } }

    public RoleList RoleOf(int seat) { lock (gate) return script.RoleOf(seat); }

    /// <summary>Who wrote the match's letter: none before it is written, and a bot's seat has no account.</summary>
    public (bool Written, int? Account) LetterWriter
    {
        get
        {
            lock (gate)
                return script.LetterWriter is >= 0 and var seat ? (true, seats[seat].Account) : (false, null);
        }
    }

    public int SeatOf(int account) => Array.FindIndex(seats, seat => seat.Account == account);

    /// <summary>What a rejoin at the seat replays, in order: none at a bot's seat, to which nobody comes back.</summary>
    public IReadOnlyList<Response> HistoryOf(int seat)
    {
        lock (gate)
            return seats[seat] is { Account: not null, History: { } history } ? [.. history] : [];
    }

    /// <summary>
    /// What the seat was sent, in order, but for what a rejoin never replays: a person's history, and at a bot's seat what a
    /// backend that writes down the bots' seats (<see cref="RoomServices.RecordsBotSeats"/>) wrote down.
    /// </summary>
    /// <exception cref="InvalidOperationException">At a bot's seat, when the backend writes nothing down for the bots.</exception>
    public IReadOnlyList<Response> ToldTo(int seat)
    {
        lock (gate)
            return [.. seats[seat].History ?? throw Unrecorded(seat)];
    }

    /// <summary>
    /// The requests that the seat's account or its bot sent to this match, in order, when each came and whether the match took
    /// it: every one that it took, and the last <see cref="RefusalsKept"/> that it refused. A bot's are written down only by a
    /// backend that writes down the bots' seats.
    /// </summary>
    /// <exception cref="InvalidOperationException">At a bot's seat, when the backend writes nothing down for the bots.</exception>
    public IReadOnlyList<(DateTimeOffset At, Request Request, bool Taken)> RequestsOf(int seat)
    {
        lock (gate)
            return [.. seats[seat].Requests ?? throw Unrecorded(seat)];
    }

    private InvalidOperationException Unrecorded(int seat) =>
        new($"Match {MatchId}: seat {seat} is a bot's, and this backend writes down nothing of what the bots' seats are told or ask");

    public bool IsPerson(int seat) => seats[seat].Account is not null;

    public DateTimeOffset? AwaySince(int seat) => seats[seat].Account is null ? null : seats[seat].AwaySince;

    // The people's side of the link.

    /// <summary>The token that the account is given for this match, sent as <see cref="ClientMatchToken"/>.</summary>
    public ClientMatchToken TokenOf(int account) =>
        new() { matchId = MatchId, token = seats[SeatOf(account)].Token };

    /// <summary>A person joins, or comes back: a rejoiner is replayed its history, then its open prompts again.</summary>
    /// <returns>False when the request names another match, or a token that is not this account's.</returns>
    public bool Join(int account, JoinToRoomRequest request) => Run(() =>
    {
        if (SeatOf(account) is var place && (place < 0 || request.matchId != MatchId || request.jointClient != seats[place].Token))
            return false;
        var seat = seats[place];
        // One who joins after the start has missed its beginning, as one who comes back has missed the rest.
        var isRejoin = seat.HasJoined || seat.History!.Count > 0;
        (seat.HasJoined, seat.AwaySince) = (true, null);
        if (request.VoiceChatId is { Length: > 0 and <= 128 } voice)
            seat.VoiceChatId = voice;
        if (!isRejoin)
            return true;

        foreach (var past in seat.History!)
            Deliver(seat, past, Envelopes.Replay);
        foreach (var prompt in script.OpenPrompts(place))
            Deliver(seat, prompt, Envelopes.Live);
        var online = seats.Where(other => other.Account is null || other.AwaySince is null).Select(other => other.Place).ToList();
        var notice = new RejoinNotificationResponse { RejoinedPlayer = place, OnlinePlayers = online, PlayersVoiceChats = [.. VoiceChats] };
        Broadcast(notice);
        return true;
    });

    /// <summary>The account's connection dropped; the seat plays on, and is away until it joins again.</summary>
    public void Drop(int account) => Run(() =>
    {
        if (SeatOf(account) is var place and >= 0 && seats[place] is { HasJoined: true, AwaySince: null } seat)
        {
            seat.AwaySince = Now;
            if (isDealt)
                Broadcast(new LeftGameResponseModel { InactivePlayerId = place });
        }
    });

    /// <summary>A request from the account's connection; its seat is the account's, whatever the request says.</summary>
    /// <returns>Whether the match took it.</returns>
    public bool Receive(int account, GeneralGameRequestModel envelope) => Receive(account, envelope, out _);

    /// <param name="isHeldBack">Whether it was refused because the seat sends faster than it may, which is logged once a spell.</param>
    public bool Receive(int account, GeneralGameRequestModel envelope, out bool isHeldBack)
    {
        var heldBack = false;
        var taken = Run(() => Take(account, envelope, out heldBack));
        isHeldBack = heldBack;
        return taken;
    }

    private bool Take(int account, GeneralGameRequestModel envelope, out bool isHeldBack)
    {
        isHeldBack = false;
        if (SeatOf(account) is var place && (place < 0 || envelope.matchGuid != MatchId || !seats[place].HasJoined))
            return false;
        var seat = seats[place];
        isHeldBack = !seat.Allowance!.TrySpend(Now);
        if (isHeldBack != seat.IsHeldBack && (seat.IsHeldBack = isHeldBack))
            Log.Info($"Match {MatchId}: seat {place} sends faster than it may; what it sends beyond is refused");
        if (isHeldBack)
            return false;
        var request = Envelopes.RequestOf(envelope);
        var taken = envelope switch
        {
            ChatRequestModel chat => script.Handle(place, chat),
            _ when request is not null => script.Handle(place, request),
            _ => false,
        };
        if (taken && request is ExitGameRequestModel)
            seats[place].HasExited = true;
        if (taken && request is not null)
            TellAllies(place, request);
        if (request is not null)
            seats[place].Record(Now, request, taken);
        return taken;
    }

    /// <summary>Whether the account is done with this match: it has its result, or has walked out of it.</summary>
    public bool IsOverFor(int account)
    {
        lock (gate)
            return isClosed || script.Winner != TeamsideRole.None || SeatOf(account) is var place && (place < 0 || seats[place].HasExited);
    }

    /// <summary>
    /// Calls the match off now, as when the backend stops: a match stopped half-way gives back all that it took, its entries
    /// too once dealt, as a kill's does at the next start.
    /// </summary>
    /// <param name="giveBack">Gives back what the match took and tells its people; by default it is only given back.</param>
    public void Stop(Action<Guid>? giveBack = null) => Run(() => CallOff("The game server stopped", giveBack ?? (match =>
    {
        services.Purse.GiveBackMatch(match);
        services.Settlement.RefundMatch(match.ToString());
    })));

    // IMatchRoom: what the script asks of the room, under its lock.

    public void Send(int seat, Response response)
    {
        response.MatchId = MatchId;
        if (response is RoleDistributionResponse)
            isDealt = true;
        voice?.Sent(response);
        var to = seats[seat];
        if (to.History is { } history && !Unreplayed.Contains(response.GetType()))
            history.Add(response);
        Deliver(to, response, Envelopes.Live);
        to.Bot?.Hear(response, Now);
    }

    public void Cancel(string reason) => CallOff(reason, giveBack: null);

    private void CallOff(string reason, Action<Guid>? giveBack)
    {
        if (isClosed)
            return;
        if (isSettled)
        {
            // The match has its result, and its people are in the chat after it: nothing is called off or given back.
            Log.Info($"Match {MatchId} closes after its result: {reason}");
            script.Stop();
            Close();
            return;
        }

        Log.Info($"Match {MatchId} is called off: {reason}");
        var notice = new CancelGameNotification(reason) { MatchId = MatchId };
        foreach (var seat in seats.Where(seat => seat.HasJoined))
            Deliver(seat, notice);
        script.Stop();
        if (giveBack is not null)
            giveBack(MatchId);
        else
        {
            services.Purse.GiveBackMatch(MatchId);
            services.Settlement.CallOff(MatchId.ToString(), isDealt);
        }

        isSettled = true;
        Close();
    }

    public void SendLive(int seat, Response response)
    {
        response.MatchId = MatchId;
        Deliver(seats[seat], response, Envelopes.Live);
    }

    public (int Gems, int Coins) Wallet(int seat) => seats[seat].Account is { } account
        ? (services.Wallets.Balance(account, Meta.Wallet.Currency.Gem), services.Wallets.Balance(account, Meta.Wallet.Currency.Coin))
        : (0, 0);

    public long? Charge(int seat, int gems, string reason) =>
        seats[seat].Account is { } account ? services.Purse.Charge(MatchId, account, gems, reason) : null;

    public long? Bid(int seat, int gems, int day, long? outbid) =>
        seats[seat].Account is { } account ? services.Purse.Bid(MatchId, account, gems, day, outbid) : null;

    public void Keep(long purchase) => services.Purse.Keep(purchase);

    // A bot's score is its own business: only people's scores are kept.
    public bool RateGameMaster(int seat, GameRules.Application.Contract.Boundary.Policy.GameMasterScoreType score) =>
        seats[seat].Account is not { } account || services.Ratings?.Rate(MatchId, account, seats[^1].Account, (int)score) != false;

    public void Refund(long purchase) => services.Purse.Refund(purchase);

    public IReadOnlyDictionary<int, MatchRewards> Settle(TeamsideRole winner, IReadOnlyList<RoleList> roles)
    {
        if (isSettled)
            return new Dictionary<int, MatchRewards>();
        isSettled = true;
        // A bid that leads an auction which the match's end cut short bought nothing.
        services.Purse.GiveBackMatch(MatchId);
        var kind = services.KindOf(Table);
        var paid = services.Settlement.Settle(MatchId.ToString(), kind, OpenedAt, winner, [.. seats.Take(ServerTable.Players)
            .Select(seat => new SeatOutcome(seat.Profile.serverUuid, seat.Profile.name, seat.Profile.avatarId, roles[seat.Place],
                seat.Account))]);
        return seats.Where(seat => seat.Account is { } account && paid.ContainsKey(account)).ToDictionary(
            seat => seat.Place,
            seat => paid[seat.Account!.Value] is var (coins, cups)
                ? new MatchRewards { coin = coins, cups = cups, star = services.Settlement.Events?.StarsOf(MatchId.ToString(), seat.Account!.Value) ?? 0 }
                : default);
    }

    public bool PayForEmote(int seat, string emoteName, int usesSoFar) =>
        seats[seat].Account is { } account && services.Purse.PayForEmote(account, emoteName, usesSoFar, services.Inventories);

    public bool Owns(int seat, string itemId) =>
        seats[seat].Account is { } account && services.Inventories.Find(account, itemId) is not null;

    // IVoiceTable: what the voice rules read, under the lock, as a message goes out.

    int? IVoiceTable.GameMaster => HasGameMaster ? ServerTable.GameMasterSeat : null;

    bool IVoiceTable.IsRizov(int seat) => RoleSides.SideOf(script.RoleOf(seat)) == TeamsideRole.Rizov;

    // The clock.

    private void Tick()
    {
        if (nextToken <= Now)
        {
            // A person who was not connected when the match was made has no token yet, and cannot join without one.
            foreach (var seat in seats.Where(seat => seat is { Account: not null, HasJoined: false }))
                Post?.Send(seat.Account!.Value, TokenOf(seat.Account.Value));
            nextToken = Now + TokenInterval < OpenedAt + TokenPatience ? Now + TokenInterval : null;
        }

        script.Advance();
        foreach (var seat in seats)
        {
            if (seat.Bot is not { } bot)
                continue;
            foreach (var request in bot.Due(Now))
            {
                // A decline is the bot's word to the script, not a request that a client could send: it is noted, and the
                // script moves on from it once every bot has had its turn in this tick, so that the bots hear and think in
                // the order they did before any bot said so.
                if (request is Decline)
                {
                    script.Decline(seat.Place);
                    continue;
                }

                request.requesterId = seat.Place;
                var taken = script.Handle(seat.Place, request);
                seat.Record(Now, request, taken);
                if (taken)
                    TellAllies(seat.Place, request);
            }
        }

        script.Advance();
        if (script.IsOver)
            Close();
    }

    /// <summary>
    /// The rizov talk their night over among themselves: a rizov's choice that the match took is known to the rizov bots, as a
    /// person at their table would tell it them.
    /// </summary>
    private void TellAllies(int place, Request request)
    {
        if (RoleSides.SideOf(script.RoleOf(place)) != TeamsideRole.Rizov)
            return;
        foreach (var ally in seats.Where(seat => seat.Place != place && seat.Bot is not null))
        {
            if (RoleSides.SideOf(script.RoleOf(ally.Place)) == TeamsideRole.Rizov)
                ally.Bot!.AllyChose(place, request);
        }
    }

    private void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        timer.Dispose();
        voice?.Close();
        foreach (var bot in seats.Select(seat => seat.Bot?.Voice).OfType<IDisposable>())
            bot.Dispose();
        onClosed(this);
    }

    private void Broadcast(Response response)
    {
        for (var seat = 0; seat < seats.Length; seat++)
            Send(seat, response);
    }

    private void Deliver(Seat seat, object message)
    {
        if (IsListening(seat) && Post is { } post)
            post.Send(seat.Account!.Value, message);
    }

    /// <summary>Sends the response in its envelope, which is made only for a seat that a connected person listens at.</summary>
    private void Deliver(Seat seat, Response response, Func<Response, object> envelope)
    {
        if (IsListening(seat) && Post is { } post)
            post.Send(seat.Account!.Value, envelope(response));
    }

    private static bool IsListening(Seat seat) => seat.Account is not null && seat.HasJoined && seat.AwaySince is null;

    private void Ticked(object? state) => Run(tick);

    private void Run(Action work)
    {
        lock (gate)
        {
            if (isClosed)
                return;
            work();
            if (!isClosed)
                Schedule();
        }
    }

    private T Run<T>(Func<T> work)
    {
        lock (gate)
        {
            if (isClosed)
                return default!;
            var result = work();
            if (!isClosed)
                Schedule();
            return result;
        }
    }

    private void Schedule()
    {
        // The soonest of the bots' plans, the script's deadline and the next sending of the tokens, or now if none is due.
        var due = script.Deadline;
        foreach (var seat in seats)
        {
            if (seat.Bot?.NextDue is { } planned && (due is null || planned < due))
                due = planned;
        }

        if (nextToken is { } token && (due is null || token < due) && !HaveAllJoined)
            due = token;
        var now = Now;
        var wait = (due ?? now) - now;
        // A real timer drops the fraction of a millisecond, and would spin through it.
        timer.Change(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(wait.TotalMilliseconds))), Timeout.InfiniteTimeSpan);
    }

    /// <param name="keepsRecord">
    /// Whether the seat keeps its history and its requests: a person's always does, a bot's only for a backend's tests.
    /// </param>
    private sealed class Seat(int place, int? account, bool keepsRecord)
    {
        public int Place { get; } = place;

        public int? Account { get; } = account;

        /// <summary>What the account shows to join this match; unguessable, and never the same twice.</summary>
        public Guid Token { get; } = Guid.NewGuid();

        public Profile Profile { get; set; }

        public string? VoiceChatId { get; set; }

        public bool HasJoined { get; set; }

        public DateTimeOffset? AwaySince { get; set; }

        /// <summary>Every response sent to the seat that a rejoin replays; none at a bot's seat unless its record is kept.</summary>
        public List<Response>? History { get; } = keepsRecord ? [] : null;

        public List<(DateTimeOffset At, Request Request, bool Taken)>? Requests { get; } = keepsRecord ? [] : null;

        /// <summary>What a person may still send; a bot's requests come from the room itself, which it does not hold back.</summary>
        public Allowance? Allowance { get; } = account is null ? null : new(RequestBurst, RequestInterval);

        /// <summary>Whether the seat's last request came beyond its rate.</summary>
        public bool IsHeldBack { get; set; }

        private int refusals;

        /// <summary>Keeps what the match took; of what it refused, only the last few, so that refusals cost no memory.</summary>
        public void Record(DateTimeOffset at, Request request, bool taken)
        {
            if (Requests is null)
                return;
            if (!taken && ++refusals > RefusalsKept)
            {
                Requests.RemoveAt(Requests.FindIndex(past => !past.Taken));
                refusals--;
            }

            Requests.Add((at, request, taken));
        }

        public ServerBot? Bot { get; set; }

        public bool HasExited { get; set; }
    }
}
