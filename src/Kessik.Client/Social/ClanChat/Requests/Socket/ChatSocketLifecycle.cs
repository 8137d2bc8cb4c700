namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The live channel of the clan's chat.</summary>
public interface ChatSocketLifecycle : IDisposable
{
    /// <summary>On the main thread, each time the channel is connected and in the room again after its first connection.</summary>
    event Action Reconnected;

    /// <summary>True when this call began a new opening; false when the channel was open already or may not open.</summary>
    bool Open();

    void Close();
}
