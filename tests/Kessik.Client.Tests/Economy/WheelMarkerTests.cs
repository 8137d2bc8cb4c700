using Features.LayerOne.Sound;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Kessik.Engine.Tweens;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy;

public sealed class WheelMarkerTests
{
    // Long enough that every tick's source is still there to be counted when the spin ends.
    private static readonly AudioClip Tick = new("tick", 30, () => []);

    [Fact]
    public void The_marker_ticks_once_for_every_peg_however_many_pass_in_a_frame()
    {
        using var client = new TestClient();
        var (marker, wheel) = Wheel();
        var times = new List<double>();
        client.Game.Advance(0.2);

        // Three pegs pass in one frame, and the wheel then stands: each is heard, one after another, a frame apart.
        wheel.Rotation = 3 * 45 + 1;
        Count(client, times, 0.5);
        Assert.Equal(3, times.Count);
        Assert.Equal(3, times.Distinct().Count());
        Assert.InRange(times[^1] - times[0], 0.01, 0.1);
        _ = marker;
    }

    // A whole spin, fast at first, at the frame rates that a window drawn by the processor runs at: a tick for each peg, and
    // no two at one instant, where they would be heard as one.
    [Theory]
    [InlineData(16)]
    [InlineData(20)]
    [InlineData(32)]
    [InlineData(50)]
    public void A_spin_ticks_once_for_every_peg_and_each_on_its_own_at_any_frame_rate(int frameMilliseconds)
    {
        using var client = new TestClient();
        var (marker, wheel) = Wheel();
        var times = new List<double>();
        client.Game.Advance(0.2);

        wheel.RotateTo(1822 + (45 * 4), 4).Eased(Ease.OutQuart);
        Count(client, times, 5, TimeSpan.FromMilliseconds(frameMilliseconds));

        Assert.Equal((1822 + (45 * 4)) / 45, times.Count);
        Assert.Equal(times.Count, times.Distinct().Count());
        _ = marker;
    }

    [Fact]
    public void A_short_frame_after_a_long_one_leaves_its_tick_to_a_later_frame_rather_than_beside_the_last()
    {
        using var client = new TestClient();
        var (marker, wheel) = Wheel();
        var times = new List<double>();
        client.Game.Advance(0.2);

        // Frames of 40 ms and 4 ms in turn, as a busy window runs: the ticks keep apart by the mixer's block, and none is lost.
        wheel.RotateTo(1822 + (45 * 4), 4).Eased(Ease.OutQuart);
        var seen = 0;
        for (var frame = 0; Clock.Time < 5.5; frame++)
        {
            client.Game.Run(TimeSpan.FromMilliseconds(frame % 2 == 0 ? 40 : 4));
            var now = Stage.FindAll<AudioSource>().Count(source => source.Clip == Tick);
            for (; seen < now; seen++)
                times.Add(Clock.Time);
        }

        Assert.Equal((1822 + (45 * 4)) / 45, times.Count);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(
            pair.Second - pair.First >= MarkerCollisionSoundPresenter.ShortestGap - 1e-9, $"{pair.First} and {pair.Second}"));
        _ = marker;
    }

    private static (MarkerCollisionSoundPresenter Marker, Node Wheel) Wheel()
    {
        var configuration = new BasicConfigurationManager();
        configuration.Register(new SoundConfigurer([new(SoundType.ButtonClick, Tick)], []));
        ServiceLocator.Register(configuration);
        ServiceLocator.Register(new Volumes());
        SceneObject.Instantiate<AudioManager>();
        var wheel = new Node("wheel");
        var marker = new MarkerCollisionSoundPresenter();
        Stage.Root.Add(wheel);
        Stage.Root.Add(marker.Node);
        marker.Setup();
        marker.Watch(wheel);
        return (marker, wheel);
    }

    /// <summary>Runs frames for that long, of the usual length or of <paramref name="frame"/>, and writes down when each new tick began.</summary>
    private static void Count(TestClient client, List<double> times, double seconds, TimeSpan? frame = null)
    {
        var length = frame ?? HeadlessGame.FrameLength;
        var seen = Stage.FindAll<AudioSource>().Count(source => source.Clip == Tick);
        for (var left = seconds; left > 0; left -= length.TotalSeconds)
        {
            client.Game.Run(length);
            var now = Stage.FindAll<AudioSource>().Count(source => source.Clip == Tick);
            for (; seen < now; seen++)
                times.Add(Clock.Time);
        }
    }

    private sealed class Volumes : IVolumeSettings
    {
        public float GetSfxSoundVolume() => 1;

        public float GetMusicVolume() => 1;
    }
}
