using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Player.Wallet;

/// <summary>A feature that cannot start before the wallet's services exist.</summary>
public interface WalletFeatureInitializingListener
{
    void OnInitialize();
}

/// <summary>Builds the wallet's use cases when it wakes, installs their services, and then tells those who wait for them.</summary>
public class WalletFeatureInitializer(params IReadOnlyList<WalletFeatureInitializingListener> initializationListeners) : Component
{
    protected override void Awake()
    {
        var wallet = InstallWallet(new WalletExceptionHandlerPresenterImplementation(), new CurrencyChangePresenterImplementation());
        Seed(wallet);
        var assets = new InventoryContainer(new InventoryAssetExceptionHandlerPresenterImplementation());
        new InventoryAssetInitializerServiceInstaller(assets).Install();
        new WalletDataGetterRequestServiceInstaller().Install();
        InstallAssetAdder(assets);
        foreach (var listener in initializationListeners)
            listener.OnInitialize();
    }

    /// <summary>
    /// Builds a wallet over <paramref name="exceptionHandler"/> and installs its depositor, withdrawer, amount checker, finder
    /// and initializer, in that order. The wallet is empty until it is initialized.
    /// </summary>
    public static InventoryWalletContainer InstallWallet(
        WalletExceptionHandlerPresenter exceptionHandler, CurrencyChangePresenter? currencyChangePresenter = null)
    {
        var notifier = currencyChangePresenter ?? new CurrencyChangePresenterImplementation();
        var container = new InventoryWalletContainer(exceptionHandler);
        var checker = new InventoryEnoughCurrencyChecker(container);
        new WalletDepositorServiceInstaller(new InventoryDepositor(container, container, notifier)).Install();
        new WalletWithdrawerServiceInstaller(
            new InventoryWithdrawer(container, container, checker, exceptionHandler, notifier)).Install();
        new WalletCurrencyAmountCheckerServiceInstaller(checker).Install();
        new WalletCurrencyFinderServiceInstaller(container).Install();
        new WalletCurrencyInitializerServiceInstaller(container).Install();
        return container;
    }

    protected virtual void Seed(InventoryWalletContainer wallet) { }

    protected virtual void InstallAssetAdder(InventoryContainer assets) => new InventoryAssetAdderServiceInstaller(assets).Install();
}

/// <summary>A full wallet, for running a feature without the meta server. It grants no assets.</summary>
public sealed class MockedWalletFeatureInitializer(params IReadOnlyList<WalletFeatureInitializingListener> initializationListeners)
    : WalletFeatureInitializer(initializationListeners)
{
    protected override void Seed(InventoryWalletContainer wallet) =>
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 2350), new CurrencyImplementation(2, "gem", 48)]);

    protected override void InstallAssetAdder(InventoryContainer assets) { }
}
