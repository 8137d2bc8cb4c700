using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Data;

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
    public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() => Requesting.Read(new StickerPrioritiesGetterRequest(),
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
        () => []);

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug) =>
        Requesting.Save(new UpdateStickerPrioritiesPhantomRequest(stickerPriorityBySlug));

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug) =>
        Requesting.Save(new UpdateStickerPrioritiesRequest(stickerPriorityBySlug));
}

/// <summary>The coupon order is a map in the coupon section's configuration.</summary>
public sealed class CouponSortingRepositoryImplementation : CouponSortingRepository
{
    public Task<Dictionary<string, int>> GetCouponPrioritiesAsync() => Requesting.Read(new CouponPrioritiesGetterRequest(),
        answer => answer.playerInventoryResponseDto?.SectionConfig?.CouponPriorities ?? [],
        () => []);

    public Task<bool> SaveCouponPrioritiesAsync(Dictionary<string, int> couponPriorityBySlug) =>
        Requesting.Save(new UpdateCouponPrioritiesRequest(couponPriorityBySlug));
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

/// <summary>Requests as tasks that never fail.</summary>
internal static class Requesting
{
    public static Task<TResult> Read<TAnswer, TResult>(
        NetworkRequest<TAnswer> request, Func<TAnswer, TResult> read, Func<TResult> fallback)
    {
        var done = new TaskCompletionSource<TResult>();
        request.SendRequest(answer => done.TrySetResult(read(answer)), _ => done.TrySetResult(fallback()));
        return done.Task;
    }

    /// <summary>True when the server accepted the request; its answer is not read.</summary>
    public static Task<bool> Save<TAnswer>(NetworkRequest<TAnswer> request) => Read(request, _ => true, () => false);
}
