using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>What the meta server says about a failure. Whatever the text does not hold is empty.</summary>
/// <param name="TokenType">For the code "token_not_valid": "access" or "refresh".</param>
public sealed record ErrorBody(string Code, string Detail, string TokenType)
{
    /// <summary>Reads any text that a failure callback can get, JSON or not.</summary>
    public static ErrorBody Read(string text)
    {
        var body = ParseOrNull(text);
        var firstMessage = body is JsonObject && body.GetJsonNode("messages") is JsonArray and [var first, ..] ? first : null;
        return new(body.GetString("code") ?? "", body.GetString("detail") ?? "", firstMessage.GetString("token_type") ?? "");
    }

    /// <summary>The body of a failure, or null for a text that is not JSON.</summary>
    public static JsonNode? ParseOrNull(string text)
    {
        try
        {
            return JsonNode.ParseJsonString(text);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
