/*
 * Holds the popups around an older event (its introduction, the player's tickets and the stake
 * multipliers) and the banner art they share. A popup is created and then filled by its Setup,
 * which touches Node first and writes the texts after. Banners go through LiveOpsArt, which shows
 * the shipped picture until the server's arrives. In the multiplier popup, Setup finds the coin
 * and star items of the winners' package, AddMultipliers builds a row per coefficient, and a
 * tapped row calls OnSelectMultiplier, which updates the rows and keeps the chosen id.
 */
using System.Globalization;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Net.Images;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>The pictures that the event's popups show until the server's arrive, or when they cannot be had.</summary>
internal static class LiveOpsArt
{
    /// <summary>
    /// The height works out at about 316.7. The product is taken from left to right in floating
    /// point; grouping 300 / 720 in brackets would divide whole numbers and give 0.
    /// </summary>
    public const float BannerWidth = 760, BannerHeight = BannerWidth * 300 / 720;

    /// <summary>A banner's place: the kit's flourish on a dark pane, which the server's picture covers once it arrives.</summary>
    public static (Node Place, Image Banner) Banner(float width = BannerWidth, float height = BannerHeight)
    {
        // Hidden until Load gives it a sprite, so the flourish and the icon show in the meantime.
        var banner = new Image(mode: ImageMode.Cover) { BlocksInput = false }.Hidden();
        var place = new Stack
        {
            new Pane(Coat.Ink, 1, Corner.Medium) { GoldEdge = 2 }.Fill(),
            new Picture(Scenery.Flourish).Wide(width * 0.6f),
            new Icon(Emblem.Tea, Extent.Large).At(Anchor.Center),
            banner.Fill(new Insets(4, 4)),
        }.Wide(width).Tall(height);
        return (place, banner);
    }

    /// <summary>Puts the server's picture on the banner when it arrives; a link that fails leaves the shipped picture.</summary>
    public static void Load(string? url, Image banner)
    {
        // Without a link there is no request, and the shipped picture stays.
        if (string.IsNullOrEmpty(url))
            return;
        ServiceLocator.Find<ImageLoadManager>().SetImage(url, sprite =>
        {
            // An error while the picture is applied is logged and stops here, so it does not
            // travel back into the image loader that made the call.
            try
            {
                // The popup may have closed before the picture came. The sprite and Active are set
                // together because the image starts hidden.
                if (banner.IfAlive() is { } alive)
                    (alive.Sprite, alive.Active) = (sprite, true);
            }
            catch (Exception error)
            {
                Log.Info($"[LiveOps] The banner's picture was not applied: {error.Message}");
            }
        });
    }

    /// <summary>
    /// The invariant culture keeps the device's region out of the text before its digits are turned
    /// into Persian ones; no group separators are added.
    /// </summary>
    public static string Digits(long number) => Persian.Digits(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether a server's link may be opened: only http and https.</summary>
    public static bool IsWebLink(string? link) => WebLinks.IsWebLink(link);
}

/// <summary>An event's introduction: its banner, title, description and a button that closes it.</summary>
public sealed class Popup_LiveOpsIntroduction() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner();

    public Heading title { get; } = new();

    public Paragraph description { get; } = new();

    /// <summary>
    /// Created without text or action: Setup gives it the text and Layout the click.
    /// </summary>
    public GameButton Button { get; } = new(Tone.Confirm, "", null, ButtonSize.Medium);

    public Image bannerImage => banner.Picture;

    public string bannerUrl { get; private set; } = "";

    /// <summary>
    /// Each empty or missing text falls back to the shared leaderboard wording, while a missing
    /// banner link leaves the shipped picture. Returns the popup itself so that calls can be
    /// chained.
    /// </summary>
    public Popup_LiveOpsIntroduction Setup(string? title, string? description, string? buttonText, string? popupBannerUrl)
    {
        _ = Node;
        this.title.Text = string.IsNullOrEmpty(title) ? LeaderboardStaticTexts.BannerTitle : title;
        this.description.Text = string.IsNullOrEmpty(description) ? LeaderboardStaticTexts.BannerDescription : description;
        Button.Text = string.IsNullOrEmpty(buttonText) ? LeaderboardStaticTexts.BannerPopupButtonText : buttonText;
        bannerUrl = popupBannerUrl ?? "";
        LiveOpsArt.Load(bannerUrl, banner.Picture);
        return this;
    }

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout()
    {
        // Wired here because a property initializer cannot refer to an instance method.
        Button.SetClicked(ClosePopup);
        return new DialogFrame(title, ClosePopup) { banner.Place.At(Anchor.Center), description.FillWidth(), Button.At(Anchor.Center) };
    }
}

