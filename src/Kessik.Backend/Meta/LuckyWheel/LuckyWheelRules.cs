using Kessik.Backend.Meta.DailyReward;

namespace Kessik.Backend.Meta.LuckyWheel;

/// <summary>A sector of the wheel: its package's id, what it pays, the picture the client ships for it, and its weight.</summary>
public sealed record WheelSector(int Id, Prize Prize, string ImageId, int Weight);

/// <summary>The lucky wheel's numbers, as docs/daily-reward.md writes them.</summary>
public static class LuckyWheelRules
{
    public const int WheelId = 1;

    public const string Name = "گردونهٔ شانس";

    /// <summary>How long after a spin the next is allowed.</summary>
    public static TimeSpan CoolDown { get; } = TimeSpan.FromHours(8);

    /// <summary>In the order of the sectors round the wheel.</summary>
    public static IReadOnlyList<WheelSector> Sectors { get; } =
    [
        new(601, Prize.Coins(100), "wheel_coin", 28),
        new(602, Prize.Coupons("tomato", 2), "tomato", 16),
        new(603, Prize.Coins(250), "wheel_coin", 20),
        new(604, Prize.Gems(2), "wheel_gem", 12),
        new(605, Prize.Coins(500), "wheel_coin", 10),
        new(606, Prize.Coupons("kiss", 2), "kiss", 8),
        new(607, Prize.Coins(1000), "wheel_coin", 4),
        new(608, Prize.Gems(10), "wheel_gem", 2),
    ];

    /// <summary>The sector that a number drawn uniformly below the weights' sum falls on.</summary>
    public static WheelSector Draw(int drawn)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(drawn);
        foreach (var sector in Sectors)
        {
            if (drawn < sector.Weight)
                return sector;
            drawn -= sector.Weight;
        }

        throw new ArgumentOutOfRangeException(nameof(drawn), "The number is not below the weights' sum.");
    }

    public static int TotalWeight => Sectors.Sum(sector => sector.Weight);
}
