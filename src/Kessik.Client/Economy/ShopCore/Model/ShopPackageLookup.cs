using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Model;

public static class ShopPackageLookup
{
    /// <summary>The package's attribute of that class, for a caller that cannot go on without it: its absence fails here, named.</summary>
    /// <exception cref="MissingLookupException">The package holds no such attribute.</exception>
    public static TAttribute RequireAttribute<TAttribute>(this ShopPackageModel model) where TAttribute : class =>
        model.GetAttribute<TAttribute>()
        ?? throw new MissingLookupException($"The {model.GetType().Name} holds no {typeof(TAttribute).Name}.");
}