/// <summary>The player's tickets of an event, its banner, the ticket guide and a footer link to the event's page.</summary>
public sealed class Popup_LiveOpsTickets() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    /// <summary>
    /// Lower than the usual banner, 240 against about 317.
    /// </summary>
    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner(LiveOpsArt.BannerWidth, 240);
    private readonly Caption noTickets = new Caption("هنوز بلیتی نگرفته‌ای؛ هر بازی تمام‌شدهٔ رویداد یک بلیت می‌آورد.", Tone.Quiet).Hidden();
    /// <summary>
    /// The rows in the order they were added, exposed read-only through Rows.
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
    /// The list that was handed to Setup, not a copy, so later changes to that list show here but
    /// not in the rows already built.
    /// </summary>
    public IReadOnlyList<LiveOpsTicketData> tickets { get; private set; } = [];

    public IReadOnlyList<TicketSingleObject> Rows => rows;

    public Action? openTicketIntroductionCallback { get; private set; }

    /// <summary>
    /// Everything except the social icon is in place before the first await, so the popup is
    /// already filled when the call returns its task. Without an icon link the task is complete by
    /// then.
    /// </summary>
    public async Task Setup(
        List<LiveOpsTicketData>? tickets, string? linkText, string? linkURL, string? bannerLinkURL, string? socialIconUrl,
        Action? ticketPopupCallback)
    {
        _ = Node;
        (this.linkURL, this.tickets, openTicketIntroductionCallback) = (linkURL ?? "", tickets ?? [], ticketPopupCallback);
        // An empty text keeps the button's own wording.
        if (!string.IsNullOrEmpty(linkText))
            this.linkText.Text = linkText;
        // The button is hidden unless the link is a web address, so a missing link leaves no dead
        // button.
        this.linkText.Active = LiveOpsArt.IsWebLink(this.linkURL);
        AddTicketsToUI();
        LiveOpsArt.Load(bannerLinkURL, banner.Picture);
        if (!string.IsNullOrEmpty(socialIconUrl))
        {
            // A null sprite keeps the icon hidden. The popup may also have closed during the
            // download, so the icon is checked before it is touched.
            var sprite = await ServiceLocator.Find<ImageLoadManager>().TryDownloadImageFromURL(socialIconUrl);
            if (socialMediaIcon.IfAlive() is { } icon)
                (icon.Sprite, icon.Active) = (sprite, sprite is not null);
        }
    }

    /// <summary>
    /// Adds a row for each ticket in the list's order and removes none, so it expects to run once
    /// per popup; Setup already calls it.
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

        // Set either way, so the hint shows for an empty list and is hidden for any other.
        noTickets.Active = tickets.Count == 0;
    }

    /// <summary>Opens the footer's link in the browser, when it is a web address.</summary>
    public void OpenInstagramURL()
    {
        // Checked again although Setup hides the button for other links, because this method is
        // public and can be called without it. The warning leaves the link itself out.
        if (LiveOpsArt.IsWebLink(linkURL))
            Device.OpenLink(linkURL);
        else
            Log.Warning("[LiveOps] refused a tickets link that is not a web address");
    }

    public void OpenTicketIntroductionPopup() => openTicketIntroductionCallback?.Invoke();

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout()
    {
        // As with the introduction's button, the clicks are attached here because initializers
        // cannot name instance methods.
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

/// <summary>An event's stake multipliers, one row each: what a seat pays and what a win brings at that multiplier.</summary>
public sealed class Popup_LiveopsMultiplier() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly Caption failure = new Caption("", Tone.Quiet).Hidden();

    public Template<LiveOpsMultiplierSingle> rowTemplate { get; init; } = new(() => new());

    public Column multiplierScrollContent { get; } = new(Gap.Small);

    public List<LiveOpsMultiplierSingle> _liveOpsMultiplierSingles { get; } = [];

    /// <summary>
    /// The id of the chosen coefficient, not its place in the list; 0 until a row is tapped.
    /// </summary>
    public int currentSelectedCoef { get; private set; }

    /// <summary>
    /// Despite the name, the position of the coin item in the winners' package, as DetectItem
    /// returns it; -1 means not found.
    /// </summary>
    public int winnerPackageCoinItemId { get; private set; } = -1;

    public int winnerPackageStarItemId { get; private set; } = -1;

    /// <summary>
    /// Null while the failure line is hidden, so a value here means that Setup built no rows.
    /// </summary>
    public string? FailureText => failure.Active ? failure.Text : null;

    /// <summary>A winners' package without coins or stars shows no rows, and says so.</summary>
    public void Setup(List<LiveOpsCoefficientsData> coefs, MatchTypeData matchTypeData)
    {
        _ = Node;
        // The names are matched to the letter, case included, so the capital in the first and the
        // small letter in the second both matter.
        winnerPackageCoinItemId = DetectItem(matchTypeData, "Coin");
        winnerPackageStarItemId = DetectItem(matchTypeData, "star");
        // Both places are needed, since AddMultipliers uses them as indexes and -1 would throw.
        // Leaving here keeps the popup open with the failure line and no rows.
        if (winnerPackageCoinItemId < 0 || winnerPackageStarItemId < 0)
        {
            Log.Error("Winner package items could not be found");
            (failure.Text, failure.Active) = ("ضریب‌های این رویداد را نمی‌شود نشان داد.", true);
            return;
        }

        AddMultipliers(coefs, matchTypeData);
    }

    /// <summary>The place of the winners' first item of that currency, by its exact name; -1 when there is none.</summary>
    public static int DetectItem(MatchTypeData matchTypeData, string currencyName)
    {
        var items = matchTypeData.winnerPackage.packageItem;
        // The first match wins: for Coin, star, Coin, a search for Coin gives 0.
        for (var place = 0; place < items.Count; place++)
        {
            if (items[place].currencyName == currencyName)
                return place;
        }

        return -1;
    }

    /// <summary>
    /// Needs both item places to be found first, which Setup makes sure of. An empty list of
    /// coefficients adds no rows.
    /// </summary>
    public void AddMultipliers(List<LiveOpsCoefficientsData> coefsData, MatchTypeData matchTypeData)
    {
        var items = matchTypeData.winnerPackage.packageItem;
        var (coins, stars) = (items[winnerPackageCoinItemId].amount, items[winnerPackageStarItemId].amount);
        for (var order = 0; order < coefsData.Count; order++)
        {
            var coef = coefsData[order];
            var row = rowTemplate.Instantiate(multiplierScrollContent);
            // The coins of a win include the stake: with an entry cost of 100, cost 2, reward 3
            // and 150 winners' coins, the price is 200 and the win 200 + 450 = 650. Special
            // currency 2 with 5 stars gives 10. The casts come before the products so that large
            // stakes do not overflow int.
            row.Setup(
                this, order, coef.id, LiveOpsArt.Digits((long)coef.cost * matchTypeData.entryCost),
                LiveOpsArt.Digits(((long)coef.cost * matchTypeData.entryCost) + ((long)coef.reward * coins)),
                LiveOpsArt.Digits((long)coef.specialCurrency * stars), Persian.Times(coef.coefficientMultiplier));
            // Added in the same order as the loop, so the row's order is also its index here, on
            // which OnSelectMultiplier relies.
            _liveOpsMultiplierSingles.Add(row);
        }
    }

    /// <summary>
    /// Walks the whole list so that choosing one row clears the rest. An index outside the list
    /// clears them all but leaves currentSelectedCoef as it was.
    /// </summary>
    public void OnSelectMultiplier(int index)
    {
        for (var order = 0; order < _liveOpsMultiplierSingles.Count; order++)
        {
            if (order == index)
            {
                _liveOpsMultiplierSingles[order].SetSelected();
                currentSelectedCoef = _liveOpsMultiplierSingles[order].GetId();
            }
            else
            {
                _liveOpsMultiplierSingles[order].SetDeselected();
            }
        }
    }

    public void OnClickSubmit() => ClosePopup();

    public void OnClickCancel() => ClosePopup();

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout() => new DialogFrame("ضریب رویداد", ClosePopup)
    {
        new Caption("با ضریب بالاتر، ورودی و جایزهٔ برد هر دو بیشتر است.", Tone.Quiet).FillWidth(),
        failure.FillWidth(),
        new ScrollView(multiplierScrollContent.FillWidth()).FillWidth().Tall(520),
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "تأیید", OnClickSubmit, ButtonSize.Medium),
            new GameButton(Tone.Secondary, "انصراف", OnClickCancel, ButtonSize.Medium),
        }.At(Anchor.Center),
    };
}

