using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters;

/// <summary>
/// The two view managers that the feature and the tiers' own scene are built with alike: the tiers' popup's, and the banners',
/// whose setupers open that popup. Both write to one log view.
/// </summary>
public static class SupporterViewManagers
{
    public static (SupportInfoViewManagerImplementation Info, SupportBannerViewManagerImplementation Banners) Build(
        SupporterAssetProvider assetProvider, SupporterUnityViewConfigProvider bannerConfigs, UnityViewConfigProvider viewConfigs,
        SupportBaseDataContainerService data)
    {
        var logger = new LoggerViewImplementation();
        var info = new SupportInfoViewManagerImplementation(
            new SupportInfoBannerViewFactoryImplementation(), assetProvider, new PopupUnityViewFactory(), viewConfigs);
        var builder = new SupportStyleSetupersBindingBuilderImplementation(assetProvider, bannerConfigs, logger, info, data);
        var banners = new SupportBannerViewManagerImplementation(
            new SupportBannerViewFactoryImplementation(), bannerConfigs, assetProvider, builder, logger);
        return (info, banners);
    }
}
