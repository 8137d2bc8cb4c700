using Brindlemoor.Features.Chat.InterfaceAdapters;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>A text line in a bubble that takes the size of its text.</summary>
public sealed class ChatTextMessageItemUnityView : ChatMessageItemUnityViewBase
{
    /// <param name="isMine">Which of the two templates: the player's own lines have a gold bubble.</param>
    public ChatTextMessageItemUnityView(bool isMine = false)
    {
        bubbleImage = new Pane(isMine ? Coat.Gold : Coat.Panel, isMine ? 0.3f : 1, Corner.Medium);
        messageBubble = new ChatMessageBubble(bubbleImage) { maximumWidth = BubbleWidth };
    }

    /// <summary>The widest a bubble grows on the chat's templates before its text wraps: two thirds of the stage.</summary>
    public const float BubbleWidth = 720;

    public ChatTextMessageItemUnityView() : this(false)
    {
    }

    public Pane? bubbleImage { get; init; }

    public ChatMessageBubble? messageBubble { get; init; }

    public override ChatTimelineItemKind Kind => ChatTimelineItemKind.Text;

    protected override void BindContent(ChatTimelineItemPresentation item)
    {
        if (messageBubble is null)
            return;
        messageBubble.SetState(item.IsEdited ? MessageState.Edited
            : item.IsPending ? MessageState.Pending
            : item.IsFailed ? MessageState.Failed
            : MessageState.Normal);
        messageBubble.SetMessage(item.Text);
    }

    protected override void ApplyAlignment(bool isMine)
    {
        base.ApplyAlignment(isMine);
        SideOf?.Horizontal = isMine ? Align.Start : Align.End;
    }

    protected override Node Layout() => LayOutLine(messageBubble?.Node ?? new Node());
}
