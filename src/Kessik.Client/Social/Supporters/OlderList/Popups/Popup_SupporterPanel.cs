using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>
/// The older writing popup for the player's unused package: a motto and the player's handles on three networks, then a
/// preview. Leaving it gives the package up, once the player has confirmed.
/// </summary>
public sealed class Popup_SupporterPanel() : BasePopup(ClosedBy.Nothing)
{
    public const float ToastSeconds = 3;

    private Popup_Message? messagePopup;

    /// <summary>How the popup opens and closes; its full scale is set when it is set up.</summary>
    public BasePopupAnimation basePopupAnimation => popupAnimation;

    public FixedCustomRTLInputField motto { get; } = new("شعارت را بنویس", lines: 3);

    public FixedCustomRTLInputField telegramId { get; } = new("آی‌دی تلگرام");

    public FixedCustomRTLInputField instagramId { get; } = new("آی‌دی اینستاگرام");

    public FixedCustomRTLInputField rubikaId { get; } = new("آی‌دی روبیکا");

    public GameButton continueButton { get; } = new(Tone.Confirm, "پیش‌نمایش") { Icon = Glyph.Edit };

    public GameButton returnButton { get; } = new(Tone.Danger, "بازگشت", null, ButtonSize.Small);

    public SupporterRowData? supporterData { get; private set; }

    public int packageId { get; private set; }

    /// <summary>What a handle may not hold, in lower case: an address, its parts, or an at sign.</summary>
    public List<string> forbiddenInputs { get; } = ["http", "://", "www.", "/", "@", "t.me", ".com", ".ir", " "];

    public void Setup(int packageId)
    {
        this.packageId = packageId;
        SetMaxScale();
        Node.Active = true;
    }

    public void SetSupporterData()
    {
        if (UserDataInputCheck())
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_SupporterPanelApproval>().Setup(SetupProfileDataStructure());
    }

    /// <summary>Whether a handle holds a forbidden input, which the hint toast then names.</summary>
    public bool UserDataInputCheck()
    {
        foreach (var entry in forbiddenInputs)
        {
            if (new[] { telegramId.Text, rubikaId.Text, instagramId.Text }.Any(id => id.ToLowerInvariant().Contains(entry, StringComparison.Ordinal)))
            {
                ServiceLocator.Find<ToastController>().FireToast(ToastKey.SupporterIdFormatHint, ToastSeconds, TriggerPlace.Instantly);
                return true;
            }
        }

        return false;
    }

    public SupporterRowData SetupProfileDataStructure()
    {
        _ = int.TryParse(DataStore.Field<ID>().Text, NumberStyles.None, CultureInfo.InvariantCulture, out var me);
        return supporterData = new(
            DataStore.Field<ProfileName>().Text, me, motto.Text, Clock.LocalNow.DateTime.ToString(CultureInfo.CurrentCulture),
            telegramId.Text, instagramId.Text, rubikaId.Text, DataStore.Field<AvatarID>().Text, null, "", isUsed: true, packageId, null);
    }

    public void ClosePopup() => messagePopup = PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        title_supporterDiscad, message_supporterDiscard, SupporterListTexts.Yes, SupporterListTexts.No, Discard, CloseMessagePopup,
        mustDisableBackgroundButton: true);

    /// <summary>Gives the package up: it is used without a panel to show.</summary>
    public void Discard()
    {
        Close(null, 0.1f);
        messagePopup?.Close(null, 0.1f);
        PostSupporterData(packageId, visible: false);
    }

    public void CloseMessagePopup() => messagePopup?.Close(null, 0.1f);

    public void PostSupporterData(int packageId, bool visible) => ServiceLocator.Find<SupporterManager>().PostSupporterPackageToServer(
        OnPostSupporterDataRequestComplete, OnPostSupporterDataRequestFail, packageId, supporterData, visible);

    protected override Node Layout()
    {
        continueButton.SetClicked(SetSupporterData);
        returnButton.SetClicked(ClosePopup);
        return new DialogFrame("پنل حامی")
        {
            motto.FillWidth(),
            new Caption("فقط خود آی‌دی را بنویس", Tone.Secondary).AtStart(),
            telegramId.FillWidth(),
            instagramId.FillWidth(),
            rubikaId.FillWidth(),
            continueButton.FillWidth(),
            returnButton,
        }.Named("SupporterPanel");
    }

    private void OnPostSupporterDataRequestComplete(PostSupporterDataResponseData answer) => Log.Info("Support Has Been Sent.");

    private void OnPostSupporterDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);
}
