using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Ads;

public enum AdType
{
    Shop,
    LuckyWheel,
}

/// <summary>A supplier of rewarded videos.</summary>
public interface AdNetwork
{
    /// <summary>What the advert policy calls it.</summary>
    string Name { get; }

    void Initialize();

    bool HasAdReady(AdType adType);

    /// <summary>Starts loading a video of the type; <see cref="HasAdReady"/> tells when it is there.</summary>
    void LoadAd(AdType adType);

    /// <summary>Shows the ready video of the type, and later calls one of the two reactions, once.</summary>
    void ShowAd(AdType adType, Action onSeenCompletely, Action onSeenNotCompletely);
}

/// <summary>
/// Drives those of the build's advert networks that the advert policy names, or all of them when it names none. Each advert
/// type takes turns through the networks: after every showing the next one is asked first.
/// </summary>
public sealed class AdvertisementHandler(params AdNetwork[] installed) : Service
{
    private readonly List<AdNetwork> networks = [];
    private readonly Dictionary<AdType, int> current = [];

    public IReadOnlyList<AdNetwork> Networks => networks;

    /// <summary>Runs before every sign-in; a network is set up only once.</summary>
    public void Initialize()
    {
        var allowed = DataStore.FieldOrNull<AdServicesConfig>()?.value ?? [];
        foreach (var network in installed.Where(network => (allowed.Count == 0 || allowed.Contains(network.Name)) && !networks.Contains(network)))
        {
            network.Initialize();
            networks.Add(network);
        }
    }

    /// <summary>When the current network has no video of the type ready, asks every network that has none to load one.</summary>
    public void PrepareAd(AdType adType)
    {
        if (networks.Count == 0 || Current(adType).HasAdReady(adType))
            return;
        foreach (var network in networks.Where(network => !network.HasAdReady(adType)))
            network.LoadAd(adType);
    }

    /// <summary>Whether the current network has a video ready; if not, the next network becomes current and answers.</summary>
    public bool IsAdAvailable(AdType adType)
    {
        if (networks.Count == 0)
            return false;
        if (Current(adType).HasAdReady(adType))
            return true;
        SwitchToNext(adType);
        return Current(adType).HasAdReady(adType);
    }

    /// <summary>
    /// Shows a video through the current network, which later calls one of the first two reactions, or calls
    /// <paramref name="onAdNotAvailable"/> at once. Without any network it calls nothing.
    /// </summary>
    public void ShowAdIfAvailable(AdType adType, Action onAdSeenCompletely, Action onAdSeenNotCompletely, Action onAdNotAvailable)
    {
        if (networks.Count == 0)
            return;
        if (IsAdAvailable(adType))
            Current(adType).ShowAd(adType, onAdSeenCompletely, onAdSeenNotCompletely);
        else
            onAdNotAvailable();
        SwitchToNext(adType);
    }

    private AdNetwork Current(AdType adType) => networks[current.GetValueOrDefault(adType) % networks.Count];

    private void SwitchToNext(AdType adType) => current[adType] = (current.GetValueOrDefault(adType) + 1) % networks.Count;
}

public sealed class AdvertisementHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AdvertisementHandler(new HouseAdNetwork()));
}
