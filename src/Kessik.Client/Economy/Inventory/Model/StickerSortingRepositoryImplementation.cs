/*
 * Reads the sticker order from the priority field of the items in the sticker section, and stores
 * it through one of two requests, chosen by the key type of the map: slugs or wallet item ids.
 */
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>A sticker's place is a field of the sticker item itself, keyed here by the sticker's image id.</summary>
public sealed class StickerSortingRepositoryImplementation : StickerSortingRepository
{
    public Task<Dictionary<string, int>> GetStickerPrioritiesAsync() => new StickerPrioritiesGetterRequest().Ask(
        answer =>
        {
            var priorities = new Dictionary<string, int>();
            foreach (var item in answer.playerInventoryResponseDto?.Items ?? [])
            {
                // An item without an image id is skipped. When two items share an image id, the
                // later one's priority replaces the earlier one's.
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
