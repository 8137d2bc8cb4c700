using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// A part of a package's card. What it shows lies under <see cref="content"/>, which showing and hiding switch; a reset
/// hides it, and the card's entrance plays whatever the part adds of its own.
/// </summary>
public abstract class ShopAttributeUnityView : Component, ShopPackageAttributeView
{
    public Node content { get; } = new Stack().Named("Content");

    public void SetActivationState(bool state) => content.Active = state;

    public virtual void PlayShowingAnimation() { }

    public virtual void StopAllAnimations() { }

    public virtual void ResetView() => SetActivationState(false);

    /// <inheritdoc cref="ShopImages.Show"/>
    protected static void Show(Image image, ImageAsset? imageAsset) => ShopImages.Show(image, imageAsset);

    protected sealed override Node Layout()
    {
        content.Add(Arrange());
        return new Stack { content.Fill() };
    }

    /// <summary>What the part shows, laid out inside <see cref="content"/>.</summary>
    protected abstract Node Arrange();
}
