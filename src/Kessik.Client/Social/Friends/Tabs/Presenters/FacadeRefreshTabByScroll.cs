/*
 * Supplies the pull-to-refresh service of each list; all three share the gesture code in
 * RefreshTabByScroll_SocialService.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeRefreshTabByScroll : FacadeAbstract<FacadeRefreshTabByScroll>
{
    public IService Friends => Kept<RefreshTabByScroll_SocialService>();
    public IService Groups => Kept<RefreshTabByScroll_GroupService>();
    public IService RizovTv => Kept<RefreshTabByScroll_RizovTvService>();
}
