using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackInitializerPort
{
    void Initialize(StarterPackRegistry registry);
}

public interface StarterPackRetriever
{
    StarterPackRegistry? RetrieveStarterPack();

    void ResetStarterPack();
}

/// <summary>Holds the latest registry that a load brought, at most one.</summary>
public sealed class StarterPackContainer : StarterPackInitializerPort, StarterPackRetriever
{
    private StarterPackRegistry? registry;

    public void Initialize(StarterPackRegistry registry) => this.registry = registry;

    public StarterPackRegistry? RetrieveStarterPack() => registry;

    public void ResetStarterPack() => registry = null;
}

public interface StarterPackRetrieverService : Service, StarterPackRetriever, StarterPackReset;

/// <summary>Once reset, for another account, it answers none: the pack that it held was the last account's.</summary>
public sealed class StarterPackRetrieverServiceImplementation(StarterPackRetriever? container) : StarterPackRetrieverService
{
    private StarterPackRetriever? container = container;

    public StarterPackRegistry? RetrieveStarterPack() => container?.RetrieveStarterPack();

    public void ResetStarterPack() => container = null;
}

public interface StarterPackDataGetterRequestService : Service
{
    /// <summary>Calls <paramref name="onSuccess"/> once the container holds the new registry, <paramref name="onFailure"/> otherwise.</summary>
    void SendStarterPackDataGetterRequest(Action? onSuccess, Action? onFailure);
}

/// <summary>Loads the starter pack and the icon's name from the shop's configuration, side by side.</summary>
public sealed class StarterPackDataGetterRequestServiceImplementation(StarterPackInitializerPort initializerPort, StarterPackDataAdapter? adapter = null)
    : StarterPackDataGetterRequestService
{
    private readonly StarterPackDataAdapter adapter = adapter ?? new StarterPackDataAdapter();
    /// <summary>How the log's line of a failed request begins; the failure's own text, often empty, follows.</summary>
    public const string FailureLine = "[StarterPack] The starter pack could not be had from the server";

    private Action? onSuccess;
    private Action? onFailure;
    private string? iconName;

    public void SendStarterPackDataGetterRequest(Action? onSuccess, Action? onFailure)
    {
        (this.onSuccess, this.onFailure) = (onSuccess, onFailure);
        var marketName = (ServiceLocator.FindOrNull<ApplicationMetaDataContainer>()?.GetMetaDataConfig() ?? new ApplicationMetaDataConfig())
            .marketVerificationCodeName;
        Unawaited.Forget(Load(marketName), "StarterPack", "to load the starter pack");
    }

    /// <summary>
    /// The packages are asked for once the configuration has answered, either way: asked at once, they answered first on
    /// every start-up, and the icon never showed the name the server gives it.
    /// </summary>
    private async Task Load(string marketName)
    {
        var configurationFailure = "";
        var icon = await new ShopConfigurationDataGetterRequest().Ask(answer => (string?)answer.GetStarterPackIconName(), failure =>
        {
            configurationFailure = failure;
            return null;
        });
        if (icon is null)
        {
            // The request has written its refusal already; what more it says goes beside it.
            if (!string.IsNullOrEmpty(configurationFailure))
                Log.Error($"{FailureLine}: the shop's configuration: {configurationFailure}");
        }
        else
        {
            iconName = icon;
        }

        var packagesFailure = "";
        var packages = await new StarterPackDataGetterRequest(marketName).Ask(answer => (StarterPackDataGetterResponse?)answer, failure =>
        {
            packagesFailure = failure;
            return null;
        });
        if (packages is null)
            Fail($"{FailureLine}: {packagesFailure}");
        else
            Keep(packages);
    }

    private void Keep(StarterPackDataGetterResponse answer)
    {
        StarterPackRegistry registry;
        try
        {
            registry = adapter.Convert(answer.GetStarterPackDtos(), iconName);
        }
        catch (FormatException damaged)
        {
            // A package without what every package has can only have been damaged on its way: the answer is a failed one.
            Fail($"{FailureLine}: a package could not be read: {damaged.Message}");
            return;
        }

        try
        {
            initializerPort.Initialize(registry);
            onSuccess?.Invoke();
            ServiceLocator.Find<FeatureInitBufferService>().MarkReady(FeatureKeys.StarterPack);
        }
        catch (Exception error)
        {
            Fail(string.Format("Failed To Initialize StarterPack Response : \n{0}", error));
        }
    }

    private void Fail(string text)
    {
        Log.Error(text);
        onFailure?.Invoke();
    }
}

public sealed class StarterPackDataGetterRequestServiceInstaller(StarterPackInitializerPort initializerPort) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<StarterPackDataGetterRequestService>(new StarterPackDataGetterRequestServiceImplementation(initializerPort));
        LogInstalled(nameof(StarterPackDataGetterRequestService));
    }
}

public sealed class StarterPackRetrieverServiceInstaller(StarterPackRetriever retriever) : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<StarterPackRetrieverService>(new StarterPackRetrieverServiceImplementation(retriever));
        LogInstalled(nameof(StarterPackRetrieverService));
    }
}

public sealed class StarterPackNotificationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<StarterPackNotificationService>(new StarterPackNotificationImplementation());
        LogInstalled(nameof(StarterPackNotificationService));
    }
}

/// <summary>The starter pack's composition: one container behind its loader, its retriever and its notifications.</summary>
public sealed class StarterPackFeatureInitializer : Component
{
    public void Initialize()
    {
        var container = new StarterPackContainer();
        new StarterPackDataGetterRequestServiceInstaller(container).Install();
        new StarterPackRetrieverServiceInstaller(container).Install();
        new StarterPackNotificationServiceInstaller().Install();
    }

    protected override void Awake() => Initialize();
}
