/*
 * Drives the client's start-up headlessly against a backend that the test controls, and checks
 * where it ends: at home, held by a popup, or quit. Each test owns a Scenario, sets the server
 * address, the backend's switches or a fault hook, launches, then answers popups by tapping their
 * button texts. What a switch or hook is to affect must be set before the request that meets it.
 * Player identity is read from static state, so it has to be copied before a further launch.
 * LaunchWith and AssertHeldBy hold the steps that the popup tests share.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Configuration;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Startup;
using Kessik.Client.Net;
using Kessik.Client.Player;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Quorvel.Fundamental.Tools;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Startup;

public sealed class StartupScenarios
{
    /// <summary>
    /// The button text that answers a notice; the other popups are answered through the constants
    /// of the popup container.
    /// </summary>
    private const string Okay = "باشه";
    /// <summary>
    /// The invalid top-level domain is reserved and never resolves, so a request to this host fails
    /// at the name lookup.
    /// </summary>
    private const string Nowhere = "http://meta.quorvel.invalid";

    /// <summary>
    /// Read from the store at each use, so a test that compares players keeps the value in a local
    /// before launching again. Empty means that nobody has signed in.
    /// </summary>
    private static string PlayerId => DataStore.Field<ID>().Text;

    [Fact]
    public void A_relaunch_is_the_same_player_and_another_device_is_not()
    {
        using var scenario = new Scenario();
        Assert.True(scenario.LaunchToHome().KeepsScreenAwake);
        var first = PlayerId;
        Assert.NotEmpty(first);
        Assert.True(DataStore.Field<FirstAppOpen>().value);
        Assert.Equal(0, Utility.GetServerTimeDifferenceInSeconds());
        // The meta features' own clock is told the server's time as well.
        Assert.Equal(0, Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.Player.MetaData.MetaUtility_Service>().GetServerTimeDifferenceInSeconds());
        Assert.Equal(32, DataStore.Field<ServerActiveAvatars>().value.Count);
        Assert.Single(SceneDirector.All);

        // A static flag outlives a launch within one test process. It is raised here so that the
        // relaunch has something to reset.
        FlagsHolder.IsSoundADPlayed = true;
        scenario.LaunchToHome();
        Assert.Equal(first, PlayerId);
        Assert.False(FlagsHolder.IsSoundADPlayed);

        // Naming another device makes the launch a new identity, where the two launches before it
        // shared the unnamed one.
        scenario.LaunchToHome("tablet");
        Assert.NotEqual(first, PlayerId);
    }

    [Fact]
    public void With_the_backend_down_there_is_one_retry_popup_and_the_retry_works_once_it_is_up()
    {
        using var scenario = new Scenario();
        scenario.StopBackend();
        var game = scenario.Launch();
        // The first retry is tapped while the backend is still down. It has to fail back into the
        // same popup, and the single popup counted below shows that the failures do not stack.
        game.Tap(confirmButtonTitle_CommonConfigGetFailed);
        AssertHeldBy(scenario, title_CommonConfigGetFailed);
        Assert.Single(Stage.FindAll<Popup_Message>());

        scenario.StartBackend();
        game.Tap(confirmButtonTitle_CommonConfigGetFailed);
        scenario.WaitForScene(Scenes.Meta);
    }

    [Fact]
    public void An_unreachable_host_is_replaced_by_the_fallback_address()
    {
        using var scenario = new Scenario();
        // Only the server address is spoiled. The fallback setting keeps its value, which is what
        // lets this launch get home, unlike the next test, where both are unreachable.
        var game = scenario.Launch(prepare: () => ClientSettings.Current.MetaServer = Nowhere);
        scenario.WaitForScene(Scenes.Meta);
        Assert.DoesNotContain(title_CommonConfigGetFailed, game.VisibleTexts);
    }

    [Fact]
    public void Without_a_fallback_address_the_player_is_told_and_can_quit()
    {
        using var scenario = new Scenario();
        var game =
            scenario.Launch(prepare: () => ClientSettings.Current = new() { MetaServer = Nowhere, FallbackStorage = Nowhere });
        AssertHeldBy(scenario, title_CommonConfigGetFailed);
        game.Tap(CancelButtonTitle_CommonConfigGetFailed);
        Assert.True(game.HasQuit);
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("All fallback URLs failed", error.Message));
    }

    [Fact]
    public void Maintenance_stops_before_sign_in_until_it_is_over()
    {
        using var scenario = new Scenario();
        var game = LaunchWith(scenario, new() { IsInMaintenance = true });
        AssertHeldBy(scenario, title_CommonConfigGetFailed);
        Assert.True(game.Shows(title_ServerUpdating));
        // The 503 answers are expected during maintenance, so they are taken while it still lasts.
        scenario.TakeRefusals(503);

        // Fresh switches end the maintenance on the running backend. The same client then goes on
        // through its retry button, without a relaunch.
        scenario.Backend.Configuration.Switches = new();
        game.Tap(confirmButtonTitle_CommonConfigGetFailed);
        scenario.WaitForScene(Scenes.Meta);
    }

    [Fact]
    public void A_game_that_is_down_shows_nothing_else_and_quits()
    {
        using var scenario = new Scenario();
        // Three reasons to interrupt start-up are set at once: the game is down, version 999 is
        // demanded and a notice waits. One popup with the game-down title proves that this reason
        // comes first and hides the others.
        var game = LaunchWith(scenario, new() { IsGameDown = true, MinimumBundleVersion = 999, Notices = [new("خبر", "متن")] });
        AssertHeldBy(scenario, title_gameIsDown);
        Assert.Single(Stage.FindAll<Popup_Message>());
        game.Tap(confirmButton_gameIsDown);
        Assert.True(game.HasQuit);
    }

    /// <summary>
    /// The https link is opened as given. The file and mailto links are each swapped for the
    /// download page, so the tap still leads somewhere.
    /// </summary>
    [Theory]
    [InlineData("https://example.invalid/new", "https://example.invalid/new")]
    [InlineData("file:///etc/passwd", "https://kessik.quorvel.invalid/download")]
    [InlineData("mailto:a@example.invalid", "https://kessik.quorvel.invalid/download")]
    public void A_forced_update_stops_before_sign_in_and_opens_only_a_web_or_store_link(string link, string opened)
    {
        using var scenario = new Scenario();
        var game = LaunchWith(scenario, new() { MinimumBundleVersion = 999, UpdateLink = link });
        AssertHeldBy(scenario, title_ForceUpdate);
        game.Tap(confirmButtonTitle_ForceUpdate);
        game.Advance(2);
        // Comparing the whole list demands exactly one opened link, so a second opening would fail
        // as well.
        Assert.Equal([new Uri(opened)], game.OpenedLinks);
        Assert.Empty(PlayerId);
    }

    [Fact]
    public void An_optional_update_and_each_notice_must_be_answered()
    {
        using var scenario = new Scenario();
        // Here 999 is the last version and not the minimum, so the update can be declined. The
        // home notice sits between the two start-up notices to show that start-up skips it and
        // keeps the order of the rest.
        var game = LaunchWith(scenario, new()
        {
            LastBundleVersion = 999,
            Notices = [new("خبر نخست", "متن"), new("خبر خانه", "متن", OnMainMenu: true), new("خبر دوم", "متن")],
        });
        AssertHeldBy(scenario, title_HaveNewUpdate);
        game.Tap(cancelButtonTitle_HaveNewUpdate);
        AssertHeldBy(scenario, "خبر نخست");
        game.Tap(Okay);
        AssertHeldBy(scenario, "خبر دوم");
        game.Tap(Okay);
        scenario.WaitForScene(Scenes.Meta);

        // The popups are closed and the main menu event is raised by hand, since the home notice
        // is shown in answer to that event and not on reaching the scene.
        ApplicationManager.instance!.CloseAllPopups();
        GlobalManager.GetEventManager().Propagate(new MainMenuLoaded_GameStartupEvent(), this);
        game.WaitFor("خبر خانه");
    }

    [Fact]
    public void A_halting_notice_quits_without_signing_in()
    {
        using var scenario = new Scenario();
        var game = LaunchWith(scenario, new() { Notices = [new("تعطیل", "متن", Halts: true)] });
        AssertHeldBy(scenario, "تعطیل");
        game.Tap(Okay);
        game.Advance(1);
        // Time passes and work settles before the checks, so that a sign-in begun behind the
        // notice would have shown up in PlayerId.
        scenario.Settle();
        Assert.True(game.HasQuit);
        Assert.Empty(PlayerId);
    }

    [Fact]
    public void Start_up_runs_again_from_the_splash_and_fetches_data_only_for_another_account()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        Restart();
        Assert.Equal(1, Fetches());

        // A new device id together with an emptied token makes the next start-up sign in as
        // another account, which raises the count from 1 to 2. The restart before it kept both and
        // left the count at 1.
        DataStore.Set<DeviceID>($"{Guid.NewGuid()}");
        DataStore.Set<PasswordToken>("");
        Restart();
        Assert.Equal(2, Fetches());

        // Counts over the log of the whole launch, so the number is cumulative across restarts. It
        // depends on the wording of that log line.
        int Fetches() => game.Lines.Count(line => line.Message.Contains("Calling GetUserModelData"));

        void Restart()
        {
            ApplicationManagerSceneController.Current.RequestToChangeSceneToSubIntro();
            // One step lets the requested change begin. Without it the wait below could be met by
            // the home scene that is being left.
            game.Step();
            scenario.WaitForScene(Scenes.Meta);
            game.Advance(3);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_in_that_hung_up_is_tried_again_by_its_retry_button_and_leads_home(bool alsoTime)
    {
        // How many matching requests are still to be cut off. It is zero during the first launch,
        // so that one passes untouched; the server's threads lower it, hence the interlocked
        // decrement.
        var spoiled = 0;
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = (context, next) =>
            {
                var path = $"{context.Request.Path}";
                if (spoiled > 0 && (path == "/api/player/signin/username/" || (alsoTime && path == "/api/common/configuration/time")))
                {
                    Interlocked.Decrement(ref spoiled);
                    // The connection is dropped without an answer and next is not called, so the
                    // backend never handles this request.
                    context.Abort();
                    return Task.CompletedTask;
                }

                return next(context);
            },
        });
        scenario.LaunchToHome();
        var first = PlayerId;

        // With sign-in alone spoiled, three attempts fail and the fourth passes. With the time
        // request included, both kinds draw on the same three.
        spoiled = 3;
        var game = scenario.Launch();
        // Each pass taps one retry button or finds the client at home. Six passes leave room for
        // the three faults and turn an endless retry into a failure.
        for (var tries = 0; !GameScenes.IsActive(Scenes.Meta); tries++)
        {
            Assert.True(tries < 6, "the retry never led home");
            // The popup of a failed time request alone is lost as start-up goes on, so home can come while it slides in.
            game.WaitUntil(
                () => GameScenes.IsActive(Scenes.Meta) || game.TryTap(confirmButtonTitle_AuthenticationFailed)
                    || game.TryTap(confirmButtonTitle_CommonConfigGetFailed),
                what: "a retry tapped, or home");
            game.Advance(1);
        }

        scenario.WaitForScene(Scenes.Meta);
        Assert.Equal(first, PlayerId);
        // Zero shows that all three faults were met, so home was reached through retries and not
        // around them.
        Assert.Equal(0, spoiled);
    }

    /// <summary>A sign-in answer damaged on its way must not lock the player out of the next launch.</summary>
    [Theory]
    [InlineData("username", "-1")]
    [InlineData("username", "null")]
    [InlineData("mobile_number", "[]")]
    [InlineData("credentials.token", "{}")]
    [InlineData("credentials", "{}")]
    public void A_sign_in_answer_with_a_value_of_another_kind_stores_nothing_and_the_retry_leads_home(string member, string value)
    {
        var spoiled = 0;
        using var scenario = new Scenario(tune: options => options with
        {
            Faults = async (context, next) =>
            {
                // The path is tested first, so other requests do not use up the fault. The
                // exchange reads and clears it in one step, so just one sign-in answer is damaged
                // even if requests overlap.
                if ($"{context.Request.Path}" != "/api/player/signin/username/" || Interlocked.Exchange(ref spoiled, 0) == 0)
                {
                    await next(context);
                    return;
                }

                var original = context.Response.Body;
                using var answer = new MemoryStream();
                // The answer is caught in memory, because it must be read and altered before any
                // of it goes to the client. The real body is put back even when the handler
                // throws.
                context.Response.Body = answer;
                try
                {
                    await next(context);
                }
                finally
                {
                    context.Response.Body = original;
                }

                var record = System.Text.Json.Nodes.JsonNode.Parse(answer.ToArray())!.AsObject();
                // "credentials.token" splits in two, giving the credentials object and the key
                // token. "username" has no dot, so the key is set on the record itself.
                var (owner, key) = member.Split('.') is [var outer, var inner] ? (record[outer]!.AsObject(), inner) : (record, member);
                owner[key] = System.Text.Json.Nodes.JsonNode.Parse(value);
                var damaged = System.Text.Encoding.UTF8.GetBytes(record.ToJsonString());
                // The length has to match the damaged bytes, which differ in number from those the
                // handler wrote.
                context.Response.ContentLength = damaged.Length;
                await original.WriteAsync(damaged);
            },
        });
        scenario.LaunchToHome();
        var first = PlayerId;

        spoiled = 1;
        var game = scenario.Launch();
        game.WaitFor(confirmButtonTitle_AuthenticationFailed);
        game.TakeErrors();
        game.Tap(confirmButtonTitle_AuthenticationFailed);
        scenario.WaitForScene(Scenes.Meta);

        // This launch relies on what is stored after the damaged answer and the retry. The same id
        // proves that the account survived.
        scenario.LaunchToHome();
        Assert.Equal(first, PlayerId);
    }

    private static HeadlessGame LaunchWith(Scenario scenario, ServiceSwitches switches)
    {
        // The switches are set first because start-up reads them on its way.
        scenario.Backend.Configuration.Switches = switches;
        return scenario.Launch();
    }

    /// <summary>The message stays through the back key and a click beside it, and nobody has signed in behind it.</summary>
    private static void AssertHeldBy(Scenario scenario, string title)
    {
        var game = scenario.Game;
        scenario.Settle();
        game.WaitFor(title);
        game.Advance(1);
        game.Press(Key.Escape);
        // Half the stage height less ten, so a height of 1000 gives 490: a point near the edge,
        // clear of the popup.
        game.Click(new(0, Stage.Size.Y / 2 - 10));
        game.Advance(2);
        scenario.Settle();
        Assert.True(game.Shows(title));
        Assert.True(GameScenes.IsActive(Scenes.Intro));
        Assert.Empty(PlayerId);
    }
}
