using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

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

/// <summary>
/// The receipts that were paid in an earlier run and not verified then, and the orders whose payment that run never heard
/// the end of.
/// </summary>
public static class PendingPayments
{
    /// <returns>How many packages the verifies granted.</returns>
    public static async Task<int> VerifyAllAsync(DefaultPackagePurchaseVerifier verifier)
    {
        var granted = 0;
        foreach (var kept in PaymentReceiptStore.All)
        {
            if ((kept.IsPaying ? await CashPayment.Resolve(kept) : kept) is not { } receipt)
                continue;
            if (verifier.RequesterFor(receipt) is not { } requester)
            {
                Log.Error($"[PendingPayments]: order {receipt.OrderId} names no known verify route; it stays kept.");
                continue;
            }

            if ((await CashPayment.Verify(requester, receipt)).Outcome == VerifyOutcome.Granted)
                granted++;
        }

        if (granted > 0)
            ServiceLocator.FindOrNull<WalletDataGetterRequestService>()?.SendInventoryDataGetterRequest(
                () => ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), null), null);
        return granted;
    }
}
