using Kessik.Client.Economy.Payments;

namespace Kessik.Client.Economy.Gifting;

/// <summary>
/// Makes sure, once the boot has made it, that a gift can be bought whichever page comes first: the in-game shop's
/// controller and switch, and the shop's configuration with its requester.
/// </summary>
public sealed class GiftingFeatureInitializer : Component
{
    protected override void Start()
    {
        ShopPurchaseServiceInitializer.InstallShopServices();
        Log.Info("[GiftingFeatureInitializer]: The gifting feature's shop services are installed.");
    }
}
