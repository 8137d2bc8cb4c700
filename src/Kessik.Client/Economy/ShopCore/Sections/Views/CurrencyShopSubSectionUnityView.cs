/*
 * Holds one group of currency cards in a grid, which serves both as the whole layout and as the
 * placement for cards.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

public sealed class CurrencyShopSubSectionUnityView : Component, CurrencyShopSubSectionView, ShopSubSectionView
{
    private readonly Node packagesViewTransform = SectionLayouts.Cards();

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    protected override Node Layout() => packagesViewTransform;
}
