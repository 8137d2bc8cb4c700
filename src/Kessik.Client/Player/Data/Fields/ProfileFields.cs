/*
 * Declares what the client keeps about the player: identity, statistics, blocks, season pass
 * amounts and owned items, all in the Profile category. Each class ties one value to a type, and
 * the data store hands it out by that class. InventoryContainer and InventoryStickerContainer read
 * the cup count and the sticker and avatar lists from here and keep no copy, so these fields are
 * the one place where ownership is held for them.
 */
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class SyncedEmail() : StringDataField(Profile);

public sealed class SyncedMobile() : StringDataField(Profile);

public sealed class IsEmailActiveForNewLogin() : BooleanDataField(Profile);

public sealed class IsMobileActiveForNewLogin() : BooleanDataField(Profile);

public sealed class ProfileName() : StringDataField(Profile);

public sealed class AvatarID() : StringDataField(Profile);

public sealed class Username() : StringDataField(Profile);

public sealed class CupCount() : IntegerDataField(Profile);

public sealed class LevelCount() : IntegerDataField(Profile);

public sealed class PlayerWinsAsCity() : IntegerDataField(Profile);

public sealed class PlayerWinsAsRizov() : IntegerDataField(Profile);

public sealed class PlayerWinsAsRoriva() : IntegerDataField(Profile);

public sealed class TotalPlayedGamesCount() : IntegerDataField(Profile);

public sealed class IsThisUsersFirstGameplaySession() : FlagDataField(Profile);

/// <summary>Unix seconds.</summary>
public sealed class NextAvailableAd() : LongDataField(Profile);

public sealed class AgeClassificationCode() : IntegerDataField(Profile);

/// <summary>Unix seconds.</summary>
public sealed class UnBlockTime() : IntegerDataField(Profile);

/// <summary>Unix seconds.</summary>
public sealed class GodUnBlockTime() : IntegerDataField(Profile);

public sealed class GodBlockReason() : StringDataField(Profile);

public sealed class BlockReason() : StringDataField(Profile);

/// <summary>Unix seconds.</summary>
public sealed class InstallDate() : IntegerDataField(Profile);

/// <summary>
/// Text, although the name reads like a yes or no, so a caller has to compare strings.
/// </summary>
public sealed class IsSearchable() : StringDataField(Profile);

public sealed class AdsCount() : IntegerDataField(Profile);

/// <summary>
/// Text, unlike InstallDate, which counts Unix seconds; the two cannot be compared until this one
/// is parsed.
/// </summary>
public sealed class JoinedDate() : StringDataField(Profile);

/// <summary>Starts at 0; the season pass reads the stored value when it needs it.</summary>
public sealed class LastSeenSeasonPassProgressAmount : IntegerDataField
{
    /// <summary>
    /// Runs after the base constructor and replaces its start value. CupCount sets none and reads
    /// -1 until the server has said.
    /// </summary>
    public LastSeenSeasonPassProgressAmount() : base(Profile) => value = 0;
}

public sealed class SeasonPassUnclaimedRewardAmount : IntegerDataField
{
    /// <summary>
    /// Set to 0 so that a read before the first write means no unclaimed reward, not a negative
    /// amount.
    /// </summary>
    public SeasonPassUnclaimedRewardAmount() : base(Profile) => value = 0;
}

/// <summary>
/// The order carries meaning: GetStickers shows owned stickers in list order, so ["b", "a"] puts b
/// first. Sorting this list would rearrange the panels.
/// </summary>
public sealed class StickerInventory() : ListDataField<string>(Profile);

public sealed class AvatarInventory() : ListDataField<string>(Profile);

public sealed class ServerActiveAvatars() : ListDataField<string>(Profile);

public sealed class AvatarWithExpirationInventory() : ClassDataField<List<LoanAvatarInventory>>(Profile);

/// <summary>
/// Marked as not wipeable, unlike the other lists here. Its first entry matters: with ["a", "b"],
/// AppendDefaultAvatarsToInventory adds both only if "a" is not yet owned.
/// </summary>
public sealed class DefaultAvatars() : ListDataField<string>(Profile, isWipeable: false);

public sealed class PurchasedShopPackageIds() : ListDataField<int>(Profile);

/// <summary>
/// Like the two deep-link fields after it, kept in memory only, so a link that opened the game is
/// not found again at the next start.
/// </summary>
public sealed class OpenedUsingReferralDeepLink() : StringDataField(Profile, isPersistent: false);

public sealed class OpenedUsingLobbyDeepLink() : StringDataField(Profile, isPersistent: false);

public sealed class OpenedUsingSpectatorDeepLink() : StringDataField(Profile, isPersistent: false);
