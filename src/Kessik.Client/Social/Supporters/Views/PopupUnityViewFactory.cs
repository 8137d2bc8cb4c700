/*
 * Opens and closes popups by their view interface, which PopupViewRegistry turns into a page
 * class.
 */
namespace Kessik.Client.Social.Supporters.Views;

public sealed class PopupUnityViewFactory : PopupViewFactory
{
    /// <exception cref="InvalidOperationException">No popup implements that interface.</exception>
    public TPopup OpenPopup<TPopup>() where TPopup : class
    {
        var type = PopupViewRegistry.Resolve(typeof(TPopup));
        var page = GeneralPurposePopupAndStateManager.Instance.OpenPopupUntyped(type);
        // The manager may give no page; null then comes back despite the return type, so callers
        // must check.
        return page is null ? null! : (TPopup)(object)page;
    }

    public TPopup? ClosePopup<TPopup>() where TPopup : class
    {
        var type = PopupViewRegistry.Resolve(typeof(TPopup));
        // Matches the exact class, inactive pages included; null means none was there to close.
        if (Stage.FindAll<Page>(includeInactive: true).FirstOrDefault(page => page.GetType() == type && page.IsAlive()) is not { } open)
            return null;
        GeneralPurposePopupAndStateManager.Instance.ClosePopup(open, -1);
        return (TPopup)(object)open;
    }
}
