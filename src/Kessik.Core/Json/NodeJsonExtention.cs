using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvel.Fundamental.Json;

/// <summary>
/// Typed readers of an object's members. A missing key, or a node that is no object, gives the fallback, so readers can be
/// chained. A JSON null does not: it is no text, no node and no array, and reading a number or a boolean from it fails.
/// </summary>
public static class NodeJsonExtention
{
    public static bool ContainsKey([NotNullWhen(true)] this JsonNode? node, string key) => node is JsonObject members && members.ContainsKey(key);

    /// <summary>The member, or the text "-1".</summary>
    public static JsonNode? Get(this JsonNode? node, string key) => Member(node, key, "-1");

    /// <summary>The member, or the empty text.</summary>
    public static JsonNode? GetJsonNode(this JsonNode? node, string key) => Member(node, key, "");

    /// <summary>The member, or an empty array.</summary>
    public static JsonArray? GetJsonArray(this JsonNode? node, string key) => (JsonArray?)Member(node, key, new JsonArray());

    /// <summary>The only reader that also gives its fallback when there is no node to read from.</summary>
    public static string? GetString(this JsonNode? node, string key, string? defaultValue = "") =>
        node.ContainsKey(key) ? node[key]?.ToString() : defaultValue;

    public static int GetInt(this JsonNode? node, string key, int defaultValue = 0) =>
        Has(node, key) ? (int)node[key] : defaultValue;

    public static long GetLong(this JsonNode? node, string key, long defaultValue = 0) =>
        Has(node, key) ? (long)node[key] : defaultValue;

    public static float GetFloat(this JsonNode? node, string key, float defaultValue = 0) =>
        Has(node, key) ? (float)node[key] : defaultValue;

    public static double GetDouble(this JsonNode? node, string key, double defaultValue = 0) =>
        Has(node, key) ? (double)node[key] : defaultValue;

    public static bool GetBoolean(this JsonNode? node, string key, bool defaultValue = false) =>
        Has(node, key) ? (bool)node[key] : defaultValue;

    /// <summary>The member as local time. One that is missing or unreadable gives the current time.</summary>
    public static DateTime GetDateTime(this JsonNode? node, string key)
    {
        if (DateTime.TryParse(node.GetString(key), CultureInfo.InvariantCulture, out var date))
            return date;
        if (node is null || node.ContainsKey(key))
            Log.Warning($"{key} it is not date format!");
        return DateTime.SpecifyKind(Clock.LocalNow.DateTime, DateTimeKind.Local);
    }

    private static JsonNode? Member(JsonNode? node, string key, JsonNode fallback) => Has(node, key) ? node[key] : fallback;

    private static bool Has([NotNullWhen(true)] JsonNode? node, string key) =>
        (node ?? throw new NullReferenceException($"There is no JSON node to read \"{key}\" from.")).ContainsKey(key);
}
