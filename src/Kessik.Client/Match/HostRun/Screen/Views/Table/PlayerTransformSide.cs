using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>Where on the board a seat stands.</summary>
public enum BoardRelatedPosition
{
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
    UpCenter = 4,
    DownCenter = 5,
}

/// <summary>A seat of the table: its place, the edge of the table it stands at, and where on the board that is.</summary>
public sealed class PlayerTransformSide(Side side)
{
    public Node? transform { get; set; }

    public Side side { get; set; } = side;

    public BoardRelatedPosition boardRelatedPosition { get; set; }

    /// <summary>Seats at the right edge and at the bottom count as on the right.</summary>
    public bool IsInRight => side is Side.Right or Side.Down;
}
