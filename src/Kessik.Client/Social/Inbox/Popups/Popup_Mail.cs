using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Inbox;

/// <summary>One message, with its countdown and its buttons.</summary>
public sealed class Popup_Mail() : BasePopup(ClosedBy.Back)
{
    private const float TallestText = 640, LogoSide = 220;

    private readonly Heading massageTitle = new();
    private readonly Paragraph description = new();
    private readonly Paragraph additionalDescription = new("", Tone.Quiet);
    private readonly Subheading timerText = new("", Tone.Primary);
    private readonly Caption timerLeftText = new();
    private readonly Row buttonContent = new(Gap.Medium);
    private InboxData _inboxData = new();
    private string _timer = "";
    private Action? onClose;
    private Popup_MailController? controller;

    /// <summary>The length at which the description is cut.</summary>
    public int descriptionSummaryCharAmount { get; init; } = 2000;

    public Icon logo { get; } = new(side: LogoSide);

    public Icon icon { get; } = new(side: Extent.Large);

    /// <summary>The message shown; an empty one until <see cref="Setup"/>.</summary>
    public InboxData inboxData => _inboxData;

    /// <summary>The link of the buttons that open one.</summary>
    public string url { get; private set; } = "";

    /// <summary>The countdown as last shown.</summary>
    public string timer => _timer;

    /// <param name="onClose">Runs however the popup is closed, since the start-up queue may be waiting on it.</param>
    public void Setup(InboxData inboxData, Action? onClose)
    {
        this.onClose = onClose;
        massageTitle.Text = inboxData.title ?? "";
        description.Text = CreateDescriptionSummary(inboxData.description);
        (additionalDescription.Text, additionalDescription.Active) =
            (inboxData.additional_description ?? "", inboxData.additional_description is [_, ..]);
        (timerLeftText.Text, timerLeftText.Active) = (inboxData.timer_left_text ?? "", inboxData.timer_left_text is [_, ..]);

        var inbox = ServiceLocator.Find<InboxManager>();
        logo.ShowMail(inbox.GetLogo(inboxData.category_type), inboxData.logo_link is [_, ..] ? inboxData.logo_link : inboxData.icon_link);

        // A category's icon and logo are one emblem, so the icon shows only when the message brings both pictures.
        icon.Active = inboxData is { logo_link: [_, ..], icon_link: [_, ..] };
        if (icon.Active)
            icon.ShowMail(inbox.GetIcon(inboxData.category_type), inboxData.icon_link);
        (_inboxData, url) = (inboxData, inboxData.url_link ?? "");
        InitializeButtons();
        UpdateTimer();
        controller ??= Node.Attach(new Popup_MailController(this));
    }

    public string CreateDescriptionSummary(string? text) => MailPicture.CreateDescriptionSummary(text, descriptionSummaryCharAmount);

    /// <summary>Closes with the close action, which may show the next mandatory message.</summary>
    public override void Close() => CloseWithAction();

    public override void Back() => CloseWithAction();

    public void OpenUrl() => Device.OpenLink(url);

    protected override Node Layout() => new DialogFrame(massageTitle, CloseWithAction)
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

    // A bare call of Close here would reach the popup base's overload, which knows no close action.
    private void CloseWithAction()
    {
        (var then, onClose) = (onClose, null);
        Close(then, 0.1f);
    }

    private void InitializeButtons()
    {
        var buttons = _inboxData.button.Select(model =>
        {
            var container = new MailButtonDataContainer();
            container.Button.Text = model.button_text ?? "";
            container.SetButtonImage(model.button_color);
            container.SetButtonFunction(model.button_function, this);
            return container.Button;
        });
        buttonContent.Holding(buttons).Active = _inboxData.button is [_, ..];
    }

    private void UpdateTimer()
    {
        timerText.Active = _inboxData.expiration_date is not null;
        if (_inboxData.expiration_date is null)
        {
            timerText.Text = _timer = "";
            return;
        }
        StartRoutine(Countdown());
    }

    // Once the expiry has passed, the countdown stays at nought.
    private IEnumerable<Yield> Countdown()
    {
        while (_inboxData.TimeLeft is { } left)
        {
            left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
            _timer = Persian.Digits(left.Days >= 1 ? $"{left.Days} روز" : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
            timerText.Text = _timer;
            yield return Yield.Seconds(1);
        }
    }
}
