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

public interface PlayerExitButtonViewConfig : ViewConfig;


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
    /// <summary>Where the button goes; the header when none is set.</summary>
    public Node? buttonSection { get; set; }

    public PlayerExitButtonView Create(ViewConfig config) => ViewTemplates.Make<PlayerExitButtonView>(config, buttonSection ?? Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class PlayerExitButtonSceneViewConfig : UnityViewConfig, PlayerExitButtonViewConfig, EngineViewConfig;

