namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>Reads and stores the sticker order. A failed read is an empty map, a failed save false.</summary>
public interface StickerSortingRepository
{
    Task<Dictionary<string, int>> GetStickerPrioritiesAsync();

    Task<bool> SaveStickerPrioritiesAsync(Dictionary<string, int> stickerPriorityBySlug);

    /// <summary>The map's keys are wallet item ids.</summary>
    Task<bool> SaveStickerPrioritiesAsync(Dictionary<int, int> stickerPriorityBySlug);
}
