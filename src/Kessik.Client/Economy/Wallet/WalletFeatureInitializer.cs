using Kessik.Client.Economy.Wallet.Assets;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Wallet;

/// <summary>A feature that cannot start before the wallet's services exist.</summary>
public interface WalletFeatureInitializingListener
{
    void OnInitialize();
}

/// <summary>Installs the wallet's services when it wakes, and then tells those who wait for them.</summary>
public class WalletFeatureInitializer(params IReadOnlyList<WalletFeatureInitializingListener> initializationListeners) : Component
{
    protected InventoryWalletContainer Wallet { get; } = new(new WalletExceptionHandlerPresenterImplementation());

    protected override void Awake()
    {
        ServiceLocator.Register(Wallet);
        ServiceLocator.Register(new InventoryContainer());
        new WalletDataGetterRequestServiceInstaller().Install();
        foreach (var listener in initializationListeners)
            listener.OnInitialize();
    }
}

/// <summary>A full wallet, for running a feature without the meta server.</summary>
public sealed class MockedWalletFeatureInitializer : WalletFeatureInitializer
{
    public MockedWalletFeatureInitializer(params IReadOnlyList<WalletFeatureInitializingListener> initializationListeners)
        : base(initializationListeners) =>
        Wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 2350), new CurrencyImplementation(2, "gem", 48)]);
}
