using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Overlay;

/// <summary>
/// The overlay that covers the table from the moment the scene opens until the start of the match has seated everyone.
/// </summary>
public sealed class LoadingOverlayViewManager(LoadingOverlayViewFactory loadingOverlayViewFactory, ViewConfigProvider viewConfigProvider)
{
    private LoadingOverlayViewConfig? loadingOverlayViewConfig;

    public void ShowLoading() => View().ShowLoading();

    public void HideLoading() => View().HideLoading();

    public void SetMessage(string message) => View().SetMessage(message);

    public void SetTimerMessage(string message, float duration) => View().SetTimerMessage(message, duration);

    private LoadingOverlayView View() => loadingOverlayViewFactory.GetOrCreateView(
        loadingOverlayViewConfig ??= viewConfigProvider.RequireConfig<LoadingOverlayViewConfig>());
}
