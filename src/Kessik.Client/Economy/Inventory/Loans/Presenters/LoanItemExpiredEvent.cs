using Core.EventPropagators;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>
/// A loan of <typeparamref name="T"/> has ended: an inventory item kind, or <c>LoanAvatarInventory</c>. Listeners tell these
/// apart by their exact type.
/// </summary>
public sealed class LoanItemExpiredEvent<T>(T item) : Event<T>
{
    private readonly T item = item;

    public T GetData() => item;
}
