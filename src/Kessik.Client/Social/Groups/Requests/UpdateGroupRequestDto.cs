using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>A settings change: every part but <see cref="GroupId"/> may be left out, and only what is set is sent.</summary>
public sealed class UpdateGroupRequestDto
{
    /// <summary>The group's id in decimal digits.</summary>
    public string GroupId { get; set; } = "";

    public string? Name { get; set; }

    /// <summary>Never sent.</summary>
    public string? Image { get; set; }

    /// <summary>The inventory id of the new group avatar.</summary>
    public int? ImageInventoryId { get; set; }

    /// <summary>Never sent.</summary>
    public string? Banner { get; set; }

    /// <summary>The inventory id of the new banner; 0 is not sent.</summary>
    public int? BannerInventoryId { get; set; }

    public string? Info { get; set; }

    public GroupAccessibilityType? JoinMemberState { get; set; }

    public bool? HideMembers { get; set; }

    public bool? IsSearchable { get; set; }

    /// <summary>The cups a player needs to join.</summary>
    public int? MinimumCup { get; set; }

    /// <summary>The body, its keys in the server's order.</summary>
    public JsonObject ToJson()
    {
        var body = new JsonObject();
        if (Name is not null)
            body.Add("name", Name);
        if (ImageInventoryId is { } image)
            body.Add("image", image);
        if (Info is not null)
            body.Add("info", Info);
        if (IsSearchable is { } searchable)
            body.Add("is_searchable", searchable);
        if (HideMembers is { } hide)
            body.Add("hide_members", hide);
        if (BannerInventoryId is { } banner and not 0)
            body.Add("banner", banner);
        if (MinimumCup is { } cups)
            body.Add("minimum_cup", cups);
        if (JoinMemberState is { } state)
            body.Add("join_member_state", state.ToString());
        return body;
    }
}
