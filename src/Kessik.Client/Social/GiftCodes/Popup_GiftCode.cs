/*
 * Redeems a gift code typed by the player. The button and the field's submit both lead to
 * OnSubmitButtonPressed, which ignores blank input, registers a message for each of two refusal
 * codes and starts Submit under the loading overlay. A success announces the profile change, asks
 * for fresh wallet data and replaces this popup with a message; a refusal only lifts the overlay.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.GiftCodes;

/// <summary>Where the player types a code that the makers gave out. A refused code stays in the field, to be mended.</summary>
public sealed class Popup_GiftCode() : BasePopup(ClosedBy.Back | ClosedBy.Force)
{
    private const int LongestCode = 32;

    private readonly TextField inputGiftCode = new("کد هدیه رو اینجا بنویس", Glyph.Gift) { Input = { CharacterLimit = LongestCode } };
    private readonly GameButton submitButton = new(Tone.Primary, "ثبت کد", size: ButtonSize.Large) { Icon = Glyph.Check };

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    public Popup_GiftCode Setup()
    {
        Visible = true;
        AudioManager.Play(SoundType.OpenPopup);
        return this;
    }

    public void OnSubmitButtonPressed()
    {
        if (string.IsNullOrWhiteSpace(inputGiftCode.Text))
            return;

        // Clears the previous refusal, so an old message does not stand under the code now being
        // tried.
        inputGiftCode.Error = null;
        var request = new GiftCodeRequest(inputGiftCode.Text);
        // Registered before the request is sent, since Submit itself shows no reason when the
        // request fails.
        request.AddSpecificError("code_already_used", _ => inputGiftCode.Error = GiftCodePopupStaticTexts.CodeHasBeenUsedBefore);
        request.AddSpecificError("gift_code_not_found", _ => inputGiftCode.Error = GiftCodePopupStaticTexts.CodeIsInvalid);
        LoadingOverlay.Show();
        CalledBack.Flow(() => Submit(request));
    }

    // A refusal has shown its reason under the field already, through the request's handlers of its codes.
    private async Task Submit(GiftCodeRequest request)
    {
        if (!await request.Succeeds())
        {
            // The popup stays open with its text, so the player can correct the code and submit
            // again.
            LoadingOverlay.Hide();
            return;
        }

        Bus.Propagate(new UserProfileWasUpdated(), this);
        LoadingOverlay.Hide();
        // Not awaited: the wallet event goes out from the callback, while the popup closes without
        // waiting for it.
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(
            () => Bus.Propagate(new WalletDataWasUpdated(), this), null);
        OnRequestSuccess();
    }

    public void OnRequestSuccess()
    {
        ClosePopup();
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_GiftCode, message_GiftCode);
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("کد هدیه", ClosePopup)
    {
        new Paragraph("کدی که از کسیک گرفتی رو بنویس تا هدیه‌اش به حسابت بیاد."),
        inputGiftCode.With(field => field.Submitted += _ => OnSubmitButtonPressed()),
        submitButton.With(button => button.SetClicked(OnSubmitButtonPressed)),
    };
}
