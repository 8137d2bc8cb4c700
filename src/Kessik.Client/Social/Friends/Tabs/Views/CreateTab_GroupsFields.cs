namespace Kessik.Client.Social.Friends;

/// <summary>What the groups tab adds to the friends tab's parts: its group rows, and the group page's bottom container.</summary>
public sealed class CreateTab_GroupsFields : CreateTab_FriendsFields
{
    /// <summary>The set-up components of the last layout's group rows, in the order they were made.</summary>
    public List<SetupSocialTabItemComponent> Groups { get; } = [];

    public Node? downContainer { get; init; }
}
