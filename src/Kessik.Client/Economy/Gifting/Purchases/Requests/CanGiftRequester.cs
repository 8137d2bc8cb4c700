namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>Asks the server whether the friend may be given a package.</summary>
public interface CanGiftRequester
{
    /// <returns>Whether they may; none when the server could not say.</returns>
    Task<bool?> CanGift(int packageId, string quorvelId);
}
