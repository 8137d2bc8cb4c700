/*
 * Keeps a tab's button and page in step: activating selects the button and then activates the
 * page, and deactivating deselects the button and then deactivates the page.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Economy.Inventory.Presenters;

/// <summary>A tab with its button and its page.</summary>
public sealed class TabPageBinding(Tab tab, TabView tabView, PagePresenter pagePresenter)
{
    public Tab Tab { get; } = tab;

    public PagePresenter PagePresenter { get; } = pagePresenter;

    public void Activate()
    {
        tabView.Select();
        PagePresenter.Activate();
    }

    public void Deactivate()
    {
        tabView.Deselect();
        PagePresenter.Deactivate();
    }
}
