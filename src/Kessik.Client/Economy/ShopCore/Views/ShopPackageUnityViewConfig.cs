using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A card's template for the package class named by <see cref="viewConfigIdentifier"/>.</summary>
public sealed class ShopPackageUnityViewConfig : UnityViewConfig, ShopPackageViewConfig
{
    public required string viewConfigIdentifier { get; init; }

    /// <exception cref="InvalidOperationException">The name is blank, or no package class has it.</exception>
    public Type GetIdentifier()
    {
        if (string.IsNullOrWhiteSpace(viewConfigIdentifier))
            throw new InvalidOperationException("viewConfigIdentifier is null or empty.");
        return ShopPackageModelTypes.Resolve(viewConfigIdentifier)
            ?? throw new InvalidOperationException($"No type found with name '{viewConfigIdentifier}' inheriting from ShopPackageModel.");
    }
}
