/*
 * Wires the reward receiver by hand: Install refuses a second installation, loads and validates
 * the configuration, builds views, presenters and notifiers from it, and registers the finished
 * service last. Objects that must agree share one instance, such as the popup root provider and
 * the destination map. The Resolve methods at the end are passed as delegates, so the service
 * locator is asked when a reward needs something and not during installation. The Build methods
 * turn configured templates into typed ones and throw on a template of the wrong kind.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.Presenters;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;

namespace Kessik.Client.Economy.Rewards.Receiver;

/// <summary>
/// Builds every object of the reward receiver from its shipped configuration and registers the service. What it reaches of
/// the HUD, the sounds, the wallet and the assets it reaches through accessors that look again at every call.
/// </summary>
public sealed class RewardReceiverServiceInstaller(ShopAssetProvider? assetProvider) : AbstractSingleServiceInstaller
{
    public const string CONFIG_RESOURCE_PATH = "RewardReceiver/RewardReceiverServiceConfig";
    public const bool LOG_NOTIFICATIONS = true;

    /// <summary>The service this installer registered, if any.</summary>
    public RewardReceiverService? Installed { get; private set; }

    public override void Install()
    {
        // Comes first so that a refused installation has built and registered nothing.
        RejectDuplicateInstallation();
        var config = LoadConfig();
        // Validation precedes the builders below, which read the same configuration.
        config.Validate();
        var currencyViews = BuildCurrencyPrefabViews(config);
        var assetViews = BuildAssetPrefabViews(config);
        var supporterView = BuildSupporterPrefabView(config);
        // One provider serves the input binder, the destination resolver and the view, so all
        // three work with the same popup root.
        var rootProvider = new PopupCanvasRewardRootProvider(config.presentationRootPrefab);
        var inputBinder = new PopupCanvasSessionInputBinder(rootProvider);
        var factory = new ScreenRewardItemViewFactory(currencyViews, assetViews, supporterView);
        // The loader and the sticker container are passed as methods, not results, so they need
        // not be registered yet. The lambda likewise reads the supporter provider from the
        // configuration only when a badge is wanted.
        var visuals = new ProjectRewardVisualAssetProvider(
            config.currenciesImageConfig, config.FallbackSprite, ResolveLocalAssetLoader, ResolveStickerContainer, assetProvider,
            () => config.SupporterAssetProvider);
        var formatter = new DefaultLoanItemTextFormatter();
        var attributes = new RewardAttributeViewPresenterRegistry(
            [new LoanDurationAttributeViewPresenter(formatter), new SupporterTierAttributeViewPresenter()]);
        var viewManager = new RewardItemViewManagerImplementation(factory, visuals, attributes);
        // The resolver and the count notifier below get the same map, so a reward flies to the
        // counter whose number is changed for it.
        var destinationMap = config.BuildDestinationMap();
        var destinations = new MetaHudRewardDestinationResolver(ResolveHud, destinationMap, rootProvider);
        var animator = new RewardItemAnimator(config.timings);
        var sections = new MetaHudRewardSectionProvider(ResolveHud);
        var lifter = new HudSectionOverlayLifter();
        var view = new ScreenRewardPresentationView(rootProvider, viewManager, animator, destinations, sections, lifter);
        // The composite calls these in the order written, so a step is passed to the logging
        // notifier before the HUD counts and the sounds react to it.
        var notifier = new CompositeRewardPresentationNotifier(
        [
            new LoggingRewardPresentationNotifier(LOG_NOTIFICATIONS),
            new MetaHudCountRewardPresentationNotifier(ResolveHud, ResolveWalletAmount, destinationMap),
            new RewardSoundPresentationNotifier(ResolveAudioManager, config.Sound),
        ]);
        var presenter = new RewardPresentationPresenter(view, notifier, destinations, inputBinder);
        // The service is given the queue and not the presenter, so its presentations go through
        // the queue.
        var service = new RewardReceiverServiceImplementation(new RewardPresentationQueue(presenter));
        RegisterService<RewardReceiverService>(service);
        // Set only after registration succeeded; it stays null if an earlier step threw.
        // RewardReceiverFeatureInitializer compares it with the registered service before
        // unregistering.
        Installed = service;
        LogInstalled(nameof(RewardReceiverService));
    }

    public static void RejectDuplicateInstallation()
    {
        // A locator that is not initialised is taken to hold no service, and Find is not called on
        // it.
        if (!ServiceLocator.IsInited())
            return;
        try
        {
            ServiceLocator.Find<RewardReceiverService>();
        }
        catch (Exception)
        {
            // An exception from Find is read as 'none registered', which is the good case here.
            // The throw for a duplicate stands outside the try, or this catch would swallow it.
            return;
        }

        throw new RewardReceiverConfigurationException("A reward receiver service is already installed.");
    }

    public static RewardReceiverServiceConfig LoadConfig() =>
        Resources.Find<RewardReceiverServiceConfig>(CONFIG_RESOURCE_PATH)
        ?? throw new RewardReceiverConfigurationException(
            "No reward receiver configuration was found at 'Resources/" + CONFIG_RESOURCE_PATH + "'.");

    public static IReadOnlyDictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>> BuildCurrencyPrefabViews(RewardReceiverServiceConfig config)
    {
        // Identifiers ignore case, so 'Coin' and 'coin' share one entry, and the later binding
        // replaces the earlier.
        var views = new Dictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>>(StringComparer.OrdinalIgnoreCase);
        foreach (var (identifier, template) in config.BuildCurrencyPrefabMap())
            views[identifier] = RequireComponent<ScreenCurrencyRewardItemView>(template, "currency prefab binding '" + identifier + "'");
        return views;
    }

    public static IReadOnlyDictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>> BuildAssetPrefabViews(RewardReceiverServiceConfig config)
    {
        var views = new Dictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>>();
        foreach (var (type, template) in config.BuildAssetPrefabMap())
            views[type] = RequireComponent<ScreenAssetRewardItemView>(template, $"asset prefab binding '{type}'");
        return views;
    }

    /// <summary>
    /// The supporter template is optional: null is handed on to the view factory, while a template
    /// of the wrong component type throws.
    /// </summary>
    public static ViewTemplate<ScreenSupporterRewardItemView>? BuildSupporterPrefabView(RewardReceiverServiceConfig config) =>
        config.SupporterRewardPrefab is { } template ? RequireComponent<ScreenSupporterRewardItemView>(template, "supporterRewardPrefab") : null;

    /// <summary>The template as one that makes a <typeparamref name="T"/>; a template that makes something else is refused.</summary>
    public static ViewTemplate<T> RequireComponent<T>(Template template, string fieldName) where T : Component
    {
        // The component is read from the first type argument of the template's own runtime type. A
        // template made for T or a class derived from it passes; a type that is not generic gives
        // null and is refused.
        var made = template.GetType() is { IsGenericType: true } type ? type.GetGenericArguments()[0] : null;
        return made is not null && typeof(T).IsAssignableFrom(made)
            ? new ViewTemplate<T>(template)
            : throw new RewardReceiverConfigurationException(
                "The prefab assigned to '" + fieldName + "' has no '" + typeof(T).Name + "' component.");
    }

    public static AssetLoader ResolveLocalAssetLoader() => ServiceLocator.Find<AssetManagerService>().GetLoader(AssetSources.Local);

    public static InventoryStickerContainer ResolveStickerContainer() => ServiceLocator.Find<InventoryContainer>().StickerContainer;

    /// <summary>
    /// Only a missing currency throws; an amount of 0 is a value and is returned as such.
    /// </summary>
    public static int ResolveWalletAmount(string currencyName) =>
        ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess(currencyName)?.GetAmount()
        ?? throw new InvalidOperationException($"The wallet has no currency '{currencyName}'.");

    public static MetaHud ResolveHud() => ServiceLocator.Find<MetaHud>();

    /// <summary>
    /// Uses FindOrNull, unlike its neighbours, because the sound notifier accepts null and then
    /// reports that sounds are silent.
    /// </summary>
    public static AudioManager? ResolveAudioManager() => ServiceLocator.FindOrNull<AudioManager>();
}
