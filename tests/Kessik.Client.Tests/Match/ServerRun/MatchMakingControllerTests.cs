/*
 * Drives the search for a server-run match as the meta scene does, and checks its effects on the
 * screen, in the log and in the backend's wallet. Meta prepares each test: it signs a player up,
 * registers the link's services, then shows the match-making objects. Tests start a search through
 * the event bus or by calling the controller, and most results show as coins taken and given back.
 * Done must come at the end, while the backend still runs.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Frameworks.Contract._Shared;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The meta scene's way into a server-run search, against the real backend, its socket and its game server.</summary>
public sealed class MatchMakingControllerTests
{
    /// <summary>
    /// The exact log line written when admission is asked for; tests use its presence, absence and
    /// position as the evidence of that step.
    /// </summary>
    private const string Admission = "[MatchJoinFlowHandler]: Sending CheckIfUserCanJoinAMatch request";

    [Fact]
    public void A_player_searches_once_admitted_and_a_lost_link_ends_the_search_and_says_so_but_only_while_it_runs()
    {
        using var net = Meta(out var objects);
        var welcome = Coins(net);
        // No search is running yet, so this lost link must pass without a popup; the same event
        // further down, during a search, must raise one.
        Bus.Propagate(new GameServerSocketDisconnected(), this);
        net.Game.Step(2);
        Assert.Null(Stage.Find<Popup_Message>());

        Bus.Propagate(new StartServerAuthoritativeMatchmakingEvent(MatchTypes.ServerRun.Name, "player"), this);
        net.Game.UntilOnRealTime(() => objects.Page.View.LitCount == 1);
        var lines = net.Game.Lines.Select(line => line.Message).ToList();
        // IndexOf gives -1 for a missing line, so the pattern first demands that admission was
        // asked. It must also come before the first join: 4 and 9 pass, while a missing join gives
        // -1 and fails.
        Assert.True(lines.IndexOf(Admission) is >= 0 and var asked && asked < lines.FindIndex(line => line.StartsWith("Join====")));
        Assert.Equal(welcome - MatchTypes.ServerRun.EntryCost, Coins(net));

        Bus.Propagate(new GameServerSocketDisconnected(), this);
        net.Game.WaitFor(title_SocketDisconnectInMatchMaking);
        // The entry cost taken when the search began comes back, so the balance returns to its
        // starting value.
        net.Game.Until(() => Coins(net) == welcome);
        net.Game.UntilOnRealTime(() => !objects.Controller.MatchMaker!.IsConnected());
        Done(net);
    }

    [Fact]
    public void A_game_master_searches_without_asking_for_admission_and_leaves_at_the_pages_word()
    {
        using var net = Meta(out var objects);
        var me = net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id;
        // Raises the player's cup to exactly the minimum for a game master, directly in the
        // database, since a new account is not assumed to have it.
        net.Backend.Store.Execute($"UPDATE players SET cup = {MatchTypes.ServerRunWithGod.GodMinimumCup} WHERE id = {me}");
        DataStore.Set<SagaMatchTypeId>(MatchTypes.ServerRunWithGod.Id);
        var welcome = Coins(net);

        Bus.Propagate(new StartServerAuthoritativeMatchmakingEvent(MatchTypes.ServerRunWithGod.Name, "god"), this);
        // A game master pays GodCost where a player pays EntryCost; its being taken shows that the
        // search has really begun on the backend.
        net.Game.UntilOnRealTime(() => Coins(net) == welcome - MatchTypes.ServerRunWithGod.GodCost);
        Assert.DoesNotContain(net.Game.Lines, line => line.Message == Admission);

        objects.Controller.LeaveMatchmaking();
        net.Game.Until(() => Coins(net) == welcome);
        Done(net);
    }

    [Theory]
    [InlineData("player")]
    [InlineData("god")]
    public void Without_the_microphone_nothing_is_asked(string playerType)
    {
        using var net = Meta(out var objects);
        // Static state shared with other tests, so the finally block must put it back even when an
        // assertion fails.
        Microphone.IsPermitted = false;
        try
        {
            objects.Controller.StartMatchMaking(MatchTypes.ServerRun.Name, playerType, null);
            net.Game.WaitFor(title_microphonepermission);
            // Two more seconds in which a request sent in spite of the missing permission would
            // still reach the log.
            net.Game.Advance(2);
            Assert.DoesNotContain(net.Game.Lines, line => line.Message == Admission || line.Message.StartsWith("Join===="));
            Assert.False(objects.Controller.MatchMaker!.IsInMatchmaking());
        }
        finally
        {
            Microphone.IsPermitted = true;
        }

        Done(net);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stand_ins_word_of_a_made_match_hands_its_id_to_the_link_when_it_names_one(bool namesOne)
    {
        using var net = Meta(out var objects);
        var match = Guid.NewGuid();
        var link = ServiceLocator.Find<Kessik.Client.Match.ServerRun.GameServerConnectionService>().GetClient();
        // Hands the message straight to the link's receive callback, so no server has to make a
        // match. The id is either a valid Guid or text that is not one.
        link.OnRawDataReceived!(new FakeMatchMade { matchId = namesOne ? $"{match}" : "no match" });
        net.Game.Step(3);

        // With "no match" the link's id must be empty and the ready message absent; with a real id
        // both must be there.
        Assert.Equal(namesOne ? match : Guid.Empty, ReliableUdpClient.MatchId);
        Assert.Equal(namesOne, net.Game.Shows("میز آماده شد!"));
        Done(net);
    }

    [Fact]
    public void Holding_the_A_key_tells_the_state_of_both_connections_in_every_frame_until_it_comes_up()
    {
        using var net = Meta(out _);
        var states = () => net.Game.Lines.Count(line => line.Message.StartsWith("game server connection : ", StringComparison.Ordinal)
            && line.Message.Contains("\nsocket io connection : ", StringComparison.Ordinal));
        net.Game.Send(new KeyPressed(Key.A));
        net.Game.Step(2);
        // Two steps but three lines: the press itself accounts for one as well. After the release
        // the total stays at three through two more steps.
        Assert.Equal(3, states());

        net.Game.Send(new KeyReleased(Key.A));
        net.Game.Step(2);
        Assert.Equal(3, states());
        Done(net);
    }

    /// <summary>Closes the link before the backend stops, which it would otherwise report.</summary>
    private static void Done(ConnectedGame net)
    {
        net.Game.Await(ServiceLocator.Find<Kessik.Client.Match.ServerRun.GameServerConnectionService>().DisconnectAsync());
        net.Game.ForgetLines();
    }

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    /// <summary>
    /// Reads the balance from the backend's wallet and not from the client's copy, so it shows what
    /// was really charged or refunded.
    /// </summary>
    private static int Coins(ConnectedGame net) =>
        net.Backend.Wallets.Balance(net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().value).Id, Currency.Coin);

    /// <summary>A signed-in game with the meta scene's objects of server-run match-making, started.</summary>
    private static ConnectedGame Meta(out ServerRunMatchmakingObjects objects)
    {
        var net = new ConnectedGame();
        net.SignUp();
        SocketMatchMakerTests.ReadyToSearch(net);
        DataStore.Set<GameServerIp>(net.Backend.GameServer.Address.Address.ToString());
        DataStore.Set<GameServerPort>(net.Backend.GameServer.Address.Port);
        // The services are registered before the objects are shown, so whatever looks them up on
        // starting finds them. The address and port are stored earlier still, ready for the first
        // connect.
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        ServiceLocator.Register(new GameServerReconnectionServiceImplementation());
        ServiceLocator.Register(new MatchJoinFlowHandlerService());
        objects = new ServerRunMatchmakingObjects();
        net.Game.Show(objects.Objects);
        net.Game.Show(objects.Page.Node);
        net.Game.Step(2);
        net.Settle();
        return net;
    }
}
