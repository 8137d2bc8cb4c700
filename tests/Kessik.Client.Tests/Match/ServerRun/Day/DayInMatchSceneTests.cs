/*
 * Builds the whole match scene without a server and feeds it a speaking turn through the static
 * PresenterRegistry, the way a server message would reach it. Both tests register the services and
 * match ids, clear the registry, add the scene to the stage and wait until the registry is ready.
 * The first then seats three players and watches the speaker's ring drain. The second destroys the
 * scene and checks that a late turn causes no errors.
 */
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

// The real match scene, with a link that is not connected: the day's features find their collaborators on the table by themselves.
public class DayInMatchSceneTests
{
    private sealed class Unrestricted : Kessik.Client.Player.Activation.RestrictionService
    {
        public bool IsRestricted() => false;
    }

    [Fact]
    public void The_scenes_day_features_find_the_seats_buttons_and_header_and_a_turn_drains_its_ring_on_the_real_seat()
    {
        using var client = new TestClient();
        // Read only for what the getter does; the value itself is not needed.
        _ = client.Popups;
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new Unrestricted());
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        // The registry is static and may still hold presenters of an earlier test. Once it is
        // cleared, the wait below can only be ended by the scene built here.
        PresenterRegistry.Clear();
        Stage.Root.Add(MatchScene.Build());
        client.Game.Until(() => PresenterRegistry.IsReady, seconds: 10);

        var root = Stage.Find<ServerAuthoritativeGameInitializer>()!;
        var speaking = root.Built.OfType<PlayerSpeakInitializer>().Single();
        Assert.NotNull(speaking.GetPresenter());
        Assert.NotNull(root.Kit!.Part<Kessik.Client.Match.ServerRun.Screen.Overlay.SkipTurnViewFactory>());
        Assert.NotNull(root.Kit.Part<Kessik.Client.Match.ServerRun.Voice.MuteMicrophoneViewFactory>());
        Assert.NotNull(root.Kit.Feature<PlayerInfoEngineInitializer>().GetAvatarPresenter());
        Assert.NotNull(Stage.Find<LikeAndDislikeUnityViewFactory>());

        // This is the scene's own model, so the attributes added here are the ones its features
        // see: the player is id 0, and -1 means no game master.
        var model = root.Built.OfType<SharedGameModelInitializer>().Single().GetGameModel();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(0));
        model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
        var seats = Stage.Find<PlayerInfoUnityViewFactory>()!;
        var configs = MatchScene.ConfigProviderFor(Kessik.Client.Player.Themes.GamePlayTheme.New);
        // The selector makes the seats while ToDictionary runs, so all three exist before the
        // model receives the container. Ids 0 to 2 show the numbers 1 to 3.
        model.AddGameStateAttribute(new PlayerVisualAttributesContainer(Enumerable.Range(0, 3).ToDictionary(id => id, id =>
        {
            seats.CreatePlayerInfoViewParent(configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
            seats.CreateView<AvatarIconView>(configs.GetConfig<PlayerAvatarViewConfig>()!, id);
            seats.CreateView<PlayerHighlightView>(configs.GetConfig<PlayerHightlightViewConfig>()!, id);
            seats.CreateView<PlayerSelectionView>(configs.GetConfig<PlayerSelectorViewConfig>()!, id);
            return new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]);
        })));

        var turn = SpeakingTurnTests.Turn(2, 1, seconds: 20);
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<DayPlayerSpeakingResponse>),
            new GeneralResponseModel<DayPlayerSpeakingResponse>(new() { PlayerTurnDto = turn }));
        // The test made no speak view for seat 2, so its appearance shows that the message reached
        // the presenter and that the presenter found the real seat factory.
        client.Game.Until(() => seats.TryGetView<PlayerSpeakView>(2, out _), seconds: 5);
        client.Game.Advance(5);

        var ring = (SpeechRing)seats.GetView<PlayerSpeakView>(2);
        Assert.True(ring.IsShown);
        // After 5 of 20 seconds 15 are left, a share of 0.75. The wait above may already have used
        // some of the turn, so the lower bound of 0.6 allows 3 seconds more.
        Assert.InRange(ring.Share, 0.6f, 0.75f);
        // Projecting the errors to their messages makes a failed assertion print the texts.
        Assert.Empty(client.Game.TakeErrors().Select(error => error.Message));
    }

    [Fact]
    public void A_turn_that_arrives_after_the_table_is_gone_reaches_none_of_its_presenters()
    {
        using var client = new TestClient();
        _ = client.Popups;
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new Unrestricted());
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        PresenterRegistry.Clear();
        var scene = MatchScene.Build();
        Stage.Root.Add(scene);
        client.Game.Until(() => PresenterRegistry.IsReady, seconds: 10);

        scene.Destroy();
        // One step after Destroy the registry must no longer be ready, which is checked before the
        // late messages are sent.
        client.Game.Step();
        Assert.False(PresenterRegistry.IsReady);
        var turn = SpeakingTurnTests.Turn(2, 1, seconds: 20);
        // The turn is sent both as a live message and as a rejoin message, since each is
        // registered under its own type.
        foreach (var (type, message) in new (Type, object)[]
        {
            (typeof(GeneralResponseModel<DayPlayerSpeakingResponse>), new GeneralResponseModel<DayPlayerSpeakingResponse>(new() { PlayerTurnDto = turn })),
            (typeof(RejoinResponseModel<DayPlayerSpeakingResponse>), new RejoinResponseModel<DayPlayerSpeakingResponse>(new() { PlayerTurnDto = turn })),
        })
            PresenterRegistry.InvokePresenters(type, message);
        // Gives anything the late turn might have started five seconds to run and log an error.
        // The empty error list is the only evidence this test looks at.
        client.Game.Advance(5);

        Assert.Empty(client.Game.TakeErrors().Select(error => error.Message));
    }
}
