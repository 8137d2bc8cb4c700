/*
 * Runs the kit's widgets in a headless game and checks how they answer taps, time and new content.
 * A test shows a piece, sends input, moves the clock with Step or Advance, and then reads the
 * widget's state or the pixels of a snapshot. Two tests draw with a renderer of their own, to
 * watch which frames are redrawn and what drawing allocates. Clicks are heard through the static
 * KitSounds.Clicked, which Listening sets and Dispose clears.
 */
using System.Numerics;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Client.Tests.Ui.Kit;

public sealed class KitPieceTests : IDisposable
{
    /// <summary>
    /// Raised by the handler that Listening installs; it starts at zero in each test because xUnit
    /// makes a new instance of the class for each one.
    /// </summary>
    private int sounds;

    /// <summary>
    /// The handler is static and would otherwise outlive the test, still counting into this
    /// instance.
    /// </summary>
    public void Dispose() => KitSounds.Clicked = null;

    [Fact]
    public void A_button_sounds_and_answers_unless_it_is_disabled_or_busy()
    {
        using var game = Listening();
        var clicks = 0;
        var button = game.Show(new GameButton(Tone.Confirm, "تأیید", () => clicks++));

        game.Tap("تأیید");
        // One click comes while the button is busy and one while it is disabled. Neither may
        // count, so clicks and sounds both stay at the 1 of the first tap.
        button.IsBusy = true;
        game.Click(button.WorldPosition);
        (button.IsBusy, button.Interactable) = (false, false);
        game.Click(button.WorldPosition);
        Assert.Equal((1, 1), (clicks, sounds));

        (button.Interactable, button.IsSilent) = (true, true);
        // A silent button still answers: clicks go to 2 while sounds stay at 1.
        game.Tap("تأیید");
        Assert.Equal((2, 1), (clicks, sounds));
    }

    [Theory]
    [InlineData(136)]
    [InlineData(240)]
    public void A_face_card_shows_a_long_role_name_whole_even_at_the_size_of_the_card_at_rest(float width)
    {
        using var game = new HeadlessGame();
        var card = game.Show(new FaceCard(width));
        card.Show(Faces.Bahram, "جان سخت", Tone.Secondary);
        game.Step();
        Assert.False(card.Find<Heading>(includeInactive: true)!.IsTruncated);
    }

    [Fact]
    public void A_button_brightens_under_the_pointer_sinks_when_pressed_and_greys_when_disabled()
    {
        using var game = new HeadlessGame();
        var button = game.Show(new GameButton(Tone.Danger, "خروج"));
        // The colour is read 120 units left of the stage's centre, where the pointer also goes,
        // while the label's height tells how far the button has sunk.
        var (label, spot) = (button.Find<Label>()!, Stage.ToPixels(new(-120, 0)));
        var (resting, restingHeight) = (ColorAt(spot), label.WorldPosition.Y);

        game.Send(new PointerMoved(spot));
        Assert.True(ColorAt(spot).Green > resting.Green + 10);

        game.Send(new PointerPressed(spot));
        game.Advance(0.2);
        Assert.True(label.WorldPosition.Y < restingHeight - 4);

        // No release is sent, so disabling alone must bring the label back to its exact resting
        // height.
        button.Interactable = false;
        game.Advance(0.2);
        Assert.Equal(restingHeight, label.WorldPosition.Y);
        Assert.True(ColorAt(spot).Red < ColorAt(spot).Blue);
    }

    [Fact]
    public void A_dialog_grows_with_its_content_stays_on_a_short_stage_and_keeps_taps_from_what_is_behind()
    {
        using var game = new HeadlessGame();
        var (closed, tapsBehind) = (0, 0);
        var (message, last) = (new Paragraph("یک خط"), new GameButton(Tone.Primary, "باشه"));
        // This button fills the stage behind the dialog and would count a tap that got through.
        game.Show(new Button(() => tapsBehind++).Fill());
        var dialog = game.Show(new DialogFrame("عنوان", () => closed++) { message, last });
        var shortHeight = dialog.Height;

        message.Text = string.Join('\n', Enumerable.Repeat("یک خط دیگر", 24));
        game.Step();
        Assert.True(dialog.Height > shortHeight + 1000);

        // The stage's origin is its centre, so its edges lie at half its size either way. The
        // close button must stay under the upper edge and the last button above the lower one,
        // even with 24 more lines between them.
        Stage.Resize(720, 960);
        game.Step();
        Assert.True(dialog.CloseButton.WorldRect.Max.Y < Stage.Size.Y / 2 && last.WorldRect.Min.Y > -Stage.Size.Y / 2);

        // A tap in the middle of the dialog neither closes it nor reaches the button behind; only
        // the close button raises closed to 1.
        game.Click(Vector2.Zero);
        game.Tap(dialog.CloseButton);
        Assert.Equal((1, 0), (closed, tapsBehind));
    }

