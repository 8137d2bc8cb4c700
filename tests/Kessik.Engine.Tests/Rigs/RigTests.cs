/*
 * Tests jointed figures: how a Rig of parts and clips is posed, drawn and played by a RigView. One
 * static Figure serves nearly all the tests, and each shows it in a HeadlessGame of its own, whose
 * clock moves only when the test advances it. Timing tests get their view from Watched, which logs
 * events and completions with the game time, so order and moment are compared as text. The
 * expected times follow from frames of 0.02 s.
 */
using Kessik.Engine.Headless;
using Kessik.Engine.Rigs;
using Kessik.Engine.Tests.Widgets;
using Kessik.Engine.Tweens;
using SkiaSharp;

namespace Kessik.Engine.Tests.Rigs;

public sealed class RigTests
{
    /// <summary>
    /// Places and joints are given in the figure's own coordinates, not relative to the parent: the
    /// hand at 90 lies within the arm, which spans 0 to 100. In "raise" the later event is declared
    /// first, so the order heard must come from the times.
    /// </summary>
    private static readonly Rig Figure = new Rig(200, 200)
        .Part("arm", Screen.Solid(SKColors.Red, 100, 20), at: new(50, 0), joint: new(0, 0))
        .Part("hand", Screen.Solid(SKColors.Blue, 20, 20), on: "arm", at: new(90, 0))
        .Clip("raise", 1, clip => clip.Turn("arm", 0, 90).Event(0.5f, "half").Event(0, "begin"))
        .Clip("blink", 0.4f, clip => clip.Show("hand", 0.1f, 0.3f).MoveY("arm", (0, 0), (0.4f, 40, Ease.Linear)));

    [Fact]
    public void Parts_turn_about_their_joints_carry_their_children_and_fit_the_view()
    {
        using var game = new HeadlessGame();
        // A figure 200 wide shown 400 wide is doubled, so the hand's centre at 90 is looked for at
        // 180.
        var view = game.Show(new RigView(Figure).Wide(400));
        Assert.Equal(SKColors.Blue, Screen.ColorAt(180, 0));

        view.Pose("raise", 1);
        view.Swap("hand", Screen.Solid(SKColors.Lime));
        game.Advance(1);
        // A quarter turn about (0, 0) carries the hand from (180, 0) to (0, 180) and the arm's
        // middle from (100, 0) to (0, 100), leaving the old place black.
        Assert.Equal((SKColors.Lime, SKColors.Red, SKColors.Black),
            (Screen.ColorAt(0, 180), Screen.ColorAt(0, 100), Screen.ColorAt(180, 0)));

        view.Pose("blink", 0.35f);
        // Posing another clip undoes the turn left by "raise". The hand is hidden because 0.35
        // lies past the end of its showing, at 0.3.
        Assert.Equal((0, 0), (view.Part("arm").Rotation, view.Part("hand").Opacity));
        // The linear move has reached 40 × 0.35 / 0.4 = 35, which the doubled view makes 70.
        Assert.Equal(70, view.Part("arm").WorldPosition.Y, 0.01);

        view.Stop();
        view.PlacePart("hand", new(-100, 50));
        Assert.Equal(SKColors.Lime, Screen.ColorAt(-100, 50));
    }

    [Fact]
    public void Events_completions_and_queued_clips_come_in_order_and_on_time()
    {
        using var game = new HeadlessGame();
        var (view, log) = Watched(game);

        view.Play("raise");
        view.Queue("blink", loop: true);
        game.Advance(1.9);
        view.TimeScale = 2;
        // A queued clip lets the running loop finish its round and then takes over, so "blink"
        // does not loop on for ever.
        view.Queue("raise");
        game.Advance(5);

        // At 1.9 the loop has 0.3 s left, which double speed makes 0.15: it ends at 2.05 and is
        // heard in the frame at 2.06. The surplus passes to "raise", whose half comes at 2.05 +
        // 0.25 = 2.30 and whose end at 2.55 is heard at 2.56.
        Assert.Equal("begin@0.02 half@0.50 raise@1.00 blink@1.40 blink@1.80 blink@2.06 begin@2.06 half@2.30 raise@2.56",
            string.Join(' ', log));
        Assert.Equal((false, 90), (view.IsPlaying, view.Part("arm").Rotation));
    }

