using Kessik.Client.Player.Users.Records;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>One page of a list; <see cref="Next"/> and <see cref="Previous"/> are the neighbouring pages' addresses, or null.</summary>
public abstract class PagedRecord<TItem> : ServerRecord
{
    public int Count { get; init; }
    public string? Next { get; init; }
    public string? Previous { get; init; }
    /// <summary>The page's items; a null in the list is no item, and is left out, so that no reader of a page meets one.</summary>
    public List<TItem>? Results { get; init => field = value?.FindAll(item => item is not null); }
}
