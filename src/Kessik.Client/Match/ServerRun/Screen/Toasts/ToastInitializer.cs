using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Match.ServerRun.Screen.Toasts;

/// <summary>
/// Builds a stack of toasts for the features that tell the player something in passing, such as the auction of the last
/// speech. No message of the game server reaches it: the features call it.
/// </summary>
public sealed class ToastInitializer : FeatureInitializer
{
    private ToastViewManager? viewManager;

    public ToastSceneViewFactory? toastViewFactory { get; set; }

    public EngineViewConfigProvider? configProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            viewManager = new ToastViewManager(toastViewFactory!, configProvider!);
            PresenterRegistry.Register(viewManager);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public ToastViewManager? GetView() => viewManager;
}
