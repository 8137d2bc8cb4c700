/*
 * Checks the life of the loading overlay: which start wins, what can end it, and how its countdown
 * runs. The tests go through the static Show and Hide or the overlay found in the ServiceLocator,
 * and read the message from the popup on the stage.
 */
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Ui.Loading;

public sealed class LoadingOverlayTests
{
    private static LoadingOverlay Overlay => ServiceLocator.Find<LoadingOverlay>();

    /// <summary>
    /// Assert.Single also makes this fail when no loading popup, or more than one, is on the stage.
    /// </summary>
    private static string Message => Assert.Single(Stage.FindAll<Popup_Loading>()).Node.Find<Paragraph>()!.Text;

    [Fact]
    public void The_first_start_holds_and_only_a_stop_ends_it()
    {
        using var client = new TestClient();
        var popups = client.Popups;
        LoadingOverlay.Show("first");
        LoadingOverlay.Show("second");
        client.Game.Advance(0.5);
        // The back key, a tap on the background and closing all closable popups must each leave
        // the overlay up.
        client.Game.PressBack();
        client.Game.TapBackground();
        popups.CloseAllClosablePopup();
        client.Game.Advance(0.5);
        Assert.Equal("first", Message);

        LoadingOverlay.Hide();
        // The overlay counts as hidden at once, while its popup is given half a second to leave.
        Assert.False(Overlay.IsLoadingOverlayBeingShown());
        client.Game.Advance(0.5);
        Assert.True(popups.IsEmpty);
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("close all")]
    [InlineData("stop")]
    public void It_shows_again_however_it_went(string way)
    {
        using var client = new TestClient();
        var popups = client.Popups;
        SceneDirector.Register("next", () => new());
        LoadingOverlay.Show("first");
        if (way == "scene")
            SceneDirector.Load("next");
        else if (way == "close all")
            popups.CloseAllPopups();
        else
            LoadingOverlay.Hide();
        // Only one step passes, so the second start comes right after the first overlay went.
        client.Game.Step();

        LoadingOverlay.Show("second");
        client.Game.Advance(0.5);
        Assert.Equal(("second", true), (Message, Overlay.IsLoadingOverlayBeingShown()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_countdown_runs_on_real_time_unless_stopped(bool stop, int expectedCalls)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var calls = 0;
        // With the scale at zero scaled time stands still, so only a countdown on real time can
        // move.
        Clock.TimeScale = 0;
        Overlay.StartShowingLoadingOverlay("صبر", 5, () => calls++);
        // The 0.1 seconds left of 5 are shown rounded up, as one second.
        client.Game.Advance(4.9);
        Assert.Equal(("صبر \n ۱ ثانیه ", 0), (Message, calls));

        if (stop)
            LoadingOverlay.Hide();
        client.Game.Advance(2);
        // A countdown that runs out calls back once and leaves the overlay up; a stopped one never
        // calls.
        Assert.Equal((expectedCalls, !stop), (calls, Overlay.IsLoadingOverlayBeingShown()));
    }
}
