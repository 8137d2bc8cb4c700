using System.Globalization;
using System.Text.Json;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The lines that the player has written, to a friend or into a group, and the server has not yet stored, oldest first. They
/// go one at a time, each waiting for the server's answer, so that they are stored in the order they were written: a line
/// refused for its pace waits for as long as the server says and goes again; one whose answer was lost goes again with the
/// same id, which the server knows for the line it may have stored already. A line refused for good is given up, and the
/// player told. The private chat and each group's share one way of sending; they differ only in what a line says on the wire.
/// </summary>
/// <remarks>
/// The queue lives as long as the social service, whichever conversation is open, and says whenever it changes, so that the
/// private lines are kept with the conversations and go again, under their own ids, after the game is started anew.
/// </remarks>
public sealed class ChatOutbox
{
    /// <summary>How long after a line was not sent, or its answer lost, it goes again.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    /// <summary>How long a line waits for its answer before it is taken for lost and goes again.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<Line> waiting = [];
    private readonly Action<Dictionary<string, string>, Action<JsonElement?>> send;
    private readonly Action<TimeSpan, Action> after;
    private readonly Func<DateTime> now;
    private readonly Func<string, string, Dictionary<string, string>> wire;
    private int attempts;

    /// <param name="send">Emits a line's "chat" and hands on the server's answer: its first argument, or null when lost.</param>
    /// <param name="after">Runs a step after that much of the game's time.</param>
    /// <param name="now">The game's local time.</param>
    /// <param name="wire">
    /// What a line to someone says on the wire, its "gUid" among it; a private line's (<see cref="ChatModel"/>) when none is given.
    /// </param>
    public ChatOutbox(
        Action<Dictionary<string, string>, Action<JsonElement?>> send, Action<TimeSpan, Action> after, Func<DateTime> now,
        Func<string, string, Dictionary<string, string>>? wire = null) =>
        (this.send, this.after, this.now, this.wire) = (send, after, now, wire ?? PrivateWire);

    /// <summary>A private line: its reader, its text and the writer's id for it.</summary>
    public static Dictionary<string, string> PrivateWire(string recipient, string text) => new ChatModel(recipient, text, 0).Serialize();

    /// <summary>A group line: its text, the group's room and the writer's id for it, made as a private line's is.</summary>
    public static Dictionary<string, string> GroupWire(string room, string text)
    {
        var line = new GroupChatModel(text, room);
        return new()
        {
            ["message"] = line.message,
            ["room"] = line.room,
            ["gUid"] = new ChatModel(room, text, 0).Serialize()["gUid"],
        };
    }

    /// <summary>
    /// Whether an echo or a stored line is this line: by the writer's id and the text, since two lines written within one
    /// millisecond share an id; from a server that names no id, by the text alone.
    /// </summary>
    public static bool Names(Line line, SocketChatMessageModel echo) =>
        line.Text == echo.message && (echo.clientId is null || line.ClientId == echo.clientId);

    /// <summary>The server stored a line: here is the line as it keeps it.</summary>
    public event Action<Line, SocketChatMessageModel>? Stored;

    /// <summary>A line came too fast for the server and waits to go again; raised once for each line.</summary>
    public event Action<Line>? Delayed;

    /// <summary>The server refused a line for good; it is given up.</summary>
    public event Action<Line>? Refused;

    /// <summary>The lines still to be stored changed: one was written, stored, given up or taken back.</summary>
    public event Action<IReadOnlyList<Line>>? WaitingChanged;

    /// <summary>The lines still to be stored, oldest first.</summary>
    public IReadOnlyList<Line> Waiting => waiting;

    /// <summary>Queues a line to a contact and sends it when the lines before it have gone.</summary>
    public Line Send(string recipient, string text)
    {
        var said = wire(recipient, text);
        var line = new Line(recipient, text, said, said["gUid"], now());
        waiting.Add(line);
        WaitingChanged?.Invoke(waiting);
        Pump();
        return line;
    }

    /// <summary>
    /// Takes back the lines that an earlier run left waiting, ahead of those written since, as they were written before them,
    /// and sends them in order under the ids they had: the server knows a line that it stored before its answer was lost. A
    /// line already waiting, by its id and text, is taken once.
    /// </summary>
    public void Resume(IEnumerable<WaitingPrivateLine> kept)
    {
        var taken = kept
            .Select(Taken)
            .OfType<Line>()
            .Where(line => !waiting.Any(each => each.ClientId == line.ClientId && each.Text == line.Text))
            .DistinctBy(line => (line.ClientId, line.Text))
            .ToList();
        if (taken.Count == 0)
            return;
        // Only the oldest line can be on its way; the lines taken back go after it.
        waiting.InsertRange(waiting is [{ InFlight: true }, ..] ? 1 : 0, taken);
        WaitingChanged?.Invoke(waiting);
        Pump();
    }

    /// <summary>The lines still to be stored as they are kept, oldest first.</summary>
    public List<WaitingPrivateLine> Kept() =>
        [.. waiting.Select(line => new WaitingPrivateLine(line.Recipient, line.Text, line.ClientId, line.Written))];

