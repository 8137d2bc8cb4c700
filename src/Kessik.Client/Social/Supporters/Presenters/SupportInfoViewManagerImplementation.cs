using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Opens the tiers' popup: its text, then a row for each tier in the data's order.</summary>
public sealed class SupportInfoViewManagerImplementation(
    SupportInfoBannerViewFactory supportInfoBannerViewFactory, AssetProvider assetProvider, PopupViewFactory popupUnityViewFactory,
    ViewConfigProvider configProvider) : SupportInfoViewManager
{
    private SupportInfoPopupView? popupView;

    public SupportInfoPopupView? PopupView => popupView;

    public Task CreateSupportInfoView(SupportInfoPopupModel popupModel)
    {
        var rowSetuper = new SupportInfoBannerViewSetuper(assetProvider);
        var popupSetuper = new SupportInfoPopupViewSetuper();
        popupView = popupUnityViewFactory.OpenPopup<SupportInfoPopupView>();
        _ = popupSetuper.SetupElementView(popupModel, popupView);
        var placement = popupView.GetBannerViewPlacement();
        foreach (var row in popupModel.GetAllModels())
        {
            var view = supportInfoBannerViewFactory.CreateSupportInfoPopupView(configProvider.RequireConfig<SupportInfoBannerViewConfig>(), placement);
            try
            {
                _ = rowSetuper.SetupElementView(row, view).Observed();
            }
            catch (Exception)
            {
                // A row that cannot be filled stays as it was made; the other tiers are still shown.
            }
        }

        return Task.CompletedTask;
    }
}
