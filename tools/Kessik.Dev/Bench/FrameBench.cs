using System.Diagnostics;
using Kessik.Client.App;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;
using Kessik.Dev.Catalogue.Match;
using Kessik.Dev.Catalogue.ServerRun;

namespace Kessik.Dev.Bench;

/// <param name="BytesPerFrame">The mean, over all threads.</param>
/// <param name="ShareShown">The share of the window that a timed frame sent to the screen, on average: the floor's as the game's.</param>
/// <param name="WholeFloor">The same window repainting all of itself with the floor's image: what a frame would cost that drew
/// everything anew, however little changed.</param>
internal sealed record FrameFigures(string Window, Timings Game, Timings Floor, double BytesPerFrame, long ResidentBytes, double ShareShown,
    Timings WholeFloor);

/// <summary>
/// Plays the match screen in a speaking turn, its seat's ring and the HUD's running, at the display's pace, and times the work of each frame from its input to its
/// presenting. Seconds of the game alternate with seconds of the floor, so that a busy machine slows both alike; the floor's
/// frames send to the screen what the game's frames of the same round sent (<see cref="ShownAreas"/>).
/// </summary>
internal static class FrameBench
{
    // The warm-up outlasts the opening of the turn, the own card turning over and settling in its first seconds, which lays out
    // words once and is no steady frame.
    private const int WarmUpRounds = 4, Rounds = 10, FramesPerRound = 60;

    /// <summary>
    /// The host-run table, whose players take their seats one by one before the turn, over the popup layer that the game's
    /// table always has: a new turn closes what popup only told something.
    /// </summary>
    public static FrameFigures Measure(WindowOptions options, string dataPath) =>
        Measure(options, dataPath, started =>
        {
            PopupSandbox.Install(Mood.Night);
            SampleTable.SpeakingTurn(started);
        });

    /// <summary>The server-run table, its twelve seated, in the turn of seat 8 as the game server sends it.</summary>
    public static FrameFigures MeasureServerRun(WindowOptions options, string dataPath) =>
        Measure(options, dataPath, started =>
        {
            var stage = DayStage.Build(GamePlayTheme.New);
            stage.Speak(DayStage.Me, DayStage.Me + 1, seconds: 600);
            stage.ShowOwnTurnHeader(seconds: 600);
            started();
        });

    /// <param name="table">Sets the table up, and says when its turn is under way.</param>
    private static FrameFigures Measure(WindowOptions options, string dataPath, Action<Action> table)
    {
        using var game = new DesktopGame(dataPath, options, TimeProvider.System, seed: 1);
        using var bare = new BareWindow(game.Window);
        Log.Output = Console.Error;
        KessikGame.Prepare();
        // Pauses in which nothing moves, as the seats are taken, are not timed; the turn is.
        var speaking = false;
        table(() => speaking = true);
        while (!speaking)
        {
            game.Window.WaitForDisplay();
            game.Frame();
        }

        var (played, floor, whole) = (new Timings(Rounds * FramesPerRound), new Timings(Rounds * FramesPerRound), new Timings(Rounds * FramesPerRound));
        ShownAreas shown = new(game.Window, FramesPerRound), timedShown = new(game.Window, FramesPerRound);
        var gameFrame = () =>
        {
            game.Frame();
            shown.Keep();
        };
        var floorFrame = () => bare.Frame(shown.Next());
        Action wholeFrame = bare.Frame;
        var allocated = 0L;
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            if (round == 0)
                (played, floor, whole, allocated, shown) = (new(Rounds * FramesPerRound), new(Rounds * FramesPerRound), new(Rounds * FramesPerRound), 0, timedShown);

            // The floor has drawn over the game, and the frame that makes up for it is not a steady one, nor the one after it,
            // which finds the whole window's pixels in the processor's caches where a steady frame finds its own.
            game.Window.NeedsWholeFrame = true;
            game.Frame();
            game.Window.WaitForDisplay();
            game.Frame();
            shown.Clear();
            allocated -= GC.GetTotalAllocatedBytes(precise: true);
            Time(game.Window, gameFrame, played);
            allocated += GC.GetTotalAllocatedBytes(precise: true);
            Time(game.Window, floorFrame, floor);
            Time(game.Window, wholeFrame, whole);
        }

        return new($"{game.Window}", played, floor, (double)allocated / (Rounds * FramesPerRound), Environment.WorkingSet, shown.ShareOfWindow, whole);
    }

    private static ThreadSchedule? schedule, server;
    private static bool schedulesOpened;

    /// <summary>Times frames at the display's pace, each from its input to its presenting; all of them must be drawn.</summary>
    internal static void Time(GameWindow window, Action frame, Timings timings, int frames = FramesPerRound)
    {
        var shown = window.FramesShown;
        // A frame's presenting waits for the display's server to take its areas, and so for that server's processor too. Both
        // are opened once, on the thread that draws, in the first frames timed (a warm-up): opening them allocates, and what a
        // timed round allocates is the frame's.
        if (!schedulesOpened)
            (schedule, server, schedulesOpened) = (new ThreadSchedule(), ThreadSchedule.OfDisplayServer(), true);
        for (var i = 0; i < frames; i++)
        {
            window.WaitForDisplay();
            var waited = schedule!.WaitedNanoseconds() + (server?.WaitedNanoseconds() ?? 0);
            var began = Stopwatch.GetTimestamp();
            frame();
            var ended = Stopwatch.GetTimestamp();
            waited = schedule.WaitedNanoseconds() + (server?.WaitedNanoseconds() ?? 0) - waited;
            timings.Add(Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds, waited / 1e6);
        }

        if (window.FramesShown - shown < frames)
            throw new LaunchException("Some frames were not drawn, so their times mean nothing. Is the window covered?");
    }
}
