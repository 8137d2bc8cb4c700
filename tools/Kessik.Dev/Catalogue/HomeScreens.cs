/*
 * Shows the home page and the popups opened from it. Home launches a live scenario to the home
 * page, lets it run for 3.5 seconds, finds the State_Main page and passes both to the entry's
 * action. Open reaches the popup manager of that running game, so it works only after the launch.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Home;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Dev.Catalogue;

internal sealed class HomeScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Home("home", (_, _) => { }),
        Home("home-side-icons", (_, _) =>
        {
            // The flags are stored after the launch, so the scene is loaded again for the page to
            // start with them; the longer run leaves time for that.
            DataStore.Set<ReferralActive>(true);
            DataStore.Set<RizovTv>(true);
            SceneDirector.Load(SceneDirector.Active.Name);
        }, seconds: 3),
        OverWall("home-offer-icon", _ => new Template<Node>(() => new SpecialOfferIconPresenter()).Instantiate()),
        Home("home-exit", (game, _) => game.Press(Key.Escape)),
        Home("home-game-mode", (_, page) =>
        {
            // Stored before the popup is set up; the "closed" entry below opens the same popup
            // without it.
            DataStore.Set<IsActiveGod>(true);
            Open<Popup_GameMode>().Setup(page);
        }),
        Home("home-game-mode-closed", (_, page) => Open<Popup_GameMode>().Setup(page)),
        Home("home-server-mode", (_, page) => Open<Popup_GameServerMode>().Setup(page, isGodMode: false)),
        Home("home-player-mode", (_, page) => Open<Popup_PlayerMode>().Setup(page, ServerModeChoice.ClientAuthoritative_Nakama)),
        Home("home-player-mode-hint", (_, _) => Open<Popup_PlayerModeHint>()),
        Home("home-too-few-cups", (_, _) => Open<Popup_GodInsufficientCup>().Setup()),
        Home("home-watch-again", (_, _) => Open<Popup_RejoinSpectator>().Setup(), seconds: 2),
    ];

    private static T Open<T>() where T : Page, new() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<T>();

    private static CatalogueEntry Home(string name, Action<HeadlessGame, State_Main> act, double seconds = 1) =>
        Live(name, scenario =>
        {
            var game = scenario.LaunchToHome();
            game.Advance(3.5);
            act(game, Stage.Find<State_Main>()!);
        }, seconds);
}
