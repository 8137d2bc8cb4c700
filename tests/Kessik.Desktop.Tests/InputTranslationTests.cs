/*
 * Feeds hand-built SDL events to InputTranslation.Translate and compares the engine events that
 * come back, with null for an event that has no counterpart.
 */
using Kessik.Desktop.Windowing;
using Kessik.Engine.Input;
using SDL;
using static SDL.SDL_EventType;

namespace Kessik.Desktop.Tests;

/// <summary>What a virtual display cannot send: dense pixels and an input method.</summary>
public sealed class InputTranslationTests
{
    /// <summary>
    /// The density multiplies both coordinates: 10.5 and 20 become 21 and 40.
    /// </summary>
    [Fact]
    public void On_a_dense_display_points_become_pixels() => Assert.Equal(
        new PointerMoved(new(21, 40)),
        InputTranslation.Translate(new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 10.5f, y = 20 } }, density: 2));

    /// <summary>
    /// SDL counts whole characters, strings count UTF-16 units. The emoji takes two units, so 2
    /// characters end at 1 + 2 = 3. A negative start or one past the end puts the caret at the end,
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(-1, 4)]
    [InlineData(9, 4)]
    public unsafe void A_composition_counts_its_caret_as_strings_do(int characters, int caret)
    {
        // SDL text is a pointer to zero-terminated UTF-8, hence the explicit terminator, and the
        // bytes must stay pinned while Translate reads them.
        fixed (byte* text = "س🙂ل\0"u8)
        {
            var raw = new SDL_Event { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = text, start = characters } };
            Assert.Equal(new TextComposed("س🙂ل", caret), InputTranslation.Translate(raw, density: 1));
        }
    }

    [Fact]
    public void A_key_that_comes_up_is_let_go_and_one_the_game_does_not_know_is_not()
    {
        Assert.Equal(new KeyReleased(Key.A), InputTranslation.Translate(Up(SDL3.SDLK_A), density: 1));
        Assert.Null(InputTranslation.Translate(Up(SDL3.SDLK_F1), density: 1));

        static SDL_Event Up(uint key) => new() { key = new() { type = SDL_EVENT_KEY_UP, key = (SDL_Keycode)key } };
    }
}
