/*
 * Turns a chat configuration into the complete gateway set of one transport.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public interface ChatTransportFactory
{
    ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration);
}
