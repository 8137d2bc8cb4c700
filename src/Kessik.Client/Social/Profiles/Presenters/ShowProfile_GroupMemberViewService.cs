using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Profiles;

/// <summary>
/// A member of the group on screen. All member rows share the one service, so its three seconds between taps span the rows.
/// The card is that of another player met anywhere: a friend's own buttons show on it.
/// </summary>
public sealed class ShowProfile_GroupMemberViewService : ShowProfile_ChatViewService<ShowProfile_GroupMemberViewFields, Empty, Empty, Empty>
{
    protected override bool notFromChatview => true;

    protected override void SetUserID() => userId = fields.GroupMember.Id;
}
