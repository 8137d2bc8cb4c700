/*
 * Applies the inherited pull to the match TV lists by accepting a tab of either TV kind and
 * passing on the State of that tab's service.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Rebuilds the match TV list that is shown, with the kind it shows.</summary>
public sealed class RefreshTabByScroll_RizovTvService : RefreshTabByScroll_SocialService
{
    protected override bool CreateTabCondition(CreateTabComponent tab) =>
        tab.identifier is Identifiers.CreateTab.RizovTvGroup or Identifiers.CreateTab.RizovTvRandom;

    protected override CreateTabDto CreateCreateTabDto()
    {
        // The base dto carries the callback that ends the gesture, so it is extended and not
        // replaced. Operation has already set createTab by now; if its service is of neither TV
        // type, RizovTvApiType is left as the base made it.
        var dto = base.CreateCreateTabDto();
        if (createTab is { } tab && IOC_Social.CreateTab.Find(tab.identifier) is CreateTab_RizovTvRandomService random)
            dto.RizovTvApiType = random.State.ToString();
        else if (createTab is { } group && IOC_Social.CreateTab.Find(group.identifier) is CreateTab_RizovTvGroupService grouped)
            dto.RizovTvApiType = grouped.State.ToString();
        return dto;
    }
}
