using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// Draws a banner: a card of the style's template, every element hidden, then the style's setupers in order, each left to
/// finish when its pictures come. A setuper that throws is logged and the next one runs.
/// </summary>
public sealed class SupportBannerViewManagerImplementation(
    SupportBannerViewFactory factory, SupportBannerViewConfigProvider configProvider, AssetProvider assetProvider,
    SupportStyleSetupersBindingBuilder supportStyleSetupersBindingBuilder, LoggerView logger) : SupportBannerViewManager
{
    private readonly AssetProvider assetProvider = assetProvider;
    private Dictionary<SupportBannerStyle, List<SupportBannerElementViewSetuper>> setuppersByStyle = [];

    public AssetProvider AssetProvider => assetProvider;

    public Task<SupportBannerView> CreateSupportBannerView(SupportBannerModel model, SupportBannerStyle style, ViewPlacement viewPlacement)
    {
        setuppersByStyle = supportStyleSetupersBindingBuilder.BuildSetuppers();
        var config = configProvider.GetSupportBannerViewConfig(style)
            ?? throw new MissingLookupException($"The supporters' banners have no view configuration for the style {style}.");
        var view = factory.Create(config, viewPlacement);
        view.ResetElementsView();
        if (setuppersByStyle.TryGetValue(style, out var setupers))
        {
            foreach (var setuper in setupers)
            {
                try
                {
                    _ = setuper.SetupElementView(model, view).Observed();
                }
                catch (Exception failure)
                {
                    logger.LogError(failure.ToString());
                }
            }
        }

        view.RebuildLayout();
        return Task.FromResult(view);
    }

    public bool IsViewAvailable(SupportBannerView currentBannerView) => factory.CheckIsViewActive(currentBannerView);
}
