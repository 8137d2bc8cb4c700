using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>
/// The bag behind every package. The concrete class is the package's kind: it chooses the presenters and the view that show
/// the package, by exact class.
/// </summary>
public abstract class BaseShopPackageModel(List<ShopPackageAttribute> attributes) : ShopPackageModel
{
    /// <summary>Held as given, not copied: a change to the list changes what the package answers.</summary>
    public readonly List<ShopPackageAttribute> attributes = attributes;

    public TAttribute? GetAttribute<TAttribute>() where TAttribute : class =>
        AttributeBag.Find<TAttribute, ShopPackageAttribute>(attributes);

    public bool HasAttribute<TAttribute>() where TAttribute : class => GetAttribute<TAttribute>() is not null;
}
