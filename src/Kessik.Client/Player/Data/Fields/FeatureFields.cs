/*
 * Declares the values behind ads, offers, the season pass, the gameplay theme and gifting, one
 * class per value. The main difference between them is how long they last: those built with
 * isPersistent: false live in memory for the current run, so they have to be set again after each
 * launch before they mean anything. The others leave that argument out. Check which kind a field
 * is before relying on a value from an earlier session.
 */
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class SponsoredAdActive() : BooleanDataField(Feature, isPersistent: false);

public sealed class RizovTv() : BooleanDataField(Feature, isPersistent: false);

/// <summary>Minutes after spectating within which a spectator may rejoin.</summary>
public sealed class SpectatorRejoinTimeout() : IntegerDataField(Feature, isPersistent: false);

public sealed class AdPolicyConfig() : StringDataField(Feature, isPersistent: false);

public sealed class AdServicesConfig() : ListDataField<string>(Feature, isPersistent: false);

public sealed class AdServicesPriorityConfig() : ListDataField<string>(Feature, isPersistent: false);

public sealed class NativeAdConfigsJsonnedCollection() : StringDataField(Feature, isPersistent: false);

/// <summary>
/// Leaves isPersistent at its default, unlike the switches above: a "shown once" mark that was lost
/// on exit would let the page show again at the next launch.
/// </summary>
public sealed class IsSeasonPassIntroPageShownOnce() : BooleanDataField(Feature);

public sealed class IsSeasonPassEndNoticePageShownOnce() : BooleanDataField(Feature);

public sealed class HasPlayerSeenSeasonPassTutorialForTheFirstTime() : BooleanDataField(Feature);

/// <summary>
/// A moment kept as text. The field's type does not fix a format, so the code that writes it and
/// the code that parses it must agree on one.
/// </summary>
public sealed class LastSeasonPassFinishDateTime() : StringDataField(Feature);

public sealed class ReferralActive() : BooleanDataField(Feature, isPersistent: false);

public sealed class LastOccasionalOfferId() : StringDataField(Feature);

/// <summary>
/// Kept across launches, whereas StarterPackActive is not, so an id may be present before the
/// switch has been set in this run.
/// </summary>
public sealed class LastStarterPackId() : StringDataField(Feature);

public sealed class OccasionalOfferActive() : BooleanDataField(Feature, isPersistent: false);

public sealed class StarterPackActive() : BooleanDataField(Feature, isPersistent: false);

public sealed class AdvanceNotificationActive() : BooleanDataField(Feature, isPersistent: false);

public sealed class SeenLiveNotificationVersions() : StringDataField(Feature);

public sealed class GameModeFeatureActivation() : BooleanDataField(Feature, isPersistent: false);

public sealed class StarterPackDuration() : StringDataField(Feature);

public sealed class IsNewArtSelectionByServer() : BooleanDataField(Feature, isPersistent: false);

public sealed class AskNewArtForUsersBeforeThisVersion() : IntegerDataField(Feature, isPersistent: false);

public sealed class GamePlayThemeOverrideForceType() : StringDataField(Feature, isPersistent: false);

public sealed class ShouldAskForGamePlayTheme() : BooleanDataField(Feature, isPersistent: false);

public sealed class DefaultGamePlayThemeOnForceScenarioIsNew() : BooleanDataField(Feature, isPersistent: false);

/// <summary>Read once, then kept in memory only.</summary>
public sealed class GiftedPlayerQuorvelId : StringDataField
{
    /// <summary>
    /// The base constructor runs first, without an isPersistent argument, and the flag is cleared
    /// afterwards. Passing isPersistent: false instead, as the fields above do, would let the base
    /// see it from the start and change that order.
    /// </summary>
    public GiftedPlayerQuorvelId() : base(Feature) => IsPersistent = false;
}

/// <summary>Read once, then kept in memory only.</summary>
public sealed class GiftedPlayerAvatarId : StringDataField
{
    /// <summary>
    /// Cleared after the base constructor for the same reason as in GiftedPlayerQuorvelId.
    /// </summary>
    public GiftedPlayerAvatarId() : base(Feature) => IsPersistent = false;
}

/// <summary>Read once, then kept in memory only.</summary>
public sealed class GiftedPlayerProfileName : StringDataField
{
    public GiftedPlayerProfileName() : base(Feature) => IsPersistent = false;
}
