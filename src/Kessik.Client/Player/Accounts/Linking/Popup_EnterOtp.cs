using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>Asks for the one-time code, and offers to send another once a wait has passed.</summary>
public sealed class Popup_EnterOtp() : EntryPopup(AccountFields.Code())
{
    private readonly GameButton resendOtpButton = new(Tone.Secondary);
    private float resendDuration;
    private Action? onResendOtp;
    private Routine? countdown;

    public void SetupForChangeAccount(
        string title, string message, float secondsToWait, Action onResendOtp, Action<string> onOtpEntered) =>
        SetupForSyncAccount(title, message, null, secondsToWait, onResendOtp, onOtpEntered);

    public void SetupForSyncAccount(
        string title, string message, RewardDto? syncReward, float secondsToWait, Action onResendOtp, Action<string> onOtpEntered)
    {
        Setup(title, message, syncReward, onOtpEntered);
        (resendDuration, this.onResendOtp) = (secondsToWait, onResendOtp);
        ResetCountDown();
    }

    /// <summary>A wrong code is only written under the field.</summary>
    protected override bool IsConfirmHeard => false;

    public void OnResendOtpClicked() => onResendOtp?.Invoke();

    public void OnOtpConfirmClicked() => OnConfirm();

    public void ResetCountDown()
    {
        if (!IsActiveAndEnabled)
            return;
        countdown?.Stop();
        resendOtpButton.Interactable = false;
        countdown = StartRoutine(AccountFields.CountDown(
            resendDuration,
            seconds => resendOtpButton.Text = Persian.Digits(seconds) + "ثانیه",
            () => (resendOtpButton.Text, resendOtpButton.Interactable) = ("ارسال مجدد", true)));
    }

    public static bool IsValidOtp(string otpCode) => InputFieldChecker.IsValidOtp(otpCode);

    protected override string? FindFault(string text) => IsValidOtp(text) ? null : "کد زده شده درست نمیاشد";

    protected override Node Layout()
    {
        var frame = base.Layout();
        ConfirmButton.SetClicked(OnOtpConfirmClicked);
        resendOtpButton.SetClicked(OnResendOtpClicked);
        Buttons.Add(resendOtpButton);
        return frame;
    }
}
