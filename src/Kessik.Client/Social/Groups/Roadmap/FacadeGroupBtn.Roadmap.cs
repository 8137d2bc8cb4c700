using Kessik.Client.Social.Groups.Roadmap;

namespace Kessik.Client.Social.Groups.Buttons;

public sealed partial class FacadeGroupBtn
{
    private GroupBtn_OpenRoadmapService? openRoadmap;

    public GroupBtn_OpenRoadmapService OpenRoadmap => Kept(ref openRoadmap);
}
