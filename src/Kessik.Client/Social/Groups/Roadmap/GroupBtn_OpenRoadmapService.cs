using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>Opens the roadmap of the open group.</summary>
public sealed class GroupBtn_OpenRoadmapService : GroupBtnService<Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_GroupRoadmap>();
}
