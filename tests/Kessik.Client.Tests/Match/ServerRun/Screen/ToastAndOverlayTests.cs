/*
 * Checks the table's toasts and its loading overlay, both driven through their view managers. The
 * stacking rules are tested against a fake factory whose toasts stay until the test closes them,
 * so no clock is needed there. The fades, the resets and the countdown run on the real views of a
 * ScreenTable, whose time moves only as the test advances the client's game. A toast's Closed
 * event ties the two sides together: the manager hears it, frees the place and lets a waiting
 * toast in.
 */
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Ui.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class ToastAndOverlayTests
{
    [Fact]
    public void Five_toasts_show_at_once_in_a_stack_and_a_close_moves_those_below_up_and_lets_the_oldest_waiting_one_in()
    {
        var factory = new Toasts();
        var manager = new ToastViewManager(factory, new ToastConfigs());
        // Seven toasts are two more than the stack holds, so the last two must wait and are not
        // even made yet.
        foreach (var index in Enumerable.Range(1, 7))
            manager.Show($"toast {index}", 3);

        Assert.Equal(5, manager.OnScreen.Count);
        Assert.Equal(2, manager.Waiting);
        Assert.Equal([0, 1, 2, 3, 4], factory.Made.Select(toast => toast.Index));

        // Made[2] is toast 3. Toasts 4 and 5 move from places 3 and 4 to 2 and 3, toast 6 comes in
        // at 4, and toast 7 still waits.
        factory.Made[2].Close();
        Assert.Equal(["toast 1", "toast 2", "toast 4", "toast 5", "toast 6"], manager.OnScreen.Cast<Toast>().Select(toast => toast.Text));
        Assert.Equal([0, 1, 2, 3, 4], manager.OnScreen.Cast<Toast>().Select(toast => toast.Index));
        Assert.All(manager.OnScreen.Cast<Toast>(), toast => Assert.Equal(32, toast.Spacing));
        Assert.Equal(1, manager.Waiting);
    }

    [Fact]
    public void A_toast_fades_in_stays_its_time_fades_out_and_closes_once()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var toasts = table.Manager<ToastViewManager>();
        toasts.Show("گزارشت فرستاده شد.", 2);
        var toast = table.Find<ToastSceneView>();
        var closes = 0;
        // Counting the closes, rather than noting that one happened, catches a toast that closes a
        // second time after its fade.
        toast.Closed += () => closes++;

        // For a toast of 2 seconds the readings fall at 0.25 (fading in), 1.75 (full), 2.25
        // (fading out) and 2.75 (gone).
        client.Game.Advance(0.25);
        Assert.InRange(toast.Alpha, 0.2f, 0.8f);
        client.Game.Advance(1.5);
        Assert.Equal(1, toast.Alpha, 3);
        client.Game.Advance(0.5);
        Assert.True(toast.Alpha < 1);
        client.Game.Advance(0.5);
        Assert.Equal(1, closes);
        Assert.True(toast.IsDestroyed);
        Assert.Empty(toasts.OnScreen);
    }

    [Fact]
    public void Reset_toasts_leave_at_once_and_free_their_places_so_that_later_ones_still_show()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var toasts = table.Manager<ToastViewManager>();
        // Each round fills all five places with toasts of 30 seconds, which cannot run out here; a
        // place not freed by a reset would keep later toasts waiting.
        for (var round = 0; round < 3; round++)
        {
            foreach (var index in Enumerable.Range(0, 5))
                toasts.Show($"{round} {index}", 30);
            client.Game.Advance(0.1);
            // A reset takes the toast out of OnScreen, so the loop runs over a copy.
            foreach (var toast in toasts.OnScreen.ToList())
                toast.ResetView();
        }

        toasts.Show("هنوز دیده می‌شود", 2);
        client.Game.Advance(0.6);
        var shown = Assert.Single(toasts.OnScreen);
        Assert.Equal("هنوز دیده می‌شود", ((ToastSceneView)shown).toastText.Text);
        Assert.Equal(0, toasts.Waiting);
    }

    [Fact]
    public void The_overlay_covers_the_table_from_the_start_and_a_new_countdown_replaces_the_one_that_runs()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var overlay = table.Find<LoadingOverlayUnityView>();
        Assert.True(overlay.IsShown);
        Assert.Equal("در حال آماده کردن میز…", overlay.messageText.Text);

        var manager = table.Manager<LoadingOverlayViewManager>();
        manager.SetTimerMessage("منتظر بقیه", 2.2f);
        // The seconds are rounded up: 2.2 is shown as 3.
        Assert.Equal("منتظر بقیه\n۳ ثانیه", overlay.timerMessageText.Text);
        // The first countdown still has 1.15 seconds to run when the second one starts, so both
        // would write to the text if the old one were not stopped.
        client.Game.Advance(1.05);
        manager.SetTimerMessage("دوباره", 5);
        var seen = new List<string>();
        // 300 steps of 0.02 make 6 seconds, enough for the new countdown of 5 to reach zero and
        // stay there.
        for (var step = 0; step < 300; step++)
        {
            client.Game.Advance(0.02);
            seen.Add(overlay.timerMessageText.Text);
        }
        Assert.All(seen, text => Assert.StartsWith("دوباره", text));
        Assert.Equal("دوباره\n۰ ثانیه", seen[^1]);

        // A countdown of zero shows its message and 0 at once, without waiting for the clock.
        manager.SetTimerMessage("هیچ", 0);
        Assert.Equal("هیچ\n۰ ثانیه", overlay.timerMessageText.Text);
        manager.HideLoading();
        client.Game.Advance(0.5);
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void Hiding_the_overlay_before_it_was_shown_makes_it_and_leaves_it_hidden()
    {
        using var client = new TestClient();
        var factory = SceneObject.Instantiate(new Template<LoadingOverlayUnityViewFactory>(() => new()));
        var configs = Kessik.Client.Match.ServerRun.Scene.MatchScene.ConfigProviderFor(Kessik.Client.Player.Themes.GamePlayTheme.New);
        var manager = new LoadingOverlayViewManager(factory, configs);

        // No view has been asked for yet, so the manager has to get one from the factory before it
        // can hide it.
        manager.HideLoading();
        var made = Assert.IsType<LoadingOverlayUnityView>(factory.GetOrCreateView(configs.GetConfig<LoadingOverlayViewConfig>()!));
        // Half a second leaves time for the hiding to finish before the view is read.
        client.Game.Advance(0.5);

        Assert.False(made.IsShown);
    }

    /// <summary>
    /// A toast without fades or a clock, which records what the manager tells it.
    /// </summary>
    private sealed class Toast : ToastView, ToastStackable
    {
        public event Action? Closed;

        public string Text { get; private set; } = "";

        /// <summary>
        /// Starts at -1, which is no place in the stack, so a toast that was never placed cannot
        /// pass for the first.
        /// </summary>
        public int Index { get; private set; } = -1;

        public float Spacing { get; private set; }

        /// <summary>
        /// The duration is dropped on purpose of the test: this toast leaves only through Close or
        /// ResetView, so the stack changes just when the test says.
        /// </summary>
        public void Show(string message, float duration) => Text = message;

        public void SetStackIndex(int index, float spacing) => (Index, Spacing) = (index, spacing);

        public void ResetView() => Close();

        public void Close() => Closed?.Invoke();
    }

    private sealed class Toasts : ToastViewFactory
    {
        /// <summary>
        /// Toasts stay here in the order they were made, even after they close, which lets a test
        /// pick one by its number.
        /// </summary>
        public List<Toast> Made { get; } = [];

        public ToastView CreateToastView(Kessik.Client.Ui.Views.ViewConfig config)
        {
            var toast = new Toast();
            Made.Add(toast);
            return toast;
        }
    }

    // The toasts' configuration only, which the fake factory takes without reading.
    private sealed class ToastConfigs : ViewConfigProvider
    {
        /// <summary>
        /// The cast gives null for a configuration type that ToastConfig is not, rather than
        /// throwing.
        /// </summary>
        public TConfig? GetConfig<TConfig>() where TConfig : class, Kessik.Client.Ui.Views.ViewConfig => new ToastConfig() as TConfig;
    }

    private sealed class ToastConfig : ToastViewConfig;
}
