using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>A game master's question or notice. Its buttons wait, so that it is not tapped away unread.</summary>
public abstract class GameMasterPopup(ClosedBy closedBy) : BasePopup(closedBy)
{
    public int secondsToWait { get; set; }

    /// <summary>The title.</summary>
    public string menuText { get; protected init; } = PopupTexts.WarningTitle;

    /// <summary>The picture above the text.</summary>
    protected Node warnPresenter { get; init; } = new Token(Glyph.Warning, Tone.Primary, Extent.Huge);

    protected Paragraph text { get; } = new();

    public abstract void SetText();

    protected DialogFrame Frame(Node buttons) => new(menuText, Tone.Danger) { warnPresenter, text, buttons };

    /// <summary>Shows the text and locks the buttons; the first of them counts the wait down.</summary>
    protected void Present(params GameButton[] buttons)
    {
        Visible = true;
        SetText();
        DisableBackButton();
        StartRoutine(Lock(buttons));
    }

    private IEnumerable<Yield> Lock(GameButton[] buttons)
    {
        var label = buttons[0].Text;
        Array.ForEach(buttons, static button => button.Interactable = false);
        if (secondsToWait < 1)
            yield return Yield.Frame;
        for (var left = secondsToWait; left > 0; left--)
        {
            buttons[0].Text = $"{label} ({Persian.Digits(left)})";
            yield return Yield.Seconds(1);
        }

        buttons[0].Text = label;
        Array.ForEach(buttons, static button => button.Interactable = true);
    }
}
