/*
 * Draws the mentioned player's name for both kinds of card, or hides the element when the banner
 * mentions nobody. The name shows before the background is awaited, and the caller's finish step
 * runs last.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class MentionedNames
{
    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, MentionedPlayerNameBackgroundAssetContainer? container,
        Action<MentionedPlayerNameElementView, MentionedPlayerUsernameAttribute> finish)
    {
        var mentioned = model.GetAttribute<MentionedPlayerUsernameAttribute>();
        var element = view.RequireAttributeView<MentionedPlayerNameElementView>();
        if (mentioned is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        element.SetPlayerName(mentioned.Username);
        var supportType = model.RequireAttribute<SupportTypeAttribute>().SupportType;
        // With no container or no background for this tier, the name stays visible but finish is
        // skipped, so no tap behaviour is set.
        if (container is null || await container.GetAsset(supportType) is not { } background)
            return;
        element.SetNameBackground(background);
        finish(element, mentioned);
    }
}