/// <summary>One multiplier: its price, the coins and stars a win brings, and the multiplier itself; a tap selects it.</summary>
public sealed class LiveOpsMultiplierSingle : Component
{
    private readonly Pane buttonImage = new(Coat.Panel, 1, Corner.Medium);
    private readonly Coat selectedButtonImage = Coat.Line, deselectedButtonImage = Coat.Panel;
    private Popup_LiveopsMultiplier? _popupLiveopsMultiplier;
    /// <summary>
    /// The id goes to currentSelectedCoef through GetId, while the order is what a tap reports.
    /// </summary>
    private int id, order;

    public Label priceAmountText { get; } = new Subheading("", Tone.Plain);

    public Label rewardCoinAmountText { get; } = new Subheading("", Tone.Plain);

    public Label rewardStarAmountText { get; } = new Subheading("", Tone.Plain);

    public Label multiplierAmountText { get; } = new Heading("", Tone.Primary);

    public bool IsSelected { get; private set; }

    /// <summary>
    /// The texts arrive formatted from AddMultipliers; nothing is computed or checked here.
    /// </summary>
    public void Setup(
        Popup_LiveopsMultiplier popupLiveopsMultiplier, int order, int id, string priceAmountText, string rewardCoinAmountText,
        string rewardStarAmountText, string multiplierAmountText)
    {
        _ = Node;
        (_popupLiveopsMultiplier, this.order, this.id) = (popupLiveopsMultiplier, order, id);
        this.priceAmountText.Text = priceAmountText;
        this.rewardCoinAmountText.Text = rewardCoinAmountText;
        this.rewardStarAmountText.Text = rewardStarAmountText;
        this.multiplierAmountText.Text = multiplierAmountText;
    }

