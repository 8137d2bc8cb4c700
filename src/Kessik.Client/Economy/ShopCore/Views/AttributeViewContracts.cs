/*
 * Declares the narrow interfaces through which a package card's parts are filled in, so that a
 * caller needs no widget types. Words arrive as finished strings, pictures as image assets that
 * may be null, and tints as a PackageColor, while the support and items sections hand back a
 * ViewPlacement for other views to go into. Setting a value and showing its part are mostly
 * separate calls, so a caller usually has to make both.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

// The parts of a package's card as its presenters drive them. Pictures are the asset provider's; colours the server's.

public interface BadgeViewAttribute : ShopPackageAttributeView
{
    void SetText(string text);

    void SetBackgroundAsset(ImageAsset? imageAsset);
}

public interface ShopPackageBackgroundViewAttribute : ShopPackageAttributeView
{
    void SetBackgroundAsset(ImageAsset? imageAsset);
}

public interface DiscountBadgeViewAttribute : ShopPackageAttributeView
{
    void SetBackgroundImageAsset(ImageAsset? badgeImage);

    void SetDiscountPercentageText(string discountPercentageText);
}

/// <summary>The dot of a package the player has not seen yet.</summary>
public interface ShopPackageNotificationViewAttribute : ShopPackageAttributeView;

public interface ShopPackageInfoAttributeView : ShopPackageAttributeView
{
    /// <summary>
    /// The view keeps one such action: a new one replaces the last, and null takes it away.
    /// </summary>
    void SetInfoButtonAction(Action? action);

    void SetInfoButtonImageAsset(ImageAsset? imageAsset);
}

public interface ShopPackageNameAttributeView : ShopPackageAttributeView
{
    void SetPackageName(string packageName);

    void SetTextColor(PackageColor fontColor);
}

/// <summary>Where the supporter section's ribbon and badge go.</summary>
public interface SupportViewAttribute : ShopPackageAttributeView
{
    ViewPlacement GetViewPlacementSupportType();

    ViewPlacement GetViewPlacementPurchaseType();
}

public interface SoldOutBannerAttributeView : ShopPackageAttributeView
{
    void SetBannerImage(ImageAsset? imageAsset);
}

public interface LoanItemView : ShopPackageAttributeView
{
    void SetTimerText(string timeText);

    void SetBannerBackgroundImage(ImageAsset? bannerImageAsset);

    void SetTimerIcon(ImageAsset? iconImageAsset);
}

public interface ShopPackageTimerAttributeView : ShopPackageAttributeView
{
    void SetRemainingTimeText(string timeText);

    /// <summary>
    /// Covers the title and the remaining time together; the visible-until text is switched by its
    /// own calls.
    /// </summary>
    void ShowCountDownTimer();

    void HideCountDownTimer();

    /// <summary>
    /// Setting this text also shows it, which is why there is a hide call but no show call.
    /// </summary>
    void SetVisibleUntilText(string text);

    void SetTimerTitleText(string timerText);

    void SetBackgroundImage(ImageAsset? backgroundImageAsset);

    void HideVisibleUntilText();

    void SetTextColor(PackageColor fontColor);
}

public interface ItemAmountViewAttribute : ShopPackageAttributeView
{
    void SetMainText(string text);

    void SetMainAmountWhiteColor();

    /// <summary>
    /// The caller decides that there is a bonus; the view does not compare the amounts.
    /// </summary>
    void SetMainAmountGoldenColor();

    void SetNonBonusAmountText(string text);

    void ShowNonBonusAmount();

    void HideNonBonusAmount();
}

public interface ShopPackageRotationCountAttributeView : ShopPackageAttributeView
{
    /// <summary>
    /// Shown as given in the title's place, so the caller passes the whole wording.
    /// </summary>
    void SetTurnTitleText(string remainingCount);

    void SetRotationTurnText(string currentRotationTurn);

    void SetBackgroundAsset(ImageAsset? imageAsset);

    void SetTurnIconAsset(ImageAsset? imageAsset);

    void SetFontColor(PackageColor fontColor);
}

/// <summary>Where a package's items go.</summary>
public interface ShopPackageItemsSectionViewAttribute : ShopPackageAttributeView
{
    ViewPlacement GetItemsSectionViewPlacement();
}
