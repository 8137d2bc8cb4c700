/*
 * Keeps elements in a list and writes them as compact JSON, each element writing itself into the
 * one builder that the whole tree shares.
 */
using System.Collections;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>Elements in order; a JSON null is an element that holds no node.</summary>
public sealed class JsonArray : JsonNode, IReadOnlyList<JsonNode?>
{
    private readonly List<JsonNode?> elements = [];

    public int Count => elements.Count;

    public JsonNode? this[int index] => elements[index];

    public void Add(JsonNode? node) => elements.Add(node);

    public IEnumerator<JsonNode?> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Write(StringBuilder output)
    {
        output.Append('[');
        // The comma goes out before each element but the first, so two elements get one comma and
        // none give [].
        for (var i = 0; i < elements.Count; i++)
            Write(i == 0 ? output : output.Append(','), elements[i]);
        output.Append(']');
    }
}
