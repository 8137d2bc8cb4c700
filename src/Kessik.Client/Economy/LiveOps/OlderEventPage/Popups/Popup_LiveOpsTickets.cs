/*
 * Lists the player's tickets for an event, with a banner and an optional link below. Setup stores
 * its arguments, builds one row for each ticket and starts the banner's load, all before its only
 * await, which is for the link's icon; the list therefore never waits for that download. The link
 * is checked twice, once to show its button and again when it is opened. The guide is left to the
 * caller's callback.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>The player's tickets of an event, its banner, the ticket guide and a footer link to the event's page.</summary>
public sealed class Popup_LiveOpsTickets() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner(LiveOpsArt.BannerWidth, 240);
    private readonly Caption noTickets = new Caption("هنوز بلیتی نگرفته‌ای؛ هر بازی تمام‌شدهٔ رویداد یک بلیت می‌آورد.", Tone.Quiet).Hidden();
    /// <summary>
    /// Holds the rows in the order of tickets, next to the same rows in the scroll content;
    /// AddTicketsToUI adds to both.
    /// </summary>
    private readonly List<TicketSingleObject> rows = [];

    public Template<TicketSingleObject> ticketObj { get; init; } = new(() => new());

    public Column ticketsScrollContent { get; } = new(Gap.Small);

    public Image socialMediaIcon { get; } = new Image(mode: ImageMode.Fit) { BlocksInput = false }.Sized(Extent.Small).Hidden();

    public GameButton linkText { get; } = new(Tone.Secondary, "صفحهٔ رویداد", null, ButtonSize.Small);

    public RoundButton ticketIntroductionButton { get; } = new(Glyph.Info, Tone.Secondary);

    public Image bannerImage => banner.Picture;

    public string linkURL { get; private set; } = "";

    /// <summary>
    /// The caller's own list, not a copy, so a later change to that list is seen here without new
    /// rows being made for it.
    /// </summary>
    public IReadOnlyList<LiveOpsTicketData> tickets { get; private set; } = [];

    public IReadOnlyList<TicketSingleObject> Rows => rows;

    public Action? openTicketIntroductionCallback { get; private set; }

    public async Task Setup(
        List<LiveOpsTicketData>? tickets, string? linkText, string? linkURL, string? bannerLinkURL, string? socialIconUrl,
        Action? ticketPopupCallback)
    {
        _ = Node;
        (this.linkURL, this.tickets, openTicketIntroductionCallback) = (linkURL ?? "", tickets ?? [], ticketPopupCallback);
        // Without a text from the server the button keeps the label it was made with.
        if (!string.IsNullOrEmpty(linkText))
            this.linkText.Text = linkText;
        // An empty address or one that is not a web link hides the button, whatever its label.
        this.linkText.Active = LiveOpsArt.IsWebLink(this.linkURL);
        AddTicketsToUI();
        LiveOpsArt.Load(bannerLinkURL, banner.Picture);
        if (!string.IsNullOrEmpty(socialIconUrl))
        {
            var sprite = await ServiceLocator.Find<ImageLoadManager>().TryDownloadImageFromURL(socialIconUrl);
            // The popup may have closed during the download. A null sprite leaves the icon hidden,
            // so no empty picture stands beside the link.
            if (socialMediaIcon.IfAlive() is { } icon)
                (icon.Sprite, icon.Active) = (sprite, sprite is not null);
        }
    }

    /// <summary>
    /// Only appends: calling it again for the same tickets would add each of them a second time.
    /// </summary>
    public void AddTicketsToUI()
    {
        foreach (var ticket in tickets)
        {
            var row = ticketObj.Instantiate(ticketsScrollContent);
            // The code is the server's, and a player may quote it; on screen it reads in Persian digits, as every number does.
            row.SetTicketText(Persian.Code(ticket.Ticket));
            rows.Add(row);
        }

        noTickets.Active = tickets.Count == 0;
    }

    /// <summary>Opens the footer's link in the browser, when it is a web address.</summary>
    public void OpenInstagramURL()
    {
        // Checked again although Setup hides the button for such a link, because this method is
        // public and can be called without the button.
        if (LiveOpsArt.IsWebLink(linkURL))
            Device.OpenLink(linkURL);
        else
            Log.Warning("[LiveOps] refused a tickets link that is not a web address");
    }

    public void OpenTicketIntroductionPopup() => openTicketIntroductionCallback?.Invoke();

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout()
    {
        // Both buttons are made without an action, since initializers cannot refer to instance
        // methods, and are joined to theirs here.
        linkText.SetClicked(OpenInstagramURL);
        ticketIntroductionButton.SetClicked(OpenTicketIntroductionPopup);
        return new DialogFrame("بلیت‌های من", ClosePopup)
        {
            banner.Place.At(Anchor.Center),
            new Row(Gap.Small) { new Caption("هر بلیت یک بازی تمام‌شده", Tone.Quiet), new Node().FillWidth(), ticketIntroductionButton }.FillWidth(),
            noTickets.FillWidth(),
            new ScrollView(ticketsScrollContent.FillWidth()).FillWidth().Tall(420),
            new Row(Gap.Small) { socialMediaIcon, this.linkText }.At(Anchor.Center),
        };
    }
}
