using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>A line of the clan's history: who did what to whom, and when.</summary>
public sealed class NotificationDto : ServerRecord
{
    public int Id { get; init; }
    public string? NotificationType { get; init; }
    public UserData? Initiator { get; init; }
    public UserData? Target { get; init; }
    public NotificationMetadataDto? Metadata { get; init; }
    public long CreatedTime { get; init; }
}

public sealed class NotificationMetadataDto : ServerRecord
{
    public string? ClanJoinState { get; init; }
    public long? Expiration { get; init; }
    public AssetDto? Asset { get; init; }
    public long? ExtendDuration { get; init; }
}

public sealed class AssetDto : ServerRecord
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public string? Image { get; init; }
    public JToken? Config { get; init; }
    public string? AssetType { get; init; }
}