    /// <summary>A kept line as it goes again; one that has lost its recipient, its text or its id is not taken.</summary>
    private Line? Taken(WaitingPrivateLine line) =>
        line is { Recipient: { Length: > 0 } recipient, Message: { Length: > 0 } text, ClientId: { Length: > 0 } clientId }
            ? new Line(recipient, text, Wire(recipient, text, clientId), clientId, line.Written)
            : null;

    private Dictionary<string, string> Wire(string recipient, string text, string clientId)
    {
        var said = wire(recipient, text);
        said["gUid"] = clientId;
        return said;
    }

    /// <summary>
    /// The server's echo of a line, which names the writer's id for it: the line of that id and text is stored, whatever its
    /// answer says later. Two lines sent within one millisecond share an id; their texts tell them apart.
    /// </summary>
    public void Echoed(string? clientId, SocketChatMessageModel stored)
    {
        if (clientId is not null && waiting.FirstOrDefault(line => line.ClientId == clientId && Names(line, stored)) is { } line)
            Store(line, stored);
    }

    /// <inheritdoc cref="Echoed(string?, SocketChatMessageModel)"/>
    public void Echoed(Line line, SocketChatMessageModel stored)
    {
        if (waiting.Contains(line))
            Store(line, stored);
    }

    /// <summary>Sends the oldest line unless one is on its way or waiting for its time.</summary>
    private void Pump()
    {
        if (waiting.Count == 0 || waiting[0] is not { InFlight: false } line)
            return;
        if (line.NotBefore - now() is { Ticks: > 0 } early)
        {
            after(early, Pump);
            return;
        }

        var attempt = line.Attempt = ++attempts;
        line.InFlight = true;
        send(line.Wire, answer => Answer(line, attempt, answer));
        after(Patience, () =>
        {
            // No answer at all: taken for lost, and sent again with the same id.
            if (line.Attempt == attempt && line.InFlight && waiting.Contains(line))
                Again(line, TimeSpan.Zero);
        });
    }

    private void Answer(Line line, int attempt, JsonElement? answer)
    {
        if (line.Attempt != attempt || !line.InFlight || !waiting.Contains(line))
            return;
        if (answer is not { } said)
        {
            Again(line, RetryDelay);
            return;
        }

        switch (Text(said, "status"))
        {
            case "stored":
                Store(line, new SocketChatMessageModel(
                    Text(said, "id"), Text(said, "message") ?? line.Text, Date(Text(said, "date")) ?? line.Written,
                    new SocketChatMessageSender(SocketIOManager.MyId, "", "1", -1, "", RoleList.Default),
                    isMyMessage: true, isRead: true));
                break;
            case "refused" when Text(said, "reason") == "too_fast":
                var wait = long.TryParse(Text(said, "retry_after_ms"), NumberStyles.None, CultureInfo.InvariantCulture, out var milliseconds)
                    ? TimeSpan.FromMilliseconds(milliseconds) : RetryDelay;
                if (!line.Delayed)
                {
                    line.Delayed = true;
                    Delayed?.Invoke(line);
                }

                Again(line, wait);
                break;
            case "refused":
                waiting.Remove(line);
                WaitingChanged?.Invoke(waiting);
                Refused?.Invoke(line);
                Pump();
                break;
            default:
                // The server took it without saying whether it kept it: its echo says so, if it did.
                waiting.Remove(line);
                WaitingChanged?.Invoke(waiting);
                Pump();
                break;
        }
    }

    private void Store(Line line, SocketChatMessageModel stored)
    {
        waiting.Remove(line);
        WaitingChanged?.Invoke(waiting);
        line.InFlight = false;
        stored.conflict = false;
        stored.isMyMessage = true;
        Stored?.Invoke(line, stored);
        Pump();
    }

    private void Again(Line line, TimeSpan wait)
    {
        line.InFlight = false;
        line.NotBefore = now() + wait;
        after(wait, Pump);
    }

    private static string? Text(JsonElement answer, string key) =>
        answer.ValueKind == JsonValueKind.Object && answer.TryGetProperty(key, out var value)
            ? value.ValueKind == JsonValueKind.String ? value.GetString() : value.ToString()
            : null;

    private static DateTime? Date(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date.LocalDateTime : null;

    /// <summary>A line on its way: to whom (a friend's id or a group's room), what, and the writer's id for it, which goes with every try.</summary>
    public sealed class Line(string recipient, string text, Dictionary<string, string> wire, string clientId, DateTime written)
    {
        public string Recipient { get; } = recipient;

        public string Text { get; } = text;

        public string ClientId { get; } = clientId;

        /// <summary>When the player sent it, in local time.</summary>
        public DateTime Written { get; } = written;

        internal Dictionary<string, string> Wire { get; } = wire;

        internal bool InFlight { get; set; }

        internal int Attempt { get; set; }

        internal DateTime NotBefore { get; set; }

        /// <summary>Whether the server has said that it came too fast.</summary>
        public bool Delayed { get; internal set; }
    }
}
