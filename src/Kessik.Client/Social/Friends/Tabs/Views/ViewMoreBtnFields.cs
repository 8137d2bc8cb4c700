namespace Kessik.Client.Social.Friends;

/// <summary>The fields of a view-more button: the row it is on, how many rows one press reveals, and its section's header.</summary>
public class ViewMoreBtnFields
{
    public SetupSocialTabItemComponent? viewMoreObject { get; set; }

    public int capacity { get; set; } = 10;

    public ExpandCollapseListBtnComponent? expandCollapseListComponent { get; set; }
}
