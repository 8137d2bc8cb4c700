/*
 * Stores a mode and a set of gateways, then wraps them in a new DelegatingChatTransportStrategy on
 * each Create call; the gateways are shared between those strategies and the configuration is not
 * read.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>For a composition that brings its own gateways; the fake mode has a factory of its own.</summary>
public sealed class ProvidedGatewaysChatTransportFactory : ChatTransportFactory
{
    private readonly ChatTransportMode mode;
    private readonly ChatTransportGateways gateways;

    public ProvidedGatewaysChatTransportFactory(ChatTransportMode mode, ChatTransportGateways gateways)
    {
        // A strategy built here has no Server to seed, which the fake mode's own strategy offers.
        if (mode == ChatTransportMode.Fake)
            throw new ArgumentException("Use the dedicated fake transport factory for fake mode.", nameof(mode));
        this.mode = mode;
        this.gateways = gateways ?? throw new ArgumentNullException(nameof(gateways));
    }

    public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration) => new DelegatingChatTransportStrategy(
        mode, gateways.MessageGateway, gateways.HistoryGateway, gateways.ReportGateway, gateways.DeletionGateway, gateways.EditGateway);
}
