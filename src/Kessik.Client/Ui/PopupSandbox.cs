using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;

namespace Kessik.Client.Ui;

/// <summary>
/// Popups, toasts and the loading overlay over a bare wall, without the game's start-up. The screen catalogue and tests use it.
/// </summary>
public sealed class PopupSandbox : AbstractGameSpecificPopupAndStateManager
{
    /// <summary>Like the boot object it outlives scenes, while its wall and its popups belong to the active one.</summary>
    public static PopupSandbox Install(Mood mood = Mood.Wall)
    {
        SceneDirector.Active.Root.Add(new Backdrop(mood).With(static wall => wall.DrawOrder = SortingLayer.Default.At(-1)));
        var manager = Instantiate<PopupSandbox>(Stage.Persistent);
        manager.canvas = Instantiate<PopupsCanvasHolderObject>().Node;
        new ToastController_ServiceInstaller().Install();
        new LoadingOverlay_ServiceInstaller().Install();
        return manager;
    }

    protected override Node Layout() => new Node { new ToastsParent() }.Fill();
}
