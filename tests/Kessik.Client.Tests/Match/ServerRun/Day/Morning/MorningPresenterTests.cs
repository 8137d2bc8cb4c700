/*
 * Checks what the table shows at daybreak: the night's report, bombs, eliminations with their
 * graves, the day's number and the rotating table items. Nearly all the doubles write their calls
 * into one Journal, so the asserts compare call names, arguments and order across views, sounds
 * and assets. The helpers build presenters over the shared model, seats and cleaner. A test
 * presents a response, moves the headless game on where sounds or animations take time, and reads
 * the journal, often clearing it in between to separate what happens at once from what follows.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Tests.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Day.Morning;

/// <summary>
/// xUnit makes a new instance for each test case, so the journal, model, seats and cleaner start
/// fresh and nothing carries over.
/// </summary>
public class MorningPresenterTests
{
    private static readonly DateTime Now = new(2026, 12, 30, 7, 0, 0, DateTimeKind.Utc);

    private readonly Journal journal = new();
    private readonly GameModel model = Tables.Of(0, 1, 2, 3, 4, 5);
    private readonly SeatDoubles seats;
    private readonly UIStateCleanerImplementation cleaner = new();
    private readonly Managers managers;

    public MorningPresenterTests()
    {
        seats = new(journal);
        managers = new(journal);
        // Players 0 to 5 sit at seats of the same number and have the three views that an
        // elimination greys. Table items and connection views are given by the tests that need
        // them.
        foreach (var player in Enumerable.Range(0, 6))
        {
            seats.SeatOf[player] = player;
            seats.Give<AvatarIconView>(player);
            seats.Give<PlayerNameView>(player);
            seats.Give<PlayerNumberView>(player);
        }
        // Each sound takes a second of game time, so sounds played one after the other need the
        // game to be advanced that far.
        journal.Durations["Sound"] = 1;
    }

    /// <summary>
    /// Every call makes a new presenter over the same model, cleaner and journal, so what one
    /// report stored is there for the next.
    /// </summary>
    private AnnounceNightEventsPresenter NightReport() => new(journal.Double<GameplayPopupViewFactory>(), new AssetDoubles(journal),
        new AnyConfigs(journal), seats, cleaner, managers, model, null, new Clock(Now),
        new EngineLocalizedTextProvider<NightEventsTextKey>(NightEventsTexts.Table), Graves());

    /// <summary>
    /// The real resolver over doubled assets, so elimination tests also cover which grave is
    /// picked.
    /// </summary>
    private PlayerEliminationAssetResolver Graves() => new PlayerEliminationAssetResolverImplementation(new AssetDoubles(journal), model);

    /// <summary>
    /// A test can pass its own resolver to cover a player without a grave.
    /// </summary>
    private AnnounceEliminatedPlayersPresenter Eliminations(PlayerEliminationAssetResolver? graves = null) =>
        new(managers, model, seats, new AnyConfigs(journal), cleaner, null, graves ?? Graves(), new AssetDoubles(journal));

    /// <summary>
    /// Both lists may be null, as in a message that lacks them, hence the null-forgiving marks. A
    /// bombed value of -1 stands for nobody, since 0 is a real seat.
    /// </summary>
    private static NightActionResultResponse Night(List<int>? killed, List<int>? inactive, int bombed = -1, bool letter = false) =>
        new() { PlayersEliminatedByNightActions = killed!, PlayersEliminatedByInactivity = inactive!, BombedPlayer = bombed, DidRorivaWriteLetter = letter };

    /// <summary>
    /// Presents one live night and returns the popup's text. The journal is cleared first so that
    /// the message read is this report's. No game time passes, so the text must be set before
    /// Present returns.
    /// </summary>
    private string ReportOf(NightActionResultResponse night)
    {
        journal.Clear();
        NightReport().Present(new GeneralResponseModel<NightActionResultResponse>(night));
        return (string)journal.Arguments["GameplayPopupViewFactory.SetMessage"][0]!;
    }

    [Fact]
    public void The_report_tells_the_kills_the_inactive_the_bomb_and_the_letter_a_line_each_in_persian_digits()
    {
        using var game = new HeadlessGame();
        // Empty lists still give two lines, one for no deaths and one for no letter, with a blank
        // line between them.
        Assert.Equal("دیشب کسی از بازی بیرون نرفت.\n\nروریوا دیشب نامه‌ای ننوشت.", ReportOf(Night([], [])));
        // A missing kill list reads like an empty one. Seat 3 is told as player 4, in a line of
        // its own for absence.
        Assert.Equal("دیشب کسی از بازی بیرون نرفت.\n\nبازیکن شمارهٔ ۴ به خاطر غیبت از بازی بیرون رفت.\n\nروریوا دیشب نامه‌ای ننوشت.",
            ReportOf(Night(null, [3])));
        // Seats 2 and 5 become players 3 and 6 in one plural sentence, and bombed seat 0 becomes
        // player 1.
        Assert.Equal("دیشب بازیکن‌های شمارهٔ ۳ و ۶ از بازی بیرون رفتند.\n\nجلوی بازیکن شمارهٔ ۱ بمب گذاشته شده است.\n\nروریوا دیشب برای شهر نامه نوشت.",
            ReportOf(Night([2, 5], null, bombed: 0, letter: true)));
        // Five seconds of the client's own, which the report stays up for.
        Assert.Equal(["GameplayPopupViewFactory.SetStartTime(12/30/2026 07:00:00)", "GameplayPopupViewFactory.SetEndTime(12/30/2026 07:00:05)",
                "GameplayPopupViewFactory.SetLocalWindow()"],
            journal.Of("GameplayPopupViewFactory.SetStartTime").Concat(journal.Of("GameplayPopupViewFactory.SetEndTime"))
                .Concat(journal.Of("GameplayPopupViewFactory.SetLocalWindow")));
        // ReportOf cleared the journal before the last report, so this is that report's one
        // opening.
        Assert.Single(journal.Of("GameplayPopupView.OpenPopup"));
        ((Action)journal.Arguments["GameplayPopupViewFactory.SetTimeoutAction"][0]!)();
        // The popup is closed by its timeout action, which the test calls itself instead of
        // waiting five seconds.
        Assert.Single(journal.Of("GameplayPopupView.ClosePopup"));

        // The player's own seat in the report says that it is the player's, among others' or alone, killed or bombed.
        model.AddGameStateAttribute(new MyLogicalIdAttribute(2));
        // The reports above ran without an own id; from here on seat 2 is the player's, and one
        // death takes the singular sentence.
        Assert.Equal("دیشب بازیکن شمارهٔ ۳ (شما) از بازی بیرون رفت.\n\nروریوا دیشب نامه‌ای ننوشت.", ReportOf(Night([2], null)));
        Assert.Equal("دیشب بازیکن‌های شمارهٔ ۳ (شما) و ۶ از بازی بیرون رفتند.\n\nجلوی بازیکن شمارهٔ ۳ (شما) بمب گذاشته شده است.\n\nروریوا دیشب نامه‌ای ننوشت.",
            ReportOf(Night([2, 5], null, bombed: 2)));
    }

    /// <summary>
    /// No bomb and no death gives one sound; a bomb puts its own sound before that one; a death
    /// without a bomb gives silence.
    /// </summary>
    [Theory]
    [InlineData(-1, false, new string[] { "NoKill" })]
    [InlineData(1, false, new[] { "DayAfterBomb", "NoKill" })]
    [InlineData(-1, true, new string[0])]
    public void The_report_s_sounds_follow_the_bomb_and_a_night_without_deaths(int bombed, bool someoneDied, string[] sounds)
    {
        using var game = new HeadlessGame();
        NightReport().Present(new GeneralResponseModel<NightActionResultResponse>(Night(someoneDied ? [2] : null, null, bombed)));
        // Two sounds of a second each fit into 2.2 seconds, the most that any of the cases
        // expects.
        game.Advance(2.2);
        Assert.Equal(sounds.Select(sound => $"Sound({sound})"), journal.Sounds());
    }

    [Fact]
    public void A_bomb_goes_on_its_seat_and_hides_its_table_item_and_the_day_takes_it_off()
    {
        using var game = new HeadlessGame();
        model.Own(1, CosmeticItemsType.TableItem, "lamp.png");
        // Both seats get the view, but only player 1 owns a table item, and the assert below
        // expects only that one to hide.
        seats.Give<TableItemView>(1);
        seats.Give<TableItemView>(2);

        var report = NightReport();
        report.Present(new GeneralResponseModel<NightActionResultResponse>(Night([], [], bombed: 1)));
        // The second report is caught up, with both lists missing, and must still plant its bomb.
        report.Present(new RejoinResponseModel<NightActionResultResponse>(Night(null, null, bombed: 2)));

        Assert.Equal(["BombAttachedToPlayerView[1].Show()", "BombAttachedToPlayerView[2].Show()"], journal.Of("BombAttachedToPlayerView"));
        Assert.Equal(["TableItemView[1].HideWithAnimation()"], journal.Of("TableItemView"));
        // The model keeps one bombed player, the latest, while both seats' bomb views stay up
        // until the state is cleaned.
        Assert.Equal(2, model.GetGameStateAttribute<BombedPlayerAttribute>()!.LogicalId);
        journal.Clear();
        // The bomb views were registered under this state, and cleaning it resets the two of them
        // and touches nothing else.
        cleaner.CleanState<BombPlantingInAnnounceNightResultState>();
        Assert.Equal(["BombAttachedToPlayerView[1].ResetView()", "BombAttachedToPlayerView[2].ResetView()"], journal.Lines);
    }

    [Fact]
    public void A_caught_up_report_records_and_marks_the_night_s_dead_without_popup_sound_or_grey_even_with_a_list_missing()
    {
        using var game = new HeadlessGame();
        // Seat 3 was killed and the inactivity list is missing, which must not stop the dead from
        // being recorded.
        NightReport().Present(new RejoinResponseModel<NightActionResultResponse>(Night([3], null)));
        // One frame lets the work that Present started without waiting get as far as the seat's
        // view.
        game.Step();

        Assert.True(model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.IsEliminated(3));
        Assert.Contains("PlayerEliminatedView[3].ShowView()", journal.Lines);
        Assert.Empty(journal.Of("GameplayPopup"));
        Assert.Empty(journal.Sounds());
        Assert.DoesNotContain(journal.Lines, line => line.Contains("GrayScale"));
    }

    [Fact]
    public void The_header_names_the_players_own_leaving_as_theirs()
    {
        using var game = new HeadlessGame();
        model.AddGameStateAttribute(new MyLogicalIdAttribute(2));

        Eliminations().Present(new GeneralResponseModel<EliminatedPlayerAnnouncementResponse>(new() { EliminatedPlayerId = 2 }));

        // Seat 2 is the player's own, so the title's argument is the number 3 with the word for
        // "you" after it.
        Assert.Contains("HeaderTitleView.SetTitle(PlayerLeaves ۳ (شما))", journal.Lines);
    }

    [Fact]
    public void A_day_elimination_clears_the_vote_announces_then_greys_the_seat_with_its_grave_after_its_disconnection_mark()
    {
        using var game = new HeadlessGame();
        // Takes the place of a view from the vote. Registered under ProsecutionState, its reset
        // shows when the vote is cleared.
        var hammer = journal.Double<Night.IntroNightPresenterTests.PlayerSpeakViewDouble>("Hammer");
        cleaner.RegisterViewToGetClean<ProsecutionState>(hammer);
        seats.Give<PlayerConnectionView>(4);
        model.Own(4, CosmeticItemsType.GraveItem, "rose.png", "skull.png");

        Eliminations().Present(new GeneralResponseModel<EliminatedPlayerAnnouncementResponse>(new() { EliminatedPlayerId = 4 }));

        // The header no longer names the vote: it says who leaves.
        Assert.Equal(["Hammer.ResetView()", "HeaderTitleView.SetTitle(PlayerLeaves 5)"], journal.Lines.Take(2));
        // The header's timer calls are dropped, as their place in the order is not what this test
        // fixes.
        var rest = journal.Lines.Skip(2).Where(line => !line.StartsWith("HeaderTimer", StringComparison.Ordinal)).ToList();
        // Asset 14 is player 4's avatar: in these tests the avatar ids lie ten above the player.
        // It is fetched here for the announcement and again later for the grave.
        Assert.Equal(["Sound(NightKillGunKillBombKill)", "EliminatedPlayersPhaseAnnouncerView.SetTitleText(DayEliminatedPlayers)",
            "AvatarIconAssetContainer.GetAsset(14)"], rest);
        // Splits the journal: what came at once lies behind, and what waits for the announcement
        // is still to come.
        journal.Clear();
        game.Advance(2.1);
        // The order matters: the disconnection mark goes before the seat turns grey, and both
        // images are fetched before SetEliminated, which comes before the view is shown. The grave
        // is "rose.png", the first of the two owned.
        Assert.Equal(["PlayerEliminatedView.ShowView()", "PlayerConnectionView[4].ResetView()", "AvatarIconView[4].SetGrayScale()", "PlayerNameView[4].SetGrayScale()",
            "PlayerNumberView[4].SetGrayScale()", "Seats.CreateView<PlayerEliminatedView>(4)", "EliminatedItemAssetContainer.GetAsset(rose.png)",
            "AvatarIconAssetContainer.GetAsset(14)",
            "PlayerEliminatedView[4].SetEliminated(EliminatedItemAssetContainer.GetAsset(rose.png), AvatarIconAssetContainer.GetAsset(14))",
            "PlayerEliminatedView[4].ShowView()"], journal.Lines);
    }

    [Fact]
    public void A_player_who_walks_out_leaves_the_header_to_the_step_that_runs()
    {
        using var game = new HeadlessGame();
        seats.Give<PlayerConnectionView>(4);
        model.Own(4, CosmeticItemsType.GraveItem, "rose.png", "skull.png");
        var presenter = Eliminations();
        // The walk-out comes first, and the elimination that follows is for the same player. That
        // order is what keeps the title untouched, since an elimination on its own sets it.
        presenter.Present(new GeneralResponseModel<LeftGameResponseModel>(new() { InactivePlayerId = 4 }));
        presenter.Present(new GeneralResponseModel<EliminatedPlayerAnnouncementResponse>(new() { EliminatedPlayerId = 4 }));
        game.Advance(2.1);

        Assert.DoesNotContain(journal.Lines, line => line.StartsWith("HeaderTitleView", StringComparison.Ordinal));
    }

    [Fact]
    public void The_night_s_eliminations_are_announced_in_seat_order_and_an_empty_night_still_sounds_and_announces()
    {
        using var game = new HeadlessGame();
        var presenter = Eliminations();
        // Deliberately out of order: the cards come as 1 then 5, while the greying below keeps the
        // message's 5 then 1.
        presenter.Present(new GeneralResponseModel<NightEliminationResponse>(new() { NewEliminatedPlayers = [5, 1] }));
        // The cards follow the seats' order, whatever the message's.
        Assert.Equal(["AvatarIconAssetContainer.GetAsset(11)", "AvatarIconAssetContainer.GetAsset(15)"], journal.Of("AvatarIconAssetContainer"));
        game.Advance(2.1);
        Assert.Equal(["AvatarIconView[5].SetGrayScale()", "AvatarIconView[1].SetGrayScale()"], journal.Of("AvatarIconView"));

        journal.Clear();
        presenter.Present(new GeneralResponseModel<NightEliminationResponse>(new() { NewEliminatedPlayers = [] }));
        game.Advance(2.1);
        // These two lines are everything the journal holds after 2.1 seconds, so no card is
        // fetched and no seat turns grey.
        Assert.Equal(["Sound(NightKillGunKillBombKill)", "EliminatedPlayersPhaseAnnouncerView.SetTitleText(NightEliminatedPlayers)"],
            journal.Lines);
    }

    [Fact]
    public void A_caught_up_elimination_greys_at_once_after_the_grave_and_a_player_without_a_grave_gets_the_view_reset()
    {
        using var game = new HeadlessGame();
        // Player 2 stands in both lists, and the resolver finds no grave for anyone.
        Eliminations(new NoGraves()).Present(new RejoinResponseModel<NightEliminationResponse>(new() { AlreadyDeadPlayers = [2], NewEliminatedPlayers = [2, 0] }));
        game.Step();

        // Recorded once despite standing in both lists, though the seat is greyed twice, which the
        // next assert accepts.
        Assert.Equal([0, 2], model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.GetEliminatedPlayers().Order());
        Assert.Equal(["AvatarIconView[2].SetGrayScaleWithFastForward()", "AvatarIconView[2].SetGrayScaleWithFastForward()",
            "AvatarIconView[0].SetGrayScaleWithFastForward()"], journal.Of("AvatarIconView"));
        // With a null grave the view is reset instead of being filled and shown.
        Assert.Contains("PlayerEliminatedView[0].ResetView()", journal.Lines);
        Assert.Empty(journal.Sounds());
        Assert.Empty(journal.Of("Phase"));
    }

    [Fact]
    public void The_grave_is_the_first_one_owned_for_no_side_of_the_table_or_else_the_container_s_own()
    {
        using var game = new HeadlessGame();
        // Four cases: two graves, one owned entry that is null, an empty collection, and player 3
        // with nothing set. Only the first has a name to ask for; the others make GetAsset run
        // without one.
        model.Own(0, CosmeticItemsType.GraveItem, "rose.png", "skull.png");
        model.Own(1, CosmeticItemsType.GraveItem, [null]);
        model.Own(2, CosmeticItemsType.GraveItem);

        // Awaited one after the other, so the journal's lines stand in the order of the players.
        foreach (var player in new[] { 0, 1, 2, 3 })
            game.Await(Graves().Resolve(player));

        Assert.Equal(["EliminatedItemAssetContainer.GetAsset(rose.png)", "EliminatedItemAssetContainer.GetAsset()",
            "EliminatedItemAssetContainer.GetAsset()", "EliminatedItemAssetContainer.GetAsset()"], journal.Lines);
    }

    [Fact]
    public void Daybreak_sets_the_day_s_number_and_section_the_header_and_the_board_alike_live_and_caught_up()
    {
        var presenter = new DayAnnouncerPresenter(managers, journal.Double<DayAndNightView>(), seats, model);
        // Starts at night, so that the change to day is really seen.
        model.AddGameStateAttribute(new CurrentDayTimeSection(DayTimeSection.Night));

        presenter.Present(new GeneralResponseModel<DayAnnouncementResponse>(new() { Day = 2 }));
        // Copied before the journal is cleared, to be compared with the catch-up's calls.
        var live = journal.Lines.ToList();
        journal.Clear();
        presenter.Present(new RejoinResponseModel<DayAnnouncementResponse>(new() { Day = 2 }));

        Assert.Equal(["HeaderDayIndicatorView.SetDayIndicator()", "HeaderDayIndicatorView.SetDayIndicatorText(Day 2)", "DayAndNightView.SetTime(True)",
            "HeaderTitleView.SetTitle(DayBreaks)"], live);
        // The catch-up must make exactly the same calls in the same order as the live daybreak.
        Assert.Equal(live, journal.Lines);
        Assert.Equal(2, model.GetGameStateAttribute<CurrentTimeOfDayAttribute>()!.DayNumber);
        Assert.Equal(DayTimeSection.Day, model.GetGameStateAttribute<CurrentDayTimeSection>()!.DayTimeSection);
    }

    /// <summary>
    /// With three items the place is day minus one, wrapped round: day 1 gives the first, day 3 the
    /// third, day 4 the first again. Day 0 falls one before the start and wraps to the last.
    /// </summary>
    [Theory]
    [InlineData(1, "a")]
    [InlineData(3, "c")]
    [InlineData(4, "a")]
    [InlineData(0, "c")]
    public void Each_day_shows_the_next_table_item_and_seats_without_one_neither_stop_nor_break_the_turn(int day, string shown)
    {
        using var game = new HeadlessGame();
        // Player 5 is the game master, whose table item is left alone although both item and view
        // are there.
        model.AddGameStateAttribute(new GameMasterIdAttribute(5));
        model.Own(0, CosmeticItemsType.TableItem, "a", "b", "c");
        model.Own(1, CosmeticItemsType.TableItem);
        model.Own(2, CosmeticItemsType.ChairItem, "chair");
        model.Own(3, CosmeticItemsType.TableItem, "only");
        // Players 1, 2 and 4 are the gaps to pass over: no items, only a chair and no view, and an
        // item that is null. Player 3 comes after two of them and must still get its turn.
        model.Own(4, CosmeticItemsType.TableItem, [null]);
        model.Own(5, CosmeticItemsType.TableItem, "gm");
        foreach (var player in new[] { 0, 1, 3, 4, 5 })
            seats.Give<TableItemView>(player);
        // Seat 0 takes half a second to hide while seat 3 takes no time, which shows whether one
        // seat holds up another.
        journal.Durations["TableItemView[0].HideWithAnimation"] = 0.5;

        new RotationalCosmeticItemsPresenter(model, seats, new AnyConfigs(journal), new AssetDoubles(journal))
            .Present(new GeneralResponseModel<DayAnnouncementResponse>(new() { Day = day }));
        // Checked before any time passes: both seats have begun to hide, so seat 3 does not wait
        // for seat 0.
        Assert.Equal(["TableItemView[0].HideWithAnimation()", "TableItemView[3].HideWithAnimation()"], journal.Of("TableItemView"));
        game.Advance(0.6);

        // Skips the hide already checked above. The new item is set after the hiding has ended and
        // before the showing starts.
        Assert.Equal([$"TableItemView[0].SetItem(TableItemAssetContainer.GetAsset({shown}))", "TableItemView[0].ShowWithAnimation()"],
            journal.Of("TableItemView[0]").Skip(1));
        Assert.Equal(["TableItemView[3].HideWithAnimation()", "TableItemView[3].SetItem(TableItemAssetContainer.GetAsset(only))",
            "TableItemView[3].ShowWithAnimation()"], journal.Of("TableItemView[3]"));
        Assert.Empty(journal.Of("TableItemView[5]"));
    }

    /// <summary>
    /// Answers null for every player with a task that is already complete, so the caller meets the
    /// missing grave without waiting.
    /// </summary>
    private sealed class NoGraves : PlayerEliminationAssetResolver
    {
        public Task<EliminatedItemAsset?> Resolve(int playerLogicalId) => Task.FromResult<EliminatedItemAsset?>(null);
    }

    /// <summary>
    /// Time stands still here, which lets the report's start and end be compared to the second.
    /// </summary>
    private sealed class Clock(DateTime now) : Utility
    {
        public DateTime GetDateTimeUtc() => now;
    }
}
