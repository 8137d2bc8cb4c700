using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

public static class ShopPackageViewLookup
{
    /// <summary>The card's part of that kind, for a presenter that cannot show its package without it: its absence fails here, named.</summary>
    /// <exception cref="MissingLookupException">The card lists no such part.</exception>
    public static TAttributeView RequireAttributeView<TAttributeView>(this ShopPackageView view) where TAttributeView : class =>
        view.RetrieveAttributeView<TAttributeView>()
        ?? throw new MissingLookupException($"The package's card has no {typeof(TAttributeView).Name}.");
}
