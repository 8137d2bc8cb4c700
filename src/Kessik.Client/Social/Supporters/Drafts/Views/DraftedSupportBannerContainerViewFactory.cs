/*
 * Gives callers a banner container from a config and a placement, without naming the class behind
 * it.
 */
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

public interface DraftedSupportBannerContainerViewFactory
{
    DraftedSupportBannerContainerView CreateDraftedSupportBannerContainer(DraftedSupportBannerContainerViewConfig config, ViewPlacement viewPlacement);
}
