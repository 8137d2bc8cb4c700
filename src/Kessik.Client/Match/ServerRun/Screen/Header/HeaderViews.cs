using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>
/// The title line. A new title shows whole at once in place of the old, whatever was being typed, so that the header never
/// shows a line of a step that is over, nor half of the next one. A confirmation of the player's own choice is shown whole
/// and stays for two seconds of the game's clock: a title that comes meanwhile waits for them, and then shows whole, the
/// latest of them only.
/// </summary>
public sealed class HeaderTitleUnityView : Component, HeaderTitleView
{
    /// <summary>The pace of a typed line; the title is never typed, so that no half of it is ever read.</summary>
    public const float CHAR_TYPE_DELAY = 0.05f;

    /// <summary>How long a confirmation of the player's own choice stays readable before a later title takes its place.</summary>
    public const float ConfirmationSeconds = 2;

    private Routine? holdCoroutine;
    private string? waiting;

    public Label titleText { get; init; } = new Subheading().Lines(2).AtStart();

    /// <summary>The whole title being shown.</summary>
    public string Title { get; private set; } = "";

    /// <summary>Whether a confirmation is being held, so that a new title waits.</summary>
    public bool IsHolding => holdCoroutine is { IsRunning: true };

    public void SetTitle(string titleText)
    {
        if (IsHolding)
        {
            waiting = titleText;
            return;
        }
        if (titleText == Title)
            return;
        Show(titleText);
    }

    /// <summary>The whole title at once, even when it is the one shown already.</summary>
    public void ShowTitle(string titleText)
    {
        if (IsHolding)
        {
            waiting = titleText;
            return;
        }
        Show(titleText);
    }

    public void Confirm(string titleText)
    {
        holdCoroutine?.Stop();
        waiting = null;
        Show(titleText);
        holdCoroutine = StartRoutine(Hold());
    }

    protected override Node Layout() => new Node { titleText }.Fill();

    private void Show(string titleText)
    {
        Title = titleText;
        this.titleText.Text = titleText;
    }

    private IEnumerable<Yield> Hold()
    {
        yield return Yield.Seconds(ConfirmationSeconds);
        if (waiting is { } next)
        {
            waiting = null;
            Show(next);
        }
    }
}

public class HeaderTitleUnityViewConfig : UnityViewConfig, HeaderTitleVIewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; } = GamePlayTheme.New;
}

/// <summary>The game master's title: in a match with a game master it is the game master's voice that the table follows.</summary>
public sealed class GameMasterHeaderTitleUnityViewConfig
    : UnityViewConfig, GameMasterHeaderTitleVIewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; } = GamePlayTheme.New;
}

[OnTableLayer(typeof(HeaderLayer))]
public sealed class HeaderTitleUnityViewFactory : Component, HeaderTitleViewFactory
{
    private HeaderTitleView? _headerTitleView;

