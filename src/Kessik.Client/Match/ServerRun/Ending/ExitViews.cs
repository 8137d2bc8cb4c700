using Kessik.Client.Ui.ViewPorts;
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


/// <summary>
/// The leave button, at the header's leading corner, where an eliminated player looks for the way out: a red disc with its word
/// under it, in the room that the header's strip keeps for it, over the strip.
/// </summary>
public sealed class PlayerExitButtonSceneView : UnityView, PlayerExitButtonView
{
    public const string Word = "خروج";

    private readonly RoundButton button = new(Glyph.Exit, Tone.Danger, null, Extent.Touch) { Name = "PlayerExitButton" };
    private readonly Node content = new Node().Hidden();
    private Action? clicked;

    public bool IsShown => content.Active;

    public void Show()
    {
        content.Active = true;
        // The strip is laid after the button's factory; the button comes before it again.
        for (var node = Node; node.Parent is { } parent; node = parent)
        {
            if (parent is HeaderLayer)
            {
                node.BringToFront();
                break;
            }
        }
        button.PopIn();
    }

    public void Hide() => content.Active = false;

    public void ResetView() => Hide();

    public void SetOnButtonClickedAction(Action? action) => clicked = action;

    public void Press() => clicked?.Invoke();

    protected override Node Layout()
    {
        button.SetClicked(Press);
        var disc = new Column(Gap.Tiny) { button, new Caption(Word, Tone.Plain) };
        return new Node { content.Holding(disc.At(Anchor.TopLeft, Anchor.TopLeft, Gap.Medium, -(Gap.Large + Gap.Tiny))).Fill() }.Fill();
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