    public int GetId() => id;

    /// <summary>
    /// The selected look is the other coat with a gold edge of 4; SetDeselected restores the panel
    /// coat and takes the edge away.
    /// </summary>
    public void SetSelected() => (IsSelected, buttonImage.Color, buttonImage.GoldEdge) = (true, Pane.ColorOf(selectedButtonImage), 4);

    public void SetDeselected() => (IsSelected, buttonImage.Color, buttonImage.GoldEdge) = (false, Pane.ColorOf(deselectedButtonImage), 0);

    /// <summary>
    /// Reports to the popup and leaves this row's look to it, since the popup knows the other rows;
    /// without a popup the tap is ignored.
    /// </summary>
    public void OnClickMultiplierButton() => _popupLiveopsMultiplier?.OnSelectMultiplier(order);

    protected override Node Layout() => new KitButton(OnClickMultiplierButton)
    {
        buttonImage.Fill(),
        new Row(Gap.Medium)
        {
            multiplierAmountText,
            new Column(Gap.Tiny) { new Caption("ورودی", Tone.Quiet), new Row(Gap.Tiny) { new Icon(Emblem.Coin, Extent.Small), priceAmountText } },
            new Node().FillWidth(),
            new Column(Gap.Tiny)
            {
                new Caption("جایزهٔ برد", Tone.Quiet),
                new Row(Gap.Small)
                {
                    new Row(Gap.Tiny) { new Icon(Emblem.Coin, Extent.Small), rewardCoinAmountText },
                    new Row(Gap.Tiny) { new Icon(Emblem.Star, Extent.Small), rewardStarAmountText },
                },
            },
        }.Fill(new Insets(Gap.Small, Gap.Medium)),
    }.FillWidth().Tall(150).Named("LiveOpsMultiplier");
}
