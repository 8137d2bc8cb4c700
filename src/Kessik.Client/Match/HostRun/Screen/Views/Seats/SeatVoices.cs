using Kessik.Client.Match.Voice;
using Kessik.Core.Services;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

/// <summary>
/// Shows on each seat whether its player is being heard, and how loud: the same for a person and for a bot, since both are
/// only voices in the room. It listens only while there is a room, so that a match without voice costs nothing.
/// </summary>
public sealed class SeatVoices(Func<IEnumerable<PlayerInfoPresenter>> seats) : Component
{
    private const float Poll = 1 / 20f;

    private IHeardVoices? voices;
    private Routine? listening;

    protected override void Start()
    {
        voices = ServiceLocator.FindOrNull<IVoiceChatService>() as IHeardVoices;
        if (voices is null)
            return;
        voices.Entered += Listen;
        if (voices.IsInRoom)
            Listen();
    }

    protected override void OnDestroy()
    {
        if (voices is not null)
            voices.Entered -= Listen;
    }

    private void Listen()
    {
        if (listening is not { IsRunning: true })
            listening = StartRoutine(Hear());
    }

    private IEnumerable<Yield> Hear()
    {
        while (voices is { IsInRoom: true } room)
        {
            foreach (var seat in seats())
                seat.ShowVoice(seat.IsThisMe ? room.OwnLevel : room.LevelOf(seat.GetPlayerData().userId));
            yield return Yield.Seconds(Poll);
        }

        foreach (var seat in seats())
            seat.ShowVoice(0);
    }
}
