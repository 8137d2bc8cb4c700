using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Match.ServerRun.Screen.Toasts;

/// <summary>
/// Builds a stack of toasts for the features that tell the player something in passing, such as the auction of the last
/// speech. No message of the game server reaches it: the features call it.
/// </summary>
public sealed class ToastInitializer : FeatureInitializer
{
    private ToastViewManager? viewManager;

    public override Task Initialize() => FeatureTask.Of(() => viewManager = Register(new ToastViewManager(
        Kit.Part<ToastSceneViewFactory>(), Kit.ViewConfigs)));

    public ToastViewManager? GetView() => viewManager;
}
