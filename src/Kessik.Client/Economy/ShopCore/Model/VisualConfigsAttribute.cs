using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>The nested bag of how a package looks: pictures, colours and captions, looked up by class.</summary>
public sealed class VisualConfigsAttribute(List<VisualConfigAttribute> attributes) : ShopPackageAttribute
{
    /// <summary>Held as given, not copied.</summary>
    public readonly List<VisualConfigAttribute> attributes = attributes;

    /// <summary>The first entry that is a <typeparamref name="TAttribute"/>, or none; later entries of one class never count.</summary>
    public TAttribute? GetAttribute<TAttribute>() where TAttribute : class =>
        AttributeBag.Find<TAttribute, VisualConfigAttribute>(attributes);

    public bool HasAttribute<TAttribute>() where TAttribute : class => GetAttribute<TAttribute>() is not null;
}
