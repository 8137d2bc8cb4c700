using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Backend;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Newtonsoft.Json;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>
/// One search to one settled match, through the real classes on both sides: the client's socket match-maker against the
/// backend's queue, the game server's rooms and bots, and the link over UDP, all on the backend's virtual clock.
/// </summary>
public sealed class SearchToSettledMatchTests
{
    // The prompts and results that go to one role alone; a seat is never shown another role's.
    private static readonly Dictionary<Type, Type[]> SecretsOf = new()
    {
        [typeof(AlCaponeRoleType)] = [typeof(AlCaponeUseAbilityResponse), typeof(UseAlCaponeShotAbilityResponse)],
        [typeof(MagicianRoleType)] = [typeof(UseLockAbilityResponse), typeof(UseMagicianShotAbilityResponse)],
        [typeof(BomberRoleType)] = [typeof(UseBomberShotAbilityResponse), typeof(UsePlantBombAbilityResponse)],
        [typeof(RorivaRoleType)] = [typeof(UseRorivaShotAbilityResponse), typeof(UseWriteLetterAbilityResponse)],
        [typeof(DoctorRoleType)] = [typeof(UseHealAbilityResponse)],
        [typeof(DetectiveRoleType)] = [typeof(UseInspectionAbilityResponse), typeof(InspectionResultResponse)],
        [typeof(ProfessionalRoleType)] = [typeof(UseProfessionalAbilityResponse)],
        [typeof(GunCarrierRoleType)] = [typeof(UseGunslingerAbilityResponse)],
        [typeof(OceanRoleType)] = [typeof(UseOceanTeamUpAbilityResponse), typeof(OceanNewAllyAnnouncementResponse)],
    };

    private static readonly Type[] Rizov = [typeof(AlCaponeRoleType), typeof(MagicianRoleType), typeof(BomberRoleType)];

    /// <param name="seed">Deals the one person at the table, in seat 0, the role named.</param>
    /// <param name="nightSecrets">What the role is told by the first night, and is told again when it comes back.</param>
    [Theory]
    [InlineData(23, typeof(DetectiveRoleType), new[] { typeof(UseInspectionAbilityResponse), typeof(InspectionResultResponse) })]
    [InlineData(7, typeof(MagicianRoleType), new[] { typeof(UseLockAbilityResponse) })]
    public void A_search_is_matched_joined_and_settled_once_and_a_return_mid_night_replays_only_the_seats_own_history(
        int seed, Type role, Type[] nightSecrets)
    {
        // Both ends of the link poll often, so that the match's many messages pass quickly; the clock stands while they do.
        using var server = new GameServerFixture(options => options with
        {
            Tables = new TableDraws(seed),
            GameServerHeartbeat = GameServerHeartbeat.Usual with { Tick = TimeSpan.FromMilliseconds(1) },
        });
        DataStore.Set<LiteNetLibNetworkTick>(1);
        var backend = server.Backend;
        backend.GameServer.Attach(backend.GameRooms);
        SocketMatchMakerTests.ReadyToSearch(server.Connected);
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        ServiceLocator.Register(new GameServerReconnectionServiceImplementation());
        var seat = new Seat(connection);
        SceneDirector.Register(ReliableUdpClient.MatchSceneName, seat.Sit);
        var me = server.Me.PlayerId;
        backend.Store.Execute($"UPDATE players SET cup = {Cups} WHERE id = {me}");
        var coins = backend.Wallets.Balance(me, Currency.Coin);
        try
        {
            var match = Search(server, connection, seat);
            Assert.Equal(coins - MatchTypes.ServerRun.EntryCost, backend.Wallets.Balance(me, Currency.Coin));
            Assert.Equal(role, seat.Live.OfType<RoleDistributionResponse>().Single().Role!.GetType());

            // The client quits as the first night's last part begins, having used its night, and comes back within it.
            server.Game.Until(() => seat.Live.OfType<NightPartThreeAnnouncementResponse>().Any(), seconds: 3600);
            server.Settle();
            Assert.NotEmpty(seat.Answered);
            var before = seat.Live.Where(response => response is not PlayerPingResponse).ToList();
            QuitAndComeBack(server, connection, seat, match);

            // Its history comes whole and in order, its own secrets with it, and another role's not at all.
            var replayed = seat.Heard.Where(heard => heard.Replayed).Select(heard => heard.Response).ToList();
            Assert.Equal(before.Select(Json), replayed.Take(before.Count).Select(Json));
            Assert.Contains(replayed, response => response is LeftGameResponseModel left && left.InactivePlayerId == seat.Place);
            Assert.Equal(role, Assert.Single(replayed.OfType<RoleDistributionResponse>()).Role!.GetType());
            Assert.All(nightSecrets, secret => Assert.Contains(replayed, response => response.GetType() == secret));
            var othersSecrets = SecretsOf.Where(entry => entry.Key != role).SelectMany(entry => entry.Value).ToHashSet();
            Assert.DoesNotContain(replayed, response => othersSecrets.Contains(response.GetType()) || response is GameMasterPlayerRoleBinding);

            // The match plays on to its result and its end.
            server.Game.Until(() => seat.Live.OfType<GameEnded>().Any(), seconds: 6 * 3600);
            var result = Assert.Single(seat.Live.OfType<FinishGameResponse>());
            Assert.IsType<GameEnded>(seat.Heard[^1].Response);
            Assert.Null(backend.GameRooms.MatchOf(me));
            var roles = result.rolePlayers!.ToDictionary(player => player.PlayerId, player => player.Role!.GetType());
            Assert.Equal(12, roles.Count);
            Assert.Equal(role, roles[seat.Place]);

            // A rizov was shown the three rizov on the intro night; anyone else only itself.
            List<(int, Type)> allies = Rizov.Contains(role)
                ? [.. roles.Where(player => Rizov.Contains(player.Value)).Select(player => (player.Key, player.Value)).OrderBy(player => player.Key)]
                : [(seat.Place, role)];
            var visible = Assert.Single(replayed.OfType<IntroNightVisiblePlayersResponse>()).visiblePlayers!;
            Assert.Equal(allies, visible.Select(player => (player.PlayerId, player.Role!.GetType())).OrderBy(player => player.PlayerId));

            AssertSettledOnce(backend, me, match, coins, result.playerRewards);
            Assert.DoesNotContain(server.Game.Lines, line => line.ToString() is var text && text.Contains("[GameServer]") && text.Contains("refused"));
        }
        finally
        {
            // Closed before the backend goes, which the link would otherwise report as an error over what failed here.
            server.Game.Await(connection.DisconnectAsync());
            PresenterRegistry.Clear();
        }
    }

