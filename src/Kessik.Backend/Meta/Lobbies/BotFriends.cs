using Kessik.Backend.Bots;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// Every player has these friends, so that a lobby fills even for one who knows nobody. They take any invitation to a lobby
/// at once, and get ready.
/// </summary>
public static class BotFriends
{
    /// <summary>Enough for a table with one person.</summary>
    public const int Count = 11;

    /// <summary>Their ids are below every account's, and far from the ids of the bots that fill tables.</summary>
    private const int FirstId = -101;

    /// <summary>
    /// Every bot's name, though a list holds only <see cref="Count"/>: a player who goes by a bot's name, or whose friends do,
    /// still has a full list. The first ones come first, so that a player keeps the same bot friends.
    /// </summary>
    public static IReadOnlyList<(int Id, BotIdentity Identity)> All { get; } =
        [.. BotNames.All.Select((bot, index) => (FirstId - index, bot))];

    /// <summary>A player's bot friends, none of whom shares a name with the player or with any of the player's other friends.</summary>
    /// <param name="friendNames">The names of the people who are the player's friends.</param>
    public static IEnumerable<(int Id, BotIdentity Identity)> Of(string playerName, IEnumerable<string>? friendNames = null)
    {
        var taken = (friendNames ?? []).Append(playerName).Select(Looks).ToHashSet();
        return All.Where(friend => !taken.Contains(Looks(friend.Identity.Name))).Take(Count);
    }

    public static BotIdentity? Find(int id) => All.FirstOrDefault(friend => friend.Id == id) is { Identity: { } bot } ? bot : null;

    /// <summary>A name as it reads: the Arabic forms of kaf and yeh, which a name may be typed with, look like the Persian ones.</summary>
    private static string Looks(string name) => name.Trim().Replace('\u0643', '\u06A9').Replace('\u064A', '\u06CC');
}
