namespace Kessik.Client.Social.Chat;

/// <summary>What opens a chat view: the conversation, and the pieces of the page around it.</summary>
public class CreateChatViewDto
{
    /// <summary>A <see cref="ChatCache"/> for a private conversation, a <see cref="GroupCache"/> for a group.</summary>
    public object? Chat { get; set; }

    /// <summary>The chat list's divider, hidden while a private chat is open.</summary>
    public Node? BlackDivider { get; set; }

    /// <summary>The unread badge of the row that opened the view, hidden as the view closes.</summary>
    public Node? NotSeenMessagesObj { get; set; }
}
