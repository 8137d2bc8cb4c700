/*
 * Takes a new name, checks it locally, then sends it to the account manager behind a loading
 * overlay. The confirm button and the field's own submit lead to the same handler. Success
 * announces the new name and the coins spent on the event bus and closes the popup; refusal opens
 * an error message and leaves the popup open. Setup has to come first, since its cost is both the
 * price on the button and the amount reported as spent.
 */
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Profiles;

/// <summary>Asks for a new name. The server charges for it, and refuses a player who cannot pay.</summary>
public sealed class Popup_EditProfileName : BasePopup
{
    private const int LongestName = 12, ShortestName = 2;
    /// <summary>
    /// Anchored at both ends, so one character outside the set fails the whole name: the digit 5
    /// matches, but the Persian ۵ does not.
    /// </summary>
    private const string NamePattern = "^[آا-یA-Za-z0-9_ ]+$", AnalyticsItem = "ChangeName";

    private readonly TextField inputName = new("اسم تازه‌ات رو بنویس", Glyph.User) { Title = "اسم تو سر میز؛ ۲ تا ۱۲ حرف" };
    private readonly GameButton confirmButton;
    private readonly string lengthErrorString = Persian.Digits(ProfileStaticTexts.ProfileNameLengthIsntCorrect);
    private readonly string patternErrorString = ProfileStaticTexts.ProfileNamePatternIsntCorrect;
    private int cost;

    public Popup_EditProfileName() : base(ClosedBy.Anything)
    {
        confirmButton = new(Tone.Primary, "عوضش کن", OnInputNewNameConfirmButtonClick, ButtonSize.Large);
        inputName.Submitted += _ => OnInputNewNameConfirmButtonClick();
    }

    public Popup_EditProfileName Setup(int cost)
    {
        (this.cost, confirmButton.Price) = (cost, (Emblem.Coin, cost));
        return this;
    }

    public void OnInputNewNameConfirmButtonClick()
    {
        var name = inputName.Text;
        // Length is judged before the pattern, and 0 means that it fits: "a" gets the length
        // error, "ab!" the pattern error, and "ab" sets null, which also clears an earlier error.
        inputName.Error = InputFieldChecker.IsInputFieldLengthValid(name, LongestName, ShortestName) != 0
            ? lengthErrorString
            : InputFieldChecker.IsInputFieldMatchedWithRegex(name, NamePattern) ? null
            : patternErrorString;
        // IsClosing stops a late tap or submit from sending a second, charged request while the
        // popup goes away.
        if (inputName.Error is not null || IsClosing)
            return;

        LoadingOverlay.Show();
        ServiceLocator.Find<UserAccountManager>().SendEditProfileNameRequest(name, OnChanged, OnRefused);
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("تغییر نام", ClosePopup) { Spacing = Gap.Huge + Gap.Medium }
        .Holding(inputName, confirmButton);

    /// <summary>
    /// Does not close this popup, so the typed name is still there for another try.
    /// </summary>
    private static void OnRefused()
    {
        AudioManager.Play(SoundType.HardError);
        LoadingOverlay.Hide();
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(title_ChangeProfileNameError, message_ChangeProfileNameError);
    }

    private void OnChanged()
    {
        LoadingOverlay.Hide();
        var bus = ServiceLocator.Find<EventManager>();
        bus.Propagate(new OnChangeName(), this);
        bus.Propagate(
            new ResourceChangedEvent(ResourceFlowType.Sink, ResourceCurrencyType.Coin, cost, AnalyticsItem, AnalyticsItem), this);
        Close();
    }
}
