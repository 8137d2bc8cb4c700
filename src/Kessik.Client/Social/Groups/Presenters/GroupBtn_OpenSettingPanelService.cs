/*
 * Fetches the open group anew under the loading overlay and fills the settings popup from the
 * answer, so the popup starts from the server's values. Without an answer a toast appears and the
 * popup stays closed.
 */
using Features.LayerThree.Group;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Fetches the open group and opens its settings with the group's values.</summary>
public sealed class GroupBtn_OpenSettingPanelService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Open(OpenGroup), "to open the group's settings");

    private static async Task Open(int groupId)
    {
        LoadingOverlay.Show();
        var retrieved = await GroupRequesters.RetrieveGroup(groupId);
        LoadingOverlay.Hide();
        if (retrieved.Answer is not { } group)
        {
            Toast(ToastKey.DataFetchError);
            return;
        }
        // The popup gets its own GroupResponse holding just the values copied here; a further
        // setting must be added to this list too, or it reaches Setup with its default.
        Popups.OpenPopup<Popup_GroupSetting>().Setup(new GroupResponse
        {
            Id = group.Id,
            Image = group.Image,
            GroupAccessibilityType = group.GroupAccessibilityType,
            MinimumCup = group.MinimumCup,
            IsSearchable = group.IsSearchable,
            HideMembers = group.HideMembers,
            Name = group.Name,
            Info = group.Info,
        });
    }
}
