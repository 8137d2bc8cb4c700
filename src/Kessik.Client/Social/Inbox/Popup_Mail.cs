/*
 * Shows a single InboxData: Setup fills the widgets that Layout arranges, builds a GameButton for
 * each button entry and starts the countdown routine. Back, the frame's close control and the
 * closing buttons end in Dismiss, which hands the callback from Setup to Close. InboxManager
 * relies on that callback to open the next mandatory message, so a new way of closing has to go
 * through Dismiss too.
 */
using Kessik.Client.App.Reports;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Inbox;

/// <summary>One message, with its countdown and its buttons.</summary>
public sealed class Popup_Mail() : BasePopup(ClosedBy.Back)
{
    private const int DescriptionSummaryCharAmount = 2000;
    private const float TallestText = 640, LogoSide = 220;

    /// <summary>
    /// Indexed by button_color, so the order matters: 0 is Primary and 3 is Danger.
    /// </summary>
    private static readonly Tone[] ButtonLooks = [Tone.Primary, Tone.Secondary, Tone.Confirm, Tone.Danger, Tone.Special];

    private readonly Heading massageTitle = new();
    private readonly Icon logo = new(side: LogoSide);
    private readonly Icon icon = new(side: Extent.Large);
    private readonly Paragraph description = new();
    private readonly Paragraph additionalDescription = new("", Tone.Quiet);
    private readonly Caption timerLeftText = new();
    private readonly Subheading timerText = new("", Tone.Primary);
    private readonly Row buttonContent = new(Gap.Medium);
    private Action? onClose;

    /// <param name="onClose">Runs however the popup is closed, since the start-up queue may be waiting on it.</param>
    public void Setup(InboxData inboxData, Action? onClose)
    {
        this.onClose = onClose;
        massageTitle.Text = inboxData.title ?? "";
        description.Text = MailPicture.CreateDescriptionSummary(inboxData.description, DescriptionSummaryCharAmount);
        (additionalDescription.Text, additionalDescription.Active) =
            (inboxData.additional_description ?? "", inboxData.additional_description is [_, ..]);
        (timerLeftText.Text, timerLeftText.Active) = (inboxData.timer_left_text ?? "", inboxData.timer_left_text is [_, ..]);
        // Without a logo link the icon link is used, and with neither the category's emblem stays.
        logo.ShowMail(
            inboxData.category_type, inboxData.logo_link is [_, ..] ? inboxData.logo_link : inboxData.icon_link, asLogo: true);

        // A category's icon and logo are one emblem, so the icon shows only when the message brings both pictures.
        icon.Active = inboxData is { logo_link: [_, ..], icon_link: [_, ..] };
        if (icon.Active)
            icon.ShowMail(inboxData.category_type, inboxData.icon_link);
        buttonContent.Holding(inboxData.button.Select(button => ButtonOf(button, inboxData))).Active =
            inboxData.button is [_, ..];
        timerText.Active = inboxData.expiration_date is not null;
        StartRoutine(UpdateTimer(inboxData));
    }

    public override void Back() => Dismiss();

    protected override Node Layout() => new DialogFrame(massageTitle, Dismiss)
    {
        new Row(Gap.Medium) { logo, icon },
        new ScrollView(new Column(Gap.Small) { description.FillWidth(), additionalDescription.FillWidth() })
        {
            MaxSize = new(float.PositiveInfinity, TallestText),
        }.FillWidth(),
        timerLeftText,
        timerText,
        buttonContent,
    };

    /// <summary>
    /// Clears the field before closing, so a second call passes null and the callback cannot run
    /// twice for one Setup.
    /// </summary>
    private void Dismiss()
    {
        (var then, onClose) = (onClose, null);
        Close(then);
    }

    /// <summary>
    /// Clamps the colour into the table: -1 gives Primary and 9 gives Special. A function with no
    /// case of its own falls to Dismiss.
    /// </summary>
    private GameButton ButtonOf(MailButtonModel button, InboxData message) => new(
        ButtonLooks[Math.Clamp(button.button_color, 0, ButtonLooks.Length - 1)], button.button_text ?? "",
        button.button_function switch
        {
            ButtonFunction.OpenUrl => () => Device.OpenLink(message.url_link),
            ButtonFunction.OpenBanPopup => () => ServiceLocator.Find<ReportManager>().OpenReportReasonsInformation(),
            ButtonFunction.UseGiftCode => null,
            _ => Dismiss,
        });

    /// <summary>
    /// Ends at once for a message without expiry, whose TimeLeft is null. Otherwise the time left
    /// is read anew on each pass, and past the expiry the text stays at zero instead of going
    /// negative.
    /// </summary>
    private IEnumerable<Yield> UpdateTimer(InboxData message)
    {
        while (message.TimeLeft is { } left)
        {
            left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
            // With 1 day and 5 hours left only the day count shows; with 5 hours and 3 minutes it
            // is 05:03:00.
            timerText.Text =
                Persian.Digits(left.Days >= 1 ? $"{left.Days} روز" : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
            yield return Yield.Seconds(1);
        }
    }
}
