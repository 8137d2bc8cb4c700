using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackPackageStatus
{
    bool IsPackageAvailableForPurchase();

    bool AlreadyPurchased();

    /// <summary>The coins and the gems that the package grants, in that order.</summary>
    IReadOnlyList<CurrencyReadAccess> GetTotalRewardCurrencies();
}
