namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>For a composition that selects the real transport without having one.</summary>
public sealed class UnsupportedRealChatTransportFactory : ChatTransportFactory
{
    public ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration) =>
        throw new InvalidOperationException("Real chat transport is selected, but no real transport factory is wired yet.");
}
