namespace Kessik.HostRun.Presence;

/// <summary>
/// Hears a received command as plain text, with the in-match id of its real sender (-1 when that is no participant).
/// </summary>
public delegate void MessageListener(int opCode, string message, int senderId);

/// <summary>
/// The channel on which an agent's commands travel. Its users see plain text only, whatever goes over the wire.
/// </summary>
public interface IMessageTransferer
{
    MatchType GetMatchType();

    /// <param name="playerIds">The addressees' in-match ids; none means everyone.</param>
    void SendMessage(int opCode, string message, List<int>? playerIds);

    /// <summary>Takes a message as it came off the wire.</summary>
    void OnTransfererRecieveMatchState(int opCode, string rawData, int senderId);

    void AppendToListenerCallbacks(MessageListener listener);

    void SetAckCallBack(Action<int> callBack);
}
