using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Payments;

/// <summary>Registers the services that buying in the shop needs besides the payment system.</summary>
public sealed class ShopPurchaseServiceInitializer : BaseServicesInstaller
{
    /// <summary>
    /// The payment system comes with its handlers, which need nothing of the sign-in: whatever sells before the start-up
    /// tasks have run, or in a start-up that never reaches them, buys as it does later, and the server refuses what it must.
    /// </summary>
    public override void InstallServices()
    {
        if (ServiceLocator.FindOrNull<PaymentSystem>() is null)
            new PaymentSystem_ServiceInstaller().Install();
        if (ServiceLocator.Find<PaymentSystem>() is { IsConfigured: false } payments)
            payments.SetPurchaseHandlerRegistry(CreateRegistry(DefaultPackagePurchaseVerifier.Standard()));
        InstallShopServices();
        Log.Info("[ShopPurchaseServiceInitializer]: Installed the shop's purchase services.");
    }

    /// <summary>
    /// The in-game shop's controller and switch, and the shop's configuration with its requester, which buying and gifting
    /// both need. What is installed already stays.
    /// </summary>
    public static void InstallShopServices()
    {
        Shop.InGame.InGameShopControllerServiceInstaller.Install();
        new InGameShopActivationServiceInstaller().Install();
        if (ServiceLocator.FindOrNull<ShopConfigurationProvider>() is null)
            ServiceLocator.Register(new ShopConfigurationProviderImplementation());
        if (ServiceLocator.FindOrNull<ShopCommonConfigurationGetterRequester>() is null)
            new ShopCommonConfigurationGetterRequesterInstaller().Install();
    }

    /// <summary>The purchase handlers, one for each class of cost, as the payment system is given them.</summary>
    public static PurchaseHandlerRegistry CreateRegistry(DefaultPackagePurchaseVerifier verifier) =>
        new PurchaseHandlerRegistryFactoryImplementation(
            new VirtualMoneyPurchaseHandlerFactory(),
            new RealMoneyPurchaseHandlerFactory(new PaymentBuilderFactoryImplementation(verifier)),
            new WatchAdCostPurchaseHandlerFactory()).Create();

    /// <summary>
    /// Gives the payment system its handlers afresh, then verifies the receipts of paid orders that an earlier run left
    /// unverified.
    /// </summary>
    public static void InitializeShopPurchaseServices(Action onComplete)
    {
        var verifier = DefaultPackagePurchaseVerifier.Standard();
        ServiceLocator.Find<PaymentSystem>().SetPurchaseHandlerRegistry(CreateRegistry(verifier));
        onComplete();
        _ = PendingPayments.VerifyAllAsync(verifier);
    }
}
