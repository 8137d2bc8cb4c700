using Kessik.Client.Match.Table;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>
/// The anchors of the table's thirteen seats, in seat order: the own seat at the bottom, the others round the table
/// against the clock, and the game master's last, at the head of the table. They follow the window's height.
/// </summary>
public sealed class SeatAnchors : Component
{
    /// <summary>The side of the board of each seat, in seat order.</summary>
    public static readonly IReadOnlyList<PlayerRelativePositionToBoard> Sides =
    [
        PlayerRelativePositionToBoard.South, PlayerRelativePositionToBoard.SouthEast, PlayerRelativePositionToBoard.East,
        PlayerRelativePositionToBoard.East, PlayerRelativePositionToBoard.East, PlayerRelativePositionToBoard.NorthEast,
        PlayerRelativePositionToBoard.North, PlayerRelativePositionToBoard.NorthWest, PlayerRelativePositionToBoard.West,
        PlayerRelativePositionToBoard.West, PlayerRelativePositionToBoard.West, PlayerRelativePositionToBoard.SouthWest,
        PlayerRelativePositionToBoard.North,
    ];

    /// <summary>
    /// The seats that stay empty first when players are missing: the top, then pairs from the middle of each side, so that
    /// a table that is not full still looks even.
    /// </summary>
    public static readonly IReadOnlyList<int> RemovalOrder = [6, 3, 9, 1, 11, 5, 7, 2, 10, 4, 8];

    // The game master's seat has a badge under its plate, so it stands a little further down the table than the host-run one,
    // clear of the top seat's plate.
    private const float HeadDrop = 0.07f;

    // On a short stage the seats on either side of the own one stand this much higher, as a share of the room: the own turn
    // opens the bottom panel, which lifts the role plate at the footer's right end into where they would stand.
    private const float BesideOwnSeatLift = 0.09f;

    private readonly Node[] anchors = [.. Enumerable.Range(0, TableLayout.SeatCount).Select(seat => new Node($"seat {seat}"))];

    public IReadOnlyList<Node> Anchors => anchors;

    /// <summary>The seats' layer: the anchors, their positions and the seat factory over them.</summary>
    public static Node WithSeatFactory()
    {
        var seats = new SeatAnchors();
        var positions = seats.Node.Attach(new PlayerPositionsDataContainer(
            [.. seats.anchors.Select((anchor, seat) => new PlayerPositionConfig(Sides[seat], anchor))]));
        seats.Node.Attach(new PlayerInfoUnityViewFactory
        {
            playerPositionsDataContainer = positions,
            seatRemovalOrderAsset = new SeatRemovalOrderAsset(RemovalOrder),
        });
        return seats.Node;
    }

    /// <summary>The chairs' layer: anchors of their own at the same places, and the chair factory over them.</summary>
    public static Node WithChairFactory()
    {
        var seats = new SeatAnchors();
        var positions = seats.Node.Attach(new PlayerPositionsDataContainer(
            [.. seats.anchors.Select((anchor, seat) => new PlayerPositionConfig(Sides[seat], anchor))]));
        seats.Node.Attach(new PlayerChairUnityViewFactory { playerPositionsDataContainer = positions });
        return seats.Node;
    }

    protected override void OnEnable()
    {
        Stage.Resized += Place;
        Place();
    }

    protected override void OnDisable() => Stage.Resized -= Place;

    protected override Node Layout() => new Node { anchors }.Fill(TableLayout.SeatsRoom);

    private void Place()
    {
        var scale = TableLayout.SeatScaleAt(Stage.Size.Y);
        for (var seat = 0; seat < anchors.Length; seat++)
        {
            var place = TableLayout.PlaceOf(seat, Stage.Size.Y);
            if (seat == TableLayout.HeadOfTable)
                place.Y -= HeadDrop;
            else if (seat is 1 or TableLayout.HeadOfTable - 1)
                place.Y += BesideOwnSeatLift * TableLayout.ShortnessAt(Stage.Size.Y);
            anchors[seat].At(place, Anchor.Center);
            anchors[seat].Scale = new(scale);
        }
    }
}
