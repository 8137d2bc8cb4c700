/*
 * Declares the nested records of a player's profile, which are filled along with UserData. They
 * take their key and null rules from ServerRecord, so a missing part is null in its parent and a
 * missing value keeps its default. The model builder reads only the avatar's id from them.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Users.Records;

public sealed class UserAvatarData : ServerRecord
{
    /// <summary>
    /// Read from "current", the key under which a cosmetic update also sends the avatar. The model
    /// builder treats a null here like a missing avatar part: the player has no avatar asset.
    /// </summary>
    [JsonProperty("current")] public string? Id { get; init; }
}

public sealed class UserCredentialsData : ServerRecord
{
    public string? Access { get; init; }
    public string? Refresh { get; init; }
    public string? Token { get; init; }
}

public sealed class UserWalletData : ServerRecord
{
    /// <summary>
    /// May be null even when the entry has an amount, so check it before reading the currency's id.
    /// </summary>
    [JsonProperty("currency")] public UserCurrencyData? UserCurrencyData { get; init; }
    public int Amount { get; init; }
}

/// <summary>
/// A list that the server leaves out is null and not empty, so a reader must allow for both.
/// </summary>
public sealed class UserAssetData : ServerRecord
{
    public List<UserCurrencyData>? Avatar { get; init; }
    public List<UserCurrencyData>? Sticker { get; init; }
    public List<UserCurrencyData>? Frame { get; init; }
    public List<UserCurrencyData>? Background { get; init; }
    public List<UserCurrencyData>? Nameplate { get; init; }
    public List<UserCurrencyData>? Token { get; init; }
}

/// <summary>
/// Describes a wallet's currency and also the items in the lists of UserAssetData, so a change here
/// reaches avatars, stickers and frames as well.
/// </summary>
public sealed class UserCurrencyData : ServerRecord
{
    public int Id { get; init; }
    public string? Name { get; init; }
    /// <summary>
    /// An object that holds the id, unlike the bare ids of Frame and Nameplate in UserData.
    /// </summary>
    public ImageInfo? Image { get; init; }
}

public sealed class ImageInfo : ServerRecord
{
    public string? Id { get; init; }
}

public sealed class UserLevelData : ServerRecord
{
    public int Id { get; init; }
    public int StartCup { get; init; }
    public string? Uuid { get; init; }
    public string? Name { get; init; }
    public bool IsActive { get; init; }
    /// <summary>
    /// Cannot be null, so a missing key shows up as DateTime.MinValue.
    /// </summary>
    public DateTime UpdatedTime { get; init; }
    public DateTime CreatedTime { get; init; }
}

public sealed class UserMaturityData : ServerRecord
{
    public int Id { get; init; }
    /// <summary>
    /// Nullable, as are the two bounds below, so that a missing value can be told from a real 0.
    /// </summary>
    public int? Index { get; init; }
    public int? StartMaturity { get; init; }
    public int? NextLevelStartMaturity { get; init; }
}

/// <summary>The player's cohort and its tuning factors.</summary>
public sealed class UserCohortData : ServerRecord
{
    public int Id { get; init; }
    public int Chance { get; init; }
    public int AdsCount { get; init; }
    public int ReferralRewardThreshold { get; init; }
    public string? Uuid { get; init; }
    public string? Name { get; init; }
    public string? VideoReleasePeriod { get; init; }
    public bool IsActive { get; init; }
    public DateTime UpdatedTime { get; init; }
    public DateTime CreatedTime { get; init; }
    /// <summary>
    /// A list of whole numbers in spite of its name; a JSON object under "json_config" would not
    /// fit it.
    /// </summary>
    public List<int>? JsonConfig { get; init; }
    public float PackageIntervalTime { get; init; }
    /// <summary>
    /// A coefficient that is missing from the answer reads as 0, not 1: multiplied by it, an amount
    /// of 100 becomes 0. This holds for the ones below too.
    /// </summary>
    public float ChangeProfileNameFeeCoefficient { get; init; }
    public float MatchEntryFeeCoefficient { get; init; }
    public float TrialModeDurationCoefficient { get; init; }
    public float InitialWalletRewardCoefficient { get; init; }
    public float LuckyWheelRewardCoefficient { get; init; }
    public float LeaderboardRewardCoefficient { get; init; }
    public float MatchRewardCoefficient { get; init; }
    public float AdsRewardCoefficient { get; init; }
    public float AchievementRewardCoefficient { get; init; }
    public float GiftCodeRewardCoefficient { get; init; }
    public float MediaLinkRewardCoefficient { get; init; }
    public float AvatarRewardCoefficient { get; init; }
    public float StickerRewardCoefficient { get; init; }
    public float ReferredRewardCoefficient { get; init; }
    public float ReferralRewardCoefficient { get; init; }
    public float SocialRewardCoefficient { get; init; }
    public float PurchaseCoefficient { get; init; }
}
