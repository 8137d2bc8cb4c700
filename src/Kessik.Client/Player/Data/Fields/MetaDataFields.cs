/*
 * Declares the settings, messages and session marks that the client keeps in the data store, one
 * sealed class for each value. The classes hold no logic: the base class fixes the kind of value,
 * and the constructor argument fixes its category, MetaData or ServerMetaData. Other code reaches
 * a value by its class, as InventoryContainer does with DataStore.Field<CupCount>().value, so the
 * class itself acts as the key. The few that turn persistence off live in memory only.
 */
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Core.Data;
using Layer_3.Advertisements.Scripts;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class CreateGuestAccountMessage() : StringDataField(MetaData);

public sealed class AfterGuestIsOverMessageGeneral() : StringDataField(MetaData);

public sealed class AfterGuestIsOverMessageForNewMobile() : StringDataField(MetaData);

public sealed class AfterGuestIsOverMessageForOldMobile() : StringDataField(MetaData);

public sealed class IsGuestModeAvailable() : BooleanDataField(MetaData);

public sealed class ShouldCheckAccountBeforeSync() : BooleanDataField(MetaData);

public sealed class IsUserGuest() : BooleanDataField(MetaData);

public sealed class GamePackageName() : StringDataField(MetaData);

public sealed class GameAppName() : StringDataField(MetaData);

public sealed class ApplicationVersion() : StringDataField(MetaData);

public sealed class OldApplicationVersion() : StringDataField(MetaData);

/// <summary>
/// A whole number, so builds can be put in order by comparing it. The ApplicationVersion text
/// cannot be used that way: compared as strings, "1.10" comes before "1.9".
/// </summary>
public sealed class ApplicationMinimumSupportedBundleVersion() : IntegerDataField(MetaData);

public sealed class ApplicationLastBundleVersion() : IntegerDataField(MetaData);

public sealed class ForceUpdateLink() : StringDataField(MetaData);

public sealed class SupportedMarketsData() : StringDataField(MetaData);

public sealed class DraftedSupportBannersData() : StringDataField(MetaData);

public sealed class OverrideForceUpdateData() : StringDataField(MetaData);

/// <summary>
/// Holds plain strings, whereas GameSponsorInGameData holds GameScreenAdData entries, so the two
/// lists are separate fields and cannot stand in for each other.
/// </summary>
public sealed class SponsorInGameData() : ListDataField<string>(MetaData);

public sealed class GameSponsorInGameData() : ListDataField<GameScreenAdData>(MetaData);

public sealed class SponsorInGameDataTimeout() : IntegerDataField(MetaData);

public sealed class SponsorInGameDataStartTimeout() : IntegerDataField(MetaData);

public sealed class AnonymizeAccountURL() : StringDataField(MetaData);

public sealed class IsCacheReceivedFromServer() : BooleanDataField(MetaData);

/// <summary>Read once, then kept in memory only.</summary>
public sealed class SocialMedia : ListDataField<SocialMediaModel>
{
    /// <summary>
    /// The base constructor sets the category first, then the body clears the flag. PaidLinkRewards
    /// reaches the same state through the isPersistent argument.
    /// </summary>
    public SocialMedia() : base(MetaData) => IsPersistent = false;
}

/// <summary>The pages whose one-off reward the server has said is paid, as "player:address", kept in memory only.</summary>
public sealed class PaidLinkRewards() : ListDataField<string>(MetaData, isPersistent: false);

public sealed class LanguageCode() : StringDataField(MetaData);

/// <summary>The HTTP clients' time-out; below 1 means their own default.</summary>
public sealed class ServerTimeoutValue() : IntegerDataField(ServerMetaData);

/// <summary>
/// Filed under ServerMetaData, like ServerTimeoutValue and GooglePlayMarketType, so code that works
/// on a whole category treats these three apart from the MetaData fields.
/// </summary>
public sealed class ServerTimeZone() : StringDataField(ServerMetaData);

public sealed class Inbox() : StringDataField(MetaData);

/// <summary>
/// A single string rather than a ListDataField, so whoever writes it and whoever reads it must
/// agree on how several messages are packed into it.
/// </summary>
public sealed class InboxReadMessages() : StringDataField(MetaData);

/// <summary>Unix seconds.</summary>
public sealed class LastFCMTokenSendTime() : IntegerDataField(MetaData);

public sealed class FCMToken() : StringDataField(MetaData);

public sealed class OldMarketBundleVersion() : IntegerDataField(MetaData);

/// <summary>
/// Kept in memory only, so the mark does not outlast the process and a new run starts without it.
/// </summary>
public sealed class NotEnoughCreditPopupShowed() : BooleanDataField(MetaData, isPersistent: false);

public sealed class LiveOpsShownPopupIds() : StringDataField(MetaData);

/// <summary>Seconds.</summary>
public sealed class FailedMatchmakingTimeoutDuration() : FloatDataField(MetaData);

public sealed class IsLiveOpsActive() : BooleanDataField(MetaData);

public sealed class IsSeenBanPopup() : BooleanDataField(MetaData);

/// <summary>Seconds.</summary>
public sealed class AFKTimeoutDuration() : FloatDataField(MetaData);

public sealed class IsSupporterActive() : BooleanDataField(MetaData);

/// <summary>Days covered by the supporters list.</summary>
public sealed class SupporterApprovedTimeLimit() : IntegerDataField(MetaData);

public sealed class GooglePlayMarketType() : IntegerDataField(ServerMetaData);

public sealed class IsActiveGod() : BooleanDataField(MetaData);

public sealed class IsAvailableGod() : BooleanDataField(MetaData);

public sealed class SimulationOfEnteringTheGodMode() : IntegerDataField(MetaData);

public sealed class GameServerHealthCheckerAvailability() : BooleanDataField(MetaData);

/// <summary>
/// An integer, unlike the float AFKTimeoutDuration, so an interval such as 2.5 seconds cannot be
/// expressed.
/// </summary>
public sealed class GameServerHealthCheckerIntervalInSec() : IntegerDataField(MetaData);
