using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;
using LeaderboardType = Kessik.Client.Ports.Leaderboards.LeaderboardType;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>
/// Runs one older event: fetches the player's tickets, opens its page and then its introduction, the tickets, the ticket
/// guide and the multipliers on request, and starts the game server's search for the event's match type.
/// </summary>
public sealed class LiveOpsController : Component
{
    /// <summary>How many older events may run at once.</summary>
    public const int Concurrent = 5;

    public LiveOpsElement? liveOpsInfo { get; private set; }

    public LeaderboardTypeName leaderboardTypeName { get; private set; }

    public Action? startMatchmakingCallback { get; private set; }

    public void Setup(LiveOpsElement liveOpsInfo, Action? startMatchmakingCallback, int leaderboardOrder)
    {
        (this.liveOpsInfo, this.startMatchmakingCallback) = (liveOpsInfo, startMatchmakingCallback);
        if (leaderboardOrder is < 0 or >= Concurrent)
        {
            // Its entry keeps its name and picture, and opens nothing.
            Log.Error("How many concurrent LiveOps, man?! Limit is 5!");
            this.liveOpsInfo = null;
            return;
        }

        leaderboardTypeName = (LeaderboardTypeName)(leaderboardOrder + 5);
    }

    /// <summary>The event's start and end as UTC moments.</summary>
    public static (DateTime Start, DateTime End) Window(LiveOpsElement liveOps) =>
        (LiveOpsClock.FromUnixSeconds(liveOps.startTime), LiveOpsClock.FromUnixSeconds(liveOps.startTime + liveOps.duration));

    public void ShowMainPopup()
    {
        if (liveOpsInfo is not { } liveOps)
            return;
        var sponsor = liveOps.liveOpsSponsorData;
        Log.Info("liveops: " + sponsor.description + " " + sponsor.linkUrl + " " + sponsor.imageURl);
        GetTickets(tickets =>
        {
            var (start, end) = Window(liveOps);
            var kind = new LeaderboardType(liveOps.mainPageData.leaderboardId, leaderboardTypeName, 10, "cup", end, TimeSpan.FromSeconds(liveOps.duration));
            PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsMainPage>().Setup(
                liveOps.mainPageData.bannerLink, tickets.Count, kind, null, ShowIntroductionPopup, StartMatchmaking, () => ShowTicketsPopup(tickets),
                ShowMultiplierPopup, liveOps.entryCost, liveOps.liveOpsState, liveOps.introData.description, start, liveOps.id);
        });
    }

    public void GetTickets(Action<List<LiveOpsTicketData>>? doneAction)
    {
        if (liveOpsInfo is { } liveOps)
            Unawaited.Forget(FetchTickets(liveOps.id, doneAction), "LiveOps", "to fetch the tickets");
    }

    /// <summary>The player's tickets under the loading overlay; a failure says that the data could not be had.</summary>
    private static async Task FetchTickets(int eventId, Action<List<LiveOpsTicketData>>? doneAction)
    {
        LoadingOverlay.Show();
        var tickets = await new GetSpecificLiveOpsTicketsRequest(eventId.ToString(CultureInfo.InvariantCulture))
            .Ask(answer => answer.GetTickets(), _ => (List<LiveOpsTicketData>?)null);
        LoadingOverlay.Hide();
        if (tickets is null)
            PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_DataError, message_DataError);
        else
            doneAction?.Invoke(tickets);
    }

    public void ShowIntroductionPopup()
    {
        if (liveOpsInfo is { } liveOps)
            PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsIntroduction>().Setup(liveOps.name, liveOps.introData.description, "بستن", liveOps.introData.bannerLink);
    }

    /// <summary>The introduction, once an event: the events whose introduction was shown are kept by id.</summary>
    public void ShowIntroductionPopupOneOff()
    {
        if (liveOpsInfo is not { } liveOps)
            return;
        var shown = DataStore.Field<LiveOpsShownPopupIds>().Text;
        var id = liveOps.id.ToString(CultureInfo.InvariantCulture);
        if (shown.Split(',').Contains(id))
            return;
        ShowIntroductionPopup();
        DataStore.Set<LiveOpsShownPopupIds>(shown + "," + id);
    }

    /// <summary>The footer's icon is the one the event names for it.</summary>
    public void ShowTicketsPopup(List<LiveOpsTicketData> tickets)
    {
        if (liveOpsInfo is not { } liveOps)
            return;
        var page = liveOps.ticketsPopupData;
        Unawaited.Forget(
            PopupAndStateManagerInstance.OpenPopup<Popup_LiveOpsTickets>().Setup(
                tickets, page.linkText, page.linkUrl, page.bannerLinkUrl, page.icon, ShowTicketIntroductionPopup),
            "LiveOps", "to show the tickets");
    }

    public void ShowTicketIntroductionPopup()
    {
        if (liveOpsInfo is { } liveOps)
            PopupAndStateManagerInstance.OpenPopup<Popup_Guide>().Setup("", liveOps.ticketsPopupData.introText);
    }

    public void ShowMultiplierPopup()
    {
        if (liveOpsInfo is { } liveOps)
            PopupAndStateManagerInstance.OpenPopup<Popup_LiveopsMultiplier>().Setup(liveOps.coefsData, liveOps.matchTypeData);
    }

    /// <summary>Runs after the page has closed: the event's type and seed for the game server's search, then home's search.</summary>
    public void StartMatchmaking()
    {
        if (liveOpsInfo is not { } liveOps)
            return;
        Log.Info("setting matchType to " + liveOps.matchTypeData.id.ToString(CultureInfo.InvariantCulture));
        DataStore.Set<MatchType>(liveOps.matchTypeData.id);
        StaticDataContainer.BackendMatchmakingSeed = liveOps.GenerateMatchMakingSeed();
        DataStore.Set<DesiredMatchTypeName>(Kessik.Client.Content.MatchTypes.MatchTypeNames.ServerRunLiveOps);
        startMatchmakingCallback?.Invoke();
    }

    /// <summary>No flow calls it: a controller lives with home.</summary>
    public void CallDestroy() => Node.Destroy();

    protected override Node Layout() => new Node().Named("LiveOpsController");
}
