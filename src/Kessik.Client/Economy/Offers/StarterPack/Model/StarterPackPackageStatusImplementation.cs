/*
 * Fixed answers on whether a package can be bought, was bought, and what it grants; a changed
 * status needs a new object.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackPackageStatusImplementation(
    bool isPackageAvailableForPurchase, bool alreadyPurchased, IReadOnlyList<CurrencyReadAccess> totalRewardCurrencies)
    : StarterPackPackageStatus
{
    public bool IsPackageAvailableForPurchase() => isPackageAvailableForPurchase;

    public bool AlreadyPurchased() => alreadyPurchased;

    public IReadOnlyList<CurrencyReadAccess> GetTotalRewardCurrencies() => totalRewardCurrencies;
}
