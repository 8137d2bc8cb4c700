/*
 * Holds one event of the older interface as public, mutable fields. The constructor copies its
 * arguments across without checks, so the coefficient list and the nested objects stay shared with
 * whoever built the event. The winners alone start as an empty list of their own.
 */
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Ports.Leaderboards;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed class LiveOpsElement(
    int id, bool isActive, string name, int entryCost, int ticketPrice, long startTime, long duration, string iconUrl,
    LiveOpsMainPageData mainPageData, LiveOpsIntroData introData, TicketsPopupData ticketsPopupData,
    List<LiveOpsCoefficientsData> coefsData, MatchTypeData matchTypeData, JsonNode? config, LiveOpsState liveOpsState,
    LiveOpsSponsorData liveOpsSponsorData)
{
    public int id = id;
    public bool isActive = isActive;
    public string name = name;
    public int entryCost = entryCost;
    public int ticketPrice = ticketPrice;
    public long startTime = startTime;
    public long duration = duration;
    public string iconUrl = iconUrl;
    public LiveOpsMainPageData mainPageData = mainPageData;
    public LiveOpsIntroData introData = introData;
    public TicketsPopupData ticketsPopupData = ticketsPopupData;
    public List<LiveOpsCoefficientsData> coefsData = coefsData;
    public MatchTypeData matchTypeData = matchTypeData;
    public JsonNode? config = config;
    public LiveOpsState liveOpsState = liveOpsState;
    public LiveOpsSponsorData liveOpsSponsorData = liveOpsSponsorData;

    /// <summary>Not filled by the events' answer.</summary>
    public List<LeaderboardRowData> liveOpsWinners = [];

    /// <summary>
    /// The seed rests on the id alone, so the same event gives the same seed wherever it is
    /// computed: id 7 gives 700.
    /// </summary>
    public int GenerateMatchMakingSeed() => id * 100;
}
