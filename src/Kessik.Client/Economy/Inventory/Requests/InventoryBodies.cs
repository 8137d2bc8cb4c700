using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>The bodies of the priority saves. An empty or missing map sends the empty object.</summary>
internal static class PriorityBodies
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

    public static JsonObject? Data(Dictionary<int, int>? priorityById)
    {
        if (priorityById is not { Count: > 0 })
            return null;
        var data = new JsonArray();
        foreach (var (id, priority) in priorityById)
            data.Add(new JsonObject { ["wallet_item_id"] = id, ["priority"] = priority });
        return new JsonObject { ["data"] = data };
    }
}
