namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>Reads and stores the coupon order. A failed read is an empty map, a failed save false.</summary>
public interface CouponSortingRepository
{
    Task<Dictionary<string, int>> GetCouponPrioritiesAsync();

    Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug);
}
