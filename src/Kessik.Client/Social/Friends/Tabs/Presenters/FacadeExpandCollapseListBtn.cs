/*
 * Supplies the service behind a section's expand and collapse button; the type is the same for all
 * five sections, so a change to it reaches each of them.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeExpandCollapseListBtn : FacadeAbstract<FacadeExpandCollapseListBtn>
{
    public IService Requests => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService Friend => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService PlayMate => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService Group => Kept<ExpandCollapseListBtn_RequestsService>();
    public IService GroupRequests => Kept<ExpandCollapseListBtn_RequestsService>();
}
