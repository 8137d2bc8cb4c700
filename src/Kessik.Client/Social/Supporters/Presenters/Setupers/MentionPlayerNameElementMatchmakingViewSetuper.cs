/*
 * Draws the mentioned player's name through MentionedNames.Setup, then makes the element inert, a
 * step reached only once its background was found.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class MentionPlayerNameElementMatchmakingViewSetuper(MentionedPlayerNameBackgroundAssetContainer? container)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedNames.Setup(model, view, container, (element, _) => element.SetIntractable(false));
}
