using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

public static class AnswerReading
{
    /// <summary>
    /// Reads a node with the JSON serializer, which matches keys in any letter case. No value at all is an error.
    /// </summary>
    public static T ReadAs<T>(this JsonNode? node) =>
        JsonConvert.DeserializeObject<T>(node?.ToJsonString() ?? "")
        ?? throw new JsonSerializationException($"The answer holds no {typeof(T).Name}.");

    /// <summary>A text member; one that is missing or null is empty.</summary>
    public static string Text(this JsonNode? node, string key) => node.GetString(key) ?? "";

    /// <summary>An object member; one that is missing or null has no members, so that readers give their fallbacks.</summary>
    public static JsonNode Child(this JsonNode? node, string key) =>
        node.ContainsKey(key) && node![key] is JsonObject members ? members : new JsonObject();

    /// <summary>The elements of an array member; one that is missing or null has none.</summary>
    public static IEnumerable<JsonNode> Children(this JsonNode? node, string key) =>
        node.ContainsKey(key) && node![key] is JsonArray elements ? elements.OfType<JsonNode>() : [];
}
