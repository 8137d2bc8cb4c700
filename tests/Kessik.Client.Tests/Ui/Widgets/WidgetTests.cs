/*
 * Checks the small widgets one by one: digit conversion, input field, drop-down, curved text, hold
 * button, toggle, blocked button, bubble, fader, grid, scroll list and aspect-ratio scaling. Most
 * tests show a widget in a HeadlessGame, send it input or move time on, and then read its state or
 * what its callbacks recorded. The hold button needs a whole TestClient, since its hint is a
 * toast.
 */
using System.Numerics;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Ui.Widgets;

public sealed class WidgetTests
{
    [Fact]
    public void Digits_turn_Western_and_all_else_stays()
    {
        // Persian and Arabic digits are both converted. The two methods differ on the Devanagari
        // three, which only toEnglishNumber turns into 3; the fraction and the emoji pass through
        // both in one piece or unchanged.
        Assert.Equal("0912-345ab ३", ArabicToEnglishConvertor.NumFa2En("۰۹١٢-345ab ३"));
        Assert.Equal("0912-345ab 3½😀", ArabicToEnglishConvertor.toEnglishNumber("۰۹١٢-345ab ३½😀"));
    }

    [Fact]
    public void Typing_clears_a_fields_error_and_leaving_it_submits()
    {
        using var game = new HeadlessGame();
        var told = new List<string>();
        // The limit of 3 cuts the four typed letters to "سلا" before any callback hears of them.
        // The full stop added by OnSubmit tells a submit from a change in the list.
        var field = game.Show(new FixedCustomRTLInputField { canHandleError = true, characterLimit = 3 });
        (field.OnValueChanged, field.OnSubmit) = (told.Add, text => told.Add($"{text}."));
        var usual = field.Input.Color;
        field.InvokeError("no");
        Assert.Equal("no", field.Error);
        Assert.NotEqual(usual, field.Input.Color);

        field.Activate();
        game.Send(new TextTyped("سلام"));
        field.Deactivate();
        Assert.Equal(["سلا", "سلا."], told);
        Assert.Equal((null, usual), (field.Error, field.Input.Color));

        // Without canHandleError, InvokeError leaves no error behind.
        var plain = game.Show(new FixedCustomRTLInputField());
        plain.InvokeError("no");
        Assert.Null(plain.Error);
    }

    [Fact]
    public void A_drop_down_starts_closed_on_its_preset_and_reports_each_choice_once()
    {
        using var game = new HeadlessGame();
        var chosen = new List<string>();
        var list = new RTLDropdown { options = ["a", "b", "c"] };
        // The preset is chosen before the handler is attached, so it cannot appear among the
        // recorded choices.
        list.SelectOption("b");
        list.OnOptionSelected += chosen.Add;
        game.Show(list);
        game.Step();
        Assert.Equal(("b", false), (list.Caption!.Text, list.IsOpen));

        // The first click opens the list and the second picks from it. Index 1 is "b", already
        // selected, and is still reported once.
        foreach (var index in new[] { 1, 2 })
        {
            game.Click(list.WorldRect.Center);
            game.Click(list.List.FindAll<Button>().ElementAt(index).WorldRect.Center);
        }

        Assert.Equal(["b", "c"], chosen);
        Assert.Equal(("c", false), (list.Caption.Text, list.IsOpen));
    }

    [Fact]
    public void A_curved_text_bends_with_its_length()
    {
        using var game = new HeadlessGame();
        var title = game.Show(new Heading("سلام").With(new RTLCurvedText()));
        // Four letters give a height of 20 and eight give 40, so five for each letter. The second
        // value must be there without a frame in between.
        Assert.Equal(20, title.Bend?.Height);
        title.Text += title.Text;
        Assert.Equal(40, title.Bend?.Height);
    }

    [Fact]
    public void A_hold_fires_once_and_only_a_tap_shows_the_hint()
    {
        using var client = new TestClient();
        var (game, fired) = (client.Game, 0);
        SceneObject.Instantiate<ToastsParent>();
        new ToastController_ServiceInstaller().Install();
        var button = new HoldButtonComponent { isTextChangable = true, enabledText = "on", disabledText = "off" };
        button.OnHoldClick += () => fired++;
        game.Show(button.Node);

        // Holding for 3 seconds fires the button, and the count then stays at 1. A press of 0.7
        // seconds is too short to fire and too long for a tap, so nothing shows; only the 0.3
        // second one brings up the hint.
        foreach (var (seconds, hinted) in new[] { (3, false), (0.7, false), (0.3, true) })
        {
            game.Send(new PointerPressed(Stage.ToPixels(default)));
            game.Advance(seconds);
            game.Send(new PointerReleased(Stage.ToPixels(default)));
            game.Advance(0.3);
            Assert.Equal((1, "on"), (fired, button.Node.Get<GameButton>()!.Text));
            Assert.Equal(hinted, Stage.FindAll<Label>().Any(label => label.Text == button._toastMessage));
        }
    }

    [Fact]
    public void A_toggle_shows_a_set_up_that_follows_its_creation_and_tells_of_a_click_at_once()
    {
        using var game = new HeadlessGame();
        var told = new List<bool>();
        var toggle = SceneObject.Instantiate(new Template<ToggleButton>(() => new()));
        toggle.Setup(isOn: true, isActive: true, told.Add);
        // The frames run after Setup, so nothing the toggle does when it starts may undo isOn.
        // Setup must not call back either, since the list later holds the click alone.
        game.Step(4);
        Assert.True(toggle.Node.Get<Switch>()!.IsOn);

        game.Click(default);
        Assert.Equal([false], told);
        Assert.False(toggle.Node.Get<Switch>()!.IsOn);
    }

