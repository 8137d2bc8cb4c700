/*
 * Exercises buttons, hold buttons, toggles, sliders and dropdowns through pointer and key input,
 * as a player would use them. Each test shows its controls in a HeadlessGame, subscribes to their
 * events, sends input, and compares the recorded events with the expected order or count. Points
 * are given in stage units, where default is the middle; Stage.ToPixels converts them for raw
 * pointer messages. Several tests also check that a silent change through SetWithoutNotify updates
 * the control but adds nothing to the record.
 */
using System.Numerics;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Tests.Widgets;

public sealed class ControlTests
{
    /// <summary>
    /// A point outside the controls centred on the stage, for clicks that must miss them.
    /// </summary>
    private static readonly Vector2 Away = new(400, 700);

    [Fact]
    public void A_button_goes_through_its_states_and_clicks_only_while_it_can_be_used()
    {
        using var game = new HeadlessGame();
        var (clicks, states) = (0, new List<ControlState>());
        var button = new Button(() => clicks++) { new Node().Sized(200) };
        button.StateChanged += states.Add;
        var panel = game.Show(new Node { button });

        game.Send(new PointerMoved(Stage.ToPixels(default)));
        game.Click(default);
        game.Send(new PointerPressed(Stage.ToPixels(default)));
        // Disabling the parent in mid-press must reach the button inside it: the release that
        // follows is no click.
        panel.Interactable = false;
        game.Send(new PointerReleased(Stage.ToPixels(default)));
        game.Click(default);
        // Moves the pointer off the disabled button, so that enabling it again gives Normal and
        // not Hovered.
        game.Click(Away);
        panel.Interactable = true;

        Assert.Equal(1, clicks);
        Assert.Equal("Hovered Pressed Hovered Pressed Disabled Normal", string.Join(' ', states));
    }

    /// <summary>
    /// Two holds within 0.75 seconds, repeating every 0.2, put the first one between 0.35 and 0.55
    /// seconds. A press of 0.2 seconds is therefore still a click.
    /// </summary>
    [Theory]
    [InlineData(0.2, false, "down up click")]
    [InlineData(0.75, false, "down held held up")]
    [InlineData(0.2, true, "down up")]
    public void A_long_press_is_a_hold_and_no_click_and_every_press_is_released(double seconds, bool hides, string expected)
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        var button = game.Show(new HoldButton { RepeatSeconds = 0.2f }.Sized(200));
        button.Pressed += () => log.Add("down");
        button.Held += () => log.Add("held");
        button.Released += () => log.Add("up");
        button.Clicked += () => log.Add("click");

        game.Send(new PointerPressed(Stage.ToPixels(default)));
        game.Advance(seconds);
        // Hiding the button ends the press: it still reports its release, once, but no click.
        button.Active = !hides;
        game.Send(new PointerReleased(Stage.ToPixels(default)));
        // Time after the release would bring out a hold that went on repeating.
        game.Advance(1);

        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_tells_the_one_going_off_first()
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        var (a, b) = (new Toggle(isOn: true) { Mark = new() }.Sized(200), new Toggle().Sized(200));
        var group = new ToggleGroup(a, b);
        a.Changed += on => log.Add($"a:{on}");
        b.Changed += on => log.Add($"b:{on}");
        group.Changed += index => log.Add($"group:{index}");
        game.Show(new Row { a, b });

        game.Click(b.WorldPosition);
        // The second click on the toggle that is on must change nothing, as the group does not yet
        // allow none.
        game.Click(b.WorldPosition);
        Assert.Equal((false, true), (a.Mark!.Active, b.IsOn));

        // Turning one on silently still turns the other off, and neither toggle nor the group
        // reports it, so the log below has no trace of this step.
        a.SetWithoutNotify(true);
        Assert.Equal((true, false), (a.Mark.Active, b.IsOn));

