/*
 * Turns the event list's body into records once, at construction; a body that is no array gives an
 * empty list.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed class GetAllLiveOpsEventsResponse(JsonNode? body) : IData
{
    /// <summary>
    /// OfType drops null entries before the extractor sees them.
    /// </summary>
    private readonly List<LiveOpsElement> events = [.. (body as JsonArray ?? []).OfType<JsonNode>().Select(LiveOpsExtractors.ExtractLiveOpsElement)];

    public List<LiveOpsElement> GetLiveOpsEvents() => events;
}
