/*
 * Runs the page of one event, whose footer depends on the event's state. Setup keeps the caller's
 * actions, then takes one of three paths: a countdown routine, the live standings, or a request
 * for the winners. The banner, stars and ticket count are filled whatever the state. The winners
 * and the stars come from requests that nobody awaits, so their answers can arrive after the page
 * has closed and are checked for that first. Layout builds the tree with the standings hidden, and
 * Setup shows them.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using LeaderboardType = Kessik.Client.Ports.Leaderboards.LeaderboardType;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>
/// An older event's page: its banner, entry cost, the player's tickets and stars, and a footer for its state: a countdown to
/// the start, the live standings, or the winners. Its buttons start the search, open the tickets and the multipliers.
/// </summary>
public sealed class Popup_LiveOpsMainPage() : BasePopup(ClosedBy.Player)
{
    /// <summary>
    /// ShortBannerAt is the window height kept for everything but the banner, which gets the rest,
    /// though no less than ShortestBanner. A window 1440 high or lower gives the smallest banner,
    /// as 1440 - 1240 = 200.
    /// </summary>
    private const float CloseDelay = 0.1f, ShortestBanner = 200, ShortBannerAt = 1240;

    // Home's bar and its tabs stay over the page, which takes the window between them as home's other pages do.
    private static readonly Insets Margins =
        new(TopBar.UsualHeight + Gap.Huge, Gap.Small, Ui.Navigation.NavigationController.BarHeight + Ui.Navigation.NavigationController.ArchRise + Gap.Small, Gap.Small);

    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner();
    // The controller's actions, kept; the set-up's own runs when the set-up ends.
    private Action? closeAction, onSetupComplete, onStartMatchMaking, onShowTickets, onMultiplierPressed;
    /// <summary>
    /// Set only for an upcoming event, and kept so that OnDestroy can stop it.
    /// </summary>
    private Routine? countdown;

    public EventStandings leaderboardGeneral { get; } = EventStandings.New();

    public Image bannerImage => banner.Picture;

    public Subheading starCount { get; } = new("۰", Tone.Primary);

    public Subheading ticketCount { get; } = new("۰", Tone.Primary);

    public Subheading entryCostCount { get; } = new("", Tone.Primary);

    /// <summary>
    /// The three footers lie in one Stack and all start hidden, so Setup has to show the one that
    /// suits the state.
    /// </summary>
    public Node activeStateFooter { get; } = new Column(Gap.Small) { Name = "Active" }.Hidden();

    public Node finishStateFooter { get; } = new Column(Gap.Small) { Name = "Finished" }.Hidden();

    public Node upcomingStateFooter { get; } = new Column(Gap.Small) { Name = "Upcoming" }.Hidden();

    public Paragraph upcomingDescriptionText { get; } = new();

    public Subheading upcomingTimer { get; } = new("", Tone.Primary);

    public float cupUpdateDelay { get; init; } = 1;

    public LiveOpsState liveOpsState { get; private set; }

    public string upcomingDescription { get; private set; } = "";

    /// <summary>
    /// The time left as the countdown last counted it, not a live reading of the clock; it stays
    /// zero for an event that is not upcoming.
    /// </summary>
    public TimeSpan upcomingTimeSpan { get; private set; }

    public DateTime startTime { get; private set; }

    public int liveOpsID { get; private set; }

    public void Setup(
        string? bannerUrl, int ticketCount, LeaderboardType leaderboardType, Action? closeAction, Action? onSetupComplete,
        Action? onStartMatchMaking, Action? onShowTickets, Action? onMultiplierPressed, int entryCost, LiveOpsState liveOpsState,
        string? upcomingDescription, DateTime startTime, int liveopsID)
    {
        // Layout hides the standings, so it must have run before the switch below shows them; a
        // later run would hide them again.
        _ = Node;
        (this.closeAction, this.onSetupComplete, this.onStartMatchMaking, this.onShowTickets, this.onMultiplierPressed) =
            (closeAction, onSetupComplete, onStartMatchMaking, onShowTickets, onMultiplierPressed);
        (this.liveOpsState, this.upcomingDescription, this.startTime, liveOpsID) = (liveOpsState, upcomingDescription ?? "", startTime, liveopsID);
        entryCostCount.Text = Persian.Times(entryCost);
        switch (liveOpsState)
        {
            case LiveOpsState.Upcoming:
                (finishStateFooter.Active, activeStateFooter.Active, upcomingStateFooter.Active) = (false, false, true);
                // Subtracting one DateTime from another ignores their Kind, so startTime has to be
                // in UTC like the clock. A start already past gives a negative span, and the
                // countdown then ends without writing a text.
                upcomingTimeSpan = startTime - LiveOpsClock.UtcNow();
                upcomingDescriptionText.Text = this.upcomingDescription;
                countdown = StartRoutine(UpdateUpcomingTimer());
                break;
            case LiveOpsState.Active:
                // Layout left the standings hidden; an upcoming event never reaches this and keeps
                // them so.
                leaderboardGeneral.Node.Active = true;
                leaderboardGeneral.Setup(leaderboardType);
                (finishStateFooter.Active, activeStateFooter.Active) = (false, true);
                break;
            case LiveOpsState.Finished:
                leaderboardGeneral.Node.Active = true;
                // Not awaited: the footer shows at once, and the rows follow when the server
                // answers.
                Unawaited.Forget(ShowWinners(liveopsID), "LiveOps", "to show the event's winners");
                (finishStateFooter.Active, activeStateFooter.Active) = (true, false);
                break;
        }

        LiveOpsArt.Load(bannerUrl, banner.Picture);
        // The request is started first and the zero written after it, so the zero stands while the
        // wallet is still being asked, and the answer replaces it.
        GetStarAmount();
        UpdateCupAmount(cupUpdateDelay);
        this.ticketCount.Text = LiveOpsArt.Digits(ticketCount);
        // Marks the end of the steps done in this call only; the winners and the stars may still
        // be on their way.
        onSetupComplete?.Invoke();
    }

    public void ClosePopup() => Close(closeAction, CloseDelay);

    /// <summary>
    /// Hands Close the match-making action in place of closeAction, so closing this way does not
    /// pass closeAction on.
    /// </summary>
    public void OnClickStartMatchMaking() => Close(onStartMatchMaking, CloseDelay);

    /// <summary>
    /// Leaves the page open, as the tickets button does; a missing action makes the press do
    /// nothing.
    /// </summary>
    public void OnMultiplierButtonPressed() => onMultiplierPressed?.Invoke();

    public void OnTicketsButtonPressed()
    {
        AudioManager.Play(SoundType.ButtonClick, 1);
        onShowTickets?.Invoke();
    }

    /// <summary>The player's stars from the wallet; a failure leaves what is shown.</summary>
    public void GetStarAmount() => Unawaited.Forget(ShowStars(), "LiveOps", "to show the player's stars");

    /// <summary>Shows no stars until the wallet answers.</summary>
    public void UpdateCupAmount(float waitTime)
    {
        starCount.Text = LiveOpsArt.Digits(0);
        After(waitTime, null);
    }

    public static string GetFormattedTimeSpan(TimeSpan timeSpan) => Events.LiveOpsText.Words(timeSpan);

    protected override Node Layout()
    {
        upcomingStateFooter.Add([upcomingDescriptionText.FillWidth(), new Row(Gap.Small) { new Caption("تا شروع رویداد", Tone.Quiet), upcomingTimer }]);
        activeStateFooter.Add([new Subheading("رده‌بندی رویداد", Tone.Plain)]);
        finishStateFooter.Add([new Subheading("برنده‌های رویداد", Tone.Plain)]);
        // On a short window the banner is drawn smaller, in its own proportions, to leave the standings in view.
        var bannerHeight = Math.Clamp(Stage.Size.Y - ShortBannerAt, ShortestBanner, LiveOpsArt.BannerHeight);
        // The width follows from the clamped height by the art's own ratio, so a change to the
        // height alone keeps the picture undistorted.
        banner.Place.Sized(bannerHeight * LiveOpsArt.BannerWidth / LiveOpsArt.BannerHeight, bannerHeight);
        // On a short window the page scrolls whole, banner, standings and all, as home's other pages do; the start stays.
        var page = new Column(Gap.Medium)
        {
            banner.Place.At(Anchor.Center),
            new Row(Gap.Medium)
            {
                new Row(Gap.Tiny) { new Icon(Emblem.Star, Extent.Small), starCount },
                new Row(Gap.Tiny) { new Icon(Emblem.Ticket, Extent.Small), ticketCount },
                new Row(Gap.Tiny) { new Caption("ورودی", Tone.Quiet), new Icon(Emblem.Coin, Extent.Small), entryCostCount },
                new Node().FillWidth(),
                new GameButton(Tone.Secondary, "بلیت‌ها", OnTicketsButtonPressed, ButtonSize.Small),
                new GameButton(Tone.Secondary, "ضریب", OnMultiplierButtonPressed, ButtonSize.Small),
            }.FillWidth(),
            new Stack { upcomingStateFooter.FillWidth(), activeStateFooter.FillWidth(), finishStateFooter.FillWidth() }.FillWidth(),
            leaderboardGeneral.Node.FillWidth().Hidden(),
        };
        return new DialogFrame((Heading?)null, ClosePopup, Tone.Primary)
        {
            new ScrollView(page.FillWidth()) { Name = "LiveOpsOlderPage" }.FillWidth().Grow(),
            new GameButton(Tone.Primary, "شروع بازی", OnClickStartMatchMaking, ButtonSize.Large).At(Anchor.Center),
        }.With(frame => (frame.Spacing, frame.TallestShare) = (Gap.Medium, 1)).With(frame => frame.Body.Fill()).Fill(Margins);
    }

    protected override void OnDestroy()
    {
        // Stopped before the base tears the popup down, so the routine does not go on writing to
        // the timer's text; null when no countdown was started.
        countdown?.Stop();
        base.OnDestroy();
    }

    /// <summary>The winners of the event's last round, once the server names them; a failure shows none.</summary>
    private async Task ShowWinners(int liveopsID)
    {
        // A failure becomes null and an answer without winners an empty list, which keeps the two
        // apart: only the list goes on to the standings.
        var winners = await new GetAllLiveOpsWinnersRequest(liveopsID)
            .Ask(answer => answer.GetLiveOpsWinners() ?? [], _ => (List<LeaderboardRowData>?)null);
        // The player may have closed the page during the await, and the standings must not be
        // touched then.
        if (winners is not null && !IsDestroyed)
            leaderboardGeneral.SetupLiveopsWinnersRowDatas(winners);
    }

    private async Task ShowStars()
    {
        // The cast to int? lets null stand for a failure, so that a true count of zero is still
        // shown.
        var stars = await new GetWalletRequest { handleError = false }
            .Ask(answer => (int?)answer.WalletResponseDeserializer.starCount, _ => null);
        // The label may have been destroyed during the await; IfAlive then gives null and the
        // assignment is skipped.
        if (stars is { } count)
            starCount.IfAlive()?.Text = LiveOpsArt.Digits(count);
    }

    private IEnumerable<Yield> UpdateUpcomingTimer()
    {
        // The parts of a negative TimeSpan are all zero or below, so a past start ends the loop at
        // once, as does less than one full second. From 2.5 seconds it shows 1.5, then 0.5, and
        // stops, since the Seconds part of 0.5 is 0.
        while (upcomingTimeSpan.Days > 0 || upcomingTimeSpan.Hours > 0 || upcomingTimeSpan.Minutes > 0 || upcomingTimeSpan.Seconds > 0)
        {
            // Taken off before the text is written, so the first text is already one second below
            // the span Setup worked out.
            upcomingTimeSpan -= TimeSpan.FromSeconds(1);
            upcomingTimer.Text = GetFormattedTimeSpan(upcomingTimeSpan);
            yield return Yield.Seconds(1);
        }
    }
}
