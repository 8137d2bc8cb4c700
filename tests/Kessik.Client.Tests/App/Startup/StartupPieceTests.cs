/*
 * Exercises what runs around the client's startup: sequential tasks, callbacks waiting for a key
 * or for background data, the loading bar and countdown, the guess of the language, and some
 * pieces of interface. Tests that need a running game build a TestClient and play through delays
 * with Step and Advance instead of waiting for them. Faults thrown inside callbacks are expected
 * to be collected by the game and not to reach the caller, so the tests count them with
 * TakeErrors. Order of calls is checked by appending letters to a string and comparing the whole
 * string.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Intro;
using Kessik.Client.App.Startup;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Hooks;
using Kessik.Engine;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.App.Startup;

public sealed class StartupPieceTests
{
    [Fact]
    public void Tasks_start_once_and_each_is_retried_on_its_own_up_to_five_attempts()
    {
        using var client = new TestClient();
        SceneObject.Instantiate<GlobalMonoBehaviour>();
        client.Game.Step();
        var (failing, throwing, recovering, successes) = (0, 0, 0, 0);
        // The first task counts before it throws, because the message is built first. The second
        // calls fail every time, as its counter is above zero after the increment. The third fails
        // on attempts 1 and 2 and succeeds on attempt 3.
        var executor = new GameStartupSequentialTaskExecutor(
        [
            (_, _) => throw new InvalidOperationException($"{++throwing}"),
            (done, fail) => (++failing > 0 ? fail : done)(),
            (done, fail) => (++recovering < 3 ? fail : done)(),
        ]);

        executor.ExecuteTasks(() => successes++);
        executor.ExecuteTasks(() => successes++);
        // After 0.4 s no retry is due yet, so one attempt per task shows that the second
        // ExecuteTasks started nothing again. Both success callbacks have run by then, although no
        // task has succeeded.
        client.Game.Advance(0.4);
        Assert.Equal((1, 1, 1, 2), (failing, throwing, recovering, successes));
        client.Game.Advance(5);
        Assert.Equal((5, 5, 3), (failing, throwing, recovering));
        // The total equals the five throws, though fail was also called seven times, five by the
        // second task and two by the third.
        Assert.Equal(5, client.Game.TakeErrors().Count);
    }

    [Fact]
    public void Those_who_wait_for_a_key_run_once_in_order_despite_a_fault()
    {
        using var client = new TestClient();
        var buffer = new FeatureInitBufferServiceImplementation();
        var calls = "";
        buffer.Register("pass", () => calls += "a");
        buffer.Register("pass", () => throw new InvalidOperationException());
        buffer.Register("pass", () => calls += "b");
        buffer.Register("other", () => calls += "x");
        // The first call runs "a", the throwing callback and "b" in order of registration; the
        // second finds nobody left waiting. Registering on a key that is already ready then runs
        // "c" at once, while "x" stays out because "other" is never marked.
        buffer.MarkReady("pass");
        buffer.MarkReady("pass");
        buffer.Register("pass", () => calls += "c");

        Assert.Equal("abc", calls);
        Assert.Single(client.Game.TakeErrors());
    }

    [Fact]
    public void The_loading_bar_is_complete_only_when_it_has_arrived()
    {
        using var client = new TestClient();
        var bar = SceneObject.Instantiate<LoadingBar>();
        // With a duration of 0 the amount applies at once, and values outside 0 to 1 are clamped:
        // 1.4 counts as complete and -0.2 is shown as 0.
        bar.SetProgress(1.4f, 0);
        Assert.True(bar.IsCompleted());
        bar.SetProgress(-0.2f, 0);
        Assert.Equal(0, bar.ShownAmount);

        bar.CompleteLoadingBar(0.5f);
        // The bar needs 0.5 s to fill from 0, so it is still under way at 0.3 s and has arrived at
        // 0.6 s.
        client.Game.Advance(0.3);
        Assert.False(bar.IsCompleted());
        client.Game.Advance(0.3);
        Assert.True(bar.IsCompleted());
    }

    [Fact]
    public void The_countdown_runs_in_English_only()
    {
        using var client = new TestClient();
        var persian = client.Game.Show(new Label("صبر").With(new SplashLoadingCountdownText()));
        StringTables.SelectedLocale = "en";
        var english = client.Game.Show(new Label("").With(new SplashLoadingCountdownText { countdownSeconds = 2 }));
        // The locale goes back while the English label is still counting. That label must carry
        // on, so the language matters when a label is shown and not on later frames.
        StringTables.SelectedLocale = "fa";

        List<string> seen = [];
        for (var frame = 0; frame < 170; frame++, client.Game.Step())
        {
            // Drops the fixed first line and records a text only when it differs from the last
            // one, so the expected list holds the order of the texts and not how many frames each
            // stays.
            if (english.Text["Loading\n".Length..] is var line && line != seen.LastOrDefault())
                seen.Add(line);
        }
        Assert.Equal(
            ["2 seconds left...", "1 second left...", "Initializing.", "Initializing..", "Initializing...", "Initializing."],
            seen);
        Assert.Equal("صبر", persian.Text);
    }

    [Fact]
    public void The_language_is_guessed_from_the_time_zone_stored_and_kept_for_the_process()
    {
        using var client = new TestClient();
        var guessed = CultureProvider.FindCultureFromTimeZone().langCode639_1;
        Assert.Equal($"{guessed}, en", CultureProvider.GenerateAcceptLanguageHeader());
        Assert.Equal(guessed, DataStore.Field<LanguageCode>().Text);

        // Overwriting the stored code must not alter the answer: the language found earlier is
        // held in memory, and returnSupport asks for the fallback "en" instead.
        DataStore.Set<LanguageCode>("xx");
        Assert.Equal((guessed, "en"), (CultureProvider.GetLanguage(), CultureProvider.GetLanguage(returnSupport: true)));
    }

    /// <summary>
    /// 90061 s is 1 day, 1 hour, 1 minute and 1 second: the words keep the two largest units, while
    /// the digits turn the day into 24 more hours. Units of zero are left out of the words, so 7200
    /// s is just two hours, but the digits keep a leading 0 for the hours.
    /// </summary>
    [Theory]
    [InlineData(90061, "1 روز و 1 ساعت", "25:01:01")]
    [InlineData(7200, "2 ساعت", "2:00:00")]
    [InlineData(125, "2 دقیقه و 5 ثانیه", "0:02:05")]
    [InlineData(59, "59 ثانیه", "0:00:59")]
    public void A_remaining_time_is_told_in_at_most_two_units(int seconds, string words, string digits)
    {
        var utility = new MetaUtility_Service();
        Assert.Equal(
            (words, digits), (utility.GetRemainedTimeInPersianFormat(seconds, true), utility.GetTimeInStringFormat(seconds)));
    }

    [Fact]
    public void The_scenario_strip_steps_on_a_swipe_or_a_tap_in_an_outer_third()
    {
        using var client = new TestClient();
        var popup = new Stepper();
        // At a width of 1000 the middle third ends about 167 from the centre, so taps at -200 and
        // 200 fall in the outer thirds and a tap at 0 does nothing. The drag starts where a tap
        // would step right, yet moving rightwards steps left.
        client.Game.Show(new Node().Sized(1000).With(new GameScenariosView(popup)));
        client.Game.Click(new(-200, 0));
        client.Game.Click(new(0, 0));
        client.Game.Click(new(200, 0));
        client.Game.Drag(new(200, 0), new(400, 0));
        popup.isChangingScenario = true;
        client.Game.Click(new(200, 0));

        Assert.Equal("LRL", popup.Steps);
    }

    [Fact]
    public void Background_data_callbacks_wait_for_the_notice_unless_their_id_is_already_ready()
    {
        using var client = new TestClient();
        var flow = new GameStartupFlowHandler();
        var ran = "";
        flow.RegisterBackgroundStartupReadyCallback("shop", () => ran += "a");
        flow.RegisterBackgroundStartupReadyCallback("shop", () => throw new InvalidOperationException("broken"));
        flow.RegisterBackgroundStartupReadyCallback("shop", () => ran += "b");
        flow.RegisterBackgroundStartupReadyCallback("", () => ran += "x");

        // Marking only records that the id is ready and runs nobody. Hence "c", registered
        // afterwards, runs immediately and comes before "a" and "b", which wait for the first
        // notice; the second notice finds the list empty.
        flow.MarkBackgroundStartupDataReady("shop");
        var afterMark = ran;
        flow.RegisterBackgroundStartupReadyCallback("shop", () => ran += "c");
        flow.NotifyBackgroundStartupDataReady("shop");
        flow.NotifyBackgroundStartupDataReady("shop");

        Assert.Equal(("", "cab"), (afterMark, ran));
        Assert.Equal((true, false), (flow.IsBackgroundStartupDataReady("shop"), flow.IsBackgroundStartupDataReady("")));
        Assert.Equal("broken", Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_role_icon_in_the_friendly_settings_opens_that_role_among_the_whole_deck()
    {
        using var client = new TestClient();
        DataStore.Set<FriendlyMatchSettingScenario>(1);
        var settings = client.Open<Popup_FriendlyMatchSetting>(popup => popup.Setup());
        var mayor = settings.Node.FindAll<RoleController>().First(icon => icon.Role == RoleList.Mayor);

        // Clicks the icon's place on screen, so the icon must be laid out and reachable there. The
        // 0.4 s lets the description popup reach the stage before it is looked up.
        client.Game.Click(mayor.Node.WorldRect.Center);
        client.Game.Advance(0.4);

        Assert.Equal(RoleList.Mayor, Stage.Find<Popup_RoleDescription>()?.Shown?.role);
    }

    /// <summary>
    /// Writes down the steps asked for. It does not look at isChangingScenario itself, so a step
    /// left out while the flag is set was held back by the view.
    /// </summary>
    private sealed class Stepper : IScenarioStepper
    {
        public string Steps { get; private set; } = "";

        public bool isChangingScenario { get; set; }

        public void OnClickLeftScenarioButton() => Steps += "L";

        public void OnClickRightScenarioButton() => Steps += "R";
    }
}
