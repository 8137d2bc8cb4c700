/*
 * Binds the pager to each tab. TabLastPage reads the address left by that tab's first-page
 * service, and stays null, which holds paging back, until one is there.
 */
using Kessik.Client.Social.Presenters;

namespace Kessik.Client.Social.Tv;

public sealed class Paginate_RizovTvRandomService : Paginate_RizovTvService<Paginate_RizovTvRandomFields>
{
    protected override bool IsGroup => false;

    protected override string? TabLastPage => ((CreateTab_RizovTvRandomService)IOC_Social.CreateTab.RizovTvRandom).LastPage;
}

public sealed class Paginate_RizovTvGroupService : Paginate_RizovTvService<Paginate_RizovTvGroupFields>
{
    protected override bool IsGroup => true;

    protected override string? TabLastPage => ((CreateTab_RizovTvGroupService)IOC_Social.CreateTab.RizovTvGroup).LastPage;
}
