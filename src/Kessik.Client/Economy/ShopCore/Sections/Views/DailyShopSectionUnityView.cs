using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>The day's packages: a sub-section for each kind of item, each with its title and the time left to rotate.</summary>
public sealed class DailyShopSectionUnityView : Component, DailyShopSectionView, ShopSectionView
{
    private readonly Column subSectionsViewTransform = new(Gap.Large);

    public ViewPlacement GetSubSectionsViewPlacement() => new ViewTransformPlacement(subSectionsViewTransform);

    protected override Node Layout() => subSectionsViewTransform.FillWidth().Padded(Gap.Small, Gap.Medium);
}
