/*
 * Checks the header of the match screen: its title, its countdown and the indicator that names the
 * day or night. The pure parts, HeaderCountdown and RoleActionsResultsTexts, are called directly.
 * The rest runs on a ScreenTable from Ready, where a test speaks to a manager or presenter,
 * advances the game and then reads the Unity-named view the table holds. Titles reach the same
 * view from two sides, through SetTitle or SetRawTitle and from the day presenter, so their order
 * and timing are what most of these tests watch.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Player.Themes;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class HeaderTests
{
    private static readonly DateTime Noon = new(2026, 3, 21, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The length is end minus start, at least 0.1 so that it is never zero; what is left is end
    /// minus now, at least 0. What is left is not capped by the length: a step from 10 to 40 is 30
    /// long and has 40 left.
    /// </summary>
    [Theory]
    [InlineData(-30, -10, 20, 0)]   // ended ten seconds ago: at zero at once
    [InlineData(0, 0, 0.1, 0)]      // no length: a tenth of a second, none left
    [InlineData(-5, 15, 20, 15)]
    [InlineData(10, 40, 30, 40)]    // not begun yet: all of it and more is left
    public void A_countdown_is_as_long_as_its_step_and_has_what_is_left_of_it(double start, double end, float total, float remaining)
    {
        var (shownTotal, shownRemaining) = HeaderCountdown.Seconds(Noon.AddSeconds(start), Noon.AddSeconds(end), Noon);

        Assert.Equal(total, shownTotal, 3);
        Assert.Equal(remaining, shownRemaining, 3);
    }

    /// <summary>
    /// All instants are compared in UTC: an unspecified one is taken as UTC without shifting, and a
    /// local one is converted. Both describe the same moment here, so both must give 30.
    /// </summary>
    [Fact]
    public void Instants_without_a_mark_count_as_utc_and_local_ones_are_brought_to_it()
    {
        var unmarked = DateTime.SpecifyKind(Noon.AddSeconds(30), DateTimeKind.Unspecified);
        var local = Noon.AddSeconds(30).ToLocalTime();

        Assert.Equal(30, HeaderCountdown.Seconds(Noon, unmarked, Noon).Remaining, 3);
        Assert.Equal(30, HeaderCountdown.Seconds(Noon, local, Noon).Remaining, 3);
    }

    /// <summary>
    /// The target goes in as an index from 0 and comes out as a number from 1, so 3 is shown as
    /// player 4. The request type alone picks the wording.
    /// </summary>
    [Fact]
    public void A_shot_of_every_shooter_is_confirmed_alike_and_an_unlisted_request_as_a_choice()
    {
        Assert.Equal((HeaderTitleTextKey.YouShotPlayer, 4), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<BomberShotAbilityRequest>(3)));
        Assert.Equal((HeaderTitleTextKey.YouShotPlayer, 1), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<ProfessionalShotAbilityRequest>(0)));
        Assert.Equal((HeaderTitleTextKey.YouShotPlayer, 12), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<AlCaponeShotAbilityRequest>(11)));
        Assert.Equal((HeaderTitleTextKey.YouShotPlayer, 2), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<MagicianShotAbilityRequest>(1)));
        Assert.Equal((HeaderTitleTextKey.YouShotPlayer, 3), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<RorivaShotAbilityRequest>(2)));
        Assert.Equal((HeaderTitleTextKey.YouHealedPlayer, 6), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<DoctorHealAbilityRequest>(5)));
        Assert.Equal((HeaderTitleTextKey.YouTargetedWithGun, 8), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<GunslingerShotRequest>(7)));
        Assert.Equal((HeaderTitleTextKey.YouSelectedPlayer, 9), Key(RoleActionsResultsTexts.GetTargetedAbilityResultText<TargetedAbilityRequest>(8)));

        Assert.Equal(HeaderTitleTextKey.RorivaLetterWritten, RoleActionsResultsTexts.GetRequestResultTextKey<RorivaLetterRequest>());
        // An ability whose result needs a target has no wording of its own here, so callers must
        // be ready for null.
        Assert.Null(RoleActionsResultsTexts.GetRequestResultTextKey<DoctorHealAbilityRequest>());

        // Besides shortening the pairs above, this holds each text to exactly one argument, and
        // that argument to a boxed int; another type would fail the cast.
        static (HeaderTitleTextKey, int) Key((HeaderTitleTextKey Key, object[] Arguments) text) => (text.Key, (int)Assert.Single(text.Arguments));
    }

    [Fact]
    public void A_new_title_shows_whole_from_the_frame_it_comes_in_and_nothing_of_the_old_one_stays()
    {
        using var client = new TestClient();
        var table = Ready();
        var titles = table.Manager<HeaderTitleViewManager>();
        titles.SetRawTitle("شب شد");
        client.Game.Advance(1);
        var view = table.Find<HeaderTitleUnityView>();
        Assert.Equal("شب شد", view.titleText.Text);

        // Every frame from the change on shows the whole new title, however soon the next one follows, and one that begins
        // as the old one did ("…شمارهٔ ۶ است" after "…شمارهٔ ۵ است") is no exception.
        foreach (var next in new[] { "صبح", "نوبت صحبت توست", "نوبت صحبت بازیکن شمارهٔ ۵ است", "نوبت صحبت بازیکن شمارهٔ ۶ است" })
        {
            titles.SetRawTitle(next);
            // The text is sampled once before any frame has run and then after each of twelve, 0.3
            // seconds in all. The next title follows straight after, so leftovers of an animation
            // would show among the samples.
            var seen = new List<string> { view.titleText.Text };
            for (var frame = 0; frame < 12; frame++)
            {
                client.Game.Advance(0.025);
                seen.Add(view.titleText.Text);
            }
            Assert.All(seen, text => Assert.Equal(next, text));
        }
    }

    /// <summary>
    /// The confirmation is held from when it is set. At 1.2 and at 1.9 seconds it still stands, and
    /// at 2.1 it has gone. Of the two titles set meanwhile only the later is shown; the earlier one
    /// is overwritten while waiting.
    /// </summary>
    [Fact]
    public void A_confirmation_of_the_players_choice_stays_two_seconds_and_then_gives_way_to_the_latest_title_whole()
    {
        using var client = new TestClient();
        var table = Ready();
        var titles = table.Manager<HeaderTitleViewManager>();
        titles.SetTitle(HeaderTitleTextKey.NightPartOne);
        client.Game.Advance(0.1);
        var view = table.Find<HeaderTitleUnityView>();

        // The text is built by the same method that serves the game's results, which is what makes
        // the title a held confirmation and not an ordinary one.
        var (key, arguments) = RoleActionsResultsTexts.GetTargetedAbilityResultText<RorivaShotAbilityRequest>(4);
        titles.SetTitle(key, arguments);
        var confirmation = view.titleText.Text;
        Assert.Contains("شلیک", confirmation);

        // The night goes on at once, twice over; the shot stays readable all the same.
        titles.SetTitle(HeaderTitleTextKey.NightPartTwo);
        client.Game.Advance(1.2);
        titles.SetTitle(HeaderTitleTextKey.NightPartThree);
        client.Game.Advance(0.7);
        Assert.Equal(confirmation, view.titleText.Text);

        client.Game.Advance(0.2);
        Assert.Equal("شب رو به پایان است", view.titleText.Text);
        Assert.False(view.IsHolding);

        // Once it has gone, the next title takes its place at once.
        titles.SetRawTitle("صبح شد");
        Assert.Equal("صبح شد", view.titleText.Text);
    }

    /// <summary>
    /// The calls are the same as in a player's match; only the table differs. The last check makes
    /// sure that the configuration found for the game master's timer is the one such entry in the
    /// list, not the player's.
    /// </summary>
    [Fact]
    public void In_a_game_masters_match_the_title_and_the_countdown_are_the_game_masters()
    {
        using var client = new TestClient();
        var table = Ready(gameMaster: true);
        table.Manager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.GameMasterSpeaking);
        table.Manager<HeaderTimerViewManager>().StartTimer(Clock.UtcNow, Clock.UtcNow.AddSeconds(30));
        client.Game.Advance(2);

        Assert.Equal("ناظر صحبت می‌کند", table.Find<HeaderTitleUnityView>().Title);
        var timer = table.Find<HeaderTimerUnityView>();
        Assert.True(timer.IsRunning);
        Assert.Equal(table.Configs.GetConfig<Kessik.Client.Match.ServerRun.Screen.Header.GameMasterHeaderTimerViewConfig>(),
            table.Configs.engineViewConfigs.OfType<GameMasterHeaderTimerUnityViewConfig>().Single());
    }

    [Fact]
    public void The_countdown_starts_from_the_share_left_counts_whole_seconds_down_and_ends_at_zero()
    {
        using var client = new TestClient();
        var table = Ready();
        var timer = table.Manager<HeaderTimerViewManager>();
        var now = Clock.UtcNow;
        // Halfway through a step of twenty seconds, so the bar starts at half and ten seconds are
        // left.
        timer.StartTimer(now.AddSeconds(-10), now.AddSeconds(10));
        var view = table.Find<HeaderTimerUnityView>();
        Assert.Equal(view.localizedStringSecondText(10), view.timerText.Text);
        client.Game.Advance(0.05);
        // OfType also lets derived types through, so the game master's configuration is ruled out
        // explicitly to get the player's colours.
        var config = table.Configs.engineViewConfigs.OfType<HeaderTimerUnityViewConfig>().First(c => c is not GameMasterHeaderTimerUnityViewConfig);

        Assert.True(view.content.Active);
        // After 0.05 seconds 9.95 of 20 are left, a fill of 0.4975.
        Assert.InRange(view.timerBg.FillAmount, 0.49f, 0.5f);
        Assert.Equal(view.localizedStringSecondText(10), view.timerText.Text);
        // The bar's colour runs from emptyColor to fullColor with the fill, so it has to be worked
        // out from the fill of this very frame.
        Assert.Equal(Kessik.Engine.Color.Lerp(config.emptyColor, config.fullColor, view.timerBg.FillAmount), view.timerBg.Color);

        client.Game.Advance(3.5);
        // Seconds are rounded up: 3.55 have passed, 6.45 are left and 7 is shown. Thus zero
        // appears only when the time is really over.
        Assert.Equal(view.localizedStringSecondText(7), view.timerText.Text);
        client.Game.Advance(7);
        Assert.False(view.content.Active);
        Assert.Equal(view.localizedStringSecondText(0), view.timerText.Text);

        // A step that has already ended does not start the count at all, but it must still write
        // the zero.
        timer.StartTimer(now.AddSeconds(-30), now.AddSeconds(-1));
        Assert.False(view.IsRunning);
        Assert.Equal(view.localizedStringSecondText(0), view.timerText.Text);

        // The next step's seconds replace the zero as its bar fills, in the same frame.
        timer.StartTimer(Clock.UtcNow, Clock.UtcNow.AddSeconds(7));
        Assert.Equal((true, view.localizedStringSecondText(7)), (view.content.Active, view.timerText.Text));
    }

    /// <summary>
    /// The same announcement arrives in two ways. On a rejoin it sets the board, the day's name and
    /// the title, but plays no sound and leaves the day section out of the model. Live, it also
    /// writes the section and plays the sound.
    /// </summary>
    [Fact]
    public void The_blind_day_lights_the_board_and_names_the_day_live_with_its_sound_and_on_catch_up_without()
    {
        const string BlindDay = "روز ناآگاهی؛ همه خود را معرفی می‌کنند";
        using var client = new TestClient();
        var table = Ready();
        var board = table.Find<UnityDayAndNightView>();
        var presenter = new HeaderDayIndicatorPresenter(table.Container, board, table.Model);
        var titles = table.Manager<HeaderTitleViewManager>();
        // Put to night first, so that IsDay below can only come from the presenter.
        board.SetTime(false);

        // The deal's line gives way to the blind day's, so the header never names the deal once it is over.
        titles.SetTitle(HeaderTitleTextKey.RolesDealt);
        presenter.Present(new RejoinResponseModel<BlindDayAnnouncementResponse>(new()));
        client.Game.Advance(0.6);
        Assert.True(board.IsDay);
        Assert.Equal("روز ناآگاهی", table.Find<HeaderDayIndicatorUnityView>().DayIndicatorText.Text);
        Assert.Equal(BlindDay, table.Find<HeaderTitleUnityView>().Title);
        Assert.Null(table.Model.GetGameStateAttribute<CurrentDayTimeSection>());
        // There may be no sound player on the table yet. The lookup is optional, and a missing
        // player counts as one that is silent.
        Assert.False(table.Find<Kessik.Client.Match.ServerRun.Screen.Sound.UnitySoundPlayer>(optional: true)?.IsPlayingSound(
            Kessik.Client.Match.ServerRun.Screen.Sound.SFXSoundLayers.SFXLayer) ?? false);

        // Night is stored so that the live announcement has something to change; finding Day
        // afterwards proves that it was written.
        table.Model.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Night));
        // The registry is static, so it is emptied before this presenter goes in and again at the
        // end, and no other test meets it. Registering comes before SetReady, and both before the
        // response is sent.
        PresenterRegistry.Clear();
        PresenterRegistry.Register(presenter);
        PresenterRegistry.SetReady();
        titles.SetTitle(HeaderTitleTextKey.RolesDealt);
        PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<BlindDayAnnouncementResponse>), new GeneralResponseModel<BlindDayAnnouncementResponse>(new()));
        client.Game.Advance(0.1);
        Assert.Equal(DayTimeSection.Day, table.Model.GetGameStateAttribute<CurrentDayTimeSection>()!.DayTimeSection);
        Assert.Equal(BlindDay, table.Find<HeaderTitleUnityView>().Title);
        Assert.True(table.Find<Kessik.Client.Match.ServerRun.Screen.Sound.UnitySoundPlayer>().IsPlayingSound(
            Kessik.Client.Match.ServerRun.Screen.Sound.SFXSoundLayers.SFXLayer));
        PresenterRegistry.Clear();
    }

    /// <summary>
    /// The name of the night has to wait for the jingle. At 0.3 seconds it must not be there yet,
    /// and then the game runs until it appears.
    /// </summary>
    [Fact]
    public void A_night_is_named_once_its_jingle_has_played()
    {
        using var client = new TestClient();
        var table = Ready();
        var presenter = new HeaderDayIndicatorPresenter(table.Container, table.Find<UnityDayAndNightView>(), table.Model);

        presenter.Present(new AnnounceStartNightModel { NightIndicator = 3 });
        client.Game.Advance(0.3);
        var indicator = table.Find<HeaderDayIndicatorUnityView>(optional: true);
        // Either state will do at this point: the indicator has not been made, or it exists with
        // no text.
        Assert.True(indicator is null || indicator.DayIndicatorText.Text == "");
        client.Game.Until(() => table.Find<HeaderDayIndicatorUnityView>(optional: true)?.DayIndicatorText.Text == "شب ۳");
    }

    /// <summary>
    /// A table with the loading overlay already hidden, so the header is tested as it stands during
    /// play. The defaults give a player's match in the new theme.
    /// </summary>
    private static ScreenTable Ready(GamePlayTheme theme = GamePlayTheme.New, bool gameMaster = false)
    {
        var table = new ScreenTable(theme, gameMaster);
        table.Manager<LoadingOverlayViewManager>().HideLoading();
        return table;
    }
}
