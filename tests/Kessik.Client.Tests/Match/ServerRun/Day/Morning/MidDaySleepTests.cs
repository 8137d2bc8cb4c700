/*
 * Checks the two announcements that send the table to sleep at midday: the one before the
 * elimination vote and the early one for a bomb defusal. Table joins a real UIStateCleaner to
 * counting views, one for each state, so a test can tell which kinds of talk a presenter stopped
 * and how often. The presenters draw on a ScreenTable, where banner, header title and timer are
 * looked up. Live and catch-up responses are compared, as a catch-up must not replay the banner.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Tests.Match.ServerRun.Screen;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Day.Morning;

public sealed class MidDaySleepTests
{
    [Fact]
    public void The_sleep_before_the_vote_stops_the_days_talk_and_its_catch_up_shows_nothing()
    {
        using var client = new TestClient();
        var (table, cleaner, speaking, blind, master) = Table();
        var presenter = new MidDaySleepAnnouncementPresenter(table.Container, null, cleaner);

        // The catch-up still cleans the speaking and game master states. The blind speaking state
        // is not this presenter's to clean and stays at zero in both forms.
        presenter.Present(new RejoinResponseModel<MidDayEliminationVoteAnnouncementResponse>(new()));
        Assert.Equal((1, 0, 1), (speaking.Resets, blind.Resets, master.Resets));
        // A banner might come with a delay, so a second passes before its absence is asserted.
        client.Game.Advance(1);
        Assert.Null(table.Screen.Root.Find<PhaseAnnouncerView>());

        presenter.Present(new GeneralResponseModel<MidDayEliminationVoteAnnouncementResponse>(new()));
        // The counters run on through the test: 2 is one reset from the catch-up and one from this
        // live response.
        Assert.Equal((2, 0, 2), (speaking.Resets, blind.Resets, master.Resets));
        client.Game.Advance(1.5);
        Assert.Contains(table.Screen.Root.FindAll<Kessik.Engine.Widgets.Label>(), label => label.Text == "خواب نیم‌روز");
    }

    [Fact]
    public void The_early_sleep_counts_the_defusal_down_and_stops_the_talk_again_once_its_banner_has_gone()
    {
        using var client = new TestClient();
        var (table, cleaner, speaking, blind, _) = Table();
        var presenter = new EarlyMidDaySleepPresenter(table.Container, null, cleaner, table.Model);
        var now = Clock.UtcNow;

        // The end lies thirty seconds ahead on the engine's clock, the time that the header's
        // countdown has to run for.
        presenter.Present(new GeneralResponseModel<BombDefusalAnnouncementResponse>(new() { StartTime = now, EndTime = now.AddSeconds(30) }));
        Assert.Equal((1, 1), (speaking.Resets, blind.Resets));
        Assert.True(table.Screen.Find<HeaderTimerUnityView>().IsRunning);
        Assert.Contains("زودتر", table.Screen.Find<HeaderTitleUnityView>().Title, StringComparison.Ordinal);

        // A turn that began while the banner ran is stopped when it ends.
        client.Game.Until(() => speaking.Resets == 2, 30);
        // Until has waited for the second reset of the speaking state; the blind one must have
        // been cleaned along with it.
        Assert.Equal(2, blind.Resets);
    }

    [Fact]
    public void The_early_sleeps_catch_up_only_titles_the_header()
    {
        using var client = new TestClient();
        var (table, cleaner, speaking, blind, _) = Table();
        // The response carries no times, which is enough because a catch-up neither starts the
        // countdown nor stops the talk.
        new EarlyMidDaySleepPresenter(table.Container, null, cleaner, table.Model)
            .Present(new RejoinResponseModel<BombDefusalAnnouncementResponse>(new()));

        Assert.Equal((0, 0), (speaking.Resets, blind.Resets));
        Assert.NotEmpty(table.Screen.Find<HeaderTitleUnityView>().Title);
        // The timer view may not have been created at all, which counts as not running.
        Assert.False(table.Screen.Find<HeaderTimerUnityView>(optional: true)?.IsRunning ?? false);
    }

    private static (ScreenTableOf Table, UIStateCleaner Cleaner, Counted Speaking, Counted Blind, Counted Master) Table()
    {
        var table = new ScreenTableOf(new ScreenTable());
        table.Screen.Manager<LoadingOverlayViewManager>().HideLoading();
        var cleaner = new UIStateCleanerImplementation();
        var (speaking, blind, master) = (new Counted(), new Counted(), new Counted());
        // A separate counter for each state, so that a reset points to the state that was cleaned.
        cleaner.RegisterViewToGetClean<DaySpeakingState>(speaking);
        cleaner.RegisterViewToGetClean<BlindDaySpeakingState>(blind);
        cleaner.RegisterViewToGetClean<GameMasterModeMessagesState>(master);
        return (table, cleaner, speaking, blind, master);
    }

    internal sealed class ScreenTableOf(ScreenTable screen)
    {
        public ScreenTable Screen { get; } = screen;

        public ViewManagerContainer Container => Screen.Container;

        public GameModel Model => Screen.Model;
    }

    /// <summary>
    /// Counts resets and never goes back to zero, so tests compare running totals.
    /// </summary>
    internal sealed class Counted : View
    {
        public int Resets { get; private set; }

        public void ResetView() => Resets++;
    }
}