    public HeaderTitleView GetOrCreate(ViewConfig viewConfig) => _headerTitleView ??= (HeaderTitleView)
        ((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(HeaderStrip.In(TableLookup.LayerOf(this), ArtTheme.Of(viewConfig)).TitleSlot);
}

/// <summary>
/// The countdown of the current step: a bar that runs empty, turning from the full colour to the empty one, and under it the
/// whole seconds left. It runs on real time, so that nothing that slows the game slows it.
/// </summary>
public sealed class HeaderTimerUnityView : GamePlay.UnityView, HeaderTimerView
{
    private Tween<float>? _fillTween;
    private int lastShown = -1;

    public Node content { get; } = new Node("content").Fill().Hidden();

    public TimerBar timerBg { get; } = new();

    public Label timerText { get; } = new Caption("", Tone.Plain) { FontWeight = FontWeight.Bold };

    /// <summary>The seconds left, as a text.</summary>
    public Func<int, string> localizedStringSecondText { get; init; } = SecondsText;

    public bool IsRunning => _fillTween is { IsAlive: true };

    public static string SecondsText(int seconds) => $"{Persian.Digits(seconds)} ثانیه";

    public void PlayTimer(float remainingSeconds, float totalSeconds, HeaderTimerViewConfig config, Action? onComplete)
    {
        if (remainingSeconds <= 0)
        {
            StopTimer();
            timerText.Text = localizedStringSecondText(0);
            return;
        }
        SetVisibility(true);
        var colours = (HeaderTimerUnityViewConfig)config;
        var ratio = totalSeconds <= 0 ? 0 : Math.Clamp(remainingSeconds / totalSeconds, 0, 1);
        timerBg.FillAmount = ratio;
        timerBg.Color = Color.Lerp(colours.emptyColor, colours.fullColor, ratio);
        // The seconds are the new step's from the first frame, never the last step's zero beside a full bar.
        timerText.Text = localizedStringSecondText(lastShown = (int)MathF.Ceiling(remainingSeconds));
        _fillTween?.Kill();
        _fillTween = Tween.Run(timerBg.FillAmount, 0, remainingSeconds, fill =>
            {
                timerBg.FillAmount = fill;
                var shown = Math.Clamp(fill, 0, 1);
                timerBg.Color = Color.Lerp(colours.emptyColor, colours.fullColor, shown);
                var whole = (int)MathF.Ceiling(fill * totalSeconds);
                if (whole != lastShown)
                    timerText.Text = localizedStringSecondText(lastShown = whole);
            }, target: timerBg)
            .Eased(Ease.Linear)
            .InRealTime()
            .OnComplete(() =>
            {
                StopTimer();
                timerText.Text = localizedStringSecondText(0);
                onComplete?.Invoke();
            });
    }

    public void StopTimer()
    {
        _fillTween?.Kill();
        _fillTween = null;
        SetVisibility(false);
    }

    public void SetVisibility(bool state) => content.Active = state;

    protected override Node Layout() => new Node
    {
        content.Holding(new Row(Gap.Small) { timerBg.Grow(), timerText.Wide(150) }.Fill()),
    }.Fill();
}

/// <summary>The countdown's bar: a pill that empties towards the left, in one colour.</summary>
public sealed class TimerBar : Graphic
{
    public TimerBar() => Height = 24;

    public float FillAmount { get; set => SetAndRepaint(ref field, value); } = 1;

    public new Color Color { get; set => SetAndRepaint(ref field, value); } = Color.White;

    protected override void Draw(Painter painter)
    {
        var area = painter.Area;
        var radius = area.Height / 2;
        painter.Canvas.DrawRoundRect(area, radius, radius, painter.Paint(Color.Black.WithAlpha(0.35f)));
        var share = Math.Clamp(FillAmount, 0, 1);
        if (share <= 0)
            return;
        var filled = area;
        filled.Left = filled.Right - float.Lerp(area.Height, area.Width, share);
        painter.Canvas.DrawRoundRect(filled, radius, radius, painter.Paint(Color));
        var shine = filled;
        shine.Inflate(-radius / 2, -area.Height / 3);
        shine.Bottom = shine.Top + area.Height / 6;
        painter.Canvas.DrawRoundRect(shine, radius, radius, painter.Paint(Color.White.WithAlpha(0.35f)));
    }
}

public class HeaderTimerUnityViewConfig : UnityViewConfig, HeaderTimerViewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; } = GamePlayTheme.New;

    public Color fullColor { get; init; } = new(0.05f, 0.65f, 0.04f);

    public Color emptyColor { get; init; } = new(0.937f, 0.02f, 0.023f);
}

public sealed class GameMasterHeaderTimerUnityViewConfig : HeaderTimerUnityViewConfig, GameMasterHeaderTimerViewConfig;

