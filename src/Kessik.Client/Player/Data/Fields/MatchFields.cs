/*
 * Declares the values around a match: how to find and reach one, what it costs and pays, how to
 * rejoin it, and what the last one was. Each class is an independent value, so fields that belong
 * together, such as an address and its port, must be written together by the caller. Units vary:
 * the start and end ticks of matchmaking and of the match are Unix seconds, so 1000 and 1045 are
 * 45 seconds apart, while OpenNightChoice holds real ticks of 100 nanoseconds, as text.
 */
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class ReportCooldownTime() : IntegerDataField(Match);

public sealed class ReportCooldownActivate() : BooleanDataField(Match);

public sealed class IsGameplayProfileAvailable() : BooleanDataField(Match);

public sealed class AmIGod() : BooleanDataField(Match);

public sealed class MatchMakerLoggerEndpoint() : StringDataField(Match);

public sealed class MatchMakerLoggerActivate() : BooleanDataField(Match);

public sealed class SagaMatchId() : StringDataField(Match);

public sealed class ClientGuid() : StringDataField(Match);

/// <summary>
/// At the server's table, the end (in ticks) of the night's window whose ability dialog is open and unanswered; empty when
/// none is. A game that dies with it open finds it at the next launch, and so knows that the choice went by unmade.
/// </summary>
public sealed class OpenNightChoice() : StringDataField(Match);

/// <summary>
/// Separate from CanRejoinMatch: one says that a rejoin is under way, the other that one is
/// possible, and setting either leaves the other as it was.
/// </summary>
public sealed class IsRejoining() : BooleanDataField(Match);

public sealed class LastMatchID() : StringDataField(Match);

public sealed class NotebookData() : StringDataField(Match);

public sealed class LastSpectatingID() : StringDataField(Match);

/// <summary>
/// The friendly lobby's and match's details are spread over several fields from here to
/// LastFriendlyMatchDeepLink. Update them as a set, or a new id ends up beside the previous owner's
/// name or link.
/// </summary>
public sealed class LastFriendlyLobbyID() : StringDataField(Match);

public sealed class LastFriendlyMatchID() : StringDataField(Match);

public sealed class LastFriendlyRoomName() : StringDataField(Match);

public sealed class LastFriendlyLobbyOwner() : StringDataField(Match);

public sealed class LastFriendlyMatchOwnerAvatar() : StringDataField(Match);

public sealed class LastFriendlyLobbyOwnerName() : StringDataField(Match);

public sealed class LastFriendlyMatchDeepLink() : StringDataField(Match);

public sealed class LastMatchResult() : BooleanDataField(Match);

/// <summary>
/// The address is kept in parts, with NakamaPort and NakamaScheme in their own fields; a change of
/// server has to set all three.
/// </summary>
public sealed class NakamaIP() : StringDataField(Match);

public sealed class IsEmoteOptionActive() : BooleanDataField(Match);

public sealed class MinMatchCountToSendEmote() : IntegerDataField(Match);

/// <summary>
/// An integer, so it must be joined to the scheme and host when the address is built.
/// </summary>
public sealed class NakamaPort() : IntegerDataField(Match);

public sealed class NakamaScheme() : StringDataField(Match);

public sealed class NakamaMatchmakingQuery() : StringDataField(Match);

public sealed class FriendlyMatchSettingScenario() : IntegerDataField(Match);

public sealed class FriendlyMatchSettingChallengeTime() : IntegerDataField(Match);

public sealed class FriendlyMatchSettingDefenceTime() : IntegerDataField(Match);

public sealed class FriendlyMatchSettingTurnTime() : IntegerDataField(Match);

public sealed class IsSpectatorDeeplinkActive() : BooleanDataField(Match);

public sealed class LiteNetLibNetworkTick() : IntegerDataField(Match);

public sealed class LiteNetLibPingInterval() : IntegerDataField(Match);

public sealed class LiteNetLibConnectionTimeout() : IntegerDataField(Match);

/// <summary>
/// Switches this voice service separately from PhotonVoiceActive. The two flags do not exclude each
/// other, so code that turns one on decides about the other as well.
/// </summary>
public sealed class VivoxActive() : BooleanDataField(Match);

/// <summary>
/// A credential field, as is VivoxSecretKey; the addresses, issuer and domain around them are plain
/// strings.
/// </summary>
public sealed class NakamaServerKey() : CredentialDataField(Match);

public sealed class VivoxServerURI() : StringDataField(Match);

public sealed class VivoxIssuer() : StringDataField(Match);

public sealed class VivoxDomain() : StringDataField(Match);

public sealed class VivoxSecretKey() : CredentialDataField(Match);

public sealed class PhotonVoiceActive() : BooleanDataField(Match);

public sealed class PhotonVoiceUrl() : StringDataField(Match);

public sealed class PhotonVoicePort() : IntegerDataField(Match);

public sealed class CanRejoinMatch() : BooleanDataField(Match);

public sealed class MatchType() : IntegerDataField(Match);

/// <summary>
/// The integer id of a match type, not to be confused with SagaMatchId, which is a string and names
/// a match.
/// </summary>
public sealed class SagaMatchTypeId() : IntegerDataField(Match);

/// <summary>Minutes after which a match-making ticket is given up.</summary>
public sealed class MatchmakerTimeout() : IntegerDataField(Match);

