/*
 * Shows an older event's page and, in a second component, the rows of an event's leaderboard. The
 * page's Layout builds the footers and the standings hidden; Setup then stores the callbacks,
 * reveals what suits the event's state and starts the countdown or the winners' request. Banner,
 * stars and winners arrive later through callbacks, so those check that their target still exists.
 * The leaderboard component is handed its type and callback by Setup, asks LeaderboardManager for
 * the last period, and rebuilds its rows from the history the manager then holds.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Leaderboards;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using LeaderboardType = Kessik.Client.Social.Leaderboards.LeaderboardType;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>
/// An older event's page: its banner, entry cost, the player's tickets and stars, and a footer for its state: a countdown to
/// the start, the live standings, or the winners. Its buttons start the search, open the tickets and the multipliers.
/// </summary>
public sealed class Popup_LiveOpsMainPage() : BasePopup(ClosedBy.Player)
{
    /// <summary>
    /// CloseDelay is passed to Close with whichever callback ends the page. The other two bound the
    /// banner: Layout subtracts ShortBannerAt from the window's height and lets the result fall no
    /// lower than ShortestBanner.
    /// </summary>
    private const float CloseDelay = 0.1f, ShortestBanner = 200, ShortBannerAt = 1240;

    // Home's bar and its tabs stay over the page, which takes the window between them as home's other pages do.
    private static readonly Insets Margins =
        new(TopBar.UsualHeight + Gap.Huge, Gap.Small, Ui.Navigation.NavigationController.BarHeight + Ui.Navigation.NavigationController.ArchRise + Gap.Small, Gap.Small);

    /// <summary>
    /// Place is the whole framed banner that goes into the layout; Picture is the image inside it,
    /// which stays hidden until LiveOpsArt.Load gives it a sprite.
    /// </summary>
    private readonly (Node Place, Image Picture) banner = LiveOpsArt.Banner();
    /// <summary>
    /// Any of these may be null, and the buttons then do nothing beyond their own closing or sound.
    /// </summary>
    private Action? closeAction, onSetupComplete, onStartMatchMaking, onShowTickets, onMultiplierPressed;
    /// <summary>
    /// Set in the upcoming state alone, and kept so that OnDestroy can stop it.
    /// </summary>
    private Routine? countdown;

    public LeaderboardGeneralController leaderboardGeneral { get; } = new();

    public Image bannerImage => banner.Picture;

    public Subheading starCount { get; } = new("۰", Tone.Primary);

    public Subheading ticketCount { get; } = new("۰", Tone.Primary);

    public Subheading entryCostCount { get; } = new("", Tone.Primary);

    /// <summary>
    /// The three footers share one Stack in the layout and so take the same place. They start
    /// hidden, and Setup shows the one for the event's state.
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
    /// Time left to the start, set by Setup for an upcoming event and lowered by the countdown; in
    /// the other states it stays zero.
    /// </summary>
    public TimeSpan upcomingTimeSpan { get; private set; }

    public DateTime startTime { get; private set; }

    public int liveOpsID { get; private set; }

    public void Setup(
        string? bannerUrl, int ticketCount, LeaderboardType leaderboardType, Action? closeAction, Action? onSetupComplete,
        Action? onStartMatchMaking, Action? onShowTickets, Action? onMultiplierPressed, int entryCost, LiveOpsState liveOpsState,
        string? upcomingDescription, DateTime startTime, int liveopsID)
    {
        // Reading Node first lets Layout run before the state is applied. Layout hides the
        // standings' node, so running it afterwards would undo the activation below.
        _ = Node;
        (this.closeAction, this.onSetupComplete, this.onStartMatchMaking, this.onShowTickets, this.onMultiplierPressed) =
            (closeAction, onSetupComplete, onStartMatchMaking, onShowTickets, onMultiplierPressed);
        (this.liveOpsState, this.upcomingDescription, this.startTime, liveOpsID) = (liveOpsState, upcomingDescription ?? "", startTime, liveopsID);
        entryCostCount.Text = Persian.Times(entryCost);
        switch (liveOpsState)
        {
            case LiveOpsState.Upcoming:
                (finishStateFooter.Active, activeStateFooter.Active, upcomingStateFooter.Active) = (false, false, true);
                // Negative when the start has already passed; the countdown then ends at once and
                // leaves the timer's text empty.
                upcomingTimeSpan = startTime - Events.LiveOpsClock.UtcNow();
                upcomingDescriptionText.Text = this.upcomingDescription;
                countdown = StartRoutine(UpdateUpcomingTimer());
                break;
            case LiveOpsState.Active:
                // Layout hid the standings, so the states that use them switch them on; an
                // upcoming event leaves them hidden.
                leaderboardGeneral.Node.Active = true;
                leaderboardGeneral.Setup(leaderboardType);
                (finishStateFooter.Active, activeStateFooter.Active) = (false, true);
                break;
            case LiveOpsState.Finished:
                leaderboardGeneral.Node.Active = true;
                // The answer can come after the player has closed the page, hence the IsDestroyed
                // check. A missing list is shown as an empty one, and a failed request leaves the
                // standings as they are.
                new GetAllLiveOpsWinnersRequest(liveopsID).SendRequest(
                    answer =>
                    {
                        if (!IsDestroyed)
                            leaderboardGeneral.SetupLiveopsWinnersRowDatas(answer.GetLiveOpsWinners() ?? []);
                    },
                    _ => { });
                (finishStateFooter.Active, activeStateFooter.Active) = (true, false);
                break;
        }

        LiveOpsArt.Load(bannerUrl, banner.Picture);
        GetStarAmount();
        UpdateCupAmount(cupUpdateDelay);
        this.ticketCount.Text = LiveOpsArt.Digits(ticketCount);
        // The page is filled from the arguments by now, but the banner, the stars and the winners
        // may still be on their way, so the callback must not count on them.
        onSetupComplete?.Invoke();
    }

    public void ClosePopup() => Close(closeAction, CloseDelay);

    /// <summary>
    /// Closes the page with the start callback in the place of closeAction, which is therefore not
    /// handed to Close on this path.
    /// </summary>
    public void OnClickStartMatchMaking() => Close(onStartMatchMaking, CloseDelay);

    public void OnMultiplierButtonPressed() => onMultiplierPressed?.Invoke();

    /// <summary>
    /// The page stays open beneath the tickets, as it does for the multipliers.
    /// </summary>
    public void OnTicketsButtonPressed()
    {
        AudioManager.Play(SoundType.ButtonClick, 1);
        onShowTickets?.Invoke();
    }

    /// <summary>The player's stars from the wallet; a failure leaves what is shown.</summary>
    public void GetStarAmount() => new GetWalletRequest { handleError = false }.SendRequest(
        answer => starCount.IfAlive()?.Text = LiveOpsArt.Digits(answer.WalletResponseDeserializer.starCount),
        _ => { });

    /// <summary>Shows no stars until the wallet answers.</summary>
    public void UpdateCupAmount(float waitTime)
    {
        starCount.Text = LiveOpsArt.Digits(0);
        After(waitTime, null);
    }

    public static string GetFormattedTimeSpan(TimeSpan timeSpan) => Events.LiveOpsText.Words(timeSpan);

    protected override Node Layout()
    {
        // The footers were created with the page, so Setup can switch them through their
        // properties; their content is added here.
        upcomingStateFooter.Add([upcomingDescriptionText.FillWidth(), new Row(Gap.Small) { new Caption("تا شروع رویداد", Tone.Quiet), upcomingTimer }]);
        activeStateFooter.Add([new Subheading("رده‌بندی رویداد", Tone.Plain)]);
        finishStateFooter.Add([new Subheading("برنده‌های رویداد", Tone.Plain)]);
        // On a short window the banner is drawn smaller, in its own proportions, to leave the standings in view.
        var bannerHeight = Math.Clamp(Stage.Size.Y - ShortBannerAt, ShortestBanner, LiveOpsArt.BannerHeight);
        // The full banner is 760 by about 317. A window 1500 high gives 1500 - 1240 = 260, so the
        // banner is drawn about 624 by 260. Up to 1440 the height stays at 200, and from about
        // 1557 it is the full one.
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
        // The page has no heading. The cast tells the compiler which overload the null is meant
        // for, since DialogFrame takes a string title as well.
        return new DialogFrame((Heading?)null, ClosePopup, Tone.Primary)
        {
            new ScrollView(page.FillWidth()) { Name = "LiveOpsOlderPage" }.FillWidth().Grow(),
            new GameButton(Tone.Primary, "شروع بازی", OnClickStartMatchMaking, ButtonSize.Large).At(Anchor.Center),
        }.With(frame => (frame.Spacing, frame.TallestShare) = (Gap.Medium, 1)).With(frame => frame.Body.Fill()).Fill(Margins);
    }

    protected override void OnDestroy()
    {
        // Null unless the event was upcoming. Stopping it keeps the countdown from writing to the
        // timer once the page is gone.
        countdown?.Stop();
        base.OnDestroy();
    }

    private IEnumerable<Yield> UpdateUpcomingTimer()
    {
        // Runs while at least one whole second is left, since a negative or sub-second span has no
        // part above zero. With 2.5 seconds it shows 1.5, then 0.5, and ends. The footer is not
        // changed when it does.
        while (upcomingTimeSpan.Days > 0 || upcomingTimeSpan.Hours > 0 || upcomingTimeSpan.Minutes > 0 || upcomingTimeSpan.Seconds > 0)
        {
            // Takes the second off before showing it, so the first text is already one second
            // below the span that Setup computed. The span follows the routine's own waits and
            // does not read the clock again.
            upcomingTimeSpan -= TimeSpan.FromSeconds(1);
            upcomingTimer.Text = GetFormattedTimeSpan(upcomingTimeSpan);
            yield return Yield.Seconds(1);
        }
    }
}

/// <summary>
/// The standings of an older event's board, through the leaderboard service: this period's or the last, one event row per
/// player, with the player's own row as the shared leaderboard shows it.
/// </summary>
public sealed class LiveOpsLeaderboardContentPerTypeController : Component
{
    /// <summary>
    /// Kept apart from leaderboardContentList, so rebuilding the list leaves the player's own row
    /// in place.
    /// </summary>
    private readonly LeaderboardSingleRowController ownRow = new() { IsOwnRow = true };
    private LeaderboardBanner? _leaderboardBanner;

    public List<LiveOpsLeaderboardSingleRowController> leaderboardContentList { get; private set; } = [];

    /// <summary>
    /// Stored as it was handed in; this component does not count it down.
    /// </summary>
    public TimeSpan leaderboardTimer { get; private set; }

    /// <summary>
    /// Null until Setup, and both period buttons do nothing while it is.
    /// </summary>
    public LeaderboardType? leaderboardType { get; private set; }

    public Column leaderboardRowParent { get; } = new(Gap.Small) { Name = "Rows" };

    public LeaderboardSingleRowController thisPlayerLeaderboardSingleRow => ownRow;

    public Template<LiveOpsLeaderboardSingleRowController> leaderboardRow { get; init; } = new(() => new());

    public Template<LeaderboardBanner> leaderboardBanner { get; init; } = new(() => new());

    /// <summary>
    /// Loads this period's board. The component leaves that to its owner, while it asks for the
    /// last period itself.
    /// </summary>
    public Action<LeaderboardType>? getLeaderboardDataAction { get; private set; }

    /// <summary>
    /// Stores the board's settings and nothing more: it sends no request and leaves the rows on
    /// screen until InstantiateLeaderboardRows replaces them.
    /// </summary>
    public void Setup(TimeSpan leaderboardtimer, LeaderboardType leaderboardType, Action<LeaderboardType>? getLeaderboardDataAction)
    {
        (leaderboardTimer, this.leaderboardType, this.getLeaderboardDataAction) = (leaderboardtimer, leaderboardType, getLeaderboardDataAction);
        leaderboardContentList ??= [];
    }

    public void SetThisPlayerLeaderboardSingleRow(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // The layout starts this row hidden, so it appears once there is data for it.
        ownRow.Node.Active = true;
        ownRow.Setup(thisPlayerLeaderboardData);
    }

    public void InstantiateLeaderboardRows(List<LeaderboardRowData> leaderboardRowDataList)
    {
        // Rows that are already destroyed are passed over, so a node is not destroyed twice. The
        // list is replaced only after the loop, as it cannot be changed while it is being walked.
        foreach (var row in leaderboardContentList.Where(row => !row.IsDestroyed))
            row.Node.Destroy();
        leaderboardContentList = [];
        // The rows follow the order of the given list; nothing is sorted here. An empty list
        // leaves the board without rows.
        foreach (var data in leaderboardRowDataList)
        {
            var row = leaderboardRow.Instantiate(leaderboardRowParent);
            row.Setup(data);
            leaderboardContentList.Add(row);
        }
    }

    public void OnThisPeriodClick()
    {
        if (leaderboardType is { } kind)
            getLeaderboardDataAction?.Invoke(kind);
    }

    public void OnLastPeriodClick()
    {
        if (leaderboardType is not { } kind)
            return;
        // The callback uses only the type that was answered and drops its second argument; the
        // rows are read from the manager afterwards.
        ServiceLocator.Find<LeaderboardManager>().GetLeaderboardRowDataHistoryFromServer(kind, (answered, _) => OnLeaderboardGetRowDataRequestComplete(answered), OnLeaderboardGetRowDataRequestFail);
    }

    public void OnLeaderboardGetRowDataRequestComplete(LeaderboardType leaderboardType)
    {
        // The component may have been destroyed while the request was under way, and its nodes
        // must not be touched then.
        if (IsDestroyed)
            return;
        var history = ServiceLocator.Find<LeaderboardManager>().GetleaderboardHistoryShownRowData();
        // The time left is measured to the type's reset date, and is negative once that has
        // passed. Handing the stored callback back to Setup keeps the button for this period
        // working.
        Setup(leaderboardType.resetDate - Events.LiveOpsClock.UtcNow(), leaderboardType, getLeaderboardDataAction);
        SetThisPlayerLeaderboardSingleRow(history.thisPlayerLeaderboardSingleRowData);
        InstantiateLeaderboardRows(history.leaderboardRowDatas);
    }

    /// <summary>
    /// Reports the failure as an event for others to show; the rows already on screen stay.
    /// </summary>
    public void OnLeaderboardGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new Kessik.Client.Ui.Messages.CouldntGetDataFromServerEvent(), this);

    /// <summary>No flow calls it: the event's boards carry no banner.</summary>
    public void HandleBanner(LeaderBoardBannerData leaderBoardBannerData)
    {
        // Data marked inactive changes nothing, so a banner that is already shown stays.
        if (!leaderBoardBannerData.bannerIsActive)
            return;
        // The banner is created once and refilled on later calls. It shares the rows' parent but
        // is not in leaderboardContentList, so rebuilding the rows does not destroy it.
        if (_leaderboardBanner is null)
        {
            _leaderboardBanner = leaderboardBanner.Instantiate(leaderboardRowParent);
            _leaderboardBanner.Node.SendToBack();
        }

        _leaderboardBanner.Setup(leaderBoardBannerData);
    }

    /// <summary>The tabs of this period and the last, which a list of winners has no use for.</summary>
    public Node periodTabs { get; } = new Row(Gap.Small);

    protected override Node Layout() => new Column(Gap.Small)
    {
        periodTabs.With(tabs => tabs.Add([
            new GameButton(Tone.Secondary, "این دوره", OnThisPeriodClick, ButtonSize.Small),
            new GameButton(Tone.Secondary, "دورهٔ قبل", OnLastPeriodClick, ButtonSize.Small),
        ])).At(Anchor.Center),
        // The page around it scrolls.
        leaderboardRowParent.FillWidth(),
        ownRow.Node.FillWidth().Hidden(),
    }.FillWidth().Named("LiveOpsLeaderboard");
}
