using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <param name="FriendTabItemType">The kind of the section's first row.</param>
/// <param name="Name">The section's title with its count.</param>
public sealed record SetupSocialPartDto(
    socialTabItemType FriendTabItemType, string Name, int ExpandCollapseCapacity,
    Identifiers.Identifier_RefreshSocialData RefreshSocialDataType);
