using Features.LayerOne.Sound;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Developer;
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Net.Batches;
using Kessik.Client.Player;
using Kessik.Client.Ports;
using Kessik.Client.Services.Links;
using Kessik.Client.Social;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Contracts.Wire;
using Kessik.Core.Configuration;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Foundation.Unity.Configuration;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Boot;

/// <summary>The boot object. It builds every service when it wakes, outlives all scenes, and manages their popups.</summary>
public sealed class ApplicationManager(FeaturesConfigurer featuresConfigurer)
    : AbstractGameSpecificPopupAndStateManager, ApplicationPort, EventListener
{
    private readonly UnityConfigurationManager configurationManagerObject = new(featuresConfigurer.configurationMaster);
    private readonly BasicEventManager eventManager = new();
    private readonly CofigurableDevelopmentConsoleInitilizer devConsoleInitializer = new();
    private readonly DeepLinkManager deepLinkManager = new();
    private bool socialManagerRegistered;

    public static ApplicationManager? instance { get => field.IfAlive(); private set; }

    public ApplicationManagerSceneController sceneController { get; } = new();

    public ToastsParent toastsParent { get; } = new();

    public ApplicationManagerSceneController GetSceneController() => sceneController;

    public string GenerateDeepLinkUrl(DeepLinkType type, IReadOnlyDictionary<string, string> linkParams) =>
        deepLinkManager.GenerateDeepLinkUrl(type, linkParams);

    public void WipeAllDataAndRestartTheGame()
    {
        Device.Preferences.DeleteAll();
        sceneController.RequestToChangeSceneToSignupSigninFlow();
    }

    /// <summary>It is on the bus, but no event concerns it.</summary>
    public void OnEvent(GameEvent evt, object? sender)
    {
    }

    protected override Node Layout() => new Node { sceneController, toastsParent }.Fill();

    protected override void Awake()
    {
        Log.Enabled = false;
        if (instance is not null)
        {
            Node.Active = false;
            DestroyGameObject();
            return;
        }

        instance = this;
        Node.OutliveScenes();
        base.Awake();
        FlagsHolder.IsGameSetupAndReady = false;
        InstallBaseServices();
        eventManager.Register(this);
        InstallLayers();
        CreateGameplayPort();
        devConsoleInitializer.Init();

        FlagsHolder.IsGameSetupAndReady = true;
        eventManager.Propagate(new GameFeaturesSetupSuccess(), this);
        sceneController.Init();
        toastsParent.Init();
        InitSocketIO();
    }

    /// <summary>The social channel, which connects whenever the meta scene has loaded.</summary>
    public void InitSocketIO()
    {
        var socket = new SocketIOManager();
        ServiceLocator.Register(socket);
        socket.OnConnected += RegisterRequireServices;
    }

    /// <summary>The social service exists from the channel's first connection on.</summary>
    public void RegisterRequireServices(object? sender, EventArgs args)
    {
        if (socialManagerRegistered)
        {
            Log.Info("[ApplicationManager] The social channel has connected again.");
            return;
        }

        socialManagerRegistered = true;
        ServiceLocator.Register(new SocialManager());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        eventManager.UnRegister(this);
    }

    /// <summary>The intro scenes have no canvas; their popups lie at the root of the scene.</summary>
    protected override void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        base.OnSceneLoaded(scene, mode);
        if (GameScenes.IsActive(Scenes.Intro) || GameScenes.IsActive(Scenes.SubIntro))
            return;

        // The first page after the intro is up by the end of this frame; the effects are made behind it, and every kind of the
        // game server's messages, which the link would otherwise make one by one as they first come, match after match.
        Stage.Persistent.After(Yield.EndOfFrame, () =>
        {
            ServiceLocator.FindOrNull<AudioManager>()?.MakeKeptEffects();
            _ = ContractPreparation.Prepare();
        });

        var holder = scene.Root.Find<PopupsCanvasHolderObject>();
        if (holder is null)
            Log.Error($"The scene '{scene.Name}' has no {nameof(PopupsCanvasHolderObject)}.");
        canvas = (holder ?? Instantiate<PopupsCanvasHolderObject>(scene.Root)).Node;
        Log.Info("assign canvases called.");
    }

    private void InstallBaseServices()
    {
        ServiceLocator.Init();
        new DomainResolverServiceInstaller().Install();
        ServiceLocator.Register(this);
        ServiceLocator.Register(sceneController);
        ServiceLocator.Register(eventManager);
        configurationManagerObject.Init();
        ServiceLocator.Register(configurationManagerObject);
        ServiceLocator.Register(new UnityServerConnectionManager());

        var multiConnection = Instantiate<UnityServerMultiConnectionManager>(Node);
        multiConnection.Init();
        ServiceLocator.Register(multiConnection);
    }

    private void InstallLayers()
    {
        ServiceLocator.Register(new CoreLayerManager(featuresConfigurer.layerManagersConfigs[0], Adopt));
        ServiceLocator.Register(new GlobalManager(null, Adopt));
        ServiceLocator.Register(new LayerOneManager(featuresConfigurer.layerManagersConfigs[1], Adopt));
        ServiceLocator.Register(new LayerTwoManager(null, Adopt));
        ServiceLocator.Register(new LayerThreeManager(null, Adopt));

        void Adopt(Template feature) => feature.InstantiateUntyped(Node);
    }

    /// <summary>The port registers itself. A build that names none has no host-run matches.</summary>
    private void CreateGameplayPort()
    {
        if (featuresConfigurer.gameplayPortClassName is not "" and var name)
            Activator.CreateInstance(Type.GetType(name, throwOnError: true)!);
    }
}
