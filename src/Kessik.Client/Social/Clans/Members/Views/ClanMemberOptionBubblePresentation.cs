namespace Kessik.Client.Social.Clans.Members;

/// <summary>
/// The options button of a member row and the bubble it grows. The bubble closes by itself after a while; a tap while it
/// is open, opening or closing does nothing. It is drawn, and tapped, just above the popup that holds it, whatever place
/// that popup took among the others, so that it lies over the rows around it and beyond the list's edges.
/// </summary>
public sealed class ClanMemberOptionBubblePresentation : Component
{
    public const float BubbleWidth = 380;

    public Column optionsContainer { get; } = new(0);

    public ClanMemberOptionBubblePresentation()
    {
        // The bubble opens towards the row's start from the button, over whatever is beside it.
        bubbleContainer = new Card(Tone.Secondary) { optionsContainer.FillWidth() }
            .Wide(BubbleWidth).At(Anchor.Right, Anchor.Left, -Gap.Small, 0).Floating();
        bubbleContainer.Scale = Vector2.Zero;
        bubbleContainer.DrawOrder = SortingLayer.Popup.At(1);
    }

    public Node bubbleContainer { get; }

    public IconButton button { get; } = new(Glyph.More);

    public bool isBubbleOpen { get; private set; }

    public float animationDuration { get; init; } = 0.25f;

    public float bubbleViewDuration { get; init; } = 3f;

    public void Setup() => button.SetClicked(OpenBubble);

    public void OpenBubble()
    {
        if (isBubbleOpen)
            return;
        isBubbleOpen = true;
        bubbleContainer.DrawOrder = AboveItsPopup();
        bubbleContainer.ScaleTo(Vector2.One, animationDuration).Eased(Ease.OutBack)
            .OnComplete(() => After(bubbleViewDuration, CloseBubble));
    }

    public void CloseBubble() =>
        bubbleContainer.ScaleTo(Vector2.Zero, animationDuration).Eased(Ease.InBack).OnComplete(() => isBubbleOpen = false);

    /// <summary>
    /// A popup that opened over the loading overlay, or over another popup, stands higher than the first place of its layer:
    /// a bubble at a fixed place would then be drawn and hit beneath the popup's own rows.
    /// </summary>
    private DrawOrder AboveItsPopup()
    {
        for (var holder = Node.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.DrawOrder is { } order)
                return order with { Order = order.Order + 1 };
        }

        return SortingLayer.Popup.At(1);
    }

    protected override Node Layout() => new Stack { button, bubbleContainer }.Sized(Extent.Touch);
}
