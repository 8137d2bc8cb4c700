/*
 * Keeps chat messages and reports in two lists and answers sends, edits, deletes, reports and
 * history queries from them. Sends go through Store, which numbers and appends the line; deletes
 * and edits find theirs through IndexOf. A test prepares it with Seed and the RejectNext methods,
 * then reads Messages and Reports to see the outcome. List order is the history order, so paging
 * works on indexes. There is no locking, so calls must not overlap.
 */
using System.Globalization;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// A chat server in memory, for tests and the screen catalogue: it numbers what it takes "server-1", "server-2" and so on,
/// pages like the real one, and can be told to refuse its next operation of a kind. It sends no live echo.
/// </summary>
public sealed class DeterministicFakeChatServer
{
    private const string ServerIdPrefix = "server-";

    private readonly List<ChatMessage> messages = [];
    private readonly List<ReportChatMessageToServerCommand> reports = [];
    /// <summary>
    /// Shared by texts and stickers: whichever is sent first uses up the refusal.
    /// </summary>
    private bool rejectNextSend;
    private bool rejectNextReport;
    private bool rejectNextDelete;
    private bool rejectNextEdit;
    /// <summary>
    /// Grows with accepted sends and seeded ids and is not lowered by a delete or a new Seed, so a
    /// freed number is not given out again.
    /// </summary>
    private int nextServerNumber = 1;

    public DeterministicFakeChatServer()
    {
        // A read-only view over the live list, not a copy: later sends, edits and deletes show
        // through it.
        Messages = messages.AsReadOnly();
        Reports = reports.AsReadOnly();
    }

    /// <summary>Oldest first; all confirmed.</summary>
    public IReadOnlyList<ChatMessage> Messages { get; }

    public IReadOnlyList<ReportChatMessageToServerCommand> Reports { get; }

    /// <summary>Replaces what the server holds. A message without a server id stops the seeding there.</summary>
    public void Seed(IEnumerable<ChatMessage> seedMessages)
    {
        ArgumentNullException.ThrowIfNull(seedMessages);
        // Clearing comes before the checks below, so a seeding that throws leaves the old messages
        // gone and the ones before the bad entry in place. Pending refusals are kept.
        messages.Clear();
        reports.Clear();
        foreach (var message in seedMessages)
        {
            ArgumentNullException.ThrowIfNull(message);
            if (message.ServerMessageId is not { } id)
                throw new ArgumentException("Fake server messages must be confirmed.", nameof(message));
            messages.Add(message);
            // Moves the counter past seeded ids of the server's own form, so that a later send
            // cannot repeat one: "server-7" makes the next number 8, while "server-x" or "abc"
            // leaves it alone. The largest int is passed over because adding one would overflow.
            if (id.Value.StartsWith(ServerIdPrefix, StringComparison.Ordinal)
                && int.TryParse(id.Value.AsSpan(ServerIdPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                && number < int.MaxValue)
                nextServerNumber = Math.Max(nextServerNumber, number + 1);
        }
    }

    /// <summary>
    /// The flag is a plain bool, so calling this twice before a send still refuses just one send.
    /// </summary>
    public void RejectNextSend() => rejectNextSend = true;

    public void RejectNextReport() => rejectNextReport = true;

    public void RejectNextDelete() => rejectNextDelete = true;

    public void RejectNextEdit() => rejectNextEdit = true;

    public SendChatMessageResult ReceiveText(SendTextMessageToServerCommand command) =>
        Store(command.ClientMessageId, command.AuthorId, new TextChatContent(command.Text));

    public SendChatMessageResult ReceiveSticker(SendStickerMessageToServerCommand command)
    {
        return Store(command.ClientMessageId, command.AuthorId, new StickerChatContent(command.StickerSlug));
    }

    public ReportChatMessageResult ReceiveReport(ReportChatMessageToServerCommand command)
    {
        // The refusal is checked before storing, so a refused report does not appear in Reports.
        if (Take(ref rejectNextReport))
            return ReportChatMessageResult.Failed();
        reports.Add(command);
        return ReportChatMessageResult.Accepted();
    }

    public DeleteChatMessageResult ReceiveDelete(DeleteChatMessageToServerCommand command)
    {
        // Checked before the lookup, so the refusal is used up even when the message is not held.
        if (Take(ref rejectNextDelete))
            return DeleteChatMessageResult.Failed();
        var index = IndexOf(command.MessageId);
        if (index < 0)
            return DeleteChatMessageResult.Failed();
        messages.RemoveAt(index);
        return DeleteChatMessageResult.Accepted();
    }

    /// <summary>Edits a text it holds; it does not check who asks.</summary>
    public EditChatMessageResult ReceiveEdit(EditChatMessageToServerCommand command)
    {
        if (Take(ref rejectNextEdit))
            return EditChatMessageResult.Failed();
        var index = IndexOf(command.MessageId);
        // An unknown id and a sticker or clan event fail alike, since only text content can be
        // edited.
        if (index < 0 || messages[index].Content is not TextChatContent)
            return EditChatMessageResult.Failed();
        // Put back at the same index, so an edit does not move the line in the history.
        messages[index] = messages[index].EditText(new TextChatContent(command.Text));
        return EditChatMessageResult.Accepted();
    }

    public IReadOnlyList<ChatMessage> LoadHistory(ChatHistoryQuery query)
    {
        // Without a cursor the newest lines are returned and the direction plays no part: with 5
        // messages and a limit of 2, the first 3 are skipped.
        if (query.OffsetMessageId is not { } cursor)
            return [.. messages.Skip(messages.Count - Math.Min(query.Limit, messages.Count))];
        var index = IndexOf(cursor);
        // A cursor that was deleted or not held gives an empty page, not an error.
        if (index < 0)
            return [];
        if (query.Direction == ChatHistoryDirection.Previous)
        {
            // Takes the lines just before the cursor, leaving the cursor out. At index 3 with a
            // limit of 2 it returns indexes 1 and 2; at index 1 with a limit of 5 only index 0 is
            // left to return.
            var count = Math.Min(query.Limit, index);
            return [.. messages.Skip(index - count).Take(count)];
        }
        // Starts just after the cursor: at index 1 of 5 messages with a limit of 2 it returns
        // indexes 2 and 3.
        return [.. messages.Skip(index + 1).Take(Math.Min(query.Limit, messages.Count - index - 1))];
    }

    /// <summary>
    /// Reads and clears the flag in one step, which is what limits a refusal to a single operation.
    /// </summary>
    private static bool Take(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }

    private SendChatMessageResult Store(ChatClientMessageId clientMessageId, ChatParticipantId authorId, ChatMessageContent content)
    {
        if (Take(ref rejectNextSend))
            return SendChatMessageResult.Failed();
        // Built only after the refusal check, so a refused send uses up no number.
        var id = new ChatServerMessageId(ServerIdPrefix + nextServerNumber.ToString(CultureInfo.InvariantCulture));
        nextServerNumber++;
        messages.Add(ChatMessage.Confirmed(id, clientMessageId, authorId, content, null));
        // The result carries no message; a test finds the stored line and its server id in
        // Messages.
        return SendChatMessageResult.Accepted(null);
    }

    /// <summary>
    /// Gives -1 when nothing matches, and the first match if ids were seeded twice.
    /// </summary>
    private int IndexOf(ChatServerMessageId id) => messages.FindIndex(message => message.ServerMessageId == id);
}
