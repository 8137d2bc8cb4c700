/*
 * Makes a card through the factory for the package's runtime class, resets its attribute views,
 * then runs the setuppers bound to that same class. Nothing here is awaited, so the returned task
 * is already complete, and a failure of the factory or the lookup is thrown at the call itself.
 */
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

public sealed class ShopPackageViewManagerImplementation(
    ShopPackageViewFactory shopPackageViewFactory, ShopPackageSetuppersBindingBuilder shopPackageSetuppersBindingBuilder, Logger logger)
    : ShopPackageViewManager
{
    public Task<ShopPackageView> CreateShopPackageView(ShopPackageModel shopPackageModel, ViewPlacement viewPlacement)
    {
        var view = shopPackageViewFactory.CreateView(viewPlacement, shopPackageModel.GetType());
        view.ResetAttributeView();
        SetupViewAttributes(shopPackageModel, view);
        return Task.FromResult(view);
    }

    /// <summary>Runs the setuppers of the package's class in order; one that fails is logged and the next runs.</summary>
    public void SetupViewAttributes(ShopPackageModel shopPackageModel, ShopPackageView view)
    {
        // A null list counts as empty, which leaves the card as the reset left it. The lookup
        // stands outside the try, so its failure is not logged here but reaches the caller.
        foreach (var setupper in shopPackageSetuppersBindingBuilder.BuildSetuppers(shopPackageModel.GetType()) ?? [])
        {
            try
            {
                setupper.Setup(shopPackageModel, view);
            }
            catch (Exception failure)
            {
                logger.Log(failure.ToString());
            }
        }
    }
}
