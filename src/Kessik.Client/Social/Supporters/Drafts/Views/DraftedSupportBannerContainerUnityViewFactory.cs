/*
 * Builds the container view by passing the config and the placement to TemplateViews, asking by
 * interface, so no concrete view is named here.
 */
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

public sealed class DraftedSupportBannerContainerUnityViewFactory : DraftedSupportBannerContainerViewFactory
{
    public DraftedSupportBannerContainerView CreateDraftedSupportBannerContainer(DraftedSupportBannerContainerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<DraftedSupportBannerContainerView>(config, viewPlacement);
}
