using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

public sealed class SuggestedClanData : PagedRecord<ClanResultDto>;

public sealed class SearchClanData : PagedRecord<ClanResultDto>;

public sealed class ReleasedTagsDto : PagedRecord<ReleasedTagDto>;

public sealed class ClanJoinRequestsResponseDto : PagedRecord<ResultDto>;

public sealed class NotificationListDto : PagedRecord<NotificationDto>;

public sealed class TagTypeDto : PagedRecord<SingleTagTypeDto>;

/// <summary>The extensions' page, whose neighbouring addresses may be any JSON value.</summary>
public sealed class TagTypeExtensionDto : ServerRecord
{
    public int Count { get; init; }
    public JToken? Next { get; init; }
    public JToken? Previous { get; init; }
    public List<SingleTagTypeExtenstionDto>? Results { get; init; }
}
