namespace Kessik.Client.Economy.Payments;

/// <summary>
/// A package as the payment layer buys it: an ordered list of attributes, at most one of each kind.
/// </summary>
public sealed class ShopPackageModel
{
    private readonly PaymentAttribute[] attributes;

    public ShopPackageModel(IEnumerable<PaymentAttribute> attributes)
    {
        this.attributes = [.. attributes];
        if (Array.Exists(this.attributes, attribute => attribute is null))
            throw new ArgumentException("A payment package must not hold a null attribute.", nameof(attributes));
    }

    public IReadOnlyList<PaymentAttribute> Attributes => attributes;

    /// <summary>The package's id, or -1 when it has none.</summary>
    public int Id => TryGetAttribute(out ShopPackageIdAttribute? id) ? id.Id : -1;

    public bool TryGetAttribute<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? attribute) where T : class, PaymentAttribute
    {
        attribute = attributes.OfType<T>().FirstOrDefault();
        return attribute is not null;
    }

    public T? GetAttribute<T>() where T : class, PaymentAttribute => attributes.OfType<T>().FirstOrDefault();

    public bool HasAttribute<T>() where T : class, PaymentAttribute => attributes.OfType<T>().Any();

    public override string ToString() => $"ShopPackageModel[{string.Join(", ", attributes.Select(attribute => attribute.ToString()))}]";
}
