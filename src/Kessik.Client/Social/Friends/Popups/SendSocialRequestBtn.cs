using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The request form: a player code or a phone number, and the send button. It asks someone to be friends, or, from a group,
/// invites them into it. What it sends is checked here for the player's sake; the server decides.
/// </summary>
public sealed class SendSocialRequestBtn : Component
{
    public const string EmptyForm = "شماره تماس نمیتواند خالی باشد.", OwnNumber = "شماره خودتان است.";
    public const string BadCode = "شناسه را به درستی وارد کنید.", BadNumber = "شماره تماس را به درستی وارد کنید.";
    public const string NoConnection = "خطا در برقراری ارتباط با سرور";

    private const float FadeSeconds = 0.1f, ShakeSeconds = 0.25f, ShakeStrength = 5;
    private const int ShakeJolts = 20;

    private string? defaultError;

    public SendSocialRequestBtn(Identifiers.SendSocialRequest requestType)
    {
        RequestType = requestType;
        sendButton = new GameButton(Tone.Confirm, requestType == Identifiers.SendSocialRequest.SendAddMemberRequest ? "دعوت" : "ارسال درخواست", Execute)
        {
            Icon = Glyph.Send,
        }.Named("SendFriendRequest");
        if (requestType == Identifiers.SendSocialRequest.SendAddMemberRequest)
            message.Text = GroupStaticTexts.GroupInviteSended;
        idInput.Changed += _ => ForgetEmptyForm();
        telNoInput.Changed += _ => ForgetEmptyForm();
    }

    public Identifiers.SendSocialRequest RequestType { get; }

    /// <summary>The player's own number and code, as the form found them when it started: asking oneself is refused here.</summary>
    public string myMobileNo { get; private set; } = "";

    public string myQuorvelId { get; private set; } = "";

    /// <summary>The group to invite into, for the add-member form.</summary>
    public int GroupId { get; set; }

    public TextField idInput { get; } = new TextField("مثلاً QRV-AB12CD34", Glyph.User) { Title = "شناسهٔ بازیکن" }.Named("FriendCodeInput");

    public TextField telNoInput { get; } = new TextField("۰۹۱۲۳۴۵۶۷۸۹", Glyph.Phone) { Title = "یا شمارهٔ تماس" }.Named("FriendPhoneInput");

    /// <summary>Where input errors and the server's refusals are shown.</summary>
    public Paragraph errorText { get; } = new Paragraph("", Tone.Danger) { Active = false }.Named("FriendRequestError");

    /// <summary>Shown once a request has gone.</summary>
    public Paragraph message { get; } = new Paragraph("درخواست فرستاده شد؛ وقتی بپذیرد، در فهرست دوستانت می‌آید.", Tone.Confirm) { Active = false };

    /// <summary>What shows with <see cref="message"/> and goes with it: the popup's button that closes it.</summary>
    public Node? messageButton { get; init; }

    /// <summary>Sends what the form holds. While a sent request's confirmation shows with its own button, it steps aside.</summary>
    public GameButton sendButton { get; }

    /// <summary>Turns a number typed wholly in Persian digits into Latin digits; anything else stays as typed.</summary>
    public static string PersianToEnglish(string text) =>
        text.Length > 0 && text.All(letter => letter is >= '\u06F0' and <= '\u06F9')
            ? new string([.. text.Select(letter => (char)('0' + (letter - '\u06F0')))])
            : text;

    public void Execute()
    {
        switch (RequestType)
        {
            case Identifiers.SendSocialRequest.SendFirendRequest:
            case Identifiers.SendSocialRequest.SendAddMemberRequest:
                Send();
                break;
            default:
                Log.Error("Request Type not set");
                break;
        }
    }

    protected override Node Layout() => new Column(Gap.Medium)
    {
        idInput, telNoInput, errorText, message, messageButton?.Hidden(), sendButton,
    }.FillWidth();

    protected override void Start()
    {
        base.Start();
        (myMobileNo, myQuorvelId) = DataStore.IsOpen ? (DataStore.Field<MobileNumber>().Text, DataStore.Field<QuorvelID>().Text) : ("", "");
    }

    private void Send()
    {
        LoadingOverlay.Show();
        AudioManager.Play(SoundType.ButtonClick);
        ShowMessage(false);
        errorText.Active = false;
        var number = telNoInput.Text.Trim() is "" ? null : PersianToEnglish(telNoInput.Text.Trim());
        // A code is found whatever its case and with blanks around it, as the server finds it.
        var code = idInput.Text.Trim() is "" ? null : Persian.LatinDigits(idInput.Text.Trim());
        if (number is null && code is null)
        {
            ShowError(EmptyForm);
            return;
        }

        if ((number is { } typed && typed == myMobileNo) || (code is { } own && string.Equals(own, myQuorvelId, StringComparison.OrdinalIgnoreCase)))
        {
            defaultError ??= errorText.Text;
            ShowError(OwnNumber);
            return;
        }

        var byPhone = number is not null && InputFieldChecker.IsPhoneNumberValid(number);
        if (!byPhone && !InputFieldChecker.IsQuorvelIdValid(code))
        {
            ShowError(code is not null ? BadCode : BadNumber);
            return;
        }

        var bus = ServiceLocator.Find<EventManager>();
        bus.Propagate(new SocialAddFriend(byPhone ? "ByPhoneNumber" : "ByQuorvelID"), this);
        bus.Propagate(new SocialAddFriend("Total"), this);
        if (RequestType == Identifiers.SendSocialRequest.SendFirendRequest)
        {
            ServiceLocator.Find<SocialServerManager>().AddFriend(Sent, failure =>
            {
                Log.Info("Sending invite to player failed.");
                ShowError(SocialServerManager.Explain(failure));
            }, null, code, number);
        }
        else
        {
            ServiceLocator.Find<GroupServerManager>().SendInviteToPlayer(
                GroupId, Sent, failure => ShowError(failure == "" ? NoConnection : failure), byPhone ? null : code, byPhone ? number : null);
        }
    }

    private void Sent()
    {
        ShowMessage(true);
        LoadingOverlay.Hide();
    }

    private void ShowMessage(bool shown)
    {
        message.Active = shown;
        messageButton?.Active = shown;
        sendButton.Active = !shown || messageButton is null;
    }

    /// <summary>The error fades in and shakes, as every error of the form does, with the hard error's sound.</summary>
    /// <summary>The empty form's error goes as soon as something is typed: it no longer says what the form holds.</summary>
    private void ForgetEmptyForm()
    {
        if (errorText.Active && errorText.Text == EmptyForm && (idInput.Text.Trim() != "" || telNoInput.Text.Trim() != ""))
        {
            errorText.KillTweens(complete: true);
            errorText.Active = false;
        }
    }

    private void ShowError(string text)
    {
        errorText.KillTweens(complete: true);
        errorText.Text = text;
        (errorText.Opacity, errorText.Scale, errorText.Active) = (0, Vector2.One, true);
        errorText.FadeTo(1, FadeSeconds);
        errorText.ShakePosition(new(ShakeStrength, 0), ShakeSeconds, ShakeJolts).Delayed(FadeSeconds);
        AudioManager.Play(SoundType.HardError);
        LoadingOverlay.Hide();
    }
}
