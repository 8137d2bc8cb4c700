using Kessik.HostRun.Rules;

namespace Kessik.Backend.Relay;

/// <summary>
/// Makes every table the same on each run, for tests: the seats, the bots and the bots' play are drawn from
/// <paramref name="Seed"/>, and the first person to search at a table sits in <paramref name="FirstSeat"/> when one is named.
/// </summary>
public sealed record TableDraws(int Seed, int? FirstSeat = null)
{
    public int? FirstSeat { get; } = FirstSeat is null or (>= 0 and < Matchmaker.TableSize)
        ? FirstSeat
        : throw new ArgumentOutOfRangeException(nameof(FirstSeat), FirstSeat, "A table has no such seat.");

    /// <summary>
    /// The card that a server-run table deals the first person to search, whatever the shuffle gave them: so a test can play a
    /// role of its choosing. The other cards are dealt as drawn. Host-run tables deal as they draw.
    /// </summary>
    public RoleList? FirstRole { get; init; }

    /// <summary>
    /// Seats that the bots are all for, whatever their side: they trust them above anybody, never vote against them, put them
    /// out or aim a night's ability or a gun at them, and ask them for the floor whenever they speak. So a test knows who stays
    /// to the end, however the rest of the table goes; only where two days and nights have passed without anybody leaving do
    /// the bots forget it, since a table that can only lose a spared seat would otherwise never end.
    /// </summary>
    public IReadOnlySet<int> Spared
    {
        get;
        init => field = value.All(seat => seat is >= 0 and < Matchmaker.TableSize)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Spared), string.Join(", ", value), "A table has no such seat.");
    } = new HashSet<int>();

    /// <summary>
    /// Seats that the bots are all against, whatever their side: they vote each of them to defence, and out when it defends
    /// alone; when several defend, the bots share their votes among them as evenly as can be, leaving out the spared seats,
    /// so that a spared player's vote can always tie them.
    /// </summary>
    public IReadOnlySet<int> Accused
    {
        get;
        init => field = value.All(seat => seat is >= 0 and < Matchmaker.TableSize)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Accused), string.Join(", ", value), "A table has no such seat.");
    } = new HashSet<int>();

    /// <summary>
    /// Seats that a bot bomber plants its bomb on whenever one is offered, whatever else it thinks of them, and that no bot
    /// shoots and no guardian steps in for: so a test's player is woken to guess the bomb's code on the morning after.
    /// </summary>
    public IReadOnlySet<int> Bombed
    {
        get;
        init => field = value.All(seat => seat is >= 0 and < Matchmaker.TableSize)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Bombed), string.Join(", ", value), "A table has no such seat.");
    } = new HashSet<int>();
}
