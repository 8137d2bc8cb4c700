using System.Security.Cryptography;
using Kessik.Backend.GameServer;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Relay;
using Kessik.Backend.Sockets;
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Matchmaking;

/// <summary>
/// The lobbies in which people wait for a server-run match. A lobby is made into a match when its seats are full, or a while
/// after it opened, when the game server's bots take the seats left. In the last seconds of that while the bots are found a
/// few at a time, and the lobby's news counts them among those who wait, so that its seats fill as they are found. Each person's entry is taken as they join and given
/// back when they leave before the match is made; the entries of a made match are the game server's to settle.
/// </summary>
/// <remarks>
/// Everything happens under one lock, the emits included, which only queue. The lobby's sockets hear who came and went, and
/// when the match was made: a room of the matchmaking namespace for each lobby.
/// </remarks>
/// <param name="patience">How long a lobby waits for people before the bots take the seats left.</param>
internal sealed class ServerRunQueue(
    MatchSettlement settlement, IServerRunTables? tables, TimeProvider time, TableDraws? draws, TimeSpan patience) : IDisposable
{
    public const string PlayerTeam = "player", GodTeam = "god";

    // Made lobbies are kept until each of their people has been told, since a socket may come to a lobby after it was made.
    private const int MostMadeKept = 1024;

    /// <summary>How many bots are found at a time, and over how long before the lobby's patience runs out.</summary>
    private const int BotsAtATime = 2;

    private static readonly TimeSpan BotsFoundOver = TimeSpan.FromSeconds(3);

    private readonly Lock gate = new();
    private readonly List<Lobby> waiting = [];
    private readonly Dictionary<Guid, Lobby> made = [];
    private SocketNamespace? lobbySockets;

    /// <summary>Where the lobbies' news goes; until then nobody hears it.</summary>
    public void Speak(SocketNamespace sockets) => lobbySockets = sockets;

    /// <summary>
    /// Places a player in a lobby of the match type, as a player or as its game master, and takes the entry. A player has
    /// one place: this one takes the place of any other, whose entry goes back.
    /// </summary>
    /// <param name="team">What the client asks to be; the server decides whether it may.</param>
    /// <param name="version">The client's version of match-making: only those of the same version share a table.</param>
    /// <exception cref="ApiException">The game server is not running, the player is in a match already, may not be the
    /// game master or cannot pay; nothing is taken.</exception>
    public JoinedLobby Join(Player player, MatchKind kind, string team, int version)
    {
        if (tables is null)
            throw new ApiException(StatusCodes.Status503ServiceUnavailable, "server_not_available", "No game server runs here.");
        var isGod = team switch
        {
            PlayerTeam => false,
            GodTeam => true,
            _ => throw ApiException.Invalid($"There is no team {team}."),
        };
        if (isGod && kind.GodCost is null)
            throw ApiException.Invalid("This type of match has no game master.");
        if (isGod && player.Cup < kind.GodMinimumCup)
            throw new ApiException(StatusCodes.Status403Forbidden, "Insufficient_cup_to_play.", "A game master needs more cups.");

        lock (gate)
        {
            if (tables.MatchOf(player.Id) is not null)
                throw new ApiException(StatusCodes.Status208AlreadyReported, "ALREADY_IN_GAME", "The player is in a match already.");
            Withdraw(seeker => seeker.PlayerId == player.Id);
            var seeker = new Seeker(player.Id, player.Uuid, isGod, settlement.Charge(player.Id, isGod ? kind.GodCost!.Value : kind.EntryCost));
            var lobby = waiting.Find(lobby => lobby.Kind == kind && lobby.Version == version && lobby.HasRoomFor(seeker))
                ?? Open(kind, version);
            lobby.Add(seeker);
            Tell(lobby, "user_joined_lobby");
            var answer = new JoinedLobby(lobby.Id, lobby.PlayerIds, lobby.PlayerIds, player.Uuid, isGod ? GodTeam : PlayerTeam);
            if (lobby.IsFull)
                Make(lobby);
            return answer;
        }
    }

    /// <summary>Takes the player out of the lobbies of the match type where they wait, and gives the entry back.</summary>
    /// <returns>Whether they were waiting: a match once made is not undone.</returns>
    public bool Leave(int playerId, MatchKind kind) =>
        Withdraw(seeker => seeker.PlayerId == playerId, lobby => lobby.Kind == kind);

    /// <summary>The players of the lobby where a player waits now; none when they wait nowhere.</summary>
    public IReadOnlyList<string> PlayersWith(int playerId)
    {
        lock (gate)
            return waiting.Find(lobby => lobby.Find(playerId) is not null)?.PlayerIds ?? [];
    }

    /// <summary>Lets a player's socket hear its lobby: whom it holds now, and when its match is made.</summary>
    /// <exception cref="ApiException">The player has no place in that lobby.</exception>
    public void Attend(NamespaceSocket socket, Guid lobbyId)
    {
        lock (gate)
        {
            if (waiting.Find(lobby => lobby.Id == lobbyId) is { } lobby && lobby.Find(socket.Player) is { } seeker)
            {
                seeker.Socket = socket;
                socket.Join(lobby.Room);
                socket.Emit("joined_match", lobby.News);
                return;
            }

            if (!made.TryGetValue(lobbyId, out var done) || done.Find(socket.Player) is not { } placed)
                throw ApiException.Invalid($"The player waits in no lobby {lobbyId}.");

            // Made before this socket came: it hears the whole story at once.
            socket.Emit("joined_match", done.News);
            socket.Emit("match_made", done.News);
            placed.IsTold = true;
            if (done.Everyone.All(person => person.IsTold))
                made.Remove(lobbyId);
        }
    }

    /// <summary>A socket that goes while its player waits takes them out of the lobby.</summary>
    public void Forget(NamespaceSocket socket) => Withdraw(seeker => seeker.Socket == socket);

    /// <summary>Gives back the entries of everyone still waiting.</summary>
    public void Dispose() => Withdraw(_ => true);

    private Lobby Open(MatchKind kind, int version)
    {
        var lobby = new Lobby(Guid.NewGuid(), kind, version);
        lobby.Timer = time.CreateTimer(_ => Log.Guard(() => MakeLate(lobby)), null, patience, Timeout.InfiniteTimeSpan);
        // A lobby of a short patience finds its bots over its last three quarters.
        var over = patience < BotsFoundOver * 4 / 3 ? patience * 3 / 4 : BotsFoundOver;
        var steps = (Matchmaker.TableSize - 1 + BotsAtATime - 1) / BotsAtATime;
        lobby.Scout = time.CreateTimer(_ => Log.Guard(() => FindBots(lobby)), null, patience - over, over / steps);
        waiting.Add(lobby);
        return lobby;
    }

    private void FindBots(Lobby lobby)
    {
        lock (gate)
        {
            if (!waiting.Contains(lobby) || lobby.BotsShown >= lobby.SeatsForBots)
                return;
            lobby.BotsFound += BotsAtATime;
            Tell(lobby, "user_joined_lobby");
        }
    }

    private void MakeLate(Lobby lobby)
    {
        lock (gate)
        {
            if (waiting.Contains(lobby))
                Make(lobby);
        }
    }

    private void Make(Lobby lobby)
    {
        Close(lobby);
        var matchId = $"{lobby.Id}";
        settlement.Seat([.. lobby.Everyone.Select(seeker => seeker.EntryId)], matchId);
        try
        {
            tables!.Open(new(
                lobby.Id, lobby.Kind.Name, [.. lobby.Players.Select(seeker => seeker.PlayerId)], lobby.Kind.GodCost is not null,
                lobby.God?.PlayerId, draws?.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue))
            {
                FirstRole = draws?.FirstRole,
                Spared = draws is { Spared.Count: > 0 } ? draws.Spared : null,
                Accused = draws is { Accused.Count: > 0 } ? draws.Accused : null,
                Bombed = draws is { Bombed.Count: > 0 } ? draws.Bombed : null,
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Nobody plays it, so nobody pays for it; the clients give up once no match token comes.
            Log.Error($"[Matchmaking] The game server could not open the match of lobby {lobby.Id}: {error}");
            settlement.RefundMatch(matchId);
            return;
        }

        Tell(lobby, "match_made");
        foreach (var seeker in lobby.Everyone.Where(seeker => seeker.Socket is not null))
        {
            seeker.IsTold = true;
            seeker.Socket!.Leave(lobby.Room);
        }

        if (lobby.Everyone.Any(seeker => !seeker.IsTold))
        {
            if (made.Count >= MostMadeKept)
                made.Remove(made.Keys.First());
            made[lobby.Id] = lobby;
        }
    }

    /// <returns>Whether anyone was taken out.</returns>
    private bool Withdraw(Func<Seeker, bool> isMeant, Func<Lobby, bool>? inLobby = null)
    {
        lock (gate)
        {
            var withdrawn = false;
            foreach (var lobby in waiting.Where(inLobby ?? (_ => true)).ToList())
            {
                foreach (var seeker in lobby.Everyone.Where(isMeant).ToList())
                {
                    lobby.Remove(seeker);
                    seeker.Socket?.Leave(lobby.Room);
                    settlement.Refund(seeker.EntryId);
                    withdrawn = true;
                    if (lobby.Everyone.Any())
                        Tell(lobby, "user_left_lobby");
                    else
                        Close(lobby);
                }
            }

            return withdrawn;
        }
    }

    private void Close(Lobby lobby)
    {
        lobby.Timer?.Dispose();
        lobby.Scout?.Dispose();
        waiting.Remove(lobby);
    }

    private void Tell(Lobby lobby, string eventName) => lobbySockets?.EmitTo(lobby.Room, eventName, lobby.News);

    /// <summary>One person's place in a lobby, and the entry that they paid for it.</summary>
    private sealed class Seeker(int playerId, string uuid, bool isGod, long entryId)
    {
        public int PlayerId => playerId;

        public string Uuid => uuid;

        public bool IsGod => isGod;

        public long EntryId => entryId;

        /// <summary>The socket that hears the lobby for them, once it has asked to.</summary>
        public NamespaceSocket? Socket { get; set; }

        /// <summary>They have heard that the match was made.</summary>
        public bool IsTold { get; set; }
    }

    private sealed class Lobby(Guid id, MatchKind kind, int version)
    {
        private readonly List<Seeker> players = [];

        public Guid Id => id;

        public MatchKind Kind => kind;

        public int Version => version;

        public string Room => $"lobby:{id}";

        public IReadOnlyList<Seeker> Players => players;

        public Seeker? God { get; private set; }

        public IEnumerable<Seeker> Everyone => God is null ? players : [.. players, God];

        public ITimer? Timer { get; set; }

        /// <summary>Finds the bots that will take the seats left, a few at a time, in the lobby's last seconds.</summary>
        public ITimer? Scout { get; set; }

        /// <summary>The bots found so far; those that people have come for since count no more.</summary>
        public int BotsFound { get; set; }

        public int SeatsForBots => Matchmaker.TableSize - players.Count;

        public int BotsShown => Math.Min(BotsFound, SeatsForBots);

        public bool IsFull => players.Count == Matchmaker.TableSize && (kind.GodCost is null || God is not null);

        /// <summary>The players by their public ids; a game master is not one of them.</summary>
        public IReadOnlyList<string> PlayerIds => [.. players.Select(seeker => seeker.Uuid)];

        /// <summary>Those who wait: the people, and the bots found for the seats left.</summary>
        public LobbyNews News
        {
            get
            {
                IReadOnlyList<string> waiting = [.. PlayerIds, .. Enumerable.Range(1, BotsShown).Select(bot => $"bot-{bot}")];
                return new(waiting, waiting, id);
            }
        }

        public bool HasRoomFor(Seeker seeker) => seeker.IsGod ? God is null : players.Count < Matchmaker.TableSize;

        public Seeker? Find(int playerId) => Everyone.FirstOrDefault(seeker => seeker.PlayerId == playerId);

        public void Add(Seeker seeker)
        {
            if (seeker.IsGod)
                God = seeker;
            else
                players.Add(seeker);
        }

        public void Remove(Seeker seeker)
        {
            if (seeker == God)
                God = null;
            else
                players.Remove(seeker);
        }
    }
}

/// <summary>What a lobby's sockets hear of it: who waits there, in the two lists that the client reads, and its id.</summary>
internal sealed record LobbyNews(IReadOnlyList<string> Players, IReadOnlyList<string> Player, Guid MatchUuid);

/// <summary>The ticket of a join: the lobby, who waits in it, and who the player is there.</summary>
/// <param name="UserLabel">"god" for the game master, else "player".</param>
internal sealed record JoinedLobby(
    Guid LobbyUuid, IReadOnlyList<string> Players, IReadOnlyList<string> Player, string UserId, string UserLabel);
