/*
 * Draws a card for a section that cannot be entered yet. ComingSoonSectionPresenter sets the title
 * at once and each picture when its load ends, in either order, so the card has to hold up with
 * neither.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>A section not open yet: its picture, its icon and its title, with word that it is coming.</summary>
public sealed class ShopComingSoonSectionUnityView : Component, ShopComingSoonSectionView, ShopSectionView
{
    private readonly Heading titleText = new("", Tone.Primary);
    /// <summary>
    /// Both images start inactive, and a picture that fails to load leaves its image so, because
    /// its setter is never called.
    /// </summary>
    private readonly Image iconImage = new(mode: ImageMode.Fit) { Active = false };
    private readonly Image backgroundImage = new(mode: ImageMode.Cover) { Active = false };

    public string Title => titleText.Text;

    public Sprite? Icon => iconImage.Sprite;

    public Sprite? Background => backgroundImage.Sprite;

    public void SetTitle(string title) => titleText.Text = title;

    public void SetIcon(ImageAsset imageAsset) => ShopImages.ShowOrHide(iconImage, imageAsset);

    public void SetBackground(ImageAsset imageAsset) => ShopImages.ShowOrHide(backgroundImage, imageAsset);

    /// <summary>
    /// The background follows the pane and precedes the text, and the mask cuts it to the pane's
    /// corners. The minimum height of 480 keeps the card's size when no picture has come.
    /// </summary>
    protected override Node Layout() => new Stack
    {
        new Pane(Coat.Panel, 1, Corner.Large) { GoldEdge = 3 }.Fill(),
        backgroundImage.Fill(),
        new Column(Gap.Small)
        {
            iconImage.Sized(Extent.Huge),
            titleText.Lines(2),
            new Chip("به‌زودی", Tone.Special),
        }.Padded(Gap.Large),
    }.FillWidth().Masked(Mask.Rounded(Corner.Large)).With(stack => stack.MinSize = new(0, 480)).Padded(Gap.Small, Gap.Medium);
}
