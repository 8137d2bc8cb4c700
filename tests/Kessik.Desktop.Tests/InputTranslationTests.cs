using Kessik.Desktop.Windowing;
using Kessik.Engine.Input;
using SDL;
using static SDL.SDL_EventType;

namespace Kessik.Desktop.Tests;

/// <summary>What a virtual display cannot send: dense pixels and an input method.</summary>
public sealed class InputTranslationTests
{
    [Fact]
    public void On_a_dense_display_points_become_pixels() => Assert.Equal(
        new PointerMoved(new(21, 40)),
        InputTranslation.Translate(new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 10.5f, y = 20 } }, density: 2));

    [Theory]
    [InlineData(2, 3)]
    [InlineData(-1, 4)]
    [InlineData(9, 4)]
    public unsafe void A_composition_counts_its_caret_as_strings_do(int characters, int caret)
    {
        fixed (byte* text = "س🙂ل\0"u8)
        {
            var raw = new SDL_Event { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = text, start = characters } };
            Assert.Equal(new TextComposed("س🙂ل", caret), InputTranslation.Translate(raw, density: 1));
        }
    }
}
