using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>Hands each package of a call to the orchestrator, all at once, and lays the page out when all are in.</summary>
internal static class SectionPackages
{
    /// <remarks>A package that fails fails the whole call once all have ended, and the page is not laid out.</remarks>
    public static async Task Present<TModel>(IEnumerable<TModel> models, ViewPlacement placement, ShopPresentersOrchestrator orchestrator,
        SectionViewFactory factory) where TModel : ShopPackageModel
    {
        var presentations = models.Select(model => orchestrator.Present(model, placement)).ToList();
        await Task.WhenAll(presentations);
        factory.UpdateSectionsLayout();
    }
}
