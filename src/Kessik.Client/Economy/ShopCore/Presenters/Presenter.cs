using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;

namespace Core.Presenters.BadgePresenter;

/// <summary>
/// Drives one part of a package's view from the package's attributes. Presenters are made afresh for every package shown;
/// one whose work is immediate answers with a completed task.
/// </summary>
public interface Presenter
{
    Task Present(ShopPackageModel model, ShopPackageView view);
}
