namespace Kessik.Client.Social.Chat;

/// <summary>A group line as it is sent on "chat": the text and the group's id as its room.</summary>
public sealed class GroupChatModel(string message, string room)
{
    public string message { get; set; } = message;
    public string room { get; set; } = room;
}
