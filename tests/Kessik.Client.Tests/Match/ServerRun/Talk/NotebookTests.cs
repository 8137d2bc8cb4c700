/*
 * Runs the match notebook in a test game, from its presenter and day segments down to the stored
 * record and the drawing of Persian text. The notebook tests take a view from the table's factory,
 * open it with Toggle and step game time by hand, since a save waits for that time to pass. What
 * is typed goes through the presenter into the data store, where the raw JSON is read back. The
 * later tests leave the presenter out and try the segment titles, the persistence, the letter
 * shaper and the input field by themselves.
 */
using System.Numerics;
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Input;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

public sealed class NotebookTests
{
    [Fact]
    public void The_notes_of_a_match_come_back_when_it_is_opened_again_and_another_match_starts_empty()
    {
        using var client = new TestClient();
        var (table, turn) = (new TalkTable(), false);
        table.Model.AddGameStateAttribute(new CurrentTimeOfDayAttribute { DayNumber = 3 });
        var view = table.Find<NotebookUnityViewFactory>().GetNotebookView()!;
        var notebook = new NotebookPresenter(view, DataManagerNotebookPersistence.OfDataStore(), table.Model, () => turn);

        notebook.Toggle("match-a", 3);
        client.Game.Advance(0.6);
        // Note numbers run one ahead of the days: opening on day 3 gives notes 1 to 4, and note 4
        // is titled as the third day.
        Assert.Equal(["روز ناآگاهی", "روز اول", "روز دوم", "روز سوم"], view.Segments.Select(day => day.Title));
        Assert.Equal([false, false, false, true], view.Segments.Select(day => day.IsEditing));
        view.Segments[3].noteInput.Text = "آرش دکتره؟";
        // A past day takes no text, and the typing is saved once it has been quiet for half a second.
        view.Segments[1].noteInput.Text = "دیر شد";
        // No game time has passed since the typing, so the store must not have it yet; the 0.6
        // seconds below outlast the wait.
        Assert.DoesNotContain("آرش", DataStore.Field<NotebookData>().Text);
        client.Game.Advance(0.6);
        Assert.Contains("آرش دکتره؟", DataStore.Field<NotebookData>().Text);
        Assert.DoesNotContain("دیر شد", DataStore.Field<NotebookData>().Text);

        // The night closes it; a day that skips one adds both.
        notebook.Present(new GeneralResponseModel<NightAnnouncementResponse>(new() { Night = 4 }));
        client.Game.Advance(0.5);
        Assert.False(notebook.IsOpen);
        notebook.Present(new RejoinResponseModel<DayAnnouncementResponse>(new() { Day = 5 }));
        // Day 3 had made notes 1 to 4. Day 5 calls for note 6, so 5 and 6 are added together, and
        // a rejoin response is enough to bring them.
        Assert.Equal([1, 2, 3, 4, 5, 6], notebook.Notes.Select(note => note.dayNumber));

        // A rejoin builds the presenter anew over what the device kept.
        var again = new NotebookPresenter(view, DataManagerNotebookPersistence.OfDataStore(), table.Model, () => turn);
        again.Toggle("match-a", 5);
        client.Game.Advance(0.6);
        // Index 3 is note 4, the one typed into on day 3.
        Assert.Equal("آرش دکتره؟", view.Segments[3].Note);
        Assert.Equal(6, view.Segments.Count);
        again.Close();
        client.Game.Advance(0.5);

        // Another match has a model of its own.
        var other = new NotebookPresenter(view, DataManagerNotebookPersistence.OfDataStore(), new GameModelImplementation(), () => turn);
        other.Toggle("match-b", 0);
        client.Game.Advance(0.6);
        // The stored record still belongs to match-a, so its notes are not taken over. Day 0 calls
        // for note 1 alone.
        Assert.Equal([""], view.Segments.Select(day => day.Note));
        // Nothing was typed here: opening the notebook for another match is enough to replace the
        // stored record.
        Assert.Contains("\"matchId\":\"match-b\"", DataStore.Field<NotebookData>().Text);
    }

    [Fact]
    public void During_the_players_own_turn_the_notes_are_shown_and_not_written_in()
    {
        using var client = new TestClient();
        // The presenter is given a lambda over this variable, so setting it later changes the
        // answer the presenter gets.
        var (table, turn) = (new TalkTable(), true);
        var view = table.Find<NotebookUnityViewFactory>().GetNotebookView()!;
        var notebook = new NotebookPresenter(view, DataManagerNotebookPersistence.OfDataStore(), table.Model, () => turn);

        notebook.Toggle("m", 1);
        client.Game.Advance(0.6);
        var newest = view.Segments[^1];
        Assert.Equal((false, false, false), (newest.IsEditable, newest.IsEditing, newest.editButton.Interactable));
        // Calling the press directly goes round the disabled button, so the segment itself has to
        // refuse it.
        newest.PressEdit();
        Assert.False(newest.IsEditing);

        turn = false;
        notebook.RefreshLocalPlayerTurn();
        // With the turn over, the refresh puts the newest note into editing without a press. The
        // segment is read from the view again instead of being kept from before.
        Assert.True(view.Segments[^1].IsEditing);
    }

