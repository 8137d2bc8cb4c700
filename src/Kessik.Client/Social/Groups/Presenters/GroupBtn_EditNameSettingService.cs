using Kessik.Client.Social.Groups.Settings;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// Opens the rename popup, and shows the name announced there in the settings popup. The name is only sent, and charged,
/// with the settings; the settings popup clears it whenever it opens, so a name typed for one opening never rides along later.
/// </summary>
public sealed class GroupBtn_EditNameSettingService : GroupBtnService<GroupBtn_EditNameSettingFields>, EventListener
{
    /// <summary>The name announced since the rename popup was last opened, if any.</summary>
    public string? changedName { get; set; }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnGroupNameChangedInSettingPanel changed)
            return;
        changedName = changed.editedName;
        fields?.Name.Text = changed.editedName;
    }

    protected override void Operation()
    {
        changedName = null;
        ServiceLocator.Find<EventManager>().Register(this);
        Popups.OpenPopup<Popup_EditGroupName>();
    }
}
