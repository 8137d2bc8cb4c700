/*
 * Keeps the row of reaction pills on a banner, one per slug. CreateReaction adds a pill to the row
 * and to views, and RemoveReaction takes it out of both.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportReactionsSectionAttributeUnityView : SupportBannerAttributeUnityView, SupportReactionsSectionAttributeView
{
    public Row reactionsViewsSection { get; } = new(Gap.Tiny);

    public Template<SupportReactionUnityView> reactionUnityViewPrefab { get; } = Template.Of<SupportReactionUnityView>();

    public Dictionary<string, SupportReactionView> views { get; } = [];

    /// <summary>
    /// The icon is not set here; it is left to the holder of the returned view.
    /// </summary>
    public SupportReactionView CreateReaction(string reactAmountText, bool isMyReaction, Action? onClickReaction, string reactionSlug)
    {
        var view = reactionUnityViewPrefab.Instantiate(reactionsViewsSection);
        view.SetOnClickAction(onClickReaction);
        view.SetReactAmountText(reactAmountText);
        view.SetReactionPanelSelected(isMyReaction);
        views[reactionSlug] = view;
        return view;
    }

    /// <summary>
    /// The slug must be in views, in the same letter case as when created, or the lookup throws
    /// KeyNotFoundException.
    /// </summary>
    public void RemoveReaction(string reactionName)
    {
        ((SupportReactionUnityView)views[reactionName]).Node.Destroy();
        views.Remove(reactionName);
    }

    protected override Node Layout() => reactionsViewsSection.Aligned(Align.Start).Named("SupportReactions");
}
