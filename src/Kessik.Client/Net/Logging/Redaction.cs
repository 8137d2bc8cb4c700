using System.Text.RegularExpressions;

namespace Kessik.Client.Net.Logging;

/// <summary>Takes credentials out of what is about to be logged. It works on the text, so damaged JSON is covered too.</summary>
public static partial class Redaction
{
    public const string Mark = "<redacted>";

    private const string Quoted = """
        "(?>[^"\\]+|\\.?)*"?
        """;

    private static readonly string[] CredentialEndings =
        ["token", "tokens", "password", "secret", "jwt", "otp", "key", "authorization", "cookie", "authority", "signature"];

    // A device id is all it takes to get a guest's account, and "fake" carries the developers' one-time code.
    private static readonly string[] CredentialNames =
        ["access", "refresh", "credentials", "device_id", "registration_id", "fake"];

    /// <summary>The value of a header, a query parameter or a member of a request's body.</summary>
    public static string? Value(string name, string? value) =>
        value is not null && IsSentCredential(name) ? Mark : RequestBody(value);

    public static string? RequestBody(string? body) => body is null ? null : Members(body, IsSentCredential);

    public static string ResponseBody(string body) => Members(body, IsCredential);

    /// <summary>A response's body as its route may show it: the chat routes' answers keep what players wrote out too.</summary>
    public static string ResponseBody(string body, string url) =>
        IsChat(url) ? Members(body, name => IsCredential(name) || name == "message") : ResponseBody(body);

    /// <summary>
    /// A body that did not parse, whose route is not known where it failed: what players wrote is kept out as a chat route's is,
    /// since it may be one.
    /// </summary>
    public static string UnparsedBody(string body) => Members(body, name => IsCredential(name) || name == "message");

    public static string Url(string url) =>
        UrlParameter().Replace(UrlPassword().Replace(url, Mark), found => IsSentCredential(found.Groups["name"].Value)
            ? $"{found.Groups["name"]}={Mark}"
            : found.Value);

    // Private and group lines come from the routes of a path with a "chat" step in it.
    private static bool IsChat(string url) => url.Split('?', '#')[0].Split('/').Contains("chat", StringComparer.Ordinal);

    private static bool IsCredential(string name) =>
        CredentialNames.Contains(name, StringComparer.OrdinalIgnoreCase)
        || CredentialEndings.Any(ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase));

    // What the player sends as a code is a one-time code; what the server answers as one names an error.
    private static bool IsSentCredential(string name) =>
        IsCredential(name) || name.EndsWith("code", StringComparison.OrdinalIgnoreCase);

    private static string Members(string json, Func<string, bool> isCredential) => Member().Replace(json, found =>
    {
        var value = found.Groups["value"];
        var hides = value.Success && (isCredential(found.Groups["name"].Value.Trim('"')) || HoldsCredential(value.Value));
        return hides ? $"{found.ValueSpan[..(value.Index - found.Index)]}\"{Mark}\"" : found.Value;

        // Some texts are JSON themselves.
        bool HoldsCredential(string text) => EscapedName().Matches(text).Any(name => isCredential(name.Groups["name"].Value));
    });

    /// <summary>Every string in turn, and when it names a member, that member's value unless it holds further members.</summary>
    [GeneratedRegex($$"""(?<name>{{Quoted}})(?:\s*:\s*(?<value>{{Quoted}}|\[[^\[\]{}]*\]|[^\s,\[\]{}"]+))?""")]
    private static partial Regex Member();

    [GeneratedRegex("""\\"(?<name>[\w-]+)\\+"\s*:""")]
    private static partial Regex EscapedName();

    [GeneratedRegex("(?<=[?&])(?<name>[^?&=#]+)=[^&#]*")]
    private static partial Regex UrlParameter();

    [GeneratedRegex(@"(?<=^\w+://)[^/?#]+(?=@)")]
    private static partial Regex UrlPassword();
}
