using Kessik.Core.Services;

namespace Kessik.Client.Ui.Loading;

/// <summary>Holds the one loading popup that covers the screen while the player has to wait.</summary>
public sealed class LoadingOverlay : Service
{
    private Popup_Loading? loadingPopupObject;

    /// <summary>The short way to <see cref="StartShowingLoadingOverlay"/>.</summary>
    public static void Show(string message = "") => ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(message);

    /// <summary>The short way to <see cref="StopShowingLoadingOverlay"/>.</summary>
    public static void Hide() => ServiceLocator.Find<LoadingOverlay>().StopShowingLoadingOverlay();

    /// <summary>
    /// Shows the overlay for work in the background, unless one is up already: that one stays its opener's, a rejoin's
    /// countdown say, which must run to its end.
    /// </summary>
    /// <returns>The overlay opened, for <see cref="HideOwn"/>; none when one was up already.</returns>
    public static object? ShowOwn(string message = "")
    {
        var overlay = ServiceLocator.Find<LoadingOverlay>();
        if (overlay.IsLoadingOverlayBeingShown())
            return null;
        overlay.StartShowingLoadingOverlay(message);
        return overlay.loadingPopupObject;
    }

    /// <summary>Takes down the overlay that <see cref="ShowOwn"/> opened, if it is still the one up.</summary>
    public static void HideOwn(object? opened)
    {
        if (opened is not null && ServiceLocator.Find<LoadingOverlay>() is var overlay
            && ReferenceEquals(opened, overlay.loadingPopupObject))
            overlay.StopShowingLoadingOverlay();
    }

    /// <summary>While the overlay is shown, the message and the countdown of the first start stay.</summary>
    public void StartShowingLoadingOverlay(
        string message = "", int targetDurationTimespan = 0, Action? targetActionAfterTimerFinish = null)
    {
        Log.Info("[ StartShowingLoadingOverlay ] : ");
        if (IsLoadingOverlayBeingShown())
            return;
        loadingPopupObject = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Loading>()
            .Setup(message, targetDurationTimespan, targetActionAfterTimerFinish);
    }

    public void StopShowingLoadingOverlay()
    {
        Log.Info("[ StopShowingLoadingOverlay ]");
        if (IsLoadingOverlayBeingShown())
            loadingPopupObject?.StopLoading();
    }

    /// <summary>Asked of the popup itself, which a scene change or a closing of all popups may have taken away.</summary>
    public bool IsLoadingOverlayBeingShown() =>
        loadingPopupObject is { IsClosing: false, IsDestroyed: false }
        && PrimitiveGameManager.PopupAndStateManagerInstance.IsOpen(loadingPopupObject);
}

public sealed class LoadingOverlay_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new LoadingOverlay());
        LogInstalled(nameof(LoadingOverlay));
    }
}
