using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Leaderboards;

/// <summary>A leaderboard kind: the period it counts over, and what its places pay when the period turns over.</summary>
/// <param name="Id">The id in the standings' paths, and in the store.</param>
/// <param name="Name">The name the client tells the kinds apart by.</param>
/// <param name="Duration">The length of a period; zero for the all-time board, which never turns over.</param>
public sealed record LeaderboardKind(int Id, string Name, TimeSpan Duration, IReadOnlyList<RankReward> Rewards)
{
    public bool TurnsOver => Duration > TimeSpan.Zero;

    /// <summary>What the place pays, if anything.</summary>
    public RankReward? RewardOf(int rank) => Rewards.FirstOrDefault(reward => reward.FromRank <= rank && rank <= reward.ToRank);
}

/// <summary>The places from one rank to another, both included, and what each of them pays.</summary>
public sealed record RankReward(int FromRank, int ToRank, int Coins, int Gems)
{
    public IEnumerable<Money> Items =>
        new[] { new Money(Currency.Coin, Coins), new Money(Currency.Gem, Gems) }.Where(money => money.Amount > 0);
}

/// <summary>The numbers of the leaderboards, as "Leaderboards" of docs/social.md writes them.</summary>
public static class LeaderboardRules
{
    /// <summary>How many players a standings answer lists.</summary>
    public const int TopPlayers = 100;

    /// <summary>The server's sorting key, which the client keeps: the score is cups.</summary>
    public const string SortingKey = "cup";

    /// <summary>
    /// Every period starts a whole number of its lengths after this moment: midnight of Saturday 3 January 2026 in Tehran,
    /// so days start at midnight there and weeks on Saturday.
    /// </summary>
    public static readonly DateTimeOffset Anchor = new(2026, 1, 3, 0, 0, 0, TimeSpan.FromMinutes(210));

    public static readonly LeaderboardKind Daily = new(1, "Daily Leaderboard", TimeSpan.FromDays(1),
    [
        new(1, 1, 300, 5), new(2, 2, 200, 3), new(3, 3, 150, 2), new(4, 10, 50, 0),
    ]);

    public static readonly LeaderboardKind Weekly = new(2, "Weekly Leaderboard", TimeSpan.FromDays(7),
    [
        new(1, 1, 1500, 20), new(2, 2, 1000, 15), new(3, 3, 700, 10), new(4, 10, 300, 0), new(11, 50, 100, 0),
    ]);

    public static readonly LeaderboardKind Monthly = new(3, "Monthly Leaderboard", TimeSpan.FromDays(30),
    [
        new(1, 1, 5000, 60), new(2, 2, 3500, 40), new(3, 3, 2500, 30), new(4, 10, 1000, 0), new(11, 100, 300, 0),
    ]);

    /// <summary>Ranked by the cups a player has, which never turn over and pay nothing.</summary>
    public static readonly LeaderboardKind Total = new(4, "Total Leaderboard", TimeSpan.Zero, []);

    public static IReadOnlyList<LeaderboardKind> Kinds { get; } = [Daily, Weekly, Monthly, Total];
}
