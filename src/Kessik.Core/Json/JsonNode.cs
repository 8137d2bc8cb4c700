using System.Globalization;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>The tree for hand-written JSON access. A JSON null is no node: the member is there and holds nothing.</summary>
public abstract class JsonNode
{
    /// <summary>An object's member, which must exist; nothing for any other node.</summary>
    public JsonNode? this[string key] => this is JsonObject members ? members[key] : null;

    /// <summary>
    /// Reads leniently: malformed text gives whatever tree can be made of it, or, where none can, a <see cref="JsonParseException"/>
    /// that says where the text went wrong.
    /// </summary>
    public static JsonNode? ParseJsonString(string text) => JsonParser.Parse(text);

    public string ToJsonString()
    {
        var output = new StringBuilder();
        Write(output);
        return output.ToString();
    }

    public string ToJsonPrettyPrintString() => JsonText.Indent(ToJsonString());

    internal abstract void Write(StringBuilder output);

    private protected static void Write(StringBuilder output, JsonNode? node)
    {
        if (node is null)
            output.Append("null");
        else
            node.Write(output);
    }

    public static implicit operator JsonNode(string? value) => new JsonBasic(value);

    public static implicit operator JsonNode(int value) => new JsonBasic(value);

    public static implicit operator JsonNode(long value) => new JsonBasic(value);

    public static implicit operator JsonNode(bool value) => new JsonBasic(value);

    public static implicit operator string?(JsonNode? node) => node?.ToString();

    public static implicit operator int(JsonNode? node) => Convert.ToInt32(LeafValue(node), CultureInfo.InvariantCulture);

    public static implicit operator long(JsonNode? node) => Convert.ToInt64(LeafValue(node), CultureInfo.InvariantCulture);

    public static implicit operator float(JsonNode? node) => Convert.ToSingle(LeafValue(node), CultureInfo.InvariantCulture);

    public static implicit operator double(JsonNode? node) => Convert.ToDouble(LeafValue(node), CultureInfo.InvariantCulture);

    public static implicit operator bool(JsonNode? node) => Convert.ToBoolean(LeafValue(node), CultureInfo.InvariantCulture);

    private static object? LeafValue(JsonNode? node) =>
        ((JsonBasic)(node ?? throw new NullReferenceException("A JSON null is neither a number nor a boolean."))).Value;
}
