using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

public interface RorivaWriteLetterViewConfig : ViewConfig;

public interface RorivaWrittenLetterViewConfig : ViewConfig;

/// <summary>The Roriva's letter as it is written: the text, send and ignore, and the time left to write it.</summary>
public interface RorivaWriteLetterView : View
{
    void Show();

    void Hide();

    void SetSendAction(Action action);

    void SetIgnoreAction(Action action);

    /// <summary>Told the whole text after every change.</summary>
    void SetInputAction(Action<string> action);

    void SetSendButtonInteractable(bool state);

    void SetEndTimerAction(Action action);

    /// <summary>Counts down to the end of the window, a UTC instant.</summary>
    void StartTimer(DateTime endTime);

    void SetUtility(Utility utility);
}

/// <summary>The Roriva's letter as the town reads it, with a button to report it.</summary>
public interface RorivaWrittenLetterView : View
{
    void Hide();

    void Show();

    void SetMessage(string msg);

    void SetReportAction(Action action);
}

public interface RorivaPopupViewFactory
{
    RorivaWriteLetterView CreateWriteLetterView(ViewConfig config);

    RorivaWrittenLetterView CreateWrittenLetterView(ViewConfig config);
}

/// <summary>What a report of a letter carries: who wrote it, when the table knows, and what it said.</summary>
public sealed class RorivaLetterReportDto
{
    public int rorivaID;
    public string? letterMessage;
}

public interface RorivaLetterReportSubmitRequester
{
    /// <summary>True when the report was taken.</summary>
    Task<bool> SendRequest(RorivaLetterReportDto reportDto, string matchId);
}

/// <summary>
/// Files a report of a letter with the backend's letter-report route. The table does not know who wrote a letter, so a report
/// without a writer names the match, and the backend finds the writer from it.
/// </summary>
public sealed class RorivaLetterReportSubmitRequesterImplementation : RorivaLetterReportSubmitRequester
{
    public Task<bool> SendRequest(RorivaLetterReportDto reportDto, string matchId)
    {
        var answer = new TaskCompletionSource<bool>();
        new ServerRunLetterReportRequest(reportDto.letterMessage ?? "", reportDto.rorivaID, matchId) { handleError = false }
            .SendRequest(_ => answer.TrySetResult(true), _ => answer.TrySetResult(false));
        return answer.Task;
    }
}

/// <summary>A letter's report; a writer of 0 or less is left to the backend to find.</summary>
public sealed class ServerRunLetterReportRequest(string letter, int reported, string matchid) : PlainRequest(
    POST, "/api/report/roriva_letter/",
    reported > 0
        ? new() { ["description"] = letter, ["reported"] = reported, ["match_uuid"] = matchid }
        : new() { ["description"] = letter, ["match_uuid"] = matchid });

