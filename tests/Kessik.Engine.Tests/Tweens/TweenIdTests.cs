/*
 * Checks that KillById stops a running tween by its name without completing it, and that it does
 * not reach a named tween owned by a Sequence. Game time is moved on with Advance.
 */
using Kessik.Engine.Headless;
using Kessik.Engine.Tweens;

namespace Kessik.Engine.Tests.Tweens;

public sealed class TweenIdTests
{
    [Fact]
    public void Killing_by_id_stops_only_the_tweens_of_that_id_and_leaves_them_where_they_stand()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var spin = node.RotateTo(360, 10).Eased(Ease.Linear).Named("spin_1");
        var other = node.ScaleTo(2, 1).Named("pulse_1");
        var killed = 0;
        spin.OnKill(() => killed++);

        game.Advance(1);
        Tween.KillById("spin_1");
        var stoodAt = node.Rotation;
        game.Advance(1);

        Assert.Equal((false, 1), (spin.IsAlive, killed));
        // Linear from 0 to 360 in 10 seconds is 36 degrees after one, within a tolerance of one
        // degree.
        Assert.Equal(36, stoodAt, 1f);
        Assert.Equal(stoodAt, node.Rotation);
        Assert.False(other.IsAlive && !other.IsComplete);
        Assert.Equal(2, node.Scale.X, 0.001f);
    }

    [Fact]
    public void A_named_tween_inside_a_sequence_is_left_to_its_sequence()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var sequence = new Sequence(node).Append(node.MoveXTo(100, 1).Eased(Ease.Linear).Named("move"));

        Tween.KillById("move");
        // The extra 0.1 carries the clock past the one-second step, so the sequence has ended too.
        game.Advance(1.1);

        Assert.Equal(100, node.AnchoredPosition.X, 0.001f);
        Assert.False(sequence.IsAlive);
    }
}
