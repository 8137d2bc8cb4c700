/*
 * Toggles a section of a social tab. The action flips Extend first, because the sound, the arrow's
 * angle, the row order and the showing or hiding all read the new value.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Collapses a section top-down, or expands it bottom-up, with the popup sounds.</summary>
public sealed class ExpandCollapseListBtn_RequestsService : ViewMoreBtnAbstract<Empty, Empty, Empty, ExpandCollapseListBtnFields>
{
    public const float ArrowSeconds = 0.4f;

    private List<Node> reverseItem = [];
    private List<Node> viewedItems = [];

    protected override async Task action()
    {
        // Only rows within the limit take part, then the view-more button as the last one. With 12
        // items and a limit of 5, six nodes are toggled; with 3 items, those three and the button.
        viewedItems = [.. baseFields.items.Take(baseFields.limit)];
        if (baseFields.viewMoreObject is { } viewMore)
            viewedItems.Add(viewMore.Node);
        SetExtend();
        ChangeArrowIcon();
        await ActiveDeactiveItems();
    }

    protected override Task ActiveDeactiveItems() => ActiveDeactive(viewedItems, baseFields.Extend);

    protected override void OperationAfterEnd() => Log.Info("The section's rows are left as they are.");

    /// <summary>Expanding shows the bottom row first; collapsing hides the top row first.</summary>
    protected override List<Node> Items(List<Node> items)
    {
        // Reverse works in place, so it is done on a copy and the caller's list keeps its order.
        reverseItem = [.. items];
        reverseItem.Reverse();
        return baseFields.Extend ? reverseItem : items;
    }

    private void SetExtend()
    {
        baseFields.Extend = !baseFields.Extend;
        Log.Info($"ExpandCollapseListBtn_RequestsService : extend : {baseFields.Extend}");
    }

    private void ChangeArrowIcon()
    {
        AudioManager.Play(baseFields.Extend ? SoundType.OpenPopup : SoundType.ClosePopup);
        baseFields.expandCollapseArrow.RotateTo(baseFields.Extend ? 0 : -90, ArrowSeconds);
    }
}
