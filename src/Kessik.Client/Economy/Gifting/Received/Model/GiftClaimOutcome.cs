namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>How a claim ended: granted, or refused with the server's code; none when the server could not be reached.</summary>
public sealed record GiftClaimOutcome(bool Succeeded, IReadOnlyList<long> Claimed, string Code);
