namespace Kessik.Client.Social.Clans.Members;

/// <summary>
/// The options button of a member row and the bubble it grows. The bubble closes by itself after a while; a tap while it
/// is open, opening or closing does nothing.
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
        bubbleContainer.DrawOrder = SortingLayer.Popup.At(2);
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
        bubbleContainer.ScaleTo(Vector2.One, animationDuration).Eased(Ease.OutBack)
            .OnComplete(() => After(bubbleViewDuration, CloseBubble));
    }

    public void CloseBubble() =>
        bubbleContainer.ScaleTo(Vector2.Zero, animationDuration).Eased(Ease.InBack).OnComplete(() => isBubbleOpen = false);

    protected override Node Layout() => new Stack { button, bubbleContainer }.Sized(Extent.Touch);
}
