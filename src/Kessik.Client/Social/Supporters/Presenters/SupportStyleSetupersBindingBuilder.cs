/*
 * Supplies, for each banner style, the ordered setupers that fill its card.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Presenters;

public interface SupportStyleSetupersBindingBuilder
{
    Dictionary<SupportBannerStyle, List<SupportBannerElementViewSetuper>> BuildSetuppers();
}
