namespace Kessik.Client.Social.Chat;

/// <summary>A private line as it is sent on "chat".</summary>
public sealed class ChatModel
{
    public ChatModel(string message) => this.message = message;

    public ChatModel(string recipientId, string message, int sendTime) =>
        (recipient, this.message, this.sendTime) = (recipientId, message, sendTime);

    public string? recipient { get; set; }
    public string message { get; set; }

    /// <summary>Not filled: <see cref="Serialize"/> makes one.</summary>
    public string? gUid { get; set; }

    public int sendTime { get; set; }

    public Dictionary<string, string> Serialize() => new()
    {
        ["recipient"] = recipient ?? "",
        ["message"] = message,
        ["gUid"] = CreteUniqueID(),
    };

    /// <summary>The player's id, the local time to the millisecond and the send time, run together.</summary>
    private string CreteUniqueID()
    {
        var now = Clock.LocalNow.DateTime;
        return string.Concat(
            ChatCache.myId, $"{now.Year}", $"{now.Month}", $"{now.Day}", $"{now.Hour}", $"{now.Minute}",
            $"{now.Second}", $"{now.Millisecond}", $"{sendTime}");
    }
}
