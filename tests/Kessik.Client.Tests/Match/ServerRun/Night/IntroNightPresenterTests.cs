/*
 * These tests check what the intro night does to the table, by reading a journal in which the
 * doubles write their calls in order. One presenter turns the table to night, the other marks the
 * seats of the player and teammates and plays the sounds. The model, seats, cleaner and journal
 * are shared by a test and the presenters it builds, and xUnit makes a new set for each test case.
 * Sounds are given a length in the constructor, so advancing the game separates what happens
 * before a sound ends from what follows it.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Tests.Match.ServerRun.Start;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Night;

public class IntroNightPresenterTests
{
    private readonly Journal journal = new();
    private readonly GameModel model = Tables.Of(0, 1, 2, 3);
    private readonly SeatDoubles seats;
    private readonly UIStateCleanerImplementation cleaner = new();

    public IntroNightPresenterTests()
    {
        // Built here because a field initialiser cannot use another instance field, and the seats
        // must write into the same journal.
        seats = new(journal);
        // Players 0 to 3 sit at the seat of their own number, with a number and a name plate each.
        // Any other id, such as 9, has no seat.
        foreach (var player in new[] { 0, 1, 2, 3 })
        {
            seats.SeatOf[player] = player;
            seats.Give<PlayerNumberView>(player);
            seats.Give<PlayerNameView>(player);
        }
        // Each sound lasts one second, so an advance of 1.1 just passes its end.
        journal.Durations["Sound"] = 1;
    }

    [Fact]
    public void The_live_intro_night_plays_its_sound_before_the_table_turns_to_night_and_a_rejoin_turns_it_at_once()
    {
        using var game = new HeadlessGame();
        var blindDaySpeaker = journal.Double<PlayerSpeakViewDouble>("Speaker");
        // The speaker's reset is the sign in the journal that the blind day's speaking state was
        // cleaned.
        cleaner.RegisterViewToGetClean<BlindDaySpeakingState>(blindDaySpeaker);
        var presenter = new AnnounceIntroNightPresenter(new Managers(journal), journal.Double<DayAndNightView>(), cleaner, null, model);

        presenter.Present(new GeneralResponseModel<IntroNightAnnouncementResponse>(new()));
        // The model says night at once, while the views still wait for the sound to end.
        Assert.Equal(DayTimeSection.Night, model.GetGameStateAttribute<CurrentDayTimeSection>()!.DayTimeSection);
        Assert.Equal(["Speaker.ResetView()", "Sound(IntroNight)"], journal.Lines);
        game.Advance(1.1);
        // The state is cleaned a second time when the sound is over, and only then do the day view
        // and the header change.
        Assert.Equal(["Speaker.ResetView()", "Sound(IntroNight)", "Speaker.ResetView()",
            "DayAndNightView.SetTime(False)", "HeaderDayIndicatorView.SetNightIndicator()", "HeaderDayIndicatorView.SetDayIndicatorText(BlindDay)",
            "HeaderTitleView.SetTitle(IntroNight)"], journal.Lines);

        // The cleaner is kept, so the speaker registered above shows up in the rejoin's lines too.
        journal.Clear();
        var rejoined = Tables.Of(0);
        new AnnounceIntroNightPresenter(new Managers(journal), journal.Double<DayAndNightView>(), cleaner, null, rejoined)
            .Present(new RejoinResponseModel<IntroNightAnnouncementResponse>(new()));
        // No time is advanced here: a rejoin plays no sound and does all the view work within
        // Present.
        Assert.Equal(["Speaker.ResetView()", "DayAndNightView.SetTime(False)",
            "HeaderDayIndicatorView.SetNightIndicator()", "HeaderDayIndicatorView.SetDayIndicatorText(BlindDay)", "HeaderTitleView.SetTitle(IntroNight)"],
            journal.Lines);
        // Only the live path writes the section to the model; the rejoin leaves it unset.
        Assert.Null(rejoined.GetGameStateAttribute<CurrentDayTimeSection>());
    }

    /// <summary>
    /// The list holds four teammates but only seats 1 and 2 can be marked. The player's own seat 0
    /// comes last, after the teammates.
    /// </summary>
    [Fact]
    public void A_magician_sees_the_rizov_s_seats_coloured_and_hatted_and_hears_the_wake_up_after_it()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(0));
        model.AddGameStateAttribute(new MyCurrentRoleAttribute(new MagicianRoleType()));
        var presenter = Presenter();

        // The player at seat 9 has no seat at all, and the one at 3 no role: both are passed over.
        presenter.Present(new GeneralResponseModel<IntroNightVisiblePlayersResponse>(new()
        {
            visiblePlayers = [Teammate(1, new AlCaponeRoleType()), Teammate(9, new BomberRoleType()), Teammate(3, null), Teammate(2, new BomberRoleType())],
        }));

        Assert.Equal(["PlayerNumberView[1].SetPlayerNumberIconAsRizov()", "PlayerNumberView[2].SetPlayerNumberIconAsRizov()",
            "PlayerNumberView[0].SetPlayerNumberIconAsRizov()"], journal.Of("PlayerNumberView"));
        Assert.Equal(["PlayerRoleCosmeticView[1].SetPlayerRoleCosmeticAsAlCapone()", "PlayerRoleCosmeticView[2].SetPlayerRoleCosmeticAsBomber()",
            "PlayerRoleCosmeticView[0].SetPlayerRoleCosmeticAsMagician()"], journal.Of("PlayerRoleCosmeticView"));
        // Two teammates and the player make three name plates.
        Assert.Equal(3, journal.Of("PlayerNameView").Count(line => line.Contains("SetPlayerNameBackgroundAsRizov", StringComparison.Ordinal)));
        // The teammates, not the player, have their role named under the plate.
        Assert.Equal(["PlayerNameView[1]", "PlayerNameView[2]"], journal.Of("PlayerNameView")
            .Where(line => line.Contains("ShowAllyRole", StringComparison.Ordinal)).Select(line => line[..line.IndexOf('.')]));
        Assert.Equal(["Sound(WakeupRizovInIntroNight)"], journal.Sounds());
        // The reveal sound waits for the one-second wake-up to end.
        game.Advance(1.1);
        Assert.Equal("Sound(RizovAllianceReveal)", journal.Sounds()[^1]);

        // The morning takes the hats off.
        journal.Clear();
        cleaner.CleanState<HideRoleCosmeticViewsState>();
        // One call for each hat put on, at seats 1, 2 and 0.
        Assert.Equal(3, journal.Of("PlayerRoleCosmeticView").Count);

        // A second list marks the seats again and keeps the first teammates.
        presenter.Present(new RejoinResponseModel<IntroNightVisiblePlayersResponse>(new() { visiblePlayers = [] }));
        // All four are kept, including the two that were passed over on the table, and the empty
        // second list does not replace them.
        Assert.Equal(4, model.GetGameStateAttribute<MyTeammatesAttribute>()!.GetTeammates().Count);
    }

    /// <summary>
    /// The Roriva colours the own seat and the Doctor gets no colour, so null stands for an empty
    /// journal.
    /// </summary>
    [Theory]
    [InlineData(typeof(RorivaRoleType), "PlayerNumberView[0].SetPlayerNumberIconAsRoriva()")]
    [InlineData(typeof(DoctorRoleType), null)]
    public void A_player_alone_gets_the_own_seat_s_colour_and_no_hat_and_the_wake_up_still_plays(Type role, string? colour)
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(0));
        // The role arrives as a type because attribute arguments cannot hold role objects; it
        // needs a constructor without parameters.
        model.AddGameStateAttribute(new MyCurrentRoleAttribute((RoleType)Activator.CreateInstance(role)!));

        Presenter().Present(new GeneralResponseModel<IntroNightVisiblePlayersResponse>(new() { visiblePlayers = null }));

        Assert.Equal(colour is null ? [] : [colour], journal.Of("PlayerNumberView"));
        Assert.Empty(journal.Of("Seats.CreateView"));
        // A missing list is stored as an empty one, so readers of the attribute find teammates to
        // count rather than null.
        Assert.Empty(model.GetGameStateAttribute<MyTeammatesAttribute>()!.GetTeammates());
        Assert.Single(journal.Of("Sound(WakeupRizovInIntroNight)"));
    }

    /// <summary>
    /// Builds a new presenter on the shared fields at each call. What must last from one response
    /// to the next is therefore looked up in the model and the cleaner.
    /// </summary>
    private TeammatesIntroductionNightPresenter Presenter() => new(new AnyConfigs(journal), seats, model, new Managers(journal), cleaner);

    private static PlayerRoleDto Teammate(int id, RoleType? role) => new() { PlayerId = id, Role = role };

    /// <summary>
    /// Adds no members to View, as the journal only has to record the reset under the speaker's
    /// name.
    /// </summary>
    public interface PlayerSpeakViewDouble : Kessik.Client.Ui.ViewPorts.View;
}
