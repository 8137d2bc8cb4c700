/*
 * Reveals a section's next batch of hidden rows when its view-more row is pressed. The action
 * method hides that row, shows the batch row by row through the base class and raises the header's
 * limit. It then either brings the row back below the batch or unlinks it when the list is used
 * up.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Reveals the next <see cref="ViewMoreBtnFields.capacity"/> rows of a section under its view-more row.</summary>
public sealed class ViewMoreBtn_SocialService : ViewMoreBtnAbstract<Empty, Empty, Empty, ViewMoreBtnFields>
{
    protected override async Task action()
    {
        if (Header is not { } header || baseFields.viewMoreObject is not { } viewMore)
            return;
        createTab = TabOf(viewMore.Node);
        var scroll = createTab?.createTab_GroupsFields?.frinedsScrollRect ?? createTab?.createTab_FriendsFields?.frinedsScrollRect;
        if (scroll is not null)
            scroll.IsElastic = false;
        viewMore.Node.Active = false;
        // With a limit of 10 and a capacity of 10, this takes the rows at indexes 10 to 19.
        moreItems = [.. header.items.Skip(header.limit).Take(baseFields.capacity)];
        await ActiveDeactiveItems();
        if (scroll is not null)
            scroll.IsElastic = true;
        await Task.Delay(TimeSpan.FromMilliseconds(delay), Clock.Provider);
        header.limit += moreItems.Count;
        // A short batch, or a limit equal to the row count, means nothing is left, so the
        // view-more row stays hidden.
        if (moreItems.Count < baseFields.capacity || header.limit == header.items.Count)
        {
            header.viewMoreObject = null;
            return;
        }

        viewMore.Node.SiblingIndex = moreItems[^1].SiblingIndex + 1;
        Active();
        OperationAfterEnd();
    }

    protected override Task ActiveDeactiveItems() => ActiveItems(moreItems);

    protected override void OperationAfterEnd() => Log.Info($"{moreItems.Count} more rows are shown.");

    protected override List<Node> Items(List<Node> items) => items;

    private static CreateTabComponent? TabOf(Node row) =>
        Objects_Meta.CreateTab.FirstOrDefault(tab => (tab.createTab_GroupsFields ?? tab.createTab_FriendsFields)?.parentofItems is { } list
            && row.Parent == list);
}
