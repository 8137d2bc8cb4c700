using Kessik.Core.Services;

namespace Kessik.HostRun.Flow.Agents;

public readonly record struct OfflineMessage(int sender, int opCode, string message);

/// <summary>Joins the agents of an offline match: every message reaches every listener before the send returns.</summary>
public sealed class OfflineMessageBus : Service
{
    private List<Action<OfflineMessage>> messageListenerCallbacks = [];

    public void ResetListener() => messageListenerCallbacks = [];

    public void AppendToListenerCallbacks(Action<OfflineMessage> listener) => messageListenerCallbacks.Add(listener);

    public void BroadcastMessage(OfflineMessage message)
    {
        foreach (var listener in messageListenerCallbacks)
            listener(message);
    }
}
