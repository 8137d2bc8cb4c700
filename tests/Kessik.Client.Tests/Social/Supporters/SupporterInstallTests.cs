/*
 * Loads the home scene twenty times, with a match between visits, and checks that the supporters'
 * services are installed once and stay the same objects. The scene's factory makes new
 * initializers on each visit, so each of them has to notice that its services already exist. A
 * second registration would show in the counts, and a replaced one in the comparison by reference.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The supporters' services as the home scene installs them, however often the player comes back to it.</summary>
public sealed class SupporterInstallTests
{
    /// <summary>
    /// Reports the player as restricted whatever the state of the game.
    /// </summary>
    private sealed class Restricted : RestrictionService
    {
        public bool IsRestricted() => true;
    }

    [Fact]
    public void Twenty_returns_home_leave_one_of_each_service_and_the_first_keeps_answering()
    {
        using var client = new TestClient();
        // A restricted player gets the services and no presenter: the services are what is counted here.
        ServiceLocator.Register(new Restricted());
        // The data initializer is listed before the feature initializer. The match scene is empty
        // and just takes the player away from home.
        SceneDirector.Register("Meta", () => new() { new AdvanceSupporterDataInitializer(), new AdvanceSupporterFeatureInitializer() });
        SceneDirector.Register("Match", () => new());

        SceneDirector.Load("Meta");
        client.Game.Advance(1);
        // Taken after the first visit, as the reference for the comparisons at the end.
        var first = (
            Activation: ServiceLocator.Find<AdvanceSupporterActivationService>(),
            Data: ServiceLocator.Find<SupportBaseDataContainerService>(),
            Fetch: ServiceLocator.Find<AdvanceSupporterDataGetterRequesterService>(),
            Presenters: ServiceLocator.Find<AdvanceSupporterBannerPresentationService>(),
            Older: ServiceLocator.Find<SupporterManager>());
        // A change of state on the first instance, so the last assertion shows that it survived
        // the later visits.
        first.Activation.SetFeatureActivationState(true);

        // One visit is already made, so 19 more make twenty.
        for (var visit = 0; visit < 19; visit++)
        {
            SceneDirector.Load("Match");
            client.Game.Advance(1);
            SceneDirector.Load("Meta");
            client.Game.Advance(1);
        }

        // FindAll is needed here, because Find gives a single service and would not reveal a
        // second one beside it.
        Assert.Equal(
            (1, 1, 1, 1, 1),
            (ServiceLocator.FindAll<AdvanceSupporterActivationService>().Count, ServiceLocator.FindAll<SupportBaseDataContainerService>().Count,
                ServiceLocator.FindAll<AdvanceSupporterDataGetterRequesterService>().Count,
                ServiceLocator.FindAll<AdvanceSupporterBannerPresentationService>().Count, ServiceLocator.FindAll<SupporterManager>().Count));
        Assert.Same(first.Activation, ServiceLocator.Find<AdvanceSupporterActivationService>());
        Assert.Same(first.Data, ServiceLocator.Find<SupportBaseDataContainerService>());
        Assert.Same(first.Fetch, ServiceLocator.Find<AdvanceSupporterDataGetterRequesterService>());
        Assert.Same(first.Presenters, ServiceLocator.Find<AdvanceSupporterBannerPresentationService>());
        Assert.Same(first.Older, ServiceLocator.Find<SupporterManager>());
        Assert.True(ServiceLocator.Find<AdvanceSupporterActivationService>().IsActive());
    }
}
