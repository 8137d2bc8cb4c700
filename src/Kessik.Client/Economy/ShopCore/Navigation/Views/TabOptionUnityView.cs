using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>
/// A tab: a chosen look and a resting look, each a background with an icon, under one title. Until its pictures arrive, a
/// chosen or a resting tile of the kit stands in for the backgrounds. It starts at rest.
/// </summary>
public sealed class TabOptionUnityView : Component, NavigationTabOptionView
{
    /// <summary>The least width: a longer title widens its tab.</summary>
    public const float Width = 232, Height = 112;

    private readonly Button button = new();
    private readonly Stack activeSection = new();
    private readonly Stack deactivatedSection = new();
    private readonly Image activeBackgroundImage = new() { Active = false };
    private readonly Image deactiveBackgroundImage = new() { Active = false };
    private readonly Image activeIconImage = new(mode: ImageMode.Fit) { Active = false };
    private readonly Image deactiveIconImage = new(mode: ImageMode.Fit) { Active = false };

    /// <summary>The resting look's copy of <see cref="tabTitleText"/>, in its quieter tone.</summary>
    private readonly Subheading restingTitle = new("", Tone.Quiet);

    /// <summary>The tab's title, as its chosen look shows it.</summary>
    public Subheading tabTitleText { get; } = new("", Tone.Primary);

    public bool IsActive => activeSection.Active;

    public string Title => tabTitleText.Text;

    public Sprite? ActiveBackground => activeBackgroundImage.Sprite;

    public Sprite? DeactiveBackground => deactiveBackgroundImage.Sprite;

    public Sprite? ActiveIcon => activeIconImage.Sprite;

    public Sprite? DeactiveIcon => deactiveIconImage.Sprite;

    public void OnClickAction(Action action) => button.SetClicked(() =>
    {
        KitSounds.Clicked?.Invoke();
        action();
    });

    public void Activate()
    {
        (activeSection.Active, deactivatedSection.Active) = (true, false);
        Node.RebuildLayout();
    }

    public void Deactivate() => (activeSection.Active, deactivatedSection.Active) = (false, true);

    public void SetActivateBackgroundImage(ImageAsset imageAsset) => ShopImages.ShowOrHide(activeBackgroundImage, imageAsset);

    public void SetDeactivateBackgroundImage(ImageAsset imageAsset) => ShopImages.ShowOrHide(deactiveBackgroundImage, imageAsset);

    public void SetActiveIconImage(ImageAsset imageAsset) => ShopImages.ShowOrHide(activeIconImage, imageAsset);

    public void SetDeactiveIconImage(ImageAsset imageAsset) => ShopImages.ShowOrHide(deactiveIconImage, imageAsset);

    public void SetTitleText(string title) => tabTitleText.Text = restingTitle.Text = title;

    protected override Node Layout()
    {
        activeSection.Holding(TileFace.Chosen().Floating(), activeBackgroundImage.Fill().Floating(), Face(activeIconImage, tabTitleText));
        deactivatedSection.Holding(TileFace.Resting().Floating(), deactiveBackgroundImage.Fill().Floating(), Face(deactiveIconImage, restingTitle));
        Deactivate();
        return button.Holding(activeSection, deactivatedSection);
    }

    private static Node Face(Image icon, Subheading title) =>
        new Row(Gap.Tiny) { icon.Sized(Extent.Small), title.Lines(1) }.Padded(Gap.Medium, Gap.Tiny).With(face => face.MinSize = new(Width, Height));
}
