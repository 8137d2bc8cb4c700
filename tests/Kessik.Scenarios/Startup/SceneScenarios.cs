/*
 * Follows the game from scene to scene through ApplicationManagerSceneController: the launch,
 * preloading, the way back from a match and the end of the sign-up. The scenarios ask the
 * controller for a scene or raise an event, step the game's frames, and then look at the
 * director's scenes, the nodes on the stage or the log. A preloaded scene waits until it is asked
 * for, and much of what is checked here is that it is built once and let in once.
 */
using Features.LayerOne.Sound;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Home;
using Kessik.Client.App.Startup;
using Kessik.Client.Social;
using Kessik.Client.Social.Groups;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine;
using Manager.Events;

namespace Kessik.Scenarios.Startup;

public sealed class SceneScenarios
{
    /// <summary>
    /// Read from Current at each use, so it follows the controller of the game that is running.
    /// </summary>
    private static ApplicationManagerSceneController Controller => ApplicationManagerSceneController.Current;

    [Fact]
    public void A_second_boot_object_installs_nothing_and_goes()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        new Template<ApplicationManager>(() => new(BuildConfiguration.Features())).Instantiate();
        // The second object needs frames to remove itself, so the stage is looked at only after
        // them.
        game.Step(2);

        // Inactive objects are counted too, so a second one that was merely switched off would
        // fail the check.
        Assert.Single(Stage.FindAll<ApplicationManager>(includeInactive: true));
        Assert.Single(ServiceLocator.FindAll<GameStartupFlowHandler>());
        // The first object's controller still has to take requests after the second is gone.
        Controller.RequestToChangeSceneToMeta(false);
        game.Step(2);
    }

    [Fact]
    public void A_scene_is_loaded_once_however_often_it_is_preloaded_and_asked_for()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        List<string> loads = [];
        Controller.RegisterCallbackForAllScene(() => loads.Add(SceneDirector.Active.Name));
        // Meta is already the active scene, so this request loads nothing, and neither preload
        // lets its scene in. That is why the list is still empty after three steps.
        Controller.RequestToChangeScene("Meta");
        Controller.RequestToPreloadScene("SplashScreen");
        Controller.RequestToPreloadScene("SplashScreen");
        game.Step(3);
        Assert.Empty(loads);

        Controller.RequestToChangeScene("SplashScreen");
        Controller.RequestToChangeScene("SplashScreen");
        game.Step(3);
        Assert.Equal(["SplashScreen"], loads);
        // The change used up the preloaded scene, so none is left waiting.
        Assert.False(Controller.HasPreloadedScene());
    }

    [Fact]
    public void The_launch_builds_the_meta_scene_while_the_splash_fades_and_lets_that_one_in()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        string[] lines = [.. game.Lines.Select(line => line.Message)];
        string[] loading = [.. lines.Where(line => line.StartsWith("[SceneLoading]", StringComparison.Ordinal))];

        Assert.Equal("[SceneLoading] Starting preload for [Meta].", loading[0]);
        Assert.Single(loading, line => line.StartsWith("[SceneLoading] Starting preload", StringComparison.Ordinal));
        // IndexOf gives -1 for a missing line, which would pass as earlier, but the check of
        // loading[0] above has already shown that the line is there. A missing configuration line
        // gives -1 on the right and fails.
        Assert.True(
            Array.IndexOf(lines, "[SceneLoading] Starting preload for [Meta].")
                < Array.FindIndex(lines, line => line.EndsWith("common/configuration succeeded", StringComparison.Ordinal)),
            "The meta scene is built before the configuration's answer is read.");
        Assert.Single(loading, line => line.StartsWith("[SceneLoading] Activating preloaded scene [Meta]", StringComparison.Ordinal));
        Assert.Single(loading, line => line.StartsWith("[SceneLoading] Scene [Meta] loaded", StringComparison.Ordinal));
        Assert.False(Controller.HasPreloadedScene());
        Assert.Equal(["Meta"], SceneDirector.All.Select(scene => scene.Name));
        Assert.Single(Stage.FindAll<PagesHolderAndNavigator>());
    }

    [Fact]
    public void Home_is_drawn_before_the_pages_of_lists_wake_and_one_that_is_entered_wakes_at_once()
    {
        using var scenario = new Scenario();
        // Launch is used and not LaunchToHome, because the callback has to be registered before
        // the meta scene loads.
        var game = scenario.Launch();
        List<string> seen = [];
        // The first look is taken at the end of the frame in which the scene loaded. The callback
        // hangs on the persistent node, which does not belong to the scene being replaced.
        Controller.RegisterCallbackForSceneLoad(() => Stage.Persistent.After(Yield.EndOfFrame, () =>
        {
            seen.Add($"home {Awake<State_Main>()}, social {Awake<SocialPageController>()}, groups {Awake<GroupPageController>()}");
            Stage.Find<PagesHolderAndNavigator>()!.NavigateToPage(GamePages.SOCIAL);
            // Noted in the same callback, with no frame in between, so it shows that entering a
            // page wakes it within the call.
            seen.Add($"entered: social {Awake<SocialPageController>()}");
        }), Scenes.Meta);

        scenario.WaitForScene(Scenes.Meta);
        game.Until(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SOCIAL);
        Assert.Equal(["home True, social False, groups False", "entered: social True"], seen);
        // The groups' page was never entered, yet it is awake by now, so the pages left asleep at
        // first wake by themselves.
        Assert.NotNull(Stage.Find<GroupPageController>());

        // Find gives null for a page that has not woken, which is what counts as asleep here.
        static bool Awake<T>() where T : class => Stage.Find<T>() is not null;
    }

    [Fact]
    public void The_road_back_from_a_match_leads_home_with_its_music_even_without_the_backend()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        Controller.RequestToChangeScene("SplashScreen");
        // The logout silences the music, so hearing it later proves that the way home started it
        // again.
        GlobalManager.GetEventManager().Propagate(new UserLogout(), this);
        game.Advance(1);
        Assert.False(IsMusicPlaying());

        // Requests still open are finished before the backend stops; otherwise their failures
        // would join the two errors expected below.
        scenario.Settle();
        scenario.StopBackend();
        Controller.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: true, autoStartMatch: false);
        scenario.WaitForScene(Scenes.Meta);
        Assert.True(IsMusicPlaying());
        scenario.Settle();
        // Home's features that ask the server when home is built say that they could not.
        Assert.Equal(
            ["Couldn't get sponsored ad data", "[LiveOps] The event's data could not be had from the server"],
            scenario.Game.TakeErrors().Select(error => error.Message).Order(StringComparer.Ordinal));

        static bool IsMusicPlaying() => ServiceLocator.Find<AudioManager>().IfThereIsAMusicPlaying().IsPlaying;
    }

    [Fact]
    public void Finishing_the_sign_up_scene_leads_home()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        // The sign-up scene is registered here with nothing in it but a canvas for popups, since
        // the scenario needs only the scene's name and the event that ends it.
        SceneDirector.Register(nameof(Scenes.PhoneSignupVerification), () => new Node { new PopupsCanvasHolderObject() });
        Controller.RequestToChangeSceneToSignupSigninFlow();
        scenario.WaitForScene(Scenes.PhoneSignupVerification);

        GlobalManager.GetEventManager().Propagate(new AuthenticatedSuccessfully_GameStartupEvent(), this);
        scenario.WaitForScene(Scenes.Meta);
    }
}
