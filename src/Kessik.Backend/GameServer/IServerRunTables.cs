using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer;

/// <summary>
/// Where match-making hands a made server-run match to the game server, and asks it who sits where. Match-making has taken
/// each person's entry already: the entries are open rows of <c>match_entries</c> under the match's id (its text form), for
/// the game server's settlement to close once, and the backend's start gives back whatever a kill left open.
/// </summary>
public interface IServerRunTables
{
    /// <summary>
    /// Opens the table and starts its match. Bots take the seats that people leave empty, and the game master's seat of a
    /// match type that has one when no person took it. Each person is then sent <c>ClientMatchToken</c> over the link, as
    /// soon as they are connected to it.
    /// </summary>
    /// <returns>The match's id: the table's <see cref="ServerRunTable.Lobby"/>, so that the ticket each client holds names it.</returns>
    Guid Open(ServerRunTable table);

    /// <summary>The match that an account plays in now, as a player or as its game master; none once it is over for them.</summary>
    Guid? MatchOf(int accountId);
}

/// <summary>A table that match-making has filled with people, for the game server to open.</summary>
/// <param name="Lobby">The lobby that the people waited in; its id becomes the match's.</param>
/// <param name="MatchType">The server-run match type by its name, such as "server_authoritative" or "server_authoritative_god".</param>
/// <param name="Players">The accounts placed at the table as players, at most twelve, in the order they came.</param>
/// <param name="HasGameMaster">The match type has a game master's seat.</param>
/// <param name="GameMaster">The account that runs the match as its game master; none for a bot, or in a type without one.</param>
/// <param name="Seed">Draws the deal and the bots alike on every run that is given the same.</param>
public sealed record ServerRunTable(
    Guid Lobby, string MatchType, IReadOnlyList<int> Players, bool HasGameMaster, int? GameMaster, int Seed)
{
    /// <summary>The card dealt to the first of <see cref="Players"/>, in a test's table; none deals as the shuffle gave.</summary>
    public RoleList? FirstRole { get; init; }

    /// <summary>Seats that every bot of a test's table stands by, whatever its side; none stages nothing.</summary>
    public IReadOnlySet<int>? Spared { get; init; }

    /// <summary>Seats that every bot of a test's table stands against, whatever its side; none stages nothing.</summary>
    public IReadOnlySet<int>? Accused { get; init; }

    /// <summary>Seats that a bot bomber of a test's table plants its bomb on, and no bot shoots; none stages nothing.</summary>
    public IReadOnlySet<int>? Bombed { get; init; }
}
