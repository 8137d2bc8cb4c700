using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>The first step of linking or changing an account: by e-mail, or by mobile number?</summary>
public sealed class Popup_ChooseEmailOrMobile() : BasePopup(ClosedBy.Anything)
{
    private readonly Heading titleText = new();
    private readonly Paragraph messageText = new();
    private readonly Choice mobile = new(Glyph.Phone, Tone.Primary, "موبایل"), email = new(Glyph.Mail, Tone.Secondary, "ایمیل");
    private Action? onEmail, onMobile;

    public void SetupForChangeAccount(string title, string message, Action? onEmail, Action? onMobile) =>
        (titleText.Text, messageText.Text, this.onEmail, this.onMobile) = (title, message, onEmail, onMobile);

    public void SetupForSyncAccount(
        string title, string message, RewardDto emailRewardDto, RewardDto mobileRewardDto, Action? onEmail, Action? onMobile)
    {
        SetupForChangeAccount(title, message, onEmail, onMobile);
        email.Offer(emailRewardDto, isLinked: DataStore.Field<SyncedEmail>().Text != "");
        mobile.Offer(mobileRewardDto, isLinked: DataStore.Field<SyncedMobile>().Text != "");
    }

    public void OnEmailClicked() => onEmail?.Invoke();

    public void OnMobileClicked() => onMobile?.Invoke();

    protected override Node Layout()
    {
        email.Button.SetClicked(OnEmailClicked);
        mobile.Button.SetClicked(OnMobileClicked);
        return new DialogFrame(titleText, () => Close())
        {
            messageText,
            new Row(Gap.Medium) { mobile, email }.With(new NewLoginButtonActivator(email, mobile)),
        };
    }

    private sealed class Choice : Card
    {
        private readonly RewardView reward = new RewardView().Hidden();
        private readonly Chip linked = new Chip("ثبت شده", Tone.Confirm, Glyph.Check).Hidden();

        public Choice(Glyph glyph, Tone tone, string text)
        {
            (Button, Spacing) = (new(tone, text), Gap.Medium);
            Add([new Token(glyph, tone, Extent.Large), new Stack { reward, linked }.Hidden(), Button]);
        }

        public GameButton Button { get; }

        public void Offer(RewardDto offered, bool isLinked)
        {
            reward.Show(offered, namesCurrency: false);
            (reward.Active, linked.Active, Button.Interactable) = (!isLinked, isLinked, !isLinked);
            reward.Parent!.Tall(Extent.Medium).Active = true;
        }
    }
}
