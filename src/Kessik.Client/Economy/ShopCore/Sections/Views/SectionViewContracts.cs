/*
 * Sets out what presenters may ask of a view without knowing its component. Currency and daily
 * sections place sub-sections, which in turn place packages; a limited section places packages
 * directly, and a coming-soon section takes only a title and pictures. The two marker interfaces
 * constrain SectionViewFactory's create methods, keeping sections and sub-sections apart at
 * compile time.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>Marks a section's view.</summary>
public interface ShopSectionView;

/// <summary>Marks a sub-section's view.</summary>
public interface ShopSubSectionView;

public interface CurrencyShopSectionView : ShopSectionView
{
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

    void SetRemainingTimerText(string timerText);
}

public interface LimitedShopSectionView : ShopSectionView
{
    ViewPlacement GetPackagesViewPlacement();
}

public interface ShopComingSoonSectionView : ShopSectionView
{
    void SetTitle(string title);

    void SetIcon(ImageAsset imageAsset);

    void SetBackground(ImageAsset imageAsset);
}
