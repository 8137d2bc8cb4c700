using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>Where a seat lies around the board.</summary>
public enum PlayerRelativePositionToBoard
{
    North = 0,
    NorthEast = 1,
    East = 2,
    SouthEast = 3,
    South = 4,
    SouthWest = 5,
    West = 6,
    NorthWest = 7,
}

/// <summary>Where a chair lies around the board; the same places as the seats'.</summary>
public enum PlayerChairRelativePositionToBoard
{
    North = 0,
    NorthEast = 1,
    East = 2,
    SouthEast = 3,
    South = 4,
    SouthWest = 5,
    West = 6,
    NorthWest = 7,
}

/// <summary>One seat of the table: its side of the board, and the node under which its seat root is made.</summary>
public readonly record struct PlayerPositionConfig(PlayerRelativePositionToBoard playerRelativePositionToBoard, Node playerSeatTransform);

public readonly record struct PlayerChairPositionConfig(PlayerChairRelativePositionToBoard playerRelativePositionToBoard, Node playerSeatTransform);

/// <summary>The table's seats in seat order; the last is the game master's.</summary>
public sealed class PlayerPositionsDataContainer(IReadOnlyList<PlayerPositionConfig> playerPositionConfigs) : Component
{
    public IReadOnlyList<PlayerPositionConfig> playerPositionConfigs { get; } = playerPositionConfigs;

    public IReadOnlyList<PlayerPositionConfig> GetPlayerPositionConfigs() => playerPositionConfigs;
}

/// <summary>The chairs' places, typed by the chairs' own sides; the same shape as the seats' container.</summary>
public sealed class PlayerChairPositionsDataContainer(IReadOnlyList<PlayerChairPositionConfig> playerChairPositionConfigs) : Component
{
    public IReadOnlyList<PlayerChairPositionConfig> playerChairPositionConfigs { get; } = playerChairPositionConfigs;

    public IReadOnlyList<PlayerChairPositionConfig> GetPlayerPositionConfigs() => playerChairPositionConfigs;
}

/// <summary>Which normal seats stay empty, first entry first, when fewer players than normal seats take part.</summary>
public sealed class SeatRemovalOrderAsset(IReadOnlyList<int>? seatRemovalOrder = null) : ConfigurationAsset
{
    public List<int> seatRemovalOrder { get; } = [.. seatRemovalOrder ?? []];

    public IReadOnlyList<int> GetSeatRemovalOrder() => seatRemovalOrder;
}