    [Fact]
    public void The_button_to_the_newest_day_shows_whenever_its_foot_is_out_of_sight()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var view = table.Find<NotebookUnityViewFactory>().GetNotebookView()!;
        var notebook = new NotebookPresenter(view, DataManagerNotebookPersistence.OfDataStore(), table.Model, () => false);

        notebook.Toggle("m", 2);
        client.Game.Advance(0.6);
        Assert.False(view.scrollToEndButton.Active);

        // The newest note grows past the foot while the view stands still.
        view.Segments[^1].noteInput.Text = string.Join("\n", Enumerable.Repeat("رأی دوم به هفت", 40));
        client.Game.Advance(0.2);
        Assert.True(view.scrollToEndButton.Active);

        view.PressScrollToEnd();
        client.Game.Advance(0.2);
        Assert.False(view.scrollToEndButton.Active);
        // Scrolling away must bring the button back too, so it follows the scroll position as well
        // as the growth of the text.
        view.scrollRect.ScrollToStart();
        client.Game.Advance(0.1);
        Assert.True(view.scrollToEndButton.Active);
    }

    /// <summary>
    /// The names also run one behind the number: 12 is the eleventh day and 16 the fifteenth, the
    /// last name tried. Past the names the number is written as it stands, so 17 gives 17 and not
    /// 16, and 0 takes the same way out.
    /// </summary>
    [Theory]
    [InlineData(1, "روز ناآگاهی")]
    [InlineData(12, "روز یازدهم")]
    [InlineData(16, "روز پانزدهم")]
    [InlineData(17, "روز ۱۷")]
    [InlineData(0, "روز ۰")]
    public void A_day_is_titled_by_its_Persian_name_and_past_the_names_by_its_number(int day, string title) =>
        Assert.Equal(title, DayNoteSegmentUnityView.TitleOf(day));

    [Fact]
    public void A_day_whose_segment_cannot_be_made_is_left_out_and_said_so()
    {
        using var client = new TestClient();
        var made = 0;
        // The counter makes only the second call return null, which falls on day 2 because the
        // segments are made in the order of the notes.
        var view = new NotebookUnityView { dayNoteSegmentPrefab = () => ++made == 2 ? null : new DayNoteSegmentUnityView() };
        client.Game.Show(view.Node);
        view.Open([new(1, "الف"), new(2, "ب"), new(3, "پ")], 3, editingAllowed: true, activateNewest: false);
        client.Game.Advance(0.5);

        // Note 3 keeps its own title though it now stands second, so a title comes from the note's
        // number and not from its place.
        Assert.Equal(["روز ناآگاهی", "روز دوم"], view.Segments.Select(day => day.Title));
        Assert.Equal(["[Notebook] Failed to create the segment for day 2."], client.Game.TakeErrors().Select(error => error.Message));
    }

    [Fact]
    public void The_stored_record_is_compact_and_one_that_cannot_be_read_counts_as_none()
    {
        using var client = new TestClient();
        var persistence = DataManagerNotebookPersistence.OfDataStore();
        persistence.Save(new("m", [new(1, "یک"), new(2, "")]));
        // The comparison is exact: no spaces between the parts, Persian letters unescaped, and an
        // empty note still written out.
        Assert.Equal("""{"matchId":"m","notes":[{"dayNumber":1,"note":"یک"},{"dayNumber":2,"note":""}]}""",
            DataStore.Field<NotebookData>().Text);
        Assert.Equal([(1, "یک"), (2, "")], persistence.Load()!.notes.Select(note => (note!.dayNumber, note.note)));

        DataStore.Set<NotebookData>("""{"matchId":"m","notes":[{"note":"بی روز"},{"dayNumber":3}]}""");
        var model = new NotebookModel();
        // Day 2 calls for notes 1 to 3. The entry without a day number is dropped with its text,
        // and the entry for 3 without text becomes an empty note.
        model.Initialize("m", 2, persistence.Load());
        Assert.Equal([(1, ""), (2, ""), (3, "")], model.Notes.Select(note => (note.dayNumber, note.note)));

        DataStore.Set<NotebookData>("not json");
        Assert.Null(persistence.Load());
        // The unreadable record has to be reported exactly once, whether as an error or as a log
        // line, so both are searched together.
        Assert.Single(client.Game.TakeErrors().Concat(client.Game.Lines.Where(line => line.Message.StartsWith("[Notebook] Ignoring", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The cases in turn: letters take their joined forms, with lam and alef kept as two
    /// characters; Arabic kaf and yeh become the Persian ones; brackets are mirrored and digits
    /// made Persian; a vowel mark does not break a join; a zero-width non-joiner does; text without
    /// Persian keeps its digits and brackets.
    /// </summary>
    [Theory]
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEE0\uFE8E\uFEE1")]
    [InlineData("\u0643\u064A", "\uFB90\uFBFD")]
    [InlineData("(\u0628 12)", ")\uFE8F \u06F1\u06F2(")]
    [InlineData("\u0628\u064E\u0628", "\uFE91\u064E\uFE90")]
    [InlineData("\u0628\u200C\u0628", "\uFE8F\u200C\uFE8F")]
    [InlineData("note (1)", "note (1)")]
    public void Persian_is_shaped_letter_for_letter_and_other_text_is_left_as_it_is(string typed, string shown)
    {
        var text = new NotebookRTLInputTextMeshPro { text = typed };
        Assert.Equal((shown, NotebookPersianInputShaper.ContainsRtl(typed)), (text.text, text.IsRightToLeftText));
    }

    /// <summary>
    /// The predicate refuses only the initial form of kaf. The fallback is the Persian kaf, not the
    /// Arabic one that was typed, and the lam after it still takes its final form.
    /// </summary>
    [Fact]
    public void A_form_the_typeface_lacks_stays_the_plain_letter() =>
        Assert.Equal("\u06A9\uFEDE", NotebookPersianInputShaper.Shape("\u0643\u0644", form => form != '\uFB90'));

    [Fact]
    public void The_note_shows_its_shaped_letters_with_the_caret_on_them()
    {
        using var client = new TestClient();
        var input = new NotebookRTLInputField { Multiline = true }.Wide(600);
        client.Game.Show(new Node { input });
        input.Focus();
        input.Text = "\u0633\u0644\u0627\u0645";
        client.Game.Advance(0.1);
        Assert.True(input.UsesRtlRenderer());
        // Shaping changes only what is drawn, while Text keeps the typed letters. Both have four
        // characters here, so one caret index fits either.
        Assert.Equal("\uFEB3\uFEE0\uFE8E\uFEE1", input.ShownText);
        Assert.Equal("\u0633\u0644\u0627\u0645", input.Text);

        // In a right-to-left line the left arrow moves on through the text.
        input.CaretPosition = 1;
        client.Game.Send(new KeyPressed(Key.Left));
        client.Game.Step();
        Assert.Equal(2, input.CaretPosition);
    }

    [Fact]
    public void A_tap_on_a_shaped_letter_puts_the_caret_by_its_half_and_a_drag_or_a_shift_tap_selects_from_where_it_began()
    {
        using var client = new TestClient();
        var input = new NotebookRTLInputField { Multiline = true }.Wide(600);
        client.Game.Show(new Node { input });
        input.Focus();
        input.Text = "\u0633\u0644\u0627\u0645";
        client.Game.Advance(0.1);

        // Finds where a caret index is drawn by moving the caret there and stepping a frame. It
        // leaves the caret at that index, so the clicks and drags below must set their own.
        Vector2 CaretAt(int index)
        {
            input.CaretPosition = index;
            client.Game.Step();
            return Stage.ToWorld(client.Game.TextInputArea!.Value.Center);
        }
        // The first letter stands rightmost: its right edge is the caret before it, its left edge the caret after it.
        var (before, after) = (CaretAt(0), CaretAt(1));
        Assert.True(before.X > after.X);
        var middle = (before + after) / 2;
        var quarter = new Vector2((before.X - after.X) / 4, 0);
        // The middle of the two caret places is the middle of the letter. A quarter of its width
        // to the left lands in the left half, which means index 1, and to the right in the half
        // that means index 0.
        client.Game.Click(middle - quarter);
        Assert.Equal(1, input.CaretPosition);
        client.Game.Click(middle + quarter);
        Assert.Equal(0, input.CaretPosition);

        // From the start of the line to past its end, right to left: the whole note, anchored where the drag began.
        var end = CaretAt(4);
        // The drag starts just inside the first letter, in the half that gives index 0, and ends
        // 40 past the last caret place, which must be held to index 4.
        client.Game.Drag(before - new Vector2(4, 0), end - new Vector2(40, 0));
        Assert.Equal(("\u0633\u0644\u0627\u0645", 4), (input.SelectedText, input.CaretPosition));

        client.Game.Click(middle - quarter);
        // The click before this set the caret to 1, and the shift tap at index 4 keeps that as the
        // anchor, so the last three letters are selected.
        client.Game.Send(new PointerPressed(Stage.ToPixels(end), Modifiers: Modifiers.Shift), new PointerReleased(Stage.ToPixels(end)));
        Assert.Equal("\u0644\u0627\u0645", input.SelectedText);
    }
}
