namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;

/// <summary>Whatever the chat's pools hand out and take back.</summary>
public interface ChatPooledView
{
    void OnGetFromPool();

    void OnReleaseToPool();
}
