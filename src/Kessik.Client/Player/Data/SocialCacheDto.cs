namespace Kessik.Client.Player.Data;

/// <summary>The look of a group as its chat last showed it.</summary>
public sealed class SocialCacheDto
{
    /// <summary>"G" followed by the group's id.</summary>
    public string? Id { get; set; }

    public string? Banner { get; set; }

    public string? AvatarFrame { get; set; }

    public string? Avatar { get; set; }
}
