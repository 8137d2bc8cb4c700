using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Services.Ads;
using Kessik.Client.Tests.Net;
using Kessik.Client.Tests.Social.Clans.Requests;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Payments;

/// <summary>
/// The payment system, the adverts and the wallet wired as the game wires them, for a new signed-in player, against the real
/// backend, on a wire on which a route can be made to fail.
/// </summary>
internal sealed class PaymentWorld : IDisposable
{
    /// <param name="clock">The game's and the backend's clock, from its start.</param>
    public PaymentWorld(Kessik.Engine.Headless.VirtualClock? clock = null)
    {
        Net = new ConnectedGame(clock: clock);
        try
        {
            Wire = Install();
        }
        catch
        {
            Net.Dispose();
            throw;
        }

        Net.SignUp();
        Player = (int)Net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        DataStore.Set<ID>($"{Player}");
        ReadWallet();
        ShopPurchaseServiceInitializer.InitializeShopPurchaseServices(() => { });
        ServiceLocator.Find<AdvertisementHandler>().Initialize();
    }

    private static Wire Install()
    {
        PopupSandbox.Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        WalletFeatureInitializer.InstallWallet(new WalletExceptionHandlerPresenterImplementation());
        new InventoryContainer_ServiceInstaller().Install();
        new WalletDataGetterRequestServiceInstaller().Install();
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        new UserAccountManager_ServiceInstaller().Install();
        new ShopPurchaseServiceInitializer().InstallServices();
        new AdvertisementHandler_ServiceInstaller().Install();
        new AdManager_ServiceInstaller().Install();
        var wire = new Wire(ServiceLocator.Find<ServerConnection>());
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(wire);
        return wire;
    }

    public ConnectedGame Net { get; }

    public Wire Wire { get; }

    public int Player { get; }

    public int Coins => Net.Backend.Wallets.Balance(Player, Currency.Coin);

    public int Gems => Net.Backend.Wallets.Balance(Player, Currency.Gem);

    public static int Shown(string currency) =>
        ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess(currency)?.GetAmount() ?? -1;

    public static ShopPackageModel Package(int id, PaymentCost cost, PackageTypeAttribute? type = null) =>
        new([new ShopPackageIdAttribute(id), new ShopPackageCostAttribute(cost), type ?? new CurrencyPackageType()]);

    public void ReadWallet()
    {
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        Net.Settle();
    }

    /// <summary>Starts a purchase through the payment system in a frame, on the main thread, as a button would.</summary>
    public Task<PurchaseResult> Buy(ShopPackageModel package) => OnMainThread(() => ServiceLocator.Find<PaymentSystem>().PurchaseAsync(package));

    /// <summary>Starts the work in a frame, so that what it awaits comes back to the main thread.</summary>
    public Task<T> OnMainThread<T>(Func<Task<T>> work)
    {
        Task<T>? started = null;
        MainThread.Post(() => started = work());
        Net.Game.Until(() => started is not null);
        return started!;
    }

    /// <summary>Runs the game until the task has ended.</summary>
    public T Await<T>(Task<T> task, double seconds = 60)
    {
        Net.Game.Until(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    public T WaitFor<T>() where T : Component
    {
        Net.Game.Until(() => Stage.Find<T>() is { IsActiveAndEnabled: true });
        Net.Game.Advance(0.4);
        return Stage.Find<T>()!;
    }

    /// <summary>Leaves the player exactly so much of the currency.</summary>
    public void Hold(Currency currency, int amount)
    {
        Net.Backend.Wallets.Withdraw(Player, new Money(currency, Net.Backend.Wallets.Balance(Player, currency)));
        Net.Backend.Wallets.Deposit(Player, new Money(currency, amount));
    }

    public void Dispose() => Net.Dispose();
}
