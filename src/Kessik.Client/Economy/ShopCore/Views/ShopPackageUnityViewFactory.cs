using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// Hands out cards for a package class: a pooled one of that class first, oldest first, else a new one from the class's
/// template. A card comes back when the shop lists it in a <see cref="ResetShopPackageViewEvent"/>.
/// </summary>
public sealed class ShopPackageUnityViewFactory : ShopPackageViewFactory, EventListener, IDisposable
{
    public ShopPackageUnityViewFactory(ShopPackageViewConfigContainer viewConfigContainer, EventPropagator eventPropagator)
    {
        this.viewConfigContainer = viewConfigContainer;
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
        ClearPool();
    }

    public ShopPackageViewConfigContainer viewConfigContainer { get; }

    public EventPropagator? eventPropagator { get; private set; }

    public Dictionary<Type, Queue<ShopPackageUnityView>> pool { get; } = [];

    /// <exception cref="InvalidCastException">The placement is not a <see cref="ViewTransformPlacement"/>.</exception>
    /// <exception cref="MissingLookupException">The class has no template, or its template makes no card.</exception>
    public ShopPackageView CreateView(ViewPlacement viewPlacement, Type shopPackageModel)
    {
        var parent = ((ViewTransformPlacement)viewPlacement).container;
        if (pool.TryGetValue(shopPackageModel, out var queue) && queue.Count > 0)
        {
            var pooled = queue.Dequeue();
            // Laid out by its new parent: a card that kept the place it had in the section it left would stand over others.
            pooled.Node.SetParent(parent);
            pooled.Node.Active = true;
            return pooled;
        }

        var config = (UnityViewConfig)(viewConfigContainer.GetViewConfig(shopPackageModel)
            ?? throw new MissingLookupException($"The shop has no card template for a {shopPackageModel.Name}."));
        var made = config.ViewPrefab.InstantiateUntyped(parent);
        return made as ShopPackageView ?? (made as Node)?.Get<ShopPackageView>() ?? (made as Component)?.Node.Get<ShopPackageView>()
            ?? throw new MissingLookupException($"The card template of a {shopPackageModel.Name} makes no card.");
    }

    /// <summary>Resets the card, takes it off the screen and queues it for its class; a destroyed card is let go.</summary>
    public void ReturnView(ShopPackageUnityView view, Type modelType)
    {
        if (!view.IsAlive())
            return;
        if (!pool.TryGetValue(modelType, out var queue))
            pool[modelType] = queue = new();
        view.ResetAttributeView();
        view.Node.Active = false;
        view.Node.SetParent(null);
        queue.Enqueue(view);
    }

    /// <summary>Destroys every pooled card.</summary>
    public void ClearPool()
    {
        foreach (var queue in pool.Values)
        {
            while (queue.TryDequeue(out var view))
            {
                if (view.IsAlive())
                    view.Node.DestroyNow();
            }
        }

        pool.Clear();
    }

    /// <exception cref="InvalidOperationException">A listed card names no package class; the cards after it stay out.</exception>
    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not ResetShopPackageViewEvent reset)
            return;
        foreach (var view in reset.GetData())
        {
            if (!view.IsAlive())
                continue;
            ReturnView(view, view.GetModelType()
                ?? throw new InvalidOperationException($"The card {view.Node.Name} names no package class ('{view.shopModelType}')."));
        }
    }

    public void Dispose()
    {
        eventPropagator?.UnregisterListener(this);
        eventPropagator = null;
    }
}
