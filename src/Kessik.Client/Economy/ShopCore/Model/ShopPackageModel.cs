using Kessik.Client.Content.ShopItems.Model;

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

/// <summary>Marks an attribute of a package.</summary>
public interface ShopPackageAttribute;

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

/// <summary>A coin or gem package of the currency section, the advert-paid one among them.</summary>
public class CurrencyShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);

/// <summary>A package of the daily rotation.</summary>
public class DailyShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);

/// <summary>A limited offer.</summary>
public class LimitedShopPackageModel(List<ShopPackageAttribute> attributes) : BaseShopPackageModel(attributes);
