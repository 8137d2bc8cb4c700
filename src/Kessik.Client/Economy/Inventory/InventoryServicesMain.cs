using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Player.Activation;

namespace Kessik.Client.Economy.Inventory;

/// <summary>
/// Makes the inventory's services that must exist before the common configuration, the start-up data tasks and the inventory
/// screen use them: the inventory's switch, and the coupon and sticker orders over the server.
/// </summary>
public sealed class InventoryServicesMain : Component
{
    private PlayerInventoryDataSorterService? sorter;

    protected override void Awake()
    {
        new InventoryActivationServiceInstaller().Install();
        sorter = new PlayerInventoryDataSorterService(
            new CouponSortingRepositoryImplementation(), new StickerSortingRepositoryImplementation());
    }

    protected override void OnDestroy() => sorter?.Dispose();
}
