/*
 * Answers a tap on joining a closed group with a toast alone; no request is sent.
 */
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_GroupProfileJoinCloseService : GroupBtnService<Empty>
{
    protected override void Operation() => Toast(GroupStaticTexts.GroupIsClosed);
}
