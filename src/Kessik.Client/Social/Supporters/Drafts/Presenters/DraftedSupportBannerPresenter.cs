/*
 * Fills the popup of unused supporter packages and connects each card to the writing panel.
 * Present requests the packages, opens the popup only when there are some, then picks a draft or
 * the bare package for each card. The same model is used to draw the banner and to open the panel,
 * so the player continues with what the card shows.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>Opens the list of unused packages; a card's complete button opens the writing panel for it.</summary>
public sealed class DraftedSupportBannerPresenter(
    UnusedSupportBannersGetterRequester unusedSupportBannersGetterRequester, PopupViewFactory popupViewFactory,
    DraftedSupportBannerContainerViewFactory draftedSupportBannerContainerViewFactory, ViewConfigProvider configProvider,
    SupportBannerViewManager supportBannerViewManager, SupportBannerDraftHandler draftHandler, SubmitSupporterPanelPresenter? submitPresenter)
    : AdvanceSupporterPresenter
{
    /// <summary>
    /// For callers that cannot await, such as the icon's click handler.
    /// </summary>
    public void PresentDraftedSupportBanners() => Unawaited.Forget(Present(), "Supporters", "to open the drafted banners");

    public async Task Present()
    {
        if (await unusedSupportBannersGetterRequester.Request("") is not SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result
            || !result.IsSucceed() || result.GetResponseData() is not { Count: > 0 } packages)
            return;
        var list = popupViewFactory.OpenPopup<DraftedSupportBannersView>();
        var placement = list.GetSupportBannersViewPlacement();
        if (configProvider.GetConfig<DraftedSupportBannerContainerViewConfig>() is not { } config)
            return;
        foreach (var package in packages)
        {
            var card = draftedSupportBannerContainerViewFactory.CreateDraftedSupportBannerContainer(config, placement);
            var id = package.GetAttribute<SupportIdAttribute>()?.Id;
            // The lookup needs an id, so a package without one is used as it is.
            var model = id is { } known && draftHandler.RetrieveSupportBannerFromCache(known) is { } draft ? draft : package;
            card.SetOnCompleteButtonClick(() =>
            {
                // The panel is asked to open before the list closes; a null submit presenter skips
                // only the first step.
                submitPresenter?.PresentWithDraftData(model);
                list.Close();
            });
            Unawaited.Forget(
                supportBannerViewManager.CreateSupportBannerView(model, SupportBannerStyle.SupportTab, card.GetSupportBannerViewPlacement()),
                "Supporters", "to draw a drafted banner");
        }

        // Runs once after the loop, when all the cards have been added, though their banners may
        // still be drawing.
        list.RebuildLayout();
    }
}
