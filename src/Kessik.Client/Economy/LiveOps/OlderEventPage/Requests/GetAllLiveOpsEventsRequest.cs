/*
 * Describes the GET for the event list, whose body GetAllLiveOpsEventsResponse reads.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed class GetAllLiveOpsEventsRequest()
    : PlainRequest<GetAllLiveOpsEventsResponse>(HTTPRequestType.GET, "/api/event/", body => new(body));
