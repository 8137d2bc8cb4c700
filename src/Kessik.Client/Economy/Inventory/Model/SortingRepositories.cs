using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>Reads and stores the sticker order. A failed read is an empty map, a failed save false.</summary>
public interface StickerSortingRepository
{
    Task<Dictionary<string, int>> GetStickerPrioritiesAsync();

    Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug);

    /// <summary>The map's keys are wallet item ids.</summary>
    Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug);
}

/// <summary>Reads and stores the coupon order. A failed read is an empty map, a failed save false.</summary>
public interface CouponSortingRepository
{
    Task<Dictionary<string, int>> GetCouponPrioritiesAsync();

    Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug);
}

/// <summary>A sticker's place is a field of the sticker item itself, keyed here by the sticker's image id.</summary>
public sealed class StickerSortingRepositoryImplementation : StickerSortingRepository
{
    public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() => new StickerPrioritiesGetterRequest().Ask(
        answer =>
        {
            var priorities = new Dictionary<string, int>();
            foreach (var item in answer.playerInventoryResponseDto?.Items ?? [])
            {
                if (item?.Currency?.Image?.Id is { } slug)
                    priorities[slug] = item.Priority;
            }

            return priorities;
        },
        _ => []);

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug) =>
        new UpdateStickerPrioritiesPhantomRequest(stickerPriorityBySlug).Succeeds();

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug) =>
        new UpdateStickerPrioritiesRequest(stickerPriorityBySlug).Succeeds();
}

/// <summary>The coupon order is a map in the coupon section's configuration.</summary>
public sealed class CouponSortingRepositoryImplementation : CouponSortingRepository
{
    public Task<Dictionary<string, int>> GetCouponPrioritiesAsync() => new CouponPrioritiesGetterRequest().Ask(
        answer => answer.playerInventoryResponseDto?.SectionConfig?.CouponPriorities ?? [],
        _ => []);

    public Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug) =>
        new UpdateCouponPrioritiesRequest(couponPriorityBySlug).Succeeds();
}

/// <summary>For the screen without a server: a fixed order, and every save done.</summary>
public sealed class MockedStickerSortingRepository : StickerSortingRepository
{
    public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() =>
        Task.FromResult(Enumerable.Range(0, 8).ToDictionary(i => MockedInventory.StickerSlug(i), i => i + 1));

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug) => Task.FromResult(true);

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug) => Task.FromResult(true);
}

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
