using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>The presenters bound to a package class.</summary>
public interface PresenterRegistry
{
    /// <summary>
    /// Those bound under exactly <paramref name="modelType"/>, in the order bound; a derived class never finds its base's.
    /// Empty when none are.
    /// </summary>
    IReadOnlyList<Presenter> GetPresenters(Type modelType);
}

/// <summary>Makes a fresh registry, with fresh presenters, for each package shown.</summary>
public interface PresenterRegistryFactory
{
    PresenterRegistry Create(Type modelType);
}

/// <summary>Shows one package in a pooled view at a placement.</summary>
public interface ShopPresentersOrchestrator
{
    Task Present(ShopPackageModel model, ViewPlacement viewPlacement);
}