        group.AllowNone = true;
        game.Click(a.WorldPosition);
        Assert.Equal("a:False b:True group:1 a:False group:-1", string.Join(' ', log));
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 2)]
    public void A_slider_follows_the_pointer_in_whole_steps(bool leftToRight, float expected)
    {
        using var game = new HeadlessGame();
        var slider = new Slider(0, 10) { WholeNumbers = true, LeftToRight = leftToRight, Bar = new() };
        // The knob is 100 wide on a slider of 600, so its middle travels 500, from -250 to 250.
        slider.Knob = new Node().Sized(100);
        var (values, saved) = (new List<float>(), new List<float>());
        slider.Changed += values.Add;
        slider.Released += saved.Add;
        game.Show(new ScrollView { slider.Sized(600, 100) });

        // The pointer ends at (250 - 160) / 500 = 0.18 of the travel, which rounds to 2 from the
        // left or 8 from the right. The long way up must not hand the drag to the surrounding
        // scroll view.
        game.Drag(default, new(-160, 300));

        Assert.Equal([expected], saved);
        // The press in the middle jumps from 0 to 5, and the drag then passes three more whole
        // values: 4, 3, 2 or 6, 7, 8.
        Assert.Equal(4, values.Count);
        Assert.Equal(-150, slider.Knob.WorldPosition.X, 0.01);
        // The bar reaches to the middle of the knob, not to the bare share of the value: from the
        // left, (300 - 150) / 600 = 0.25 where the value alone would give 0.2.
        Assert.Equal(leftToRight ? 0.25 : 0.75, slider.Bar.FillAmount, 0.001);

        // A value out of range is clamped to the maximum of 10 and raises no event.
        slider.SetWithoutNotify(99);
        Assert.Equal((10, 4), (slider.Value, values.Count));
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(-880, 1)]
    public void A_dropdown_opens_where_there_is_room_above_masks_and_later_nodes(float y, int side)
    {
        using var game = new HeadlessGame();
        var dropdown = new Dropdown("یک", "دو", "سه") { Caption = new() }.Sized(400, 100);
        var chosen = new List<int>();
        dropdown.Changed += chosen.Add;
        game.Show(new Stack { dropdown }.Masked().At(Anchor.Center, 0, y));

        game.Click(dropdown.WorldPosition);
        // Shown after the list opens and covering the stage, so the click below reaches the option
        // only if the list stays on top.
        game.Show(new Node().Fill().Solid());
        var last = dropdown.List.Content.Children[2].WorldPosition;
        game.Click(last);

        // The list opens downwards from the middle, and upwards when the dropdown sits near the
        // bottom edge.
        Assert.Equal(side, Math.Sign(last.Y - y));
        Assert.Equal([2], chosen);
        Assert.Equal((false, "سه"), (dropdown.IsOpen, dropdown.Caption!.Text));
    }

    [Fact]
    public void A_press_outside_or_the_back_key_closes_a_dropdown_and_does_nothing_else()
    {
        using var game = new HeadlessGame();
        var others = 0;
        Keyboard.BackPressed += () => others++;
        game.Show(new Button(() => others++).Fill());
        var dropdown = game.Show(new Dropdown("a", "b").Sized(400, 100));

        // The second way clicks the dropdown itself, which must close it and not open it again.
        Action[] ways = [() => game.Click(Away), () => game.Click(default), () => game.Send(new KeyPressed(Key.Escape))];
        foreach (var dismiss in ways)
        {
            game.Click(default);
            Assert.True(dropdown.IsOpen);
            dismiss();
            // The count of others stays 0 because the open dropdown uses up both the press, which
            // the full-size button behind would take, and the back key.
            Assert.Equal((false, 0, 0), (dropdown.IsOpen, dropdown.Value, others));
        }
    }

    [Fact]
    public void A_dropdowns_caption_image_shows_the_chosen_options_picture_and_hides_without_one()
    {
        using var game = new HeadlessGame();
        var (open, closed) = (new Sprite(new(8, 8), _ => { }), new Sprite(new(8, 8), _ => { }));
        var red = new Color(1, 0, 0);
        var dropdown = new Dropdown([new DropdownOption("باز", open, red), new DropdownOption("بسته", closed), new DropdownOption("خصوصی")])
        {
            Caption = new(),
            CaptionImage = new(),
        }.Sized(400, 100);
        game.Show(new Stack { dropdown });
        Assert.Equal((open, red, true), (dropdown.CaptionImage!.Sprite, dropdown.CaptionImage.Color, dropdown.CaptionImage.Active));

        game.Click(dropdown.WorldPosition);
        var entry = dropdown.List.Content.Children[1];
        Assert.Contains(entry.FindAll<Image>(), image => image.Sprite == closed);
        game.Click(entry.WorldPosition);
        // An option without a colour of its own sets the picture back to white, so the red of the
        // first one does not linger.
        Assert.Equal((1, closed, Color.White), (dropdown.Value, dropdown.Picture, dropdown.CaptionImage.Color));

        dropdown.Value = 2;
        Assert.Equal((null, false, "خصوصی"), (dropdown.Picture, dropdown.CaptionImage.Active, dropdown.Caption!.Text));
        dropdown.AddOptions([new DropdownOption("چهارم", open)]);
        // Replacing the options while the third is chosen leaves that index out of range, so the
        // choice falls back to 0.
        dropdown.Options = ["یک"];
        Assert.Equal((1, 0, (Sprite?)null), (dropdown.Items.Count, dropdown.Value, dropdown.Picture));
    }
}
