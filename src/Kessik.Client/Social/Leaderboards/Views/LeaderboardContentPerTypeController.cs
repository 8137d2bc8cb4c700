/*
 * Shows the standings of one leaderboard kind and lets the player switch between the running
 * period and the one before. The owner calls Setup first, since the later steps read the kind and
 * the time left that it stores, then fills the own row, the rows and the banner. Filling the own
 * row also starts the countdown, which lowers the shared leaderboardTimer once a second. The
 * last-period button fetches its answer itself, whereas the this-period button goes back to the
 * owner through the stored callback.
 */
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>One kind's standings: the period buttons and countdown, the rows, the player's own row and the banner.</summary>
public sealed class LeaderboardContentPerTypeController : Component
{
    private readonly GameButton thisHistory = new(Tone.Primary, "", null, ButtonSize.Small);
    /// <summary>
    /// The two buttons' tones tell which period is shown: Primary for the chosen one, Quiet for the
    /// other.
    /// </summary>
    private readonly GameButton lastHistory = new(Tone.Quiet, "", null, ButtonSize.Small);
    private readonly Caption leaderboardTimerDayText = new(), leaderboardTimerHourText = new(), leaderboardTimerMinutesText = new();
    private readonly Row hourMinuteSeconds = new(Gap.Tiny);
    /// <summary>
    /// Shares its place in the info bar with historyBar: the countdown belongs to the running
    /// period, the caption to the ended one.
    /// </summary>
    private readonly Row countdownBar = new(Gap.Small);
    private readonly Caption historyBar = new("نتیجهٔ دورهٔ قبل", Tone.Secondary);
    private readonly Row infoBar = new(Gap.Small);
    private const string NoneYet = "هنوز کسی در این دوره جام نگرفته؛ با یک برد اولین نفر باش.";

    /// <summary>An ended period invites nobody to win in it.</summary>
    public const string NoneInPast = "این دوره تمام شده و کسی در آن جامی نگرفت.";

    /// <summary>
    /// The empty text is swapped with the period, by SetupHistoryButtons and by the answer to
    /// OnLastPeriodClick.
    /// </summary>
    private readonly ListView rows = new(NoneYet, Glyph.Cup);
    private readonly LeaderboardSingleRowController thisPlayerLeaderboardSingleRow = new() { IsOwnRow = true };
    private readonly Column bannerSlot = new();
    /// <summary>
    /// Asks the owner for the running period's standings; null until Setup, and the period buttons
    /// allow for that.
    /// </summary>
    private Action<LeaderboardType>? getLeaderboardDataAction;
    private LeaderboardBanner? _leaderboardBanner;
    /// <summary>
    /// The running countdown, kept so that it can be stopped before another starts and when the
    /// view is disabled.
    /// </summary>
    private Routine? countdown;

    public List<LeaderboardSingleRowController> leaderboardContentList { get; private set; } = [];

    /// <summary>The player's own row, under the others.</summary>
    public LeaderboardSingleRowController OwnRow => thisPlayerLeaderboardSingleRow;

    /// <summary>
    /// Time left as the countdown last lowered it; each Setup puts a fresh value in its place.
    /// </summary>
    public TimeSpan leaderboardTimer { get; private set; }

    public LeaderboardType? leaderboardType { get; private set; }

    public void Setup(TimeSpan leaderboardtimer, LeaderboardType leaderboardType, Action<LeaderboardType> getLeaderboardDataAction)
    {
        // The value is dropped: Node is read so that the view exists before its state is set.
        _ = Node;
        (leaderboardTimer, this.leaderboardType, this.getLeaderboardDataAction) = (leaderboardtimer, leaderboardType, getLeaderboardDataAction);
    }

    public void SetupHistoryButtons()
    {
        // Undoes what a look at the previous period left behind: its empty text, its caption and
        // the button tones. An all-time board has no countdown to bring back.
        rows.EmptyText = NoneYet;
        (countdownBar.Active, historyBar.Active) = (leaderboardType?.name != LeaderboardTypeName.Alltime, false);
        (thisHistory.Tone, lastHistory.Tone) = (Tone.Primary, Tone.Quiet);
    }

