/*
 * Defines what the section presenters may ask of their views, and the components that answer.
 * Presenters work through the interfaces: they take a placement and have sub-sections or package
 * cards created in it, or set texts and pictures. Each placement wraps a node that the component
 * also returns from Layout, so whatever is put in it appears on the page. Currency and daily
 * sections hold sub-sections which hold cards, limited ones hold cards directly, and a coming-soon
 * section holds none.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>Marks a section's view.</summary>
public interface ShopSectionView;

/// <summary>Marks a sub-section's view.</summary>
public interface ShopSubSectionView;

public interface CurrencyShopSectionView : ShopSectionView
{
    /// <summary>
    /// Asked once for each Present of the currency presenter, and each call adds one more
    /// sub-section there.
    /// </summary>
    ViewPlacement GetSubSectionsViewPlacement();
}

public interface CurrencyShopSubSectionView : ShopSubSectionView
{
    ViewPlacement GetPackagesViewPlacement();
}

public interface DailyShopSectionView : ShopSectionView
{
    ViewPlacement GetSubSectionsViewPlacement();
}

public interface DailyShopSubSectionView : ShopSubSectionView
{
    ViewPlacement GetPackagesViewPlacement();

    void SetTitleText(string titleText);

    /// <summary>
    /// Takes text that is already formatted as days, hours, minutes and seconds: 26 hours and 5
    /// minutes come as 01:02:05:00, in Persian digits. The daily presenter sets it again on each
    /// tick of its countdown.
    /// </summary>
    void SetRemainingTimerText(string timerText);
}

public interface LimitedShopSectionView : ShopSectionView
{
    ViewPlacement GetPackagesViewPlacement();
}

/// <summary>
/// The title is set at once, but icon and background load separately and may come in either order
/// or not at all, so the view has to look complete without them.
/// </summary>
public interface ShopComingSoonSectionView : ShopSectionView
{
    void SetTitle(string title);

    void SetIcon(ImageAsset imageAsset);

    void SetBackground(ImageAsset imageAsset);
}

/// <summary>How the sections lay their packages out.</summary>
internal static class SectionLayouts
{
    /// <summary>Cards two to a row, from the right; a daily card is the taller.</summary>
    public static Node Cards(bool daily = false) =>
        new Grid(new(ShopPackageTemplates.CurrencyWidth, ShopPackageTemplates.CurrencyHeight + (daily ? Gap.Huge : 0)), Gap.Medium, 2);

    public static void Show(Image image, ImageAsset imageAsset)
    {
        // Throws for an image asset of any other class; the coming-soon presenter catches that and
        // the section keeps the look it had.
        var sprite = (SpriteAsset)imageAsset;
        // Only a picture with borders that are not all default is drawn sliced. Without them the
        // mode is not touched, so an icon stays fitted and a background still covers.
        if (sprite.Slicing is { Borders: var borders } && borders != default)
            (image.Mode, image.Slices) = (ImageMode.Sliced, borders);
        image.Sprite = sprite.Icon;
        // An asset without a sprite hides the image instead of leaving an empty one active.
        image.Active = sprite.Icon is not null;
    }
}

/// <summary>The coins and gems: a sub-section for each, one under the other.</summary>
public sealed class CurrencyShopSectionUnityView : Component, CurrencyShopSectionView, ShopSectionView
{
    /// <summary>
    /// Kept in a field because Layout and the placement must share this one column; a new column in
    /// either place would leave the sub-sections off the page.
    /// </summary>
    private readonly Column subSectionsViewTransform = new(Gap.Large);

    /// <summary>
    /// Makes a new wrapper on each call, but around the same column, so sub-sections from separate
    /// calls end up together.
    /// </summary>
    public ViewPlacement GetSubSectionsViewPlacement() => new ViewTransformPlacement(subSectionsViewTransform);

    protected override Node Layout() => subSectionsViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}

public sealed class CurrencyShopSubSectionUnityView : Component, CurrencyShopSubSectionView, ShopSubSectionView
{
    /// <summary>
    /// The grid that receives the cards is itself the whole layout: this sub-section has no title
    /// or timer.
    /// </summary>
    private readonly Node packagesViewTransform = SectionLayouts.Cards();

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    protected override Node Layout() => packagesViewTransform;
}

/// <summary>The day's packages: a sub-section for each kind of item, each with its title and the time left to rotate.</summary>
public sealed class DailyShopSectionUnityView : Component, DailyShopSectionView, ShopSectionView
{
    private readonly Column subSectionsViewTransform = new(Gap.Large);

    public ViewPlacement GetSubSectionsViewPlacement() => new ViewTransformPlacement(subSectionsViewTransform);

    protected override Node Layout() => subSectionsViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}

public sealed class DailyShopSubSectionUnityView : Component, DailyShopSubSectionView, ShopSubSectionView
{
    /// <summary>
    /// The daily flag adds Gap.Huge to the height of each cell; width, gap and the two columns are
    /// as in the currency grid.
    /// </summary>
    private readonly Node packagesViewTransform = SectionLayouts.Cards(daily: true);
    private readonly Heading titleText = new();
    private readonly Subheading timerText = new("", Tone.Primary);

    public string Title => titleText.Text;

    public string RemainingTime => timerText.Text;

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    /// <summary>
    /// The parameter hides the field of the same name, so this. is needed to reach the heading.
    /// </summary>
    public void SetTitleText(string titleText) => this.titleText.Text = titleText;

    public void SetRemainingTimerText(string timerText) => this.timerText.Text = timerText;

    protected override Node Layout() => new Column(Gap.Small)
    {
        new Row(Gap.Medium)
        {
            // The title is held to one line and grows into the free width, which leaves the timer
            // its own place in the row.
            titleText.AtStart().Lines(1).Grow(),
            new Stack
            {
                new Pane(Coat.Ink, 0.7f, Corner.Round) { GoldEdge = 2 }.Fill(),
                new Row(Gap.Tiny) { new Icon(Glyph.Clock, Extent.Tiny, Tone.Primary), timerText }.Padded(Gap.Small, Gap.Tiny),
            },
        }.FillWidth(),
        packagesViewTransform,
    }.FillWidth();
}

/// <summary>The limited offers, one wide card under another.</summary>
public sealed class LimitedShopSectionUnityView : Component, LimitedShopSectionView, ShopSectionView
{
    /// <summary>
    /// Takes the package cards themselves, as the limited section has no sub-sections in between.
    /// </summary>
    private readonly Column packagesViewTransform = new(Gap.Medium);

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    protected override Node Layout() => packagesViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}

/// <summary>A section not open yet: its picture, its icon and its title, with word that it is coming.</summary>
public sealed class ShopComingSoonSectionUnityView : Component, ShopComingSoonSectionView, ShopSectionView
{
    private readonly Heading titleText = new("", Tone.Primary);
    /// <summary>
    /// Both images start inactive and are turned on by SectionLayouts.Show, so nothing empty is
    /// drawn while a picture is loading or after it fails.
    /// </summary>
    private readonly Image iconImage = new(mode: ImageMode.Fit) { Active = false };
    private readonly Image backgroundImage = new(mode: ImageMode.Cover) { Active = false };

    public string Title => titleText.Text;

    public Sprite? Icon => iconImage.Sprite;

    public Sprite? Background => backgroundImage.Sprite;

    public void SetTitle(string title) => titleText.Text = title;

    public void SetIcon(ImageAsset imageAsset) => SectionLayouts.Show(iconImage, imageAsset);

    public void SetBackground(ImageAsset imageAsset) => SectionLayouts.Show(backgroundImage, imageAsset);

    /// <summary>
    /// The minimum height of 480 keeps the section's size when neither picture has arrived; the
    /// width has no minimum, since FillWidth sets it.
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
