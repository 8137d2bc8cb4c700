using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>A last-move card as the screen shows it; <paramref name="sprite"/> is its face.</summary>
public sealed record LastMoveStruct(LastMove lastMove, string title, string description, string sprite, string icon);

public sealed record LastMoveConfig(IReadOnlyList<LastMoveStruct> lastMoveStruct, string backSprite) : UIConfig
{
    /// <exception cref="InvalidOperationException">There is no such card.</exception>
    public LastMoveStruct GetLastMoveDetail(LastMove move) => lastMoveStruct.First(card => card.lastMove == move);
}
