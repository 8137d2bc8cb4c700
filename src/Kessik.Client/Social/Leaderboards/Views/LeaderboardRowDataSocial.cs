namespace Kessik.Client.Social.Leaderboards;

/// <summary>One entry of the friends' leaderboard before it becomes a row.</summary>
public sealed class LeaderboardRowDataSocial
{
    public int ID { get; set; }
    public string AvatarId { get; set; } = "";
    public string ProfileName { get; set; } = "";
    public int CupAmount { get; set; }
    public string? ProfileTheme { get; set; }
}
