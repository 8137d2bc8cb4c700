/*
 * Gives access to the roadmap's group service through the facade's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Roadmap;

public sealed class FacadeRoadmap : FacadeAbstract<FacadeRoadmap>
{
    public Roadmap_GroupService Group => Kept<Roadmap_GroupService>();
}
