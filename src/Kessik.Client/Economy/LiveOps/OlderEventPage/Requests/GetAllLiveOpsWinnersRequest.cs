/*
 * Describes the GET for one event's results, with the id written the same under any device
 * culture.
 */
using System.Globalization;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed class GetAllLiveOpsWinnersRequest(int id)
    : PlainRequest<GetAllLiveOpsWinnersResponse>(
        HTTPRequestType.GET, string.Format(CultureInfo.InvariantCulture, "/api/event/{0}/results", id), body => new(body));
