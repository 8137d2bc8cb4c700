/*
 * Opens the group search popup; the search itself runs from GroupBtn_SearchService.
 */
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_SearchInGroupTabService : GroupBtnService<Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_GroupSearch>();
}
