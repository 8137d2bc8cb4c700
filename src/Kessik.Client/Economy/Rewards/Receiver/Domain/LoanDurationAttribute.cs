/*
 * Carries a loan's length as a positive time span; zero and negative spans throw, while a single
 * tick passes.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The asset is lent for this long.</summary>
public sealed record LoanDurationAttribute : AssetRewardAttribute
{
    public LoanDurationAttribute(TimeSpan duration)
    {
        if (duration <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A loan duration must be greater than zero.");
        Duration = duration;
    }

    public TimeSpan Duration { get; }
}
