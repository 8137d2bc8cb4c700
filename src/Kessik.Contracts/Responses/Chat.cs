/*
 * Carries chat to players: a join brings the channel and its history, and a later message travels
 * alone. Both use ChatMessage, which embeds its sender.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Chat;

public class JoinedChatResponse : Response
{
    public int JoinedPlayer;
    public string? ChannelId;
    public ChatHistory? History;
}

public class SendMessageResponse : Response
{
    public ChatMessage? Message;
}

public class ChatHistory
{
    public List<ChatMessage> ChatMessages = [];
}

public class ChatMessage
{
    public string? Message;
    /// <summary>
    /// A span, not a date: it gives a clock time only when added to a starting moment.
    /// </summary>
    public TimeSpan TimeSpan;
    public ChatMessageSender? Sender;
}

public class ChatMessageSender
{
    public string? ProfileName;
    public string? AvatarId;
    public int LogicalId;
    public RoleType? RoleName;
}
