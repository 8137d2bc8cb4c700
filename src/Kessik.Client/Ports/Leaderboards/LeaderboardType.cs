using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Ports.Leaderboards;

/// <summary>One leaderboard kind as the server offers it.</summary>
public sealed class LeaderboardType(
    int id, LeaderboardTypeName name, int size, string sortingKey, DateTime resetDate, TimeSpan resetTimeSpan)
{
    public int id = id;
    public LeaderboardTypeName name = name;
    public int size = size;
    public string sortingKey = sortingKey;

    /// <summary>The end of the current period, in local time.</summary>
    public DateTime resetDate = resetDate;

    public TimeSpan resetTimeSpan = resetTimeSpan;

    /// <summary>
    /// What is left of the current period by the server's clock, which set its end: a device whose clock is off, or a
    /// backend that lives days ahead, still counts down the period that the server keeps.
    /// </summary>
    public TimeSpan TimeLeft() => resetDate - (Clock.LocalNow.DateTime - Utility.GetTimeDiffrenceTimeSpan());

    /// <summary>The tab's label.</summary>
    public string GetName() => name switch
    {
        LeaderboardTypeName.Weekly => LeaderboardStaticTexts.Weekly,
        LeaderboardTypeName.Monthly => LeaderboardStaticTexts.Monthly,
        LeaderboardTypeName.Alltime => LeaderboardStaticTexts.Totally,
        LeaderboardTypeName.Daily => LeaderboardStaticTexts.Daily,
        _ => LeaderboardStaticTexts.Ranking,
    };
}
