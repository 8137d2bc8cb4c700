using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kessik.Backend.Tests;

/// <summary>What a client changed to break the server sends in place of a well-formed body or argument.</summary>
internal static class HostileBodies
{
    /// <summary>Cut short, no object at all, and with each member in turn of the wrong kind.</summary>
    public static IEnumerable<string> Malformed(string body) =>
    [
        body[..^1], "null", "[]", "7",
        .. JsonNode.Parse(body)!.AsObject().Select(member =>
        {
            var spoilt = JsonNode.Parse(body)!;
            spoilt[member.Key] = new JsonArray(new JsonObject());
            return spoilt.ToJsonString();
        }),
    ];

    /// <summary>Every value of a body in turn, nested ones too, made negative, huge or far too long, with the text that shows it kept.</summary>
    public static IEnumerable<(string Body, string Value)> OutOfBounds(string body)
    {
        var text = string.Concat(Enumerable.Repeat("کسیک", 25_000));
        var leaves = new List<JsonNode>();
        Collect(JsonNode.Parse(body)!, leaves);
        for (var index = 0; index < leaves.Count; index++)
        {
            var kind = leaves[index].GetValueKind();
            IEnumerable<(JsonNode Node, string Value)> spoilt = kind switch
            {
                JsonValueKind.Number =>
                [
                    (JsonValue.Create(-7_777_777), "-7777777"), (JsonValue.Create(77_777_777_777_777L), "77777777777777"),
                    (JsonNode.Parse("1e300")!, "1E+300"), (JsonValue.Create(7.5), "7.5"),
                ],
                JsonValueKind.String => [(JsonValue.Create(text), text[..4000])],
                _ => [],
            };
            foreach (var (node, value) in spoilt)
            {
                var copy = JsonNode.Parse(body)!;
                var copies = new List<JsonNode>();
                Collect(copy, copies);
                copies[index].ReplaceWith(node);
                yield return (copy.ToJsonString(), value);
            }
        }

        static void Collect(JsonNode node, List<JsonNode> into)
        {
            switch (node)
            {
                case JsonObject members:
                    foreach (var member in members.Where(member => member.Value is not null))
                        Collect(member.Value!, into);
                    break;
                case JsonArray items:
                    foreach (var item in items.Where(item => item is not null))
                        Collect(item!, into);
                    break;
                default:
                    into.Add(node);
                    break;
            }
        }
    }

    public static string Shorten(string text) => text.Length > 200 ? $"{text[..200]}…" : text;
}
