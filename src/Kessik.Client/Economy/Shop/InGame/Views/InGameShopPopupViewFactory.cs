using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.InGame;

public interface InGameShopPopupViewFactory
{
    InGameShopPopupView CreatePopupView(ViewConfig config);

    /// <summary>Whether the view is still there to be shown again.</summary>
    bool IsValidView([NotNullWhen(true)] InGameShopPopupView? view);
}
