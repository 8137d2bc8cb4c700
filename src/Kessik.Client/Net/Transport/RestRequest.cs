using System.Net.Http.Headers;
using System.Text;

using Pairs = System.Collections.Generic.IReadOnlyList<System.Collections.Generic.KeyValuePair<string, string?>>;

namespace Kessik.Client.Net.Transport;
/// <summary>One section of a multipart form.</summary>
public sealed record FormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null);

/// <summary>
/// Describes one HTTP request. Its content is the first of <see cref="RawBody"/>, <see cref="Body"/>, <see cref="Form"/>
/// and <see cref="Sections"/> that is not empty, whatever the verb.
/// </summary>
public sealed record RestRequest(HttpMethod Method, string Url)
{
    private const string ContentType = "Content-Type";
    private const int LongestTimeoutSeconds = 24 * 60 * 60;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    /// <summary>For the whole exchange, on the game's clock.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public Pairs Headers { get; init; } = [];

    public Pairs Query { get; init; } = [];

    public byte[]? RawBody { get; init; }

    public string? Body { get; init; }

    public Pairs Form { get; init; } = [];

    public IReadOnlyList<FormSection> Sections { get; init; } = [];

    /// <summary>Nothing for no parameters, else "?a=1&amp;b=2" with names and values escaped.</summary>
    public static string QueryText(IEnumerable<KeyValuePair<string, string?>> parameters) =>
        string.Concat(parameters.Select((pair, i) =>
            $"{(i == 0 ? '?' : '&')}{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value ?? "")}"));

    /// <summary>
    /// A time-out in whole seconds, as settings give it. Below 1 it keeps the default: no request waits for ever.
    /// </summary>
    public RestRequest WithTimeout(int seconds) =>
        seconds > 0 ? this with { Timeout = TimeSpan.FromSeconds(Math.Min(seconds, LongestTimeoutSeconds)) } : this;

    public override string ToString() => $"{Method} {Logging.Redaction.Url(Url)}";

    internal HttpRequestMessage ToMessage()
    {
        var query = QueryText(Query);
        var message = new HttpRequestMessage(Method, Url + (Url.Contains('?') ? query.Replace('?', '&') : query))
        {
            Content = CreateContent(),
        };
        foreach (var (name, value) in Headers)
        {
            // Forms keep their own content type, which carries the boundary between sections.
            if (!name.Equals(ContentType, StringComparison.OrdinalIgnoreCase))
                SetHeader(message, name, value);
            else if (message.Content is ByteArrayContent and not FormUrlEncodedContent && value is not null)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
        }
        return message;
    }

    /// <summary>Sets a header as it is written, provided that it stays on its own line.</summary>
    internal static void SetHeader(HttpRequestMessage message, string name, string? value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new FormatException($"The header \"{name}\" holds a line break.");
        if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is { } content)
        {
            content.Headers.Remove(name);
            content.Headers.TryAddWithoutValidation(name, value);
        }
    }

    private HttpContent? CreateContent() => this switch
    {
        { RawBody.Length: > 0 } => Bytes(RawBody, "application/octet-stream"),
        { Body.Length: > 0 } => Bytes(Encoding.UTF8.GetBytes(Body), "application/json"),
        { Form.Count: > 0 } => new FormUrlEncodedContent(Form!),
        { Sections.Count: > 0 } => Multipart(),
        _ => null,
    };

    private MultipartFormDataContent Multipart()
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, data, fileName, contentType) in Sections)
        {
            if (fileName is null)
                form.Add(Bytes(data, contentType ?? "text/plain"), name);
            else
                form.Add(Bytes(data, contentType ?? "application/octet-stream"), name, fileName);
        }
        return form;
    }

    private static ByteArrayContent Bytes(byte[] data, string contentType) =>
        new(data) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };
}
