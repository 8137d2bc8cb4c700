/*
 * Runs the shop's section controllers, for the first fill through Execute and for later openings
 * through OnEvent. SetShopControllers has to come before Execute, since with the empty starting
 * list no section finds a controller. Execute keeps its mapping, and RefreshSections walks the
 * same section types again, calling only controllers that are RefreshableSection. The constructor
 * registers the object with the propagator, and Dispose takes it off again.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Sections;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// Hands each section of the opening to the controller of its kind, starts them all before it waits for any, and on every
/// later opening fills again the sections that change.
/// </summary>
public sealed class ShopSectionsFlowControllerImplementation : ShopSectionsFlowController, EventListener, IDisposable
{
    private readonly EventPropagator globalEventPropagator;
    private readonly LoadingController loadingController;
    private readonly OpenShopAnimationController openShopAnimationController;
    private readonly SectionViewFactory sectionViewFactory;
    private List<ShopSectionController> shopSectionControllers = [];
    /// <summary>
    /// True only while Execute runs; OnEvent reads it to stay out of a fill under way.
    /// </summary>
    private bool isRunning;

    public ShopSectionsFlowControllerImplementation(EventPropagator globalEventPropagator, LoadingController loadingController,
        OpenShopAnimationController openShopAnimationController, SectionViewFactory sectionViewFactory)
    {
        (this.globalEventPropagator, this.loadingController) = (globalEventPropagator, loadingController);
        (this.openShopAnimationController, this.sectionViewFactory) = (openShopAnimationController, sectionViewFactory);
        globalEventPropagator.RegisterListener(this);
    }

    /// <summary>The mapping of the last <see cref="Execute"/>; none before the first.</summary>
    public OrderedDictionary<Type, ShopSectionControllerData>? sectionTypeMapping { get; private set; }

    public IReadOnlyList<ShopSectionController> Controllers => shopSectionControllers;

    /// <summary>
    /// Replaces the whole list; sections already filled stay as they are until the next Execute or
    /// refresh.
    /// </summary>
    public void SetShopControllers(List<ShopSectionController> controllers) => shopSectionControllers = controllers;

    public async Task Execute(OrderedDictionary<Type, ShopSectionControllerData> sectionMapping)
    {
        sectionTypeMapping = sectionMapping;
        isRunning = true;
        try
        {
            List<Task> running = [];
            foreach (var (sectionType, data) in sectionMapping)
            {
                // A coming-soon section goes to the coming-soon controller whatever its type, so a
                // daily section with that status never reaches the daily controller here.
                var controller = data.SectionStatus == SectionStatus.ComingSoon
                    ? shopSectionControllers.FirstOrDefault(candidate => candidate is ShopComingSoonSectionController)
                    : FindControllerForSectionType(sectionType);
                // A section type without a controller is skipped, and the others are still filled.
                if (controller is not null)
                    running.Add(controller.Execute(data));
            }

            await Task.WhenAll(running);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // WhenAll lets every started section finish before it throws, so one failure does not
            // stop the rest. Awaiting it rethrows only the first error: if two sections fail, one
            // message is logged.
            Log.Error($"[Shop Feature] A section could not be filled: {error.Message}");
        }
        finally
        {
            isRunning = false;
        }
    }

    /// <summary>
    /// Matches on the closed generic interface: typeof(DailySectionType) finds the controller that
    /// implements ShopSectionTypeController&lt;DailySectionType&gt;. The first match in list order
    /// wins, and null means that no controller serves the type.
    /// </summary>
    public ShopSectionController? FindControllerForSectionType(Type sectionType) =>
        shopSectionControllers.FirstOrDefault(controller => controller.GetType().GetInterfaces().Any(role =>
            role.IsGenericType && role.GetGenericTypeDefinition() == typeof(ShopSectionTypeController<>)
            && role.GetGenericArguments()[0] == sectionType));

    public async Task RefreshSections()
    {
        if (sectionTypeMapping is null)
            return;
        try
        {
            List<Task> running = [];
            foreach (var sectionType in sectionTypeMapping.Keys)
            {
                if (FindControllerForSectionType(sectionType) is RefreshableSection refreshable)
                    running.Add(refreshable.RefreshSection());
            }

            loadingController.ShowLoading();
            await Task.WhenAll(running);
            loadingController.HideLoading();
            openShopAnimationController.PlayOpenShopAnimation();
            // Reached only when all refreshes succeeded; a failure skips the animation and the
            // layout and is logged below.
            sectionViewFactory.UpdateSectionsLayout();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Shop Feature] The sections could not be refreshed: {error.Message}");
        }
    }

    /// <remarks>
    /// A showing before the sections are known, or while they are being filled, refreshes nothing and reports nothing: the
    /// load under way brings them and reports their end itself, and a refresh beside it would present them twice.
    /// </remarks>
    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not OnShopOpenedEvent || isRunning || sectionTypeMapping is null)
            return;
        // Not awaited, because OnEvent returns nothing to wait on; completion is told by the event
        // sent at the end.
        _ = RefreshAndReportAsync();
    }

    public void Dispose() => globalEventPropagator.UnregisterListener(this);

    private async Task RefreshAndReportAsync()
    {
        loadingController.ShowLoading();
        await RefreshSections();
        // RefreshSections logs ordinary failures instead of throwing them, so the hiding and the
        // completion event follow a failed refresh as well.
        loadingController.HideLoading();
        globalEventPropagator.Propagate(new OnShopLoadingCompletedEvent());
    }
}
