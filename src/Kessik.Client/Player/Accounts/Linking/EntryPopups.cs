using Features.LayerOne.Sound;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>A step of linking or changing an account that asks for one text. A stray tap beside it is ignored.</summary>
public abstract class EntryPopup(TextField inputField) : BasePopup(ClosedBy.Back | ClosedBy.Force)
{
    private readonly Heading titleText = new();
    private readonly Paragraph messageText = new();
    private readonly RewardView reward = [];
    private readonly Well rewardContainer = new Well().Hidden();
    private Action<string>? onEntered;

    public GameButton ConfirmButton { get; } = new(Tone.Confirm, "تأیید") { IsSilent = true };

    protected TextField inputField { get; } = inputField;

    protected Row Buttons { get; } = new(Gap.Medium);

    /// <summary>Whether a confirmation is heard: a click, or the sound of an error.</summary>
    protected virtual bool IsConfirmHeard => true;

    public void OnConfirm()
    {
        if (IsClosing || ConfirmButton.IsBusy)
            return;
        var text = inputField.Text.Trim();
        inputField.Error = FindFault(text);
        if (IsConfirmHeard)
            AudioManager.Play(inputField.Error is null ? SoundType.ButtonClick : SoundType.HardError);
        if (inputField.Error is null)
            onEntered?.Invoke(text);
    }

    /// <returns>Null for a text that may be handed on.</returns>
    protected abstract string? FindFault(string text);

    protected void Setup(string title, string message, RewardDto? syncReward, Action<string> onEntered)
    {
        (titleText.Text, messageText.Text, this.onEntered) = (title, message, onEntered);
        rewardContainer.Active = syncReward is not null;
        if (syncReward is not null)
            reward.Show(syncReward);
    }

    protected override Node Layout()
    {
        ConfirmButton.SetClicked(OnConfirm);
        inputField.Submitted += _ => OnConfirm();
        return new DialogFrame(titleText, () => Close())
        {
            messageText,
            rewardContainer.Holding(new Row(Gap.Medium) { new Paragraph("جایزهٔ تو", Tone.Quiet), reward }),
            inputField,
            Buttons.Holding(ConfirmButton),
        };
    }

    protected override void Start() => inputField.Input.Focus();
}

/// <summary>Asks where the code is to be sent.</summary>
public abstract class AddressPopup(TextField inputField) : EntryPopup(inputField)
{
    public void SetupForChangeEmail(string title, string message, Action<string> onEntered) =>
        Setup(title, message, null, onEntered);

    public void SetupForSyncEmail(string title, string message, RewardDto syncReward, Action<string> onEntered) =>
        Setup(title, message, syncReward, onEntered);
}

public sealed class Popup_EnterEmail() : AddressPopup(AccountFields.Email())
{
    public static bool IsValidEmail(string email) => InputFieldChecker.IsValidEmail(email);

    protected override string? FindFault(string text) => IsValidEmail(text) ? null : "ایمیل وارد شده صحیح نمیباشد";
}

public sealed class Popup_EnterMobile() : AddressPopup(AccountFields.Mobile())
{
    /// <summary>Blanks do not count; the number is handed on as it was typed.</summary>
    public static bool IsValidMobileNumber(string phoneNumber) => InputFieldChecker.IsPhoneNumberValid(phoneNumber, false);

    protected override string? FindFault(string text) => IsValidMobileNumber(text) ? null : "شماره وارد شده صحیح نمیباشد";
}
