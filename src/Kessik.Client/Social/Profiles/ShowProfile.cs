using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Profiles;

/// <summary>Whose card to open.</summary>
public sealed class ShowProfileDto
{
    public int UserId { get; set; } = -1;
}

/// <summary>The row of standings whose player is opened.</summary>
public sealed class ShowProfile_SocialLeaderboardFields
{
    public required LeaderboardSingleRowController leaderboardSingleRowController { get; init; }
}

/// <summary>The member row whose player is opened.</summary>
public sealed class ShowProfile_GroupMemberViewFields
{
    public required GroupMember GroupMember { get; init; }
}

/// <summary>A player of a row of standings, as from a chat.</summary>
public sealed class ShowProfile_SocialLeaderboardService : ShowProfile_ChatViewService<ShowProfile_SocialLeaderboardFields, Empty, Empty, Empty>
{
    protected override void SetUserID() => userId = fields.leaderboardSingleRowController.UserId;
}

/// <summary>The player whose id its caller names; a new one for each call, so that nothing guards its taps.</summary>
public sealed class ShowProfile_BaseService : ShowProfile_ChatViewService<Empty, Empty, ShowProfileDto, Empty>
{
    protected override void SetUserID() => userId = dto?.UserId ?? -1;
}

/// <summary>
/// A member of the group on screen. All member rows share the one service, so its three seconds between taps span the rows.
/// The card is that of another player met anywhere: a friend's own buttons show on it.
/// </summary>
public sealed class ShowProfile_GroupMemberViewService : ShowProfile_ChatViewService<ShowProfile_GroupMemberViewFields, Empty, Empty, Empty>
{
    protected override bool notFromChatview => true;

    protected override void SetUserID() => userId = fields.GroupMember.Id;
}

/// <summary>The group of the open group chat: its profile, from the chat's header.</summary>
public sealed class ShowProfile_GroupViewService : ServiceAbstract<Empty, Empty, Empty, Empty>
{
    protected override void Operation()
    {
        if (!int.TryParse(CreateChatViewComponent.Open(Identifiers.ChatView.Group)?.baseFields.Id, out var group))
            return;
        AudioManager.Play(SoundType.OpenPopup);
        DataStore.Set<LastOpenedGroup>(group);
        if (PopupAndStateManagerInstance.GetPopup<Popup_GroupProfile>() is { } open)
            PopupAndStateManagerInstance.ClosePopup(open, 0);
        PopupAndStateManagerInstance.OpenPopup<Popup_GroupProfile>();
    }

    protected override void HandleException(Exception exception) { }
}

public sealed class FacadeShowProfile : FacadeAbstract<FacadeShowProfile>
{
    public ShowProfile_ChatViewService ChatView => Kept<ShowProfile_ChatViewService>();
    public ShowProfile_SocialLeaderboardService SocialLeaderboard => Kept<ShowProfile_SocialLeaderboardService>();
    public ShowProfile_GroupViewService GroupView => Kept<ShowProfile_GroupViewService>();
    public ShowProfile_GroupMemberViewService GroupMemberView => Kept<ShowProfile_GroupMemberViewService>();

    /// <summary>A new one on every read.</summary>
    public ShowProfile_BaseService Base => CreateNewService<ShowProfile_BaseService>();
}

/// <summary>Opens a player's card, or a group's, by its identifier, when its button is pressed.</summary>
public sealed class ShowProfileComponent : ComponentAbstract<Identifiers.Identifier_ShowProfile, ShowProfileComponent, Empty, Empty>
{
    public ShowProfileComponent() : this(Identifiers.Identifier_ShowProfile.ChatView) { }

    public ShowProfileComponent(Identifiers.Identifier_ShowProfile kind) => (identifier, baseFields) = (kind, new Empty());

    public ShowProfile_SocialLeaderboardFields? showProfile_SocialLeaderboardFields { get; set; }

    public ShowProfile_GroupMemberViewFields? showProfile_GroupMemberViewFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());
}
