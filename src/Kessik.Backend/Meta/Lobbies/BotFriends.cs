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

    /// <summary>One more than a table needs, so that a player who goes by a bot's name still has a full list.</summary>
    public static IReadOnlyList<(int Id, BotIdentity Identity)> All { get; } =
        [.. BotNames.All.Take(Count + 1).Select((bot, index) => (FirstId - index, bot))];

    /// <summary>A player's bot friends, none of whom shares the player's name.</summary>
    public static IEnumerable<(int Id, BotIdentity Identity)> Of(string playerName) =>
        All.Where(friend => friend.Identity.Name != playerName).Take(Count);

    public static BotIdentity? Find(int id) => All.FirstOrDefault(friend => friend.Id == id) is { Identity: { } bot } ? bot : null;
}