/// <summary>Every launch starts on the simple match, whatever was picked before.</summary>
public sealed class DesiredMatchTypeName : StringDataField
{
    /// <summary>
    /// Runs after the base constructor, so it replaces whatever value that left behind; this is
    /// what makes "simple" the starting choice without isPersistent: false.
    /// </summary>
    public DesiredMatchTypeName() : base(Match) => value = "simple";
}

public sealed class IsServerAuthoritativeMatchMakingActive() : BooleanDataField(Match);

public sealed class TempEntryCostAmount() : IntegerDataField(Match);

/// <summary>
/// Entry costs have one field per mode and per way of matchmaking, so a new price for one mode
/// leaves the rest unchanged.
/// </summary>
public sealed class NormalMatchEntryCost() : IntegerDataField(Match);

public sealed class NormalModeServerAuthoritativeMatchEntryCost() : IntegerDataField(Match);

public sealed class GodModeServerAuthoritativeMatchEntryCost() : IntegerDataField(Match);

public sealed class GodModeMatchEntryCost() : IntegerDataField(Match);

public sealed class GodEntryCost() : IntegerDataField(Match);

public sealed class GodMinimumCup() : IntegerDataField(Match);

public sealed class FriendlyMatchEntryCost() : IntegerDataField(Match);

public sealed class FriendlyMatchSharedRatio() : IntegerDataField(Match);

public sealed class ThisMatchStringQuery() : StringDataField(Match);

/// <summary>
/// The amounts for this match come in win and lose pairs for cups, coins, stars and season pass.
/// They stay until overwritten, so set all eight for each match, or a figure from the previous one
/// remains.
/// </summary>
public sealed class ThisMatchWinCupAmount() : IntegerDataField(Match);

public sealed class ThisMatchLoseCupAmount() : IntegerDataField(Match);

public sealed class ThisMatchWinCoinAmount() : IntegerDataField(Match);

public sealed class ThisMatchLoseCoinAmount() : IntegerDataField(Match);

public sealed class ThisMatchLoseStarAmount() : IntegerDataField(Match);

public sealed class ThisMatchWinStarAmount() : IntegerDataField(Match);

public sealed class ThisMatchLoseSeasonPassAmount() : IntegerDataField(Match);

public sealed class ThisMatchWinSeasonPassAmount() : IntegerDataField(Match);

public sealed class DefaultMatchEntryCost() : IntegerDataField(Match);

public sealed class MatchmakingIndicatorCap() : IntegerDataField(Match);

public sealed class KillTimeoutMidGame() : IntegerDataField(Match);

/// <summary>
/// The matchmaking filters and ShouldUseMinMaxLobbySize use FlagDataField, while the other switches
/// in this category use BooleanDataField.
/// </summary>
public sealed class IsAgeAppliedForMatchmaking() : FlagDataField(Match);

public sealed class IsExperienceAppliedForMatchmaking() : FlagDataField(Match);

/// <summary>
/// Holds its number whether or not IsExperienceAppliedForMatchmaking is on, so a reader needs both.
/// </summary>
public sealed class MinMatchCountForExperienceForMatchmaking() : IntegerDataField(Match);

public sealed class ReportedPlayersRole() : StringDataField(Match);

public sealed class MaxLobbySize() : IntegerDataField(Match);

public sealed class MinLobbySize() : IntegerDataField(Match);

/// <summary>
/// Independent of the two sizes: storing them does not turn this on, and turning it off leaves them
/// in place.
/// </summary>
public sealed class ShouldUseMinMaxLobbySize() : FlagDataField(Match);

public sealed class MutePlayerLocally() : StringDataField(Match);

public sealed class StickerSort() : StringDataField(Match);

/// <summary>Unix seconds.</summary>
public sealed class StartMatchmakingTick() : IntegerDataField(Match);

/// <summary>Unix seconds.</summary>
public sealed class EndMatchmakingTick() : IntegerDataField(Match);

/// <summary>Unix seconds.</summary>
public sealed class StartMatchTick() : IntegerDataField(Match);

/// <summary>Unix seconds.</summary>
public sealed class EndMatchTick() : IntegerDataField(Match);

/// <summary>Unix seconds.</summary>
public sealed class LastGameTime() : IntegerDataField(Match);

/// <summary>
/// A string, whereas LastGameTime is an integer of Unix seconds, so the two cannot be compared
/// without parsing this one.
/// </summary>
public sealed class LastSpectatingTime() : StringDataField(Match);

public sealed class MatchCounter() : IntegerDataField(Match);

/// <summary>
/// Starts over with each launch, whereas MatchCounter carries on: after a restart that one can
/// still read 12 while this one counts from the beginning. Code that counts a match has to raise
/// both.
/// </summary>
public sealed class MatchCounterInSession() : IntegerDataField(Match, isPersistent: false);

/// <summary>
/// Also limited to the current run, so cancellations from an earlier session do not count.
/// </summary>
public sealed class CanceledMatchByNakamaCounter() : IntegerDataField(Match, isPersistent: false);

public sealed class MatchmakerSocketUrl() : StringDataField(Match);

/// <summary>
/// Delay and number of attempts are separate settings, and both are needed to know how long
/// reconnecting may go on. The unit is not fixed here, so check the code that waits before changing
/// a value.
/// </summary>
public sealed class MatchmakerReconnectDelaySocket() : IntegerDataField(Match);

public sealed class MatchmakerReconnectAttemptsSocket() : IntegerDataField(Match);
