/*
 * Builds banner cards from a config at a given placement, and tells whether a card built earlier
 * can still be used.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportBannerViewFactoryImplementation : SupportBannerViewFactory
{
    public SupportBannerView Create(SupportBannerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<SupportBannerView>(config, viewPlacement);

    public bool CheckIsViewActive(SupportBannerView? currentBannerView)
    {
        try
        {
            // A card that is a component also needs a living node; null, or a view that is no
            // scene object, gives false.
            return currentBannerView is SceneObject view && view.IsAlive() && (view is not Component component || component.Node.IsAlive());
        }
        catch (Exception)
        {
            // A check that throws counts as not active, so callers get an answer and no exception.
            return false;
        }
    }
}
