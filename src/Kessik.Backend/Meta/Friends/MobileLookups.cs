using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// How often a player may look others up by mobile number, found or not, so that nobody can walk the numbers to learn who
/// plays: one budget for asking a friend and inviting to a group. Kept in memory: a restart forgives.
/// </summary>
public sealed class MobileLookups(TimeProvider time)
{
    private readonly Dictionary<int, Queue<DateTimeOffset>> recent = [];
    private readonly Lock gate = new();

    /// <exception cref="ApiException">429, when the player has looked up too many numbers lately.</exception>
    public void Count(int playerId)
    {
        if (!TryCount(playerId))
        {
            throw new ApiException(
                StatusCodes.Status429TooManyRequests, "too_many_lookups", "جست‌وجو با شماره زیاد شد؛ کمی بعد دوباره امتحان کن.");
        }
    }

    /// <summary>Counts a lookup, unless the player has made too many lately.</summary>
    /// <returns>Whether the lookup may go ahead.</returns>
    public bool TryCount(int playerId)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (!recent.TryGetValue(playerId, out var times))
                recent[playerId] = times = new();
            while (times.TryPeek(out var oldest) && now - oldest >= FriendRules.MobileLookupWindow)
                times.Dequeue();
            if (times.Count >= FriendRules.MobileLookups)
                return false;
            times.Enqueue(now);
            return true;
        }
    }
}
