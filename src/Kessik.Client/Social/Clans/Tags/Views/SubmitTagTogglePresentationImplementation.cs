/*
 * Draws one tag length as a toggle tile whose label comes from the DTO's character limit. Layout
 * subscribes RefreshVisualState to the toggle's change, so a press and a direct call from outside
 * go through the same method.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>One length of tag to choose. The one chosen lights up, pulses once and cannot be pressed again.</summary>
public sealed class SubmitTagTogglePresentationImplementation : Component, SubmitTagTogglePresentation
{
    /// <summary>The dark cover over the tile, which clears as the toggle comes on.</summary>
    private readonly Box cover = new Pane(Coat.Ink, 0.7f, Corner.Small);

    public Toggle toggle { get; } = new();

    public SubmitTagButtonPresentationDTO? SubmitTagButtonPresentationDto { get; private set; }

    public float transparentAlpha { get; init; } = 0.3f;

    public float normalAlpha { get; init; } = 1;

    public float toggleOnScale { get; init; } = 1;

    public float scaleAnimationDuration { get; init; } = 0.25f;

    public float alphaAnimationDuration { get; init; } = 0.5f;

    public Subheading text { get; } = new Subheading().Lines(1);

    /// <summary>What the toggle fades and pulses.</summary>
    public Node TargetImage => cover;

    public void Setup(SubmitTagButtonPresentationDTO dto)
    {
        SubmitTagButtonPresentationDto = dto;
        text.Text = "تگ " + Persian.Digits(dto.GetCharacterLimit()) + " حرفی";
    }

    public void RefreshVisualState(bool isSelected)
    {
        toggle.IsOn = isSelected;
        // Pressing the chosen toggle could turn it off and leave no length chosen; it can be
        // pressed again after a call with false.
        toggle.Interactable = !isSelected;
        // A chosen tile's cover fades to 0.3 by default, letting the gold behind it through; the
        // others go to 1.
        cover.FadeTo(isSelected ? transparentAlpha : normalAlpha, alphaAnimationDuration);
        if (!isSelected)
            return;
        var full = new Vector2(toggleOnScale);
        // Resetting the scale first makes the pulse start at full size even if an earlier one was
        // cut short. By default it runs 1, 0.7, 1, with 0.125 for each half.
        cover.Scale = full;
        new Sequence(cover)
            .Append(cover.ScaleTo(full * 0.7f, scaleAnimationDuration / 2).Eased(Ease.Linear))
            .Append(cover.ScaleTo(full, scaleAnimationDuration / 2).Eased(Ease.Linear));
    }

    protected override Node Layout()
    {
        // The order is back to front: the gold, the cover over it, then the label.
        toggle.Add([new Pane(Coat.Gold, 1, Corner.Small).Fill(), cover.Fill(), text.FillWidth(Gap.Small)]);
        toggle.Changed += RefreshVisualState;
        return toggle.Tall(Extent.Touch).Grow();
    }
}
