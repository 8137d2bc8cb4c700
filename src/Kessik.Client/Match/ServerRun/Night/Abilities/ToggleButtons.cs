using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Themes;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>
/// One choice of a dialog's row of toggles: a label on a face that the dialog paints lit while the choice is selected.
/// Greyed out it cannot be pressed.
/// </summary>
public class ToggleButtonSceneView : NewGameplay.BaseAbstractions.Unity.UnityView, GameplayPopupButtonView
{
    // Four side by side fit a gameplay dialog, which stands between the table's side seats.
    private const float Side = 96;

    private Action? clicked;

    public KitButton button { get; } = new();

    public Image backgroundImage { get; } = new Image { Slices = 40 }.Fill();

    public Label text { get; } = new()
    {
        FontSize = 64,
        FontWeight = FontWeight.ExtraBold,
        MaxLines = 1,
        MinFontSize = TypeScale.Least,
        Color = Color.White,
    };

    public string Text => text.Text;

    public Sprite? Background => backgroundImage.Sprite;

    public bool IsInteractable => button.Interactable;

    /// <summary>Replaces what a press does.</summary>
    public void SetButtonAction(Action action) => clicked = action;

    public void SetIntractableState(bool isIntractable)
    {
        button.Interactable = isIntractable;
    }

    public void SetText(string label) => text.Text = label;

    public void SetBackground(Sprite? sprite) => backgroundImage.Sprite = sprite;

    /// <summary>A press, as the player's finger would make it.</summary>
    public void Press()
    {
        if (button.Interactable)
            clicked?.Invoke();
    }

    protected override Node Layout()
    {
        button.Clicked += Press;
        button.Add(backgroundImage);
        button.Add(Content());
        return button.Sized(Width, Height);
    }

    protected virtual float Width => Side;

    protected virtual float Height => Side;

    protected virtual Node Content() => text.Fill();
}

/// <summary>The faces of a dialog's toggles, in the game's colours: turquoise and gold when lit, ink when not.</summary>
public static class ToggleArt
{
    public static Sprite Face(bool active, GamePlayTheme theme) => Sprite.FromSvg(theme == GamePlayTheme.New
        ? $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 160">
            <rect x="6" y="14" width="148" height="140" rx="34" fill="{Assets.MatchArt.Ink}" fill-opacity=".55"/>
            <rect x="6" y="6" width="148" height="140" rx="34" fill="{(active ? Assets.MatchArt.Turquoise : Assets.MatchArt.Night)}"/>
            <rect x="18" y="14" width="124" height="44" rx="22" fill="{Assets.MatchArt.Ivory}" fill-opacity="{(active ? ".3" : ".08")}"/>
            <rect x="6" y="6" width="148" height="140" rx="34" fill="none" stroke="{Assets.MatchArt.Gold}" stroke-opacity="{(active ? "1" : ".45")}" stroke-width="{(active ? 6 : 3)}"/>
          </svg>
          """
        : $"""
          <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 160">
            <rect x="6" y="6" width="148" height="148" rx="28" fill="{(active ? Assets.MatchArt.Gold : Assets.MatchArt.Night)}" stroke="{Assets.MatchArt.Ivory}" stroke-opacity="{(active ? ".9" : ".35")}" stroke-width="4"/>
          </svg>
          """);
}
