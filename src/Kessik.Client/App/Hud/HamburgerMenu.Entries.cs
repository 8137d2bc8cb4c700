/*
 * Builds the corner menu's list of entries and handles the press of each. CreateEntries ties an
 * item to its glyph, tone, label and handler, and Layout turns that list into the panel. Handlers
 * that open a popup mostly go through LeaveFor, which starts folding the menu and opens the popup
 * without waiting for the fold to end. Many also announce the visit on the event bus, and some
 * hand the work to a manager from the ServiceLocator. Match history and the data update put the
 * loading overlay up and take it down on either outcome.
 */
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Feedback;
using Kessik.Client.App.History;
using Kessik.Client.App.Information;
using Kessik.Client.App.Links;
using Kessik.Client.App.Settings;
using Kessik.Client.Match.Reports;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.GiftCodes;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Manager.Events;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Player.Activation.HamburgerMenuItems;

namespace Kessik.Client.App.Hud;

// The menu's entries, and what each of them does.
public sealed partial class HamburgerMenu
{
    private const int HistoryLength = 10;

    /// <summary>
    /// The menu stays open while the request runs and folds only on success. After a failure it is
    /// still there behind the message, whose confirm button runs this whole method again, overlay
    /// and visit event included.
    /// </summary>
    public void OnMatchHistoryPressed()
    {
        LoadingOverlay.Show();
        Bus.Propagate(new VisitMatchHistoryPage(), this);
        new MatchHistoryRequest(HistoryLength).SendRequest(
            history =>
            {
                LoadingOverlay.Hide();
                LeaveFor<MatchHistoryPopup>().Setup(history);
            },
            _ =>
            {
                LoadingOverlay.Hide();
                // With the background and the back button disabled, the player has to answer with
                // the popup's own button.
                PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                    .Setup(title_DataError, message_DataError, confirmButtonTitle_DataError,
                        confirmButtonAction: OnMatchHistoryPressed)
                    .DisableBackgroundClose().DisableBackButton();
            });
    }

    public void OnSocialMediaLinksPressed()
    {
        CloseMoreMenu();
        Popup_SocialMediaLinks.Open();
    }

    public void OnSettingButtonPressed()
    {
        LeaveFor<Popup_UserCostumeSettings_Settings>().Setup();
        Bus.Propagate(new VisitSettingPage(), this);
    }

    /// <summary>The change of page closes the menu.</summary>
    public void OnGroupPressed() => Bus.Propagate(new GoToGroupPageEvent(), this);

    public void OnGiftCodeButtonPressed()
    {
        LeaveFor<Popup_GiftCode>().Setup();
        Bus.Propagate(new VisitGiftCodePage(), this);
    }

    public void OnVideoTutorialPressed()
    {
        Bus.Propagate(new VisitVideoTutorialPage(), this);
        CloseMoreMenu();
        // CloseMoreMenu only starts the fold, so the link is opened while the menu is still
        // shrinking.
        Device.OpenLink(ClientSettings.Current.TutorialVideo);
    }

    public void OnFeedbackPressed()
    {
        LeaveFor<Popup_Feedback>().Setup();
        Bus.Propagate(new VisitReportProblemPage(), this);
    }

    public void OnInboxPressed()
    {
        CloseMoreMenu();
        Bus.Propagate(new VisitInboxPage(), this);
        ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();
    }

    public void OnReportReasons()
    {
        CloseMoreMenu();
        ServiceLocator.Find<ReportManager>().OpenReportReasonsInformation();
    }

    public void OnTextTutorialPressed()
    {
        Bus.Propagate(new VisitTextTutorialPage(), this);
        LeaveFor<Popup_Tutorial>();
    }

    public void OnUpdateDataButtonPressed()
    {
        LoadingOverlay.Show();
        // Finish fills both callbacks, so the menu folds and the overlay goes whichever of them is
        // called. If the menu was destroyed meanwhile, CloseMoreMenu does nothing and the overlay
        // is still hidden.
        ServiceLocator.Find<UserAccountManager>().GetThisUserProfile(Finish, Finish);

        void Finish()
        {
            CloseMoreMenu();
            LoadingOverlay.Hide();
        }
    }

    public void OnRulesButtonPressed()
    {
        LeaveFor<Popup_Rules>();
        Bus.Propagate(new VisitRulesPage(), this);
    }

    /// <summary>The confirming button is the one that stays.</summary>
    public void LogoutButton() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        title_Logout, message_Logout, confirmButtonTitle_Logout, cancelButtonTitle_Logout,
        confirmButtonAction: Close,
        cancelButtonAction: () =>
        {
            // Close is called directly rather than CloseMoreMenu, so leaving does not wait half a
            // second for the animation before the logout is announced.
            Close();
            Bus.Propagate(new UserLogout(), this);
            ServiceLocator.Find<UserAccountManager>().SignoutOfTheGame();
        });

    /// <summary>
    /// The order here is the order in the panel, since Layout adds the nodes as they are listed. A
    /// reference may hold a null node, as the video tutorial's can; code that walks the list must
    /// allow for that.
    /// </summary>
    private MenuItemReference[] CreateEntries() =>
    [
        Entry(MATCH_HISTORY, Glyph.Clock, Tone.Primary, "تاریخچهٔ بازی‌ها", OnMatchHistoryPressed),
        Entry(INBOX, Glyph.Mail, Tone.Primary, "صندوق پیام", OnInboxPressed),
        Entry(GROUP, Glyph.Group, Tone.Primary, "گروه‌ها", OnGroupPressed),
        Entry(TEXT_TUTORIAL, Glyph.Book, Tone.Secondary, "آموزش بازی", OnTextTutorialPressed),
        ClientSettings.Current.TutorialVideo == ""
            ? new(VIDEO_TUTORIAL, null)
            : Entry(VIDEO_TUTORIAL, Glyph.Video, Tone.Secondary, "آموزش ویدیویی", OnVideoTutorialPressed),
        Entry(RULES, Glyph.Gavel, Tone.Secondary, "قوانین", OnRulesButtonPressed),
        Entry(REPORT_REASONS, Glyph.Flag, Tone.Secondary, "تخلف‌ها و جریمه‌ها", OnReportReasons),
        Entry(GIFT_CODE, Glyph.Gift, Tone.Special, "کد هدیه", OnGiftCodeButtonPressed),
        Entry(SOCIAL_MEDIA_LINKS, Glyph.Globe, Tone.Special, "شبکه‌های اجتماعی", OnSocialMediaLinksPressed),
        Entry(FEEDBACK, Glyph.Chat, Tone.Special, "نظر و گزارش مشکل", OnFeedbackPressed),
        Entry(SETTINGS, Glyph.Settings, Tone.Special, "تنظیمات", OnSettingButtonPressed),
        Entry(UPDATE_DATA, Glyph.Refresh, Tone.Special, "به‌روزرسانی اطلاعات", OnUpdateDataButtonPressed),
        Entry(LOGOUT, Glyph.Exit, Tone.Danger, "خروج از حساب", LogoutButton),
    ];

    /// <summary>
    /// Returns the new popup so that the caller can chain its Setup. The menu's own Close comes
    /// only when the fold ends, so for about half a second both are open.
    /// </summary>
    private T LeaveFor<T>() where T : Page, new()
    {
        CloseMoreMenu();
        return PopupAndStateManagerInstance.OpenPopup<T>();
    }
}
