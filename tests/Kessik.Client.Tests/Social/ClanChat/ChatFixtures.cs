/*
 * Builds chat lines, sessions and a hand-driven history gateway for the clan chat tests. Lines
 * derives ids and default texts from a number, so a test can refer to a line by that number.
 * ScriptedHistory leaves each load unfinished until the test calls Answer or Fail, which lets the
 * test look at the state while a request is open.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>Lines of a clan chat, as the tests need them.</summary>
internal static class Lines
{
    public static readonly ChatParticipantId Me = new(7), Other = new(9);

    public static ChatServerMessageId Id(int number) => new($"s{number}");

    public static ChatMessage Confirmed(int number, ChatParticipantId? author = null, string? text = null, string? client = null) =>
        ChatMessage.Confirmed(Id(number), new(client ?? $"c{number}"), author ?? Other, new TextChatContent(text ?? $"line {number}"), null);

    public static ChatMessage Sticker(int number, ChatParticipantId author) =>
        ChatMessage.Confirmed(Id(number), new($"c{number}"), author, new StickerChatContent("tea"), null);

    public static ChatMessage ClanEvent(int number) => ChatMessage.Confirmed(
        Id(number), new($"c{number}"), new(0), new ClanEventChatContent(ClanEventKind.Unknown, new Dictionary<string, string> { ["message"] = "x" }), null);

    public static ChatMessage Pending(string client, ChatParticipantId? author = null, string text = "hi") =>
        ChatMessage.Pending(new(client), author ?? Me, new TextChatContent(text), null);

    /// <summary>
    /// Both ends are included: Range(16, 45) gives 45 - 16 + 1 = 30 lines, s16 to s45.
    /// </summary>
    public static List<ChatMessage> Range(int from, int to) => [.. Enumerable.Range(from, to - from + 1).Select(number => Confirmed(number))];

    /// <summary>
    /// A line without a server id is listed by its client id behind a prefix, so it still shows its
    /// place in the timeline.
    /// </summary>
    public static string[] ServerIds(ChatSession session) =>
        [.. session.Timeline.Select(message => message.ServerMessageId?.Value ?? "client:" + message.ClientMessageId.Value)];

    public static ChatSession Session(int page = 30, int max = 200) => new(new ChatHistorySettings(page, max));
}

/// <summary>A history gateway whose answers the test gives, one request at a time.</summary>
internal sealed class ScriptedHistory : ChatHistoryGateway
{
    private readonly Queue<TaskCompletionSource<IReadOnlyList<ChatMessage>>> waiting = new();

    public List<ChatHistoryQuery> Queries { get; } = [];

    public Task<IReadOnlyList<ChatMessage>> LoadHistoryAsync(ChatHistoryQuery query)
    {
        Queries.Add(query);
        // Without RunContinuationsAsynchronously, code awaiting this task may continue inside
        // Answer or Fail, before that call returns.
        var answer = new TaskCompletionSource<IReadOnlyList<ChatMessage>>();
        waiting.Enqueue(answer);
        return answer.Task;
    }

    /// <summary>
    /// Completes the oldest open request; with none waiting, Dequeue throws.
    /// </summary>
    public void Answer(IReadOnlyList<ChatMessage> messages) => waiting.Dequeue().SetResult(messages);

    public void Fail() => waiting.Dequeue().SetException(new InvalidOperationException("offline"));
}
