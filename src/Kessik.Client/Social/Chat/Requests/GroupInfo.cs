namespace Kessik.Client.Social.Chat;

/// <summary>One of the player's groups, as the chat names it.</summary>
public sealed record GroupInfo(int Id, string Name, string Avatar);
