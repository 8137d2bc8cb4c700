using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A round button whose tap tells more of the package.</summary>
public sealed class ShopPackageInfoUnityViewAttribute : ShopAttributeUnityView, ShopPackageInfoAttributeView
{
    private Action? codeAction;

    public ShopPackageInfoUnityViewAttribute() => infoButton = new KitButton { infoButtonImage.Fill() };

    public KitButton infoButton { get; }

    public Image infoButtonImage { get; } = new Icon(Glyph.Info, Extent.Small, Tone.Plain);

    /// <summary>Takes the place of the action set before; what the template wired stays.</summary>
    public void SetInfoButtonAction(Action? action) => ButtonActions.Replace(infoButton, ref codeAction, action);

    public void SetInfoButtonImageAsset(ImageAsset? imageAsset) => Show(infoButtonImage, imageAsset);

    protected override Node Arrange() => infoButton.Sized(Extent.Touch);
}
