namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>For the screen without a server: a fixed order, and every save done.</summary>
public sealed class MockedStickerSortingRepository : StickerSortingRepository
{
    public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() =>
        Task.FromResult(Enumerable.Range(0, 8).ToDictionary(i => MockedInventory.StickerSlug(i), i => i + 1));

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug) => Task.FromResult(true);

    public Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug) => Task.FromResult(true);
}
