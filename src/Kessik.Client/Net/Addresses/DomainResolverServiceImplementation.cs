/*
 * Maps each DomainKey to a host from the settings and builds the URLs that callers ask for.
 * Resolve picks the value and strips its trailing slashes, Origin puts a scheme in front where
 * there is none, and the public methods append their own paths.
 */
namespace Kessik.Client.Net.Addresses;

/// <summary>Builds the URLs from the hosts of the client's settings.</summary>
public sealed class DomainResolverServiceImplementation(ClientSettings settings) : DomainResolverService
{
    private const string SchemeEnd = "://";

    public string GetHost(DomainKey key) => Resolve(key).Split(SchemeEnd)[^1];

    public string GetZarinPalPaymentBaseUrl() => $"{Origin(DomainKey.QuorvelPayment)}/api/v2/";

    /// <summary>
    /// Plain http is only the default here; a setting that names its own scheme keeps it.
    /// </summary>
    public string GetStageScoreboardBaseUrl() => Origin(DomainKey.QuorvelStage, usualScheme: "http");

    public string GetMiddlewareBaseUrl() => Origin(DomainKey.QuorvelMiddleware);

    /// <summary>
    /// The path is already percent-encoded, and %2F keeps the slash inside a single path segment,
    /// so it must not be encoded again.
    /// </summary>
    public string GetArvanFallbackConfigUrl() => $"{Origin(DomainKey.ArvanFallback)}/Quorvel%20URLs%2Fmerrowin_urls.json";

    public string GetMetrixShareLink() => $"{Origin(DomainKey.MetrixShare)}/{settings.ShareLinkCode}";

    public string GetRubikaProfileUrlPrefix() => $"{Origin(DomainKey.Rubika)}/";

    public string GetCafeBazaarHostForZarinpal() => $"{Origin(DomainKey.CafeBazaarDownload)}/";

    public string GetCafeBazaarIconHostForZarinpal() => $"{Origin(DomainKey.CafeBazaarIcon)}/";

    /// <summary>
    /// Skips Origin, which would put a scheme before the id.
    /// </summary>
    public string GetPackageName() => Resolve(DomainKey.PackageName);

    private string Origin(DomainKey key, string usualScheme = "https")
    {
        var host = Resolve(key);
        return host.Contains(SchemeEnd) ? host : usualScheme + SchemeEnd + host;
    }

    /// <summary>
    /// Trimming here lets callers append "/" without doubling it. A key without an arm throws.
    /// </summary>
    private string Resolve(DomainKey key) => (key switch
    {
        DomainKey.QuorvelPayment => settings.PaymentServer,
        DomainKey.QuorvelStage => settings.StageServer,
        DomainKey.QuorvelMiddleware => settings.MetaServer,
        DomainKey.ArvanFallback => settings.FallbackStorage,
        DomainKey.MetrixShare => settings.ShareLinkHost,
        DomainKey.Rubika => settings.MessengerHost,
        DomainKey.CafeBazaarDownload => settings.AppStoreHost,
        DomainKey.CafeBazaarIcon => settings.AppStoreIconHost,
        DomainKey.PackageName => "com.quorvel.kessik",
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    }).TrimEnd('/');
}
