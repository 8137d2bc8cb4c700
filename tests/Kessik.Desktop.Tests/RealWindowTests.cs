/*
 * Drives the game in a real window on the virtual display, with clicks and keys sent by xdotool
 * and colours read back from the screen. OpenWindow runs frames while it waits, so a condition is
 * polled with Until instead of being checked right after an input. Its Dispose also fails a test
 * during which an error was logged. The collection shares one Desk and keeps its tests from
 * running in parallel, so windows do not cover one another.
 */
using System.Numerics;
using Kessik.Desktop.Windowing;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using SkiaSharp;

namespace Kessik.Desktop.Tests;

[Collection(nameof(AtTheDesk))]
public sealed class RealWindowTests
{
    [Theory]
    [InlineData(RendererKind.Cpu, "the CPU")]
    [InlineData(RendererKind.Gl, "OpenGL")]
    public void A_click_presses_a_button_and_the_screen_shows_it(RendererKind renderer, string name)
    {
        using var window = new OpenWindow(renderer);
        var (clicks, face) = (0, new Box(Color.Hex(0xff0000)).Fill());
        var button = window.Show(new Button { face }.Sized(300).At(Anchor.TopLeft));
        button.Clicked += () => (clicks, face.Color) = (clicks + 1, Color.Hex(0x0000ff));
        var bystander = window.Show(new Box(Color.Hex(0x00ff00)).Sized(300).At(Anchor.BottomRight));
        Assert.Contains(name, window.Game.Window.ToString());
        Assert.Equal("کسیک", window.Do($"getwindowname {window.Id}"));
        window.Until(() => window.ColorAt(button) == SKColors.Red, "the button to show");

        // The click beside the button comes first, so the count of 1 below also proves that it did
        // not reach the button.
        window.Click(bystander);
        window.Click(button);

        window.Until(() => window.ColorAt(button) == SKColors.Blue, "the button to turn blue");
        Assert.Equal(1, clicks);
        Assert.Equal(SKColors.Lime, window.ColorAt(bystander));

        window.Do($"windowsize {window.Id} 900 600");
        // The stage may know the new size before the screen shows it. The bystander hangs on the
        // bottom right corner, so its colour at the new place tells that a frame was drawn.
        window.Until(() => Stage.WindowSize == new Vector2(900, 600), "the new size");
        window.Until(() => window.ColorAt(bystander) == SKColors.Lime, "a frame at the new size");
        window.Click(button);
        window.Until(() => clicks == 2, "a click at the new size");
    }

    [Fact]
    public void Mixed_text_is_typed_edited_in_the_middle_and_read_back_in_logical_order()
    {
        using var window = new OpenWindow();
        var input = window.Show(new TextInput().Sized(900, 120));
        window.Click(input);
        window.Until(() => input.HasFocus, "the focus");

        TypeAndExpect("type \"سلام Ali 12 گل۳\"", "سلام Ali 12 گل۳");

        // The line runs to the left, so that is the way into the first word.
        TypeAndExpect("key Home Left Left BackSpace", "سام Ali 12 گل۳");
        TypeAndExpect("type \"پx7\"", "سپx7ام Ali 12 گل۳");

        TypeAndExpect("key ctrl+a ctrl+x", "");
        // The clipboard holds the logical order too, digits and Latin letters included.
        Assert.Equal("سپx7ام Ali 12 گل۳", Device.Clipboard);
        TypeAndExpect("key ctrl+v", "سپx7ام Ali 12 گل۳");

        void TypeAndExpect(string keys, string text)
        {
            // Do returns when xdotool has ended, which may be before the game has handled the
            // keys, hence the wait.
            window.Do(keys);
            window.Until(() => input.Text == text, $"'{text}'");
        }
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        using var window = new OpenWindow();
        var list = window.Show(new ScrollView { new Box(Color.White).Sized(600, 5000) }.Sized(600));

        // X11 reports a wheel step down as a press of button 5.
        window.Click(list, button: 5);

        window.Until(() => list.Offset > 0, "the list to scroll down");
    }

    [Fact]
    public void A_still_game_runs_no_frames_until_another_thread_posts_work()
    {
        using var window = new OpenWindow();
        window.Show(new Box(Color.White).Sized(300));
        var (frames, shown) = (Clock.Frame, window.Game.Window.FramesShown);
        // Run blocks this thread, so the request to quit has to come from another one, and posting
        // it must wake the sleeping loop.
        Task.Delay(500).ContinueWith(_ => MainThread.Post(Device.Quit), TaskScheduler.Default);

        window.Game.Run();

        // What the window system says on its own may still wake it, but a loop that never slept would have run thirty.
        Assert.InRange(Clock.Frame - frames, 2, 10);
        // Frames shown are counted apart from frames run, since waking up need not redraw
        // anything.
        Assert.InRange(window.Game.Window.FramesShown - shown, 0, 2);
    }

    [Fact]
    public void The_microphone_records_only_between_start_and_stop()
    {
        using var window = new OpenWindow();
        // The Desk selects SDL's dummy audio driver, so a microphone exists without hardware.
        var (microphone, samples) = (Microphone.Current!, new float[480]);
        Assert.Equal(0, microphone.Read(samples));

        Assert.True(microphone.Start());
        window.Until(() => microphone.Read(samples) > 0, "a recording");

        microphone.Stop();
        // Nothing is read after Stop, not even sound that was recorded but not yet fetched.
        Assert.Equal(0, microphone.Read(samples));
    }
}
