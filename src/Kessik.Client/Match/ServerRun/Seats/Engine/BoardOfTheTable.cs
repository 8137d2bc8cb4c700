using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.Table;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>
/// The table's board under the chairs; it turns to night and back with the room behind it. Like the room, while a table that
/// comes back to its match cannot tell the step, it shows no felt, and then the step's felt at once, not turning from the day's.
/// </summary>
public sealed class BoardOfTheTable : Component
{
    private readonly TableBoard board = new();
    private UnityDayAndNightView? room;
    private bool isShown, isHeld;

    public Mood Mood => board.Mood;

    /// <summary>How much of the day's felt is shown.</summary>
    public float DayShown => board.DayShown;

    /// <summary>How much of the night's felt is shown.</summary>
    public float NightShown => board.NightShown;

    protected override void Update()
    {
        room ??= Stage.Find<UnityDayAndNightView>();
        if (room is null)
            return;
        var mood = room.IsDay ? Mood.Day : Mood.Night;
        if (PresenterRegistry.IsStepUnknown)
        {
            if (!isShown)
                board.Node.Opacity = 0;
            isHeld = true;
        }
        else if (!isShown || isHeld)
        {
            board.ShowAtOnce(mood);
            board.Node.Opacity = 1;
            (isShown, isHeld) = (true, false);
        }
        else
        {
            board.Mood = mood;
        }
    }

    protected override Node Layout() => new Node { board }.Fill();
}
