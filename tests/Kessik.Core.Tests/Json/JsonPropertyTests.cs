/*
 * Builds random values up to four levels deep, serializes them and feeds the text to the tree
 * parser. Undamaged text must give the values that JsonElement sees and survive both printers.
 * Text damaged by random edits must either parse into a tree that both printers render alike or
 * fail with JsonParseException. Value combines Leaf and Text into documents, and AssertSame walks
 * the two trees together.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using CsCheck;
using Quorvel.Fundamental.Json;

namespace Kessik.Core.Tests.Json;

/// <summary>Holds the tree against System.Text.Json on generated documents.</summary>
public sealed class JsonPropertyTests
{
    /// <summary>
    /// Repeated characters are drawn more often: three backslashes and two quotes make escapes and
    /// string ends more frequent.
    /// </summary>
    private const string Awkward = "\\\\\\\"\"{}[],: /\b\t\n\f\r\v\0untf01-.eé\u200cسلام";

    /// <summary>
    /// The emoji takes two chars, so it is added as a whole string and its pair is not split.
    /// </summary>
    private static readonly Gen<string> Text =
        Gen.OneOf(Gen.Char[Awkward].Select(c => c.ToString()), Gen.Const("😀")).Array[0, 6].Select(parts => string.Concat(parts));

    /// <summary>
    /// The last entry keeps its exponent in the text. Its powers stop at 20 because LeafValue reads
    /// decimals: 999.5E20 is near 1E23, below the limit of about 7.9E28, and 0.5E-20 takes 21 of
    /// the 28 decimal places.
    /// </summary>
    private static readonly Gen<object?> Leaf = Gen.OneOf(
        Gen.Const((object?)null),
        Text.Select(value => (object?)value),
        Gen.Bool.Select(value => (object?)value),
        Gen.Int.Select(value => (object?)value),
        Gen.Long.Select(value => (object?)value),
        Gen.Select(Gen.Int, Gen.Int[0, 9], (digits, scale) => (object?)(digits / (decimal)Math.Pow(10, scale))),
        Gen.Select(Gen.Int[-999, 999], Gen.Int[-20, 20], (digits, power) => (object?)JsonElement.Parse($"{digits}.5E{power}")));

    /// <summary>
    /// This encoder leaves letters such as é as they are where the default one writes escapes, so
    /// the parser meets both spellings.
    /// </summary>
    private static readonly JsonSerializerOptions Loose =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly Gen<string> Document =
        Gen.Select(Value(depth: 4), Gen.Bool, (value, loose) => JsonSerializer.Serialize(value, loose ? Loose : null));

    [Fact]
    public void Valid_json_reads_the_same_and_prints_back_the_same() => Document.Sample(json =>
    {
        var expected = JsonElement.Parse(json);
        var tree = JsonNode.ParseJsonString(json);

        AssertSame(expected, tree);
        // A root null is read as a null tree, hence the fallback text. DeepEquals ignores member
        // order, which AssertSame has already checked.
        Assert.True(JsonElement.DeepEquals(expected, JsonElement.Parse(tree?.ToJsonString() ?? "null")));
        Assert.True(JsonElement.DeepEquals(expected, JsonElement.Parse(tree?.ToJsonPrettyPrintString() ?? "null")));
    }, iter: 5_000);

    [Fact]
    public void Mutated_json_ends_in_a_printable_value_or_a_known_error()
    {
        var edit = Gen.Select(Gen.Int[0, 10_000], Gen.Int[0, 3], Gen.String[Gen.Char[Awkward], 0, 3]);
        Gen.Select(Document, edit.Array[1, 4]).Sample((json, edits) =>
        {
            foreach (var (position, removed, inserted) in edits)
            {
                // The modulus takes in the end of the text, and removal is clipped: with 10
                // letters, position 20 gives 20 % 11 = 9, where at most one letter can go.
                var at = position % (json.Length + 1);
                json = json.Remove(at, Math.Min(removed, json.Length - at)).Insert(at, inserted);
            }

            JsonNode? tree = null;
            var error = Record.Exception(() => tree = JsonNode.ParseJsonString(json));
            Assert.True(error is null or JsonParseException, error?.ToString());
            if (tree is not null)
                Assert.Equal(Reprinted(tree.ToJsonString()), Reprinted(tree.ToJsonPrettyPrintString()));
        }, iter: 10_000);
    }

    private static string Reprinted(string json) => JsonNode.ParseJsonString(json)!.ToJsonString();

    private static Gen<object?> Value(int depth)
    {
        if (depth == 0)
            return Leaf;

        var inner = Value(depth - 1);
        // ToDictionary throws on a repeated key, so later pairs of the same name are dropped
        // first.
        return Gen.OneOf(
            Leaf,
            inner.Array[0, 4].Select(elements => (object?)elements),
            Gen.Select(Text, inner).Array[0, 4].Select(pairs => (object?)pairs.DistinctBy(pair => pair.Item1).ToDictionary()));
    }

    private static void AssertSame(JsonElement expected, JsonNode? actual)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                Assert.Equal(expected.EnumerateObject().Select(member => member.Name), Assert.IsType<JsonObject>(actual).Keys);
                foreach (var member in expected.EnumerateObject())
                    AssertSame(member.Value, actual[member.Name]);
                break;
            case JsonValueKind.Array:
                var elements = Assert.IsType<JsonArray>(actual);
                Assert.Equal(expected.GetArrayLength(), elements.Count);
                for (var i = 0; i < elements.Count; i++)
                    AssertSame(expected[i], elements[i]);
                break;
            case JsonValueKind.Null:
                Assert.Null(actual);
                break;
            default:
                // LeafValue picks the expected type by size: 2.5E3 must be the int 2500, 3.5E10
                // the long 35000000000, and 0.5 a decimal.
                Assert.Equal(LeafValue(expected), Assert.IsType<JsonBasic>(actual).Value);
                break;
        }
    }

    /// <summary>A whole number comes back as the narrowest integer that holds it, however it was written.</summary>
    private static object? LeafValue(JsonElement leaf) => leaf.ValueKind switch
    {
        JsonValueKind.String => leaf.GetString(),
        JsonValueKind.Number => leaf.GetDecimal() switch
        {
            >= int.MinValue and <= int.MaxValue and var number when decimal.IsInteger(number) => (int)number,
            >= long.MinValue and <= long.MaxValue and var number when decimal.IsInteger(number) => (long)number,
            var number => (object)number,
        },
        _ => leaf.GetBoolean(),
    };
}
