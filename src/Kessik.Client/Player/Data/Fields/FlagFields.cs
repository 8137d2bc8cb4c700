/*
 * Declares values that mostly record what the player has already done or seen, along with the
 * daily reward's times and cache and the results of shop purchases. The yes-or-no ones use
 * BooleanDataField despite the category's name.
 */
using Features.ShopFeature.InGameShop.Dtos;
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class IsNotFirstTimeOpeningGame() : BooleanDataField(Flags);

public sealed class HasChooseName() : BooleanDataField(Flags);

public sealed class HasChooseAvatar() : BooleanDataField(Flags);

public sealed class HasUserEverPurchased() : BooleanDataField(Flags);

public sealed class FirstAppOpen() : BooleanDataField(Flags);

public sealed class ClaimedTelegramSubReward() : BooleanDataField(Flags);

public sealed class ClaimedInstagramSubReward() : BooleanDataField(Flags);

public sealed class ShouldShowNewGamePlayTheme() : BooleanDataField(Flags);

/// <summary>
/// The one field here with isWipeable: false, which exempts it from a wipe of the others; dropping
/// the argument would lose the previous version along with them.
/// </summary>
public sealed class LastVersionBeforeUpdate() : IntegerDataField(Flags, isWipeable: false);

public sealed class HasUserSelectedGamePlayTheme() : BooleanDataField(Flags);

/// <summary>
/// Text, as is DailyRewardLastShownTime, so both must be parsed before they are compared.
/// </summary>
public sealed class DailyRewardLastClaimTime() : StringDataField(Flags);

public sealed class DailyRewardDataCache() : StringDataField(Flags);

public sealed class DailyRewardLastShownTime() : StringDataField(Flags);

public sealed class HasSeenStarterPackPopup() : BooleanDataField(Flags);

/// <summary>By starter-pack package id.</summary>
public sealed class HasSeenStarterPackPackageReminderPopupDictionaryDto() : DictionaryDataField<int, bool>(Flags);

public sealed class StarterPackInterAppRewardMessageViewCount() : IntegerDataField(Flags);

public sealed class IsInGameShopPurchaseResultSuccessful() : BooleanDataField(Flags);

public sealed class InGamePurchasedShopPackageItemIdentifier() : StringDataField(Flags);

/// <summary>
/// Holds a whole package object, for the current run only; after a restart it has to be filled
/// again.
/// </summary>
public sealed class InGameShopPerGameplayCachedResponseData() : ClassDataField<InGameShopPackageDto>(Flags, isPersistent: false);
