namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>What the list draws of one message: a snapshot, compared field by field to redraw only what changed.</summary>
public sealed class ChatTimelineItemPresentation(
    string viewId,
    ChatTimelineItemKind kind,
    string? serverMessageId,
    string clientMessageId,
    int authorId,
    string senderName,
    string? senderTheme,
    string avatarId,
    bool isMine,
    string text,
    string? stickerId,
    string timeText,
    bool isPending,
    bool isFailed,
    bool isEdited,
    bool canReport,
    bool canEdit,
    bool canDelete)
{
    /// <summary>"server:" and the server id once confirmed, else "client:" and the client id; the list's key.</summary>
    public string ViewId { get; } = viewId;

    public ChatTimelineItemKind Kind { get; } = kind;

    public string? ServerMessageId { get; } = serverMessageId;

    public string ClientMessageId { get; } = clientMessageId;

    public int AuthorId { get; } = authorId;

    public string SenderName { get; } = senderName;

    public string? SenderTheme { get; } = senderTheme;

    public string AvatarId { get; } = avatarId;

    public bool IsMine { get; } = isMine;

    /// <summary>A text's words, a clan event's line, or nothing for a sticker.</summary>
    public string Text { get; } = text;

    /// <summary>A sticker's slug.</summary>
    public string? StickerId { get; } = stickerId;

    public string TimeText { get; } = timeText;

    public bool IsPending { get; } = isPending;

    public bool IsFailed { get; } = isFailed;

    public bool IsEdited { get; } = isEdited;

    public bool CanReport { get; } = canReport;

    public bool CanEdit { get; } = canEdit;

    public bool CanDelete { get; } = canDelete;
}
