/*
 * Copies the values of a received configuration record into the typed fields of DataStore, where
 * other code can read them one by one. WriteFields goes through the record once from top to
 * bottom. Plain values go through Set, some of them converted to a number first, and lists go
 * through Replace so that old entries are dropped. One value, the state of the daily reward popup,
 * goes to a service instead of a field.
 */
using Features.Core.DataManagement;
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Core.Data;
using Layer_3.Advertisements.Scripts;
using static Kessik.Core.Data.DataStore;

namespace Kessik.Client.App.CommonConfig;

// Which value of the record goes to which data field.
public static partial class CommonConfigDataCollector
{
    /// <summary>
    /// The record must not be null. Its values are not checked here: a null, a zero or an odd range
    /// is passed to Set as it is. The writes are not one unit either, so an exception partway
    /// leaves the earlier fields new and the later ones as they were.
    /// </summary>
    private static void WriteFields(CommonConfigDto dto)
    {
        Set<GameAppName>(dto.serverConfAppName);
        Set<GamePackageName>(dto.serverConfPackageName);
        Set<ApplicationMinimumSupportedBundleVersion>(dto.minimumSupportedBundleVersion);
        Set<ApplicationLastBundleVersion>(dto.lastBundleVersion);
        Set<ServerTimeoutValue>(dto.serverTimeout);
        Set<ServerTimeZone>(dto.serverTimeZone);
        // The names on the two sides often differ, and the pairing is made by hand. Nothing in
        // this method would notice two addresses being swapped.
        Set<NakamaIP>(dto.nakamaServerIp);
        Set<SocketIP>(dto.socketServerIp);
        Set<GameServerIp>(dto.gameServerIp);
        Set<GameServerPort>(dto.gameServerPort);
        Set<MatchmakerSocketUrl>(dto.matchmakerSocketUrl);
        Set<ClanChatSocketUrl>(dto.ClanChatSocketUrl);
        Set<MatchmakerReconnectDelaySocket>(dto.reconnectionDelay);
        Set<MatchmakerReconnectAttemptsSocket>(dto.reconnectionAttempts);
        Set<MatchmakerTimeout>(dto.matchmakerTimeout);
        Set<MatchMakerLoggerEndpoint>(dto.matchmakerLoggerEndpoint);
        Set<MatchMakerLoggerActivate>(dto.matchmakerLoggerActivate);
        Set<LiteNetLibNetworkTick>(dto.LiteNetLibNetworkTick);
        Set<LiteNetLibPingInterval>(dto.LiteNetLibPingInterval);
        Set<LiteNetLibConnectionTimeout>(dto.LiteNetLibConnectionTimeout);
        Set<GameServerHealthCheckerAvailability>(dto.isGameServerHealthCheckerActive);
        Set<GameServerHealthCheckerIntervalInSec>(dto.healthCheckInterval);
        Set<ForceUpdateLink>(dto.forceUpdateLink);
        Set<OverrideForceUpdateData>(dto.overrideForceUpdate);

        Set<CreateGuestAccountMessage>(dto.createGuestAccountMessage);
        Set<AfterGuestIsOverMessageGeneral>(dto.afterGuestModeIsOverMessage);
        Set<AfterGuestIsOverMessageForOldMobile>(dto.afterGuestModeIsOverMessageOldMobileNumber);
        Set<AfterGuestIsOverMessageForNewMobile>(dto.afterGuestModeIsOverMessageNewMobileNumber);
        Set<ShouldCheckAccountBeforeSync>(dto.shouldCheckAccountBeforeSync);
        Set<IsEmailActiveForNewLogin>(dto.IsEmailActiveForNewLogin);
        Set<IsMobileActiveForNewLogin>(dto.IsMobileActiveForNewLogin);
        Set<AnonymizeAccountURL>(dto.anonymizeAccountLink);
        // This field takes a number, so true goes in as 1 and false as 0, and readers have to
        // compare with those. The flags set just above are passed on as they are.
        Set<SupportButtonShouldOpenEmail>(dto.supportButtonShouldOpenEmail ? 1 : 0);
        Set<SupportButtonCustomUrl>(dto.supportButtonCustomUrl);

        Set<IsActiveGod>(dto.isGodActive);
        Set<IsAvailableGod>(dto.isGodAvailable);
        Set<IsServerAuthoritativeMatchMakingActive>(dto.isServerAuthoritativeMatchMakingActive);
        Set<MatchmakingIndicatorCap>(dto.matchmakingCap);
        Set<IsExperienceAppliedForMatchmaking>(dto.isExperienceApplied ? 1 : 0);
        Set<IsAgeAppliedForMatchmaking>(dto.isAgeApplied ? 1 : 0);
        Set<MinMatchCountForExperienceForMatchmaking>(dto.minMatchCountForExperience);
        Set<FailedMatchmakingTimeoutDuration>(dto.failedMatchmakingMessageTimeoutDuration);
        Set<AFKTimeoutDuration>(dto.afkTimeoutDuration);
        Set<KillTimeoutMidGame>(dto.killTimeout);
        // The two limits that follow are written whether this is 1 or 0, so finding them set does
        // not show that they apply. Their order is not checked here.
        Set<ShouldUseMinMaxLobbySize>(dto.shouldUseMinMaxLobbySize ? 1 : 0);
        Set<MinLobbySize>(dto.minLobbySize);
        Set<MaxLobbySize>(dto.maxLobbySize);
        Set<ReportCooldownTime>(dto.reportCooldownTime);
        Set<ReportCooldownActivate>(dto.reportCooldownActivate);
        Set<IsGameplayProfileAvailable>(dto.isGameplayProfileAvailable);
        Set<IsSpectatorDeeplinkActive>(dto.isSpectatorDeeplinkActive);
        Set<IsEmoteOptionActive>(dto.isEmoteFeatureActive);
        Set<MinMatchCountToSendEmote>(dto.minMatchCountToSendEmote);
        Set<ShouldAskForGamePlayTheme>(dto.ShouldAskForTheme);
        Set<DefaultGamePlayThemeOnForceScenarioIsNew>(dto.DefaultThemeOnForceScenarioIsNew);
        Set<AskNewArtForUsersBeforeThisVersion>(dto.AskNewArtForUsersBeforeThisVersion);
        Set<GamePlayThemeOverrideForceType>(dto.ArtOverrideForceType);

        Set<IsSupporterActive>(dto.isSupporterActive);
        Set<SupporterApprovedTimeLimit>(dto.supporterApprovedTimeLimit);
        Set<RizovTv>(dto.rizovTv);
        Set<SpectatorRejoinTimeout>(dto.spectatorRejoinTimeout);
        Set<ReferralActive>(dto.referralAvailable);
        Set<OccasionalOfferActive>(dto.occasionalAvailable);

        Set<StarterPackActive>(dto.isStarterPackAvailable);
        // The service may not be registered yet, as LayerTwoManager installs it. In that case the
        // step is skipped silently and the value is not kept for later, so the record has to be
        // written after that layer is constructed for the popup's state to take effect.
        Kessik.Core.Services.ServiceLocator.FindOrNull<Player.Activation.FeatureActivationService>()
            ?.SetPopupActivationState(Player.Activation.MetaPopups.DAILY_REWARD, dto.isDailyRewardPopupActive);
        Set<GameModeFeatureActivation>(dto.isGameModeFeatureActive);
        Set<NativeAdConfigsJsonnedCollection>(dto.nativeAdConfigsJsoned);
        Set<AdvanceNotificationActive>(dto.isAdvanceNotificationAvailable);
        // The field takes the enum's underlying number, so a reader has to cast it back. The cast
        // lets through numbers that have no named member.
        Set<GooglePlayMarketType>((int)dto.googleplayMarketType);
        Set<SponsorInGameDataTimeout>(dto.AdsTimeOut);
        Set<SponsorInGameDataStartTimeout>(dto.AdsStartTimeout);

        // Both type arguments are written out because C# cannot infer one and be given the other.
        Replace<SponsorInGameData, string>(dto.SponsoredAdsImageUrls);
        Replace<GameSponsorInGameData, GameScreenAdData>(dto.GameScreenAdDatas);
        Replace<DefaultAvatars, string>(dto.defaultAvatars);
        Replace<ServerActiveAvatars, string>(dto.AvailableAvatarsIDs);
        Replace<SocialMedia, SocialMediaModel>(dto.socialMedia);
    }

    /// <summary>Setting a list only adds, so what the server has withdrawn would stay for ever.</summary>
    private static void Replace<TField, T>(List<T> items) where TField : ListDataField<T>
    {
        // With "a" in the field and "b" in the record, Set alone would leave both, while clearing
        // first leaves only "b"; an empty list leaves the field empty. The clearing acts on the
        // very list the field holds, so items must be a different list, or it would be emptied
        // before it is set. If Set throws, the old entries are already gone.
        Field<TField>().value.Clear();
        Set<TField>(items);
    }
}
