using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The coins and gems: a sub-section for each, one under the other.</summary>
public sealed class CurrencyShopSectionUnityView : Component, CurrencyShopSectionView, ShopSectionView
{
    private readonly Column subSectionsViewTransform = new(Gap.Large);

    public ViewPlacement GetSubSectionsViewPlacement() => new ViewTransformPlacement(subSectionsViewTransform);

    protected override Node Layout() => subSectionsViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}
