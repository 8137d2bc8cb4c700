using Kessik.Engine.Input;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>
/// The options button of a member row and the bubble it grows. The bubble closes by itself after a while; a tap on the
/// button while it is open, opening or closing does nothing. It is drawn, and tapped, just above the popup that holds it,
/// whatever place that popup took among the others, so that it lies over the rows around it and beyond the list's edges.
/// While it is open a cover lies beneath it over the whole screen: a tap beside the bubble closes it, and goes no further,
/// so that a tap meant for an option never opens the profile of the row beneath, however the rows moved meanwhile.
/// </summary>
public sealed class ClanMemberOptionBubblePresentation : Component
{
    public const float BubbleWidth = 380;

    /// <summary>More than the stage is across, in every direction from anywhere on it.</summary>
    private const float CoverSize = 8000;

    private readonly BubbleCover cover;
    private Routine? closesBySelf;

    public Column optionsContainer { get; } = new(0);

    public ClanMemberOptionBubblePresentation()
    {
        // The bubble opens towards the row's start from the button, over whatever is beside it.
        bubbleContainer = new Card(Tone.Secondary) { optionsContainer.FillWidth() }
            .Wide(BubbleWidth).At(Anchor.Right, Anchor.Left, -Gap.Small, 0).Floating().Solid();
        bubbleContainer.Scale = Vector2.Zero;
        bubbleContainer.DrawOrder = SortingLayer.Popup.At(1);
        cover = new BubbleCover(this) { Active = false };
        cover.Sized(CoverSize).Floating();
    }

    public Node bubbleContainer { get; }

    public IconButton button { get; } = new(Glyph.More);

    public bool isBubbleOpen { get; private set; }

    /// <summary>Whether a tap beside the bubble is caught, to close it: from its opening until it begins to close.</summary>
    public bool IsCovering => cover.Active;

    public float animationDuration { get; init; } = 0.25f;

    /// <summary>
    /// Long enough for a player to read both options and choose at leisure: a tap beside the bubble closes it sooner, and a
    /// tap that comes after it has closed by itself reaches the row beneath, the member's profile.
    /// </summary>
    public float bubbleViewDuration { get; init; } = 30f;

    public void Setup() => button.SetClicked(OpenBubble);

    public void OpenBubble()
    {
        if (isBubbleOpen)
            return;
        Raise();
        bubbleContainer.ScaleTo(Vector2.One, animationDuration).Eased(Ease.OutBack)
            .OnComplete(() => closesBySelf = After(bubbleViewDuration, CloseBubble));
    }

    /// <summary>
    /// Shows the bubble open at once, with its whole while to stay: a row built again for news of the clan shows the bubble
    /// that was open on the row it replaces, where the leader may be tapping an option.
    /// </summary>
    public void ShowOpen()
    {
        if (isBubbleOpen)
            return;
        Raise();
        bubbleContainer.Scale = Vector2.One;
        closesBySelf = After(bubbleViewDuration, CloseBubble);
    }

    public void CloseBubble()
    {
        closesBySelf?.Stop();
        closesBySelf = null;
        cover.Active = false;
        bubbleContainer.KillTweens();
        bubbleContainer.ScaleTo(Vector2.Zero, animationDuration).Eased(Ease.InBack).OnComplete(() => isBubbleOpen = false);
    }

    private void Raise()
    {
        isBubbleOpen = true;
        var order = AboveItsPopup();
        (bubbleContainer.DrawOrder, cover.DrawOrder, cover.Active) = (order, order, true);
    }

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

    // The cover comes first, so that the bubble, at the same place, lies over it.
    protected override Node Layout() => new Stack { cover, button, bubbleContainer }.Sized(Extent.Touch);

    /// <summary>Catches a tap beside the open bubble and closes it; one on the options button does nothing, as it would.</summary>
    private sealed class BubbleCover(ClanMemberOptionBubblePresentation owner) : Node("BubbleCover"), IClickHandler
    {
        void IClickHandler.OnPointerClick(PointerEvent pointer)
        {
            if (!owner.button.Contains(owner.button.ToLocal(pointer.Position)))
                owner.CloseBubble();
        }
    }
}
