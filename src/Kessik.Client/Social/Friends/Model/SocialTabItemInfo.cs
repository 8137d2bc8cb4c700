using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Friends;

/// <summary>The data of one row of the friends or the groups list. A placeholder sets only its <see cref="Type"/>.</summary>
public sealed class SocialTabItemInfo
{
    public socialTabItemType Type { get; set; }

    /// <summary>The player's profile name, or the group's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>The player's name theme; empty for groups.</summary>
    public string ProfileTheme { get; set; } = "";

    /// <summary>The avatar's asset id, or the group's image id.</summary>
    public string Avatar { get; set; } = "";

    /// <summary>Set for friend and group rows only.</summary>
    public tabItemStateType State { get; set; }

    /// <summary>The request's id for a friend request, the other player's for a friend or playmate, the group's for groups.</summary>
    public int Id { get; set; }

    /// <summary>The other player's id; 0 on group rows.</summary>
    public int UserId { get; set; }

    public bool Pinned { get; set; }

    /// <summary>Group rows only: the sender's name, the text and the kind of the group's last line.</summary>
    public (string Sender, string Text, messageType Type) LastMessage { get; set; }

    public int Level { get; set; }

    /// <summary>No builder fills it.</summary>
    public int UnreadMessages { get; set; }

    public int ActiveMatches { get; set; }
}
