/*
 * Adds the service that opens the roadmap to the group button facade, held in its own field.
 */
using Kessik.Client.Social.Groups.Roadmap;

namespace Kessik.Client.Social.Groups;

public sealed partial class FacadeGroupBtn
{
    private GroupBtn_OpenRoadmapService? openRoadmap;

    public GroupBtn_OpenRoadmapService OpenRoadmap => Kept(ref openRoadmap);
}
