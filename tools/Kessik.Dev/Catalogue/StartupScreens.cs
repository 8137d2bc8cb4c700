/*
 * Lists what a player can meet while the game starts: the splash, the loading bar, and the popups
 * that a backend switch brings up. The popup entries all go through Stopped, which hands one set
 * of switches to a real launch and waits for the message.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Configuration;
using Kessik.Client.App.Intro;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class StartupScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show<SplashScreenSceneManager>("startup-version"),
        Play("startup-loading-bar", _ =>
        {
            ServiceLocator.Init();
            Template.Of<LoadingBar>().Instantiate().SetProgress(0.6f, 0.5f);
        }),
        Stopped("startup-maintenance", new() { IsInMaintenance = true }),
        Stopped("startup-game-down", new() { IsGameDown = true }),
        Stopped("startup-forced-update", new() { MinimumBundleVersion = int.MaxValue }),
        Stopped("startup-optional-update", new() { LastBundleVersion = int.MaxValue }),
        Stopped("startup-notice", new() { Notices = [new("شب یلدا", "امشب چای‌خانه تا سحر بازه. دوست‌هات رو خبر کن!")] }),
    ];

    /// <summary>
    /// The two update entries use int.MaxValue, so whatever version the build has, it counts as
    /// older than the one named.
    /// </summary>
    private static CatalogueEntry Stopped(string name, ServiceSwitches switches) => Live(name, scenario =>
    {
        // Switches go in before Launch, because the client meets them while it starts.
        scenario.Backend.Configuration.Switches = switches;
        scenario.Launch().WaitFor<Popup_Message>();
        scenario.TakeRefusals(503);
    }, seconds: 2.5);
}
