/*
 * Keeps the route root and the escaping that the group requests share, with a JSON array builder.
 */
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

internal static class GroupPath
{
    public const string Root = "/api/social/group/";

    /// <summary>
    /// Null becomes empty text, because EscapeDataString throws on null.
    /// </summary>
    public static string Escaped(string? value) => Uri.EscapeDataString(value ?? "");

    public static JsonArray Array<T>(IEnumerable<T> values, Func<T, JsonNode> node)
    {
        var array = new JsonArray();
        foreach (var value in values)
            array.Add(node(value));
        return array;
    }
}
