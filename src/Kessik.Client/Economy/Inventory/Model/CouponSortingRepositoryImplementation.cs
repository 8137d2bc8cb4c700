/*
 * Reads and stores the coupon order with one request each. A failed request and an answer without
 * the section's map both give an empty map, so callers cannot tell them apart.
 */
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>The coupon order is a map in the coupon section's configuration.</summary>
public sealed class CouponSortingRepositoryImplementation : CouponSortingRepository
{
    public Task<Dictionary<string, int>> GetCouponPrioritiesAsync() => new CouponPrioritiesGetterRequest().Ask(
        answer => answer.playerInventoryResponseDto?.SectionConfig?.CouponPriorities ?? [],
        _ => []);

    /// <summary>
    /// Sends the given map in one request.
    /// </summary>
    public Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug) =>
        new UpdateCouponPrioritiesRequest(couponPriorityBySlug).Succeeds();
}
