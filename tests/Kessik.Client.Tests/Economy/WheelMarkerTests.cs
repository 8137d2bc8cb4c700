using Features.LayerOne.Sound;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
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

        // A whole spin, fast at first: a tick for each peg, however close they come.
        times.Clear();
        var from = wheel.Rotation;
        wheel.RotateTo(from + 1822, 4).Eased(Ease.OutQuart);
        Count(client, times, 5);
        Assert.Equal((int)MathF.Floor((from + 1822) / 45) - (int)MathF.Floor(from / 45), times.Count);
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

    /// <summary>Runs frames for that long, and writes down when each new tick began.</summary>
    private static void Count(TestClient client, List<double> times, double seconds)
    {
        var seen = Stage.FindAll<AudioSource>().Count(source => source.Clip == Tick);
        for (var left = seconds; left > 0; left -= 0.02)
        {
            client.Game.Step();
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
