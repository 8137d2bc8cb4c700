using Kessik.Client.Economy.Inventory.Data;

namespace Kessik.Client.Economy.Inventory;

/// <summary>
/// Makes the inventory's services that must exist before the inventory screen and the start-up data tasks use them: the
/// coupon and sticker orders, over the server. The inventory's switch is registered beside the other switches that the common
/// configuration sets.
/// </summary>
public sealed class InventoryServicesMain : Component
{
    private PlayerInventoryDataSorterService? sorter;

    protected override void Awake() =>
        sorter = new PlayerInventoryDataSorterService(
            new CouponSortingRepositoryImplementation(), new StickerSortingRepositoryImplementation());

    protected override void OnDestroy() => sorter?.Dispose();
}
