using System.Text.Json;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Relay;

/// <summary>One who waits in a lobby: a person with a connection, or a bot that a friend's invitation brought.</summary>
internal sealed record LobbyMember(RoomPlayerData Player, IRemoteLink? Link, bool IsHost)
{
    public bool IsBot => Link is null;

    public bool IsReady { get; set; }
}

/// <summary>
/// The room of a friendly lobby: its members say that they have come, are ready or leave, and the owner starts the match,
/// which goes on in this room's place under the same id. It closes when its owner leaves, so that the owner can make another.
/// A bot holds its seat only until a person comes for it, and the owner may send a bot away.
/// </summary>
internal sealed class LobbyRoom : IRelayRoom
{
    /// <summary>A lobby that nobody starts is closed after this.</summary>
    public static readonly TimeSpan Life = TimeSpan.FromMinutes(30);

    /// <summary>A bot that has accepted gets ready after this.</summary>
    public static readonly TimeSpan BotReadiness = TimeSpan.FromSeconds(1.5);

    private readonly Lock gate = new();
    private readonly List<LobbyMember> members = [];
    private readonly List<ITimer> timers = [];
    private readonly Dictionary<IRemoteLink, IRemoteLink> atTable = [];
    private readonly Func<string, RoomPlayerData?> identify;
    private readonly Func<LobbyRoom, IReadOnlyList<MatchSeat>, LiveMatch> startMatch;
    private readonly Action<LobbyRoom> onClosed;
    private readonly TimeProvider time;
    private LiveMatch? match;
    private bool isClosed;
    private bool mayStart;

    /// <param name="identify">The room record of an account; none for a stranger.</param>
    /// <param name="startMatch">Opens the match of the room under its id, with these seats.</param>
    public LobbyRoom(
        string id, string ownerAccount, int size, TimeProvider time, Func<string, RoomPlayerData?> identify,
        Func<LobbyRoom, IReadOnlyList<MatchSeat>, LiveMatch> startMatch, Action<LobbyRoom> onClosed)
    {
        (Id, OwnerAccount, Size, this.time) = (id, ownerAccount, size, time);
        (this.identify, this.startMatch, this.onClosed) = (identify, startMatch, onClosed);
        timers.Add(time.CreateTimer(_ => Log.Guard(() => Close(terminated: true)), null, Life, Timeout.InfiniteTimeSpan));
    }

    public string Id { get; }

    public string OwnerAccount { get; }

    public int Size { get; }

    /// <summary>What the owner announced; 0 until then.</summary>
    public int LobbyId { get; private set; }

    /// <summary>Who besides the owner may come in; anybody with the room's name when none is set.</summary>
    public Func<RoomPlayerData, bool>? Admits { get; set; }

    public bool HasStarted
    {
        get
        {
            lock (gate)
                return match is not null;
        }
    }

    /// <summary>The people in the room now, the owner first.</summary>
    public IReadOnlyList<RoomPlayerData> People
    {
        get
        {
            lock (gate)
                return [.. members.Where(member => !member.IsBot).Select(member => member.Player)];
        }
    }

    public JoinResult Join(IRemoteLink link)
    {
        lock (gate)
        {
            if (match is not null)
                return ((IRelayRoom)match).Join(link);
            var account = link.Presence.Account;
            if (isClosed || identify(account) is not { } player)
                return JoinResult.NotFound;
            var earlier = members.FindIndex(member => member.Player.uuid == account);
            if (earlier < 0 && account != OwnerAccount && Admits is { } admits && !admits(player))
                return JoinResult.Rejected;
            if (earlier < 0 && account != OwnerAccount && !IsOwnerHere)
                return JoinResult.Rejected;

            // A person who was invited, or holds the link, takes the seat of the bot that came last.
            if (earlier < 0 && members.Count >= Size && members.FindLastIndex(member => member.IsBot) is >= 0 and var bot)
                members.RemoveAt(bot);
            if (earlier < 0 && members.Count >= Size)
                return JoinResult.Rejected;

            var isHost = account == OwnerAccount;
            var member = new LobbyMember(player, link, isHost);
            var others = members.Where(other => other.Link is not null && other.Player.uuid != account).ToList();
            link.Admit([.. others.Select(other => other.Link!.Presence)]);
            others.ForEach(other => other.Link!.Announce(link.Presence, hasJoined: true));
            if (earlier >= 0)
                members[earlier] = member;
            else if (isHost)
                members.Insert(0, member);
            else
                members.Add(member);
            Publish();
            return JoinResult.Joined;
        }
    }

    public void Leave(IRemoteLink link)
    {
        lock (gate)
        {
            if (match is not null)
            {
                if (atTable.Remove(link, out var seated))
                    ((IRelayRoom)match).Leave(seated);
                return;
            }

            if (members.Find(member => member.Link == link) is not { } leaving)
                return;
            members.Remove(leaving);
            members.Where(other => other.Link is not null).ToList()
                .ForEach(other => other.Link!.Announce(link.Presence, hasJoined: false));
            Publish();
            if (leaving.IsHost)
                Close(terminated: false);
        }
    }

