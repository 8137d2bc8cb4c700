using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.App.Intro;

/// <summary>
/// In English, has the label it is attached to count down the expected wait. In any other language it does nothing.
/// </summary>
public sealed class SplashLoadingCountdownText : Component
{
    private const string localeCode = "en";
    private const string englishTitle = "Loading";
    private const string countdownFormat = "{0} seconds left...", countdownFormatSingular = "{0} second left...";
    private const string initializingText = "Initializing";
    private const float dotInterval = 0.4f;
    private const int maxDots = 3;

    public int countdownSeconds { get; init; } = 30;

    protected override void OnEnable()
    {
        if (Node is not Label label)
            Log.Warning("SplashLoadingCountdownText has no label assigned.");
        else if (StringTables.SelectedLocale == localeCode)
            StartRoutine(CountDown(label));
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerable<Yield> CountDown(Label label)
    {
        var end = Clock.RealTime + Math.Max(countdownSeconds, 0);
        var shown = 0.0;

        // The label is shaped anew only when the whole number of seconds changes.
        while (Math.Ceiling(end - Clock.RealTime) is > 0 and var left)
        {
            if (left != shown)
                label.Text = $"{englishTitle}\n{string.Format(left == 1 ? countdownFormatSingular : countdownFormat, left)}";
            shown = left;
            yield return Yield.Frame;
        }

        for (var dots = 1; ; dots = dots % maxDots + 1)
        {
            label.Text = $"{englishTitle}\n{initializingText}{new string('.', dots)}";
            yield return Yield.RealSeconds(Math.Max(dotInterval, 0.05f));
        }
    }
}
