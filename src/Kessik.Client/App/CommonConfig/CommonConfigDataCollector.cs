/*
 * Gets the common configuration, from the cached copy or from the server, and applies it to the
 * rest of the client. GetCommonServerConfig is the way in: it uses a cached copy that is still
 * current, else sends one request and caches the answer, and both paths end in ProcessCommonData.
 * That method writes flags and fields first, then guest mode, switches and services, and calls the
 * caller back last. The static in-flight flag keeps a second request from starting while one is
 * pending. AskGameServerAddress stands apart: it asks the server directly and applies nothing from
 * the record itself.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Startup;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Clients;
using Kessik.Client.Player;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Core.Data;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Core.Services.ServiceLocator;

namespace Kessik.Client.App.CommonConfig;

/// <summary>Fetches the common configuration and spreads it over the data fields, the switches and the flags.</summary>
public static partial class CommonConfigDataCollector
{
    private const string Tag = "[CommonConfigDataCollector]";

    /// <summary>
    /// Set just before the request is sent and cleared first thing in both of its callbacks. The
    /// cached path leaves it alone, as it finishes within the call.
    /// </summary>
    private static bool _isCommonConfigRequestInFlight;

    /// <summary>The server's notices, from the configuration that was applied last.</summary>
    public static List<MessagePopupFromServer> popupsList { get; private set; } = [];

    /// <summary>
    /// Sets out the request that <see cref="GetCommonServerConfig"/> is about to send, unless the configuration kept from the
    /// last start is of the current version: its answer is read only when that asks for it.
    /// </summary>
    public static void AskAhead()
    {
        // The same cache test decides in GetCommonServerConfig whether a request is sent, so the
        // two conditions must stay in step, or an answer is asked for that nobody reads.
        if (!_isCommonConfigRequestInFlight
            && Find<FeatureVersionContainerService>().IsCachedFeatureConfigDeprecated(FeatureConfigType.CommonConfig))
            new GetCommonConfigsRequest().AskAhead();
    }

    /// <summary>The game server's address as the configuration names it now, asked afresh; the link's reconnection reads it.</summary>
    /// <exception cref="CommonConfigUnavailableException">The configuration did not come.</exception>
    public static async Task<GameServerEndpoint> AskGameServerAddress()
    {
        // Both outcomes are mapped to one tuple type: a null address marks failure and carries the
        // refusal text, which becomes the exception's message. Neither the cache nor the in-flight
        // flag is consulted.
        var (address, failure) = await new GetCommonConfigsRequest().Ask(
            answer => ((GameServerEndpoint?)new GameServerEndpoint(answer.commonConfig.gameServerIp, answer.commonConfig.gameServerPort), ""),
            refused => ((GameServerEndpoint?)null, refused));
        return address ?? throw new CommonConfigUnavailableException(failure);
    }

    /// <summary>While an earlier request is in flight, this does nothing and calls neither callback.</summary>
    public static void GetCommonServerConfig(Action? onComplete, Action<string>? onFail)
    {
        if (_isCommonConfigRequestInFlight)
        {
            Log.Warning($"{Tag} CommonConfig request ignored because one is already in flight.");
            return;
        }

        var versions = Find<FeatureVersionContainerService>();
        // With a usable cached copy everything is applied before this method returns, so
        // onComplete runs synchronously here but from the answer's callback otherwise. onFail is
        // not used on this path.
        if (Cached(versions) is { } cached)
        {
            ProcessCommonData(onComplete, cached);
            return;
        }

        _isCommonConfigRequestInFlight = true;
        var request = new GetCommonConfigsRequest();
        // The handler is registered before sending, so that a maintenance refusal can open its
        // notice. That notice is set up with a title and a message only, without button actions.
        request.AddSpecificError(
            "maintenance_mode", _ => ServerNotices.OpenInsistent().Setup(title_ServerUpdating, message_ServerUpdating));
        request.SendRequest(
            answer =>
            {
                // Cleared before the answer is applied, so onComplete may itself ask for the
                // configuration again, and an exception while applying does not leave later
                // requests blocked.
                _isCommonConfigRequestInFlight = false;
                // The whole record is cached under the feature's type before it is applied; the
                // next call can then take the cached path.
                versions.CacheFeatureConfig(FeatureConfigType.CommonConfig, answer.commonConfig);
                Log.Info($"{Tag} common/configuration succeeded");
                ProcessCommonData(onComplete, answer.commonConfig);
            },
            error =>
            {
                _isCommonConfigRequestInFlight = false;
                Log.Warning($"{Tag} common/configuration failed -> {error}");
                onFail?.Invoke(error);
            });
    }

    /// <summary>
    /// Null means that a request is needed: either the copy is deprecated, or the container gave
    /// back none.
    /// </summary>
    private static CommonConfigDto? Cached(FeatureVersionContainerService versions) =>
        versions.IsCachedFeatureConfigDeprecated(FeatureConfigType.CommonConfig)
            ? null
            : versions.GetLastCachedFeatureConfigData<CommonConfigDto>(FeatureConfigType.CommonConfig);

    /// <summary>
    /// Applies one record, fetched or cached, and can be run again with a newer one. onComplete
    /// comes last, so its code sees all the values in place; anything added here belongs above that
    /// call.
    /// </summary>
    public static void ProcessCommonData(Action? onComplete, CommonConfigDto commonConfigDto)
    {
        WriteFlags(commonConfigDto);
        WriteFields(commonConfigDto);
        HandleGuestMode(commonConfigDto.isGuestActive);
        SetSwitches(commonConfigDto);

        Find<MetaRequestsIntervalService>().SetIntervalsConfig(commonConfigDto.MetaRequestsIntervalJsoned);
        Find<GameServerConfigContainerService>().SetGameServerConfig(commonConfigDto.gameServerConfigDto);
        SaveAuthenticationMethod(commonConfigDto.authenticationMethods);
        SpecialChallengeRemoteConfigCache.SetRawJson(commonConfigDto.SpecialChallengeConfigJsoned);
        // Takes no argument, so whatever it reads must already be in place; keep it after the
        // flags and fields have been written.
        UnityServerConnection.UpdateTimeoutValue();
        // The list is replaced, not extended, so notices from an earlier configuration do not pile
        // up.
        popupsList = commonConfigDto.messagePopups;

        Log.Info($"game server ip: {commonConfigDto.gameServerIp} port: {commonConfigDto.gameServerPort}");
        Log.Info($"{Tag} ProcessCommonData completed");
        onComplete?.Invoke();
    }

    /// <summary>When guests are no longer let in, a guest's stored login is forgotten.</summary>
    public static void HandleGuestMode(bool isGuestModeAvailableNow)
    {
        // Both conditions are needed: with guests shut out, a registered player keeps the stored
        // tokens, while a guest loses all four. IsUserGuest itself is left unchanged.
        if (!isGuestModeAvailableNow && DataStore.Field<IsUserGuest>().value)
        {
            DataStore.Set<PasswordToken>("");
            DataStore.Set<JwtToken>("");
            DataStore.Set<AccessToken>("");
            DataStore.Set<RefreshToken>("");
        }
        // Stored in either case, so the availability follows the latest configuration even for
        // players who are not guests.
        DataStore.Set<IsGuestModeAvailable>(isGuestModeAvailableNow);
    }

    public static void SaveAuthenticationMethod(IEnumerable<string?> methods) =>
        Find<AuthenticationMethodRepositoryService>().AddAuthenticationMethods(methods);

    /// <summary>
    /// These are static values that last until the next configuration is applied. A null update
    /// message becomes empty text, so readers of the flag need no null check.
    /// </summary>
    private static void WriteFlags(CommonConfigDto dto)
    {
        FlagsHolder.IsGameAvailable = dto.isGameAvailable;
        FlagsHolder.UpdatePopupContent = dto.updateMessage ?? "";
        FlagsHolder.IsStickersFeatureAvailable = dto.isStickersFeatureAvailable;
        FlagsHolder.IsFriendlyMatchAvailable = dto.isFriendlyMatchAvailable;
    }

    /// <summary>
    /// Each service is set on every run, even when the server sent no entry for it; the record's
    /// own default is then what switches the feature. Without entries the shop is on, for example,
    /// while gifting is off.
    /// </summary>
    private static void SetSwitches(CommonConfigDto dto)
    {
        Find<InGameShopActivationService>().SetFeatureActivationState(dto.IsInGameShopFeatureActive);
        Find<GiftingFeatureActivationService>().SetFeatureActivationState(dto.IsGiftingFeatureActive);
        Find<ClanActivationService>().SetClanActivationState(dto.isClanFeatureActive);
        Find<AdvanceSupporterActivationService>().SetFeatureActivationState(dto.IsAdvanceSupporterFeatureActive);
        Find<ChatPhoneNumberRestrictionActivationService>().SetFeatureActivationState(dto.IsChatPhoneNumberRestrictionActive);
        Find<ClanChatActivationService>().SetActivationStates(dto.IsClanChatSendingActive, dto.IsClanChatHistoryActive);
        Find<OvyxActivationService>().SetFeatureActivationState(dto.IsOvyxActive, dto.OvyxIconName, dto.OvyxIconUrl);
        Find<InventoryFeatureActivationService>().SetFeatureActivationState(dto.IsInventoryFeatureActive);

        // The three services are kept in variables so that the log can report the state they hold
        // after being set, not the value that was asked for.
        var (notebook, pinging) = (Find<NotebookActivationService>(), Find<PingingActivationService>());
        var actionPanel = Find<ButtomActionPanelActivationService>();
        notebook.SetFeatureActivationState(dto.IsNotebookFeatureActive);
        pinging.SetFeatureActivationState(dto.IsPingingFeatureActive);
        actionPanel.SetFeatureActivationState(dto.IsButtomActionPanelFeatureActive);
        Log.Info($"[FeatureActivation] Notebook={notebook.IsActive()} | Pinging={pinging.IsActive()} | "
            + $"BottomActionPanel={actionPanel.IsActive()}");
    }
}
