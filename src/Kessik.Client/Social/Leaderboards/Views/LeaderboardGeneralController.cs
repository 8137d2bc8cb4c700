using System.Globalization;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>
/// An event's board on its page: a moment after it is set up, the standings of the event's kind through the leaderboard
/// service with a countdown to the event's end; or, once the event is over, only its winners.
/// </summary>
public sealed class LeaderboardGeneralController : Component, EventStandings
{
    /// <summary>How long the board waits before it builds its standings, so that the page around it opens first.</summary>
    public const float InstantiateDelay = 1;

    private readonly Column contentParent = new(Gap.Small) { Name = "LiveOpsLeaderboardContent" };
    private readonly Node timerBar;
    private Routine? instantiating, countdown;

    public LeaderboardGeneralController() =>
        timerBar = new Row(Gap.Small) { new Caption("تا پایان رویداد", Tone.Quiet), liveOpsTimer }.Hidden();

    public TimeSpan leaderboardTimer { get; private set; }

    public LeaderboardType? leaderboardType { get; private set; }

    /// <summary>The event's content view, once it is built.</summary>
    public LiveOpsLeaderboardContentPerTypeController? LeaderboardTypeToContent { get; private set; }

    public Template<LiveOpsLeaderboardContentPerTypeController> liveOpsLeaderboardContent { get; init; } = new(() => new());

    /// <summary>Days, hours and minutes to the event's end.</summary>
    public Subheading liveOpsTimer { get; } = new("", Tone.Primary);

    public void Setup(LeaderboardType leaderboardType)
    {
        _ = Node;
        this.leaderboardType = leaderboardType;
        instantiating?.Stop();
        instantiating = StartRoutine(InstantiateLeaderboardTypes(InstantiateDelay));
    }

    public IEnumerable<Yield> InstantiateLeaderboardTypes(float delay)
    {
        yield return Yield.Seconds(delay);
        CreateContent();
        if (leaderboardType is not { } kind)
            yield break;
        GetLeaderboardData(kind);
        timerBar.Active = true;
        countdown?.Stop();
        countdown = StartRoutine(UpdateLeaderboardTimer());
    }

    public void GetLeaderboardData(LeaderboardType leaderboardType)
    {
        leaderboardTimer = leaderboardType.resetDate - LiveOpsClock.UtcNow();
        ServiceLocator.Find<LeaderboardManager>().GetLeaderboardRowDataFromServer(
            leaderboardType, (answered, _) => OnLeaderboardGetRowDataRequestComplete(answered), OnLeaderboardGetRowDataRequestFail);
    }

    /// <summary>Fills the content view from the leaderboard service's current standings.</summary>
    public void OnLeaderboardGetRowDataRequestComplete(LeaderboardType leaderboardType)
    {
        if (IsDestroyed || LeaderboardTypeToContent is not { IsDestroyed: false } content)
            return;
        var shown = ServiceLocator.Find<LeaderboardManager>().GetleaderboardShownRowData();
        content.Setup(leaderboardTimer, leaderboardType, GetLeaderboardData);
        content.SetThisPlayerLeaderboardSingleRow(shown.thisPlayerLeaderboardSingleRowData);
        content.InstantiateLeaderboardRows(shown.leaderboardRowDatas);
    }

    public void OnLeaderboardGetRowDataRequestFail() =>
        ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    /// <summary>An event that is over: only its winners, with neither the periods nor the player's own row.</summary>
    public void SetupLiveopsWinnersRowDatas(List<LeaderboardRowData> winners)
    {
        _ = Node;
        var content = CreateContent();
        content.periodTabs.Active = false;
        content.InstantiateLeaderboardRows(winners);
    }

    /// <summary>The player's score in the current standings.</summary>
    public int GetCupAmount() => ServiceLocator.Find<LeaderboardManager>().GetleaderboardShownRowData().thisPlayerLeaderboardSingleRowData.cupAmount;

    /// <summary>The player's place in the current standings.</summary>
    public int GetRank() => ServiceLocator.Find<LeaderboardManager>().GetleaderboardShownRowData().thisPlayerLeaderboardSingleRowData.rank;

    public IEnumerable<Yield> UpdateLeaderboardTimer()
    {
        while (leaderboardTimer.Days > 0 || leaderboardTimer.Hours > 0 || leaderboardTimer.Minutes > 0 || leaderboardTimer.Seconds > 0)
        {
            leaderboardTimer -= TimeSpan.FromSeconds(1);
            liveOpsTimer.Text = Persian.Digits(
                string.Create(CultureInfo.InvariantCulture, $"{leaderboardTimer.Days:00}:{leaderboardTimer.Hours:00}:{leaderboardTimer.Minutes:00}"));
            yield return Yield.Seconds(1);
        }
    }

    protected override Node Layout() => new Column(Gap.Small) { timerBar.At(Anchor.Center), contentParent.FillWidth() }
        .FillWidth().Named("LeaderboardGeneral");

    protected override void OnDestroy()
    {
        instantiating?.Stop();
        countdown?.Stop();
        base.OnDestroy();
    }

    /// <summary>The content view under this board; one built before is taken away first.</summary>
    private LiveOpsLeaderboardContentPerTypeController CreateContent()
    {
        if (LeaderboardTypeToContent is { IsDestroyed: false } earlier)
            earlier.Node.Destroy();
        return LeaderboardTypeToContent = liveOpsLeaderboardContent.Instantiate(contentParent);
    }
}