[OnTableLayer(typeof(HeaderLayer))]
public sealed class HeaderTimerViewFactoryUnity : Component, HeaderTimerViewFactory
{
    public HeaderTimerView Create(ViewConfig viewConfig) => (HeaderTimerView)
        ((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(HeaderStrip.In(TableLookup.LayerOf(this), ArtTheme.Of(viewConfig)).TimerSlot);
}

/// <summary>
/// Which day or night it is: a label, and a sun and a moon of which the one that fits drops in from above while the other
/// slides away below.
/// </summary>
public sealed class HeaderDayIndicatorUnityView : Component, HeaderDayIndicatorView
{
    private Color _dayTextColor = Color.White, _nightTextColor = Color.White;

    public Label DayIndicatorText { get; } = new Caption("", Tone.Primary) { FontWeight = FontWeight.ExtraBold, MaxLines = 1 };

    public Image DayImage { get; } = new(mode: ImageMode.Fit);

    public Image NightImage { get; } = new(mode: ImageMode.Fit);

    public float transitionDuration { get; init; } = 0.5f;

    public float moveOffset { get; init; } = 200;

    public void SetupIcons(Sprite daySprite, Sprite nightSprite) => (DayImage.Sprite, NightImage.Sprite) = (daySprite, nightSprite);

    public void SetupTextColors(Color dayTextColor, Color nightTextColor) =>
        (_dayTextColor, _nightTextColor) = (dayTextColor, nightTextColor);

    public void SetDayIndicatorText(string text) => DayIndicatorText.Text = text;

    public void SetDayIndicator() => Swap(DayImage, NightImage, _dayTextColor);

    public void SetNightIndicator() => Swap(NightImage, DayImage, _nightTextColor);

    protected override Node Layout()
    {
        var icons = new Node { DayImage.Sized(Extent.Large), NightImage.Sized(Extent.Large) }.At(Anchor.Top, 0, -Gap.Tiny)
            .Sized(Extent.Large).Masked();
        NightImage.AnchoredPosition = new(0, -moveOffset);
        return new Node { icons, DayIndicatorText.At(Anchor.Bottom, 0, Gap.Tiny) }.Fill();
    }

    private void Swap(Image arriving, Image leaving, Color textColor)
    {
        DayIndicatorText.Color = textColor;
        leaving.KillTweens();
        leaving.MoveYTo(-moveOffset, transitionDuration).Eased(Ease.InOutCubic);
        arriving.KillTweens();
        arriving.AnchoredPosition = arriving.AnchoredPosition with { Y = moveOffset };
        arriving.MoveYTo(0, transitionDuration).Eased(Ease.OutBack);
    }
}

public sealed class HeaderDayIndicatorUnityViewConfig : UnityViewConfig, HeaderDayIndicatorViewConfig, EngineViewConfig, ThemedViewConfig
{
    public GamePlayTheme Theme { get; init; } = GamePlayTheme.New;

    public required Sprite DayIcon { get; init; }

    public required Sprite NightIcon { get; init; }

    public Color DayTextColor { get; init; } = Shades.Of(Tone.Primary).Accent;

    public Color NightTextColor { get; init; } = Shades.Of(Tone.Secondary).Accent;
}

[OnTableLayer(typeof(HeaderLayer))]
public sealed class HeaderDayIndicatorUnityViewFactoryImplementation : Component, HeaderDayIndicatorViewFactory
{
    private HeaderDayIndicatorUnityView? _headerDayIndicatorUnityView;

    public HeaderDayIndicatorView GetOrCreate(ViewConfig viewConfig)
    {
        if (_headerDayIndicatorUnityView is not null)
            return _headerDayIndicatorUnityView;
        var config = (HeaderDayIndicatorUnityViewConfig)viewConfig;
        var view = (HeaderDayIndicatorUnityView)config.ViewPrefab.InstantiateUntyped(HeaderStrip.In(TableLookup.LayerOf(this), config.Theme).DaySlot);
        view.SetupIcons(config.DayIcon, config.NightIcon);
        view.SetupTextColors(config.DayTextColor, config.NightTextColor);
        return _headerDayIndicatorUnityView = view;
    }
}

/// <summary>The wall behind the table, which turns from its day look to its night look and back.</summary>
[OnTableLayer(typeof(BoardLayer))]
public sealed class UnityDayAndNightView : NewGameplay.BaseAbstractions.Unity.UnityView, DayAndNightView
{
    private const float TurnSeconds = 1.2f;

    private readonly Backdrop dayAnimation = new(Mood.Day), nightAnimation = new(Mood.Night);
    private bool isTimeHeld, isTimeShown;

    public bool IsDay { get; private set; } = true;

    /// <summary>Raised when the board is set to day (true) or night, for what turns with it.</summary>
    public event Action<bool>? TimeSet;

    /// <summary>How much of the night's look is shown, from 0 by day to 1 at night.</summary>
    public float NightShown => nightAnimation.Opacity;

    /// <summary>How much of the day's look is shown: none while a table that comes back to its match cannot tell the step.</summary>
    public float DayShown => dayAnimation.Opacity;

    /// <summary>
    /// Turns the wall. While the table does not know which step its match is at, the time is only noted, and shown at once
    /// when the catch-up ends, so that a player back at night sees neither a day's wall nor the day's fading out.
    /// </summary>
    public void SetTime(bool isDay)
    {
        IsDay = isDay;
        TimeSet?.Invoke(isDay);
        nightAnimation.KillTweens();
        if (Kessik.Client.Match.ServerRun.Link.PresenterRegistry.IsStepUnknown)
            isTimeHeld = true;
        else
            nightAnimation.FadeTo(isDay ? 0 : 1, TurnSeconds).Eased(Ease.InOutQuad);
    }

    // Until the step is known, a wall that has not shown a time shows neither look; then it shows the one it was last told.
    protected override void Update()
    {
        var unknown = Kessik.Client.Match.ServerRun.Link.PresenterRegistry.IsStepUnknown;
        if (unknown && !isTimeShown)
            (dayAnimation.Opacity, nightAnimation.Opacity) = (0, 0);
        else if (!unknown && (isTimeHeld || !isTimeShown))
        {
            (dayAnimation.Opacity, nightAnimation.Opacity) = (1, IsDay ? 0 : 1);
            (isTimeHeld, isTimeShown) = (false, true);
        }
    }

    protected override Node Layout()
    {
        nightAnimation.Opacity = 0;
        Update();
        return new Node { dayAnimation, nightAnimation }.Fill();
    }
}
