using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Content.ShopItems;

/// <summary>How an item is drawn. Code that branches on it compares the exact class.</summary>
public interface PresentationType;

public sealed class ImagePresentation : PresentationType;

public sealed class AnimationPresentation : PresentationType;

/// <summary>An item's own choice of presentation, read by the package's item presenters.</summary>
public sealed class ItemPresentationTypeAttribute(PresentationType presentationType) : ItemAttribute
{
    public PresentationType PresentationType { get; } = presentationType;
}

/// <summary>Where an item view is made, and whether it shows a picture or an animation.</summary>
public sealed class ItemVisualConfig(ViewPlacement viewPlacement, PresentationType presentationType)
{
    public ViewPlacement ViewPlacement { get; } = viewPlacement;

    public PresentationType PresentationType { get; } = presentationType;
}

/// <summary>What the timer of a lent item shows.</summary>
public sealed class LoanItemVisualModel(ImageAsset? bannerImageAsset, ImageAsset? iconImageAsset, string timerText)
{
    public readonly ImageAsset? BannerImageAsset = bannerImageAsset;
    public readonly ImageAsset? IconImageAsset = iconImageAsset;
    public readonly string TimerText = timerText;
}

/// <summary>Shows an item in a view of its own, made where the configuration places it.</summary>
public interface ItemViewManager
{
    ItemView Display(Item item, ItemVisualConfig itemVisualConfig);
}

public interface ItemView
{
    void SetupLoanTimer(LoanItemVisualModel model);

    void SetScale(float scale);
}

public interface ImageView : ItemView
{
    void SetImage(ImageAsset? imageAsset);

    void ShowLoading();

    void HideLoading();
}

public interface AnimationView : ItemView
{
    void Setup(AnimationAsset? animationAsset);

    void Play();
}
