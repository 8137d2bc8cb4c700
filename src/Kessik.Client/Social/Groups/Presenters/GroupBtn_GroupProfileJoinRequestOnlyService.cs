using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Asks to join a request-only group; the player is told once the server has the request.</summary>
public sealed class GroupBtn_GroupProfileJoinRequestOnlyService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Ask(OpenGroup), "to ask to join the group");

    private static async Task Ask(int groupId)
    {
        if ((await GroupRequesters.JoinGroup(groupId.ToString(CultureInfo.InvariantCulture))).Succeeded)
            Toast(GroupStaticTexts.YourRequestHasBeenSent);
    }
}
