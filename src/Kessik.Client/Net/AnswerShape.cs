using System.Text.Json;

namespace Kessik.Client.Net;

/// <summary>Whether an answer that opens an object or a list is whole JSON.</summary>
internal static class AnswerShape
{
    // Deeper than the tree reads, so that the tree's own limit is the one that refuses.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 256 };

    /// <summary>
    /// Throws when the text opens an object or a list and is not one well-formed JSON value: cut short, say, or with text
    /// after it. Any other text is left to the tree, which reads it as it always has.
    /// </summary>
    public static void ThrowIfBroken(string body)
    {
        var start = body.AsSpan().TrimStart();
        if (start.IsEmpty || start[0] is not ('{' or '['))
            return;
        try
        {
            using var _ = JsonDocument.Parse(body, Options);
        }
        catch (JsonException broken)
        {
            throw new FormatException($"The answer is not whole JSON: {broken.Message}", broken);
        }
    }
}
