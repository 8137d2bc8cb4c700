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
}
