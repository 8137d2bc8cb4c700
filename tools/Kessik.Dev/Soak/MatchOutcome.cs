using Kessik.HostRun.Rules;

namespace Kessik.Dev.Soak;

/// <param name="Winner">As the match handler was told it.</param>
/// <param name="Stall">Why the match did not finish; none when it did.</param>
/// <param name="Disagreements">One for each agent that differed from the others.</param>
/// <param name="Fingerprint">A hash of every command that the hosts sent, with its time.</param>
internal sealed record MatchOutcome(
    TeamsideRole Winner,
    string? Stall,
    IReadOnlyList<string> Disagreements,
    IReadOnlyList<string> Errors,
    string Fingerprint)
{
    /// <summary>The days that the match lasted, counting the one on which it ended.</summary>
    public int Days { get; init; }

    /// <summary>From the start of the match to its result, on the match's clock.</summary>
    public TimeSpan Length { get; init; }

    /// <summary>All that went wrong, with the likeliest cause of the rest first.</summary>
    public IEnumerable<string> Faults => Errors.Concat(Stall is null ? [] : [Stall]).Concat(Disagreements);
}
