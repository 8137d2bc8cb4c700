using System.Globalization;
using Features.Global;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>Where a turn's countdown shows.</summary>
public enum TimerType
{
    Default = 0,
    HUD = 1,
    OnPlayer = 2,
    Both = 3,
}

/// <summary>Whether one turn's countdown shows in the HUD, on the seat, or on both.</summary>
public sealed class TimerTypePresenter
{
    public TimerTypePresenter(TimerType timerType, bool isMyTimer) => (showInHud, showOnPlayer) = timerType switch
    {
        TimerType.OnPlayer => (false, true),
        TimerType.Both => (isMyTimer, true),
        _ => (true, false),
    };

    public bool showInHud { get; }

    public bool showOnPlayer { get; }
}

/// <summary>
/// The match screen's one timer. The turn's countdown is measured against a finish time on the UTC clock, so that a slow
/// frame does not drift it; beside it run the host's safety net and two plain waits for the ports.
/// </summary>
public sealed class Timer : BasePresenter
{
    private const float RingSide = 104;

    /// <summary>The HUD's ring; it empties as the turn runs out.</summary>
    public readonly ProgressRing timePresenter = new(RingSide, tone: Tone.Secondary) { Thickness = 12 };

    /// <summary>The seconds left, under the ring.</summary>
    public readonly Subheading text = new();

    private readonly Node hud;
    // The handles of the running waits; the fixed wait runs to its end.
    private Routine? timerRoutine, hostTimerRoutine, retryTimer, fixedTimer;
    private Action<bool>? generalTimerFinished;
    private DateTime finishTime;
    private Tween? tween;
    private float allTime;
    private bool showInHud;
    // The whole seconds that the text shows, so that a frame within the same second builds no new text.
    private int shownSeconds = -1;

    public Timer() => hud = new Row(Gap.Small) { text, new Stack { timePresenter, new Icon(Glyph.Hourglass, Extent.Small) } }.Hidden();

    /// <summary>A turn's countdown is running.</summary>
    public bool isTimerActive { get; private set; }

    /// <summary>Seconds left of the turn; negative once past, until the next redraw.</summary>
    public float remainTime { get; private set; }

    public void StartGeneralTimer(float time, float spentTime, bool showInHud, Action<bool> doneAction)
    {
        (timePresenter.Value, text.Active, text.MinSize, shownSeconds) = (0, false, default, -1);
        remainTime = time - spentTime;
        HoldWidestSeconds((int)Math.Ceiling(Math.Max(0, remainTime)));
        finishTime = Clock.UtcNow.AddSeconds(remainTime);
        (generalTimerFinished, this.showInHud, isTimerActive, allTime) = (doneAction, showInHud, true, time);
        // Every turn shows its time in the HUD; one that is not this turn's to show there counts down in a quiet turquoise.
        hud.Active = true;
        SetTimerColor(time, remainTime);
        // The widest count was written only to be measured: the first frame shows the turn's own seconds.
        UpdateTimerPresenter();
        timerRoutine = After(Yield.RealSeconds(Math.Max(0, remainTime)), () =>
        {
            text.Active = false;
            StopHUDTimerPresenter();
            doneAction(false);
        });
    }

    /// <summary>Ends the countdown; with <paramref name="invokeDoneAction"/> the turn is told it was cut short.</summary>
    public void StopGeneralTimer(bool invokeDoneAction)
    {
        StopHUDTimerPresenter();
        if (timerRoutine is null)
            return;
        timerRoutine.Stop();
        if (invokeDoneAction)
            generalTimerFinished?.Invoke(true);
    }

    public void StopHUDTimerPresenter()
    {
        remainTime = 0;
        tween?.Kill();
        isTimerActive = false;
        UpdateTimerPresenter();
        timePresenter.Value = 0;
        hud.Active = false;
    }

    public void UpdateTimerPresenter()
    {
        var seconds = (int)Math.Ceiling(remainTime);
        if (seconds != shownSeconds)
            ShowSeconds(seconds);
        timePresenter.Value = allTime > 0 ? remainTime / allTime : 0;
    }

    // The text keeps the widest it has been in this turn, so that a narrower second does not lay the HUD out anew and move
    // (and shape again) what stands beside it.
    private void ShowSeconds(int seconds)
    {
        (text.Text, shownSeconds) = (Persian.Digits(seconds) + " " + GeneralStaticTexts.Second, seconds);
        var width = text.TextSize().X;
        if (width > text.MinSize.X)
            text.MinSize = new(width, 0);
    }

    // As wide as the turn's longest count can be in any digits, so that the HUD keeps one width from its first second on.
    private void HoldWidestSeconds(int seconds)
    {
        var places = seconds.ToString(CultureInfo.InvariantCulture).Length;
        for (var digit = 0; digit <= 9; digit++)
            ShowSeconds(int.Parse(new string((char)('0' + digit), places), CultureInfo.InvariantCulture));
        shownSeconds = -1;
    }

    public void UpdateRemainTime() => remainTime = (float)(finishTime - Clock.UtcNow).TotalSeconds;

    /// <summary>
    /// The whole seconds left, as the night dialogues show them: read off the clock while the countdown runs, so that a
    /// dialogue that reads it before this frame's redraw of the HUD reads the same second.
    /// </summary>
    public long GetRemainTime() => isTimerActive ? (long)Math.Max(0, (finishTime - Clock.UtcNow).TotalSeconds) : (long)remainTime;

    public void StartHostTimer(float time, Action doneActions)
    {
        StopHostTimer();
        Log.Info("starting host timer");
        hostTimerRoutine = After(Yield.RealSeconds(time), () =>
        {
            Log.Warning("HOST TIMER FINISHED");
            doneActions();
        });
    }

    public void StopHostTimer()
    {
        hostTimerRoutine?.Stop();
        hostTimerRoutine = null;
    }

    /// <summary>True from the host timer's start until it is stopped or started again, even once it has run out.</summary>
    public bool IsHostTimerActive() => hostTimerRoutine is not null;

    public void StartFixedTimer(float time, Action doneAction) => fixedTimer = After(time, doneAction);

    public void StartRetryTimer(float time, Action doneAction) => retryTimer = After(time, doneAction);

    public void StopRetryTimer() => retryTimer?.Stop();

    // The ring hides, never the timer itself: a hidden component's waits would end with it. Hidden, it takes no room.
    protected override Node Layout() => new Stack { hud };

    protected override void LateUpdate()
    {
        if (!isTimerActive)
            return;
        UpdateRemainTime();
        remainTime = Math.Max(0, remainTime);
        UpdateTimerPresenter();
    }

    private void SetTimerColor(float time, float remain)
    {
        tween?.Kill();
        text.Active = true;
        if (!showInHud)
        {
            timePresenter.Tint = null;
            return;
        }
        var band = PresenterUtility.GetColor(time > 0 ? remain / time : 0);
        timePresenter.Tint = PresenterUtility.colorSequence[band];
        WaitFrame(() => StartTimerTween(band + 1), 3);
    }

    private void StartTimerTween(int next)
    {
        if (remainTime < 1 || !isTimerActive)
            return;
        next = Math.Min(next, PresenterUtility.colorSequence.Count - 1);
        tween = Tween.To(() => timePresenter.Tint ?? PresenterUtility.green, value => timePresenter.Tint = value,
                PresenterUtility.colorSequence[next], remainTime * 0.3f, timePresenter)
            .OnComplete(() => StartTimerTween(next + 1));
    }
}
