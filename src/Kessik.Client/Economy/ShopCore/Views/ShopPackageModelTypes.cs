using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>The package classes by name, as a card's template and a view configuration name them.</summary>
public static class ShopPackageModelTypes
{
    private static readonly List<Type> Known = [typeof(CurrencyShopPackageModel), typeof(DailyShopPackageModel), typeof(LimitedShopPackageModel)];

    /// <exception cref="ArgumentException">The class is abstract or no package.</exception>
    public static void Register(Type modelType)
    {
        if (modelType.IsAbstract || !typeof(ShopPackageModel).IsAssignableFrom(modelType))
            throw new ArgumentException($"{modelType.FullName} is no concrete package class.", nameof(modelType));
        lock (Known)
        {
            if (!Known.Contains(modelType))
                Known.Add(modelType);
        }
    }

    /// <summary>The class whose full name, or else whose name, is <paramref name="name"/>; none when there is none.</summary>
    public static Type? Resolve(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        lock (Known)
            return Known.Find(type => type.FullName == name) ?? Known.Find(type => type.Name == name);
    }
}