    private const int Cups = 100;

    /// <summary>
    /// The real match-maker searches alone: its socket hears the lobby, the lobby's wait ends with bots in the other seats,
    /// and the game server's token opens the match scene, which joins; the match starts and deals.
    /// </summary>
    /// <returns>The match, which the game server seats the player in.</returns>
    private static Guid Search(GameServerFixture server, GameServerConnectionService connection, Seat seat)
    {
        var page = new SocketMatchMakerTests.Page();
        var made = new SocketMatchMakerTests.Made();
        using var maker = new SocketIoMatchMakerImpl(page, made, connection);
        _ = maker.Join(MatchTypes.ServerRun.Name, "player", null);
        server.Game.UntilOnRealTime(() => page.Presented == 1);
        server.Game.Until(() => made.Presented == 1 && seat.Live.OfType<RoleDistributionResponse>().Any());
        Assert.False(maker.IsInMatchmaking());
        Assert.Single(seat.Live.OfType<StartGameSuccessResponseModel>());
        Assert.Equal(0, seat.Place);
        Assert.Equal(ReliableUdpClient.MatchId, server.Backend.GameRooms.MatchOf(server.Me.PlayerId));
        return ReliableUdpClient.MatchId;
    }

    /// <summary>
    /// The link goes down, and a while later comes up again; the client asks its running matches, as the main page does, and
    /// the token that comes with them opens the match scene again, which joins once more.
    /// </summary>
    private static void QuitAndComeBack(GameServerFixture server, GameServerConnectionService connection, Seat seat, Guid match)
    {
        server.Game.Await(connection.DisconnectAsync());
        server.Game.UntilOnRealTime(() => !server.Backend.GameServer.IsConnected(server.Me));
        server.Game.Advance(2);
        server.Game.Await(ServiceLocator.Find<GameServerSocketReconnectionService>().Reconnect());
        var running = server.Game.Await(connection.GetClient().QueryRunningMatchesAsync(Guid.NewGuid()));
        Assert.Equal(match, Assert.Single(running.runningMatches).matchGuid);
        server.Game.Until(() => seat.Live.OfType<RejoinNotificationResponse>().Any(notice => notice.RejoinedPlayer == seat.Place));
    }