    public void Receive(IRemoteLink link, int opCode, string payload, IReadOnlyList<MatchPresence>? targets)
    {
        lock (gate)
        {
            if (match is not null)
            {
                if (atTable.TryGetValue(link, out var seated))
                    ((IRelayRoom)match).Receive(seated, opCode, payload, targets);
                return;
            }

            if (members.Find(member => member.Link == link) is not { } sender)
                return;
            switch (opCode)
            {
                case LobbyCode.Joined:
                    Publish();
                    break;
                case LobbyCode.Ready when !sender.IsHost:
                    sender.IsReady = IsReadyIn(payload);
                    Publish();
                    break;
                case LobbyCode.LobbyId when sender.IsHost && int.TryParse(payload, out var lobbyId):
                    LobbyId = lobbyId;
                    break;
                case LobbyCode.Leaving:
                    Leave(link);
                    break;
                case LobbyCode.OwnerStarted when sender.IsHost && mayStart:
                    Start();
                    break;
                case LobbyCode.BotSentAway when sender.IsHost:
                    SendBotAway(payload);
                    break;
                default:
                    Log.Warning($"The lobby {Id} dropped code {opCode} from {sender.Player.id}.");
                    break;
            }
        }
    }

    /// <summary>A friend that is a bot has accepted the owner's invitation; it gets ready a moment later.</summary>
    /// <returns>Whether it came in: a full room, or one where it sits already, takes no bot.</returns>
    public bool AddBot(RoomPlayerData bot) => AddBot(bot, BotReadiness);

    /// <param name="readyAt">How long after it comes in the bot is ready.</param>
    public bool AddBot(RoomPlayerData bot, TimeSpan readyAt)
    {
        lock (gate)
        {
            if (isClosed || match is not null || members.Count >= Size || members.Exists(member => member.Player.id == bot.id))
                return false;
            var member = new LobbyMember(bot, Link: null, IsHost: false) { IsReady = readyAt <= TimeSpan.Zero };
            members.Add(member);
            Publish();
            if (!member.IsReady)
                timers.Add(time.CreateTimer(_ => Log.Guard(() => ReadyBot(member)), null, readyAt, Timeout.InfiniteTimeSpan));
            return true;
        }
    }

    /// <summary>The meta server has made the match, and taken what it costs: the owner's start is heard now.</summary>
    public void AllowStart()
    {
        lock (gate)
            mayStart = true;
    }

    /// <param name="terminated">Tells the members that the room's time is over; otherwise they learn it from the members' list.</param>
    public void Close(bool terminated)
    {
        lock (gate)
        {
            if (isClosed || match is not null)
                return;
            isClosed = true;
            if (terminated)
                Broadcast(new(LobbyCode.Terminated, ""));
            members.Clear();
            timers.ForEach(timer => timer.Dispose());
        }

        onClosed(this);
    }

    private bool IsOwnerHere => members.Exists(member => member.IsHost);

    private static bool IsReadyIn(string payload)
    {
        try
        {
            using var record = JsonDocument.Parse(payload);
            return record.RootElement.ValueKind == JsonValueKind.Object
                && record.RootElement.TryGetProperty("isPlayerReady", out var ready) && ready.ValueKind == JsonValueKind.True;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The owner's word: the bot of that uuid leaves its seat. A person is never sent away so.</summary>
    private void SendBotAway(string uuid)
    {
        if (members.Find(member => member.IsBot && member.Player.uuid == uuid) is not { } bot)
            return;
        members.Remove(bot);
        Publish();
    }

    private void ReadyBot(LobbyMember bot)
    {
        lock (gate)
        {
            if (isClosed || match is not null || !members.Contains(bot))
                return;
            bot.IsReady = true;
            Publish();
        }
    }

    /// <summary>The people keep their connections: each goes from the room to its seat at the table.</summary>
    private void Start()
    {
        var seats = members.Select(member => new MatchSeat(member.Player, member.IsBot)).ToList();
        match = startMatch(this, seats);
        timers.ForEach(timer => timer.Dispose());
        var people = members.Where(member => member.Link is not null).Select(member => member.Link!).ToList();
        foreach (var link in people)
        {
            var seated = new SeatedLink(link);
            if (((IRelayRoom)match).Join(seated) == JoinResult.Joined)
                atTable[link] = seated;
        }

        people.ForEach(link => link.Deliver(new(LobbyCode.MatchStarted, "")));
        Log.Info($"The lobby {Id} has started its match with {people.Count} people.");
    }

    private void Publish() => Broadcast(new(LobbyCode.Members, MatchJson.Write(members.Select(member => new
    {
        member.Player.uuid,
        member.Player.id,
        player_name = member.Player.profileName,
        avatar_id = member.Player.avatarId,
        is_host = member.IsHost,
        is_ready = member.IsReady,
    }))));

    private void Broadcast(RelayMessage message)
    {
        foreach (var member in members.Where(member => member.Link is not null))
            member.Link!.Deliver(message);
    }

    /// <summary>A member's connection as the match sees it: the socket is in the room's id already, so it is not admitted again.</summary>
    private sealed class SeatedLink(IRemoteLink link) : IRemoteLink
    {
        public MatchPresence Presence => link.Presence;

        public void Admit(IReadOnlyList<MatchPresence> others)
        {
        }

        public void Announce(MatchPresence other, bool hasJoined) => link.Announce(other, hasJoined);

        public void Deliver(RelayMessage message) => link.Deliver(message);
    }
}