    public void SetThisPlayerLeaderboardSingleRow(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // Runs before the row is set up, because it changes the data object that the row is then
        // given.
        UpdatePlayerInfo(thisPlayerLeaderboardData);
        thisPlayerLeaderboardSingleRow.Setup(thisPlayerLeaderboardData);
        if (Node.Active)
        {
            // Two countdowns at once would each take a second off the same timer, so the earlier
            // one is stopped. A hidden view starts none.
            countdown?.Stop();
            countdown = StartRoutine(UpdateLeaderboardTimer());
        }
    }

    /// <summary>The own row shows the name and face that the player has now.</summary>
    public static void UpdatePlayerInfo(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // An empty stored name is ignored, so the name already in the row's data stays rather than
        // turning blank.
        if (DataStore.Field<Features.Core.DataManagement.ProfileName>().Text is { Length: > 0 } name && name != thisPlayerLeaderboardData.profileName)
            thisPlayerLeaderboardData.profileName = name;
        if (DataStore.Field<Features.Core.DataManagement.AvatarID>().Text is { Length: > 0 } avatar && avatar != thisPlayerLeaderboardData.avatarId)
            thisPlayerLeaderboardData.avatarId = avatar;
    }

    public void InstantiateLeaderboardRows(List<LeaderboardRowData> leaderboardRowDataList)
    {
        // Rows are built anew for each answer, and the list is replaced as a whole; a reference to
        // the old list does not follow the change.
        leaderboardContentList = [.. leaderboardRowDataList.Select(row => new LeaderboardSingleRowController().Setup(row))];
        rows.Show(leaderboardContentList.Select(row => (SceneObject)row.Node));
    }

    public void EditInfoBarPerType(LeaderboardType leaderboardType)
    {
        _ = Node;
        // A kind outside these four leaves the bar as it stands.
        switch (leaderboardType.name)
        {
            case LeaderboardTypeName.Weekly:
                Texts(LeaderboardStaticTexts.ThisWeek, LeaderboardStaticTexts.LastWeek);
                break;
            case LeaderboardTypeName.Monthly:
                Texts(LeaderboardStaticTexts.ThisMonth, LeaderboardStaticTexts.LastMonth);
                break;
            case LeaderboardTypeName.Daily:
                Texts(LeaderboardStaticTexts.ThisDay, LeaderboardStaticTexts.LastDay);
                break;
            // All-time standings have no periods to switch between and no end to count down to, so
            // the whole bar goes.
            case LeaderboardTypeName.Alltime:
                (hourMinuteSeconds.Active, infoBar.Active, thisHistory.Active, lastHistory.Active) = (false, false, false, false);
                break;
        }

        void Texts(string current, string previous)
        {
            hourMinuteSeconds.Active = true;
            (thisHistory.Text, lastHistory.Text) = (current, previous);
        }
    }

    /// <summary>Made once, with the first active banner's words; later answers leave it as it is.</summary>
    public void HandleBanner(LeaderBoardBannerData leaderBoardBannerData)
    {
        if (!leaderBoardBannerData.bannerIsActive)
            return;
        if (_leaderboardBanner is null)
        {
            _leaderboardBanner = new LeaderboardBanner().Setup(leaderBoardBannerData);
            bannerSlot.Add(_leaderboardBanner.Node);
        }
    }

