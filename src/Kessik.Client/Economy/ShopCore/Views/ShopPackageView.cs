namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A package's card, made of attribute views that its presenters fill.</summary>
public interface ShopPackageView
{
    /// <summary>The first of its attribute views that is a <typeparamref name="TAttributeView"/>, or none.</summary>
    TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class;

    /// <summary>Hides every attribute view and stops what it plays, ready to show another package.</summary>
    void ResetAttributeView();

    void RebuildLayout();

    /// <summary>The card's entrance; it completes when the card and its parts have appeared.</summary>
    Task PlayShowingAnimation();

    /// <summary>
    /// Cancelled when the package shown ends: at the card's next reset (as it goes back to its pool, or is taken for another
    /// package) or when it is destroyed. What a presenter leaves running (a listener, a countdown, a wait for a picture) ends
    /// with it, and an answer that arrives later is dropped.
    /// </summary>
    CancellationToken PresentationLifetime => CancellationToken.None;
}
