using Core.Presenters.BadgePresenter;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>Presenters bound to package classes, in the order bound. A class finds only its own: never its base's.</summary>
public sealed class PresenterRegistryImplementation : PresenterRegistry
{
    private readonly Dictionary<Type, List<Presenter>> bindings = [];

    public void Bind<TModel>(Presenter presenter) => Bind(typeof(TModel), presenter);

    public void Bind(Type modelType, Presenter presenter) => ListOf(modelType).Add(presenter);

    public void Bind<TModel>(params Presenter[] presenters) => ListOf(typeof(TModel)).AddRange(presenters);

    /// <summary>A live view of the list: later bindings show through. One presenter bound twice is presented twice.</summary>
    public IReadOnlyList<Presenter> GetPresenters(Type modelType) =>
        bindings.TryGetValue(modelType, out var presenters) ? presenters.AsReadOnly() : [];

    private List<Presenter> ListOf(Type modelType)
    {
        if (!bindings.TryGetValue(modelType, out var presenters))
            bindings[modelType] = presenters = [];
        return presenters;
    }
}