    /// <summary>The entry was taken once and closed by the settlement, which paid the result once.</summary>
    private static void AssertSettledOnce(LocalBackend backend, int me, Guid match, int coins, MatchRewards rewards)
    {
        var kind = MatchTypes.ServerRun;
        var entries = backend.Store.Query($"SELECT amount, match_id, state FROM match_entries WHERE player_id = {me}",
            row => (row.GetInt32(0), row.GetString(1), row.GetString(2)));
        Assert.Equal(new[] { (kind.EntryCost, match.ToString(), "settled") }, entries);
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM match_results WHERE match_id = {match.ToString()}"));
        Assert.Contains((rewards.coin, rewards.cups), new[] { (kind.EntryCost + kind.WinCoins, kind.WinCups), (kind.LoseCoins, -kind.LoseCups) });
        Assert.Equal(coins - kind.EntryCost + rewards.coin, backend.Wallets.Balance(me, Currency.Coin));
        Assert.Equal(Cups + rewards.cups, backend.Store.Scalar<int>($"SELECT cup FROM players WHERE id = {me}"));
        Assert.Equal(1, backend.Store.Scalar<int>(
            $"SELECT city_wins + city_loses + rizov_wins + rizov_loses + roriva_wins + roriva_loses FROM players WHERE id = {me}"));
    }

    private static string Json(Response response) => $"{response.GetType().Name} {JsonConvert.SerializeObject(response)}";

    /// <summary>
    /// The table's side of one person's client, as the match scene would be: once the scene is up it takes every response of
    /// the contract, joins with the token the link was given, and answers its own night's prompts through the game server.
    /// </summary>
    private sealed class Seat(GameServerConnectionService server)
    {
        private static readonly Dictionary<Type, Func<GameServerConnectionService, int, int, Task>> Answers = new()
        {
            [typeof(UseInspectionAbilityResponse)] = (server, me, target) =>
                server.SendRequest(new DetectiveInspectionAbilityRequest { requesterId = me, Target = target }),
            [typeof(UseLockAbilityResponse)] = (server, me, target) =>
                server.SendRequest(new LockAbilityRequest { requesterId = me, Target = target }),
        };

        /// <summary>Every response, in the order it was presented, and whether it came as part of a replay.</summary>
        public List<(bool Replayed, Response Response)> Heard { get; } = [];

        public IEnumerable<Response> Live => Heard.Where(heard => !heard.Replayed).Select(heard => heard.Response);

        public List<Type> Answered { get; } = [];

        public int Place { get; private set; } = -1;

        public Node Sit()
        {
            PresenterRegistry.Clear();
            foreach (var type in ContractNames.Types.Where(type => !type.IsAbstract && typeof(Response).IsAssignableFrom(type)))
                PresenterRegistry.Register(Activator.CreateInstance(typeof(Hears<>).MakeGenericType(type), this)!);
            PresenterRegistry.SetReady();
            // The link sends at once, so a failure to send is known here, and logged as an error by the scene's load.
            server.GetClient().SendDataToServer(new JoinToRoomRequest
            {
                matchId = ReliableUdpClient.MatchId,
                jointClient = ReliableUdpClient.ClientToken,
                VoiceChatId = "voice-of-seat",
            }).GetAwaiter().GetResult();
            return new Node("server-run match");
        }

        public void Hear(Response response, bool replayed)
        {
            Heard.Add((replayed, response));
            if (response is StartGameSuccessResponseModel start)
                Place = start.playerLogicalId;
            if (!replayed && response is TargetedAbilityResponse { AvailablePlayers: [var target, ..] } prompt
                && Answers.TryGetValue(prompt.GetType(), out var answer))
            {
                Answered.Add(prompt.GetType());
                answer(server, Place, target).GetAwaiter().GetResult();
            }
        }
    }

    private sealed class Hears<T>(Seat seat) where T : Response, new()
    {
        public void Present(GeneralResponseModel<T> message) => seat.Hear(message.response, replayed: false);

        public void Present(RejoinResponseModel<T> message) => seat.Hear(message.response, replayed: true);
    }
}
