/*
 * Carries a tier label exactly as given, without trimming, once blank text is refused; as a
 * record, two attributes with the same label are equal.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The supporter package's tier, as it is shown.</summary>
public sealed record SupporterTierAttribute : SupporterRewardAttribute
{
    public SupporterTierAttribute(string tierLabel)
    {
        if (string.IsNullOrWhiteSpace(tierLabel))
            throw new ArgumentException("A supporter tier label must not be null, empty, or whitespace.", nameof(tierLabel));
        TierLabel = tierLabel;
    }

    public string TierLabel { get; }
}
