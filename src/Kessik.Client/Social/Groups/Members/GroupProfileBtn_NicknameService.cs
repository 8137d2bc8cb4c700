/*
 * Sends the nickname typed in the popup for the member row selected at that moment. Operation
 * throws when no row is selected; otherwise Give awaits the server's answer and toasts it, and
 * only a success fills the profile on screen again.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>Gives the selected member the typed nickname, as typed: the server bounds it. The popup stays open either way.</summary>
public sealed class GroupProfileBtn_NicknameService : ServiceAbstract<GroupProfileBtn_NicknameFields, Empty, Empty, Empty>
{
    protected override void Operation()
    {
        if (GroupMemberMenu.Selected() is not { } member)
            throw new InvalidOperationException("No member row is selected.");
        RunFlow(() => Give(fields.InputField.Text, member.Id, OpenGroup), "to give a nickname");
    }

    private static async Task Give(string nickname, int playerId, int groupId)
    {
        // After a refusal, detail is the text the player sees; after a success it is ignored for
        // the fixed text.
        var (given, detail) = await GroupRequesters.GiveNickName(nickname, playerId, groupId);
        if (!given)
        {
            Toast(detail);
            return;
        }
        Toast(GroupStaticTexts.NickNameGivenSuccessfully);
        GroupMemberMenu.RefreshProfile();
    }

    protected override void HandleException(Exception exception) { }
}
