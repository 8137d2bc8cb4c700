/*
 * Shows one reaction as a tappable pill with an icon and a count.
 * SupportReactionsSectionAttributeUnityView creates it and sets the tap, the count and the
 * selection; the icon comes separately through SetReactionAsset. Selection is held in the panes
 * themselves, as IsSelected reads selectedSprite.Active.
 */
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One reaction's count: its icon and number on a pill that shows whether it is the player's own.</summary>
public sealed class SupportReactionUnityView : Component, SupportReactionView
{
    public Pane amountBackgroundImage { get; } = new Pane(Coat.Ink, 0.55f, Corner.Round).Fill();
    public Image iconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Tiny);
    public Caption amount { get; } = new("", Tone.Plain);
    public KitButton button { get; } = new();
    public Particles particle { get; } = new(null, 24) { Burst = 12, PlaysWhenShown = false, Speed = (120, 260), Life = (0.4f, 0.8f) };
    public Pane deselectedSprite { get; } = new Pane(Coat.Ink, 0.55f, Corner.Round).Fill();
    // The player's own reaction: a gold ring round a dark ground, on which its gold count reads.
    public Pane selectedSprite { get; } = new Pane(Coat.Ink, 0.85f, Corner.Round) { GoldEdge = 3 }.Fill();

    public bool IsSelected => selectedSprite.Active;

    public string AmountText => amount.Text;

    /// <summary>
    /// The asset must be a ReactionIconSpriteAsset; another kind fails the cast.
    /// </summary>
    public void SetReactionAsset(ReactionIconAsset asset) => iconImage.Sprite = ((ReactionIconSpriteAsset)asset).GetSprite();

    public void SetReactAmountText(string text) => amount.Text = Persian.Digits(text);

    /// <summary>
    /// The lambda lets a null action stand for a tap that does nothing.
    /// </summary>
    public void SetOnClickAction(Action? action) => button.SetClicked(() => action?.Invoke());

    public void SetReactionPanelSelected(bool isSelected)
    {
        // The two grounds swap and the count's tone follows, so the three must change together.
        selectedSprite.Active = isSelected;
        deselectedSprite.Active = !isSelected;
        amount.Tone = isSelected ? Tone.Primary : Tone.Plain;
    }

    public void PlayParticleAnimation()
    {
        // The icon is read at play time; without one, the particles keep the sprite they had and
        // still play.
        if (iconImage.Sprite is { } icon)
            particle.Sprite = icon;
        particle.Play();
    }

    public void PlayPunchingAnimation() => Node.PunchScale(0.15f, 0.3f, swings: 1);

    /// <summary>
    /// Starts as not selected, with the ring hidden, which agrees with the count's Plain tone.
    /// </summary>
    protected override Node Layout() => button.Holding(
        new Stack
        {
            deselectedSprite, selectedSprite.Hidden(),
            new Row(Gap.Tiny) { iconImage, amount }.Padded(new Insets(Gap.Small, Gap.Tiny)),
            particle.At(Anchor.Center).Floating(),
        }).Named("SupportReaction");
}
