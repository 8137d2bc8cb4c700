/*
 * Turns the outcomes of leaving and disbanding a clan into messages, popups and a reload. Each
 * presenter receives success and failure through its two Notify overloads, and every path takes
 * the loading overlay down. The two meet when the last member tries to leave: the failure opens a
 * popup whose confirmation starts disbanding, and ClanDisbandClanPresenter reports how that ends.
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
        // Closing the popups is handed to the reload as its follow-up, while the overlay is
        // already gone and the message already presented.
        ClanOutcomes.ReloadThen(ClanOutcomes.CloseAllPopups);
    }

    public void Notify(ClanActionFailureResult result)
    {
        // Hidden before the switch, so that whichever popup opens next is not covered by the
        // overlay.
        LoadingOverlay.Hide();
        switch (result)
        {
            case LastMemberInClanError:
                PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_LeaderLeaveClanMessage>().Setup(() =>
                {
                    // The overlay goes up again for this second request; ClanDisbandClanPresenter
                    // hides it on success and on failure.
                    LoadingOverlay.Show();
                    ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanDisbander>()?.DisbandClan();
                });
                break;
            case LeaderLeaveError:
                // Kept in a variable because the confirm action has to close this very popup.
                var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
                popup.Setup(ReminderTitle, ReminderText, ReminderConfirm, DialogDto.DefaultLabel,
                    confirmButtonAction: () => popup.Close(closeDelay: 0.1f));
                break;
            default:
                ClanOutcomes.PresentFailure(result);
                break;
        }
    }
}

/// <summary>Says how disbanding went; once it went through, the player is back on the page beneath with no clan.</summary>
public sealed class ClanDisbandClanPresenter
    : ClanOutcomeListener<ClanDisbandSucceedNotifier, ClanDisbandFailureNotifier,
        ClanDisbandSucceedNotifierSecondaryPort, ClanDisbandFailureNotifierSecondaryPort>,
        ClanDisbandSucceedNotifierSecondaryPort, ClanDisbandFailureNotifierSecondaryPort
{
    /// <summary>
    /// Unlike leaving, the whole reaction waits in the reload's callback, so the overlay stays up
    /// until the message is presented and the popups are closed.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.ReloadThen(() =>
    {
        ClanOutcomes.Present(result);
        ClanOutcomes.CloseAllPopups();
        LoadingOverlay.Hide();
    });

    public void Notify(ClanActionFailureResult result)
    {
        LoadingOverlay.Hide();
        ClanOutcomes.PresentFailure(result);
    }
}

/// <summary>Offers the clan's last member, who cannot leave it, to disband it instead.</summary>
public sealed class Popup_LeaderLeaveClanMessage() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public const string Title = "آخرین عضو اتحاد";
    /// <summary>
    /// Warns that the clan and its history are erased for good, so the wording has to stay true of
    /// the action given to Setup.
    /// </summary>
    public const string Text = "شما تنها عضو این اتحاد هستید و نمی‌توانید آن را ترک کنید. اگر بخواهید، می‌توانید اتحاد را منحل کنید؛ " +
        "با انحلال، اتحاد و تاریخچه‌اش برای همیشه پاک می‌شود.";
    public const string Confirm = "انحلال اتحاد";

    private readonly Paragraph text = new(Text);

    public GameButton button { get; } = new(Tone.Danger, Confirm);

    public void Setup(Action? confirmAction)
    {
        // A null action is passed on as null; wrapping it would give the button a handler that
        // throws when tapped.
        button.SetClicked(confirmAction is null ? null : () => confirmAction());
        Node.RebuildLayout();
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    /// <summary>
    /// The frame and the refusing button share ClosePopup, while the confirm button runs the given
    /// action and does not close the dialog itself.
    /// </summary>
    protected override Node Layout() => new DialogFrame(Title, ClosePopup, Tone.Danger)
    {
        text.FillWidth(),
        new Row(Gap.Medium) { button, new GameButton(Tone.Quiet, ClanConfirmations.No, ClosePopup) },
    };
}
