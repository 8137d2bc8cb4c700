/*
 * Checks the small services a match scene rests on: configuration and role name lookup, the
 * feature list, joining, the game server connection, cleaning up after a match, and the kit that
 * hands features their parts. Each test makes its own TestClient and then registers or builds what
 * it needs. The link's match and token belong to the process rather than to one client, so tests
 * that adopt an identity call ForgetIdentity first. Work on pool threads is waited for with
 * OnRealTime, and the rest by stepping the game's clock.
 */
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

// The match scene's small services, each on a headless client whose game-server link is not connected.
public class SceneServicesTests
{
    [Fact]
    public void A_view_configuration_is_the_first_of_its_type_and_a_missing_one_is_none_with_an_error()
    {
        using var client = new TestClient();
        var first = new Sized();
        // Two Sized entries follow an entry of another type, so the lookup has to skip by type and
        // then stop at the first match.
        var provider = new EngineViewConfigProvider([new Other(), first, new Sized()]);

        Assert.Same(first, provider.GetConfig<Sized>());
        Assert.Null(provider.GetConfig<Missing>());
        // Single also proves that the successful lookup logged no error, since the only one names
        // the missing type.
        Assert.Contains(nameof(Missing), Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_role_is_named_by_the_entry_under_its_class_name()
    {
        using var client = new TestClient();
        var names = new EngineRoleNameProvider(new StringTable("ByClass", new Dictionary<string, string>
        {
            [nameof(DoctorRoleType)] = "دکتر",
        }));

        Assert.Equal("دکتر", names.GetRoleName(new DoctorRoleType()));
        // A role without an entry gives an empty name rather than null, and logs one error that
        // names its class.
        Assert.Equal("", names.GetRoleName(new BomberRoleType()));
        Assert.Contains(nameof(BomberRoleType), Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_feature_listed_twice_is_warned_of_at_its_second_place_and_the_match_lists_none_twice()
    {
        using var client = new TestClient();
        // The empty slot still counts as a place: the repeated initializer stands at index 3 with
        // null at index 1, and the null itself is not reported.
        var repository = new FeatureInitializerRepository(
            [Feature<SharedGameModelInitializer>(), null, Feature<UIStateCleanerInitializer>(), Feature<SharedGameModelInitializer>()]);

        repository.CheckForDuplicates();
        // The match's real list runs through the same check, and the single warning asserted below
        // leaves no room for one from it.
        MatchFeatures.Repository.CheckForDuplicates();

        var warning = Assert.Single(client.Game.Lines, line => line.Message.StartsWith("[FeatureInitializerRepository]"));
        Assert.Equal("[FeatureInitializerRepository] Duplicate FeatureInitializer found at index 3: 'SharedGameModelInitializer'", warning.Message);
    }

    /// <summary>
    /// One value is blank in each case, first an empty match and then a token of one space, so
    /// whitespace counts as blank too.
    /// </summary>
    [Theory]
    [InlineData("", "00000000-0000-0000-0000-000000000001")]
    [InlineData("00000000-0000-0000-0000-000000000001", " ")]
    public void A_blank_match_or_token_fails_the_join_with_one_message(string storedMatch, string storedToken)
    {
        using var client = new TestClient();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        DataStore.Set<SagaMatchId>(storedMatch);
        DataStore.Set<ClientGuid>(storedToken);

        // The returned task is discarded, so the exception has to leave Initialize directly; a
        // fault kept inside the task would not satisfy this assertion.
        var error = Assert.Throws<InvalidOperationException>(() => { _ = new JoinMatchInitializer().Initialize(); });

        Assert.Equal("[JoinMatchInitializer] Saga Match Id cannot be empty.", error.Message);
    }

    [Fact]
    public void A_join_keeps_the_identity_that_the_link_holds_and_without_a_connection_goes_back_to_meta_without_a_popup()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        var (held, heldToken) = (Guid.NewGuid(), Guid.NewGuid());
        // An identity left in the process by an earlier test has to go before the held one is
        // adopted.
        ForgetIdentity();
        ReliableUdpClient.AdoptIdentity(held, heldToken);
        // The stored ids differ from the held ones, so the equality below can only hold if the
        // join leaves the link's identity alone.
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());

        var joining = new JoinMatchInitializer().Initialize();
        client.Game.Step(3);

        Assert.True(joining.IsCompletedSuccessfully);
        Assert.Equal((held, heldToken), (ReliableUdpClient.MatchId, ReliableUdpClient.ClientToken));
        Assert.Contains(client.Game.Lines, line => line.Message ==
            "[JoinMatchInitializer] game server socket is not connected and can not send message to server, so we change scene to meta");
        Assert.Null(Stage.Find<Features.LayerThree.MessagePopUp.Popup_Message>());
    }

    [Fact]
    public void The_connection_keeps_its_client_until_a_disconnect_and_stamps_a_chat_request_with_the_links_identity()
    {
        using var client = new TestClient();
        var connection = new GameServerConnectionServiceImplementation();
        var first = connection.GetClient();
        Assert.Same(first, connection.GetClient());
        Assert.False(first.IsConnected);

        // Stopping the transport runs on a worker, on real time, as the disconnect that the command starts does.
        var disconnecting = connection.DisconnectAsync();
        Assert.True(OnRealTime(client, () => disconnecting.IsCompleted));
        Assert.NotSame(first, connection.GetClient());

        var (match, token) = (Guid.NewGuid(), Guid.NewGuid());
        ForgetIdentity();
        ReliableUdpClient.AdoptIdentity(match, token);
        var message = new SendMessageRequest { Message = "سلام", ChannelId = "c", matchGuid = Guid.NewGuid(), requesterGuid = Guid.NewGuid() };
        // The request is made with other random ids; they are already overwritten when the call
        // returns, before the send itself has ended.
        var sending = connection.SendGeneralRequest(message);
        Assert.Equal((match, token), (message.matchGuid, message.requesterGuid));
        client.Game.Until(() => sending.IsCompleted);
        // The link is not connected, so the send ends in a fault, though the message was stamped
        // first.
        Assert.True(sending.IsFaulted);

        // The command to leave the match finds no client after that disconnect's swap, and only logs.
        disconnecting = connection.DisconnectAsync();
        Assert.True(OnRealTime(client, () => disconnecting.IsCompleted));
        ServiceLocator.Find<EventManager>().Propagate(new DisconnectedFromGameCommand(), this);
        // Three lines are expected: two from the direct DisconnectAsync calls above and one from
        // the command.
        Assert.True(OnRealTime(client,
            () => client.Game.Lines.Count(line => line.Message == "Dissconnect gameServer socker was Called (async)") == 3));
        Assert.False(connection.GetClient().IsConnected);
    }

    [Fact]
    public void A_cleaned_match_is_forgotten_so_that_the_next_scene_cannot_join_it()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        // Each field gets a value other than its cleaned one, so the comparison below shows that
        // every one of them was reset.
        DataStore.Set<IsRejoining>(true);
        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(true);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>("pack");
        PresenterRegistry.SetReady();

        new MatchDataCleanerImpl().CleanMatch();

        Assert.Equal(("", "", false, false, ""), (DataStore.Field<SagaMatchId>().Text, DataStore.Field<ClientGuid>().Text,
            DataStore.Field<IsRejoining>().value, DataStore.Field<IsInGameShopPurchaseResultSuccessful>().value,
            DataStore.Field<InGamePurchasedShopPackageItemIdentifier>().Text));
        Assert.False(PresenterRegistry.IsReady);
        // The stored match and token are blank now, so a join is refused before it starts.
        Assert.Throws<InvalidOperationException>(() => { _ = new JoinMatchInitializer().Initialize(); });
    }

    [Fact]
    public void The_kit_gives_earlier_features_first_then_a_shown_part_of_the_scene_before_a_hidden_one_and_names_what_is_missing()
    {
        using var client = new TestClient();
        var hidden = new Part();
        var shown = new Part();
        // The hidden part comes first in the tree, so finding the shown one proves that activity
        // outranks tree order.
        var scene = new Node { new Node { hidden.Node }, shown.Node };
        hidden.Node.Parent!.Active = false;
        var kit = new TableKit(new EngineViewConfigProvider([]), new([]), scene);

        var early = new UsesTheKit();
        // The build reports the failure through its task, whose AggregateException wraps the one
        // that UsesTheKit raised.
        Assert.Equal("The table has no SharedGameModelInitializer feature yet.",
            Assert.IsType<InvalidOperationException>(kit.Build(early).Exception!.InnerException).Message);
        var models = new SharedGameModelInitializer();
        Assert.True(kit.Build(models).IsCompletedSuccessfully);
        var late = new UsesTheKit();
        Assert.True(kit.Build(late).IsCompletedSuccessfully);

        Assert.Same(models.GetGameModel(), late.Model);
        Assert.Same(shown, late.Found);
        // The feature whose build failed is not the one returned; the kit answers with the one
        // that was built successfully.
        Assert.Same(late, kit.Part<UsesTheKit>());
        shown.Node.DestroyNow();
        // With the shown part destroyed, a new kit over the same scene falls back to the part
        // under the inactive node.
        Assert.Same(hidden, new TableKit(new EngineViewConfigProvider([]), new([]), scene).Part<Part>());
        Assert.Null(kit.OptionalPart<GameServerConnectionService>());
        Assert.Equal("The table has no ViewManagerEngineContainer feature yet.", Assert.Throws<InvalidOperationException>(() => kit.ViewManagers).Message);
        // Without a kit to build it, the feature has nothing to take its parts from, and GetResult
        // rethrows the bare exception instead of an AggregateException.
        Assert.Throws<InvalidOperationException>(() => new UsesTheKit().Initialize().GetAwaiter().GetResult());
    }

    /// <summary>
    /// Steps the game until the condition holds, for what runs on the pool's threads rather than on the game's clock (a
    /// disconnect's tasks): patient enough for a machine that is loaded many times over.
    /// </summary>
    private static bool OnRealTime(TestClient client, Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        // Each poll also steps the game, so work that needs both the pool and the game loop can go
        // on. The result is false if the two minutes run out, which the callers turn into a failed
        // assertion.
        client.Game.Step();
        return condition();
    }, TimeSpan.FromMinutes(2));

    // Disposing a link forgets the process's match and token.
    private static void ForgetIdentity() => new ReliableUdpClient().Dispose();

    /// <summary>
    /// Names the template after its type, which is the name that the duplicate warning prints.
    /// </summary>
    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);

    private sealed class Part : Component;

    private sealed class UsesTheKit : FeatureInitializer
    {
        public GameModel? Model { get; private set; }

        public Part? Found { get; private set; }

        /// <summary>
        /// Both parts are read before either property is set, so a missing model leaves Model and
        /// Found null.
        /// </summary>
        public override Task Initialize() => FeatureTask.Of(() => (Model, Found) = (Kit.GameModel, Kit.Part<Part>()));
    }

    private sealed class Sized : EngineViewConfig;

    private sealed class Other : EngineViewConfig;

    private sealed class Missing : EngineViewConfig;
}