    [Fact]
    public void A_blocked_button_hears_nothing_until_its_delay_ends_or_it_is_shown_again()
    {
        using var game = new HeadlessGame();
        var (clicks, presses) = (0, 0);
        var button = new GameButton(clicked: () => clicks++);
        button.Attach(new ButtonPointerDown()).PointerDown += () => presses++;
        game.Show(button.With(new ButtonBlocker(button, 1)));
        // The first click counts and starts the block, and the second is lost. After a second the
        // third counts and blocks again, which hiding and showing the button lifts, so the fourth
        // counts too: 3 in all.
        game.Click(default);
        game.Click(default);
        game.Advance(1);
        game.Click(default);
        button.Active = false;
        button.Active = true;
        game.Click(default);
        Assert.Equal((3, 3), (clicks, presses));
    }

    [Fact]
    public void A_bubble_that_is_opened_again_while_closing_lives_its_whole_time()
    {
        using var game = new HeadlessGame();
        var bubble = new BubbleHandler { shouldDestroyAfterClosing = true };
        game.Show(bubble.Node);
        bubble.OpenMessageBubble();
        game.Advance(2.8);
        // Reopened at 2.8 seconds, the bubble must still be at full size 2.4 seconds later and
        // gone after 3.2, so its time is counted from the second opening.
        bubble.OpenMessageBubble();
        game.Advance(2.4);
        Assert.Equal((false, Vector2.One), (bubble.IsDestroyed, bubble.Node.Scale));
        game.Advance(0.8);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void Only_a_fade_that_runs_to_its_end_calls_back_and_what_is_faded_out_takes_no_input()
    {
        using var game = new HeadlessGame();
        var ends = new List<string>();
        var fader = new CanvasGroupFader();
        // Three fades are asked for: one before the node is on stage, one replaced at once by the
        // next, and one that runs to its end. Only the last may call back.
        fader.FadeOut(() => ends.Add("unshown"));
        game.Show(fader.Node);
        fader.FadeIn(() => ends.Add("replaced"));
        fader.FadeOut(() => ends.Add("out"));
        game.Step(4);
        // The fade is caught halfway, which shows that it takes time and does not jump to the end.
        Assert.InRange(fader.Node.Opacity, 0.3, 0.7);
        game.Advance(0.2);
        Assert.Equal(["out"], ends);
        Assert.False(fader.Node.BlocksInput);
    }

    /// <summary>
    /// Cells of 80 with a gap of 20 lie 100 apart, so three rows and columns have their centres at
    /// -100, 0 and 100, with y pointing up. Seven cells fill two lines of three, and the seventh
    /// stands alone in the middle of the last line: at x 0 when filled by rows, at y 0 when filled
    /// by columns.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, -100, 100, 0, -100)]
    [InlineData(GridCorner.UpperRight, Axis.Horizontal, 100, 100, 0, -100)]
    [InlineData(GridCorner.LowerRight, Axis.Horizontal, 100, -100, 0, 100)]
    [InlineData(GridCorner.UpperLeft, Axis.Vertical, -100, 100, 100, 0)]
    public void A_grid_centres_the_last_of_seven_cells(GridCorner corner, Axis axis, int firstX, int firstY, int lastX, int lastY)
    {
        using var game = new HeadlessGame();
        var cells = Enumerable.Range(0, 7).Select(_ => new Node()).ToArray();
        var grid = new CustomGridLayoutGroup(new(80), gap: 20, columns: 3) { StartCorner = corner, StartAxis = axis };
        game.Show(grid.Aligned(Align.Center, Align.Center).Holding(cells));
        Assert.Equal((new(firstX, firstY), new(lastX, lastY)), (cells[0].WorldRect.Center, cells[6].WorldRect.Center));
    }

    [Fact]
    public void A_list_is_put_at_its_end_each_time_it_is_shown_though_its_content_comes_late()
    {
        using var game = new HeadlessGame();
        var list = new ScrollView().Sized(400);
        list.With(new ScrollbarResetPositionVerticallyHandler(list)).Active = false;
        game.Show(list);
        // The end is the content's height less the view's 400: 1000 - 400 = 600, then 2000 - 400 =
        // 1600, as the first round's node stays in the list.
        foreach (var offset in new[] { 600, 1600 })
        {
            list.Active = true;
            // Two frames pass with the list shown before the content arrives, so going to the end
            // just once on showing would not be enough.
            game.Step(2);
            list.Add(new Node().Tall(1000));
            game.Step(3);
            Assert.Equal(offset, list.Offset);
            list.Active = false;
        }
    }

    /// <summary>
    /// 2.22 is taken as 20:9 and gives its scale of 2. 2.16667 is 0.975 of 20:9, so 2 is multiplied
    /// by that. 1.95 is 0.975 of a 2:1 shape, whose scale was not set and counts as 1. 2.1 lies
    /// between shapes that both have 1, so it stays 1 without a correction.
    /// </summary>
    [Theory]
    [InlineData(2.22f, 2f)]
    [InlineData(2.16667f, 2 * 0.975f)]
    [InlineData(1.95f, 0.975f)]
    [InlineData(2.1f, 1f)]
    public void A_screen_between_two_shapes_corrects_the_nearer_ones_values_unless_its_neighbour_agrees(float ratio, float scale)
    {
        var entry = new ScaleTargetData(new()) { scaleFactor__9_20 = 2, scaleFactor__9_16 = 3 };
        Assert.Equal(scale, entry.GetClosestScaleAndMarginValuesBasedOnAspectRatio(ratio).Scale, 0.001);
    }
}
