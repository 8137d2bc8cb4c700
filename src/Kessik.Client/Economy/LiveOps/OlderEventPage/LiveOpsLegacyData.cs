/*
 * Turns the JSON answers for the event list and for an event's results into typed data. A request
 * makes its response from the body, and the response reads it at once through LiveOpsExtractors,
 * so the getters only hand out finished lists. An event is gathered from three places: its own
 * keys, its config object and the first of its match types. Absence is told apart from zero in a
 * few places only, by -1 for some match type amounts and by null for a results body without
 * rounds.
 */
using System.Globalization;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Ports.Leaderboards;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

// The older interface's events, read from the JSON tree: a missing key is 0, false or empty, a missing object an empty one.

public sealed record LiveOpsMainPageData(string sortingKey, int leaderboardId, string bannerLink, string ticketBtnText);

public sealed record LiveOpsIntroData(string bannerLink, string description);

/// <summary>
/// The extractor fills icon from the footer icon and leaves iconUrl empty.
/// </summary>
public sealed record TicketsPopupData(string title, string linkUrl, string bannerLinkUrl, string icon, string linkText, string introText, string iconUrl);

/// <param name="cost">Multiples of the match type's entry cost that a seat pays.</param>
/// <param name="reward">Multiples of the winners' coins that a win brings.</param>
/// <param name="specialCurrency">Multiples of the winners' stars that a win brings.</param>
public sealed record LiveOpsCoefficientsData(int id, int coefficientMultiplier, int cost, int cup, int reward, int specialCurrency, int xp);

public sealed record LiveOpsSponsorData(string linkUrl, string description, string imageURl);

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
    /// <summary>
    /// The raw config node, null when the event has none; the texts of the tickets page and the
    /// sponsor are read from this same node.
    /// </summary>
    public JsonNode? config = config;
    public LiveOpsState liveOpsState = liveOpsState;
    public LiveOpsSponsorData liveOpsSponsorData = liveOpsSponsorData;

    /// <summary>Not filled by the events' answer.</summary>
    public List<LeaderboardRowData> liveOpsWinners = [];

    /// <summary>
    /// The seed depends on the event alone: id 7 gives 700 each time. An id above 21474836 goes
    /// beyond the range of int.
    /// </summary>
    public int GenerateMatchMakingSeed() => id * 100;
}

public static class LiveOpsExtractors
{
    public static LiveOpsElement ExtractLiveOpsElement(JsonNode? element)
    {
        var types = element.Children("match_type").ToList();
        // An event without a match type has no entry: its record is an empty one, at no cost.
        var type = types.Count > 0 ? types[0] : new JsonObject();
        // The entry cost is cut to a whole number, 150.9 to 150, as ExtractMatchTypeData does with
        // the same amount, so entryCost agrees with the match type's record.
        return new(
            element.GetInt("id"), element.GetBoolean("is_active"), element.Text("name"), (int)type.Child("entry_cost").GetDouble("amount"),
            element.GetInt("ticket_price"), element.GetLong("start_datetime"), element.GetLong("duration"), ConfigOf(element).Text("icon_url"),
            ExtractLiveOpsMainPageData(element), ExtractLiveOpsIntroData(element), ExtractLiveOpsTicketsPopupData(element),
            ExtractLiveOpsCoefficientsData(element.GetJsonArray("coefficient")), ExtractMatchTypeData(type),
            element.ContainsKey("config") ? element!["config"] : null, ExtractLiveOpsStateData(element.GetInt("state")),
            ExtractLiveOpsSponsorData(element));
    }

    public static LiveOpsMainPageData ExtractLiveOpsMainPageData(JsonNode? element) => new(
        element.Text("leaderboard_sorting_key"), element.GetInt("leaderboard_id"), ConfigOf(element).Text("main_page_banner_url"),
        ConfigOf(element).Text("show_tickets_button_label"));

    public static LiveOpsIntroData ExtractLiveOpsIntroData(JsonNode? element) =>
        new(element.Text("introduction_image_url"), element.Text("introduction_text"));

    public static TicketsPopupData ExtractLiveOpsTicketsPopupData(JsonNode? element)
    {
        var config = ConfigOf(element);
        return new(
            config.Text("tickets_page_title"), config.Text("tickets_page_footer_url"), config.Text("tickets_page_banner_url"),
            config.Text("tickets_page_footer_icon"), config.Text("tickets_page_footer_text"), config.Text("ticket_introduction"), "");
    }

    /// <summary>
    /// A missing array gives an empty list, and null entries in it are passed over.
    /// </summary>
    public static List<LiveOpsCoefficientsData> ExtractLiveOpsCoefficientsData(JsonArray? coefficients) =>
    [
        .. (coefficients ?? []).OfType<JsonNode>().Select(coefficient => new LiveOpsCoefficientsData(
            coefficient.GetInt("id"), coefficient.GetInt("coefficient"), coefficient.GetInt("cost"), coefficient.GetInt("cup"),
            coefficient.GetInt("reward"), coefficient.GetInt("special_currency"), coefficient.GetInt("xp"))),
    ];

