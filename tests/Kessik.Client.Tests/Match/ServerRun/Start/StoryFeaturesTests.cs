/*
 * Builds the features of the match scene the way a running match needs them and sends one role
 * through them. The test registers the services, shows the scene without its own initializer, and
 * builds each feature template in the repository's order on one TableKit. It then makes sure the
 * presenters exist, opens PresenterRegistry and invokes it with a role response, whose effect is
 * read from the shared game model. The registry is static, so it is cleared before and after.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Themes;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

public class StoryFeaturesTests
{
    [Theory]
    [InlineData(GamePlayTheme.New)]
    [InlineData(GamePlayTheme.Old)]
    public void The_scene_builds_the_story_s_features_over_what_it_holds_and_the_deal_reaches_the_seats(GamePlayTheme theme)
    {
        using var client = new TestClient();
        var game = client.Game;
        // The services are registered before the scene is built and shown, so that they can be
        // found from the start.
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new RestrictionServiceImplementation(null));
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        var scene = game.Show(MatchScene.Build());
        // Removed at once, so that the scene does not build the features itself beside the ones
        // built below.
        scene.Find<ServerAuthoritativeGameInitializer>()!.Node.DestroyNow();
        var features = scene.Children.Single(child => child.Name == "Features");
        var kit = new TableKit(MatchScene.ConfigProviderFor(theme), MatchScene.RepositoryFor(theme));
        PresenterRegistry.Clear();
        var built = new List<FeatureInitializer>();
        try
        {
            foreach (var template in MatchFeatures.Repository.FeatureInitializers!)
            {
                var feature = template!.Instantiate(features);
                // Each build is awaited before the next feature starts, so a later feature can
                // count on what an earlier one has made.
                game.Await(kit.Build(feature));
                built.Add(feature);
            }

            Assert.NotNull(built.OfType<RoleDistributionInitializer>().Single().GetRoleDistributionPresenter());
            Assert.NotNull(built.OfType<InGameRolesAnnouncementInitializer>().Single().GetPresenter());
            Assert.NotNull(built.OfType<NightPartsInitializer>().Single().GetNightPartThreePresenter());
            Assert.NotNull(built.OfType<AnnounceNightEventsInitializer>().Single().GetPresenter());
            Assert.NotNull(built.OfType<AnnounceEliminatedPlayersInitializer>().Single().GetAnnounceEliminatedPlayersPresenter());
            Assert.NotNull(built.OfType<NightToDayTransitionInitializer>().Single().GetNightToDayTransitionPresenter());
            Assert.NotNull(built.OfType<DayAndNightEngineInitializer>().Single().GetDayAndNightPresenter());

            // The registry is marked ready only after the loop, when the features have been built.
            PresenterRegistry.SetReady();
            PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<RoleDistributionResponse>),
                new GeneralResponseModel<RoleDistributionResponse>(new RoleDistributionResponse { Role = new DoctorRoleType() }));
            game.Advance(1);
            var model = built.OfType<SharedGameModelInitializer>().Single().GetGameModel();
            // The response carries only the role. The side must have been worked out from it: a
            // doctor belongs to the citizens.
            Assert.IsType<DoctorRoleType>(model.GetGameStateAttribute<MyCurrentRoleAttribute>()!.Role);
            Assert.Equal(WinnerSide.Citizen, model.GetGameStateAttribute<MySideAttribute>()!.Side);
            // Errors that the game caught during building or presenting would otherwise pass
            // unseen.
            Assert.Empty(game.TakeErrors());
        }
        finally
        {
            // Runs after a failed check too, so presenters of this scene do not answer in a later
            // test.
            PresenterRegistry.Clear();
        }
    }
}
