using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.Table;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>The table's board under the chairs; it turns to night and back with the room behind it.</summary>
public sealed class BoardOfTheTable : Component
{
    private readonly TableBoard board = new();
    private UnityDayAndNightView? room;

    public Mood Mood => board.Mood;

    protected override void Update()
    {
        room ??= Stage.Find<UnityDayAndNightView>();
        if (room is not null)
            board.Mood = room.IsDay ? Mood.Day : Mood.Night;
    }

    protected override Node Layout() => new Node { board }.Fill();
}
