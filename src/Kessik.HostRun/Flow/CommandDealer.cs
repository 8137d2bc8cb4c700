using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Flow;

/// <summary>Takes the plain JSON of a received command, and the in-match id of the player who really sent it.</summary>
public delegate void CommandDecoder(string message, int senderId);

/// <summary>The one point through which an agent's commands leave, and received ones reach its strategy.</summary>
public sealed class CommandDealer
{
    private readonly IMessageTransferer messageTransferer;
    private CommandDecoder? decodeCommandFromJson;

    public CommandDealer(IMessageTransferer messageTransferer)
    {
        this.messageTransferer = messageTransferer;
        messageTransferer.AppendToListenerCallbacks(ListenToMessages);
    }

    public void SendCommandToAllUsers(ICommand command)
    {
        var text = $"{command}";
        Log.Debug($"Sending a command of type {command.Name()}...{text}");
        messageTransferer.SendMessage(command.GetOpCode(), text, null);
    }

    public void SendCommandToUser(ICommand command, List<int> playerIds) =>
        messageTransferer.SendMessage(command.GetOpCode(), $"{command}", playerIds);

    public void RegisterDecodeCallback(CommandDecoder decoder) => decodeCommandFromJson = decoder;

    /// <summary>The message's code is not passed on: the payload's own code decides what it is.</summary>
    public void ListenToMessages(int opCode, string message, int senderId) => decodeCommandFromJson?.Invoke(message, senderId);

    public void SetAckCallBack(Action<int> callback) => messageTransferer.SetAckCallBack(callback);
}
