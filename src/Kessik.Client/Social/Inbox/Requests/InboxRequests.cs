/*
 * Defines the inbox requests and turns their JSON answers into data. The summary yields only ids,
 * mandatory flags and access types, while the list and detail requests share MessageReader for
 * whole messages. Whether a message is public or private is not read from the JSON: each request
 * passes its own MailAccessType along, and MailController later hands it back to InboxManager
 * together with the id.
 */
using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Inbox;

public sealed class InboxSummaryRequest()
    : PlainRequest<InboxSummaryResponseData>(GET, "/api/inbox/summary/", answer => new(answer));

public sealed class PublicMassagesRequest()
    : PlainRequest<InboxResponseData>(GET, "/api/inbox/public/", answer => new(answer, MailAccessType.Public));

public sealed class PrivateMassagesRequest()
    : PlainRequest<InboxResponseData>(GET, "/api/inbox/private/", answer => new(answer, MailAccessType.Private));

/// <summary>
/// The id becomes the last part of the path, so 12 asks for "/api/inbox/public/12".
/// </summary>
public sealed class PublicMassageDetailRequest(int id)
    : PlainRequest<InboxResponseDetailData>(GET, $"/api/inbox/public/{id}", answer => new(answer, MailAccessType.Public));

public sealed class PrivateMassageDetailRequest(int id)
    : PlainRequest<InboxResponseDetailData>(GET, $"/api/inbox/private/{id}", answer => new(answer, MailAccessType.Private));

public sealed class InboxSummaryResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// Public entries come before private ones, each group in the server's order.
    /// </summary>
    public List<SummaryData> SummaryDatas { get; } =
        [.. Read(answer, "public", MailAccessType.Public), .. Read(answer, "private", MailAccessType.Private)];

    /// <summary>
    /// A null array counts as empty, so an answer with only one of the two groups still gives that
    /// group's entries.
    /// </summary>
    private static IEnumerable<SummaryData> Read(JsonNode? answer, string key, MailAccessType access) =>
        (answer.GetJsonArray(key) ?? [])
            .Select(entry => new SummaryData(entry.GetInt("id"), entry.GetBoolean("is_mandatory"), access));
}

public sealed class InboxResponseData(JsonNode? answer, MailAccessType access) : IData
{
    /// <summary>
    /// Stricter than the summary: an answer that is not a JSON array throws while this object is
    /// being built, whereas an empty array gives an empty list.
    /// </summary>
    public List<InboxData> InboxDatas { get; } =
        [.. (answer as JsonArray ?? throw new FormatException("The answer is no list."))
            .Select(entry => MessageReader.Read(entry, access))];
}

public sealed class InboxResponseDetailData(JsonNode? answer, MailAccessType access) : IData
{
    /// <summary>
    /// MessageReader leaves timer_left_text unset, so the text is added here, for detail answers
    /// only.
    /// </summary>
    public InboxData inboxData { get; } =
        MessageReader.Read(answer, access) with { timer_left_text = answer.GetJsonNode("config").GetString("timer_left_text") };
}

file static class MessageReader
{
    public static InboxData Read(JsonNode? message, MailAccessType access)
    {
        // A missing "config" reads as one without keys; only a null one gets the default button and category.
        var config = message.GetJsonNode("config");
        // An unreadable expiration_date becomes null, which makes Popup_Mail show no countdown,
        // and an unreadable created_at becomes default, which leaves the row's day empty. A time
        // written as 10:00 with the offset +03:30 stays 10:00.
        return new()
        {
            id = message.GetInt("id"),
            mail_access_type = access,
            is_mandatory = message.GetBoolean("is_mandatory"),
            name = message.GetString("name"),
            title = message.GetString("title"),
            description = message.GetString("description"),
            expiration_date = ClockTime(message.GetString("expiration_date")),
            created_at = ClockTime(message.GetString("created_at")) ?? default,
            author = config.GetString("author"),
            additional_description = config.GetString("additional_description"),
            url_link = config.GetString("url_link"),
            logo_link = config.GetString("logo_url"),
            icon_link = config.GetString("icon_url"),
            category_type = config is null ? CategoryType.Default : (CategoryType)config.GetInt("category"),
            button = config is null
                ? [new(0, "اوکی", ButtonFunction.ClosePopup)]
                : [.. (config.GetJsonArray("button") ?? []).Select(Button)],
        };
    }

    /// <summary>
    /// The cast accepts numbers that ButtonFunction does not define; they become unnamed enum
    /// values and raise no exception here.
    /// </summary>
    private static MailButtonModel Button(JsonNode? button) =>
        new(button.GetInt("button_color"), button.GetString("button_text"), (ButtonFunction)button.GetInt("button_function"));

    /// <summary>The time as it is written; its offset is dropped.</summary>
    private static DateTime? ClockTime(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time.DateTime : null;
}
