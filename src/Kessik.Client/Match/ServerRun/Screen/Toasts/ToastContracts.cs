using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Toasts;

public interface ToastViewConfig : ViewConfig;

/// <summary>A short notice: it fades in, stays, fades out, says that it has closed and takes itself away.</summary>
public interface ToastView : View
{
    void Show(string message, float duration);

    /// <summary>Raised once, when the toast has left the screen, whether it faded out or was reset.</summary>
    event Action Closed;
}

/// <summary>A toast that takes its place in the stack of those on screen.</summary>
public interface ToastStackable
{
    void SetStackIndex(int index, float spacing);
}

public interface ToastViewFactory
{
    /// <summary>A new toast at every call.</summary>
    ToastView CreateToastView(ViewConfig config);
}

public sealed record ToastRequestModel(string content, float duration);