    [Fact]
    public void A_list_loads_fails_retries_and_shows_rows_or_that_there_are_none()
    {
        using var game = new HeadlessGame();
        var list = game.Show(new ListView("دوستی نداری.").Tall(900));
        var retries = 0;
        Assert.NotNull(list.Find<Spinner>());

        // A second failure replaces the first one's retry: the tap must give 1, not 100 or 101. It
        // also puts the list back to loading without the caller's help.
        list.ShowFailed(() => retries += 100);
        list.ShowFailed(() => retries++);
        game.Tap("تلاش دوباره");
        Assert.Equal((1, ContentState.Loading), (retries, list.State));

        list.Show([new ListRow(title: "لاله")]);
        // Appending nothing to a filled list must leave its rows in place.
        list.Append([]);
        game.WaitFor("لاله");
        Assert.Null(list.Find<Spinner>());

        list.Show([]);
        game.WaitFor("دوستی نداری.");
        Assert.False(game.Shows("لاله"));
    }

    [Fact]
    public void A_button_in_a_tappable_row_keeps_its_own_taps()
    {
        using var game = new HeadlessGame();
        List<string> taps = [];
        var row = new ListRow(title: "نیما") { new GameButton(Tone.Secondary, "دعوت", () => taps.Add("button")) };
        game.Show(row.Tappable(() => taps.Add("row")));

        game.Tap("دعوت");
        game.Tap("نیما");

        Assert.Equal(["button", "row"], taps);
    }

    [Fact]
    public void Tabs_report_each_new_choice_and_the_marker_follows_it()
    {
        using var game = Listening();
        var tabs = game.Show(new Tabs("یک", "دو", "سه"));
        List<int> choices = [];
        tabs.Changed += choices.Add;

        game.Tap("سه");
        // Choosing the selected tab again sounds but reports nothing, hence two sounds for one
        // choice. SetWithoutNotify then moves the selection to 1 without adding to either.
        game.Tap("سه");
        tabs.SetWithoutNotify(1);
        game.Advance(1);

        Assert.Equal([2], choices);
        Assert.Equal((1, 2), (tabs.Selected, sounds));
        // The middle one of three tabs is centred on the stage, so the marker has to end at X = 0.
        Assert.Equal(0, tabs.Find<Surface>()!.WorldRect.Center.X, tolerance: 0.5);
    }

    [Fact]
    public void A_balance_counts_to_its_latest_amount_exactly_without_stopping_its_entrance()
    {
        using var game = new HeadlessGame();
        var pill = game.Show(new CurrencyPill(Emblem.Coin, 100));
        var counter = pill.Find<Counter>()!;
        counter.PopIn();

        pill.Amount = 900;
        game.Advance(0.1);
        // A tenth of a second into the count, the text must be neither the old amount nor the new
        // one.
        Assert.DoesNotContain(counter.Text, (string[])["۱۰۰", "۹۰۰"]);

        // This amount arrives while the counter is still on its way to 900. The count must end on
        // it to the last digit, and a scale of one shows that the entrance was played to its end.
        pill.Amount = 123_456_789;
        game.Advance(1);
        Assert.Equal(("۱۲۳٬۴۵۶٬۷۸۹", Vector2.One), (counter.Text, counter.Scale));
    }

    [Fact]
    public void A_fields_error_goes_when_the_player_types()
    {
        using var game = new HeadlessGame();
        var field = game.Show(new TextField("نام") { Error = "نام خیلی کوتاه است." });
        game.WaitFor("نام خیلی کوتاه است.");

        game.TypeInto("نام", "آرش");

        Assert.Equal(("آرش", null), (field.Text, field.Error));
        Assert.False(game.Shows("نام خیلی کوتاه است."));
    }

