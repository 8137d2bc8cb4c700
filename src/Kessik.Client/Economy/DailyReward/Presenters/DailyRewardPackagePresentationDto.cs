namespace Kessik.Client.Economy.DailyReward;

/// <summary>What a track's presenter tells each package's presenter.</summary>
public sealed record DailyRewardPackagePresentationDto(
    DailyRewardPackageReadAccess DailyRewardPackageReadAccess, DailyRewardReadAccess DailyRewardReadAccess, bool IsClaimable,
    int FinalLevel, int TotalRewardPackagesCount, int RewardIndex, int MaxRewardCurrencyAmount = 0, int MinRewardCurrencyAmount = 0);