    /// <summary>
    /// The one entry cost fills two arguments in a row. The two god amounts read -1 when absent,
    /// and json_config is kept only if it is an array; otherwise it is null.
    /// </summary>
    public static MatchTypeData ExtractMatchTypeData(JsonNode? type)
    {
        var cost = (int)type.Child("entry_cost").GetDouble("amount");
        return new(
            type.GetInt("id"), type.Text("uuid"), type.Text("name"), type.GetInt("max_player"), type.GetInt("min_player"),
            type.GetInt("min_xp"), type.GetInt("max_coin"), type.GetInt("max_cup"), cost, cost,
            AmountOrNone(type, "god_entry_cost"), AmountOrNone(type, "god_minimum_cup"), (int)type.GetDouble("shared_ratio"),
            ExtractPackage(type.Child("winner_package")), ExtractPackage(type.Child("loser_package")),
            type.GetJsonNode("json_config") as JsonArray);
    }

    /// <summary>
    /// An event without a sponsor still gets a record, with empty texts, so the absence shows in
    /// the texts and not as null.
    /// </summary>
    public static LiveOpsSponsorData ExtractLiveOpsSponsorData(JsonNode? element)
    {
        var sponsor = ConfigOf(element).Child("sponsorData");
        return new(sponsor.Text("url"), sponsor.Text("description"), sponsor.Text("image_url"));
    }

    public static LiveOpsTicketData ExtractLiveOpsTicketsData(JsonNode? ticket) =>
        new(ticket.Text("ticket"), ticket.GetInt("event_result"), ticket.GetInt("id"));

    /// <summary>
    /// The rank is left for GetAllLiveOpsWinnersResponse to set. The avatar's number becomes text
    /// in the invariant culture, so it does not vary with the device's language; a missing one is
    /// "0".
    /// </summary>
    public static LeaderboardRowData ExtractLiveopsWinner(JsonNode? winner) => new(
        winner.GetInt("id"), winner.GetInt("score"),
        winner.Child("avatar").GetInt("current").ToString(CultureInfo.InvariantCulture), winner.Text("profile_name"), 0,
        ProfileThemeReader.ReadThemeNameFrom(winner));

    /// <summary>
    /// Only 0 and 2 have cases of their own: 1 and any unknown number, such as 7, count as active.
    /// A missing state reads as 0 and so as upcoming.
    /// </summary>
    public static LiveOpsState ExtractLiveOpsStateData(int state) => state switch
    {
        0 => LiveOpsState.Upcoming,
        2 => LiveOpsState.Finished,
        _ => LiveOpsState.Active,
    };

    private static JsonNode ConfigOf(JsonNode? element) => element.Child("config");

    /// <summary>
    /// Tells "no amount" from a free one: an object with amount 0 gives 0, while a missing key, a
    /// null or a bare number in the object's place gives -1.
    /// </summary>
    private static int AmountOrNone(JsonNode? type, string key) =>
        type.ContainsKey(key) && type![key] is JsonObject amount ? (int)amount.GetDouble("amount") : -1;

    private static MatchPackage ExtractPackage(JsonNode package) => new(
        package.GetInt("id"), package.Text("name"), package.GetInt("priority"),
        [
            .. package.Children("items").Select(item => new PackageItem(
                item.Text("name"), item.GetInt("amount"), item.Child("currency").GetInt("type"), item.Child("currency").Text("name"),
                item.Child("currency").GetInt("priority"))),
        ]);
}

public sealed class GetAllLiveOpsEventsResponse(JsonNode? body) : IData
{
    /// <summary>
    /// Read once when the response is made, so each call of the getter returns the same list. A
    /// body that is no array gives an empty one.
    /// </summary>
    private readonly List<LiveOpsElement> events = [.. (body as JsonArray ?? []).OfType<JsonNode>().Select(LiveOpsExtractors.ExtractLiveOpsElement)];

    public List<LiveOpsElement> GetLiveOpsEvents() => events;
}

/// <summary>
/// The winners of an event's last finished round, best first: read in the answer's order with the rank of their place,
/// ordered by score (equal scores keep that order), and ranked again. A body that is no array, or an empty one, has none.
/// </summary>
public sealed class GetAllLiveOpsWinnersResponse(JsonNode? body) : IData
{
    private readonly List<LeaderboardRowData>? winners = Read(body);

    /// <summary>
    /// Null means that there are no rounds, while a last round without winners gives an empty list,
    /// so callers must expect both.
    /// </summary>
    public List<LeaderboardRowData>? GetLiveOpsWinners() => winners;

    private static List<LeaderboardRowData>? Read(JsonNode? body)
    {
        if (body is not JsonArray { Count: > 0 } results)
            return null;
        // Only the last entry of the array counts. ToList is needed before the ranks are
        // rewritten: enumerating the query again would build fresh rows with the first ranks.
        var rows = results[^1].Children("winners").Select((winner, place) =>
        {
            var row = LiveOpsExtractors.ExtractLiveopsWinner(winner);
            row.rank = place + 1;
            return row;
        }).OrderByDescending(row => row.cupAmount).ToList();
        // Equal scores get different ranks: 10, 30, 30 in the answer becomes 30, 30, 10 with ranks
        // 1, 2, 3.
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;
        return rows;
    }
}

public sealed class GetAllLiveOpsEventsRequest()
    : PlainRequest<GetAllLiveOpsEventsResponse>(HTTPRequestType.GET, "/api/event/", body => new(body));

public sealed class GetAllLiveOpsWinnersRequest(int id)
    : PlainRequest<GetAllLiveOpsWinnersResponse>(
        HTTPRequestType.GET, string.Format(CultureInfo.InvariantCulture, "/api/event/{0}/results", id), body => new(body));
