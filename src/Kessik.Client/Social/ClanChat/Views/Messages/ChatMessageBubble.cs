using Kessik.Engine.Widgets;

/// <summary>
/// A bubble that takes the width of its text, between the least width its state needs and a greatest width at which the
/// text wraps, and the height of the wrapped text. It is laid out at once, so that a list can measure it in the same frame.
/// </summary>
public sealed class ChatMessageBubble : Component
{
    private readonly Node? background;

    public ChatMessageBubble(Node? background = null) => this.background = background;

    public ChatMessageBubble() : this(null)
    {
    }

    public Label? messageText { get; init; } = new Paragraph() { Align = Kessik.Engine.Text.TextAlign.Start };

    public float minimumWidth { get; init; } = 50;

    public float minimumEditingWidth { get; init; } = 145;

    public float minimumPendingWidth { get; init; } = 145;

    public float minimumFailedWidth { get; init; } = 145;

    public float maximumWidth { get; init; } = 500;

    public float horizontalPadding { get; init; } = 40;

    public float verticalPadding { get; init; } = 24;

    public MessageState messageState { get; private set; }

    /// <summary>What the layout settled on: the least width, the width and the height.</summary>
    public (float MinimumWidth, float Width, float Height) LaidOut { get; private set; }

    public void SetMessage(string? text)
    {
        messageText?.Text = text ?? "";
        UpdateLayout();
    }

    public void SetState(MessageState state) => messageState = state;

    public void UpdateLayout()
    {
        var least = messageState switch
        {
            MessageState.Failed => minimumFailedWidth,
            MessageState.Pending => minimumPendingWidth,
            MessageState.Edited => minimumEditingWidth,
            _ => minimumWidth,
        };
        var textWidth = messageText?.TextSize().X ?? 0;
        var width = Math.Min(Math.Max(textWidth + horizontalPadding, least), maximumWidth);
        var wrapAt = Math.Max(0, width - horizontalPadding);
        var height = (messageText?.TextSize(wrapAt).Y ?? 0) + verticalPadding;
        LaidOut = (least, width, height);
        messageText?.Size = new(wrapAt, Math.Max(0, height - verticalPadding));
        Node.Size = new(width, height);
        Node.RebuildLayout();
    }

    protected override Node Layout()
    {
        var bubble = new Node();
        if (background is not null)
            bubble.Add(background.Fill());
        if (messageText is not null)
            bubble.Add(messageText);
        return bubble;
    }
}
