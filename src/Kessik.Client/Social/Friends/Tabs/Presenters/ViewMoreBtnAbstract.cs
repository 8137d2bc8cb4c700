/*
 * Gives the services that show or hide a section's rows their shared steps: Operation starts
 * action, which a subclass writes, and ActiveDeactive switches the rows that Items returns, in
 * that order, pausing before each one.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Shows or hides rows one after another, <see cref="speed"/> seconds apart.</summary>
public abstract class ViewMoreBtnAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TBaseField : ViewMoreBtnFields
{
    protected CreateTabComponent? createTab;
    protected List<Node> moreItems = [];
    protected int delay;
    protected float speed = 0.01f;

    /// <summary>
    /// The linked header's fields come first; without a link, the service's own fields serve if
    /// they are themselves a header's.
    /// </summary>
    protected ExpandCollapseListBtnFields? Header => (baseFields.expandCollapseListComponent)?.Fields
        ?? (baseFields as ExpandCollapseListBtnFields);

    protected override void Operation() => _ = action();

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A section could not show its rows: {exception.Message}");

    protected abstract Task action();

    protected abstract Task ActiveDeactiveItems();

    protected abstract void OperationAfterEnd();

    protected abstract List<Node> Items(List<Node> items);

    protected Task ActiveItems(List<Node> items) => ActiveDeactive(items, true);

    protected async Task ActiveDeactive(List<Node> items, bool state)
    {
        // Speed is in seconds, so 0.01 gives 10 ms.
        delay = (int)(speed * 1000);
        foreach (var item in Items(items))
        {
            await Task.Delay(TimeSpan.FromMilliseconds(delay), Clock.Provider);
            // A row may be gone by the time its pause ends, so the check follows the wait.
            if (item.IsAlive())
                item.Active = state;
        }
    }

    protected void Active()
    {
        if (baseFields.viewMoreObject is { } viewMore && viewMore.Node.IsAlive())
            viewMore.Node.Active = true;
    }
}
