/*
 * Handles both outcomes of leaving a clan, which reach the two Notify overloads through the
 * registration in ClanOutcomeListener. Both take down the loading overlay that was put up when the
 * player confirmed. A success is presented and followed by a reload, while the class of a failure
 * picks the popup that answers it.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>
/// Says how leaving went. The leader is reminded to hand the clan over first; the last member is offered to disband it.
/// </summary>
public sealed class ClanLeaveMemberPresenter
    : ClanOutcomeListener<ClanLeaveSucceedNotifier, ClanLeaveFailureNotifier,
        ClanLeaveSucceedNotifierSecondaryPort, ClanLeaveFailureNotifierSecondaryPort>,
        ClanLeaveSucceedNotifierSecondaryPort, ClanLeaveFailureNotifierSecondaryPort
{
    public const string ReminderTitle = "یادآوری";
    public const string ReminderText = "پیش از ترک اتحاد، لازم است یکی از اعضا را به عنوان رئیس اتحاد انتخاب" + "\n" +
        "کرده و مدیریت اتحاد را به او واگذار کنید";
    public const string ReminderConfirm = "باشه";

    public void Notify(ClanActionSucceedResult result)
    {
        ClanOutcomes.CloseChat();
        LoadingOverlay.Hide();
        ClanOutcomes.Present(result);
        // CloseAllPopups is handed over, not called here: the popups stay until ReloadThen runs
        // it.
        ClanOutcomes.ReloadThen(ClanOutcomes.CloseAllPopups);
    }

    public void Notify(ClanActionFailureResult result)
    {
        LoadingOverlay.Hide();
        switch (result)
        {
            // The last member has nobody to hand the clan to, so confirming disbands it. The
            // overlay was hidden above and goes up again for this new request;
            // ClanDisbandClanPresenter reports its outcome.
            case LastMemberInClanError:
                PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_LeaderLeaveClanMessage>().Setup(() =>
                {
                    LoadingOverlay.Show();
                    ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanDisbander>()?.DisbandClan();
                });
                break;
            case LeaderLeaveError:
                var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
                // The popup is held in a variable because the confirm action has to close that
                // same popup.
                popup.Setup(ReminderTitle, ReminderText, ReminderConfirm, DialogDto.DefaultLabel,
                    confirmButtonAction: () => popup.Close(closeDelay: 0.1f));
                break;
            default:
                ClanOutcomes.PresentFailure(result);
                break;
        }
    }
}
