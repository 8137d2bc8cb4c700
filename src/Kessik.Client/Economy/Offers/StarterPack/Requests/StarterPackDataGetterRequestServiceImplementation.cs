using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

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
