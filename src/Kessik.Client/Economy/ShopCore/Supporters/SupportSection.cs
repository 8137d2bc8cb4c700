/*
 * Fills and shows or hides the supporter section for the presenters that share it. Activation is
 * set on both paths, so a view that showed a supporter package before is hidden for a plain one.
 */
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.Supporters;

/// <summary>Shows the supporter section of a supporter package, unless its looks hide the badge.</summary>
internal static class SupportSection
{
    public static void Present(SupportSectionViewSetuper setuper, ShopPackageModel model, ShopPackageView view)
    {
        var support = view.RequireAttributeView<SupportViewAttribute>();
        var isShown = false;
        if (model.GetAttribute<ShopPackageSupporterAttribute>() is { } supporter)
        {
            setuper.Setup(supporter.SupporterType, support.GetViewPlacementPurchaseType(), support.GetViewPlacementSupportType());
            // Only an explicit false hides the section: with no visual configs, or none about the
            // badge, it shows.
            isShown = model.GetAttribute<VisualConfigsAttribute>()?.GetAttribute<SupporterBadgeVisibilityStatusAttribute>() is not { } visibility
                || visibility.IsSupporterBadgeVisible;
        }

        support.SetActivationState(isShown);
    }
}
