/*
 * Previews a written support panel and sends it on confirmation. Setup stores the row and draws
 * it, and Post sends that same row through SupporterManager, so what was previewed is what is
 * submitted. Going back only closes the preview.
 */
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>The older panel as the list will show it, sent from here.</summary>
public sealed class Popup_SupporterPanelApproval() : BasePopup(ClosedBy.Nothing)
{
    public const float ToastSeconds = 3;

    public SupporterSingleRowController supporterSingleRowController { get; } = new();

    /// <summary>How the popup opens and closes; its full scale is set when it is set up.</summary>
    public BasePopupAnimation basePopupAnimation => popupAnimation;

    public GameButton continueButton { get; } = new(Tone.Confirm, "ثبت") { Icon = Glyph.Send };

    public GameButton returnButton { get; } = new(Tone.Secondary, "ویرایش", null, ButtonSize.Small);

    public SupporterRowData? supporterData { get; private set; }

    /// <summary>
    /// Must run before Post, which does nothing while no row is set.
    /// </summary>
    public void Setup(SupporterRowData supporterData)
    {
        SetMaxScale();
        Node.Active = true;
        this.supporterData = supporterData;
        supporterSingleRowController.Setup(supporterData);
    }

    public void Return() => Close(null, 0.1f);

    public void ClosePopup() => Close(null, 0.1f);

    public void Post()
    {
        if (supporterData is not { } row)
            return;
        Close(null, 0.1f);
        // Every popup is closed before the request goes out, so a failure does not bring the
        // player back to the preview: it only raises the event.
        PopupAndStateManagerInstance.CloseAllPopups();
        // The package id comes from the row, where the writing popup put it. Visible is true here,
        // whereas discarding there uses the package up with false.
        ServiceLocator.Find<SupporterManager>().PostSupporterPackageToServer(
            _ =>
            {
                ServiceLocator.Find<ToastController>().FireToast(ToastKey.SupporterUnderReview, ToastSeconds, TriggerPlace.Instantly);
                Log.Info("Support Has Been Sent.");
            },
            () => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this),
            row.packageId, row, visible: true);
    }

    protected override Node Layout()
    {
        continueButton.SetClicked(Post);
        returnButton.SetClicked(Return);
        return new DialogFrame("پیش‌نمایش پنل حامی", ClosePopup)
        {
            supporterSingleRowController.Node.FillWidth(),
            continueButton.FillWidth(),
            returnButton,
        }.Named("SupporterPanelApproval");
    }
}
