namespace Kessik.Client.Social.Tv;

/// <summary>One live match as match TV shows it. <c>Players</c> are the three with the most experience.</summary>
public class RizovTvItemDto
{
    public int Time { get; set; }
    public RizovTvGetMatchsResponse.RizovTvGameType GameType { get; set; }

    /// <summary>2 is over 18; anything else 13 to 18.</summary>
    public int MinimumOld { get; set; }

    public List<PlayerInfo> Players { get; set; } = [];
    public int TotalCup { get; set; }
    public int Spectators { get; set; }
    public string GameId { get; set; } = "";
    public int GroupLevel { get; set; }
    public string GroupName { get; set; } = "";
    public PlayerInfo? SpecialPlayer { get; set; }
    public string GroupAvatar { get; set; } = "";

    /// <summary>A copy of every field, for one item. The group's avatar comes only where <paramref name="withGroupAvatar"/>.</summary>
    public SetupRizovTvItemDto ForItem(bool withGroupAvatar) => new()
    {
        Time = Time,
        GameType = GameType,
        MinimumOld = MinimumOld,
        Players = Players,
        TotalCup = TotalCup,
        Spectators = Spectators,
        GameId = GameId,
        GroupLevel = GroupLevel,
        GroupName = GroupName,
        SpecialPlayer = SpecialPlayer,
        GroupAvatar = withGroupAvatar ? GroupAvatar : "",
    };
}
