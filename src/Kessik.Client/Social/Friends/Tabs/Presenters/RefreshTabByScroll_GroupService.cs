/*
 * Points the inherited pull at the groups tab by changing the identifier that CreateTabCondition
 * compares.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class RefreshTabByScroll_GroupService : RefreshTabByScroll_SocialService
{
    protected override int CreateTabIdentifier() => (int)Identifiers.CreateTab.Groups;
}
