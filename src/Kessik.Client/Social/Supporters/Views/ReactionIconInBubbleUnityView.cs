/*
 * Draws one reaction choice in the bubble as a button with an icon over a gold mark. Layout does
 * not hide the mark, so SetReactionSelectionState has to be called for unselected reactions as
 * well.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One reaction in the bubble; the player's own is marked and drawn a little smaller inside its ring.</summary>
public sealed class ReactionIconInBubbleUnityView : Component
{
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Small);
    public Pane selectedIcon { get; } = new Pane(Coat.Gold, 0.35f, Corner.Round) { GoldEdge = 3 }.Fill();
    public KitButton button { get; } = new();

    public bool IsSelected => selectedIcon.Active;

    public void SetReactionAsset(ReactionIconAsset asset) => iconImage.Sprite = ((ReactionIconSpriteAsset)asset).GetSprite();

    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    public void SetReactionSelectionState(bool isReactionSelected)
    {
        selectedIcon.Active = isReactionSelected;
        // Set for both states, so a reaction that loses its selection goes from 0.8 back to full
        // size.
        iconImage.Scale = new Vector2(isReactionSelected ? 0.8f : 1);
    }

    protected override Node Layout() =>
        button.Holding(new Stack { selectedIcon, iconImage.At(Anchor.Center) }.Sized(Extent.Touch)).Named("BubbleReaction");
}
