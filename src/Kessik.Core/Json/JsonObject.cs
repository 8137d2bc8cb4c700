/*
 * Keeps members in a dictionary that remembers insertion order, and writes them in that order,
 * each value into the builder that the whole tree shares.
 */
using System.Collections;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>Members in the order in which their keys were first added. Keys are case-sensitive.</summary>
public sealed class JsonObject : JsonNode, IEnumerable<KeyValuePair<string, JsonNode?>>
{
    private readonly OrderedDictionary<string, JsonNode?> members = [];

    public IReadOnlyCollection<string> Keys => members.Keys;

    /// <summary>
    /// Reading a missing key throws. The base indexer forwards here, so a variable typed as
    /// JsonNode reads the same member but cannot set it.
    /// </summary>
    public new JsonNode? this[string key]
    {
        get => members[key];
        // A repeated key replaces the value and keeps its place, whereas Add throws.
        set => members[key] = value;
    }

    public void Add(string key, JsonNode? node) => members.Add(key, node);

    public bool ContainsKey(string key) => members.ContainsKey(key);

    public IEnumerator<KeyValuePair<string, JsonNode?>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Write(StringBuilder output)
    {
        var separator = "";
        output.Append('{');
        foreach (var (key, node) in members)
        {
            Write(output.Append(separator).AppendQuoted(key).Append(':'), node);
            separator = ",";
        }
        output.Append('}');
    }
}
