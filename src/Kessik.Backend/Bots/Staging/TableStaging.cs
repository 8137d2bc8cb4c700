using Kessik.Backend.Bots.Thinking;

namespace Kessik.Backend.Bots.Staging;

/// <summary>
/// A test's hold on the bots of its table: seats that every bot stands by, whatever its side, seats that every bot stands
/// against, and seats that carry the bomb. Only a test's table makes one (<see cref="Relay.TableDraws"/>, or a server-run
/// table's own sets); the bots of a table in play think without it. One staging serves every bot of the table.
/// </summary>
internal sealed class TableStaging
{
    // Beyond any friend, so that every other player is suspected before a spared one.
    public const float SparedSuspicion = -10;

    private readonly IReadOnlySet<int> spared, accused, bombed;

    private TableStaging(IReadOnlySet<int> spared, IReadOnlySet<int> accused, IReadOnlySet<int> bombed) =>
        (this.spared, this.accused, this.bombed) = (spared, accused, bombed);

    public bool IsSpared(int id) => spared.Contains(id);

    /// <summary>
    /// Whether the bot stands by a spared seat now. Not in a stalemate: where the spared are all that the bots could turn on,
    /// the match would never end.
    /// </summary>
    public bool Spares(int id, SeatMemory memory) => IsSpared(id) && !memory.IsStalemate;

    public bool IsAccused(int id) => accused.Contains(id);

    public bool IsBombed(int id) => bombed.Contains(id);

    /// <summary>A staging, or none where the test stages nothing.</summary>
    public static TableStaging? Of(IReadOnlySet<int>? spared, IReadOnlySet<int>? accused, IReadOnlySet<int>? bombed = null) =>
        spared is not { Count: > 0 } && accused is not { Count: > 0 } && bombed is not { Count: > 0 }
            ? null
            : new(spared ?? new HashSet<int>(), accused ?? new HashSet<int>(), bombed ?? new HashSet<int>());

    /// <summary>The staging of a test's host-run table, or none.</summary>
    public static TableStaging? Of(Relay.TableDraws? draws) => Of(draws?.Spared, draws?.Accused, draws?.Bombed);
}
