using Kessik.Client.Ports.Chat;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>Carries the lines of a chat over the match's relay, and tells of the lines and the histories that arrive.</summary>
public sealed class ChatManager
{
    public const int SendMessageCode = 320, MessageReceivedCode = 321, AfterMatchHistoryCode = 360, HistoryReceivedCode = 365;
    public const int LobbyHistoryCode = 370;

    /// <summary>What the relay answers for a history without lines.</summary>
    public const string EmptyHistory = "{}";

    private readonly IChatStateRelay relay;

    /// <summary>Listens on the relay for the rest of its session.</summary>
    public ChatManager(IChatStateRelay relay)
    {
        this.relay = relay;
        relay.RegisterChatStateCallback(OnChatState);
    }

    public event Action<ChatMessage>? MessageReceivedEvent;

    public event Action<List<ChatMessage>>? ChatHistoryReceivedEvent;

    public static string Write(ChatMessage message) => JsonConvert.SerializeObject(message);

    public void SendChatMessage(ChatMessage message) => relay.SendMessage_AsMatchState(SendMessageCode, Write(message));

    public void SendChatHistoryRequest(int opcode) => relay.SendMessage_AsMatchState(opcode, "");

    /// <summary>A payload that does not read fails here, for the relay's dispatch to report; no event is raised for it.</summary>
    private void OnChatState(int opCode, string payload)
    {
        Log.Info("[ChatManager]: Received Chat State");
        switch (opCode)
        {
            case HistoryReceivedCode:
                ChatHistoryReceivedEvent?.Invoke(ReadHistory(payload));
                break;
            case MessageReceivedCode:
                var message = OnLocalClock(Read(payload));
                Log.Info($"[ChatManager]: received Chat Message {message.timeSpan}");
                MessageReceivedEvent?.Invoke(message);
                break;
        }
    }

    private static List<ChatMessage> ReadHistory(string payload)
    {
        if (payload == EmptyHistory)
            return [];
        return [.. JArray.Parse(payload).Select(line => OnLocalClock(Read(line.Type == JTokenType.String
            ? line.Value<string>()!
            : throw new JsonSerializationException("A history holds each line as a text."))))];
    }

    // Lines are stamped with the server's time of day; a history line and a new one read alike on this device's clock.
    private static ChatMessage OnLocalClock(ChatMessage line) => line with { timeSpan = Utility.GetDateTimeNow(line.timeSpan) };

    private static ChatMessage Read(string line) =>
        JsonConvert.DeserializeObject<ChatMessage>(line) ?? throw new JsonSerializationException("A chat line is an object.");
}
