using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen.Header;

/// <summary>The header's title line, which every phase sets: what is happening now.</summary>
public sealed class HeaderTitleViewManager(
    ViewConfigProvider viewConfigProvider,
    HeaderTitleViewFactory headerTitleViewFactory,
    GameModel gameModel,
    LocalizedTextProvider<HeaderTitleTextKey> headerTitleTextProvider)
{

    /// <summary>The title of the key; a confirmation of the player's own choice stays readable before the next replaces it.</summary>
    public void SetTitle(HeaderTitleTextKey key, params object?[] smartStringArguments)
    {
        var text = headerTitleTextProvider.GetText(key, smartStringArguments);
        if (RoleActionsResultsTexts.IsConfirmation(key))
            View().Confirm(text);
        else
            View().SetTitle(text);
    }

    /// <summary>
    /// The whole title at once, not typed: a window of a few seconds (a vote's candidate) is named for all of it, never
    /// after a line of its own length has been rubbed out.
    /// </summary>
    public void SetTitleAtOnce(HeaderTitleTextKey key, params object?[] smartStringArguments) =>
        View().ShowTitle(headerTitleTextProvider.GetText(key, smartStringArguments));

    /// <summary>Shows the text as it is, in the game master's header in a match that has one.</summary>
    public void SetRawTitle(string title) => View().SetTitle(title);

    private HeaderTitleView View()
    {
        ViewConfig config = IsGameMasterMode(gameModel)
            ? viewConfigProvider.RequireConfig<GameMasterHeaderTitleVIewConfig>()
            : viewConfigProvider.RequireConfig<HeaderTitleVIewConfig>();
        return headerTitleViewFactory.GetOrCreate(config);
    }

    public void ResetTitle() => SetRawTitle("");

    internal static bool IsGameMasterMode(GameModel gameModel) =>
        gameModel.GetGameStateAttribute<IsGameMasterModeAttribute>()?.IsGameMasterMode == true;
}

/// <summary>The header's countdown of the step that the game server scheduled.</summary>
public sealed class HeaderTimerViewManager(
    ViewConfigProvider viewConfigProvider,
    HeaderTimerViewFactory headerTimerViewFactory,
    Ui.ViewPorts.Utility utility,
    GameModel gameModel)
{
    private HeaderTimerView? headerTimerView;
    private HeaderTimerViewConfig? headerTimerViewConfig;

    /// <summary>
    /// Counts down from where the step is now to its end: a step that has ended shows zero, and a player who rejoins sees the
    /// countdown where the step has reached.
    /// </summary>
    public void StartTimer(DateTime startTime, DateTime endTime)
    {
        var (view, config) = GetOrCreateTimer();
        var (total, remaining) = HeaderCountdown.Seconds(startTime, endTime, utility.GetDateTimeUtc());
        view.StopTimer();
        view.PlayTimer(remaining, total, config, null);
    }

    public void ResetTimer() => GetOrCreateTimer().View.StopTimer();

    private (HeaderTimerView View, HeaderTimerViewConfig Config) GetOrCreateTimer()
    {
        if (headerTimerView is { } made && headerTimerViewConfig is { } madeWith)
            return (made, madeWith);
        HeaderTimerViewConfig config = headerTimerViewConfig = HeaderTitleViewManager.IsGameMasterMode(gameModel)
            ? viewConfigProvider.RequireConfig<GameMasterHeaderTimerViewConfig>()
            : viewConfigProvider.RequireConfig<HeaderTimerViewConfig>();
        return (headerTimerView = headerTimerViewFactory.Create(config), config);
    }
}

/// <summary>How much of a step there is, and how much is left of it.</summary>
internal static class HeaderCountdown
{
    private const float ShortestStep = 0.1f;

    /// <summary>
    /// Instants marked as local are brought to UTC; those without a mark are taken as UTC. A step of no length counts as a
    /// tenth of a second, and time past its end as none left.
    /// </summary>
    public static (float Total, float Remaining) Seconds(DateTime startTime, DateTime endTime, DateTime now)
    {
        var (start, end) = (AsUtc(startTime), AsUtc(endTime));
        var total = Math.Max(ShortestStep, (float)(end - start).TotalSeconds);
        var remaining = Math.Max(0, (float)(end - AsUtc(now)).TotalSeconds);
        return (total, remaining);
    }

    public static DateTime AsUtc(DateTime instant) => instant.Kind switch
    {
        DateTimeKind.Local => instant.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(instant, DateTimeKind.Utc),
        _ => instant,
    };
}

/// <summary>The header's day indicator: day N, night N or the blind day.</summary>
public sealed class HeaderDayIndicatorViewManager(
    ViewConfigProvider viewConfigProvider,
    HeaderDayIndicatorViewFactory headerDayIndicatorViewFactory,
    LocalizedTextProvider<HeaderDayIndicatorTextKey> headerDayIndicatorTextProvider)
{
    private HeaderDayIndicatorView? headerDayIndicatorView;

    public void PresentHeaderDayIndicator(
        HeaderDayIndicatorTextKey headerDayIndicatorTextKey, bool isNight, params object?[] smartStringArguments)
    {
        headerDayIndicatorView ??=
            headerDayIndicatorViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<HeaderDayIndicatorViewConfig>());
        if (isNight)
            headerDayIndicatorView.SetNightIndicator();
        else
            headerDayIndicatorView.SetDayIndicator();
        headerDayIndicatorView.SetDayIndicatorText(
            headerDayIndicatorTextProvider.GetText(headerDayIndicatorTextKey, smartStringArguments));
    }
}
