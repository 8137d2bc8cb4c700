using Core.EventPropagators;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The popup of the match's shop: a title, a line of description and the packages, in a scrolling list.</summary>
public interface InGameShopPopupView
{
    void Setup(EventPropagator eventPropagator);

    void SetHeaderTitleText(string text);

    void SetDescriptionText(string text);

    ViewPlacement GetShopPackagesViewPlacement();

    void UpdateLayouts();

    void Show();

    void Hide();
}
