using Features.LayerOne.Sound;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Profiles;

/// <summary>The section of the profile card in which an avatar is picked and saved.</summary>
public sealed class EditProfileAvatarPopup : Component
{
    private readonly GameButton confirmButton;
    private readonly SignupSignInSelectAvatarController signupSignInSelectAvatarController;
    private string avatarID = "";
    private Action<string, bool>? setAvatarTemp;
    private Action? onCancel;
    private Action<bool, string>? doneAction;

    public EditProfileAvatarPopup()
    {
        confirmButton = new(Tone.Confirm, "تأیید", OnConfirmButtonClick, ButtonSize.Large) { Icon = Glyph.Check };
        signupSignInSelectAvatarController = new(confirmButton);
    }

    /// <param name="setAvatarTemp">Previews a pick, and is told whether the player owns it.</param>
    /// <param name="doneAction">Gets whether an avatar was saved, and which.</param>
    public EditProfileAvatarPopup Setup(
        Action<string, bool>? setAvatarTemp, Action? onCancel, Action<bool, string>? doneAction, Func<bool> canChangeAvatar)
    {
        AudioManager.Play(SoundType.ClosePopup);
        (this.setAvatarTemp, this.onCancel, this.doneAction) = (setAvatarTemp, onCancel, doneAction);

        // A pick that was abandoned last time is no longer on the screen, and must not be what gets saved.
        (avatarID, confirmButton.Interactable) = ("", false);
        signupSignInSelectAvatarController.Setup(SetCurrentSelectedAvatarId, canChangeAvatar);
        return this;
    }

    public void SetCurrentSelectedAvatarId(string avatarId, bool isOwnedAvatar)
    {
        avatarID = avatarId;
        setAvatarTemp?.Invoke(avatarId, isOwnedAvatar);
    }

    public void OnBack()
    {
        doneAction?.Invoke(false, "");
        onCancel?.Invoke();
    }

    public void OnConfirmButtonClick()
    {
        if (avatarID is not [_, ..] picked)
            return;
        LoadingOverlay.Show();
        ServiceLocator.Find<UserAccountManager>().ChangeAvatarIDAndProfileName("", picked, Saved, LoadingOverlay.Hide);

        void Saved()
        {
            LoadingOverlay.Hide();
            if (this.IsAlive())
                doneAction?.Invoke(true, picked);
        }
    }

    protected override Node Layout() => new Column(Gap.Medium) { signupSignInSelectAvatarController, confirmButton }.FillWidth();
}