/// <summary>
/// The letter being written: a field of a few lines, the time left in minutes and seconds, and send and ignore. The countdown
/// runs on real time and measures what is left afresh at every step, and its last step ends at the end, so the end is never late.
/// </summary>
public sealed class RorivaWriteLetterSceneView(GamePlayTheme theme = GamePlayTheme.New)
    : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), RorivaWriteLetterView
{
    private Action? onTimerCompleteAction, onSend, onIgnore;
    private Utility _utility = new GameplayUtility();

    public GameButton sendBtn { get; } = new(Tone.Confirm, LetterTexts.SendLetter, size: ButtonSize.Medium);

    public GameButton ignoreBtn { get; } = new(Tone.Quiet, LetterTexts.IgnoreLetter, size: ButtonSize.Medium);

    public TextField inputField { get; } = new(LetterTexts.LetterPlaceholder, lines: 4);

    public Subheading timerText { get; } = new("", Tone.Primary);

    public Routine? timerRoutine { get; private set; }

    public bool IsShown => Node.Active && !IsDestroyed;

    /// <summary>Opens with the keyboard in the field, so that the Roriva can start writing at once.</summary>
    public void Show()
    {
        Node.Active = true;
        OpenPopup();
        inputField.Input.Focus();
    }

    public void Hide()
    {
        timerRoutine?.Stop();
        inputField.Input.Blur();
        ClosePopup();
    }

    public void ResetView() => Hide();

    public void SetSendAction(Action action) => onSend = action;

    public void SetIgnoreAction(Action action) => onIgnore = action;

    public void SetInputAction(Action<string> action) => inputField.Changed += action;

    public void SetSendButtonInteractable(bool state) => sendBtn.Interactable = state;

    public void SetEndTimerAction(Action action) => onTimerCompleteAction = action;

    public void StartTimer(DateTime endTime)
    {
        timerRoutine?.Stop();
        timerRoutine = StartRoutine(CountDown(endTime));
    }

    public void SetUtility(Utility utility) => _utility = utility;

    /// <summary>The time left as the field shows it: 95.5 seconds are ۰۱:۳۵.</summary>
    public static string Clock(TimeSpan left) =>
        left <= TimeSpan.Zero ? Persian.Digits("00:00") : Persian.Digits($"{(int)left.TotalMinutes:D2}:{left.Seconds:D2}");

    protected override Node Layout()
    {
        sendBtn.SetClicked(() => onSend?.Invoke());
        ignoreBtn.SetClicked(() => onIgnore?.Invoke());
        return new DialogFrame(LetterTexts.WriteLetterTitle, theme == GamePlayTheme.New ? Tone.Special : Tone.Primary)
        {
            new Paragraph(LetterTexts.WriteLetterMessage).Lines(3),
            inputField.FillWidth(),
            new Row(Gap.Small) { new Icon(Glyph.Hourglass, Extent.Small, Tone.Primary), timerText },
            new Row(Gap.Medium) { sendBtn, ignoreBtn },
        };
    }

    private IEnumerable<Yield> CountDown(DateTime endTime)
    {
        while (true)
        {
            var left = endTime - _utility.GetDateTimeUtc();
            timerText.Text = Clock(left);
            if (left <= TimeSpan.Zero)
            {
                onTimerCompleteAction?.Invoke();
                yield break;
            }
            // A second at a time, but never past the end: the end's action sends what was typed, and must not come late.
            yield return Yield.RealSeconds(Math.Min(1, left.TotalSeconds));
        }
    }
}

