namespace Features.LayerThree.Group;

/// <summary>A group's settings as the server keeps them after a change.</summary>
public class UpdateGroupDto
{
    public string? Name { get; set; }

    /// <summary>The avatar's image id.</summary>
    public string? Avatar { get; set; }

    public int AvatarInventoryId { get; set; }

    /// <summary>The banner's image id.</summary>
    public string? Banner { get; set; }

    public int BannerInventoryId { get; set; }

    public string? Info { get; set; }

    public bool IsSearchable { get; set; }

    public bool HideMembers { get; set; }

    public int MinimumCup { get; set; }

    /// <summary>"close", "open" or "request_only".</summary>
    public string? JoinMemberState { get; set; }
}
