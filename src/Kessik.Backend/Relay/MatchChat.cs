using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kessik.Backend.Relay;

/// <summary>
/// The text chat of one match, which goes on for a while after its end. A line goes to everyone, the writer too, and is kept for
/// those who ask for the history later. The handler calls it under its own lock.
/// </summary>
public sealed class MatchChat
{
    public const int Line = 320, LineToAll = 321, AfterMatchHistory = 360, History = 365, LobbyHistory = 370;

    /// <summary>Answered for a history that holds nothing.</summary>
    public const string NoHistory = "{}";

    private const int MostLines = 1000, LongestLine = 2000, LongestPayload = 8 * 1024;

    /// <summary>
    /// What one writer may keep of the history: a table's twelve and its game master share it, so that nobody who floods the chat
    /// takes it all and leaves the others unheard.
    /// </summary>
    private const int MostLinesOfOneWriter = MostLines / 13;

    private readonly List<string> lines = [];
    private readonly Dictionary<int, int> linesOfWriter = [];

    /// <summary>The codes that belong to the chat, and go to <see cref="Receive"/> rather than to the match.</summary>
    public static bool IsChat(int opCode) => opCode is >= 300 and <= 399;

    /// <summary>
    /// Takes a chat message of the member with the in-match id <paramref name="senderId"/>. A line must name its own writer: one
    /// that passes for somebody else, or that does not read as a line, is dropped.
    /// </summary>
    /// <param name="toSender">Sends to the writer only.</param>
    /// <param name="toAll">Sends to every member who is present.</param>
    public void Receive(
        int senderId, string senderAccount, int opCode, string payload, Action<int, string> toSender, Action<int, string> toAll)
    {
        switch (opCode)
        {
            case Line when lines.Count < MostLines && linesOfWriter.GetValueOrDefault(senderId) < MostLinesOfOneWriter
                && IsOwnLine(payload, senderId, senderAccount):
                lines.Add(payload);
                linesOfWriter[senderId] = linesOfWriter.GetValueOrDefault(senderId) + 1;
                toAll(LineToAll, payload);
                break;
            case AfterMatchHistory:
                toSender(
                    History, lines.Count == 0 ? NoHistory : JsonSerializer.Serialize(lines, RelayPlainJson.Default.ListString));
                break;
            case LobbyHistory:
                // A match is no lobby: it has no lobby chat to tell of.
                toSender(History, NoHistory);
                break;
        }
    }

    private static bool IsOwnLine(string payload, int senderId, string senderAccount)
    {
        if (payload.Length > LongestPayload)
            return false;
        try
        {
            return JsonNode.Parse(payload) is JsonObject line
                && line["m"] is JsonValue text && text.TryGetValue<string>(out var message) && message.Length is > 0 and <= LongestLine
                && line["ts"] is JsonValue time && time.TryGetValue<string>(out var stamp) && TimeSpan.TryParse(stamp, CultureInfo.InvariantCulture, out _)
                && line["sd"] is JsonObject sender
                && sender["ru"] is JsonValue uuid && uuid.TryGetValue<string>(out var account) && account == senderAccount
                && sender["lg"] is JsonValue id && id.TryGetValue<int>(out var logicalId) && logicalId == senderId;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
