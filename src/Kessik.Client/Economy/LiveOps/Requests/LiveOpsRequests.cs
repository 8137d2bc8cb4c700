using System.Globalization;
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps;

// What both live-ops interfaces read of one event: its record and the player's tickets, each path one request.

/// <summary>One of the player's tickets of an event: its code as shown, the event and the result of the match that gave it.</summary>
public sealed class LiveOpsTicketData
{
    public LiveOpsTicketData()
    {
    }

    public LiveOpsTicketData(string? ticket, int eventResult, int id) => (Ticket, EventResult, Id) = (ticket, eventResult, id);

    [JsonProperty("ticket")] public string? Ticket { get; set; }

    [JsonProperty("event")] public int Event { get; set; }

    [JsonProperty("event_result")] public int EventResult { get; set; }

    [JsonProperty("id")] public int Id { get; set; }
}

/// <summary>The player's tickets of an event, in the server's order; a body that is no array holds none.</summary>
public sealed class LiveOpsTicketsDataResponse(JsonNode? body) : IData
{
    public List<LiveOpsTicketData> data { get; } = body is JsonArray ? body.ReadAs<List<LiveOpsTicketData>>() : [];

    public List<LiveOpsTicketData> GetTickets() => data;
}

/// <summary>The player's tickets of an event, which both interfaces show in the tickets popup.</summary>
public sealed class GetSpecificLiveOpsTicketsRequest(string liveOpsId)
    : PlainRequest<LiveOpsTicketsDataResponse>(HTTPRequestType.GET, "/api/event/" + liveOpsId + "/tickets/", body => new(body))
{
    public GetSpecificLiveOpsTicketsRequest(int liveOpsId) : this(liveOpsId.ToString(CultureInfo.InvariantCulture))
    {
    }
}

/// <summary>One event's record, read as either interface reads it.</summary>
public sealed class GetSpecificLiveOpsEventResponse(JsonNode? body) : IData
{
    public Events.LiveOpsEventsData LiveOpsEventData { get; } = body is JsonObject ? body.ReadAs<Events.LiveOpsEventsData>() : new();

    public LiveOpsElement GetLiveOpsElement() => LiveOpsExtractors.ExtractLiveOpsElement(body);
}

public sealed class GetSpecificLiveOpsEventRequest(string id)
    : PlainRequest<GetSpecificLiveOpsEventResponse>(HTTPRequestType.GET, "/api/event/" + id + "/", body => new(body))
{
    public GetSpecificLiveOpsEventRequest(int id) : this(id.ToString(CultureInfo.InvariantCulture))
    {
    }
}
