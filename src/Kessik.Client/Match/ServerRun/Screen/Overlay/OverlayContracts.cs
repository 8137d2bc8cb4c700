using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Overlay;

public interface LoadingOverlayViewConfig : ViewConfig;

/// <summary>What covers the table while the player waits: a message, and perhaps the seconds left.</summary>
public interface LoadingOverlayView : View
{
    void SetMessage(string message);

    /// <summary>The message, and under it the whole seconds left, counting down once a second to none.</summary>
    void SetTimerMessage(string message, float duration);

    void ShowLoading();

    void HideLoading();
}

public interface LoadingOverlayViewFactory
{
    LoadingOverlayView GetOrCreateView(ViewConfig viewConfig);
}

public interface SkipTurnViewConfig : ViewConfig;

/// <summary>What a tap on the skip button does.</summary>
public sealed class SkipTurnViewModel
{
    public Action? OnInputAction { get; set; }
}

/// <summary>The button with which a speaking player ends the turn early.</summary>
public interface SkipTurnView : View
{
    /// <summary>Each set-up adds its action to those a tap runs.</summary>
    void Setup(SkipTurnViewModel skipTurnViewModel);

    void ActivateView();

    void DeactivateView();
}

public interface SkipTurnViewFactory
{
    SkipTurnView CreateView(SkipTurnViewConfig skipTurnViewConfig);
}

public interface ChaosHandshakingResultViewConfig : ViewConfig;

/// <summary>On a seat in the handshake: after a short animation, the number of the player that seat chose.</summary>
public interface ChaosHandshakingResultView : View
{
    void Show();

    void SetNumber(int candidateId);
}
