using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>
/// Shows a package in a card from its pool, with the presenters that the current registry factory binds to the package's
/// class: the backgrounds and framed items first, all together, and once they are in and the card laid out, the rest, each on
/// its own. The presenters of a card end with its presentation, as the card goes back to its pool.
/// </summary>
public sealed class ShopPresentersOrchestratorImplementation(ShopPackageViewFactory viewFactory, Logger logger) : ShopPresentersOrchestrator
{
    /// <summary>Compared by exact class: a subclass of one of these runs with the rest.</summary>
    private static readonly Type[] AwaitableKinds =
    [
        typeof(LimitedPackageBackgroundPresenter),
        typeof(CurrencyPackageBackgroundPresenter),
        typeof(DailyPackageBackgroundPresenter),
        typeof(PackageItemWithFramePresenter),
        typeof(PreviewItemWithFramePresenter),
    ];

    private PresenterRegistryFactory? presenterRegistryFactory;

    /// <summary>For every later presentation; one already under way keeps its registry.</summary>
    public void SetPresenterRegistryFactory(PresenterRegistryFactory factory) => presenterRegistryFactory = factory;

    /// <summary>
    /// Completes once the first presenters are done and the rest have started; it fails only without a model or a registry
    /// factory. Any other failure is logged, and the presentation ends there.
    /// </summary>
    public Task Present(ShopPackageModel model, ViewPlacement viewPlacement)
    {
        PresenterRegistry registry;
        try
        {
            ArgumentNullException.ThrowIfNull(model);
            registry = (presenterRegistryFactory ?? throw new InvalidOperationException("The shop has no presenter registry factory."))
                .Create(model.GetType());
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }

        return PresentWith(registry, model.GetType(), model, viewPlacement);
    }

    private static bool IsAwaitable(Presenter? presenter) => presenter is not null && AwaitableKinds.Contains(presenter.GetType());

    private async Task PresentWith(PresenterRegistry registry, Type modelType, ShopPackageModel model, ViewPlacement viewPlacement)
    {
        try
        {
            var view = viewFactory.CreateView(viewPlacement, modelType);
            if (view is null)
                return;
            view.ResetAttributeView();
            var presenters = registry.GetPresenters(modelType);
            if (presenters is not { Count: > 0 })
                return;
            EndWithPresentation(view, presenters);

            List<Task> first = [];
            foreach (var presenter in presenters)
                Start(presenter, model, view, awaitable: true, first.Add);
            await Task.WhenAll(first);

            view.RebuildLayout();
            foreach (var presenter in presenters)
                Start(presenter, model, view, awaitable: false, task => task.Observed());
        }
        catch (Exception error)
        {
            logger.LogError(error.ToString());
        }
    }

    /// <summary>A presenter that fails as it is called is logged, and the others go on.</summary>
    private void Start(Presenter presenter, ShopPackageModel model, ShopPackageView view, bool awaitable, Action<Task> started)
    {
        try
        {
            if (IsAwaitable(presenter) == awaitable || presenter is null)
                started(presenter!.Present(model, view));
        }
        catch (Exception error)
        {
            logger.LogError(error.ToString());
        }
    }

    /// <summary>The listeners, countdowns and waits that presenters leave running end with the card's presentation.</summary>
    private static void EndWithPresentation(ShopPackageView view, IReadOnlyList<Presenter> presenters)
    {
        foreach (var disposable in presenters.OfType<IDisposable>().Distinct())
            view.PresentationLifetime.Register(disposable.Dispose);
    }
}
