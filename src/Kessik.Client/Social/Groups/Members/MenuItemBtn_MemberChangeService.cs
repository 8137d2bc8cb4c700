using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>A change of the selected member's role, or their leaving; the interface tells how it went.</summary>
public abstract class MenuItemBtn_MemberChangeService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        if (GroupMemberMenu.Selected() is not { } member)
            throw new InvalidOperationException("No member row is selected.");
        Change(OpenGroup, member.Id);
        GroupMemberMenu.Close();
    }

    protected override void HandleException(Exception exception) { }

    protected abstract void Change(int groupId, int playerId);

    /// <summary>Shows the group's profile again once the server has made the change; a refusal is told by the change itself.</summary>
    protected static void Await(Func<Task<bool>> change) => RunFlow(() => Refresh(change), "to change a member's role");

    private static async Task Refresh(Func<Task<bool>> change)
    {
        if (await change())
            GroupMemberMenu.RefreshProfile();
    }
}
