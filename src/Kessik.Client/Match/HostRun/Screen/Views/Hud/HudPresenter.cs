namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>The strip at the top: the day counter, the moderator's line, and the tip of an inquiry.</summary>
public sealed class HudPresenter : BasePresenter
{
    /// <summary>The moderator's line, in two lines at most: a long one shrinks rather than take a third or be cut.</summary>
    public readonly Subheading gameStateText = new Subheading().Lines(2);
    /// <summary>Points at the inquiry button; it goes once an inquiry is opened.</summary>
    public readonly Caption inquiryTip = new Caption("استعلام‌ها رو با چشم ببین.", Tone.Secondary).Hidden();
    public readonly DayCounterPresenter dayCounterPresenter = new();
    /// <summary>Holds the turn's countdown; it takes room only while one shows, so that the line has the whole strip otherwise.</summary>
    public readonly Stack timerSlot = new Stack { Name = "timer" };
    public readonly Node leadingSlot = new Node("leading").Sized(Extent.Touch);

    /// <summary>Opens the last inquiry of the match, or says that there has been none yet.</summary>
    public readonly IconButton inquiryButton = new(Glyph.Eye, tone: Tone.Secondary);
    private readonly TextAnimateWriter textAnimate = new();
    private readonly Banner image = new();
    // The bar's background given at the set-up, kept with the presenter.
    private string hud = "";

    /// <summary>The line shown now.</summary>
    public string PrevMessage { get; private set; } = "";

    /// <summary>
    /// A new line shows whole at once in place of the old, so that no part of a step that is over, nor half of the next, is
    /// ever read at the top. The step still gives it the letters' time that typing it over the old line would have taken,
    /// which is what the bots and a host without a screen wait: a table whose host hurried on would start a bot's turn, and
    /// its voice, seconds after its seat lit up.
    /// </summary>
    /// <param name="messageChangeLength">The letters to read: those of the new line beyond what it shares with the old, and
    /// a quarter of the old one's that go; the whole of the new line after an empty one.</param>
    public void UpdateModerator(string message, float writeSpeed, out int messageChangeLength)
    {
        messageChangeLength = LettersToRead(PrevMessage, message);
        textAnimate.Show(gameStateText, message);
        PrevMessage = message;
    }

    private static int LettersToRead(string old, string line)
    {
        if (old.Length == 0)
            return line.Length;
        var shared = 0;
        while (shared < old.Length && shared < line.Length && old[shared] == line[shared])
            shared++;
        return line.Length - shared + (old.Length - shared) / 4;
    }

    public void Setup(string hud, string dayHud, string nightHud)
    {
        this.hud = hud;
        dayCounterPresenter.Setup(dayHud, nightHud);
    }

    public void SetWidth(float width) => image.Width = width;

    protected override Node Layout() => image.Holding(
        dayCounterPresenter,
        new Column(Gap.Tiny) { gameStateText.AtStart(), inquiryTip.AtStart() }.Grow(),
        timerSlot,
        new Row(Gap.Tiny) { inquiryButton, leadingSlot }).With(textAnimate);
}
