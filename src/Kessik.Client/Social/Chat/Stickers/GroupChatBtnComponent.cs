/*
 * Draws the small join button and runs the component when it is tapped. The lobby to join and the
 * notice to hide travel in groupChatBtn_JoinLobbyFields, the type of fields that
 * GroupChatBtn_JoinLobbyService works on.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The join button of a group lobby's notice in the group's chat.</summary>
public sealed class GroupChatBtnComponent
    : ComponentAbstract<Identifiers.GroupChatBtn, GroupChatBtnComponent, Empty, GroupChatBtnBaseFields>
{
    public const string Join = "بپیوند";

    public GroupChatBtnComponent()
    {
        identifier = Identifiers.GroupChatBtn.JoinLobby;
        baseFields = new GroupChatBtnBaseFields();
    }

    /// <summary>
    /// AddFriendToGroupLobbyDto must be set before a tap, since the service throws when it finds no
    /// lobby there.
    /// </summary>
    public GroupChatBtn_JoinLobbyFields groupChatBtn_JoinLobbyFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>
    /// Gives the button an action without parameters, passing the empty argument that the inherited
    /// Execute takes.
    /// </summary>
    public void Execute() => Execute(new Empty());

    protected override Node Layout() => new GameButton(Tone.Confirm, Join, Execute, ButtonSize.Small) { Icon = Glyph.Enter };
}
