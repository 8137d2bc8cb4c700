using Kessik.Client.Social.Groups.Roadmap;

namespace Kessik.Client.Social.Groups.Buttons;

public sealed partial class FacadeGroupBtn
{
    public GroupBtn_OpenRoadmapService OpenRoadmap => Kept<GroupBtn_OpenRoadmapService>();
}
