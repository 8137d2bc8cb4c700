/*
 * Carries one reading of the common configuration as plain mutable fields, filled by
 * GetCommonConfigsResponseData and applied by CommonConfigDataCollector.ProcessCommonData. An
 * initialiser holds only while no reader writes the field; when an entry is present without its
 * key, the reader's fallback counts, and the two can differ. The lists start empty, so readers can
 * append to them without a null check.
 */
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Layer_3.Advertisements.Scripts;

namespace Kessik.Client.App.CommonConfig;

/// <summary>What the server tells an installation at every start. A value stays as it is here when its entry is absent.</summary>
public sealed class CommonConfigDto
{
    /// <summary>
    /// Read from the current settings at each use, so a record takes the address in force when it
    /// is created.
    /// </summary>
    public static string DefaultClanChatSocketUrl => ClientSettings.Current.ClanChatSocket;

    public static string DefaultSocialSocketUrl => ClientSettings.Current.SocialSocket;

    public bool isGuestActive;
    public string? serverConfAppName = "";
    public string? serverConfPackageName = "";
    public int minimumSupportedBundleVersion;
    public int lastBundleVersion;
    /// <summary>
    /// The reader writes -1 when the answer has no such key, so the zero here does not survive a
    /// reading.
    /// </summary>
    public int serverTimeout;
    public string? serverTimeZone = "";
    public bool isFriendlyMatchAvailable;
    /// <summary>
    /// Image ids of those currencies whose name contains "avatar".
    /// </summary>
    public List<string> AvailableAvatarsIDs = [];
    public List<string> defaultAvatars = [];
    /// <summary>
    /// Replaced as a whole by its entry, whereas defaultAvatars and messagePopups are appended to.
    /// </summary>
    public List<string?> authenticationMethods = [];
    public List<SocialMediaModel> socialMedia = [];
    public List<MessagePopupFromServer> messagePopups = [];

    // Servers and updates
    public string nakamaServerIp = "";
    public string socketServerIp = DefaultSocialSocketUrl;
    public string gameServerIp = "";
    public int gameServerPort;
    public string matchmakerSocketUrl = "";
    public string ClanChatSocketUrl = DefaultClanChatSocketUrl;
    /// <summary>
    /// Stays null until a mode entry has been read successfully; an unreadable entry does not clear
    /// an earlier one.
    /// </summary>
    public GameConfigDto? gameServerConfigDto;
    public int reconnectionDelay;
    public int reconnectionAttempts;
    public int matchmakerTimeout;
    public string? matchmakerLoggerEndpoint = "";
    public bool matchmakerLoggerActivate;
    /// <summary>
    /// This and the next two repeat the reader's fallbacks (15, 1000, 5000), so a missing entry and
    /// a missing key give the same result; change both places together.
    /// </summary>
    public int LiteNetLibNetworkTick = 15;
    public int LiteNetLibPingInterval = 1000;
    public int LiteNetLibConnectionTimeout = 5000;
    public bool isGameServerHealthCheckerActive;
    public int healthCheckInterval;
    public bool isGameAvailable = true;
    /// <summary>
    /// JSON text of the entry's force_update node rather than a plain link; null when the entry
    /// lacks that node.
    /// </summary>
    public string? forceUpdateLink = "";
    public string? overrideForceUpdate = "";
    public string? updateMessage = "";

    // Accounts
    public string? createGuestAccountMessage = "";
    public string? afterGuestModeIsOverMessage = "";
    public string? afterGuestModeIsOverMessageOldMobileNumber = "";
    public string? afterGuestModeIsOverMessageNewMobileNumber = "";
    public bool shouldCheckAccountBeforeSync;
    /// <summary>
    /// False without the login entry, but true when the entry is there and leaves the key out.
    /// </summary>
    public bool IsEmailActiveForNewLogin;
    public bool IsMobileActiveForNewLogin;
    public string? anonymizeAccountLink = "";
    public bool supportButtonShouldOpenEmail;
    public string? supportButtonCustomUrl = "";

    // Match-making and match rules
    public bool isGodActive;
    public bool isGodAvailable;
    public bool isServerAuthoritativeMatchMakingActive = true;
    public int matchmakingCap;
    public bool isExperienceApplied;
    public bool isAgeApplied;
    public int minMatchCountForExperience;
    public float failedMatchmakingMessageTimeoutDuration;
    public float afkTimeoutDuration;
    public int killTimeout;
    public bool shouldUseMinMaxLobbySize;
    /// <summary>
    /// Zero without the entry, -1 when the entry omits the size; the same goes for maxLobbySize.
    /// </summary>
    public int minLobbySize;
    public int maxLobbySize;
    public int reportCooldownTime;
    public bool reportCooldownActivate;
    /// <summary>
    /// JSON text of the whole entry, handed on unparsed.
    /// </summary>
    public string? SpecialChallengeConfigJsoned = "";
    public bool isGameplayProfileAvailable = true;
    public bool isSpectatorDeeplinkActive;
    public bool isEmoteFeatureActive = true;
    public int minMatchCountToSendEmote;
    public bool ShouldAskForTheme = true;
    public bool DefaultThemeOnForceScenarioIsNew = true;
    public int AskNewArtForUsersBeforeThisVersion = 142;
    public string? ArtOverrideForceType = "";
    public bool IsNotebookFeatureActive;
    public bool IsPingingFeatureActive;
    public bool IsButtomActionPanelFeatureActive;

    // Social features
    public bool isClanFeatureActive;
    public bool IsClanChatSendingActive = true;
    public bool IsClanChatHistoryActive = true;
    public bool IsChatPhoneNumberRestrictionActive;
    public bool IsAdvanceSupporterFeatureActive;
    public bool isSupporterActive;
    public int supporterApprovedTimeLimit;
    public bool rizovTv;

    /// <summary>Minutes after a spectator left a match in which the home page offers to watch it again; -1 never.</summary>
    public int spectatorRejoinTimeout = -1;
    public bool isStickersFeatureAvailable = true;
    public bool referralAvailable;
    public bool occasionalAvailable;

    // Economy and adverts
    public bool IsInventoryFeatureActive;
    public bool IsGiftingFeatureActive;
    public bool IsInGameShopFeatureActive = true;
    public bool isStarterPackAvailable;

    /// <summary>Whether home offers the daily reward; it does unless the server says otherwise.</summary>
    public bool isDailyRewardPopupActive = true;
    public bool isGameModeFeatureActive;
    public string? MetaRequestsIntervalJsoned = "";
    public bool IsOvyxActive;
    /// <summary>
    /// Null both without the entry and without the key.
    /// </summary>
    public string? OvyxIconName;
    public string? OvyxIconUrl;
    public string? nativeAdConfigsJsoned = "";
    public bool isAdvanceNotificationAvailable;
    public MarketType googleplayMarketType;
    /// <summary>
    /// Derived from GameScreenAdDatas, in the same order and with the same length.
    /// </summary>
    public List<string> SponsoredAdsImageUrls = [];
    public List<GameScreenAdData> GameScreenAdDatas = [];
    /// <summary>
    /// Filled from ad_image_timeout_in_seconds of the table adverts, while AdsTimeOut takes
    /// interval_time_in_seconds.
    /// </summary>
    public int AdsStartTimeout;
    public int AdsTimeOut;
}
