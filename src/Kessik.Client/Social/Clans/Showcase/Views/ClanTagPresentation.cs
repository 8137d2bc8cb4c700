/*
 * Lays the tag's text with two floating layers that fill the same row, a drawn plate and an image,
 * of which one is active at a time.
 */
using Kessik.Client.Player.Users.Presenters;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A clan's tag on its plate. A sprite of the data's own replaces the plate; without one the plate stays.</summary>
public sealed class ClanTagPresentation : ClanPresentation<TagPresentationData>
{
    private readonly Box plate = new Pane(Coat.Ink, 1, Corner.Round) { Border = (Pane.ColorOf(Coat.Gold), 3) };

    public Image tagImage { get; } = new(mode: ImageMode.Fit) { Active = false };

    public Label tagName { get; } = new Caption(tone: Tone.Primary) { FontWeight = FontWeight.ExtraBold, Wraps = false };

    protected override Node Layout() => new Row
    {
        plate.Fill().Floating(), tagImage.Fill().Floating(), tagName,
    }.Tall(Extent.Small).Padded(Gap.Medium, 0);

    protected override void Show(TagPresentationData data)
    {
        // The three are set together, so that the plate goes as the image appears and the two
        // never show at once.
        if (data.GetSprite() is { } sprite)
            (tagImage.Sprite, tagImage.Active, plate.Active) = (sprite, true, false);
        // Missing text becomes an empty label.
        tagName.Text = data.GetTagText() ?? "";
    }
}
