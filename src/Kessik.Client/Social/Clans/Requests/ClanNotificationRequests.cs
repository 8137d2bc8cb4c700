using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

public sealed class GetClanNotificationsRequest(int pageNumber) : ClanRequest<GetClanNotificationsResponse>(
    GET, $"/v1/api/clan/notifications/?page={Decimal(pageNumber)}", answer => new(answer));

public sealed class GetClanNotificationsResponse(JsonNode? answer) : IData
{
    private readonly NotificationListDto page = answer.ReadAs<NotificationListDto>();

    public NotificationListDto GetClanNotificationData() => page;
}