    public IEnumerable<Yield> UpdateLeaderboardTimer()
    {
        while (true)
        {
            // Read anew on each pass, so a time stored by Setup is taken up by a countdown already
            // running.
            var timer = leaderboardTimer;
            // A time already past has no part above zero and ends the loop too, as does a rest
            // below one second, such as 0.4 seconds.
            if (timer.Days <= 0 && timer.Hours <= 0 && timer.Minutes <= 0 && timer.Seconds <= 0)
                yield break;
            // From 51 whole days on, the board is treated as one without an end: the hour caption
            // carries a title, and the period buttons and the other captions are hidden. 50 days
            // and 23 hours still counts down.
            if (timer.Days > 50)
            {
                leaderboardTimerHourText.Text = LeaderboardStaticTexts.GlobalLeaderboardTitle;
                (thisHistory.Active, lastHistory.Active, leaderboardTimerDayText.Active, leaderboardTimerMinutesText.Active) =
                    (false, false, false, false);
                yield return Yield.Frame;
                continue;
            }

            // The second is taken off before the texts are written, so exactly 1 day left first
            // shows 00 days, 23 hours and 59 minutes.
            leaderboardTimer = timer - TimeSpan.FromSeconds(1);
            leaderboardTimerDayText.Text = $"{Persian.Digits($"{leaderboardTimer.Days:00}")} روز";
            leaderboardTimerHourText.Text = $"{Persian.Digits($"{leaderboardTimer.Hours:00}")} ساعت";
            leaderboardTimerMinutesText.Text = $"{Persian.Digits($"{leaderboardTimer.Minutes:00}")} دقیقه";
            yield return Yield.Seconds(1);
        }
    }

    public void OnLastPeriodClick()
    {
        // Before Setup there is no kind to ask for, and the click does nothing.
        if (leaderboardType is not { } kind)
            return;
        (thisHistory.Tone, lastHistory.Tone, countdownBar.Active, historyBar.Active) = (Tone.Quiet, Tone.Primary, false, true);
        ServiceLocator.Find<LeaderboardManager>().GetLeaderboardRowDataHistoryFromServer(
            kind,
            (answered, response) =>
            {
                // Stores the kind that was answered and its time left before the own row is
                // filled, since that step restarts the countdown from them.
                if (getLeaderboardDataAction is { } action)
                    Setup(answered.TimeLeft(), answered, action);
                SetThisPlayerLeaderboardSingleRow(response.thisPlayerLeaderboardSingleRowData);
                // Set ahead of the rows, so an empty list shows the text for an ended period.
                rows.EmptyText = NoneInPast;
                InstantiateLeaderboardRows(response.leaderboardRowDatas);
            },
            () => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this));
    }

    /// <summary>
    /// The buttons and bars change at once, without waiting for the owner's answer.
    /// </summary>
    public void OnThisPeriodClick()
    {
        if (leaderboardType is { } kind)
            getLeaderboardDataAction?.Invoke(kind);
        (countdownBar.Active, historyBar.Active, thisHistory.Tone, lastHistory.Tone) =
            (leaderboardType?.name != LeaderboardTypeName.Alltime, false, Tone.Primary, Tone.Quiet);
    }

    protected override void OnDisable()
    {
        // A disabled view counts nothing down; the next call that fills the own row while the view
        // is active starts the countdown again.
        countdown?.Stop();
        countdown = null;
        base.OnDisable();
    }

    protected override Node Layout()
    {
        thisHistory.SetClicked(OnThisPeriodClick);
        lastHistory.SetClicked(OnLastPeriodClick);
        thisHistory.Named("ThisPeriod");
        lastHistory.Named("LastPeriod");
        hourMinuteSeconds.Add(new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet));
        hourMinuteSeconds.Add(leaderboardTimerDayText);
        hourMinuteSeconds.Add(leaderboardTimerHourText);
        hourMinuteSeconds.Add(leaderboardTimerMinutesText);
        countdownBar.Add(hourMinuteSeconds);
        infoBar.Add(thisHistory);
        infoBar.Add(lastHistory);
        infoBar.Add(new Spacer(Gap.Small).Grow());
        infoBar.Add(countdownBar);
        infoBar.Add(historyBar);
        // The view opens on the running period, so the caption for the previous one starts hidden.
        historyBar.Active = false;
        return new Column(Gap.Small)
        {
            infoBar.FillWidth(),
            bannerSlot.FillWidth(),
            rows.Grow().FillWidth(),
            thisPlayerLeaderboardSingleRow.Node.FillWidth(),
        }.Fill();
    }
}
