using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Match.Table;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

/// <summary>The thirteen places round the table (<see cref="TableLayout"/>), each with the side its widgets open to.</summary>
public sealed class SeatLayout : Component
{
    public SeatLayout() => Seats = [.. Enumerable.Range(0, TableLayout.SeatCount).Select(MakeSeat)];

    public IReadOnlyList<PlayerTransformSide> Seats { get; }

    /// <summary>
    /// How much of the stage's height something below the footer's keeps from the seats: the seats then stand closer, as on
    /// a window that much shorter.
    /// </summary>
    public float HeightTaken
    {
        get;
        set
        {
            field = Math.Max(0, value);
            PlaceSeats();
        }
    }

    protected override void OnEnable()
    {
        Stage.Resized += PlaceSeats;
        PlaceSeats();
    }

    protected override void OnDisable() => Stage.Resized -= PlaceSeats;

    protected override Node Layout() => new Node { Seats.Select(seat => seat.transform!) }.Fill();

    private static PlayerTransformSide MakeSeat(int index)
    {
        var (side, board) = index switch
        {
            0 => (Side.Down, BoardRelatedPosition.DownCenter),
            TableLayout.HeadOfTable or 6 => (Side.Up, BoardRelatedPosition.UpCenter),
            < 3 => (Side.Right, BoardRelatedPosition.LowerRight),
            < 6 => (Side.Right, BoardRelatedPosition.UpperRight),
            < 9 => (Side.Left, BoardRelatedPosition.UpperLeft),
            _ => (Side.Left, BoardRelatedPosition.LowerLeft),
        };
        return new PlayerTransformSide(side) { transform = new Node($"seat {index}"), boardRelatedPosition = board };
    }

    private void PlaceSeats()
    {
        for (var i = 0; i < Seats.Count; i++)
            Seats[i].transform!.At(TableLayout.PlaceOf(i, Stage.Size.Y - HeightTaken), Anchor.Center);
    }
}
