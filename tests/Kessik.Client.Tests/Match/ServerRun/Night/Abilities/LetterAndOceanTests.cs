/*
 * These tests run the night presenters for the Roriva's letter and the Ocean's team against a
 * whole test table, plus the rule that picks Al Capone's guessable roles. A test usually builds a
 * client and a table, registers one presenter, marks the registry ready and only then delivers a
 * response through Live or Rejoin. The presenter reacts by opening or changing views, which the
 * tests look up in the screen tree. Time moves by Advance on the client's game, so opening,
 * countdown, sending and closing are checked at chosen moments. Outgoing effects are read from the
 * table's server, its voice or a small double.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Night.Abilities;

/// <summary>The Roriva's letter written and read, Al Capone's choice of roles, and the Ocean's team at night.</summary>
public class LetterAndOceanTests
{
    /// <summary>
    /// The registry is addressed by the model's type, so the wrapper alone decides that a presenter
    /// sees this response as live.
    /// </summary>
    private static void Live<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(GeneralResponseModel<T>), new GeneralResponseModel<T>(response));

    /// <summary>
    /// Carries the same payload as Live in the other wrapper, which lets a test show where a replay
    /// is treated differently from a live response.
    /// </summary>
    private static void Rejoin<T>(T response) where T : Response, new() => PresenterRegistry.InvokePresenters(typeof(RejoinResponseModel<T>), new RejoinResponseModel<T>(response));

    /// <summary>
    /// Stands in for the report call: it notes what was asked and answers at once with the outcome
    /// given to the constructor, so both toasts can be reached without a server.
    /// </summary>
    private sealed class Answering(bool taken) : RorivaLetterReportSubmitRequester
    {
        public List<(string? Letter, string Match)> Reports { get; } = [];

        public Task<bool> SendRequest(RorivaLetterReportDto reportDto, string matchId)
        {
            // Noted before the answer is given, so refused reports are counted too.
            Reports.Add((reportDto.letterMessage, matchId));
            return Task.FromResult(taken);
        }
    }

    /// <summary>
    /// Gives each letter test an empty registry and the factory of that table's own screen. Callers
    /// register their presenter afterwards, since the clearing here would drop it.
    /// </summary>
    private static (DayTable Table, RorivaPopupSceneViewFactory Factory) Table()
    {
        var table = new DayTable();
        // The registry is static and outlives a test; presenters left in it would answer this
        // test's responses on a table that is gone.
        PresenterRegistry.Clear();
        return (table, table.Screen.Find<RorivaPopupSceneViewFactory>());
    }

    /// <summary>
    /// Counts hidden popups as well as visible ones and leaves out only the destroyed. An empty
    /// result therefore means the popup is really gone, not merely inactive.
    /// </summary>
    private static List<T> Open<T>(DayTable table) where T : Kessik.Client.Ui.Views.PopupView =>
        [.. table.Screen.Root.FindAll<T>(includeInactive: true).Where(popup => !popup.IsDestroyed)];

    [Fact]
    public void A_letter_needs_words_goes_as_typed_and_a_late_one_gets_a_window_as_long_as_its_part()
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        // The part is 15 seconds long but ended 15 seconds ago, so an editor that used the stored
        // times would have nothing left to count.
        table.Model.AddGameStateAttribute(new NightPartOneAttribute(Clock.UtcNow.AddSeconds(-30), Clock.UtcNow.AddSeconds(-15)));
        PresenterRegistry.Register(new RorivaWriteLetterPresenter(factory, table.Model, table.Server, table.Screen.Configs, table.Cleaner, table.Managers, table.Clock));
        PresenterRegistry.SetReady();

        // Delivered live, the request gets a fresh 15 seconds in spite of the ended part; the
        // rejoin test below shows a replay in the same position getting none.
        Live(new UseWriteLetterAbilityResponse());
        client.Game.Advance(0.5);
        var editor = Assert.Single(Open<RorivaWriteLetterSceneView>(table));
        // The count runs to a second before the window's end, when the time-out still reaches the server inside it.
        Assert.Equal("۰۰:۱۴", editor.timerText.Text);
        // Spaces alone count as no words, so the button stays off.
        editor.inputField.Text = "   ";
        Assert.False(editor.sendBtn.Interactable);
        editor.inputField.Text = "  فردا  ";
        Assert.True(editor.sendBtn.Interactable);
        editor.sendBtn.Click();

        // The surrounding spaces are expected to arrive: the check for words must not trim what is
        // sent. Single also proves that one click sends one request.
        Assert.Equal("  فردا  ", Assert.IsType<RorivaLetterRequest>(Assert.Single(table.Server.Sent)).Message);
        client.Game.Advance(1);
        Assert.Empty(Open<RorivaWriteLetterSceneView>(table));
    }

    /// <summary>
    /// The second row types three spaces and expects null, meaning that no letter request leaves at
    /// the time-out.
    /// </summary>
    [Theory]
    [InlineData("شب بخیر شهر", "شب بخیر شهر")]
    [InlineData("   ", null)]
    public void The_letter_opens_with_the_keyboard_in_its_field_and_what_was_typed_goes_when_the_time_runs_out(string typed, string? sent)
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        // A ten-second part, so the time-out is due at about nine seconds: the checks below fall
        // at 8.5 and 10.
        table.Model.AddGameStateAttribute(new NightPartOneAttribute(Clock.UtcNow, Clock.UtcNow.AddSeconds(10)));
        PresenterRegistry.Register(new RorivaWriteLetterPresenter(factory, table.Model, table.Server, table.Screen.Configs, table.Cleaner, table.Managers, table.Clock));
        PresenterRegistry.SetReady();

        Live(new UseWriteLetterAbilityResponse());
        client.Game.Advance(0.5);
        var editor = Assert.Single(Open<RorivaWriteLetterSceneView>(table));
        // Nothing has clicked the field, so opening the editor must have given it the focus; the
        // typing below depends on that.
        Assert.Same(editor.inputField.Input, Kessik.Engine.Input.Keyboard.Focus);
        // Going by runes sends one event per Unicode character and does not split a surrogate pair
        // in two.
        foreach (var letter in typed.EnumerateRunes())
            client.Game.Send(new Kessik.Engine.Input.TextTyped(letter.ToString()));
        Assert.Equal(typed, editor.inputField.Text);

        // Nothing goes while time is left; at a second before the end, the words typed go, and only words.
        client.Game.Advance(8);
        Assert.Empty(table.Server.Sent);
        client.Game.Advance(1.5);
        // SingleOrDefault gives null when nothing was sent and throws on two letters, so the one
        // line covers the blank row and a double send.
        Assert.Equal(sent, table.Server.Sent.OfType<RorivaLetterRequest>().SingleOrDefault()?.Message);
        client.Game.Advance(1);
        Assert.Empty(Open<RorivaWriteLetterSceneView>(table));
        // Closing must also release the keyboard, or later keys would still go to a field that no
        // longer exists.
        Assert.Null(Kessik.Engine.Input.Keyboard.Focus);
    }

    [Fact]
    public void A_letter_without_a_part_to_write_it_in_opens_nothing_and_a_rejoining_roriva_is_offered_it_again_while_the_part_runs()
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        PresenterRegistry.Register(new RorivaWriteLetterPresenter(factory, table.Model, table.Server, table.Screen.Configs, table.Cleaner, table.Managers, table.Clock));
        PresenterRegistry.SetReady();

        // The model holds no night part yet, so there is no length to give the window.
        Live(new UseWriteLetterAbilityResponse());
        Assert.Empty(Open<RorivaWriteLetterSceneView>(table));

        // A request of a night already over, replayed to a rejoiner, gets no fresh window.
        table.Model.AddGameStateAttribute(new NightPartOneAttribute(Clock.UtcNow.AddSeconds(-40), Clock.UtcNow.AddSeconds(-25)));
        Rejoin(new UseWriteLetterAbilityResponse());
        client.Game.Advance(0.5);
        Assert.Empty(Open<RorivaWriteLetterSceneView>(table));

        // The open request comes in the history and again from the server: one editor, until its part ends.
        var part = table.Model.GetGameStateAttribute<NightPartOneAttribute>()!;
        (part.StartTime, part.EndTime) = (Clock.UtcNow, Clock.UtcNow.AddSeconds(15));
        // Both replays arrive before any time passes, so the second must notice an editor that has
        // only just been asked for.
        Rejoin(new UseWriteLetterAbilityResponse());
        Rejoin(new UseWriteLetterAbilityResponse());
        client.Game.Advance(0.5);
        Assert.Single(Open<RorivaWriteLetterSceneView>(table));
        // Ending the part's state closes the editor early, though its 15 seconds are far from
        // over. The part itself stays in the model, which the next replay relies on.
        table.Cleaner.CleanState<NightPartOneState>();
        client.Game.Advance(1);
        Assert.Empty(Open<RorivaWriteLetterSceneView>(table));

        // The replay reaches a table that is already up, and the server's live copy follows it: the live editor alone stays.
        Rejoin(new UseWriteLetterAbilityResponse());
        client.Game.Advance(0.5);
        Live(new UseWriteLetterAbilityResponse());
        client.Game.Advance(1);
        // The predicate looks at active nodes only, because Open also lists a popup that is hidden
        // but not yet destroyed.
        var editor = Assert.Single(Open<RorivaWriteLetterSceneView>(table), open => open.Node.Active);
        editor.inputField.Text = "سلام";
        editor.sendBtn.Click();
        // Nothing was sent by the editors closed earlier, so this is the only request in the whole
        // test.
        Assert.Equal("سلام", Assert.IsType<RorivaLetterRequest>(Assert.Single(table.Server.Sent)).Message);
    }

    /// <summary>
    /// Each row pairs the server's answer with the toast it must lead to.
    /// </summary>
    public static TheoryData<bool, string> Reports => new()
    {
        { true, LetterTexts.ReportSent },
        { false, LetterTexts.ReportFailed },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_names_the_letter_and_its_match_and_thanks_only_when_it_was_taken(bool taken, string toast)
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        var requester = new Answering(taken);
        PresenterRegistry.Register(new RorivaWrittenLetterPresenter(factory, table.Screen.Configs, requester, table.Managers, table.Cleaner, table.Clock));
        PresenterRegistry.SetReady();
        var match = Guid.NewGuid();

        Live(new RorivaLetterAnnouncementResponse { MatchId = match, Message = "سلام شهر", StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(6) });
        client.Game.Advance(1.5);
        var letter = Assert.Single(Open<RorivaWrittenLetterSceneView>(table));
        Assert.True(letter.IsReportOffered);
        letter.reportButton.Click();
        // The second click comes before any time has passed and must not report again; the Single
        // on the requester's list below would fail on two.
        letter.reportButton.Click();
        client.Game.Advance(0.5);

        // The report carries the letter's text unchanged and the match id in its default string
        // form.
        Assert.Equal(("سلام شهر", match.ToString()), Assert.Single(requester.Reports));
        Assert.Contains(table.Screen.Root.FindAll<ToastSceneView>(includeInactive: true), shown => shown.toastText.Text == toast);
    }

    /// <summary>
    /// Drives the view without a presenter, so its own timing is what is tested. Counted from Show,
    /// the checks fall at fold + 0.1, fold + 1.5, fold + reading - 0.1 and fold + reading + 0.1
    /// seconds.
    /// </summary>
    [Fact]
    public void A_read_letter_offers_its_report_from_unfolding_until_it_fades_ten_seconds_later_and_then_folds_away()
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        var letter = (RorivaWrittenLetterSceneView)factory.CreateWrittenLetterView(table.Screen.Configs.GetConfig<RorivaWrittenLetterViewConfig>()!);
        letter.SetMessage(new string('ن', 20));
        letter.Show();

        client.Game.Advance(RorivaWrittenLetterSceneView.FoldSeconds + 0.1);
        Assert.True(letter.IsReportOffered);
        client.Game.Advance(1.4);
        Assert.Equal(20, letter.messageChangeLength);
        Assert.Equal(1, letter.titleText.Opacity, 2);
        // The 1.6 takes back the 1.5 seconds already spent after the fold and stops 0.1 short of
        // the end of reading.
        client.Game.Advance(RorivaWrittenLetterSceneView.ReadingSeconds - 1.6);
        Assert.True(letter.IsReportOffered);
        client.Game.Advance(0.2);
        Assert.False(letter.IsReportOffered);
        Assert.True(letter.titleText.Opacity < 1);
        client.Game.Advance(RorivaWrittenLetterSceneView.FadeSeconds + RorivaWrittenLetterSceneView.FoldSeconds + 0.5);
        Assert.False(letter.IsShown);
    }

    /// <summary>
    /// The first letter ends at 6 seconds and the second, shown at 3, at 11. The checks at 7 and 13
    /// would catch the first one's timer closing the second, or either staying open.
    /// </summary>
    [Fact]
    public void Each_letter_hides_itself_at_its_own_end_and_never_a_later_one()
    {
        using var client = new TestClient();
        var (table, factory) = Table();
        PresenterRegistry.Register(new RorivaWrittenLetterPresenter(factory, table.Screen.Configs, new Answering(true), table.Managers, table.Cleaner, table.Clock));
        PresenterRegistry.SetReady();

        Live(new RorivaLetterAnnouncementResponse { Message = "اول", StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(6) });
        client.Game.Advance(3);
        Live(new RorivaLetterAnnouncementResponse { Message = "دوم", StartTime = Clock.UtcNow, EndTime = Clock.UtcNow.AddSeconds(8) });
        client.Game.Advance(4);

        Assert.Equal(["دوم"], Open<RorivaWrittenLetterSceneView>(table).Select(letter => letter.message));
        client.Game.Advance(6);
        Assert.Empty(Open<RorivaWrittenLetterSceneView>(table));
    }

    /// <summary>
    /// Of six roles in the match three are offered: the Bomber and the Roriva drop out, the second
    /// Citizen is folded into the first, and the match's order is kept.
    /// </summary>
    [Fact]
    public void Al_capone_guesses_among_the_citizens_roles_each_once()
    {
        var model = new GameModelImplementation();
        model.AddGameStateAttribute(new MatchAvailableRolesAttribute(
            [new DoctorRoleType(), new BomberRoleType(), new CitizenRoleType(), new CitizenRoleType(), new RorivaRoleType(), new DetectiveRoleType()]));

        Assert.Equal(
            [typeof(DoctorRoleType), typeof(CitizenRoleType), typeof(DetectiveRoleType)],
            AlCaponeGuessRoleViewManager.OfferedRoles(model).Select(dto => dto.Role!.GetType()));
        // A model without the match's roles yields an empty list instead of throwing.
        Assert.Empty(AlCaponeGuessRoleViewManager.OfferedRoles(new GameModelImplementation()));
    }

    [Fact]
    public void The_oceans_team_glows_green_but_for_those_out_and_a_member_still_in_gets_a_microphone_that_shows_what_is_heard()
    {
        using var client = new TestClient();
        var table = new DayTable();
        PresenterRegistry.Clear();
        // Seat 2 is out before the announcement arrives, so it is named in the team but must not
        // light up.
        table.Eliminate(2);
        var seats = table.Screen.Find<PlayerInfoUnityViewFactory>();
        var microphones = new MicrophoneFactory();
        PresenterRegistry.Register(new RevealOceanMembersPresenter(seats, table.Screen.Assets, table.Model, table.Cleaner, table.Voice, microphones, table.Configs));
        PresenterRegistry.SetReady();

        Live(new OceanAliesAnnouncementResponse { OceanAndAllies = [DayTable.Me, 2, 7] });

        bool Glows(int seat) => ((PlayerHightlightUnityView)seats.GetView<PlayerHighlightView>(seat)).IsShown;
        Assert.Equal([true, false, true], new[] { DayTable.Me, 2, 7 }.Select(Glows));
        // The exact list also rules out a reset or a hide on the way to the open microphone.
        Assert.Equal(["shown", "open"], microphones.View.Calls);
        microphones.View.Click!();
        Assert.Equal("muted", microphones.View.Calls[^1]);
        // The click must reach the voice link and not just redraw the button.
        Assert.Contains("mic closed", table.Voice.Calls);
        table.Cleaner.CleanState<NightPartThreeState>();
        Assert.False(Glows(7));
    }

    /// <summary>
    /// Hands out one and the same view whatever the config, so the test can inspect the microphone
    /// the presenter was given.
    /// </summary>
    private sealed class MicrophoneFactory : MuteMicrophoneViewFactory
    {
        public Microphone View { get; } = new();

        public MuteMicrophoneView GetOrCreate(Kessik.Client.Ui.Views.ViewConfig viewConfig) => View;
    }

    /// <summary>
    /// Writes each state change down as a word, in order, and keeps the click action so that a test
    /// can press the button itself.
    /// </summary>
    private sealed class Microphone : MuteMicrophoneView
    {
        public List<string> Calls { get; } = [];

        public Action? Click { get; private set; }

        public void SetClickAction(Action action) => Click = action;

        public void SetMicrophoneVisibilityState(bool state) => Calls.Add(state ? "shown" : "hidden");

        public void SetMuteState(bool state) => Calls.Add(state ? "muted" : "open");

        public void ResetView() => Calls.Add("reset");
    }
}
