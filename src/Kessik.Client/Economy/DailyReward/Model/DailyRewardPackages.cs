/*
 * Models what a daily step gives. A package ties a day number to a list of reward items and a
 * claimed mark, with reading and claiming split into two interfaces over one object. The items
 * share only their reward type; currency and coupon items also expose the wallet's currency
 * reading interface, and asset items the asset one.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Economy.DailyReward;

public interface DailyRewardPackage
{
    /// <summary>The step it belongs to, counted from 1.</summary>
    int ClaimableDayNumber { get; }
}

public interface DailyRewardPackageReadAccess : DailyRewardPackage
{
    string GetPackageName();

    IReadOnlyList<RewardItem> GetRewardItems();

    bool IsClaimed();
}

public interface DailyRewardPackageWriteAccess : DailyRewardPackage
{
    void Claim();
}

/// <summary>
/// Only the claimed mark changes after construction; the name, day and item list are fixed.
/// </summary>
public sealed class DailyRewardPackageImplementation(
    string name, IReadOnlyList<RewardItem> rewardItems, bool isClaimed, int claimableDayNumber)
    : DailyRewardPackageReadAccess, DailyRewardPackageWriteAccess
{
    private readonly string _name = name;
    private readonly int _claimableDayNumber = claimableDayNumber;
    /// <summary>
    /// The spread copies the list, so later additions or removals by the caller don't reach the
    /// package; the items themselves are shared.
    /// </summary>
    private readonly IReadOnlyList<RewardItem> _rewardItems = [.. rewardItems];
    private bool _isClaimed = isClaimed;

    public int ClaimableDayNumber => _claimableDayNumber;

    public string GetPackageName() => _name;

    public IReadOnlyList<RewardItem> GetRewardItems() => _rewardItems;

    public bool IsClaimed() => _isClaimed;

    /// <summary>
    /// Sets the mark without checking the day; the track compares the level with its current one
    /// before calling this.
    /// </summary>
    public void Claim() => _isClaimed = true;
}

/// <summary>
/// The numbers are written out, so reordering the names leaves the values as they are.
/// </summary>
public enum RewardItemType
{
    CoinReward = 0,
    GemReward = 1,
    AvatarReward = 2,
    FrameReward = 3,
    PlaqueReward = 4,
    CouponReward = 5,
}

/// <summary>One thing a daily package or a starter pack gives: an amount of a currency, a coupon or an asset.</summary>
public interface RewardItem
{
    RewardItemType GetRewardItemType();
}

/// <summary>
/// The type is stored as given and not checked against the name or id.
/// </summary>
public sealed class RewardCurrencyItemImplementation(int id, string name, int amount, RewardItemType rewardItemType)
    : RewardItem, CurrencyReadAccess
{
    private readonly int _id = id, _amount = amount;
    private readonly string _name = name;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public int GetAmount() => _amount;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}

/// <summary>
/// Its image id is a number, where an asset item's is text.
/// </summary>
public sealed class RewardCouponItemImplementation(int id, string name, int amount, int imageId, RewardItemType rewardItemType)
    : RewardItem, CurrencyReadAccess
{
    private readonly int _id = id, _amount = amount, _imageId = imageId;
    private readonly string _name = name;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public int GetAmount() => _amount;

    /// <summary>The id of the coupon's icon.</summary>
    public int GetRewardItemImage() => _imageId;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}

/// <summary>
/// Carries no amount, unlike the currency and coupon items.
/// </summary>
public sealed class RewardAssetItemImplementation(
    int id, string name, AssetType assetType, string imageId, RewardItemType rewardItemType) : RewardItem, AssetReadAccess
{
    private readonly int _id = id;
    private readonly string _name = name, _imageId = imageId;
    private readonly AssetType _assetType = assetType;
    private readonly RewardItemType _rewardItemType = rewardItemType;

    public int GetID() => _id;

    public string GetName() => _name;

    public AssetType GetAssetType() => _assetType;

    public string? GetImageId() => _imageId;

    public RewardItemType GetRewardItemType() => _rewardItemType;
}
