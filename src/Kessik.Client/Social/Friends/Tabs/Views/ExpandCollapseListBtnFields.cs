namespace Kessik.Client.Social.Friends;

/// <summary>A section header's arrow: the section's rows, how many of them show, and whether it is expanded.</summary>
public sealed class ExpandCollapseListBtnFields : ViewMoreBtnFields
{
    public required Node expandCollapseArrow { get; init; }

    public SetupSocialPartComponent? setupSocialPart { get; init; }

    public ViewMoreBtnFields? viewMoreBtnFields { get; init; }

    /// <summary>The section's rows in the order they were made, without its view-more row.</summary>
    public List<Node> items { get; } = [];

    public int limit { get; set; } = 10;

    public bool Extend { get; set; } = true;
}
