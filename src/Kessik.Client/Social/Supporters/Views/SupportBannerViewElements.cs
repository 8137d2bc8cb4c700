using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The look-ups of a card's elements that must find.</summary>
public static class SupportBannerViewElements
{
    /// <summary>The card's element of that kind, which its style always lays out; a card without it fails at once, naming it.</summary>
    /// <exception cref="MissingLookupException">The card lists no element of that kind.</exception>
    public static TAttributeView RequireAttributeView<TAttributeView>(this SupportBannerView view) where TAttributeView : class =>
        view.RetrieveAttributeView<TAttributeView>()
        ?? throw new MissingLookupException($"The banner card has no {typeof(TAttributeView).Name}.");
}