    [Fact]
    public void A_voice_ripples_clear_of_the_frame_it_surrounds_and_reaches_out_as_it_grows_loud()
    {
        const float Side = 196;
        using var game = new HeadlessGame();
        var meter = game.Show(new VoiceMeter(Side));
        game.Step();
        var (centre, quiet) = (Stage.ToPixels(meter.WorldPosition), Pixels());
        meter.Level = 1;
        game.Step();
        var loud = Pixels();

        // Pixels per Side units of the stage. Dividing a distance in pixels by it and multiplying
        // by Side turns it back into stage units.
        var scale = Stage.ToPixels(new(Side, 0)).X - Stage.ToPixels(default).X;
        // Pixel i lies in column i % Width and row i / Width; the added half takes its centre.
        // With a Side of 196 the frame's edge is 98 from the middle, so changes must start at 102
        // or farther and reach at least 128.
        var changed = Enumerable.Range(0, loud.Width * loud.Height)
            .Where(i => loud.Colors[i] != quiet.Colors[i])
            .Select(i => Vector2.Distance(new(i % loud.Width + 0.5f, i / loud.Width + 0.5f), centre) / scale * Side)
            .ToList();
        Assert.NotEmpty(changed);
        // Within the gap outside the frame nothing is drawn; the loud strokes reach well beyond it.
        Assert.True(changed.Min() >= Side / 2 + 4, $"A stroke starts {changed.Min() - Side / 2:0.0} from the frame's edge.");
        Assert.True(changed.Max() >= Side / 2 + 30, $"The strokes reach only {changed.Max() - Side / 2:0.0} beyond the frame.");
    }

    private static (SKColor[] Colors, int Width, int Height) Pixels()
    {
        using var image = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return (bitmap.Pixels, bitmap.Width, bitmap.Height);
    }

    [Fact]
    public void A_turns_ring_set_in_every_frame_is_drawn_again_only_when_its_end_or_colour_takes_a_step()
    {
        const int Frames = 600;
        using var game = new HeadlessGame();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var (ring, renderer) = (game.Show(new ProgressRing(200) { Thickness = 14 }), new Renderer());
        // The first drawing uses up what showing the ring has changed, so the loop counts only the
        // changes made by its own frames.
        renderer.Draw(surface.Canvas);

        var (drawn, lastSweep) = (0, 1f);
        for (var frame = 1; frame <= Frames; frame++)
        {
            var share = 1 - (float)frame / Frames;
            (ring.Value, ring.Tint) = (share, Color.Lerp(new(0.2f, 0.8f, 0.3f), new(0.9f, 0.2f, 0.1f), 1 - share));
            game.Step();
            if (!renderer.Draw(surface.Canvas).IsEmpty)
                drawn++;
            // The end never lags the time by more than a step, nor shows a ring empty while time is left.
            var sweep = ring.Sweep(share);
            // The ring's middle line is π × 186, about 584 units long, so two units along it are
            // about 0.0034 of a turn. The sweep may run ahead of the share by that much but never
            // fall behind it.
            Assert.InRange(sweep - share, 0, 2 / (MathF.PI * (200 - 14)) + 1e-4f);
            Assert.True(sweep <= lastSweep);
            lastSweep = sweep;
        }

        Assert.Equal(0, ring.Sweep(0));
        // Some 290 steps of its end and fewer than 50 of its colour, in 600 frames.
        Assert.InRange(drawn, 250, 400);
    }

    [Fact]
    public void Moving_pieces_are_drawn_without_allocating()
    {
        const int Frames = 50;
        using var game = new HeadlessGame();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var (portrait, ring, bar, renderer) = (new Portrait(Faces.Kaveh), new ProgressRing(), new ProgressBar(), new Renderer());
        game.Show(new Column { new Backdrop(), portrait, ring, bar, new Spinner(), new GameButton(text: "باشه") }.Fill());
        portrait.Pulse();
        // The looping tween changes the ring and the bar all the time, so there is something new
        // to draw in each measured frame.
        Tween.Run(0, 1, 0.5f, share => ring.Value = bar.Value = share).Looped();

        // A first run whose result is dropped, so that what is allocated only once, on first use,
        // is not charged to the measured frames.
        AllocatedByDrawing();

        // Whole-number division by 50 lets a total of up to 849 bytes pass as 16 a frame.
        Assert.InRange(AllocatedByDrawing() / Frames, 0, 16);

        long AllocatedByDrawing()
        {
            var total = 0L;
            for (var i = 0; i < Frames; i++)
            {
                game.Step();
                // Only the drawing lies between the two readings; what the step allocates is left
                // out. The check that the drawn area is not empty keeps a skipped frame from
                // passing as a cheap one.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Assert.False(renderer.Draw(surface.Canvas).IsEmpty);
                total += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return total;
        }
    }

    private static SKColor ColorAt(Vector2 pixel)
    {
        using var image = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// The caller disposes the game; the sound handler stays until the class's own Dispose.
    /// </summary>
    private HeadlessGame Listening()
    {
        var game = new HeadlessGame();
        KitSounds.Clicked = () => sounds++;
        return game;
    }
}
