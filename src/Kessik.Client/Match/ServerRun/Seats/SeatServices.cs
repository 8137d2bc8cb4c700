using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>Refreshes the player's own wallet and inventories.</summary>
public interface WalletDataGetter
{
    /// <summary>The callbacks are not passed on: nobody at the table waits for the refresh.</summary>
    void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure);
}

/// <summary>Whether clans, and so the players' clan tags, are switched on.</summary>
public interface ClanActivationChecker
{
    bool IsActive();
}

public sealed class WalletDataGetterImplementation : WalletDataGetter
{
    public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure) =>
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
}

public sealed class ClanActivationCheckerImplementation : ClanActivationChecker
{
    public bool IsActive() => ServiceLocator.Find<ClanActivationService>().IsActive();
}
