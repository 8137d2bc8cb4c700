namespace Kessik.Client.Social.Friends;

public sealed class SetupSocialPartFields
{
    public required Subheading name { get; init; }

    /// <summary>The two divider lines: a requests section keeps both.</summary>
    public required Node[] Dividers { get; init; }

    public required RefreshSocialDataComponent refreshSocialButton { get; init; }

    public required ExpandCollapseListBtnComponent expandCollapseListBtn { get; init; }

    public Node? setupSocialPartWidget { get; set; }
}
