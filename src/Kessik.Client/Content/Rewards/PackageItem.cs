/*
 * Holds one reward of a package as a mutable bag, filled by a constructor or through its setters.
 * Nothing ties itemType to the members that are set, so whoever fills the object must keep them in
 * step.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Content.Rewards;

public enum RewardType
{
    Coin,
    Gem,
    Sticker,
    Searchable,
    Banner,
    Nickname,
    Discount,
    Supporter,
}

/// <summary>One reward in a package: a resource, a flag-like item, or what a group level grants.</summary>
public sealed class PackageItem()
{
    /// <summary>
    /// Starts as Coin, the enum's zero value, and stays so after the PlayerResource constructor
    /// unless the caller sets it.
    /// </summary>
    public RewardType itemType;

    public PackageItem(PlayerResource playerResource) : this() => PlayerResource = playerResource;

    public PackageItem(RewardType itemType, int amount, string imageId) : this()
    {
        this.itemType = itemType;
        Amount = amount;
        ImageId = imageId;
    }

    public PlayerResource? PlayerResource { get; set; }

    public int Amount { get; set; }

    public string? ImageId { get; set; }

    public float Discount { get; set; }

    public int AdditionalMemberReward { get; set; }

    public bool HasSearchable { get; set; }

    public bool HasNickname { get; set; }

    public bool HasHiddenMember { get; set; }

    public bool hasSupporter { get; set; }

    public CurrencyModel? Currency { get; set; }
}
