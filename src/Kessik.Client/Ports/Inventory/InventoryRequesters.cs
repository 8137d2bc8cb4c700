using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Ports.Inventory;

// What a feature asks of the player's inventory: its items of one kind and its limits. The inventory answers both.

/// <summary>The outcome of an inventory request: on failure an empty value and the error's message.</summary>
public sealed record InventoryResult<T>(bool IsSuccess, T Data, string ErrorMessage);

public interface InventorySectionItemRequester
{
    /// <summary>The items of the kind T; the section id plays no part, since the kind alone chooses the section.</summary>
    Task<InventoryResult<List<T>>> SendRequest<T>(int sectionId);

    /// <summary>Makes the next request fetch the inventory anew.</summary>
    void InvalidateCache();
}

public interface InventoryConfigProvider
{
    /// <summary>Never fails: without an answer it gives the fixed limits and no slugs.</summary>
    Task<RepositoryConfig> GetConfig();
}
