using System.Runtime.CompilerServices;
using Kessik.Engine.Input;

namespace Kessik.Engine.Headless;

/// <summary>A step of a scenario that could not be taken. Its message says where a picture of the screen is.</summary>
public sealed class ScenarioException(string message, string picture, Exception? cause = null) : Exception(message, cause)
{
    public string Picture => picture;
}

/// <summary>
/// Acts on a game as a player does: only on what can be seen, and through real input. A target is the whole text of a label,
/// the placeholder of an input, or a node's name. Waits are in virtual seconds.
/// </summary>
public static class ScenarioDriver
{
    private const double Patience = 30;

    extension(HeadlessGame game)
    {
        /// <summary>The texts on the screen, from back to front. Those under a dialog count, since they show through.</summary>
        public IReadOnlyList<string> VisibleTexts => [.. Sight.Texts()];

        /// <summary>What could be tapped now, uncovered and enabled, with a point on each that a click would reach.</summary>
        public IReadOnlyList<(Node Target, Vector2 Point)> Tappables => [.. Sight.Pressables()];

        /// <summary>Whether some text on the screen holds <paramref name="text"/>.</summary>
        public bool Shows(string text) => Sight.Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

        /// <summary>Waits until the target is on the screen, uncovered and enabled, and clicks it.</summary>
        public void Tap(string target, double seconds = Patience) =>
            game.TapFirst(() => Sight.Named(target), $"'{target}'", seconds);

        /// <inheritdoc cref="Tap(HeadlessGame, string, double)"/>
        public void Tap(Node target, double seconds = Patience) => game.TapFirst(() => [target], target.ToString(), seconds);

        /// <summary>Clicks the target if it is on the screen, uncovered and enabled now; waits for nothing.</summary>
        /// <returns>Whether it was clicked.</returns>
        public bool TryTap(string target)
        {
            if (Aim(Sight.Named(target)) is not { } point)
                return false;
            game.ClickAt(point);
            return true;
        }

        /// <summary>Types into the input that has the focus, a character to a frame.</summary>
        public void Type(string text)
        {
            if (Keyboard.Focus is null)
                throw game.Failure($"Nothing has the focus to type '{text}' into.");
            foreach (var character in text.EnumerateRunes())
                game.Send(new TextTyped(character.ToString()));
        }

        /// <summary>Taps an input and types over whatever it holds.</summary>
        public void TypeInto(string target, string text)
        {
            game.Tap(target);
            game.Press(Key.A, Modifiers.Control);
            game.Press(Key.Backspace);
            game.Type(text);
        }

        /// <summary>Presses a key and lets it go again, both in one frame.</summary>
        public void Press(Key key, Modifiers modifiers = Modifiers.None)
        {
            InputQueue.Post(new KeyPressed(key, modifiers));
            game.Send(new KeyReleased(key));
        }

        public void WaitFor(string text, double seconds = Patience) =>
            game.WaitUntil(() => game.Shows(text), seconds, $"the text '{text}'");

        /// <summary>Waits until a node or component of that type is active, and returns it.</summary>
        public T WaitFor<T>(double seconds = Patience) where T : class
        {
            game.WaitUntil(() => Stage.Find<T>() is not null, seconds, typeof(T).Name);
            return Stage.Find<T>()!;
        }

        public void WaitUntil(
            Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
            game.WaitOrFail(condition, seconds, () => $"Waited {seconds} s in vain for {what}.");

        /// <summary>Saves a picture of the screen, and makes the exception that names it.</summary>
        public ScenarioException Failure(string message, Exception? cause = null)
        {
            var picture = Path.Join(AppContext.BaseDirectory, "failures", $"{Guid.NewGuid():N}.png");
            game.SaveScreenshot(picture);
            var texts = string.Join(" | ", Sight.Texts());
            return new($"{message}\nOn the screen: {texts}\nA picture of it: {picture}", picture, cause);
        }

        private void TapFirst(Func<IEnumerable<Node>> candidates, string description, double seconds)
        {
            var point = default(Vector2?);
            game.WaitOrFail(
                () => (point = Aim(candidates())) is not null, seconds, () => $"Could not tap {description} in {seconds} s: {WhyNot()}.");
            game.ClickAt(point!.Value);

            string WhyNot() => string.Join("; ", candidates()
                .Select(node => $"{node} {Sight.Reach(node).Obstacle}").DefaultIfEmpty("nothing shown has that text or name"));
        }

        // Down and up come in one frame, so that a target which is still sliding in cannot slip away between them.
        private void ClickAt(Vector2 point)
        {
            var pixel = Stage.ToPixels(point);
            InputQueue.Post(new PointerPressed(pixel));
            game.Send(new PointerReleased(pixel));
        }

        private void WaitOrFail(Func<bool> condition, double seconds, Func<string> complaint)
        {
            try
            {
                game.Until(condition, seconds);
            }
            catch (TimeoutException timeout)
            {
                throw game.Failure(complaint(), timeout);
            }
        }
    }

    /// <summary>
    /// Clicks the target if it is on the screen, uncovered and enabled now, in whatever host the game runs: a player of the
    /// game in its window, as a tool drives it.
    /// </summary>
    /// <returns>Whether it was clicked.</returns>
    public static bool TapNow(string target)
    {
        if (Aim(Sight.Named(target)) is not { } point)
            return false;
        var pixel = Stage.ToPixels(point);
        InputQueue.Post(new PointerPressed(pixel));
        InputQueue.Post(new PointerReleased(pixel));
        return true;
    }

    /// <summary>The texts on the screen, from back to front, in whatever host the game runs.</summary>
    public static IReadOnlyList<string> TextsNow => [.. Sight.Texts()];

    /// <summary>Where a click would reach the first of the nodes that it can; null when none can be reached.</summary>
    private static Vector2? Aim(IEnumerable<Node> candidates) =>
        candidates.Select(node => Sight.Reach(node).Point).FirstOrDefault(reached => reached is not null);
}
