using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Ui.Facades;

/// <summary>The live components of the meta scene.</summary>
public sealed class Objects_Meta : Objects_Abstract
{
    public static List<NavigationItemPresenter> NavigationItemPresenters => Search<NavigationItemPresenter>();

    public static List<GroupCreationAvatars> GroupCreationAvatars => Search<GroupCreationAvatars>();

    public static List<GroupCreationFriends> GroupCreationFriends => Search<GroupCreationFriends>();

    public static List<GroupSearchBtn> GroupSearchBtn => Search<GroupSearchBtn>();

    /// <summary>The member rows of the group profile on screen.</summary>
    public static List<GroupMember> GroupMembers => Search<GroupMember>();
}
