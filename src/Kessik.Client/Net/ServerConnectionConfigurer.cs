using Kessik.Client.Net.Addresses;
using Kessik.Core.Services;
using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Client.Net;

/// <summary>Gives the server connection its base URL. As it ships, that is the meta server of the client's settings.</summary>
public sealed class ServerConnectionConfigurer : ScriptableConfiguration<UnityServerConnectionManager>
{
    /// <summary>The fixed base URL, for when the domain resolver is not used.</summary>
    public string url { get; init; } = "";

    public bool useDomainResolver { get; init; } = true;

    public DomainKey domainKeyOverride { get; init; } = DomainKey.QuorvelMiddleware;

    public override void Configure(UnityServerConnectionManager target) => target.SetUrl(useDomainResolver ? ResolveUrl() : url);

    public string ResolveUrl()
    {
        var resolver = ServiceLocator.Find<DomainResolverService>();
        return domainKeyOverride switch
        {
            DomainKey.QuorvelStage => resolver.GetStageScoreboardBaseUrl(),
            DomainKey.QuorvelMiddleware => resolver.GetMiddlewareBaseUrl(),
            _ => resolver.GetHost(domainKeyOverride),
        };
    }
}
