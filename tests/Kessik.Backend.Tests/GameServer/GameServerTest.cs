using System.Collections.Concurrent;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.GameServer.Rooms;

using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>A backend with people at a server-run table; the test plays their clients through the rooms' front door.</summary>
public abstract class GameServerTest : BackendTest
{
    protected PostBox Post { get; } = new();

    protected LocalBackend Backend { get; private set; } = null!;

    protected ServerRooms Rooms => Backend.GameRooms;

    /// <summary>Each person's access token, by account.</summary>
    protected Dictionary<int, string> AccessTokens { get; } = [];

    /// <summary>Opens a table for new people, each of whom has joined, with bots in the other seats.</summary>
    /// <param name="late">How many of the people, the last ones, have not joined yet.</param>
    /// <param name="gameMaster">Whether the last of the people moderates the match, in the game master's seat.</param>
    /// <param name="overTheLink">Whether what the rooms send also goes out over the game server's link, to clients there.</param>
    /// <param name="names">The people's names, in order; by default those that signing up gave them.</param>
    /// <param name="avatars">The people's faces, in order; by default those that signing up gave them.</param>
    /// <param name="recordsBotSeats">
    /// Whether the backend writes down what the bots' seats are told and ask, for the test to read; a served one does not.
    /// </param>
    /// <param name="tune">Changes the backend's options beyond these.</param>
    protected async Task<(Guid Match, List<int> People)> Seat(int people, int seed = 1, bool hasGameMaster = false, int gems = 0,
        bool gameMaster = false, int late = 0, RoleList? firstRole = null, IReadOnlySet<int>? spared = null, IReadOnlySet<int>? accused = null,
        bool overTheLink = false, IReadOnlyList<string>? names = null, IReadOnlyList<string>? avatars = null,
        bool recordsBotSeats = true, Func<BackendOptions, BackendOptions>? tune = null)
    {
        Backend = await Start(tune: options => (tune ?? (same => same))(options with { RecordsBotSeats = recordsBotSeats }));
        Post.Link = overTheLink ? Backend.GameServer : null;
        Rooms.Post = Post;
        List<int> accounts = [];
        for (var i = 0; i < people; i++)
        {
            var (id, access, _) = await SignUp();
            accounts.Add(id);
            AccessTokens[id] = access;
            if (names is not null)
                Backend.Store.Execute($"UPDATE players SET profile_name = {names[i]} WHERE id = {id}");
            if (avatars is not null)
                Backend.Store.Execute($"UPDATE players SET avatar = {avatars[i]} WHERE id = {id}");
            if (gems > 0)
                Backend.Wallets.Deposit(id, new(Kessik.Backend.Meta.Wallet.Currency.Gem, gems));
        }

        var match = Guid.NewGuid();
        foreach (var account in accounts)
            Backend.Settlement.Charge(account, 50, match.ToString());
        var players = gameMaster ? accounts[..^1] : accounts;
        Rooms.Open(new ServerRunTable(match, "server_authoritative", players, hasGameMaster || gameMaster, gameMaster ? accounts[^1] : null, seed)
        {
            FirstRole = firstRole,
            Spared = spared,
            Accused = accused,
        });
        foreach (var account in accounts.SkipLast(late))
            Assert.True(Join(account));
        return (match, accounts);
    }

    protected bool Join(int account) =>
        Rooms.Receive(account, new JoinToRoomRequest { matchId = Token(account).matchId, jointClient = Token(account).token, VoiceChatId = $"voice-{account}" });

    protected ClientMatchToken Token(int account) => Post.Of(account).OfType<ClientMatchToken>().Last();

    /// <summary>Sends a request from an account's connection, as its client would.</summary>
    protected bool Ask<T>(int account, T request, Guid? match = null) where T : Request =>
        Rooms.Receive(account, new GeneralGameRequestModel<T>(Token(account).token, request) { matchGuid = match ?? Token(account).matchId });

    /// <summary>Runs the clock until <paramref name="until"/> holds, or gives up after a match's longest day.</summary>
    protected void RunUntil(Func<bool> until, double hours = 8)
    {
        var end = Time.GetUtcNow().AddHours(hours);
        while (!until() && Time.GetUtcNow() < end)
            Time.Advance(TimeSpan.FromMilliseconds(250));
        Assert.True(until(), "The match did not get there in time");
    }

    protected static IEnumerable<Response> Live(IEnumerable<object> messages) =>
        messages.Select(message => message.GetType().GetField("response")?.GetValue(message)).OfType<Response>();

    protected static bool IsReplay(object message) =>
        message.GetType() is { IsConstructedGenericType: true } type && type.GetGenericTypeDefinition() == typeof(RejoinResponseModel<>);

    /// <summary>What the rooms sent each account, in order.</summary>
    protected sealed class PostBox : IRoomPost
    {
        private readonly ConcurrentDictionary<int, List<object>> sent = new();

        /// <summary>The link that every message also goes out on, if any.</summary>
        public IGameServerLink? Link { get; set; }

        public void Send(int account, object message)
        {
            Link?.Send(new GameServerAccount(account), message);
            var list = sent.GetOrAdd(account, _ => []);
            lock (list)
                list.Add(message);
        }

        public List<object> Of(int account)
        {
            var list = sent.GetOrAdd(account, _ => []);
            lock (list)
                return [.. list];
        }

        public List<T> Responses<T>(int account) where T : Response => [.. Live(Of(account).Where(message => !IsReplay(message))).OfType<T>()];
    }
}
