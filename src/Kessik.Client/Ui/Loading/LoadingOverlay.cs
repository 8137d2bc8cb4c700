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
