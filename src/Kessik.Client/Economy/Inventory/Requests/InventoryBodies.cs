using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>The bodies of the inventory's saves: the orders and the selections. An empty or missing list sends the empty object.</summary>
internal static class InventoryBodies
{
    public static JsonObject? Config(string key, Dictionary<string, int>? priorityBySlug)
    {
        if (priorityBySlug is not { Count: > 0 })
            return null;
        var priorities = new JsonObject();
        foreach (var (slug, priority) in priorityBySlug)
            priorities.Add(slug, priority);
        return new JsonObject { ["config"] = new JsonObject { [key] = priorities } };
    }

    /// <summary>The entries under "data", each as <paramref name="write"/> writes it.</summary>
    public static JsonObject? Data<T>(IReadOnlyCollection<T>? entries, Func<T, JsonObject> write)
    {
        if (entries is not { Count: > 0 })
            return null;
        var data = new JsonArray();
        foreach (var entry in entries)
            data.Add(write(entry));
        return new JsonObject { ["data"] = data };
    }
}
