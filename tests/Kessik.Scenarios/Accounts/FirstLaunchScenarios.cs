/*
 * Takes one new player through a first launch and then a second one in the same scenario. The
 * first goes from the name popup past the rules message, a name sent while the backend is stopped,
 * and the avatar choice. The second must reach the home scene with the same player id and no name
 * popup. Both end in the same check of the HUD.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Hud;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Accounts;

public sealed class FirstLaunchScenarios
{
    private const string Name = "مهتاب", Avatar = "6";

    [Fact]
    public void A_new_player_gives_a_name_and_picks_an_avatar_and_is_not_asked_again()
    {
        using var scenario = new Scenario();
        var game = scenario.Launch();
        var popup = game.WaitFor<Popup_EnterName>();
        game.Tap("ادامه");
        game.WaitFor(LoginSignupErrorMassages.confirmRules);
        game.Press(Key.Escape);
        Assert.False(popup.IsClosing);

        // A save that fails leaves the form as it was, to be sent again.
        scenario.StopBackend();
        // The outer spaces must be gone by the time the name is shown, because the HUD is compared
        // with the bare Name.
        game.GiveName($" {Name} ");
        scenario.Settle();
        Assert.False(popup.IsClosing || DataStore.Field<HasChooseName>().value);
        scenario.StartBackend();
        game.Tap("ادامه");
        var profile = game.WaitFor<Popup_Profile>();
        game.Tap("خانم‌ها");
        game.Tap($"Avatar {Avatar}");
        game.Tap("تأیید");
        game.WaitUntil(() => popup.IsDestroyed && profile.IsDestroyed);
        scenario.Settle();
        var player = DataStore.Field<ID>().Text;
        Assert.True(DataStore.Field<HasChooseName>().value);
        AssertHudShows(game);

        game = scenario.Launch();
        scenario.WaitForScene(Scenes.Meta);
        // Game time has to pass first, or the null check could succeed merely because the popup
        // had not opened yet.
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_EnterName>());
        Assert.Equal(player, DataStore.Field<ID>().Text);
        AssertHudShows(game);
    }

    private static void AssertHudShows(HeadlessGame game)
    {
        var hud = game.WaitFor<MetaHUDController>();
        Assert.Equal(Name, hud.PlayerInfo.Find<Subheading>()!.Text);
        Assert.Same(
            AssetManagerService.Local.GetAssetOfType<AvatarAsset>(Avatar)!.Sprite, hud.PlayerInfo.Find<Portrait>()!.Picture);
        Assert.True(hud.GetCoinOrGemCount("coin") > 0);
    }
}
