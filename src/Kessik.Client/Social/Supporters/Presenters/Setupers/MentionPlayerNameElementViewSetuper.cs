/*
 * Draws the mentioned player's name through MentionedNames.Setup and gives it a tap that opens
 * that player's card. The tap is set only once the name's background was found.
 */
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class MentionPlayerNameElementViewSetuper(MentionedPlayerNameBackgroundAssetContainer? container, ProfileOpener? profileOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedNames.Setup(model, view, container, (element, mentioned) =>
            element.SetPlayerNameButtonAction(() =>
            {
                // Without an opener the tap stays in place but does nothing.
                if (profileOpener is not null)
                    SupporterCards.OpenMentioned(profileOpener, model, mentioned.UserId);
            }));
}
