/*
 * Carries the address of a reward's picture for asset and currency rewards, but not supporter
 * ones; the text is checked only for being blank.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The reward's picture is downloaded from this address.</summary>
public sealed record RemoteVisualAttribute : AssetRewardAttribute, CurrencyRewardAttribute, NonVisualRewardAttribute
{
    public RemoteVisualAttribute(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            throw new ArgumentException("A remote visual url must not be null, empty, or whitespace.", nameof(url));
        Url = url;
    }

    public string Url { get; }
}
