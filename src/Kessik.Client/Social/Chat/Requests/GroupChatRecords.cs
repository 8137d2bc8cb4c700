namespace Kessik.Client.Social.Chat;

/// <summary>What a page of a group's history asks for; each value as the caller gave it, in text.</summary>
public sealed class RequestToLoadOlderMessagesGroup(string? group_id, string? limit, string? offset, string? direction)
{
    public string? offset { get; set; } = offset;
    public string? group_id { get; set; } = group_id;
    public string? limit { get; set; } = limit;
    public string? direction { get; set; } = direction;
}

public sealed class GroupChatSummaryDto
{
    public int GroupId { get; set; }
    public int Count { get; set; }
}
