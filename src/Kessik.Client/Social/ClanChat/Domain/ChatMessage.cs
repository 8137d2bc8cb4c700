namespace Brindlemoor.Features.Chat.Domain;

/// <summary>
/// One line of the clan chat. It never changes: failing or editing it gives a new message, which the timeline puts where the
/// old one stood. Two messages are the same line when their ids are; the instances themselves compare by reference.
/// </summary>
public sealed class ChatMessage
{
    public ChatMessage(
        ChatServerMessageId? serverMessageId,
        ChatClientMessageId clientMessageId,
        ChatParticipantId authorId,
        ChatMessageContent content,
        ChatMessageDeliveryState deliveryState,
        bool isEdited,
        IEnumerable<ChatMessageMetadata>? metadata)
    {
        ArgumentNullException.ThrowIfNull(content);
        ServerMessageId = serverMessageId;
        ClientMessageId = clientMessageId;
        AuthorId = authorId;
        Content = content;
        DeliveryState = deliveryState;
        IsEdited = isEdited;
        Metadata = metadata is null ? [] : metadata.ToArray();
    }

    /// <summary>None until the server has taken the message.</summary>
    public ChatServerMessageId? ServerMessageId { get; }

    public ChatClientMessageId ClientMessageId { get; }

    public ChatParticipantId AuthorId { get; }

    public ChatMessageContent Content { get; }

    public ChatMessageDeliveryState DeliveryState { get; }

    public bool IsEdited { get; }

    /// <summary>In the order given; a key may repeat, and readers take its first entry.</summary>
    public IReadOnlyList<ChatMessageMetadata> Metadata { get; }

    public static ChatMessage Pending(
        ChatClientMessageId clientMessageId, ChatParticipantId authorId, ChatMessageContent content,
        IEnumerable<ChatMessageMetadata>? metadata) =>
        new(null, clientMessageId, authorId, content, ChatMessageDeliveryState.Pending, false, metadata);

    public static ChatMessage Confirmed(
        ChatServerMessageId serverMessageId, ChatClientMessageId clientMessageId, ChatParticipantId authorId,
        ChatMessageContent content, IEnumerable<ChatMessageMetadata>? metadata) =>
        new(serverMessageId, clientMessageId, authorId, content, ChatMessageDeliveryState.Confirmed, false, metadata);

    public ChatMessage MarkFailed()
    {
        if (ServerMessageId is not null)
            throw new InvalidOperationException("Confirmed messages cannot be marked as failed.");
        return new(null, ClientMessageId, AuthorId, Content, ChatMessageDeliveryState.Failed, IsEdited, Metadata);
    }

    public ChatMessage EditText(TextChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (ServerMessageId is null)
            throw new InvalidOperationException("Pending messages cannot be edited.");
        if (Content is not TextChatContent)
            throw new InvalidOperationException("Only text messages can be edited.");
        return new(ServerMessageId, ClientMessageId, AuthorId, content, DeliveryState, true, Metadata);
    }
}
