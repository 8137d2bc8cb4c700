using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>
/// The registered shop mode: buying for oneself, or, while a friend is chosen, gifting. A switch hands the shop's controllers
/// the mode's requesters and the orchestrator its package presenters, for the sections as they are filled from then on, shows
/// the mode's page background under the loading indicator, and tells every package of the page, which re-dresses its button
/// for the mode. A switch while one is under way is ignored, as a switch to gifting while gifting is off.
/// </summary>
public sealed class SwitchShopModeServiceImplementation : ShopModeChecker, Service
{
    private readonly ShopModeControllerSetupperImplementation? setupper;
    private readonly ShopPresentersOrchestratorImplementation? orchestrator;
    private readonly IReadOnlyDictionary<Type, Dictionary<Type, ShopRequester>> requesterMapping;
    private readonly IReadOnlyDictionary<Type, PresenterRegistryFactory> factoryMapping;
    private readonly IReadOnlyList<object> controllers;
    private readonly ShopModePagePresenter? shopModePagePresenter;
    private readonly ShopCore.Presenters.LoadingController? loadingController;
    private readonly EventPropagator? eventPropagator;

    /// <summary>A shop of one mode: where no shop page is composed, nothing is bought for another player.</summary>
    public SwitchShopModeServiceImplementation()
        : this(null, null, new Dictionary<Type, Dictionary<Type, ShopRequester>>(), new Dictionary<Type, PresenterRegistryFactory>(), [], null, null, null)
    {
    }

    public SwitchShopModeServiceImplementation(
        ShopModeControllerSetupperImplementation? setupper,
        ShopPresentersOrchestratorImplementation? orchestrator,
        IReadOnlyDictionary<Type, Dictionary<Type, ShopRequester>> requesterMapping,
        IReadOnlyDictionary<Type, PresenterRegistryFactory> factoryMapping,
        IReadOnlyList<object> controllers,
        ShopModePagePresenter? shopModePagePresenter,
        ShopCore.Presenters.LoadingController? loadingController,
        EventPropagator? eventPropagator)
    {
        (this.setupper, this.orchestrator, this.requesterMapping, this.factoryMapping) = (setupper, orchestrator, requesterMapping, factoryMapping);
        (this.controllers, this.shopModePagePresenter, this.loadingController, this.eventPropagator) =
            (controllers, shopModePagePresenter, loadingController, eventPropagator);
    }

    public Type CurrentShopModeType { get; private set; } = typeof(NormalShopMode);

    public bool isSwitching { get; private set; }

    /// <summary>Fills again the sections that refresh, once a mode's requesters are in place; none where the packages on show re-dress.</summary>
    public Func<Task>? RefreshSections { get; set; }

    public bool IsInGiftMode() => CurrentShopModeType == typeof(GiftingShopMode);

    /// <summary>
    /// The normal mode's controllers and presenters, and the page backgrounds of both modes from the shop's theme; the
    /// background itself is drawn when the page shows (<see cref="ShowPageBackground"/>).
    /// </summary>
    public void Initialize()
    {
        SetUp(typeof(NormalShopMode));
        ReadPageBackgrounds();
        CurrentShopModeType = typeof(NormalShopMode);
    }

    /// <summary>The current mode's page background, read again from the theme when it was not there before.</summary>
    public Task ShowPageBackground()
    {
        if (shopModePagePresenter is null)
            return Task.CompletedTask;
        if (!hasPageBackgrounds)
            ReadPageBackgrounds();
        return shopModePagePresenter.SetPageBackground(CurrentShopModeType);
    }

    private bool hasPageBackgrounds;

    private void ReadPageBackgrounds()
    {
        string normal = "", gifting = "";
        try
        {
            var theme = ServiceLocator.FindOrNull<ShopConfigurationProvider>()?.GetOverallTheme()?.LocalizedVisualConfig?.GetValueOrDefault("fa");
            (normal, gifting) = (theme?.PageBackgroundUrl ?? "", theme?.GiftingPageBackgroundUrl ?? "");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[SwitchShopModeService] The page backgrounds could not be read: {error.Message}");
        }

        hasPageBackgrounds = normal.Length > 0 || gifting.Length > 0;
        shopModePagePresenter?.SetPageBackgrounds(normal, gifting);
    }

    public async Task SwitchMode<T>() where T : ShopMode
    {
        if (isSwitching || (typeof(T) == typeof(GiftingShopMode) && ServiceLocator.FindOrNull<GiftingFeatureActivationService>()?.IsActive() != true))
            return;
        isSwitching = true;
        try
        {
            CurrentShopModeType = typeof(T);
            SetUp(typeof(T));
            loadingController?.ShowLoading();
            try
            {
                await ShowPageBackground();
                if (RefreshSections is not null)
                    await RefreshSections();
            }
            finally
            {
                loadingController?.HideLoading();
            }

            eventPropagator?.Propagate(OnShopModeSwitchEvent.To<T>());
        }
        finally
        {
            isSwitching = false;
        }
    }

    private void SetUp(Type mode)
    {
        if (requesterMapping.TryGetValue(mode, out var requesters))
            setupper?.Setup(requesters, controllers);
        if (factoryMapping.TryGetValue(mode, out var factory))
            orchestrator?.SetPresenterRegistryFactory(factory);
    }
}
