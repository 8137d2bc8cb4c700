/*
 * Checks what the night presenters do to the header, the sounds, the microphone button and the
 * game model when a night message arrives. Each test puts attributes on the model, hands a
 * presenter a live GeneralResponseModel or a RejoinResponseModel, and then reads the result from
 * the model and from the journal. The view doubles, managers and voice double write their calls to
 * that one journal, in order. Sounds that follow one another need the headless game, so a test
 * opens it first and moves its time on with Advance. The cleaner is the real one, which links
 * views registered under a state to the presenter that ends it.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Tests.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Night;

/// <summary>
/// xUnit builds a new instance for each test case, so the journal, model, seats and cleaner below
/// start fresh and nothing carries over between cases.
/// </summary>
public class NightPresenterTests
{
    /// <summary>
    /// Windows are given as offsets from this fixed moment, so the expected timer values come out
    /// exact instead of depending on when the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 29, 22, 0, 0, DateTimeKind.Utc);

    private readonly Journal journal = new();
    private readonly GameModel model = Tables.Of(0, 1, 2);
    /// <summary>
    /// Built in the constructor, as is the managers field, because both need the journal and a
    /// field initializer can't read another instance field.
    /// </summary>
    private readonly SeatDoubles seats;
    private readonly UIStateCleanerImplementation cleaner = new();
    private readonly Managers managers;

    public NightPresenterTests()
    {
        // Seats and managers must get the same journal the tests read, or the order of calls
        // across views could not be asserted.
        seats = new(journal);
        managers = new(journal);
        foreach (var player in new[] { 0, 1, 2 })
            seats.SeatOf[player] = player;
        // A recorded sound lasts one second, so a sound queued behind it comes only after that.
        // This is why the tests advance by 1.1 seconds before they look for the second one.
        journal.Durations["Sound"] = 1;
    }

    /// <summary>
    /// Builds a new presenter on each call, over the shared model, cleaner and journal. Voice is
    /// null unless a test passes one, so most tests also show that the presenter works without a
    /// voice chat.
    /// </summary>
    private AnnounceStartNightPresenter StartNight(VoiceChat? voice = null) => new(managers, journal.Double<DayAndNightView>(), model,
        seats, new AnyConfigs(journal), journal.Double<MuteMicrophoneViewFactory>(), voice, cleaner);

    /// <summary>
    /// Gives the local player an id, a role and a side. Tests about the game master or about
    /// rejoining set fewer attributes themselves, since the absence of a role or side is part of
    /// what they check.
    /// </summary>
    private void Dealt(int me, RoleType role, WinnerSide side)
    {
        model.AddGameStateAttribute(new MyLogicalIdAttribute(me));
        model.AddGameStateAttribute(new MyCurrentRoleAttribute(role));
        model.AddGameStateAttribute(new MySideAttribute(side));
    }

    /// <summary>
    /// A rorivaCount of -1 means that no inquiry result exists, which differs from a result that
    /// counted 0. Night 2 without a result plays FirstNightRoriva, night 4 with a count of 0 plays
    /// EvenNightPhase, and night 4 with a count of 1 is silent. Nights 1 and 3 are odd and play
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(1, -1, null)]
    [InlineData(2, -1, "FirstNightRoriva")]
    [InlineData(4, 0, "EvenNightPhase")]
    [InlineData(4, 1, null)]
    [InlineData(3, -1, null)]
    public void An_even_night_plays_the_roriva_s_sound_unless_an_inquiry_has_shown_a_roriva(int night, int rorivaCount, string? sound)
    {
        using var game = new HeadlessGame();
        Dealt(0, new DoctorRoleType(), WinnerSide.Citizen);
        if (rorivaCount >= 0)
            model.AddGameStateAttribute(new InquiryVoteResultAttribute(3, 1, rorivaCount));

        StartNight().Present(new GeneralResponseModel<NightAnnouncementResponse>(new() { Night = night }));
        // Runs past the one-second sound length, so a second sound queued by mistake would be in
        // the journal too.
        game.Advance(1.1);

        // Compares the whole list of sounds, so a null case demands silence and the others exactly
        // one sound.
        Assert.Equal(sound is null ? [] : [$"Sound({sound})"], journal.Sounds());
        Assert.Contains($"HeaderDayIndicatorView.SetDayIndicatorText(Night {night})", journal.Lines);
        Assert.Equal(DayTimeSection.Night, model.GetGameStateAttribute<CurrentDayTimeSection>()!.DayTimeSection);
    }

    /// <summary>
    /// The local player is 0 and the teammate is 2. The teammate's hat is set before the player's
    /// own, and the expected list depends on that order.
    /// </summary>
    [Fact]
    public void A_living_bomber_gets_the_hats_and_the_mute_button_whose_taps_close_and_open_the_microphone()
    {
        using var game = new HeadlessGame();
        var voice = journal.Double<VoiceChat>();
        Dealt(0, new BomberRoleType(), WinnerSide.Rizov);
        model.AddGameStateAttribute(new MyTeammatesAttribute([new PlayerRoleDto { PlayerId = 2, Role = new AlCaponeRoleType() }]));
        // Stands in for a view left over from the day. Registered under DaySpeakingState, it is
        // reset only if nightfall cleans that state.
        var speaking = journal.Double<IntroNightPresenterTests.PlayerSpeakViewDouble>("DaySpeaker");
        cleaner.RegisterViewToGetClean<DaySpeakingState>(speaking);

        StartNight(voice).Present(new GeneralResponseModel<NightAnnouncementResponse>(new() { Night = 1 }));
        game.Advance(0.1);

        Assert.Equal(["PlayerRoleCosmeticView[2].SetPlayerRoleCosmeticAsAlCapone()", "PlayerRoleCosmeticView[0].SetPlayerRoleCosmeticAsBomber()"],
            journal.Of("PlayerRoleCosmeticView"));
        // One nightfall resets the day's speaker view twice, so adding or dropping a cleaning in
        // the presenter changes this count.
        Assert.Equal(2, journal.Of("DaySpeaker.ResetView").Count);
        // The button starts with its mute state False, which is why the first tap below closes the
        // microphone instead of opening it.
        Assert.Equal(["MuteMicrophoneView.SetMicrophoneVisibilityState(True)", "MuteMicrophoneView.SetClickAction(action)",
            "MuteMicrophoneView.SetMuteState(False)"], journal.Of("MuteMicrophoneView."));

        // The journal's text shows only "action", but Arguments keeps the object that was passed.
        // Casting it back gives the presenter's real click handler, so the taps below run the code
        // a player's tap would.
        var tap = (Action)journal.Arguments["MuteMicrophoneView.SetClickAction"][0]!;
        tap();
        tap();
        Assert.Equal(["VoiceChat.DisableMicrophone()", "VoiceChat.EnableMicrophone()"], journal.Of("VoiceChat"));
        // The open microphone shows the open icon; closed, the crossed-out one.
        Assert.Equal(["MuteMicrophoneView.SetMuteState(True)", "MuteMicrophoneView.SetMuteState(False)"],
            journal.Of("MuteMicrophoneView.").TakeLast(2));

        // Part three of the night hides it.
        journal.Clear();
        // The presenter registered the button under RizovNightSpeakState, so cleaning that state
        // is enough to hide it. The journal was cleared first, so the one line left must come from
        // this call.
        cleaner.CleanState<RizovNightSpeakState>();
        Assert.Equal(["MuteMicrophoneView.ResetView()"], journal.Lines);
    }

    /// <summary>
    /// Two cases: a player eliminated after the button was shown, and one eliminated before any
    /// button existed. Only the first has something to turn off.
    /// </summary>
    [Fact]
    public void An_eliminated_rizov_gets_no_button_and_the_one_shown_before_is_turned_off()
    {
        using var game = new HeadlessGame();
        Dealt(0, new MagicianRoleType(), WinnerSide.Rizov);
        // The same presenter must take both nights, because the second call acts on the button
        // that the first one showed.
        var presenter = StartNight();
        presenter.Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 1 }));
        journal.Clear();

        // The presenter looks at the eliminated list when a message comes, so a change between two
        // nights takes effect without building it again.
        model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(0);
        presenter.Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 2 }));
        // Muting is the only call expected: no visibility change and no new click action.
        Assert.Equal(["MuteMicrophoneView.SetMuteState(True)"], journal.Of("MuteMicrophone"));
        // A rejoin plays nothing.
        Assert.Empty(journal.Sounds());

        journal.Clear();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(1));
        // A separate table where player 0 is out from the start. StartNight would pass the shared
        // model, so the presenter for this one is built by hand.
        var other = Tables.Of(0);
        other.AddGameStateAttribute(new MyLogicalIdAttribute(0));
        other.AddGameStateAttribute(new MySideAttribute(WinnerSide.Rizov));
        other.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(0);
        new AnnounceStartNightPresenter(managers, journal.Double<DayAndNightView>(), other, seats, new AnyConfigs(journal),
            journal.Double<MuteMicrophoneViewFactory>(), null, cleaner).Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 3 }));
        // With no button shown earlier by this presenter, the view isn't touched, not even to mute
        // it.
        Assert.Empty(journal.Of("MuteMicrophone"));
    }

    /// <summary>
    /// Runs once for each message form, because the speaker must be forgotten on a rejoin as well
    /// as live.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nightfall_forgets_the_day_s_last_speaker(bool live)
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(1));
        model.AddGameStateAttribute(new DaySpeakingAttribute(7));
        var presenter = StartNight();

        if (live)
            presenter.Present(new GeneralResponseModel<NightAnnouncementResponse>(new() { Night = 3 }));
        else
            presenter.Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 3 }));
        // The attribute has to be gone, not merely hold another player, since readers of the model
        // take its presence to mean that someone is speaking.
        Assert.Null(model.GetGameStateAttribute<DaySpeakingAttribute>());
    }

    /// <summary>
    /// The local id and the game master's id are both 1, which makes this the game master's table.
    /// The rejoin goes first and must leave the selection alone; the live night that follows resets
    /// it once.
    /// </summary>
    [Fact]
    public void Only_a_live_nightfall_takes_the_game_master_s_pick_away_on_the_game_master_s_table()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(1));
        model.AddGameStateAttribute(new GameMasterIdAttribute(1));
        var presenter = StartNight();

        presenter.Present(new RejoinResponseModel<NightAnnouncementResponse>(new() { Night = 2 }));
        Assert.Empty(journal.Of("GameMasterPlayerSelectorViewManager"));

        presenter.Present(new GeneralResponseModel<NightAnnouncementResponse>(new() { Night = 3 }));
        Assert.Equal(["GameMasterPlayerSelectorViewManager.ResetSelection()"], journal.Of("GameMasterPlayerSelectorViewManager"));
    }

    /// <summary>
    /// Part one is checked for its countdown and sounds, part two for which windows it stores, and
    /// part three for what a finished part may still do.
    /// </summary>
    [Fact]
    public void Each_part_keeps_its_window_and_counts_down_and_a_caught_up_part_that_is_over_changes_nothing()
    {
        using var game = new HeadlessGame();
        var clock = new Clock(Now);
        // Hides the field of the same name. These managers also get the model, the seats and the
        // fixed clock, which the header's countdown is worked out from.
        var managers = new Managers(journal, model, seats, clock);
        new NightPartOnePresenter(model, managers, clock).Present(new GeneralResponseModel<NightPartOneAnnouncementResponse>(
            new() { StartTime = Now, EndTime = Now.AddSeconds(30) }));
        // The window runs from Now to 30 seconds later and the clock stands at Now, so the timer
        // gets 30 seconds left out of 30.
        Assert.Equal(["HeaderTimerView.PlayTimer(30, 30, HeaderTimerViewConfig, null)", "HeaderTitleView.SetTitle(NightPartOne)", "Sound(RizovWakeUp)"],
            journal.Lines);
        // RizovWakeUp lasts one second in the journal, so the next sound follows only once that
        // has passed.
        game.Advance(1.1);
        Assert.Equal("Sound(RizovShotPopup)", journal.Lines[^1]);

        var two = new NightPartTwoPresenter(model, managers, clock);
        // The end equals the clock's time, and that already counts as over: the boundary belongs
        // to the finished side, so no window is stored.
        two.Present(new RejoinResponseModel<NightPartTwoAnnouncementResponse>(new() { StartTime = Now.AddSeconds(-30), EndTime = Now }));
        Assert.Null(model.GetGameStateAttribute<NightPartTwoAttribute>());
        two.Present(new RejoinResponseModel<NightPartTwoAnnouncementResponse>(new() { StartTime = Now, EndTime = Now.AddSeconds(20) }));
        // A live message is stored as it comes, even with a start one day ahead, and its window
        // replaces the one from the rejoin before it.
        two.Present(new GeneralResponseModel<NightPartTwoAnnouncementResponse>(new() { StartTime = Now.AddDays(1), EndTime = Now.AddDays(1).AddSeconds(20) }));
        Assert.Equal(Now.AddDays(1), model.GetGameStateAttribute<NightPartTwoAttribute>()!.StartTime);

        journal.Clear();
        var button = journal.Double<IntroNightPresenterTests.PlayerSpeakViewDouble>("MuteButton");
        cleaner.RegisterViewToGetClean<RizovNightSpeakState>(button);
        // This window closed one second ago. The presenter still cleans RizovNightSpeakState,
        // which resets the button, but sets no title, plays no sound and stores no window. The
        // managers are built without the header timer, as no countdown is due.
        new NightPartThreePresenter(model, new Managers(journal, missing: typeof(HeaderTimerViewManager)), cleaner, clock, null)
            .Present(new RejoinResponseModel<NightPartThreeAnnouncementResponse>(new() { StartTime = Now.AddSeconds(-40), EndTime = Now.AddSeconds(-1) }));
        // The night's music goes on: the three-left music is the chaos's alone.
        Assert.Equal(["MuteButton.ResetView()"], journal.Lines);
        Assert.Null(model.GetGameStateAttribute<NightPartThreeAttribute>());
    }

    /// <summary>
    /// Dealt gives the local player id 0, so a gameMaster of 0 makes that player the game master,
    /// who hears no music whatever the side. With 1, Rizov gets its own music, and Citizen and
    /// Independent share the other.
    /// </summary>
    [Theory]
    [InlineData(WinnerSide.Rizov, 1, "RizovNightBGM")]
    [InlineData(WinnerSide.Citizen, 1, "CityNightBGM")]
    [InlineData(WinnerSide.Independent, 1, "CityNightBGM")]
    [InlineData(WinnerSide.Independent, 0, null)]
    public void Nightfall_plays_the_night_music_of_the_player_s_side_and_none_to_the_game_master(WinnerSide side, int gameMaster, string? music)
    {
        using var game = new HeadlessGame();
        Dealt(0, new CitizenRoleType(), side);
        model.AddGameStateAttribute(new GameMasterIdAttribute(gameMaster));
        var presenter = new DayToNightTransitionPresenter(managers, cleaner, model);

        presenter.Present(new RejoinResponseModel<DayToNightTransitionResponse>(new()));
        // A rejoin plays the music but not the nightfall sound, so the full list holds one entry
        // or none.
        Assert.Equal(music is null ? [] : [$"Music({music})"], journal.Sounds());

        journal.Clear();
        presenter.Present(new GeneralResponseModel<DayToNightTransitionResponse>(new()));
        // Only the last entry is compared, because for a player the live message may put music
        // ahead of the sound.
        Assert.Equal("Sound(NightPhaseBegin)", journal.Sounds()[^1]);
        // The header says that night is coming, rather than keep the day's last line.
        Assert.Equal(["HeaderTitleView.SetTitle(NightFalls)"], journal.Of("HeaderTitleView"));
    }

    /// <summary>
    /// No role or side is on the model here, so the presenter has to recognise the game master by
    /// id before it relies on either.
    /// </summary>
    [Fact]
    public void The_game_master_who_was_dealt_no_role_hears_nightfall_without_night_music()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(12));
        model.AddGameStateAttribute(new GameMasterIdAttribute(12));
        var presenter = new DayToNightTransitionPresenter(managers, cleaner, model);

        presenter.Present(new RejoinResponseModel<DayToNightTransitionResponse>(new()));
        presenter.Present(new GeneralResponseModel<DayToNightTransitionResponse>(new()));

        // The journal isn't cleared between the two messages, so the list covers both: the rejoin
        // adds nothing and the live one adds a single sound.
        Assert.Equal(["Sound(NightPhaseBegin)"], journal.Sounds());
    }

    [Fact]
    public void The_night_s_moves_tidy_the_table_and_play_their_sounds_one_after_the_other_but_never_to_a_rejoin()
    {
        using var game = new HeadlessGame();
        var hat = journal.Double<IntroNightPresenterTests.PlayerSpeakViewDouble>("Hat");
        // Registered under HideRoleCosmeticViewsState, so the reset seen at daybreak proves that
        // the night's hats are taken off by that transition.
        cleaner.RegisterViewToGetClean<HideRoleCosmeticViewsState>(hat);

        new NightPartOneToTwoTransitionPresenter(managers, cleaner).Present(new GeneralResponseModel<NightPartOneToTwoTransitionResponse>(new()));
        // The header says that the part has ended rather than stand empty; the next part's line comes with its countdown.
        Assert.Equal(["HeaderTitleView.SetTitle(NightPartOneEnds)", "PlayerSelectorViewManager.ResetSelection()"], journal.Lines);

        journal.Clear();
        new NightPartTwotoThreeTransitionPresenter(managers, cleaner).Present(new GeneralResponseModel<NightPartTwoToThreeTransitionResponse>(new()));
        // Only the first sound is there before time moves; the second waits for it to end. Playing
        // both at once would fail here.
        Assert.Equal(["Sound(RizovSleep)"], journal.Sounds());
        game.Advance(1.1);
        Assert.Equal(["Sound(RizovSleep)", "Sound(OceanTeamTalk)"], journal.Sounds());

        journal.Clear();
        var daybreak = new NightToDayTransitionPresenter(managers, cleaner, null, model);
        daybreak.Present(new RejoinResponseModel<NightToDayTransitionResponse>(new()));
        // The rejoin form tidies the table and starts the day's music, and the exact list shows
        // that it plays no transition sound.
        Assert.Equal(["Music(GameplayBGM)", "Hat.ResetView()", "HeaderTitleView.SetTitle(MorningComes)", "PlayerSelectorViewManager.ResetSelection()"],
            journal.Lines);
        daybreak.Present(new GeneralResponseModel<NightToDayTransitionResponse>(new()));
        game.Advance(1.1);
        // Nothing was cleared after the rejoin, so GameplayBGM appears twice, once for each
        // message. The two sounds come from the live one alone.
        Assert.Equal(["Music(GameplayBGM)", "Music(GameplayBGM)", "Sound(OceanAlliesSleep)", "Sound(DayPhaseBegin)"], journal.Sounds());
    }

    /// <summary>
    /// Always gives the moment it was built with. Advancing the headless game does not move it, so
    /// whether a part is over depends only on the window in the message.
    /// </summary>
    private sealed class Clock(DateTime now) : Utility
    {
        public DateTime GetDateTimeUtc() => now;
    }
}
