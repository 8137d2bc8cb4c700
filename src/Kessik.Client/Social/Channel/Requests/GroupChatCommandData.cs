using Kessik.Client.Ports.Chat;
using Kessik.HostRun.Flow;

namespace Kessik.Client.Social.Socket.Requests;

/// <summary>A match chat line as a command of the older match relay; no flow of this client issues that command.</summary>
public sealed class GroupChatCommandData : CommandData
{
    public GroupChatCommandData(int commandNumber, OpCode commandName, int dayNumber, ChatMessage msg)
        : base(commandName)
    {
        this.commandNumber = commandNumber;
        this.dayNumber = dayNumber;
        this.msg = msg;
    }

    public ChatMessage msg { get; set; }
}
