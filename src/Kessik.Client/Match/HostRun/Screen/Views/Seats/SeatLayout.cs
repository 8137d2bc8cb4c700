using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

/// <summary>
/// The thirteen places round the table: the own seat at the bottom, five up the right, one at the top, five down the
/// left, and the game master's at the head of the table. They move closer together on a short window.
/// </summary>
public sealed class SeatLayout : Component
{
    private const int GodSeat = MatchRules.GodSeat;

    // The right half from the bottom up, as shares of the room, on a tall stage and on the shortest; the left mirrors it.
    private static readonly (Vector2 Tall, Vector2 Short)[] Places =
    [
        (new(0.5f, 0.03f), new(0.5f, 0.02f)),
        (new(0.76f, 0.09f), new(0.71f, 0.04f)),
        (new(0.87f, 0.3f), new(0.885f, 0.22f)),
        (new(0.87f, 0.51f), new(0.885f, 0.5f)),
        (new(0.87f, 0.72f), new(0.885f, 0.78f)),
        (new(0.75f, 0.93f), new(0.71f, 0.97f)),
        (new(0.5f, 0.98f), new(0.5f, 0.99f)),
    ];

    private static readonly (Vector2 Tall, Vector2 Short) HeadOfTable = (new(0.5f, 0.8f), new(0.5f, 0.78f));

    public SeatLayout() => Seats = [.. Enumerable.Range(0, 13).Select(MakeSeat)];

    public IReadOnlyList<PlayerTransformSide> Seats { get; }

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
            GodSeat or 6 => (Side.Up, BoardRelatedPosition.UpCenter),
            < 3 => (Side.Right, BoardRelatedPosition.LowerRight),
            < 6 => (Side.Right, BoardRelatedPosition.UpperRight),
            < 9 => (Side.Left, BoardRelatedPosition.UpperLeft),
            _ => (Side.Left, BoardRelatedPosition.LowerLeft),
        };
        return new PlayerTransformSide(side) { transform = new Node($"seat {index}"), boardRelatedPosition = board };
    }

    private void PlaceSeats()
    {
        var shortness = Math.Clamp((1920 - Stage.Size.Y) / 480, 0, 1);
        for (var i = 0; i < Seats.Count; i++)
        {
            var (tall, low) = i == GodSeat ? HeadOfTable : Places[Math.Min(i, 12 - i)];
            var place = Vector2.Lerp(tall, low, shortness);
            if (i > 6 && i != GodSeat)
                place.X = 1 - place.X;
            Seats[i].transform!.At(place, Anchor.Center);
        }
    }
}
