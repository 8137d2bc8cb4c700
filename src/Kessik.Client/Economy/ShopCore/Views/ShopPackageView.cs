using Kessik.Client.Ui.Views;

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
}

/// <summary>One part of a package's card: its price, badge, timer, name and the like.</summary>
public interface ShopPackageAttributeView
{
    void SetActivationState(bool isActive);

    void StopAllAnimations();
}

/// <summary>Hands out a card for a package class, from that class's own template and pool.</summary>
public interface ShopPackageViewFactory
{
    ShopPackageView CreateView(ViewPlacement viewPlacement, Type shopPackageModel);
}
