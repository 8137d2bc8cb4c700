/*
 * Adds four buttons to the group button facade: making a lobby, opening the match list, joining a
 * listed lobby and opening the donation popup. Each facade property passes its own backing field
 * to Kept by reference, and the service's Operation then does its work in one call to
 * GroupLobbyEntry or to the popups. Of the four, only the join reads its fields, so a row has to
 * write its lobby into the button's component before a press can join it.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Groups.Matches;

namespace Kessik.Client.Social.Groups;

// The group buttons of the group's matches and of its donations.
public sealed partial class FacadeGroupBtn
{
    private GroupBtn_CreateLobbyService? createLobby;

    public GroupBtn_CreateLobbyService CreateLobby => Kept(ref createLobby);

    private GroupBtn_OpenMatchesService? openMatches;

    public GroupBtn_OpenMatchesService OpenGroupMatches => Kept(ref openMatches);

    private GroupBtn_JoinLobbyInGroupMatchService? joinLobbyInGroupMatch;

    public GroupBtn_JoinLobbyInGroupMatchService JoinLobbyInGroupMatch => Kept(ref joinLobbyInGroupMatch);

    private GroupBtn_OpenGiftTabService? openGiftTAb;

    public GroupBtn_OpenGiftTabService OpenGiftsTab => Kept(ref openGiftTAb);
}

public sealed partial class GroupBtnComponent
{
    public GroupBtn_CreateLobbyFields? groupBtn_CreateLobbyFields { get; set; }

    /// <summary>
    /// Starts as an object rather than null, so GroupMatchRowItem.Setup can write its lobby into it
    /// without creating it first.
    /// </summary>
    public GroupBtn_JoinLobbyInGroupMatchFields groupBtn_JoinLobbyInGroupMatchFields { get; set; } = new();
}

public sealed class GroupBtn_CreateLobbyFields;

/// <summary>The lobby that the button joins.</summary>
public sealed class GroupBtn_JoinLobbyInGroupMatchFields
{
    public AddFriendToGroupLobbyDto AddFriendToGroupLobbyDto { get; set; } = new();
}

/// <summary>Makes a lobby of the group last opened.</summary>
public sealed class GroupBtn_CreateLobbyService : GroupBtnService<GroupBtn_CreateLobbyFields>
{
    protected override void Operation() => GroupLobbyEntry.Create();
}

public sealed class GroupBtn_OpenMatchesService : GroupBtnService<GroupBtn_OpenMatchesFields>
{
    protected override void Operation() => GroupScreens.Popups.OpenPopup<Popup_GroupMatch>();
}

/// <summary>Joins the listed lobby, after the notice of a shared cost.</summary>
public sealed class GroupBtn_JoinLobbyInGroupMatchService : GroupBtnService<GroupBtn_JoinLobbyInGroupMatchFields>
{
    /// <summary>
    /// The lobby is the one GroupMatchRowItem.Setup last put into this button's component.
    /// </summary>
    protected override void Operation() => GroupLobbyEntry.Join(fields.AddFriendToGroupLobbyDto);
}

public sealed class GroupBtn_OpenGiftTabService : GroupBtnService<GroupBtn_OpenGiftTabFields>
{
    protected override void Operation() => GroupScreens.Popups.OpenPopup<Popup_Donation>();
}
