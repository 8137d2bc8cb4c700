using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Which turn of a repeating offer runs, or how many are left.</summary>
public sealed class ShopPackageRotationCountUnityAttributeView : ShopAttributeUnityView, ShopPackageRotationCountAttributeView
{
    public Caption turnTitleText { get; } = new("", Tone.Plain);

    public Caption rotationTurnText { get; } = new("", Tone.Primary);

    public Image background { get; } = new(mode: ImageMode.Simple);

    public Image turnIcon { get; } = new Icon(Emblem.Star, Extent.Tiny, Tone.Primary);

    public void SetTurnTitleText(string remainingCount) => turnTitleText.Text = remainingCount;

    public void SetRotationTurnText(string currentRotationTurn) => rotationTurnText.Text = currentRotationTurn;

    public void SetBackgroundAsset(ImageAsset? imageAsset) => Show(background, imageAsset);

    public void SetTurnIconAsset(ImageAsset? imageAsset) => Show(turnIcon, imageAsset);

    public void SetFontColor(PackageColor fontColor)
    {
        var color = fontColor.ToColor();
        (turnTitleText.Color, rotationTurnText.Color) = (color, color);
    }

    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Panel, 0.9f, Corner.Round) { GoldEdge = 2 }.Floating().Fill(),
        background.Floating().Fill(),
        // Given less than its words need, the title takes what the icon and the turn leave, on two lines.
        new Row(Gap.Tiny) { turnIcon, turnTitleText.Lines(2).Grow(), rotationTurnText.Lines(1) }.Padded(Gap.Medium, Gap.Tiny),
    };
}
