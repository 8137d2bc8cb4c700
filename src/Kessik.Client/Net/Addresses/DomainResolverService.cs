using Kessik.Core.Services;

namespace Kessik.Client.Net.Addresses;

public enum DomainKey
{
    QuorvelPayment = 0,
    QuorvelStage = 1,

    /// <summary>The meta server.</summary>
    QuorvelMiddleware = 2,
    ArvanFallback = 3,
    MetrixShare = 4,
    Rubika = 5,
    CafeBazaarDownload = 6,
    CafeBazaarIcon = 7,

    /// <summary>The app's package id, which is no host.</summary>
    PackageName = 8,
}

/// <summary>The base URLs and URL prefixes of everything that the client talks or links to.</summary>
public interface DomainResolverService : Service
{
    /// <summary>The host alone, without a scheme.</summary>
    string GetHost(DomainKey key);

    string GetZarinPalPaymentBaseUrl();

    string GetStageScoreboardBaseUrl();

    string GetMiddlewareBaseUrl();

    string GetArvanFallbackConfigUrl();

    string GetMetrixShareLink();

    string GetRubikaProfileUrlPrefix();

    string GetCafeBazaarHostForZarinpal();

    string GetCafeBazaarIconHostForZarinpal();

    string GetPackageName();
}

public sealed class DomainResolverServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new DomainResolverServiceImplementation(ClientSettings.Current));
}
