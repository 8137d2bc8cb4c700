namespace Kessik.Backend.Meta.DailyReward;

/// <summary>One step of a track that pays: its package's id and name, and what it pays.</summary>
public sealed record DailyPackage(int Step, int Id, string Name, IReadOnlyList<Prize> Prizes);

/// <summary>A track of the daily reward, as its definition and reward set describe it.</summary>
/// <param name="Type">"1" for the streak, "2" for the milestone track.</param>
public sealed record DailyTrack(int Id, string Name, string Type, int Steps, bool IsResettable, int RewardSetId, IReadOnlyList<DailyPackage> Packages)
{
    public DailyPackage? At(int step) => Packages.FirstOrDefault(package => package.Step == step);
}

/// <summary>The daily reward's numbers, as docs/daily-reward.md writes them.</summary>
public static class DailyRewardRules
{
    public static DailyTrack Streak { get; } = new(1, "روزانه", "1", 10, IsResettable: true, RewardSetId: 1,
    [
        new(1, 701, "روز اول", [Prize.Coins(100)]),
        new(2, 702, "روز دوم", [Prize.Coins(150)]),
        new(3, 703, "روز سوم", [Prize.Gems(3)]),
        new(4, 704, "روز چهارم", [Prize.Coins(250)]),
        new(5, 705, "روز پنجم", [Prize.Coupons("tomato", 3)]),
        new(6, 706, "روز ششم", [Prize.Coins(400)]),
        new(7, 707, "روز هفتم", [Prize.Gems(5)]),
        new(8, 708, "روز هشتم", [Prize.Coins(600)]),
        new(9, 709, "روز نهم", [Prize.Coupons("kiss", 3)]),
        new(10, 710, "روز دهم", [Prize.Coins(1000), Prize.Gems(10)]),
    ]);

    public static DailyTrack Milestone { get; } = new(2, "ماهانه", "2", 30, IsResettable: false, RewardSetId: 2,
    [
        new(5, 721, "جایزهٔ پنج روز", [Prize.Coins(500), Prize.Coupons("bomb", 2)]),
        new(10, 722, "جایزهٔ ده روز", [Prize.Gems(15)]),
        new(20, 723, "جایزهٔ بیست روز", [Prize.Coins(1500), Prize.Coupons("slipper", 3)]),
        new(30, 724, "جایزهٔ سی روز", [Prize.Coins(3000), Prize.Gems(30)]),
    ]);

    /// <summary>The server's UTC day: whole days since 1970-01-01 00:00 UTC.</summary>
    public static long DayOf(DateTimeOffset now) => (long)Math.Floor(now.ToUnixTimeSeconds() / 86400.0);

    /// <summary>00:00 UTC of the instant's day.</summary>
    public static DateTimeOffset StartOf(DateTimeOffset now) => DateTimeOffset.FromUnixTimeSeconds(DayOf(now) * 86400);
}
