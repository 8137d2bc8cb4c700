using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Content;

/// <summary>The game as it is played: who sits at the table, who wakes when, and for how long.</summary>
public static class MatchRules
{
    /// <summary>The players at a table. Everything that counts seats counts from here.</summary>
    public const int TableSize = 12;

    /// <summary>The game master's seat, after those of the players.</summary>
    public const int GodSeat = TableSize;

    /// <summary>The seats of a table with a game master: the players' and the game master's.</summary>
    public const int SeatsWithGameMaster = GodSeat + 1;

    private static readonly RoleCountData[] Twelve =
    [
        new(AlCapone), new(Magician), new(Bomber),
        new(Roriva),
        new(Doctor), new(Detective), new(Professional), new(DieHard), new(Ocean), new(Gunner), new(Guardian), new(NormalCitizen1),
    ];

    /// <summary>Three rizov, the Roriva and eight citizens; a thirteenth seat is the game master's.</summary>
    public static RolesConfig Decks { get; } = new(0, [new(TableSize, Twelve), new(SeatsWithGameMaster, [.. Twelve, new(God)])]);

    /// <summary>
    /// The Roriva writes in the first part and shoots in the second. The magician and the bomber wake twice as well: their
    /// shots count when the godfather has named nobody.
    /// </summary>
    public static NightStatesConfig Nights { get; } = new(
    [
        new(nameof(NightNumber.Rizov), [AlCapone, Magician, Bomber, TempRizov, Roriva]),
        new(nameof(NightNumber.Citizen),
            [Doctor, Detective, Professional, Psychiatrist, DieHard, Ocean, Gunner, Roriva, Magician, Bomber]),
        new(nameof(NightNumber.Ocean), [Ocean]),
    ]);

    public static bool IsDealtToPlayers(RoleList role) => Twelve.Any(entry => entry.role == role);

    /// <summary>The default timers, but with nights long enough for choices of two steps.</summary>
    public static TimersConfig CreateTimers() => new() { NightPart_1 = 20, NightPart_2 = 28, NightPart_3 = 15 };
}