    [Fact]
    public void A_hidden_or_frozen_view_holds_its_pose_and_then_goes_on()
    {
        using var game = new HeadlessGame();
        var (view, log) = Watched(game);

        view.TimeScale = 0;
        view.Play("blink");
        game.Advance(1);
        view.TimeScale = 1;
        game.Advance(0.2);
        view.Active = false;
        game.Advance(1);
        view.Active = true;
        game.Advance(1);

        // "blink" needs 0.4 s and gets 0.2 before it is hidden at 1.2. Shown again at 2.2, it
        // needs the other 0.2; the frozen and hidden seconds count for nothing.
        Assert.Equal(["blink@2.40"], log);
    }

    [Fact]
    public void A_listener_may_play_another_clip_which_drops_the_queue()
    {
        using var game = new HeadlessGame();
        var (view, log) = Watched(game);

        view.Play("blink").OnComplete(() => view.Play("blink"));
        // The listener's Play at 0.40 drops this clip. Had it run, its events would stand in the
        // log, and whoever holds its handle must see it as ended.
        var dropped = view.Queue("raise");
        game.Advance(3);

        Assert.Equal(["blink@0.40", "blink@0.80"], log);
        Assert.True(dropped.HasEnded);
    }

    [Fact]
    public void Waiting_ends_however_the_clip_does()
    {
        using var game = new HeadlessGame();
        var view = game.Show(new RigView(Figure));
        var completions = 0;

        // Four ways to cut a clip short, among them setting the very rig already shown. DestroyNow
        // must come last, as the view is used again after the others.
        foreach (var cutShort in new Action[] { () => view.Play("blink"), view.Stop, () => view.Rig = Figure, view.DestroyNow })
        {
            var waiting = view.Play("raise").OnComplete(() => completions++).AsTask();
            cutShort();
            game.Await(waiting, seconds: 0.1);
        }

        // A clip the rig lacks logs an error, but its wait must end too, or the awaiting code
        // would hang.
        game.Await(game.Show(new RigView(Figure)).Play("missing").OnComplete(() => completions++).AsTask(), seconds: 0.1);
        Assert.Single(game.TakeErrors());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Mistakes_in_a_rig_are_found_when_it_is_built()
    {
        Assert.Throws<ArgumentException>(() => new Rig(1, 1).Part("a", on: "b"));
        Assert.Throws<ArgumentException>(() => new Rig(1, 1).Clip("c", 1, clip => clip.Turn("a", 0, 1)));
        // Both times lie within the clip's second; the mistake is that the key at 1 comes before
        // the one at 0.5.
        Assert.Throws<ArgumentException>(() => new Rig(1, 1).Part("a").Clip("c", 1, clip => clip.Turn("a", (1, 0), (0.5f, 1))));
    }

    [Fact]
    public void A_looping_clip_allocates_nothing()
    {
        using var game = new HeadlessGame();
        game.Show(new RigView(Figure, "blink"));

        Assert.Equal(0, Screen.SteadyAllocation(game));
    }

    /// <summary>
    /// Logs events and completions into one list, so their order within a frame shows as well.
    /// Clips and events need different names to be told apart there.
    /// </summary>
    private static (RigView View, List<string> Log) Watched(HeadlessGame game)
    {
        var (view, log) = (game.Show(new RigView(Figure)), new List<string>());
        view.Signalled += name => log.Add($"{name}@{Clock.Time:0.00}");
        view.Completed += name => log.Add($"{name}@{Clock.Time:0.00}");
        return (view, log);
    }
}
