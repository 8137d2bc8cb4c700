using Kessik.Client.Economy.Gifting.Received;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home;

public sealed partial class State_Main
{
    /// <summary>Opens the received-gifts popup when friends have sent gifts that wait, and gifting is switched on.</summary>
    public void HandleReceivedGift()
    {
        if (IsRestrictedForMeta() || ServiceLocator.FindOrNull<GiftingFeatureActivationService>()?.IsActive() != true)
            return;
        // The shop's page builds the service; before it has woken, home builds the same one.
        var service = ServiceLocator.FindOrNull<ReceivedGiftsControllerService>() ?? ReceivedGiftsControllerServiceInstaller.Standard();
        Unawaited.Forget(service.ShowReceivedGiftIfAny(), "Home", "to show the received gifts");
    }
}
