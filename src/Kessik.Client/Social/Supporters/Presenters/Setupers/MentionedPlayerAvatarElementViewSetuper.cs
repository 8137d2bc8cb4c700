/*
 * Draws the mentioned player's face through MentionedAvatars.Setup and gives it a tap that opens
 * that player's card. The tap is set only once the picture was found.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class MentionedPlayerAvatarElementViewSetuper(AssetProvider assetProvider, ProfileOpener? profileOpener)
    : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view) =>
        await MentionedAvatars.Setup(model, view, assetProvider, (element, mentioned) =>
            element.SetOnClickAction(() =>
            {
                // Checked at the tap, so a missing opener still lets the face be drawn.
                if (profileOpener is not null)
                    SupporterCards.OpenMentioned(profileOpener, model, mentioned.UserId);
            }));
}
