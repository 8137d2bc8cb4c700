using Kessik.Client.Net.Transport;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Net.Logging;

/// <summary>The server connection's lines about what went out and what came back, without credentials.</summary>
internal static class ExchangeLog
{
    private const string Tag = "[UnityServerConnectionManager]";
    private const string Null = "<null>";

    public static void LogRequest(HTTPRequest request) => Log.Info($"""
        {Tag} Outgoing request - Url:{Redaction.Url(request.url)}
          Type: {request.requestType}
          Url: {Redaction.Url(request.url)}
          Body: {Redaction.RequestBody(request.body) ?? Null}
          Files: {(request.files is null ? Null : $"{request.files.Length} bytes")}
          MultiFiles: {request.multiFiles?.Count.ToString() ?? Null}
          Headers: {FormatDictionary(request.headers)}
          Parameters: {FormatDictionary(request.parameters)}
          Bodies: {FormatDictionary(request.bodies)}

        """);

    /// <param name="isText">False for a picture or a sound, whose bytes would only be noise in the log.</param>
    public static void LogResponse(string url, RestResponse response, bool isText)
    {
        var (level, write) = response.Status switch
        {
            >= 200 and <= 299 => (LogLevel.Info, (Action<string>)Log.Info),
            >= 500 and <= 599 => (LogLevel.Error, Log.Error),
            _ => (LogLevel.Warning, Log.Warning),
        };
        // Redacting a whole body is the costliest part of a line, and most of these lines are taken by nobody.
        if (!Log.Takes(level))
            return;
        write($"""
            {Tag} Incoming response - Url:{Redaction.Url(url)}
              StatusCode: {response.Status}
              Body: {(isText || response.Error is not null ? Redaction.ResponseBody(response.Text, url) : Null)}
              Headers: {FormatDictionary(response.Headers)}

            """);
    }

    public static void LogTextureResponse(string url, RestResponse response, Sprite? texture) => Log.Info(
        $"{Tag} Texture response - Url:{Redaction.Url(url)}, Content-Type:{response.Header("Content-Type")}, "
        + $"Content-Length:{response.Header("Content-Length")}, "
        + $"Texture:{(texture is null ? Null : $"{texture.Size.X}x{texture.Size.Y}")}");

    private static string FormatDictionary(IReadOnlyDictionary<string, string?>? entries) => entries is { Count: > 0 }
        ? $"{{ {string.Join(", ", entries.Select(FormatEntry))} }}"
        : "<empty>";

    private static string FormatEntry(KeyValuePair<string, string?> entry) =>
        $"{entry.Key} = {Redaction.Value(entry.Key, entry.Value) ?? Null}";
}
