using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Paging;

/// <summary>The pagers: a chat's older lines, and match TV's later pages.</summary>
public sealed class FacadePaginate : FacadeAbstract<FacadePaginate>
{
    public IService ChatView => Kept<Paginate_ChatViewService>();
    public IService GroupView => Kept<Paginate_GroupViewService>();
    public IService RizovTvRandom => Kept<Paginate_RizovTvRandomService>();
    public IService RizovTvGroup => Kept<Paginate_RizovTvGroupService>();
}
