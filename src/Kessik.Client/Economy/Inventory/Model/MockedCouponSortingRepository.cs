/*
 * Serves a fixed coupon order from a new map on each read, and accepts every save without storing
 * it, so a later read still gives bomb, axe, cake.
 */
namespace Kessik.Client.Economy.Inventory.Model;

/// <inheritdoc cref="MockedStickerSortingRepository"/>
public sealed class MockedCouponSortingRepository : CouponSortingRepository
{
    public Task<Dictionary<string, int>> GetCouponPrioritiesAsync() => Task.FromResult(new Dictionary<string, int>
    {
        ["bomb"] = 1,
        ["axe"] = 2,
        ["cake"] = 3,
    });

    public Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug) => Task.FromResult(true);
}
