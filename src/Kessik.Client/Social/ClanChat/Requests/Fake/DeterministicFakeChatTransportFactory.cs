/*
 * Builds a fresh, empty fake server per call and shares it between gateway and strategy; the
 * configuration is not read.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class DeterministicFakeChatTransportFactory : ChatTransportFactory
{
    public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration)
    {
        var server = new DeterministicFakeChatServer();
        return new DeterministicFakeChatTransportStrategy(server, new DeterministicFakeChatGateway(server));
    }
}
