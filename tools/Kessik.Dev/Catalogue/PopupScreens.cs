/*
 * Draws the general popups, the toasts and the loading overlay, mostly with the game's own message
 * texts. Entries that need one popup and its Setup use Popup; those that need services first, or
 * that show something other than a managed popup, use OverWall and do the steps themselves. The
 * approval popup needs a match behind it, which TargetingADoctor builds, and SampleView stands for
 * popups that are views opening themselves.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.HostRun.Rules;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Dev.Catalogue;

/// <summary>The general popups, the toasts and the loading overlay.</summary>
internal sealed class PopupScreens : CatalogueSection
{
    /// <summary>
    /// The long guide joins six messages with blank lines to get a text of real length, so it grows
    /// or shrinks with those messages. The popups given Nothing have buttons to draw but no action
    /// behind them.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_DefaultPrefab>("popup-default"),
        Popup<Popup_Message>("popup-message", popup => popup.Setup(title_CommonConfigGetFailed, message_CommonConfigGetFailed)),
        Popup<Popup_Message>("popup-message-confirm", popup => popup.Setup(
            title_notEnoughCredits, message_notEnoughCredits, title_notEnoughCreditsConfirmButtontitle, "!#", Nothing)),
        Popup<Popup_Message>("popup-message-question", popup =>
            popup.Setup(title_Logout, message_Logout, confirmButtonTitle_Logout, cancelButtonTitle_Logout, Nothing, Nothing)),
        Popup<Popup_Message>("popup-message-untitled", popup =>
            popup.Setup("", message_ChatDeleteSucceeded, "!#", "!#", Nothing)),
        Popup<Popup_Guide>("popup-guide", popup => popup.Setup(title_GameModeHint, message_GameModeHint)),
        Popup<Popup_Guide>("popup-guide-long", popup => popup.Setup("راهنما", string.Join("\n\n",
            message_GameModeHint, message_GameServerModeHint, message_leaderboardInformation, message_ReferralHint,
            message_LimitedOfferInfo, message_microphonepermission))),
        Popup<Popup_Loading>("popup-loading-countdown", popup => popup.Setup(LoadingOverlayMessages.PleaseWait, 10)),
        OverWall("popup-loading", _ => LoadingOverlay.Show(LoadingOverlayMessages.GettingGameDataFromServerInProgress)),
        OverWall("popup-loading-bare", _ => LoadingOverlay.Show()),
        Popup<Popup_KickInstant>("popup-approval", popup => popup.Setup(TargetingADoctor().playerController), seconds: 1.5),
        Popup<Popup_WarningPrivateNotice>("popup-warning-private", popup => popup.Setup()),
        Popup<Popup_WarningPublicNotice>("popup-warning-public", popup => popup.Setup(4), seconds: 2.5),
        OverWall("popup-theme", popups =>
        {
            new GamePlayThemeSelectionService_Installer().Install();
            // The service and this flag are both in place before the popup opens, so it can read
            // them from its first moment.
            DataStore.Set<ShouldAskForGamePlayTheme>(true);
            popups.OpenPopup<GamePlayThemeSelection_Popup>();
        }),
        OverWall("popup-view", _ => SceneObject.Instantiate<SampleView>().OpenPopup()),
        OverWall("popup-toast", _ => Toast.Show(ToastKey.FeatureComingSoon)),
        OverWall("popup-toast-long", _ => Toast.Show(message_SocketDisconnectInMatchMaking)),
        Popup<Popup_Message>("popup-toast-shared", popup =>
        {
            popup.Setup(title_ReferralHint, message_ReferralHint);
            // Shares while the message is still open, so the picture is of the popup just after
            // its text was shared.
            Device.Share(message_ReferralDescription);
        }),
    ];

    private static void Nothing() { }

    /// <summary>
    /// Builds the smallest match the approval popup can be shown for: two players, two roles and a
    /// chosen target. The order matters, since roles need players to go to and the target is one of
    /// those players. The popup is given only the playerController of the returned model.
    /// </summary>
    private static GameModel TargetingADoctor()
    {
        // The 2 has to agree with the number of players and roles below. The seed is fixed so that
        // whatever is drawn from this Random repeats from run to run.
        var game = new GameModel(2, new Random(1));
        game.InitializeGame([new("بهرام", 0, "u0", "1", 100), new("لاله", 1, "u1", "2", 101)]);
        game.gameLogicController.GiveRolesToPlayers([RoleList.AlCapone, RoleList.Doctor]);
        // 1 is the id given to the second player above, not a count; it has to name a player in
        // that list.
        game.playerController.SetGodTargetId(1);
        return game;
    }

    /// <summary>
    /// Opened by calling OpenPopup on the instance itself rather than through the popup manager.
    /// </summary>
    private sealed class SampleView() : PopupView(new() { isDarkBackgroundActive = true, canForceClose = true })
    {
        // ClosePopup is handed to the frame as its close action, so the view closes itself by the
        // same class that opened it.
        protected override Node Layout() => new DialogFrame(title_exitMatch, ClosePopup) { new Paragraph(message_exitMatch) };
    }
}
