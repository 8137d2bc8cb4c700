using Kessik.Core.Services;

namespace Kessik.Client.Player.Wallet;

public interface WalletDataGetterRequestService : Service
{
    /// <summary>Fetches the wallet and spreads it over the currencies and the inventories before it calls back.</summary>
    void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure);
}

public sealed class WalletDataGetterRequestServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new WalletDataGetterRequestServiceImplementation());
}
