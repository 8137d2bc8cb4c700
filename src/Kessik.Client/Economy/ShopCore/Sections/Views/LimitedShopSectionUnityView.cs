/*
 * Stacks limited offers in one column, which is both the placement handed out for cards and, once
 * padded, the layout, with no sub-sections between.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The limited offers, one wide card under another.</summary>
public sealed class LimitedShopSectionUnityView : Component, LimitedShopSectionView, ShopSectionView
{
    private readonly Column packagesViewTransform = new(Gap.Medium);

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    protected override Node Layout() => packagesViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}
