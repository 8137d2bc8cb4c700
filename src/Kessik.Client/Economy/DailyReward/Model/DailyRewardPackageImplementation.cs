/*
 * Holds one step's rewards behind separate reading and claiming interfaces, so a claim made
 * through one shows at once through the other.
 */
namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardPackageImplementation(
    string name, IReadOnlyList<RewardItem> rewardItems, bool isClaimed, int claimableDayNumber)
    : DailyRewardPackageReadAccess, DailyRewardPackageWriteAccess
{
    private readonly string _name = name;
    private readonly int _claimableDayNumber = claimableDayNumber;
    private readonly IReadOnlyList<RewardItem> _rewardItems = [.. rewardItems];
    private bool _isClaimed = isClaimed;

    public int ClaimableDayNumber => _claimableDayNumber;

    public string GetPackageName() => _name;

    public IReadOnlyList<RewardItem> GetRewardItems() => _rewardItems;

    public bool IsClaimed() => _isClaimed;

    /// <summary>
    /// One-way and repeatable: a second call changes nothing, and no member clears the mark.
    /// </summary>
    public void Claim() => _isClaimed = true;
}
