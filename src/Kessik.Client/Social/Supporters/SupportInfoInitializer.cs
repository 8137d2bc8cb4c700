using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>
/// Opens the tiers' popup with its fixed sample as soon as it is made, outside the presenters' registry: for a scene that
/// shows the popup by itself.
/// </summary>
public sealed class SupportInfoInitializer : Component
{
    public SupportInfoInitializer()
    {
        // Outside the game's start there is no reference data: the sample's rows need none.
        var data = ServiceLocator.FindOrNull<SupportBaseDataContainerService>() ?? new SupportBaseDataContainerServiceImplementation();
        var (info, banners) = SupporterViewManagers.Build(assetProvider, SupporterSceneConfigs.Banners(), viewConfigProvider, data);
        supportPackageInfoPresenter = new SupportPackageInfoPresenter(banners, info);
    }

    /// <summary>The place the scene gives it; the popup itself opens among the popups.</summary>
    public Node? popupTransform { get; init; }

    public UnityViewConfigProvider viewConfigProvider { get; } = SupporterSceneConfigs.Views();

    public SupporterAssetProvider assetProvider { get; } = new();

    public SupportPackageInfoPresenter supportPackageInfoPresenter { get; }

    protected override void Awake()
    {
        Unawaited.Forget(assetProvider.Initialize(), "Supporters", "to load the tiers' pictures");
        supportPackageInfoPresenter.Present();
    }

    protected override Node Layout() => new Node().Named("SupportInfoInitializer");
}
