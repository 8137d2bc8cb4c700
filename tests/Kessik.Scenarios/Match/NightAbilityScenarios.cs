/*
 * Runs seeded matches in a headless game with the player at seat 0, and holds the server's record
 * of requests and responses against what the screen showed. A test first calls Dealt, which enters
 * the match and waits for the role, then PlayUntil, which advances the game by half seconds,
 * gathers titles, dialogs and banners, taps votes and runs one action per turn until a condition
 * on the sent responses holds. That action is AnswerEverything unless the test passes its own. The
 * helpers look up live views through the static Stage at every call, so they are usable only while
 * a scenario is running.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using Kessik.Backend.Relay;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The player takes each role of the game server's table in turn, dealt by a seed, and uses its night's ability by tapping:
/// the dialog comes, a seat (and a code or a gun) is picked, and the header tells what the server was sent; the detective
/// reads the server's answer, and the roles without a night's ability get no dialog.
/// </summary>
public sealed partial class NightAbilityScenarios
{
    /// <summary>
    /// Both AnswerEverything and the typing test write this text; being a constant, it can also
    /// stand in the property pattern that looks for the taken letter request.
    /// </summary>
    private const string Letter = "شهر خواب است و من بیدار.";

    /// <summary>
    /// A row holds the role, the type name of the response that opens its prompt, the type name of
    /// the request expected back, and a piece of the header title. The type names are compared as
    /// strings with GetType().Name, so renaming a contract type breaks a row at run time, not at
    /// compile time.
    /// </summary>
    public static TheoryData<RoleList, string, string, string> Roles => new()
    {
        { RoleList.AlCapone, "AlCaponeUseAbilityResponse", "AlCaponeShotAbilityRequest", "شلیک کردی" },
        { RoleList.Magician, "UseLockAbilityResponse", "LockAbilityRequest", "را گرفتی" },
        { RoleList.Bomber, "UsePlantBombAbilityResponse", "PlantBombAbilityRequest", "بمب گذاشتی" },
        { RoleList.Roriva, "UseRorivaShotAbilityResponse", "RorivaShotAbilityRequest", "شلیک کردی" },
        { RoleList.Doctor, "UseHealAbilityResponse", "DoctorHealAbilityRequest", "را نجات دادی" },
        { RoleList.Detective, "UseInspectionAbilityResponse", "DetectiveInspectionAbilityRequest", "استعلام گرفتی" },
        { RoleList.Professional, "UseProfessionalAbilityResponse", "ProfessionalShotAbilityRequest", "شلیک کردی" },
        { RoleList.Ocean, "UseOceanTeamUpAbilityResponse", "OceanTeamUpAbilityRequest", "را بیدار کردی" },
        { RoleList.Gunner, "UseGunslingerAbilityResponse", "GunCarrierGivingGunAbilityRequest", "تفنگ دادی" },
    };

    /// <summary>
    /// Follows one ability from end to end: the prompt was sent to the seat, the server accepted
    /// the matching request, and the header then reported it. The default action does the
    /// answering, so the test itself picks no seat.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roles))]
    public void The_player_uses_the_roles_night_ability_by_tapping_and_the_header_tells_what_the_server_took(
        RoleList role, string prompt, string request, string told)
    {
        using var scenario = Dealt(role);

        var night = PlayThroughTheFirstNight(scenario, out var titles, out var dialogs);

        // The errors are taken here, before the first assertion, so that a failure of any later
        // one can show them too; the last assertion then reuses the string. Only first lines are
        // kept, without repeats and at most eight, to keep the message readable.
        var errors = string.Join(" | ", scenario.Game.TakeErrors().Select(error => error.Message.Split('\n')[0]).Distinct().Take(8));
        var seen = $"{role} in {Kessik.Engine.SceneDirector.Active.Name}: {errors}\n{string.Join(" / ", titles)}\ndialogs: {string.Join(" / ", dialogs)}\nsent: {string.Join(" ", NightAbilitySteps.SentTo(scenario.Backend).Select(sent => sent.GetType().Name))}";
        Assert.True(night, seen);
        Assert.True(NightAbilitySteps.SentTo(scenario.Backend).Any(sent => sent.GetType().Name == prompt), seen);
        // A refused request is in the record as well, so the name alone would not show that the
        // server accepted it.
        Assert.True(NightAbilitySteps.TakenFrom(scenario.Backend).Any(taken => taken.Taken && taken.Request.GetType().Name == request), seen);
        // The expected text is only the tail or middle of a title, as the title also names whom
        // the ability was used on, hence Contains and not equality.
        Assert.True(titles.Any(title => title.Contains(told, StringComparison.Ordinal)), seen);
        // This role has two things to do at night, and the row in Roles covers just the shot; the
        // letter that AnswerEverything writes is checked here.
        if (role == RoleList.Roriva)
            Assert.Contains(titles, title => title.Contains("نامهٔ روریوا نوشته شد", StringComparison.Ordinal));
        // The inquiry's result comes as a dialog and not as a header title, so it is looked for in
        // the other list.
        if (role == RoleList.Detective)
            Assert.Contains(dialogs, title => title.Contains("نتیجهٔ استعلام", StringComparison.Ordinal));
        Assert.True(errors.Length == 0, seen);
    }

    [Fact]
    public void The_detectives_answer_names_the_seat_that_was_asked_about_and_stays_to_be_read()
    {
        // Uses the default seed of 1, so the same table is drawn at each run.
        using var scenario = Dealt(RoleList.Detective);
        var game = scenario.Game;
        const string Answer = "نتیجهٔ استعلام";
        // Searches the screen afresh at each call and takes the last match, giving null while the
        // answer is not open.
        Popup_GameplayDialog? Opened() => OpenDialogs().LastOrDefault(dialog => dialog.title.Text == Answer);

        // The condition ignores the sent responses and looks at the screen, so play stops in the
        // turn in which the dialog is seen, before another round of answering could touch it.
        Assert.True(PlayUntil(scenario, _ => Opened() is not null, out var titles, out _, out _), string.Join(" / ", titles));
        // Takes the last accepted inquiry, the one that the open dialog answers, should more than
        // one have been made.
        var asked = (DetectiveInspectionAbilityRequest)NightAbilitySteps.TakenFrom(scenario.Backend)
            .Last(taken => taken.Taken && taken.Request is DetectiveInspectionAbilityRequest).Request;
        var answer = Opened()!;
        // Targets count from zero and the screen from one: target 0 must read as player 1. The
        // space after the number matters, since without it "1" would also match the start of "10"
        // or "12".
        Assert.Contains($"بازیکن شمارهٔ {Persian.Digits(asked.Target + 1)} ", answer.message.Text, StringComparison.Ordinal);

        // The player has the time to read it: it stays open for some seconds of the game's clock, up to daybreak at the latest.
        var opened = game.Time.GetTimestamp();
        // Time is passed directly and not through PlayUntil, so nothing here answers the dialog
        // and it must close by itself. The 60 seconds bound the loop if it does not.
        while (!answer.IsDestroyed && answer.Node.Active && game.Time.GetElapsedTime(opened).TotalSeconds < 60)
            ServerRunSteps.Pass(game, 0.25);
        // Measured on the game's clock in looks of a quarter second, so the figure can exceed the
        // real standing time by about one look.
        var stood = game.Time.GetElapsedTime(opened).TotalSeconds;
        Assert.True(stood >= 6, $"The answer closed after {stood:0.0} s.");
        AssertNoErrors(scenario);
    }

    [Fact]
    public void The_Rorivas_letter_takes_the_keyboard_as_it_opens_and_what_was_typed_by_the_time_out_is_read_to_the_town_in_the_morning()
    {
        using var scenario = Dealt(RoleList.Roriva, seed: 2);
        var game = scenario.Game;
        // Holds the editor once it has been found, and so also tells Write that the typing is
        // done.
        RorivaWriteLetterSceneView? editor = null;
        var focused = false;

        // The player writes as in the window, a key at a time, and never presses send: the night's part runs out on the words.
        void Write()
        {
            // Write replaces AnswerEverything, so it has to answer the ordinary dialogs itself. It
            // leaves out the part that fills in the letter and presses send, which would defeat
            // the test.
            NightAbilitySteps.Answer();
            // Once the letter has been typed, later turns stop here; typing again would append the
            // text a second time.
            if (editor is not null || Stage.Root.FindAll<RorivaWriteLetterSceneView>(includeInactive: true).FirstOrDefault(open => open.IsShown) is not { } open)
                return;
            editor = open;
            // The focus must be read before the tap below, because a tap on the field could give
            // it the focus and hide that opening had not.
            focused = Keyboard.Focus == open.inputField.Input;
            game.Tap(LetterTexts.LetterPlaceholder);
            game.Type(Letter);
        }

        // The end of the game also stops the play, so a match that finishes before the letter is
        // read fails soon, at the Single below, and does not use up the whole time limit.
        var read = PlayUntil(scenario, sent => sent.OfType<RorivaLetterAnnouncementResponse>().Any() || sent.OfType<FinishGameResponse>().Any(),
            out var titles, out _, out _, Write);
        // The response has only just been sent; the scene that displays the letter gets two
        // seconds to appear before it is looked for.
        ServerRunSteps.Pass(scenario.Game, 2);

        var seen = $"{string.Join(" / ", titles)}\nasked: {string.Join(" ", NightAbilitySteps.TakenFrom(scenario.Backend).Select(taken => $"{taken.Request.GetType().Name}{(taken.Taken ? "" : "(refused)")}@{taken.At:HH:mm:ss.fff}"))}"
            + $"\nnight part one: {string.Join(" ", NightAbilitySteps.SentTo(scenario.Backend).OfType<NightPartOneAnnouncementResponse>().Select(part => $"{part.StartTime:HH:mm:ss.fff}-{part.EndTime:HH:mm:ss.fff}"))}";
        Assert.True(editor is not null && focused, seen);
        // The field must hold exactly what was typed, which shows that no key was lost or doubled
        // before the text is compared on the server's side.
        Assert.Equal(Letter, editor!.inputField.Text);
        Assert.True(read, seen);
        // The accepted request carries the full text although send was not pressed, so it came
        // from the time running out.
        Assert.True(NightAbilitySteps.TakenFrom(scenario.Backend).Any(taken => taken.Taken && taken.Request is RorivaLetterRequest { Message: Letter }), seen);
        Assert.Equal(Letter, NightAbilitySteps.SentTo(scenario.Backend).OfType<RorivaLetterAnnouncementResponse>().Single().Message);
        Assert.Contains(Stage.Root.FindAll<RorivaWrittenLetterSceneView>(includeInactive: true), letter => letter.IsShown && letter.message == Letter);
        AssertNoErrors(scenario);
    }

    [Theory]
    [InlineData(RoleList.NormalCitizen1)]
    [InlineData(RoleList.NormalCitizen2)]
    [InlineData(RoleList.Guardian)]
    public void A_role_without_a_nights_ability_sleeps_through_the_night_without_a_dialog(RoleList role)
    {
        using var scenario = Dealt(role);

        Assert.True(PlayThroughTheFirstNight(scenario, out var titles, out var dialogs), string.Join(" / ", titles));
        // The list may hold other dialogs, so it is not required to be empty; only titles starting
        // with this word, which heads a turn's prompt, are ruled out.
        Assert.DoesNotContain(dialogs, title => title.StartsWith("نوبت", StringComparison.Ordinal));
        AssertNoErrors(scenario);
    }

    [Fact]
    public void Al_Capone_guesses_a_players_role_by_tapping_and_a_right_guess_takes_that_player_out_in_the_morning()
    {
        using var scenario = Dealt(RoleList.AlCapone);
        var backend = scenario.Backend;
        // The server's own record tells which of the twelve seats has the doctor, so the guess is
        // bound to be right. Single throws unless exactly one seat has that role.
        var doctor = Enumerable.Range(0, 12).Single(seat => NightAbilitySteps.RoleOfPlayer(backend, seat) == nameof(RoleList.Doctor));
        // The role buttons carry localized names, so the button is found by the table's text and
        // not by the enum's name.
        var doctorsName = RoleNames.Table.Entries[nameof(RoleNameTextKey.Doctor)];

        // The choice of the first part: the guess, not the shot; then the doctor's seat, and the doctor among the roles.
        void Guess()
        {
            // The list of roles is handled first and the turn ends there, so that the dialog which
            // led to it is not pressed in the same turn.
            if (Stage.Root.FindAll<Popup_GuessRole>(includeInactive: true).LastOrDefault(popup => !popup.IsDestroyed && popup.Node.Active) is { } roles)
            {
                roles.Buttons.FirstOrDefault(button => button.Text == doctorsName)?.Press();
                return;
            }
            if (OpenDialogs().LastOrDefault() is not { } dialog || dialog.GetButtons() is not [DialogButtonView first, .. var rest])
                return;
            // The two steps are told apart by the seats. With no seat glowing and exactly two
            // buttons, this is the choice between shot and guess, and the second button is the
            // guess. Once seats glow, the first button confirms the seat.
            if (LitSeats() is [] && rest is [DialogButtonView guess])
                guess.Press();
            else if (LitSeats().Contains(doctor))
            {
                // A second tap on a marked seat would drop it, and this runs every half second, so
                // the seat is tapped only while unmarked.
                if (!IsMarked(doctor))
                    TapSeat(doctor);
                if (first.IsInteractable)
                    first.Press();
            }
        }

        var morning = PlayUntil(scenario, sent => sent.OfType<NightActionResultResponse>().Any(), out var titles, out _, out _, Guess);
        // Play stopped as the night's report was sent; the client needs some seconds to work
        // through it before its model is read below.
        ServerRunSteps.Pass(scenario.Game, 8);

        var seen = $"{string.Join(" / ", titles)}\nasked: {string.Join(" ", NightAbilitySteps.TakenFrom(backend).Select(request => request.Request.GetType().Name))}";
        Assert.True(morning, seen);
        // Refused requests are counted too, so Single also demands that the guess was sent exactly
        // once.
        var guessed = NightAbilitySteps.TakenFrom(backend).Select(request => request.Request).OfType<SixthSenseAbilityRequest>().Single();
        Assert.Equal(doctor, guessed.Target);
        Assert.Contains(titles, title => title.Contains("را حدس زدی", StringComparison.Ordinal));
        Assert.Contains(doctor, NightAbilitySteps.SentTo(backend).OfType<NightActionResultResponse>().Single().PlayersEliminatedByNightActions);
        // The response shows what the server decided; this checks that the client's own model took
        // it over and counts the doctor as out.
        var model = Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();
        Assert.True(model.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(doctor), seen);
        AssertNoErrors(scenario);
    }

    [Fact]
    public void The_bomb_planted_by_the_player_is_defused_or_goes_off_and_the_table_is_shown_its_code_and_its_end()
    {
        using var scenario = Dealt(RoleList.Bomber);

        // The end's banner is up while the server holds the table: play on until the server moves past it.
        static bool IsEnd(GameRules.Application.Contract.Boundary.Output.Response news) => news is BombSuccessfulDefuseResponse or BombFailedDefuseResponse;
        // The condition needs an end among the responses and something newer after it. With [..,
        // defused] play goes on, and with [.., defused, next] it stops, by which time the banner
        // has been up to be recorded. The index from the end is reached only if Any found
        // something, so the list is not empty there.
        var ended = PlayUntil(scenario, sent => sent.Any(IsEnd) && !IsEnd(sent[^1]), out var titles, out _, out var banners);

        var seen = $"{string.Join(" / ", titles)}\nbanners: {string.Join(" / ", banners)}";
        Assert.True(ended, seen);
        Assert.Contains(titles, title => title.Contains("بمب گذاشتی", StringComparison.Ordinal));
        var sent = NightAbilitySteps.SentTo(scenario.Backend);
        // Single requires that the code was announced to the player once; the banner shows it in
        // Persian digits, so it is converted before the search.
        var code = sent.OfType<BombDefusalChosenPasswordResponse>().Single().ChosenPassword;
        Assert.Contains(banners, banner => banner.Contains(Kessik.Engine.Localization.Persian.Digits(code), StringComparison.Ordinal));
        // Whether the bomb is defused depends on how the table plays out, so the expected banner
        // follows the response that was sent, and either end passes if the screen agrees.
        Assert.Contains(banners, banner => banner == (sent.OfType<BombSuccessfulDefuseResponse>().Any() ? "بمب خنثی شد" : "بمب منفجر شد"));
        AssertNoErrors(scenario);
    }

    /// <summary>What the player does in a night prompt before leaving it alone until its time runs out.</summary>
    public enum Touch
    {
        /// <summary>Nothing at all.</summary>
        Nothing,

        /// <summary>Picks the first glowing seat.</summary>
        Pick,

        /// <summary>Picks the first glowing seat, then taps it again.</summary>
        PickAndDrop,

        /// <summary>Picks a seat and goes on to the code or the gun, picks the first, then taps it again.</summary>
        NextAndDrop,
    }

    // Each prompt left to its time-out: the role, what the player does first, the requests that the server takes from the
    // time-out inside the window and those that never reach it, what the seat is sent after it and what no seat is sent.
    private static readonly Dictionary<string, (RoleList Role, Touch Touch, string[] Taken, string[] Unsent, string[] Then, string[] Never)> TimeOuts = new()
    {
        ["the doctor's heal"] = (RoleList.Doctor, Touch.Nothing, [], ["DoctorHealAbilityRequest"], [], []),
        ["the doctor's heal, a seat picked"] = (RoleList.Doctor, Touch.Pick, ["DoctorHealAbilityRequest"], [], [], []),
        ["the professional's shot, a seat picked and dropped"] = (RoleList.Professional, Touch.PickAndDrop, [], ["ProfessionalShotAbilityRequest"], [], []),
        ["the detective's inquiry"] = (RoleList.Detective, Touch.Nothing, [], ["DetectiveInspectionAbilityRequest"], [], ["InspectionResultResponse"]),
        ["the Ocean's call"] = (RoleList.Ocean, Touch.Nothing, [], ["OceanTeamUpAbilityRequest"], [],
            ["OceanNewAllyAnnouncementResponse", "OceanAliesAnnouncementResponse"]),
        ["the magician's lock"] = (RoleList.Magician, Touch.Nothing, [], ["LockAbilityRequest"], [], ["PlayerIsLockedFromUsingAbilityResponse"]),
        ["Al Capone's choice, then his shot"] = (RoleList.AlCapone, Touch.Nothing, [], ["AlCaponeShotAbilityRequest", "SixthSenseAbilityRequest"],
            ["UseAlCaponeShotAbilityResponse"], []),
        ["the Roriva's letter and shot"] = (RoleList.Roriva, Touch.Nothing, [], ["RorivaLetterRequest", "RorivaShotAbilityRequest"], [],
            ["RorivaLetterAnnouncementResponse"]),
        ["the bomber's seat"] = (RoleList.Bomber, Touch.Nothing, [], ["PlantBombAbilityRequest"], [], ["BombDefusalAnnouncementResponse"]),
        ["the bomb's code, chosen and dropped"] = (RoleList.Bomber, Touch.NextAndDrop, [], ["PlantBombAbilityRequest"], [], ["BombDefusalAnnouncementResponse"]),
        ["the gunner's seat"] = (RoleList.Gunner, Touch.Nothing, [], ["GunCarrierGivingGunAbilityRequest"], [], ["GunslingerGivenGunResponse"]),
        ["the gun, chosen and dropped"] = (RoleList.Gunner, Touch.NextAndDrop, [], ["GunCarrierGivingGunAbilityRequest"], [], ["GunslingerGivenGunResponse"]),
    };

    /// <summary>
    /// Hands over only the keys, and the test looks the row up again; a new entry in TimeOuts thus
    /// becomes a case by itself, and its key is the case's name.
    /// </summary>
    public static TheoryData<string> LeftToTimeOut => [.. TimeOuts.Keys];

    /// <summary>
    /// Act follows the prompts one after another: while a night part runs it gathers what is open
    /// and glowing and does the touches, and after the part ends it checks that all of it has
    /// closed. Its findings go into a list, so that play goes on and one failure message can show
    /// them together.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeftToTimeOut))]
    public void A_night_prompt_left_alone_closes_at_its_time_out_its_seats_go_dark_and_the_server_does_what_a_time_out_does(string name)
    {
        var (role, touch, taken, unsent, then, never) = TimeOuts[name];
        // A table whose Ocean does not wake the spared player on the first night, so that each prompt is alone on the screen.
        using var scenario = Dealt(role, seed: 2);
        var backend = scenario.Backend;
        var failures = new List<string>();
        var opened = new List<Popup_GameplayDialog>();
        var editors = new List<RorivaWriteLetterSceneView>();
        // Counts the steps done in each dialog, keyed by reference so that two dialogs are not
        // mixed up whatever their equality says.
        var touched = new Dictionary<Popup_GameplayDialog, int>(ReferenceEqualityComparer.Instance);
        var lit = new HashSet<int>();
        // checkedPrompt is the index in the sent responses of the last prompt already checked, -1
        // for none; sinceEnd counts the looks since its part ended; tappedDark tells whether the
        // dark seats have been tapped.
        var (checkedPrompt, sinceEnd, tappedDark) = (-1, 0, false);

        void Act()
        {
            var history = NightAbilitySteps.SentTo(backend);
            // Finds the newest prompt that is not yet checked. With prompts at 5 and 9 and
            // checkedPrompt at 5 it gives 9; with checkedPrompt at 9 nothing matches, and the
            // default's -1 makes the method return.
            var last = history.Select((sent, at) => (sent, at)).LastOrDefault(entry => entry.sent is TargetedAbilityResponse or UseWriteLetterAbilityResponse
                && entry.at > checkedPrompt, (null!, -1)).at;
            if (last < 0)
                return;
            // Only responses after the prompt count, since the transition of an earlier part would
            // otherwise end this one at once.
            var ended = history.Skip(last + 1).Any(sent => sent is NightPartOneToTwoTransitionResponse or NightPartTwoToThreeTransitionResponse);
            if (!ended)
            {
                // The references are kept while the dialogs are open, because OpenDialogs no
                // longer returns a closed one and there would be nothing to check after the end.
                opened.AddRange(OpenDialogs().Where(dialog => !opened.Contains(dialog)));
                editors.AddRange(Stage.Root.FindAll<RorivaWriteLetterSceneView>(includeInactive: true).Where(editor => editor.IsShown && !editors.Contains(editor)));
                lit.UnionWith(LitSeats());
                // The last dialog found gets at most one step per look, which leaves the game half
                // a second to react between touches.
                if (OpenDialogs().LastOrDefault() is { } dialog)
                    TouchOnce(dialog, touch, touched, failures);
                return;
            }

            // The part is over: a moment later the prompt is closed, no seat glows, and a tap on a seat that glowed marks nothing.
            if (++sinceEnd < 3)
                return;
            // Reached at the third look after the end, about a second after the transition was
            // first seen. The check takes two looks: this one finds what is still open and taps
            // the seats, the next one reads the marks.
            if (!tappedDark)
            {
                failures.AddRange(opened.Where(dialog => !dialog.IsDestroyed && dialog.Node.Active).Select(dialog => $"still open: {dialog.title.Text}"));
                failures.AddRange(editors.Where(editor => editor.IsShown).Select(_ => "the letter still open"));
                failures.AddRange(LitSeats().Select(seat => $"seat {seat} still glows"));
                // Taps the seats that glowed at any time during the part, not those glowing now,
                // of which there should be none.
                foreach (var seat in lit)
                    TapSeat(seat);
                tappedDark = true;
                return;
            }

            // Marks are read before lit is cleared. Moving checkedPrompt to this prompt and
            // resetting the other two makes Act ready for the next prompt, which has a higher
            // index.
            failures.AddRange(lit.Where(IsMarked).Select(seat => $"seat {seat} was marked by a tap after the time-out"));
            (checkedPrompt, sinceEnd, tappedDark) = (last, 0, false);
            opened.Clear();
            editors.Clear();
            lit.Clear();
        }

        // Speeches of the day before the night also appear in the history, so everything up to the
        // night's report is skipped: [speech, report] is not enough, [speech, report, speech] is.
        // A finished game ends the play as well.
        var morning = PlayUntil(scenario, sent => sent.OfType<FinishGameResponse>().Any()
            || sent.SkipWhile(news => news is not NightActionResultResponse).OfType<DayPlayerSpeakingResponse>().Any(),
            out var titles, out _, out _, Act);

        var requests = NightAbilitySteps.TakenFrom(backend);
        var windows = NightAbilitySteps.SentTo(backend).OfType<NightPartTwoAnnouncementResponse>().Select(part => $"{part.StartTime:HH:mm:ss.fff}-{part.EndTime:HH:mm:ss.fff}");
        var seen = $"{name}: {string.Join(" | ", failures)}\nnight part two: {string.Join(" ", windows)}\n{string.Join(" / ", titles)}"
            + $"\nasked: {string.Join(" ", requests.Select(request => $"{request.Request.GetType().Name}{(request.Taken ? "" : "(refused)")}@{request.At:HH:mm:ss.fff}"))}"
            + $"\nsent: {string.Join(" ", NightAbilitySteps.SentTo(backend).Select(sent => sent.GetType().Name))}";
        Assert.True(morning, seen);
        Assert.True(failures.Count == 0, seen);
        // Without this, a match in which no prompt came, or none was checked to its end, would
        // pass with an empty list of failures.
        Assert.True(checkedPrompt >= 0, seen);
        Assert.All(taken, kind => Assert.True(requests.Any(request => request.Taken && request.Request.GetType().Name == kind), seen));
        // Refused requests count here as well: the client must not have sent the request at all.
        Assert.All(unsent, kind => Assert.False(requests.Any(request => request.Request.GetType().Name == kind), seen));
        Assert.All(then, kind => Assert.True(NightAbilitySteps.SentTo(backend).Any(sent => sent.GetType().Name == kind), seen));
        // The effect of an ability may be told to a seat other than the player's, so the responses
        // of all twelve are searched.
        Assert.All(never, kind => Assert.False(Enumerable.Range(0, 12).Any(seat => NightAbilitySteps.SentTo(backend, seat).Any(sent => sent.GetType().Name == kind)), seen));
        AssertNoErrors(scenario);
    }

    /// <summary>
    /// Leaves out dialogs whose message starts with this word, which are reports and not prompts,
    /// so they are neither touched nor counted as still open. PlayUntil has its own search without
    /// this filter, so such dialogs do appear in its list.
    /// </summary>
    private static List<Popup_GameplayDialog> OpenDialogs() =>
        [.. Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).Where(dialog => !dialog.IsDestroyed && dialog.Node.Active
            && !dialog.message.Text.StartsWith("دیشب", StringComparison.Ordinal))];

    /// <summary>
    /// Null while the scene has no seats; the helpers below then give an empty list, false, or no
    /// tap.
    /// </summary>
    private static PlayerInfoUnityViewFactory? Seats => Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true);

    /// <summary>
    /// Sorted by logical seat id, so the first entry is the lowest glowing seat, which TouchOnce
    /// relies on to hit the same seat twice.
    /// </summary>
    private static List<int> LitSeats() => Seats is { } seats
        ? [.. seats.GetLogicalIdToSeatIdMapping().Keys.Order()
            .Where(seat => seats.TryGetView<PlayerHighlightView>(seat, out var glow) && ((PlayerHightlightUnityView)glow).IsShown)]
        : [];

    private static bool IsMarked(int seat) =>
        Seats is { } seats && seats.TryGetView<PlayerSelectionView>(seat, out var mark) && ((PlayerSelectorUnityView)mark).IsSelected;

    /// <summary>
    /// Calls the button's own Click and not a point on the screen. If any link of the chain is
    /// missing, nothing happens and nothing is reported, so a caller must check the effect with
    /// IsMarked.
    /// </summary>
    private static void TapSeat(int seat) =>
        ((Kessik.Engine.Component?)Seats?.GetView<AvatarIconView>(seat))?.Node.Find<Button>(includeInactive: true)?.Click();

    // Does the touch's next step in the dialog, one a look, and checks that a dropped choice can no longer be confirmed.
    private static void TouchOnce(Popup_GameplayDialog dialog, Touch touch, Dictionary<Popup_GameplayDialog, int> touched, List<string> failures)
    {
        // Steps run 0 for the pick, 1 for the second tap, 2 for the check of the confirm button;
        // at 3 the dialog is left alone until its time runs out.
        var step = touched.GetValueOrDefault(dialog);
        if (touch == Touch.Nothing || step > 2 || dialog.GetButtons() is not [DialogButtonView first, ..])
            return;
        // A code or gun dialog yields a list of presses, with guns that cannot be chosen left out;
        // any other dialog yields null, which means that seats are picked.
        var choices = dialog switch
        {
            Popup_BoomberGameplayDialogue codes => [.. codes.Passwords.Select(code => (Action)code.Press)],
            Popup_GunnerGiveGunGameplayDialogue guns => guns.Guns.Where(gun => gun.IsInteractable).Select(gun => (Action)gun.Press).ToList(),
            _ => (List<Action>?)null,
        };
        // The dropping is meant for the code or the gun, so the seat dialog before it is answered
        // in the normal way to get there. The filter limits the answer to this dialog, and no step
        // is counted for it.
        if (choices is null && touch == Touch.NextAndDrop)
        {
            NightAbilitySteps.Answer(open => ReferenceEquals(open, dialog));
            return;
        }

        // The first choice if there is one, else the lowest glowing seat, else null. It is worked
        // out anew at each look, so dropping works as long as the same entry still comes first.
        var pick = choices?.FirstOrDefault() ?? (LitSeats() is [var seat, ..] ? () => TapSeat(seat) : null);
        // With nothing to pick yet, the step is not counted and the next look tries again; step 2
        // only checks and needs no pick.
        if (pick is null && step < 2)
            return;
        // Counted even if the switch does nothing: with Touch.Pick the first look picks and the
        // next two pass without a tap, so the pick stands until the time-out.
        touched[dialog] = step + 1;
        switch (step)
        {
            case 0:
                pick?.Invoke();
                break;
            case 1 when touch != Touch.Pick:
                pick?.Invoke();
                break;
            // Looked at one turn after the second tap, so the button has had time to be disabled.
            case 2 when touch != Touch.Pick && first.IsInteractable:
                failures.Add($"{dialog.title.Text}: the dropped choice can still be confirmed");
                break;
        }
    }

    private static void AssertNoErrors(Scenario scenario)
    {
        var errors = scenario.Game.TakeErrors().Select(error => error.Message.Split('\n')[0]).Distinct().Take(8).ToList();
        Assert.True(errors.Count == 0, string.Join(" | ", errors));
    }

    // The player at a table that deals them the role, where the bots spare them and stand against the accused seats; a bombed
    // player is the one a bot bomber plants its bomb on.
    private static Scenario Dealt(RoleList role, int seed = 1, int[]? accused = null, bool bombed = false)
    {
        // Seat 0 is the player: it gets the wanted role, the bots are told to spare it, and it is
        // the bomb's target when bombed is set. The same seed and arguments describe the same
        // draws, so a test that needs a certain course of the night depends on its seed.
        var draws = new TableDraws(seed)
        {
            FirstRole = role,
            Spared = new HashSet<int>([0]),
            Accused = new HashSet<int>(accused ?? []),
            Bombed = bombed ? new HashSet<int>([0]) : new HashSet<int>(),
        };
        var scenario = new Scenario(tune: options => options with { Tables = draws });
        ServerRunSteps.EnterServerRunMatch(scenario);
        // Both null and "Default" mean that no role has been dealt yet. The assertion after it
        // catches a table that dealt another role, before a test plays on a wrong premise. The
        // caller owns the returned scenario and disposes it.
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        Assert.Equal(role.ToString(), NightAbilitySteps.RoleOfPlayer(scenario.Backend));
        return scenario;
    }

    // Plays, answering every vote and every dialog, until the first night's report reaches the player; false when it never
    // came in the time a match takes.
    private static bool PlayThroughTheFirstNight(Scenario scenario, out List<string> titles, out List<string> dialogs) =>
        PlayUntil(scenario, sent => sent.OfType<NightActionResultResponse>().Any(), out titles, out dialogs, out _);

    private static void AnswerEverything()
    {
        NightAbilitySteps.Answer();
        // The letter editor is not a gameplay dialog, so it is looked for separately. It is filled
        // only while empty, which keeps the next looks from sending the letter again while the
        // editor is still shown.
        if (Stage.Root.FindAll<RorivaWriteLetterSceneView>(includeInactive: true).FirstOrDefault(editor => editor.IsShown) is { } letter
            && letter.inputField.Text.Length == 0)
        {
            letter.inputField.Text = Letter;
            letter.sendBtn.Click();
        }
    }

    // Plays, answering every vote and every dialog (or doing what act does in place of the dialogs), until what the server has
    // sent the player holds; false when it never does in the time a match takes.
    private static bool PlayUntil(
        Scenario scenario, Func<IReadOnlyList<GameRules.Application.Contract.Boundary.Output.Response>, bool> done, out List<string> titles,
        out List<string> dialogs, out List<string> banners, Action? act = null)
    {
        (titles, dialogs, banners) = ([], [], []);
        var game = scenario.Game;
        // Counts turns of half a second, at most 4800 of them; time that act passes by itself is
        // not counted.
        for (var elapsed = 0.0; elapsed < 40 * 60; elapsed += 0.5)
        {
            // The clock holds while a message is on its way over the link, so that the match's pings meet their pongs.
            var step = game.Time.GetTimestamp();
            game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= 0.5, seconds: 1);
            // A title is added only if it differs from the last one, so A, A, B, A is kept as A,
            // B, A. Titles that come and go between two looks are missed.
            if (Stage.Find<HeaderTitleUnityView>(includeInactive: true)?.Title is { Length: > 0 } title && (titles.Count == 0 || titles[^1] != title))
                titles.Add(title);
            // Recorded before act runs, since act may close the dialog in this same turn. With two
            // dialogs open at once, their titles alternate in the list at every look.
            foreach (var dialog in Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).Where(dialog => !dialog.IsDestroyed && dialog.Node.Active))
            {
                if (dialogs.Count == 0 || dialogs[^1] != dialog.title.Text)
                    dialogs.Add(dialog.title.Text);
            }
            // Votes are tapped here whatever act is, so a test with its own action need not care
            // for them.
            if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } vote)
                vote.Tap();
            (act ?? AnswerEverything)();
            // Read after act and before the condition, so a banner that is up in the final turn is
            // still in the list.
            foreach (var banner in Stage.Root.FindAll<UnityPhaseAnnouncerView>(includeInactive: true).Where(banner => banner.content.Active))
            {
                if (banner._GivenTextToShow is { Length: > 0 } text && (banners.Count == 0 || banners[^1] != text))
                    banners.Add(text);
            }
            // The condition gets the whole history from the start of the match, not only what is
            // new in this turn.
            if (done(NightAbilitySteps.SentTo(scenario.Backend)))
                return true;
        }
        // The lists are filled even so, and callers put them into the failure message to show how
        // far the match came.
        return false;
    }
}
