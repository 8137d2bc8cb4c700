/*
 * Splits incoming messages by op code: an acknowledgement goes to the single ack callback as a
 * number, and anything else goes unchanged to the listeners, in the order they were added.
 * Subclasses supply the sending side and the match type.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Presence;

/// <summary>Hands acknowledgements to their callback, and every other message to the listeners.</summary>
public abstract class BaseMessageTransferer : IMessageTransferer
{
    private MessageListener? recieveMessageListeners;
    private Action<int>? ackCallback;

    public abstract MatchType GetMatchType();

    public abstract void SendMessage(int opCode, string message, List<int>? playerIds);

    public void OnTransfererRecieveMatchState(int opCode, string rawData, int senderId)
    {
        if (opCode != (int)OpCode.Acknowledge)
            recieveMessageListeners?.Invoke(opCode, rawData, senderId);
        else if (MatchJson.TryRead(rawData, out int acknowledged))
            ackCallback?.Invoke(acknowledged);
    }

    public void AppendToListenerCallbacks(MessageListener listener) => recieveMessageListeners += listener;

    public void SetAckCallBack(Action<int> callBack) => ackCallback = callBack;
}
