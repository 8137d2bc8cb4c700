/*
 * Binds the first-page loader to each tab: TopKind decides which button is highlighted after a
 * load, and IsGroup whether rows are made as group items.
 */
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Social.Tv;

public sealed class CreateTab_RizovTvRandomService : CreateTab_RizovTvService<CreateTab_RizovTvRandomFields>
{
    protected override rizovTvApiType TopKind => rizovTvApiType.Random_Top;

    protected override bool IsGroup => false;
}

public sealed class CreateTab_RizovTvGroupService : CreateTab_RizovTvService<CreateTab_RizovTvGroupFields>
{
    protected override rizovTvApiType TopKind => rizovTvApiType.Group_Top;

    protected override bool IsGroup => true;
}
