using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>The banner on the group's chat that announces the newest lobby of another member, and its join button.</summary>
public sealed class SetupNotification_GroupFields
{
    public Banner banner { get; } = new();

    public Caption inviter { get; } = new Caption().Lines(2);

    /// <summary>Not written.</summary>
    public Caption memberCount { get; } = new();

    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();

    /// <summary>The banner's join button, which the group's chat has.</summary>
    public GroupChatBtnComponent ChatBtnComponent { get; } = new();
}
