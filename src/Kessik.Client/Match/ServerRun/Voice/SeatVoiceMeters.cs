using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.Voice;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// Shows on each seat's face whether its player is being heard, and how loud: the same for a person and for a bot, since both
/// are only voices in the room. It listens only while the device is in the room, so that a match without voice costs nothing.
/// </summary>
public sealed class SeatVoiceMeters(IHeardVoices voices, PlayerInfoViewFactory seats, Func<IEnumerable<int>> players, Func<int> me)
{
    private const double Poll = 1 / 20.0;

    private Routine? listening;

    /// <summary>From now on, whenever the device enters the room.</summary>
    public void Start()
    {
        voices.Entered += Listen;
        if (voices.IsInRoom)
            Listen();
    }

    public void Stop()
    {
        voices.Entered -= Listen;
        listening?.Stop();
        listening = null;
    }

    private void Listen()
    {
        if (listening is not { IsRunning: true })
            listening = Stage.Root.StartRoutine(Hear());
    }

    private IEnumerable<Yield> Hear()
    {
        while (voices.IsInRoom)
        {
            Show(id => id == me() ? voices.OwnLevel : voices.LevelOf(id));
            yield return Yield.Seconds(Poll);
        }

        Show(_ => 0);
    }

    private void Show(Func<int, float> level)
    {
        foreach (var id in players())
        {
            if (seats.TryGetView<AvatarIconView>(id, out var face) && face is AvatarIconUnityView shown)
                shown.ShowVoice(level(id));
        }
    }
}
