/*
 * Follows a gameplay session through RizovMetaGameplayPort, from setup through search or rejoin to
 * teardown, and checks how the server's time is read. Setup registers the relay, the matchmaker
 * and other services in ServiceLocator and teardown removes the relay, so the tests ask the
 * locator which session is alive. Match ids are kept in DataStore and outlast a session unless the
 * teardown is told to wipe them. Install has to run before the port is used, and a search also
 * needs a signed-up person whose ids are in DataStore.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Tests.Match.HostRun.Relay;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Match.HostRun.Session;

/// <summary>The session port, on a headless game and the real backend.</summary>
public sealed class RizovMetaGameplayPortTests
{
    private const string MatchId = "abc.nakama-node-1";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_session_is_built_torn_down_once_and_forgets_its_match_only_when_told(bool mustWipeMatchId)
    {
        using var table = new RelayTable();
        var port = Install(table);
        // All three stored ids are filled, so a teardown that wiped or kept only some of them
        // would show in the tuple compared below.
        foreach (var set in new Action<string>[] { DataStore.Set<LastMatchID>, DataStore.Set<LastFriendlyMatchID>, DataStore.Set<LastSpectatingID> })
            set(MatchId);

        port.SetupANewGameplaySession(isFriendly: false);
        // The reference is taken now because the locator no longer gives the relay after the
        // teardown, when IsKilled still has to be checked.
        var relay = ServiceLocator.Find<NakamaManager>();
        Assert.Same(relay, port.Context?.Relay);
        Assert.Same(ServiceLocator.Find<RizovMetaGameplayDataHolder>(), port.Context?.Participants);
        Assert.NotNull(ServiceLocator.FindOrNull<NakamaMatchmaker>());
        Assert.NotNull(ServiceLocator.FindOrNull<Moderator>());
        Assert.NotNull(ServiceLocator.FindOrNull<MicrophoneManager>());
        Assert.True(port.DoesUserHaveOngoingMatchIdCached());

        port.TerminateGameplaySession(mustWipeMatchId);
        // This second call finds no session. It asks for a wipe, yet in the false row the ids
        // survive, so a repeated teardown touches nothing and only logs that the setup was not
        // complete.
        port.TerminateGameplaySession(mustWipeMatchId: true);
        Assert.Null(ServiceLocator.FindOrNull<NakamaManager>());
        Assert.Null(ServiceLocator.FindOrNull<RizovMetaGameplayDataHolder>());
        Assert.Null(port.Context);
        Assert.True(relay.IsKilled);
        var kept = mustWipeMatchId ? "" : MatchId;
        Assert.Equal(
            (kept, kept, kept),
            (DataStore.Field<LastMatchID>().Text, DataStore.Field<LastFriendlyMatchID>().Text, DataStore.Field<LastSpectatingID>().Text));
        Assert.Equal(mustWipeMatchId, !port.DoesUserHaveOngoingMatchIdCached());
        Assert.Contains(table.Game.Lines, line => line.Message.EndsWith("before it was setup completely...", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_session_ends_one_that_was_left_with_its_connection_so_that_only_the_new_relay_answers()
    {
        using var table = new RelayTable();
        var port = Install(table);
        port.SetupANewGameplaySession(isFriendly: false);
        var left = ServiceLocator.Find<NakamaManager>();
        port.TerminateGameplayPhoton(mustWipeMatchId: false);

        port.SetupANewGameplaySession(isFriendly: false);

        // Find could hide a leftover behind the new relay, so FindAll with Single is used: it
        // fails if the old one is still registered.
        var relay = Assert.Single(ServiceLocator.FindAll<NakamaManager>());
        Assert.Same(relay, port.Context?.Relay);
        Assert.NotSame(left, relay);
        Assert.True(left.IsKilled);
        Assert.Single(ServiceLocator.FindAll<NakamaMatchmaker>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rejoin_whose_session_ends_before_it_connects_fails_unless_a_newer_session_took_it_over(bool setUpAgain)
    {
        using var table = new RelayTable();
        var port = Install(table);
        port.SetupANewGameplaySession(isFriendly: false);
        LoadingOverlay.Show();
        var rejoined = false;

        port.RejoinPreviousMatch(MatchId, () => rejoined = true);
        // The session ends before the clock has moved, so the rejoin is still waiting for its
        // connection. The ten seconds further down give it time to fail.
        port.TerminateGameplaySession(mustWipeMatchId: false);
        if (setUpAgain)
            port.SetupANewGameplaySession(isFriendly: false);
        table.Game.Advance(10);

        Assert.False(rejoined);
        var told = Stage.Find<Popup_Message>() is not null;
        // With no newer session, the failed rejoin shows a message and the loading overlay goes
        // away. With one, the old rejoin stays silent and leaves the overlay up, since it may no
        // longer act on the screen of the session that took over.
        Assert.Equal((!setUpAgain, setUpAgain), (told, ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown()));

        // A session that has ended refuses at once, and says so as well.
        var ended = ServiceLocator.FindOrNull<NakamaManager>() ?? new NakamaManager(false);
        // The relay is the newer session's in one row and a fresh one in the other. Either way it
        // is killed before the request, so the request must not run and the abandon callback must
        // run exactly once.
        ended.KillTheSession();
        var abandoned = 0;
        ended.HandleNakamaActivityPrequesites(() => Assert.Fail("An ended session ran a request."), false, () => abandoned++);
        table.Game.Advance(0.1);
        Assert.Equal(1, abandoned);
    }

    [Fact]
    public void A_search_finds_a_table_and_tells_of_it_after_the_back_button_with_the_id_that_the_meta_server_uses()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var port = Install(table);
        // These stored ids make the client search as the person who has just signed up at the
        // backend.
        DataStore.Set<UUID>(person.Uuid);
        DataStore.Set<DeviceID>(person.Device);
        port.SetupANewGameplaySession(isFriendly: false);

        var heard = new List<string>();
        port.RequestToFindMatch(id => heard.Add(id), () => heard.Add("back"));
        // The two waits are separate so that the time can be read between them: the back button's
        // callback comes first, and the match id must follow no sooner than MatchFoundDelay after
        // it.
        table.Game.Until(() => heard.Count == 1, 30);
        var madeAt = table.Game.Time.GetUtcNow();
        table.Game.Until(() => heard.Count == 2, 30);

        Assert.Equal("back", heard[0]);
        Assert.True(table.Game.Time.GetUtcNow() - madeAt >= RizovMetaGameplayPort.MatchFoundDelay);
        // The callback gets the id without the node suffix, while the backend lookup and the
        // stored last match id below use the full one.
        Assert.Equal(port.GetMatchId().Replace(NakamaMatchmaker.NodeSuffix, ""), heard[1]);
        Assert.NotNull(table.Connected.Backend.Matches.Find(port.GetMatchId()));
        Assert.Equal(port.GetMatchId(), NakamaServicesUtility_PlayerPrefsKeyManager.Get_LastOngoingMatchId());
        port.TerminateGameplaySession(mustWipeMatchId: true);
    }

    [Fact]
    public void A_search_that_the_relay_refuses_reaches_the_page_as_a_failure_to_start()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var port = Install(table);
        DataStore.Set<UUID>(person.Uuid);
        DataStore.Set<DeviceID>(person.Device);
        var wallets = table.Connected.Backend.Wallets;
        // Taking out the whole coin balance is what makes the relay refuse the search.
        wallets.Withdraw(person.Id, new Money(Currency.Coin, wallets.Balance(person.Id, Currency.Coin)));
        port.SetupANewGameplaySession(isFriendly: false);
        var heard = new List<string>();
        // The relay exists only after the setup, and the callback has to be in place before the
        // search starts or the failure would go unheard.
        ServiceLocator.Find<NakamaManager>().RegisterMatchStartFailedCallback(heard.Add);

        port.RequestToFindMatch(id => heard.Add(id), () => heard.Add("back"));
        table.Game.Until(() => heard.Contains("nakama"), 30);

        // The exact list also shows that neither the match callback nor the back button's callback
        // has run.
        Assert.Equal(["nakama"], heard);
        Assert.Contains(table.Game.Lines, line => line.Message.Contains("The search could not start"));
        port.TerminateGameplaySession(mustWipeMatchId: true);
    }

    /// <summary>
    /// The time is read from raw_time, in a bare object or in one inside an array. A missing field,
    /// a text value, a zero and an array holding a bare number each give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("""[{"raw_time":1798502400}]""", 1798502400L)]
    [InlineData("""{"raw_time":1798502400,"time":"x"}""", 1798502400L)]
    [InlineData("""{"time":"2026-12-28"}""", null)]
    [InlineData("""{"raw_time":"soon"}""", null)]
    [InlineData("""{"raw_time":0}""", null)]
    [InlineData("[1798502400]", null)]
    public void The_servers_time_is_read_from_its_answer_and_an_answer_without_one_sets_no_clock(string answer, long? seconds) =>
        Assert.Equal(seconds, RizovMetaGameplayPort.ServerTimeOf(answer));

    /// <summary>The services that a session leans on, as the boot object installs them, pointed at the table's backend.</summary>
    private static RizovMetaGameplayPort Install(RelayTable table)
    {
        // A ConfigurationManager must already be in the locator, and the data configurers below
        // register themselves with it.
        var configuration = ServiceLocator.Find<ConfigurationManager>();
        new GameUIDataConfigurer { keyContaioner = new(ClientSettings.Current.MatchCipherKey, ClientSettings.Current.MatchCipherIv) }
            .RegisterSelf(configuration);
        new GameLogicDataConfigurer().RegisterSelf(configuration);
        new ApplicationMetaDataConfig().RegisterSelf(configuration);
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        PopupSandbox.Install();
        // The address is stored as separate scheme, host and port fields, which point the client
        // at this table's own backend.
        var address = new Uri(table.Connected.Backend.Address);
        DataStore.Set<NakamaScheme>(address.Scheme);
        DataStore.Set<NakamaIP>(address.Host);
        DataStore.Set<NakamaPort>(address.Port);
        DataStore.Set<ThisMatchStringQuery>("+properties.game:rizov ");
        return new RizovMetaGameplayPort();
    }
}
