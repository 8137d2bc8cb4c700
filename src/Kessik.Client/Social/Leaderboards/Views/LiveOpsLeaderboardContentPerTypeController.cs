/*
 * Shows an event board's rows and the player's own row, for this period or the last. Setup must
 * come first, since both period buttons do nothing without a kind. This period's button hands the
 * kind to the stored callback, whose owner is to supply the data. The last period's button asks
 * LeaderboardManager itself, and OnLeaderboardGetRowDataRequestComplete then reads the history
 * back and refills the view.
 */
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>
/// The standings of an older event's board, through the leaderboard service: this period's or the last, one event row per
/// player, with the player's own row as the shared leaderboard shows it.
/// </summary>
public sealed class LiveOpsLeaderboardContentPerTypeController : Component
{
    private readonly LeaderboardSingleRowController ownRow = new() { IsOwnRow = true };
    private LeaderboardBanner? _leaderboardBanner;

    public List<LiveOpsLeaderboardSingleRowController> leaderboardContentList { get; private set; } = [];

    public TimeSpan leaderboardTimer { get; private set; }

    public LeaderboardType? leaderboardType { get; private set; }

    public Column leaderboardRowParent { get; } = new(Gap.Small) { Name = "Rows" };

    public LeaderboardSingleRowController thisPlayerLeaderboardSingleRow => ownRow;

    public Template<LiveOpsLeaderboardSingleRowController> leaderboardRow { get; init; } = new(() => new());

    public Template<LeaderboardBanner> leaderboardBanner { get; init; } = new(() => new());

    public Action<LeaderboardType>? getLeaderboardDataAction { get; private set; }

    /// <summary>
    /// Stores the values and draws nothing; the rows change only through the methods below. With a
    /// null callback, the button for this period has no effect.
    /// </summary>
    public void Setup(TimeSpan leaderboardtimer, LeaderboardType leaderboardType, Action<LeaderboardType>? getLeaderboardDataAction)
    {
        (leaderboardTimer, this.leaderboardType, this.getLeaderboardDataAction) = (leaderboardtimer, leaderboardType, getLeaderboardDataAction);
        leaderboardContentList ??= [];
    }

    public void SetThisPlayerLeaderboardSingleRow(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // Layout hides the own row, so it appears only once there is data for it.
        ownRow.Node.Active = true;
        ownRow.Setup(thisPlayerLeaderboardData);
    }

    public void InstantiateLeaderboardRows(List<LeaderboardRowData> leaderboardRowDataList)
    {
        // Rows destroyed elsewhere are skipped. The list is then replaced, so it holds just the
        // latest data in the order given: after three rows, a call with two leaves two.
        foreach (var row in leaderboardContentList.Where(row => !row.IsDestroyed))
            row.Node.Destroy();
        leaderboardContentList = [];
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
        // Only the kind is taken from the answer; the rows are read from the manager once it
        // reports success.
        ServiceLocator.Find<LeaderboardManager>().GetLeaderboardRowDataHistoryFromServer(kind, (answered, _) => OnLeaderboardGetRowDataRequestComplete(answered), OnLeaderboardGetRowDataRequestFail);
    }

    public void OnLeaderboardGetRowDataRequestComplete(LeaderboardType leaderboardType)
    {
        // The answer comes through a callback, by which time this view may have been destroyed
        // along with its nodes.
        if (IsDestroyed)
            return;
        var history = ServiceLocator.Find<LeaderboardManager>().GetleaderboardHistoryShownRowData();
        // The time left is the reset date less the current UTC time: a reset at 18:00 seen at
        // 15:30 gives two and a half hours, and a date already past gives a negative span. Passing
        // the stored callback again keeps the button for this period working.
        Setup(leaderboardType.resetDate - LiveOpsClock.UtcNow(), leaderboardType, getLeaderboardDataAction);
        SetThisPlayerLeaderboardSingleRow(history.thisPlayerLeaderboardSingleRowData);
        InstantiateLeaderboardRows(history.leaderboardRowDatas);
    }

    /// <summary>
    /// Only raises the event, so the rows already shown stay as they were.
    /// </summary>
    public void OnLeaderboardGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    /// <summary>No flow calls it: the event's boards carry no banner.</summary>
    public void HandleBanner(LeaderBoardBannerData leaderBoardBannerData)
    {
        if (!leaderBoardBannerData.bannerIsActive)
            return;
        if (_leaderboardBanner is null)
        {
            _leaderboardBanner = leaderboardBanner.Instantiate(leaderboardRowParent);
            _leaderboardBanner.Node.SendToBack();
        }

        _leaderboardBanner.Setup(leaderBoardBannerData);
    }

    /// <summary>The tabs of this period and the last, which a list of winners has no use for.</summary>
    public Node periodTabs { get; } = new Row(Gap.Small);

    /// <summary>
    /// The own row is a sibling of leaderboardRowParent, not a child, so refilling the standings
    /// leaves it in place.
    /// </summary>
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
