/*
 * Drives a headless game the way a player would, by tapping, typing and pressing keys, and checks
 * what the driver waits for and what it refuses. Each test builds its own scene with `Show` and
 * then calls the driver, which runs the game forward until a target can be reached or gives up
 * with a `ScenarioException`. That exception leaves a picture on disk, so each test that provokes
 * one also deletes the file.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;
using Kessik.Engine.Tweens;
using Kessik.Engine.Widgets;

namespace Kessik.Engine.Tests.Headless;

public sealed class ScenarioDriverTests
{
    [Fact]
    public void A_tap_waits_for_its_target_and_takes_the_one_that_is_not_covered()
    {
        using var game = new HeadlessGame();
        var tapped = new List<string>();
        // Starts far below the screen and slides in only after a delay of 5, so at the first tap
        // neither button with this text can be reached: this one is off screen and the page's is
        // under the dimmer.
        var dialog = new Button(() => tapped.Add("dialog")) { new Label("تأیید") }.At(Anchor.Center, 0, -3000);
        game.Show(new Button(() => tapped.Add("page")) { new Label("تأیید") });
        var dimmer = game.Show(new Node { dialog }.Fill().Solid());
        dialog.MoveTo(new(0, 300), 1).Delayed(5);

        game.Tap("تأیید");
        // The dialog is out of play at once but the dimmer stays for 3 more, so the second tap has
        // to wait again, this time for the page button.
        dimmer.Destroy(delay: 3);
        dialog.Active = false;
        game.Tap("تأیید");

        Assert.Equal(["dialog", "page"], tapped);
    }

    [Theory]
    [InlineData("covered", "is covered by")]
    [InlineData("under a dimmer that is a button", "is covered by")]
    [InlineData("outside", "is off the screen")]
    [InlineData("scrolled away", "is off the screen")]
    [InlineData("disabled", "is disabled")]
    [InlineData("faded", "is hidden")]
    [InlineData("inactive", "nothing shown has that text or name")]
    public void A_tap_that_no_player_could_make_fails_with_a_picture(string state, string reason)
    {
        using var game = new HeadlessGame();
        var button = new Button(() => Log.Error("clicked")) { new Label("بازی") }.Named("play");
        var frame = game.Show(new Node { button }.Sized(400));
        _ = state switch
        {
            "covered" => game.Show(new Node().Fill().Solid()),
            "under a dimmer that is a button" => game.Show(new Button(() => Log.Error("dimmer")).Fill()),
            "outside" => button.At(Anchor.Center, 2000),
            "scrolled away" => frame.Masked().Holding(button.At(Anchor.Center, 0, 500)),
            "disabled" => button.With(b => b.Interactable = false),
            "faded" => frame.With(f => f.Opacity = 0),
            _ => frame.Hidden(),
        };

        // The name and the label's text must lead to the same button and give the same reason.
        Assert.All(["play", "بازی"], target =>
        {
            var failure = Assert.Throws<ScenarioException>(() => game.Tap(target));
            Assert.Contains(reason, failure.Message);
            Assert.Contains(failure.Picture, failure.Message);
            Assert.Equal(Stage.WindowSize, Sprite.Decode(File.ReadAllBytes(failure.Picture)).Size);
            File.Delete(failure.Picture);
        });
    }

    [Fact]
    public void Typing_replaces_the_text_and_only_what_is_drawn_counts_as_shown()
    {
        using var game = new HeadlessGame();
        var (input, greeting) = (new TextInput("نام") { Text = "مهمان" }, new Label { RichText = true, Opacity = 0 });
        game.Show(new Column { input, greeting, new Label("پنهان").Hidden() }.Wide(800));
        // The tuple lets one expression set the text and start the fade. The greeting stays at
        // opacity 0 through the delay of 2, which is why only the field's text is visible right
        // after Enter.
        input.Submitted += name => (greeting.Text, _) = ($"سلام <b>{name}</b>", greeting.FadeTo(1, 1).Delayed(2));

        game.TypeInto("نام", "سارا 7");
        game.Press(Key.Enter);

        Assert.Equal(["سارا 7"], game.VisibleTexts);
        // Matches the text without its bold tags, once the fade has made it visible.
        game.WaitFor("سلام سارا");
        File.Delete(Assert.Throws<ScenarioException>(() => game.WaitFor("پنهان")).Picture);
        File.Delete(Assert.Throws<ScenarioException>(() => game.Type("x")).Picture);
    }
}
