/*
 * Plays the night's ability prompts on a whole table and checks which requests reach the game
 * server. Each test makes a TestClient, then a Table, and in most of them presenters are
 * registered, a server response goes in through Live or Rejoin, game time advances, seats are
 * tapped and dialog buttons pressed, and table.Sent is read. The presenter registry is static, so
 * the Table constructor empties it. Prompts that count down to the end of a night part need that
 * part's attribute on the model before the response arrives, while the bomb's wake-ups carry their
 * own start and end.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine;
using Bullet = GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.Bullet;

namespace Kessik.Client.Tests.Match.ServerRun.Night.Abilities;

/// <summary>The night's ability dialogs on the real table: its seats, picker, header and dialogs, with a game server that writes down what it is sent.</summary>
public class AbilityDialogTests
{
    /// <summary>
    /// Seat ids count from zero while the texts on the table count from one, so id 1 is written as
    /// ۲ and id 6 as ۷.
    /// </summary>
    private const int Me = DayTable.Me;

    /// <summary>
    /// Delivers a response as if the server had just sent it. The registry is called with the
    /// closed generic type of the model, so the type argument of the call decides which presenters
    /// are reached.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Delivers the same kind of response as a replay to a player who comes back. The model type
    /// differs from the live one, which lets a presenter treat a replay by other rules, such as
    /// opening nothing once the window has passed.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    private sealed class Table
    {
        public Table()
        {
            Day = new DayTable();
            Seats = Day.Screen.Find<PlayerInfoUnityViewFactory>();
            Screen = new(Day.Screen.Find<GameplayPopupSceneViewFactory>(), Day.Screen.Assets, Day.Screen.Configs, Day.Managers);
            // Cleared after the day's table is built, so that the presenters answering a response
            // are those the test registers itself and none left over from an earlier test.
            PresenterRegistry.Clear();
        }

        public DayTable Day { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public AbilityScreen Screen { get; }

        /// <summary>
        /// This is the fake server's own list and not a copy, so it grows while a test runs, and
        /// one test adds to it by hand.
        /// </summary>
        public List<Request> Sent => Day.Server.Sent;

        public PlayerSelectorViewManager Selector => Day.Managers.GetViewManager<PlayerSelectorViewManager>();

        public UIStateCleaner Cleaner => Day.Cleaner;

        /// <summary>Opens the second part of the night, for so many seconds from now.</summary>
        public void PartTwo(double seconds = 15) =>
            Day.Model.AddGameStateAttribute(new NightPartTwoAttribute(Clock.UtcNow, Clock.UtcNow.AddSeconds(seconds)));

        /// <summary>
        /// The window opens at the clock's present moment, so a test outlasts it by advancing more
        /// than the given seconds in all.
        /// </summary>
        public void PartOne(double seconds = 15) =>
            Day.Model.AddGameStateAttribute(new NightPartOneAttribute(Clock.UtcNow, Clock.UtcNow.AddSeconds(seconds)));

        /// <summary>
        /// Marks the registry ready straight after registering. A test with two presenters puts the
        /// first into PresenterRegistry directly and brings only the last one through here.
        /// </summary>
        public void Register(object presenter)
        {
            PresenterRegistry.Register(presenter);
            PresenterRegistry.SetReady();
        }

        /// <summary>
        /// Inactive nodes are searched too, so a seat that the prompt does not offer can be tapped
        /// as well, which lets a test show that nothing comes of it.
        /// </summary>
        public void Tap(int seat) => ((Component)Seats.GetView<AvatarIconView>(seat)).Node.Find<KitButton>(includeInactive: true)!.Click();

        public bool Glows(int seat) => ((PlayerHightlightUnityView)Seats.GetView<PlayerHighlightView>(seat)).IsShown;

        /// <summary>
        /// Hidden dialogs are counted and destroyed ones are not. An empty list therefore means
        /// that the dialogs are gone and not merely out of sight; a test that cares about
        /// visibility has to look at Node.Active as well.
        /// </summary>
        public List<Popup_GameplayDialog> Dialogs() =>
            [.. Day.Screen.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).Where(dialog => !dialog.IsDestroyed)];

        /// <summary>
        /// With several dialogs in the tree this takes the last one found, and with none it throws,
        /// so that a prompt which failed to open stops the test right there.
        /// </summary>
        public Popup_GameplayDialog Dialog() => Dialogs().LastOrDefault() ?? throw new InvalidOperationException("no dialog open");

        public static DialogButtonView Button(Popup_GameplayDialog dialog, int index) => (DialogButtonView)dialog.GetButtons()[index];

        /// <summary>
        /// Builds the presenter on the table's shared server, model and managers but does not
        /// register it; that is left to the caller.
        /// </summary>
        public ProfessionalShotPresenter Professional() =>
            new(Day.Server, Day.Model, Screen.PopupFactory, Day.Screen.Assets, Day.Screen.Configs, Day.Managers, Cleaner);
    }

    [Fact]
    public void A_shot_waits_for_a_pick_sends_it_names_the_target_and_hands_the_picker_back()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo();
        table.Register(table.Professional());

        Live(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(0.5);
        var dialog = table.Dialog();
        var confirm = Table.Button(dialog, 0);
        Assert.False(confirm.IsInteractable);
        Assert.True(table.Glows(6));

        // Seat 3 is not among the available players, so tapping it must not count as a pick.
        table.Tap(3);
        Assert.False(confirm.IsInteractable);
        table.Tap(6);
        Assert.True(confirm.IsInteractable);
        // A second tap on the picked seat takes the pick back, which turns the confirm button off
        // again; the third tap restores it for the shot.
        table.Tap(6);
        Assert.False(confirm.IsInteractable);
        table.Tap(6);
        // Pressed twice on purpose: the request list must still hold a single shot.
        confirm.Press();
        confirm.Press();

        var shot = Assert.IsType<ProfessionalShotAbilityRequest>(Assert.Single(table.Sent));
        Assert.Equal((Me, 6), (shot.requesterId, shot.Target));
        client.Game.Advance(1);
        Assert.Contains("۷", table.Day.Title);
        Assert.Empty(table.Dialogs());
        // The selector answers -1 when no seat is picked. Were the pick left standing, the next
        // prompt would begin with a target that nobody had chosen for it.
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
        Assert.False(table.Glows(6));
    }

    /// <summary>
    /// The text only labels the row in the test's name. A pick of -1 means that no seat is tapped.
    /// </summary>
    public static TheoryData<string, int, bool> TimeOuts => new()
    {
        { "a pick is sent", 1, true },
        { "no pick sends nothing", -1, false },
    };

    [Theory]
    [MemberData(nameof(TimeOuts))]
    public void A_time_out_sends_the_pick_if_there_is_one_and_leaves_no_seat_lit(string _, int pick, bool sends)
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo(seconds: 3);
        table.Register(new DoctorHealPresenter(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets,
            table.Day.Screen.Configs, table.Day.Managers, table.Cleaner));

        Live(new UseHealAbilityResponse { AvailablePlayers = [1, 2, Me] });
        client.Game.Advance(0.5);
        if (pick != -1)
            table.Tap(pick);
        // With the half second before it, 5.5 seconds have passed, well beyond the part's 3, so
        // the countdown has run out without the confirm button being pressed.
        client.Game.Advance(5);

        Assert.Equal(sends, table.Sent.OfType<DoctorHealAbilityRequest>().Any(heal => heal.Target == pick));
        // The count is checked beside the target, so a pick that was sent twice, or some other
        // request sent without a pick, would fail too.
        Assert.Equal(sends ? 1 : 0, table.Sent.Count);
        Assert.Empty(table.Dialogs());
        Assert.All([1, 2, Me], seat => Assert.False(table.Glows(seat)));
    }

    [Fact]
    public void The_end_of_its_part_closes_a_dialog_sends_nothing_and_frees_the_seats()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo();
        table.Register(table.Professional());

        Live(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(0.5);
        table.Tap(1);
        // The cleaner is called half a second into a part of 15, so the dialog closes by cleaning
        // and not by its countdown. That is what tells the two apart: a time-out sends the
        // standing pick, here seat 1, while cleaning drops it.
        table.Cleaner.CleanState<NightPartTwoState>();
        client.Game.Advance(1);

        Assert.Empty(table.Dialogs());
        Assert.Empty(table.Sent);
        Assert.False(table.Glows(1));
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
        // A tap on a seat that the dead dialog offered reaches nothing.
        table.Tap(6);
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
    }

    [Fact]
    public void An_older_dialog_acts_on_itself_and_loses_its_pick_to_a_newer_one()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo();
        table.Register(table.Professional());

        Live(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(0.5);
        var older = table.Dialog();
        table.Tap(1);
        // The second prompt arrives while the first is still open with seat 1 picked. Both dialogs
        // stay in the tree, which is why the newer one is found as the one that is not the older.
        Live(new UseProfessionalAbilityResponse { AvailablePlayers = [2, 6] });
        client.Game.Advance(0.5);
        var newer = table.Dialogs().Single(dialog => dialog != older);

        // The selector serves one dialog at a time: when the newer prompt took it over, the pick
        // of seat 1 was lost and the older dialog's confirm button went off.
        Assert.False(Table.Button(older, 0).IsInteractable);
        table.Tap(2);
        // Seat 2 was picked for the newer dialog. The older one must not send it, although both
        // dialogs work with the same selector.
        Table.Button(older, 0).Press();
        Assert.Empty(table.Sent);
        Table.Button(older, 1).Press();
        client.Game.Advance(1);
        // Holds when the older dialog has been destroyed and also when it is merely hidden.
        Assert.False(older.Node.Active && !older.IsDestroyed);
        // Closing the older dialog must not clear the selector, because the pick now belongs to
        // the newer one and is sent by it below.
        Assert.Equal(2, table.Selector.GetSelectedPlayer());

        Table.Button(newer, 0).Press();
        Assert.Equal(2, Assert.IsType<ProfessionalShotAbilityRequest>(Assert.Single(table.Sent)).Target);
    }

    [Fact]
    public void A_rejoin_inside_its_part_opens_the_prompt_once_and_it_can_be_used_while_an_ended_part_opens_nothing()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(table.Professional());

        // A prompt of an earlier night, replayed after its part had ended, opens nothing.
        table.Day.Model.AddGameStateAttribute(new NightPartTwoAttribute(Clock.UtcNow.AddSeconds(-40), Clock.UtcNow.AddSeconds(-25)));
        Rejoin(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        Assert.Empty(table.Dialogs());

        // The open prompt comes twice, in the history and again from the server: one dialog, as usable as a live one.
        table.Day.Model.GetGameStateAttribute<NightPartTwoAttribute>()!.EndTime = Clock.UtcNow.AddSeconds(10);
        // Only the end of the window was moved, so it now runs from 40 seconds ago to 10 seconds
        // ahead and the same response that was ignored above opens a dialog.
        Rejoin(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        Rejoin(new UseProfessionalAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(0.5);
        Assert.Single(table.Dialogs());
        table.Tap(6);
        Table.Button(table.Dialog(), 0).Press();
        // One request from one dialog shows that the second replay neither opened a rival nor took
        // the seats away from the first.
        Assert.Equal(6, Assert.IsType<ProfessionalShotAbilityRequest>(Assert.Single(table.Sent)).Target);
    }

    [Fact]
    public void A_prompt_replayed_to_a_rejoiner_gives_way_to_the_one_the_server_sends_again_live()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo();
        table.Register(new RorivaShotPresenter(table.Day.Screen.Configs, table.Day.Screen.Assets, table.Day.Managers, table.Screen.PopupFactory, table.Day.Server,
            table.Day.Model, table.Cleaner));

        // The replay reaches a table that is already up, and the server's live copy of the open prompt follows it.
        Rejoin(new UseRorivaShotAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(0.5);
        var replayed = table.Dialog();
        Live(new UseRorivaShotAbilityResponse { AvailablePlayers = [1, 6] });
        client.Game.Advance(1);

        // Only active dialogs are counted, since the replayed one may still be in the tree while
        // hidden. Unlike a second replay, which leaves the open dialog alone, the live copy
        // replaces it, so the survivor must be a different object.
        var dialog = Assert.Single(table.Dialogs(), open => open.Node.Active);
        Assert.NotSame(replayed, dialog);
        table.Tap(6);
        Table.Button(dialog, 0).Press();
        Assert.Equal(6, Assert.IsType<RorivaShotAbilityRequest>(Assert.Single(table.Sent)).Target);
    }

    /// <summary>
    /// The bomb takes two dialogs: the presenter opens the one for the seat and the password
    /// manager the one for the code. Both are built on the same managers and cleaner, so the pick
    /// made in the first step is still there in the second.
    /// </summary>
    private static BomberPlantBombPresenter Bomber(Table table, out BomberSelectPasswordViewManager passwords)
    {
        passwords = new BomberSelectPasswordViewManager(table.Day.Server, table.Day.Model, table.Day.Screen.Find<GameplayBoomberPopupSceneViewFactory>(),
            table.Day.Screen.Assets, table.Day.Screen.Configs, table.Day.Managers, table.Cleaner);
        return new(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets, table.Day.Screen.Configs, table.Day.Managers,
            passwords, table.Cleaner);
    }

    [Fact]
    public void The_bomb_goes_on_the_seat_picked_first_with_the_code_selected_and_a_code_unselected_is_never_planted()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartOne(seconds: 10);
        table.Register(Bomber(table, out _));

        Live(new UsePlantBombAbilityResponse { AvailablePlayers = [1, 2, 3] });
        client.Game.Advance(0.5);
        var next = Table.Button(table.Dialog(), 0);
        Assert.False(next.IsInteractable);
        table.Tap(2);
        next.Press();
        client.Game.Advance(0.5);

        var passwordDialog = Assert.IsType<Popup_BoomberGameplayDialogue>(table.Dialog());
        // The codes run from 1 to 4 in Persian digits, so the toggle at index 2 stands for code 3.
        Assert.Equal(["۱", "۲", "۳", "۴"], passwordDialog.Passwords.Select(toggle => toggle.Text));
        // The seats are still; the mark stays where the bomb goes.
        table.Tap(3);
        Assert.Equal(2, table.Selector.GetSelectedPlayer());
        var choose = Table.Button(passwordDialog, 0);
        // The first press selects the code and the second takes it back, which leaves a seat
        // picked but no code.
        passwordDialog.Passwords[2].Press();
        Assert.True(choose.IsInteractable);
        passwordDialog.Passwords[2].Press();
        Assert.False(choose.IsInteractable);

        // One second has gone already, so this passes the end of the ten-second part. A seat alone
        // is not enough to act on at the time-out: with no code selected nothing is sent, and the
        // pick is cleared.
        client.Game.Advance(12);
        Assert.Empty(table.Sent);
        Assert.Empty(table.Dialogs());
        Assert.Equal(-1, table.Selector.GetSelectedPlayer());
    }

    [Fact]
    public void A_chosen_code_plants_the_bomb_and_the_table_is_told_of_it()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartOne();
        table.Register(Bomber(table, out _));

        Live(new UsePlantBombAbilityResponse { AvailablePlayers = [1, 2, 3] });
        client.Game.Advance(0.5);
        table.Tap(1);
        Table.Button(table.Dialog(), 0).Press();
        client.Game.Advance(0.5);
        var passwordDialog = (Popup_BoomberGameplayDialogue)table.Dialog();
        // Pressing a second code replaces the first. Index 3 is code 4, so the request must carry
        // password 4 and not 1.
        passwordDialog.Passwords[0].Press();
        passwordDialog.Passwords[3].Press();
        Table.Button(passwordDialog, 0).Press();

        var plant = Assert.IsType<PlantBombAbilityRequest>(Assert.Single(table.Sent));
        Assert.Equal((Me, 1, 4), (plant.requesterId, plant.Target, plant.Password));
        client.Game.Advance(1);
        // The title names the target by its number at the table: id 1 is written as ۲.
        Assert.Contains("۲", table.Day.Title);
        Assert.False(table.Glows(1));
    }

    // No message of the game server carries a bomb's code or the bomb's end: the developer's tools hand them to their presenters.
    [Fact]
    public void The_developer_tools_tell_the_table_a_bombs_code_and_its_end_which_clears_the_bomb_away()
    {
        using var client = new TestClient();
        var table = new Table();
        // The presenter is given to the tool directly and the registry plays no part, so nothing
        // has to be registered in this test.
        var codeTool = new AnnounceBomberSelectPasswordDevTool { presenter = new AnnounceBomberSelectPasswordPresenter(table.Day.Managers) };
        codeTool.AnnounceSelectedBoombPassword(3);
        client.Game.Advance(0.5);
        Assert.Contains("۳", table.Day.Banner);
        // The first banner has to be gone before the second tool runs, or the later check for a
        // banner could be met by the old one.
        client.Game.Until(() => table.Day.Banner is null, seconds: 10);

        // This request is a marker and no real message: the view's closing action puts it into the
        // list, so one entry means that the cleaner closed the view once.
        var bombMark = new ClosingView(() => table.Sent.Add(new BombDefusalPasswordRequest()));
        table.Cleaner.RegisterViewToGetClean<BombPlantingInAnnounceNightResultState>(bombMark);
        var endTool = new BomberDefusingResultDevTool { presenter = new BomberDefusingResultPresenter(table.Day.Managers, table.Cleaner, table.Day.Model, table.Seats) };
        endTool.ShowBomberDefusingResult(false);
        client.Game.Advance(0.5);
        Assert.NotNull(table.Day.Banner);
        // The banner is up but the mark is not yet closed: the result is shown first and the bomb
        // is cleared away afterwards.
        Assert.Empty(table.Sent);
        client.Game.Until(() => table.Sent.Count > 0, seconds: 15);
        Assert.Single(table.Sent);
    }

    private static GunnerAbilityPopupPresenter Gunner(Table table) =>
        new(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets, table.Day.Screen.Configs, table.Day.Managers,
            table.Day.Screen.Find<GameplayGunnerGiveGunPopupSceneViewFactory>(), table.Cleaner);

    [Fact]
    public void The_gunner_gives_a_gun_from_what_is_left_his_own_seat_only_a_fake_one_and_every_gift_shows_the_guns()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo();
        table.Register(Gunner(table));

        // Plays the first step with a fresh prompt of two blank bullets and one real one, confirms
        // the seat and returns the dialog with the guns. Calling it twice on one table is what
        // shows that the second gift still works.
        Popup_GunnerGiveGunGameplayDialogue GunsFor(int seat)
        {
            Live(new UseGunslingerAbilityResponse { AvailablePlayers = [1, 2, Me], BlankBulletCount = 2, RealBulletCount = 1 });
            client.Game.Advance(0.5);
            table.Tap(seat);
            Table.Button(table.Dialog(), 0).Press();
            client.Game.Advance(0.5);
            return Assert.IsType<Popup_GunnerGiveGunGameplayDialogue>(table.Dialog());
        }

        var own = GunsFor(Me);
        // The blank gun comes first and the real one second. For the gunner's own seat the real
        // one is off even though a real bullet is left; for seat 2 below both are on.
        Assert.Equal([true, false], own.Guns.Select(gun => gun.IsInteractable));
        // Button 1 goes back without giving anything, so the single request found at the end
        // belongs to the second round alone.
        Table.Button(own, 1).Press();
        client.Game.Advance(1);

        // The second gift's dialog has its guns too: the factory's map is not emptied by the first.
        var other = GunsFor(2);
        Assert.Equal(2, other.Guns.Count);
        Assert.Equal([true, true], other.Guns.Select(gun => gun.IsInteractable));
        other.Guns[1].Press();
        Table.Button(other, 0).Press();
        var gift = Assert.IsType<GunCarrierGivingGunAbilityRequest>(Assert.Single(table.Sent));
        Assert.Equal((2, Bullet.Real), (gift.Target, gift.Bullet));
    }

    [Fact]
    public void A_gun_unselected_before_the_time_out_is_not_given()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo(seconds: 4);
        table.Register(Gunner(table));

        Live(new UseGunslingerAbilityResponse { AvailablePlayers = [1, 2], BlankBulletCount = 2, RealBulletCount = 1 });
        client.Game.Advance(0.5);
        table.Tap(1);
        Table.Button(table.Dialog(), 0).Press();
        client.Game.Advance(0.5);
        var guns = (Popup_GunnerGiveGunGameplayDialogue)table.Dialog();
        // The second press takes the gun back, so the confirm button goes off and the countdown
        // finds nothing to give.
        guns.Guns[0].Press();
        guns.Guns[0].Press();
        Assert.False(Table.Button(guns, 0).IsInteractable);
        // One second has passed before this, so six in all outlast the part's four. Seat 1 is
        // still picked, but a seat without a gun sends nothing, just as a seat without a code
        // plants no bomb.
        client.Game.Advance(5);

        Assert.Empty(table.Sent);
        Assert.Empty(table.Dialogs());
    }

    /// <summary>
    /// Builds the presenter for a player who holds a gun: it shows the gift, then keeps a button by
    /// the seat, reachable as GunButton, from which the holder asks for leave to shoot.
    /// </summary>
    private static PlayerGetGunOptionPresenter GunHolder(Table table, out PlayerGetGunOptionUnityViewFactory buttons)
    {
        buttons = table.Day.Screen.Find<PlayerGetGunOptionUnityViewFactory>();
        return new(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets, table.Day.Screen.Configs, table.Day.Managers,
            buttons, table.Cleaner, table.Screen.PopupFactory, table.Day.Clock);
    }

    [Fact]
    public void The_gun_goes_from_gift_to_button_to_leave_to_shot_and_its_button_asks_once_in_five_seconds()
    {
        using var client = new TestClient();
        var table = new Table();
        var holder = GunHolder(table, out _);
        table.Register(holder);

        Live(new GunslingerGivenGunResponse());
        client.Game.Advance(0.5);
        // Confirming the gift closes its dialog early, and the gun's button then appears by the
        // seat; the next test shows that waiting out the countdown leads to the same button.
        Table.Button(table.Dialog(), 0).Press();
        client.Game.Advance(1);
        var button = (PlayerGetGunOptionUnityView)holder.GunButton!;
        Assert.True(button.IsShown);

        // The second tap falls inside the five seconds of rest, so one request goes out for two
        // taps. After 5.5 seconds the button asks again, which brings the total to two.
        button.Tap();
        button.Tap();
        Assert.Single(table.Sent.OfType<GunslingerShotPermissionRequest>());
        client.Game.Advance(5.5);
        button.Tap();
        Assert.Equal(2, table.Sent.OfType<GunslingerShotPermissionRequest>().Count());

        Live(new GunslingerShotPermissionGrantedResponse { AvailablePlayers = [1, 7] });
        client.Game.Advance(0.5);
        var shot = table.Dialog();
        // The shot's dialog runs no countdown, unlike the gift's, which closes by itself after ten
        // seconds.
        Assert.False(shot.IsCounting);
        table.Tap(7);
        Table.Button(shot, 0).Press();
        Assert.Equal(7, Assert.Single(table.Sent.OfType<GunslingerShotRequest>()).Target);

        // The server's confirmation takes the button away, and it does so within the call: no time
        // is advanced before the check.
        Live(new GunslingerSuccessfulShotResponse());
        Assert.False(button.IsShown);
    }

    [Fact]
    public void The_gift_of_a_gun_says_so_for_all_of_its_ten_seconds_and_then_leaves_the_gun_by_the_seat()
    {
        using var client = new TestClient();
        var table = new Table();
        var holder = GunHolder(table, out _);
        table.Register(holder);

        Live(new GunslingerGivenGunResponse());
        client.Game.Advance(9.5);
        // Half a second of the ten is left and the timer shows ۰:۰۱, so it rounds up and does not
        // reach zero while the dialog is open.
        Assert.Equal("۰:۰۱", table.Dialog().timer.Text);
        // There is no button as long as the gift is on the screen. After one more second, at 10.5,
        // the dialog has closed by itself and the button exists.
        Assert.Null(holder.GunButton);
        client.Game.Advance(1);
        Assert.Empty(table.Dialogs());
        Assert.True(((PlayerGetGunOptionUnityView)holder.GunButton!).IsShown);
        Assert.Empty(table.Sent);
    }

    [Fact]
    public void A_rejoining_holder_whose_leave_was_not_used_keeps_the_button_and_one_whose_shot_was_confirmed_does_not()
    {
        using var client = new TestClient();
        var table = new Table();
        var holder = GunHolder(table, out _);
        table.Register(holder);

        Rejoin(new GunslingerGivenGunResponse());
        client.Game.Advance(0.5);
        Table.Button(table.Dialog(), 0).Press();
        client.Game.Advance(1);
        // A replayed leave proves only that the holder once asked, not that he fired. The button
        // therefore stays and still works: tapping it sends a new request.
        Rejoin(new GunslingerShotPermissionGrantedResponse { AvailablePlayers = [1] });
        var button = (PlayerGetGunOptionUnityView)holder.GunButton!;
        Assert.True(button.IsShown);
        button.Tap();
        Assert.Single(table.Sent.OfType<GunslingerShotPermissionRequest>());

        // A replayed confirmation does prove the shot, so it hides the button just as the live one
        // does.
        Rejoin(new GunslingerSuccessfulShotResponse());
        Assert.False(button.IsShown);
    }

    /// <summary>
    /// One presenter answers both sides of the bomb: the guardian's wake-up, with its choice and
    /// then the codes, and the bombed player's wake-up, which goes straight to the codes. The tests
    /// register it for either.
    /// </summary>
    private static BodyGuardSacrificePresenter Guardian(Table table) =>
        new(table.Day.Server, table.Day.Model, table.Day.Screen.Assets, table.Day.Screen.Configs, table.Screen.PopupFactory, table.Day.Managers,
            table.Day.Screen.Find<GameplayBoomberPopupSceneViewFactory>(), table.Cleaner);

    [Fact]
    public void A_guardian_who_sacrifices_and_then_lets_the_code_run_out_leaves_the_bomb()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(Guardian(table));

        // The window of six seconds comes with the response itself, so no night part is put on the
        // model here.
        Live(new BombGuardianWakeUpResponse { StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(6) });
        client.Game.Advance(0.5);
        Table.Button(table.Dialog(), 0).Press();
        client.Game.Advance(0.5);
        Assert.IsType<Popup_BoomberGameplayDialogue>(table.Dialog());
        client.Game.Advance(7);

        // Eight seconds have passed in a window of six. The guardian had agreed to the sacrifice
        // but chose no code, so the time-out sends a refusal and no guess on his behalf.
        Assert.IsType<BombGuardianIgnoreRequest>(Assert.Single(table.Sent));
        Assert.Empty(table.Dialogs());
    }

    [Fact]
    public void A_hinted_guardian_sees_the_hint_before_the_choice_which_left_alone_leaves_the_bomb_once()
    {
        using var client = new TestClient();
        var table = new Table();
        // Both presenters answer the same hinted response. This one goes in first without marking
        // the registry ready; Register does that once the second is in.
        PresenterRegistry.Register(Guardian(table));
        table.Register(new AnnounceBodyguardPasswordPresenter(table.Day.Managers));

        Live(new BombGuardianWakeUpHintedResponse { StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(8), Hint = 3 });
        // One second in, the hint is on the banner and the choice is held back. By 3.5 seconds the
        // choice has opened.
        client.Game.Advance(1);
        Assert.Contains("۳", table.Day.Banner);
        Assert.Empty(table.Dialogs());
        client.Game.Advance(2.5);
        var choice = Assert.Single(table.Dialogs());
        Assert.Equal(MessageOf(table, GameplayPopupIdentifier.BodyguardAbilityPopup), choice.message.Text);
        Assert.True(Table.Button(choice, 0).IsInteractable && Table.Button(choice, 1).IsInteractable);
        // This brings the time to 9.5 seconds, past the window of eight. The guardian pressed
        // nothing, so one refusal is sent.
        client.Game.Advance(6);

        Assert.IsType<BombGuardianIgnoreRequest>(Assert.Single(table.Sent));
        Assert.Empty(table.Dialogs());
    }

    [Fact]
    public void A_bombed_player_who_picks_nothing_still_tries_a_code_at_the_time_out()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(Guardian(table));

        Live(new BombDefusalWakeUpResponse { StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(4) });
        client.Game.Advance(0.5);
        var dialog = (Popup_BoomberGameplayDialogue)table.Dialog();
        // The code is selected and then taken back, so the time-out finds no choice.
        dialog.Passwords[2].Press();
        dialog.Passwords[2].Press();
        client.Game.Advance(5);

        // Unlike the guardian, who leaves the bomb when his time runs out, the bombed player still
        // sends an attempt. Which code it carries is left open, so only the range from 1 to 4 is
        // checked.
        Assert.InRange(Assert.IsType<BombDefusalPasswordRequest>(Assert.Single(table.Sent)).Password, 1, 4);
    }
    [Fact]
    public void A_wake_up_replayed_to_a_rejoiner_opens_its_dialog_once_while_its_window_lasts_and_it_can_be_used()
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(Guardian(table));

        // A wake-up of an earlier night opens nothing.
        Rejoin(new BombGuardianWakeUpResponse { StartTime = Clock.UtcNow.AddSeconds(-30), EndTime = Clock.UtcNow.AddSeconds(-20) });
        Rejoin(new BombDefusalWakeUpResponse { StartTime = Clock.UtcNow.AddSeconds(-30), EndTime = Clock.UtcNow.AddSeconds(-20) });
        client.Game.Advance(0.5);
        Assert.Empty(table.Dialogs());

        // The open one comes in the history and again from the server: one dialog, and the guardian can still give his life.
        var window = new BombGuardianWakeUpResponse { StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(10) };
        Rejoin(window);
        Rejoin(window);
        client.Game.Advance(0.5);
        Table.Button(Assert.Single(table.Dialogs()), 0).Press();
        client.Game.Advance(0.5);
        // The choice has closed and the codes have taken its place, so there is again a single
        // dialog even though the wake-up was replayed twice.
        var passwords = (Popup_BoomberGameplayDialogue)Assert.Single(table.Dialogs());
        // Index 2 is code 3, the password expected in the request below.
        passwords.Passwords[2].Press();
        Table.Button(passwords, 0).Press();
        Assert.Equal(3, Assert.IsType<BombGuardianSacrificialDefuseRequest>(Assert.Single(table.Sent)).Password);
        // The part's end finds both dialogs closed already and closes neither a second time.
        table.Cleaner.CleanState<BombPlantingInAnnounceNightResultState>();
        Assert.Single(table.Sent);

        // The bombed player's replayed wake-up offers the codes again while its window lasts.
        Rejoin(new BombDefusalWakeUpResponse { StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(10) });
        client.Game.Advance(0.5);
        Assert.IsType<Popup_BoomberGameplayDialogue>(Assert.Single(table.Dialogs()));
    }

    /// <summary>
    /// Reads the expected text from the popup's own asset, so a test can tell which popup is open
    /// without writing its wording down, and a change of the wording does not break it.
    /// </summary>
    private static string MessageOf(Table table, GameplayPopupIdentifier id) => ((GameplayPopupUnityAsset)table.Screen.Asset(id)).Message;

    [Fact]
    public void Al_capone_shoots_until_the_first_part_is_cleaned_or_guesses_a_citizens_role_for_the_seat_he_picked()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartOne(seconds: 30);
        var model = table.Day.Model;
        // The doctor is listed twice and the bomber is no citizen, so four entries should come
        // down to two guesses: the doctor and the detective.
        model.AddGameStateAttribute(new MatchAvailableRolesAttribute([new DoctorRoleType(), new BomberRoleType(), new DetectiveRoleType(), new DoctorRoleType()]));
        var (popups, assets, configs, managers) = (table.Screen.PopupFactory, table.Day.Screen.Assets, table.Day.Screen.Configs, table.Day.Managers);
        var shot = new AlCaponeShotViewManager(table.Day.Server, model, popups, assets, configs, managers, table.Cleaner);
        var guess = new AlCaponeGuessRoleViewManager(
            table.Day.Server, model, table.Day.Screen.Find<GuessRolePopupViewFactoryImplementation>(), popups, assets, configs, managers, table.Cleaner);
        // The chooser is given both follow-ups: button 0 of its dialog leads to the shot and
        // button 1 to the guess.
        table.Register(new AlCaponeChooseAbilityPresenter(popups, assets, configs, shot, guess, model, table.Cleaner, managers));

        // The shot counts down to the end of the first part and goes with it, sending nothing.
        Live(new AlCaponeUseAbilityResponse { AvailablePlayers = [1, 2] });
        client.Game.Advance(0.5);
        var choice = table.Dialog();
        // This first step asks for no seat, so both buttons can be pressed at once, while the
        // steps after it wait for a pick.
        Assert.True(Table.Button(choice, 0).IsInteractable && Table.Button(choice, 1).IsInteractable);
        Table.Button(choice, 0).Press();
        client.Game.Advance(0.5);
        var shotDialog = Assert.Single(table.Dialogs());
        Assert.Equal(MessageOf(table, GameplayPopupIdentifier.AlCaponeShotPopup), shotDialog.message.Text);
        table.Tap(2);
        Assert.True(Table.Button(shotDialog, 0).IsInteractable);
        // Seat 2 is picked and the confirm button is on, yet cleaning the part must drop the shot.
        // Only a second or so of the 30 has passed, so the countdown plays no part in it.
        table.Cleaner.CleanState<NightPartOneState>();
        client.Game.Advance(1);
        Assert.Empty(table.Dialogs());
        Assert.Empty(table.Sent);

        // The guess: every button of the seat's step waits for a pick, and the roles are the match's citizens', each once.
        Live(new AlCaponeUseAbilityResponse { AvailablePlayers = [1, 2] });
        client.Game.Advance(0.5);
        Table.Button(table.Dialog(), 1).Press();
        client.Game.Advance(0.5);
        var seatStep = Assert.Single(table.Dialogs());
        Assert.All(seatStep.GetButtons(), button => Assert.False(((DialogButtonView)button).IsInteractable));
        table.Tap(1);
        Table.Button(seatStep, 0).Press();
        client.Game.Advance(0.5);
        Assert.Empty(table.Dialogs());
        // The popup with the roles is not a gameplay dialog and Dialogs does not find it, so it is
        // looked up by its own type.
        var roles = Assert.Single(table.Day.Screen.Root.FindAll<Popup_GuessRole>(includeInactive: true), popup => !popup.IsDestroyed);
        Assert.Equal(2, roles.Buttons.Count);
        // The message names the picked seat, id 1, by its number at the table, ۲.
        Assert.Contains("۲", roles.message.Text);
        roles.Buttons[1].Press();

        var sixthSense = Assert.IsType<SixthSenseAbilityRequest>(Assert.Single(table.Sent));
        // The second role button is the detective, as the repeated doctor was folded into the
        // first, and the target is still the seat picked one dialog earlier.
        Assert.Equal((Me, 1, typeof(DetectiveRoleType)), (sixthSense.requesterId, sixthSense.Target, sixthSense.PlayerRole!.GetType()));
        Assert.Contains("۲", table.Day.Title);
    }

    /// <summary>
    /// Each row pairs the detective's result with the popup whose message must be on the screen.
    /// </summary>
    public static TheoryData<bool, GameplayPopupIdentifier> Answers => new()
    {
        { true, GameplayPopupIdentifier.DetectiveLikePopup },
        { false, GameplayPopupIdentifier.DetectiveDislikePopup },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_detectives_answer_sends_nothing_and_stays_until_its_countdown_or_the_daybreak(bool positive, GameplayPopupIdentifier shown)
    {
        using var client = new TestClient();
        var table = new Table();
        table.Register(new DetectivePresenter(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets,
            table.Day.Screen.Configs, table.Day.Managers, table.Cleaner));

        // Without the last part's window the answer has no countdown, and only the daybreak takes it away.
        Live(new InspectionResultResponse { IsPositive = positive });
        client.Game.Advance(20);
        var answer = Assert.Single(table.Dialogs());
        Assert.Equal(MessageOf(table, shown), answer.message.Text);
        // The answer is there to be read: pressing its buttons neither closes it nor sends
        // anything.
        foreach (var button in answer.GetButtons())
            ((DialogButtonView)button).Press();
        client.Game.Advance(1);
        Assert.Single(table.Dialogs());
        Assert.Empty(table.Sent);
        table.Cleaner.CleanState<NightPartThreeState>();
        client.Game.Advance(1);
        Assert.Empty(table.Dialogs());

        // The same response now finds a window of four seconds, so the dialog counts down and is
        // gone 5.5 seconds later without any cleaning.
        table.Day.Model.AddGameStateAttribute(new NightPartThreeAttribute(Clock.UtcNow, Clock.UtcNow.AddSeconds(4)));
        Live(new InspectionResultResponse { IsPositive = positive });
        client.Game.Advance(0.5);
        Assert.Single(table.Dialogs());
        client.Game.Advance(5);
        Assert.Empty(table.Dialogs());
    }

    [Fact]
    public void The_player_whose_ability_was_taken_is_told_until_the_button_or_the_second_parts_end()
    {
        using var client = new TestClient();
        var table = new Table();
        table.PartTwo(seconds: 4);
        table.Register(new MagicianRolePresenter(table.Day.Server, table.Day.Model, table.Screen.PopupFactory, table.Day.Screen.Assets,
            table.Day.Screen.Configs, table.Day.Managers, table.Cleaner));

        Live(new PlayerIsLockedFromUsingAbilityResponse());
        client.Game.Advance(0.5);
        var told = Assert.Single(table.Dialogs());
        Assert.Equal(MessageOf(table, GameplayPopupIdentifier.MagicianRemovedAbilityPopup), told.message.Text);
        // The notice asks for no seat, so its button works from the start.
        Assert.True(Table.Button(told, 0).IsInteractable);
        Table.Button(told, 0).Press();
        client.Game.Advance(1);
        Assert.Empty(table.Dialogs());

        // Told a second time, 1.5 seconds into the part of four. The button is left alone, so five
        // more seconds show that the end of the part closes the notice too.
        Live(new PlayerIsLockedFromUsingAbilityResponse());
        client.Game.Advance(5);
        Assert.Empty(table.Dialogs());
        Assert.Empty(table.Sent);
    }
}
