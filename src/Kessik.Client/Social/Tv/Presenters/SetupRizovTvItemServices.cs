/*
 * Selects the random or the group form of the shared row-filling code.
 */
namespace Kessik.Client.Social.Tv;

public sealed class SetupRizovTvItem_RandomService : SetupRizovTvItemService
{
    protected override bool IsGroup => false;
}

public sealed class SetupRizovTvItem_GroupService : SetupRizovTvItemService
{
    protected override bool IsGroup => true;
}
