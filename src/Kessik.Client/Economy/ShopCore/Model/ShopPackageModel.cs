namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>
/// A package as the shop's presenters see it: a bag of typed attributes, asked for by type. A missing attribute is an empty
/// answer, never an error.
/// </summary>
public interface ShopPackageModel
{
    /// <summary>The first attribute that is a <typeparamref name="TAttribute"/>, or none.</summary>
    TAttribute? GetAttribute<TAttribute>() where TAttribute : class;

    bool HasAttribute<TAttribute>() where TAttribute : class;
}
