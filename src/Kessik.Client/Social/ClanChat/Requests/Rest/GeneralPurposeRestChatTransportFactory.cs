/*
 * Builds the Real-mode chat transport, making a fresh gateway on each Create call from the message
 * id provider given at construction.
 */
using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The meta server's chat routes as all five gateways of the real transport.</summary>
public sealed class GeneralPurposeRestChatTransportFactory : ChatTransportFactory
{
    private readonly ChatClientMessageIdProvider clientMessageIdProvider;

    public GeneralPurposeRestChatTransportFactory(ChatClientMessageIdProvider clientMessageIdProvider) =>
        this.clientMessageIdProvider = clientMessageIdProvider;

    public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
    {
        // One instance fills all five gateway slots, so whatever state it holds is shared by them
        // within that strategy.
        var gateway = new GeneralPurposeRestChatGateway(clientMessageIdProvider);
        return new DelegatingChatTransportStrategy(ChatTransportMode.Real, gateway, gateway, gateway, gateway, gateway);
    }
}
