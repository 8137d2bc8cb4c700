using Kessik.Client.Player.Users.Records;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>A clan's tag: its letters, type, status and expiry, and the end of an expired tag's reservation.</summary>
public sealed class TagDto : ServerRecord
{
    public int Id { get; init; }
    public int TagType { get; init; }
    public long Expiration { get; init; }
    public string? Tag { get; init; }
    public string? Status { get; init; }
    public long? ReservationEnd { get; init; }
}

/// <summary>A tag that another clan gave up, with its whole type.</summary>
public sealed class ReleasedTagDto : ServerRecord
{
    public int Id { get; init; }
    public SingleTagTypeDto? TagType { get; init; }
    public long Expiration { get; init; }
    public string? Tag { get; init; }
    public string? Status { get; init; }
    public long? ReservationEnd { get; init; }
}
