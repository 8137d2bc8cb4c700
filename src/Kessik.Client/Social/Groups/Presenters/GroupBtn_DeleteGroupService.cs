using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>The owner's deletion of the open group, after a question.</summary>
public sealed class GroupBtn_DeleteGroupService : GroupBtnService<Empty>
{
    private int groupId;

    protected override void Operation()
    {
        groupId = OpenGroup;
        AskYesNo("", GroupStaticTexts.DoYouWantToDeleteGroup, () => GroupDeletion.Delete(groupId, closeSettings: true));
    }
}
