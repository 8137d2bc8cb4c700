using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>The way out for a player who has been eliminated.</summary>
public interface PlayerExitButtonView : View
{
    void Show();

    void Hide();

    void SetOnButtonClickedAction(Action? action);
}

public interface PlayerExitButtonViewFactory
{
    PlayerExitButtonView Create(ViewConfig config);
}

/// <summary>Asks an eliminated player whether to leave the table for good.</summary>
public interface PlayerExitPopupView : View
{
    void OpenPopup();

    void ClosePopup();

    void SetPopupButtonConfirmActions(Action? onConfirmAction);

    void SetPopupButtonCloseActions(Action? onClose);
}

public interface PlayerExitPopupViewFactory
{
    /// <summary>A new popup at every call.</summary>
    PlayerExitPopupView GetOrCreate(ViewConfig viewConfig);
}

public interface PlayerExitButtonViewConfig : ViewConfig;

public interface PlayerExitPopupViewConfig : ViewConfig;

/// <summary>The leave button, at the header's leading corner, where an eliminated player looks for the way out.</summary>
public sealed class PlayerExitButtonSceneView : UnityView, PlayerExitButtonView
{
    private readonly GameButton button = new(Tone.Danger, "خروج از بازی", null, ButtonSize.Small) { Icon = Glyph.Exit };
    private readonly Node content = new Node().Hidden();
    private Action? clicked;

    public bool IsShown => content.Active;

    public void Show()
    {
        content.Active = true;
        button.PopIn();
    }

    public void Hide() => content.Active = false;

    public void ResetView() => Hide();

    public void SetOnButtonClickedAction(Action? action) => clicked = action;

    public void Press() => clicked?.Invoke();

    protected override Node Layout()
    {
        button.SetClicked(Press);
        return new Node { content.Holding(button.At(Anchor.TopLeft, Anchor.TopLeft, Gap.Medium, -180)).Fill() }.Fill();
    }
}

[OnTableLayer(typeof(HeaderLayer))]
public sealed class PlayerExitButtonSceneViewFactory : Component, PlayerExitButtonViewFactory
{
    public PlayerExitButtonView Create(ViewConfig config) => ViewTemplates.Make<PlayerExitButtonView>(config, Node);

    protected override Node Layout() => new Node().Fill();
}

/// <summary>Leaving is for good: the dialog says so, and puts staying first.</summary>
public sealed class PlayerExitPopupSceneView() : PopupView(Dimmed.Config()), PlayerExitPopupView
{
    private readonly GameButton confirmButton = new(Tone.Danger, "خروج") { Icon = Glyph.Exit };
    private readonly GameButton closeButton = new(Tone.Secondary, "می‌مانم");
    private Action? confirmed, closed;

    public void SetPopupButtonConfirmActions(Action? onConfirmAction) => confirmed = onConfirmAction;

    public void SetPopupButtonCloseActions(Action? onClose) => closed = onClose;

    public void PressConfirm() => confirmed?.Invoke();

    public void PressClose() => closed?.Invoke();

    public void ResetView() => ClosePopup();

    protected override Node Layout()
    {
        confirmButton.SetClicked(PressConfirm);
        closeButton.SetClicked(PressClose);
        return new DialogFrame("خروج از بازی", PressClose, Tone.Danger)
        {
            new Paragraph("اگر بروید، دیگر به این میز برنمی‌گردید. بازی بی شما ادامه پیدا می‌کند.").FillWidth(),
            new Row(Gap.Medium) { closeButton, confirmButton },
        };
    }
}

[OnTableLayer(typeof(TablePopupLayer))]
public sealed class PlayerExitPopupSceneViewFactory : Component, PlayerExitPopupViewFactory
{
    public PlayerExitPopupView GetOrCreate(ViewConfig viewConfig) => ViewTemplates.Make<PlayerExitPopupView>(viewConfig, Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class PlayerExitButtonSceneViewConfig : UnityViewConfig, PlayerExitButtonViewConfig, EngineViewConfig;

public sealed class PlayerExitPopupSceneViewConfig : UnityViewConfig, PlayerExitPopupViewConfig, EngineViewConfig;
