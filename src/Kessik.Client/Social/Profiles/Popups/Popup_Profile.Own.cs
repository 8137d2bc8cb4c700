/*
 * Fills the card for the signed-in player and runs the avatar and name editing that belongs to it.
 * One Setup shows the whole record; the other leaves only an avatar picker that reports each
 * choice to its caller. Editing is a mode with no flag of its own: it is on while the avatar
 * editor's node is active, and SetEditState swaps that node against the data section, the id and
 * the footer. Previews change only the picture, while currentAvatarId keeps the last confirmed
 * avatar for a cancel to return to.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ports;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Profiles;

// The player's own card, and its editors.
public sealed partial class Popup_Profile
{
    private const string FirstAvatarChoice = "2";

    private readonly EditProfileAvatarPopup editProfileAvatarPopup = new();
    private readonly ProfileGoldenNameTogglePresenter profileGoldenNameTogglePresenter = new();
    private readonly ChangeAccountFlowPresenter changeAccountFlowPresenter = new();
    private readonly SyncAccountFlowPresenter syncAccountFlowPresenter = new();
    private readonly Column myPlayerSection = new(Gap.Small), footer = new(Gap.Medium);
    private readonly InventorySection inventoryMain = ServiceLocator.Find<InventorySections>().Make();
    private string currentAvatarId = "";

    /// <summary>
    /// Read from the store on each use, so the funnel events below stop as soon as the field is no
    /// longer 1.
    /// </summary>
    private static bool IsNewPlayer => DataStore.Field<IsThisUsersFirstGameplaySession>().value == 1;

    private static UserProfile? OwnProfile => ServiceLocator.Find<UserModelAttributeFetcherService>().FetchProfile();

    private Node editAvatarSection => editProfileAvatarPopup.Node;

    private bool IsEditing => editAvatarSection.Active;

    public Popup_Profile Setup(ProfileDataStructure data, OtherUserAchievmentsModel achievements, AllAchievementDataModel all)
    {
        (itsMe, currentAvatarId) = (true, data.avatarID);
        // The id comes from the store, the avatar and the name from the profile that was passed
        // in. This also registers the card for profile updates.
        InitializeVariables(DataStore.Field<QuorvelID>().Text, currentAvatarId, data.profileName, achievements, all);
        ShowRecord(data.trophyAmount, data.playerWinsAsCity, data.playerWinsAsRizov, data.playerWinsAsRoriva);
        PlayerGoldenNameTheme.Apply(profileName, OwnProfile?.ShownTheme());
        // Replaces the wording meant for another player's card. It is seen only when
        // InitializeVariables found no badges to show.
        noAchievements.Text = "بازی کن تا اولین نشانت رو بگیری.";
        (myPlayerSection.Active, footer.Active) = (true, true);
        profileHiddingTagPresenter.Setup();
        profileGoldenNameTogglePresenter.Setup(OnGoldenNameVisibilityChanged);
        OpenInventorySection();
        return this;
    }

    /// <summary>Nothing but the choice of an avatar, for an account that is being created. Its owner closes it.</summary>
    public void Setup(Action<string> setCurrentSelectedAvatarId)
    {
        itsMe = true;
        SetEditState(true);
        (backButton.Active, backButtonWorks, isBackgroundClickable) = (false, false, false);
        // Run before the editor is set up, so the caller already holds "2" if the player never
        // taps an avatar.
        Choose(FirstAvatarChoice, true);
        editProfileAvatarPopup.Setup(Choose, null, null, CanChangeAvatar);

        // Drops the ownership flag, so a choice made here is drawn in full colour and not as a
        // silhouette.
        void Choose(string avatarId, bool _)
        {
            SetAvatar(avatarId);
            setCurrentSelectedAvatarId(avatarId);
        }
    }

    public void OnEditAvatarButtonClick() => OnEditAvatarButtonClick(closeOnConfirm: false);

    /// <summary>
    /// A second press while editing works as a cancel: with "5" confirmed and "9" previewed, it
    /// shows "5" again and returns to the card.
    /// </summary>
    public void OnEditAvatarButtonClick(bool closeOnConfirm)
    {
        if (IsEditing)
        {
            SetAvatar(currentAvatarId);
            SetEditState(false);
            return;
        }

        SetEditState(true);
        if (IsNewPlayer)
            Bus.Propagate(new AvatarSelectionFunnel(), this);
        // SetAvatar itself is the preview handler: it receives the ownership flag and leaves
        // currentAvatarId alone.
        editProfileAvatarPopup.Setup(SetAvatar, Cancel, Done, CanChangeAvatar);

        // Restores the picture only; leaving edit mode is left to Done or to a second press of the
        // button.
        void Cancel()
        {
            if (IsNewPlayer)
                Bus.Propagate(new BackButtonAvatarSelectionFunnel(), this);
            SetAvatar(currentAvatarId);
        }

        // With (true, "7") the confirmed avatar becomes "7", and the popup closes if
        // closeOnConfirm was set, else the card returns. With (false, "7") the old id stays and
        // the card returns.
        void Done(bool apply, string avatarId)
        {
            if (apply)
                currentAvatarId = avatarId;
            if (apply && closeOnConfirm)
                Close();
            else
                SetEditState(false);
        }
    }

    public void OnEditNameButtonClick()
    {
        LoadingOverlay.Show();
        // The name editor needs the cost the server answers with, so it opens only on success.
        // Both callbacks hide the overlay, since just one of the outcomes would otherwise leave it
        // up.
        ServiceLocator.Find<UserAccountManager>().SendGetChangeProfileRequest(
            cost =>
            {
                LoadingOverlay.Hide();
                Open<Popup_EditProfileName>().Setup(cost);
            },
            () =>
            {
                LoadingOverlay.Hide();
                var message = Open<Popup_Message>();
                message.Setup(
                    title_VerifyOTPExpired, message_FailedToConnectToServer, confirmButtonAction: () => message.Close());
            });
    }

    /// <summary>
    /// Laid out on another player's card too, but hidden until the own Setup activates it; the
    /// footer works the same way.
    /// </summary>
    private Column OwnSection() => myPlayerSection.FillWidth().Hidden().Holding(
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Primary, "تغییر آواتار", OnEditAvatarButtonClick, ButtonSize.Small) { Icon = Glyph.Smile }.Grow(),
            new GameButton(Tone.Secondary, "تغییر نام", OnEditNameButtonClick, ButtonSize.Small) { Icon = Glyph.Edit }.Grow(),
        }.FillWidth(),
        inventoryMain.Button.FillWidth().Hidden(),
        profileGoldenNameTogglePresenter);

    // The own inventory: its button in the card, and its sheet over the whole screen, above the card.
    private void OpenInventorySection() => inventoryMain.Open(Node);

    /// <summary>
    /// True means that the back press was used up here, and Back then goes no further.
    /// </summary>
    private bool CloseInventory()
    {
        if (!inventoryMain.IsOpen)
            return false;
        inventoryMain.RequestClose();
        return true;
    }

    private Column Footer() => footer.FillWidth().With(syncAccountFlowPresenter).With(changeAccountFlowPresenter).Holding(
        new Divider(),
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "ثبت اکانت", syncAccountFlowPresenter.StartSyncAccountFlow, ButtonSize.Small)
                { Icon = Glyph.Link }.Grow(),
            new GameButton(Tone.Quiet, "ورود به حساب", changeAccountFlowPresenter.StartChangeAccountFlow, ButtonSize.Small)
                { Icon = Glyph.Swap }.Grow(),
        }.FillWidth());

    private void SetEditState(bool isOn)
    {
        (footer.Active, dataSection.Active, quorvelId.Node.Active, editAvatarSection.Active) = (!isOn, !isOn, !isOn, isOn);
        title.Text = isOn ? "آواتارت رو انتخاب کن" : "پروفایل";
        (isOn ? editAvatarSection : dataSection).FadeIn();
    }

    private bool CanChangeAvatar() => avatarSpine.CanSetNewDataAsset();

    /// <summary>
    /// Hiding applies a null theme, which is also what a missing profile gives. Showing takes
    /// GetTheme, while Setup starts from ShownTheme.
    /// </summary>
    private void OnGoldenNameVisibilityChanged(bool visible) =>
        PlayerGoldenNameTheme.Apply(profileName, visible ? OwnProfile?.GetTheme() : null);
}
