using Kessik.Client.Ports.Chat;
using Kessik.HostRun.Flow;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>A match's chat so far, as a command's payload. The chat channel has taken its place: no command sends it.</summary>
public sealed class GetChatHistoryCommandData : CommandData
{
    public GetChatHistoryCommandData(string commandName, int commandNumber, int dayNumber, List<ChatMessage> chatHistory)
        : base(OpCode.GetChatHistory)
    {
        commandTimer = float.TryParse(commandName, out var timer) ? timer : 0;
        (this.commandNumber, this.dayNumber, this.chatHistory) = (commandNumber, dayNumber, chatHistory);
    }

    public List<ChatMessage> chatHistory { get; }
}
