/*
 * Maps the server's JSON for events, tickets and winners to the client's records.
 * ExtractLiveOpsElement is the root for an event: it passes the same node to the extractors for
 * its pages, sponsor, coefficients and state, and the first match type to ExtractMatchTypeData.
 * Tickets and winners have entry points of their own, one node at a time. The methods keep no
 * state, and much of what the pages show is read from the event's "config" child through ConfigOf.
 */
using System.Globalization;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Ports.Leaderboards;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public static class LiveOpsExtractors
{
    public static LiveOpsElement ExtractLiveOpsElement(JsonNode? element)
    {
        // Only the first match type counts; further ones are ignored.
        var types = element.Children("match_type").ToList();
        // An event without a match type has no entry: its record is an empty one, at no cost.
        var type = types.Count > 0 ? types[0] : new JsonObject();
        // The cast cuts the fraction off, so 99.9 becomes 99. ExtractMatchTypeData reads the same
        // amount in the same way, which keeps the event's cost and its match type's equal; change
        // both together.
        return new(
            element.GetInt("id"), element.GetBoolean("is_active"), element.Text("name"), (int)type.Child("entry_cost").GetDouble("amount"),
            element.GetInt("ticket_price"), element.GetLong("start_datetime"), element.GetLong("duration"), ConfigOf(element).Text("icon_url"),
            ExtractLiveOpsMainPageData(element), ExtractLiveOpsIntroData(element), ExtractLiveOpsTicketsPopupData(element),
            ExtractLiveOpsCoefficientsData(element.GetJsonArray("coefficient")), ExtractMatchTypeData(type),
            element.ContainsKey("config") ? element["config"] : null, ExtractLiveOpsStateData(element.GetInt("state")),
            ExtractLiveOpsSponsorData(element));
    }

    public static LiveOpsMainPageData ExtractLiveOpsMainPageData(JsonNode? element) => new(
        element.Text("leaderboard_sorting_key"), element.GetInt("leaderboard_id"), ConfigOf(element).Text("main_page_banner_url"),
        ConfigOf(element).Text("show_tickets_button_label"));

    /// <summary>
    /// Reads the event's own keys, unlike the main page's banner and the tickets page, whose texts
    /// lie under "config".
    /// </summary>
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
    /// A missing array gives an empty list and null entries are dropped, so callers need no null
    /// check.
    /// </summary>
    public static List<LiveOpsCoefficientsData> ExtractLiveOpsCoefficientsData(JsonArray? coefficients) =>
    [
        .. (coefficients ?? []).OfType<JsonNode>().Select(coefficient => new LiveOpsCoefficientsData(
            coefficient.GetInt("id"), coefficient.GetInt("coefficient"), coefficient.GetInt("cost"), coefficient.GetInt("cup"),
            coefficient.GetInt("reward"), coefficient.GetInt("special_currency"), coefficient.GetInt("xp"))),
    ];

    public static MatchTypeData ExtractMatchTypeData(JsonNode? type)
    {
        // Read once and passed for two neighbouring arguments of the record, which therefore
        // always agree here.
        var cost = (int)type.Child("entry_cost").GetDouble("amount");
        return new(
            type.GetInt("id"), type.Text("uuid"), type.Text("name"), type.GetInt("max_player"), type.GetInt("min_player"),
            type.GetInt("min_xp"), type.GetInt("max_coin"), type.GetInt("max_cup"), cost, cost,
            AmountOrNone(type, "god_entry_cost"), AmountOrNone(type, "god_minimum_cup"), (int)type.GetDouble("shared_ratio"),
            ExtractPackage(type.Child("winner_package")), ExtractPackage(type.Child("loser_package")),
            type.GetJsonNode("json_config") as JsonArray);
    }

    public static LiveOpsSponsorData ExtractLiveOpsSponsorData(JsonNode? element)
    {
        var sponsor = ConfigOf(element).Child("sponsorData");
        return new(sponsor.Text("url"), sponsor.Text("description"), sponsor.Text("image_url"));
    }

    public static LiveOpsTicketData ExtractLiveOpsTicketsData(JsonNode? ticket) =>
        new(ticket.Text("ticket"), ticket.GetInt("event_result"), ticket.GetInt("id"));

    /// <summary>
    /// The rank is not known from one winner alone; GetAllLiveOpsWinnersResponse sets it once the
    /// rows are in order. The avatar's number is turned into text free of the device's culture.
    /// </summary>
    public static LeaderboardRowData ExtractLiveopsWinner(JsonNode? winner) => new(
        winner.GetInt("id"), winner.GetInt("score"),
        winner.Child("avatar").GetInt("current").ToString(CultureInfo.InvariantCulture), winner.Text("profile_name"), 0,
        ProfileThemeReader.ReadThemeNameFrom(winner));

    /// <summary>
    /// Any number other than 0 and 2, such as 1 or 7, counts as active, so an unknown state shows
    /// the live page.
    /// </summary>
    public static LiveOpsState ExtractLiveOpsStateData(int state) => state switch
    {
        0 => LiveOpsState.Upcoming,
        2 => LiveOpsState.Finished,
        _ => LiveOpsState.Active,
    };

    private static JsonNode ConfigOf(JsonNode? element) => element.Child("config");

    /// <summary>
    /// -1 marks a missing key or a value that is no object, which sets it apart from a real amount
    /// of 0. An object with an amount of 5.9 gives 5.
    /// </summary>
    private static int AmountOrNone(JsonNode? type, string key) =>
        type.ContainsKey(key) && type[key] is JsonObject amount ? (int)amount.GetDouble("amount") : -1;

    /// <summary>
    /// The items keep the server's order, which matters because Popup_LiveopsMultiplier.DetectItem
    /// returns places in this list and takes the first match.
    /// </summary>
    private static MatchPackage ExtractPackage(JsonNode package) => new(
        package.GetInt("id"), package.Text("name"), package.GetInt("priority"),
        [
            .. package.Children("items").Select(item => new PackageItem(
                item.Text("name"), item.GetInt("amount"), item.Child("currency").GetInt("type"), item.Child("currency").Text("name"),
                item.Child("currency").GetInt("priority"))),
        ]);
}