/// <summary>
/// The letter as the town reads it: it unfolds, its heading fades in and its text writes itself out, the report button is
/// offered for the reading time, then everything fades and the letter folds away and closes.
/// </summary>
public sealed class RorivaWrittenLetterSceneView(GamePlayTheme theme = GamePlayTheme.New)
    : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), RorivaWrittenLetterView
{
    public const float SecondsPerCharacter = 0.07f, ReadingSeconds = 10, FadeSeconds = 1, FoldSeconds = 0.6f;

    private Action? onReport;
    private Routine? sequence;

    public Paragraph messageText { get; } = new Paragraph().Lines(8);

    public Heading titleText { get; } = new(LetterTexts.LetterTitle, theme == GamePlayTheme.New ? Tone.Special : Tone.Primary);

    public Divider divider { get; } = new();

    /// <summary>The letter's paper, which unfolds as it opens and folds as it closes.</summary>
    public Stack skeletonGraphic { get; } = new();

    public Node reportButtonParent { get; } = new Row(Gap.Small).Hidden();

    public GameButton reportButton { get; } = new(Tone.Danger, LetterTexts.ReportLetter, size: ButtonSize.Small) { Icon = Glyph.Flag };

    public string message { get; private set; } = "";

    public int messageChangeLength { get; private set; }

    public bool IsReportOffered => reportButtonParent.Active && !IsDestroyed;

    public bool IsShown => Node.Active && !IsDestroyed;

    public void SetMessage(string msg) => message = msg;

    public void SetReportAction(Action action) => onReport = action;

    public void Show()
    {
        Node.Active = true;
        OpenPopup();
        (titleText.Opacity, divider.Opacity, messageText.Text) = (0, 0, "");
        skeletonGraphic.Scale = new(1, 0);
        skeletonGraphic.ScaleTo(1, FoldSeconds).Eased(Ease.OutBack).OnComplete(Opened);
    }

    public void Hide()
    {
        sequence?.Stop();
        ClosePopup();
    }

    public void ResetView() => Hide();

    protected override Node Layout()
    {
        reportButton.SetClicked(() => onReport?.Invoke());
        reportButtonParent.Add(reportButton);
        return new Stack
        {
            skeletonGraphic.Holding(new DialogFrame((Heading?)null)
            {
                new Row(Gap.Medium) { new Icon(Emblem.Moon, Extent.Medium), titleText },
                divider,
                messageText.FillWidth(),
                reportButtonParent,
            }),
        };
    }

    private void Opened()
    {
        if (IsDestroyed)
            return;
        titleText.FadeTo(1, FadeSeconds);
        divider.FadeTo(1, FadeSeconds);
        messageText.Text = message;
        messageText.Reveal(1 / SecondsPerCharacter);
        messageChangeLength = message.Length;
        sequence = StartRoutine(CloseSequence());
    }

    // The report button is offered for the whole reading time, from the moment the letter has unfolded: the table's window
    // of a letter is often shorter than that time, and the letter is taken away at its end.
    private IEnumerable<Yield> CloseSequence()
    {
        reportButtonParent.Active = true;
        yield return Yield.Seconds(ReadingSeconds);
        foreach (var part in new Node[] { messageText, titleText, divider })
            part.FadeTo(0, FadeSeconds);
        reportButtonParent.Active = false;
        yield return Yield.Seconds(FadeSeconds);
        skeletonGraphic.ScaleTo(new Vector2(1, 0), FoldSeconds).Eased(Ease.InBack).OnComplete(ClosePopup);
    }
}

public sealed class RorivaWriteLetterSceneViewConfig : UnityViewConfig, RorivaWriteLetterViewConfig, EngineViewConfig;

public sealed class RorivaWrittenLetterSceneViewConfig : UnityViewConfig, RorivaWrittenLetterViewConfig, EngineViewConfig;

/// <summary>Makes the letter's popups over the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class RorivaPopupSceneViewFactory : Component, RorivaPopupViewFactory
{
    public Node? popupCanvasContent { get; set; }

    public RorivaWriteLetterView CreateWriteLetterView(ViewConfig config) => Make<RorivaWriteLetterSceneView>(config);

    public RorivaWrittenLetterView CreateWrittenLetterView(ViewConfig config) => Make<RorivaWrittenLetterSceneView>(config);

    private T Make<T>(ViewConfig config) where T : PopupView
    {
        var made = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(popupCanvasContent ?? TableLookup.LayerOf(this));
        var view = made as T ?? ((Node)made).Require<T>();
        view.Node.Scale = new(1);
        return view;
    }
}

/// <summary>The words of the letter's popups.</summary>
public static class LetterTexts
{
    public const string WriteLetterTitle = "نامهٔ روریوا";
    public const string WriteLetterMessage = "امشب می‌توانید نامه‌ای برای شهر بنویسید. فردا همه آن را می‌خوانند، بی‌آن‌که بدانند نویسنده کیست.";
    public const string LetterPlaceholder = "نامه‌تان را اینجا بنویسید…";
    public const string SendLetter = "بفرست";
    public const string IgnoreLetter = "نمی‌نویسم";
    public const string LetterTitle = "نامهٔ روریوا به شهر";
    public const string ReportLetter = "گزارش نامه";
    public const string ReportSent = "گزارش شما با موفقیت ارسال شد";
    public const string ReportFailed = "گزارش شما با خطا همراه شد";
}
