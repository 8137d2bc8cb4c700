/*
 * Draws the line that quotes the answered banner, for both kinds of card, or hides it when the
 * banner answers none. The caller's finish step runs last and sets what a tap does.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class Replies
{
    public const int LongestText = 50;

    public static async Task Setup(
        SupportBannerModel model, SupportBannerView view, RepliedSupportBackgroundAssetContainer? container,
        Action<RepliedSupportAttributeView, RepliedSupportAttribute> finish)
    {
        var replied = model.GetAttribute<RepliedSupportAttribute>();
        var element = view.RequireAttributeView<RepliedSupportAttributeView>();
        if (replied is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        var supportType = model.RequireAttribute<SupportTypeAttribute>().SupportType;
        // The background goes by the tier of the answering banner, not the answered one. Without
        // it the text and finish are skipped too.
        if (container is null || await container.GetAsset(supportType) is not { } background)
            return;
        element.SetRepliedSectionBackgroundAsset(background);
        var name = replied.RepliedSupport.RequireAttribute<SupporterNameAttribute>().Name;
        var motto = replied.RepliedSupport.GetAttribute<SupportMottoAttribute>()?.Motto ?? "";
        // A 10-unit name and a 60-unit motto make 73 with the separator, so 50 are kept and "..."
        // brings the text to 53.
        element.SetRepliedText(RelativeTimeHelper.TrimWithEllipsis(name + " : " + motto, LongestText));
        finish(element, replied);
    }
}
