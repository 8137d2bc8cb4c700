using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Ads;

public enum AdType
{
    Shop,
    LuckyWheel,
}

/// <summary>An outside supplier of rewarded videos. The desktop build has none.</summary>
public interface AdNetwork
{
    /// <summary>What the advert policy calls it.</summary>
    string Name { get; }

    void Initialize();

    bool HasAdReady(AdType adType);
}

/// <summary>Drives those of the build's advert networks that the advert policy names.</summary>
public sealed class AdvertisementHandler(params AdNetwork[] installed) : Service
{
    private readonly List<AdNetwork> networks = [];

    /// <summary>Runs before every sign-in; a network is set up only once.</summary>
    public void Initialize()
    {
        var allowed = DataStore.Field<AdServicesConfig>().value;
        foreach (var network in installed.Where(network => allowed.Contains(network.Name) && !networks.Contains(network)))
        {
            network.Initialize();
            networks.Add(network);
        }
    }

    public bool IsAdAvailable(AdType adType) => networks.Exists(network => network.HasAdReady(adType));
}

public sealed class AdvertisementHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AdvertisementHandler());
}
