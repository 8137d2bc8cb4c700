using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Setuppers;

// A second way to fill a card: setuppers bound to a package class, run in order. No shop page takes this way.

/// <summary>Makes a card for a package and fills it.</summary>
public interface ShopPackageViewManager
{
    Task<ShopPackageView> CreateShopPackageView(ShopPackageModel shopPackageModel, ViewPlacement viewPlacement);
}

/// <summary>Fills one part of a card from the package.</summary>
public interface ShopPackageViewSetupper
{
    void Setup(ShopPackageModel shopPackageModel, ShopPackageView shopPackageView);
}

public interface ShopPackageSetuppersBindingBuilder
{
    IReadOnlyList<ShopPackageViewSetupper>? BuildSetuppers(Type shopPackageType);
}

/// <summary>The name part as the setuppers see it.</summary>
public interface ShopPackageNameAttributeView : ShopPackageAttributeView
{
    void SetName(string name);

    new void SetActivationState(bool isActive);
}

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

/// <summary>
/// The setuppers of each package class, by exact class. Its one binding is under the package contract itself, which no
/// concrete package is, so a package of a concrete class finds none.
/// </summary>
public sealed class ShopPackageSetuppersBindingBuilderImplementation : ShopPackageSetuppersBindingBuilder
{
    public static readonly IReadOnlyList<ShopPackageViewSetupper> CurrencyShopPackageSetuppers = [new ShopPackageNameAttributeViewSetupper()];

    public ShopPackageSetuppersBindingBuilderImplementation() => mapper[typeof(ShopPackageModel)] = CurrencyShopPackageSetuppers;

    public Dictionary<Type, IReadOnlyList<ShopPackageViewSetupper>> mapper { get; } = [];

    /// <exception cref="KeyNotFoundException">The lookup itself failed.</exception>
    public IReadOnlyList<ShopPackageViewSetupper>? BuildSetuppers(Type shopPackageType)
    {
        try
        {
            return mapper.GetValueOrDefault(shopPackageType);
        }
        catch (Exception failure)
        {
            throw new KeyNotFoundException($"No setuppers could be looked up for {shopPackageType}.", failure);
        }
    }
}

/// <summary>Writes the package's name on its card, or hides the name when it has none.</summary>
public sealed class ShopPackageNameAttributeViewSetupper : ShopPackageViewSetupper
{
    public void Setup(ShopPackageModel shopPackageModel, ShopPackageView shopPackageView)
    {
        var view = shopPackageView.RetrieveAttributeView<ShopPackageNameAttributeView>();
        if (shopPackageModel.GetAttribute<ShopPackageNameAttribute>() is { } name)
            view?.SetName(name.Name);
        else
            view?.SetActivationState(false);
    }
}
