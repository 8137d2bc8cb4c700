/*
 * Takes a full player record apart: sign-in data, statistics and display data go to a deserializer
 * each, which stores its part while it is being constructed. The wallet is then handed to the
 * wallet's request service, and the remaining members are read and stored here last. An exception
 * from one of the three nested deserializers ends the whole read, whereas a failing wallet is
 * passed over.
 */
using Features.Core.DataManagement;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Presets;

/// <summary>The player's own record, whole: every answer that carries it goes through here.</summary>
public sealed class ProfileResponseDeserializer : BaseDeserializer
{
    public ProfileResponseDeserializer(JsonNode? data)
    {
        // Must stay first: it throws a FormatException for a node that is no object or has damaged
        // sign-in data, before the statistics or display data of such an answer are stored.
        authData = new(data);
        statsData = new(data);
        displayInfoData = new(data);
        nextAvailableAd = data.GetLong("next_ads_video_time");
        HandOverWallet(data.GetJsonNode("wallet"));
        // Only the exact text "trial" counts; a different case or another mode gives false.
        isUserInTrialMode = data.GetString("mode") == "trial";
        ageClassificationCode = data.GetInt("age_range");
        isLiveLoggingActive = data.GetBoolean("live_logging");
        adsCount = data.GetInt("ads_count");
        isSearchable = data.GetString("is_searchable");
        joinedDate = data.GetString("date_joined");
        CacheData();
    }

    public AuthDataResponseDeserializer authData { get; }

    public PlayerStatsResponseDeserializer statsData { get; }

    public PlayerDisplayInfoResponseDeserializer displayInfoData { get; }

    public long nextAvailableAd { get; }

    public bool isUserInTrialMode { get; }

    public int ageClassificationCode { get; }

    public bool isLiveLoggingActive { get; }

    public int adsCount { get; }

    public string? isSearchable { get; }

    public string? joinedDate { get; }

    protected override void CacheData()
    {
        // Flags are stored as numbers, 1 for true and -1 for false, so a reader must not take
        // false to be 0.
        Store<IsUserOnTrialMode>(isUserInTrialMode ? 1 : -1);
        Store<IsLiveLoggingActive>(isLiveLoggingActive ? 1 : -1);
        Store<AgeClassificationCode>(ageClassificationCode);
        Store<AdsCount>(adsCount);
        Store<JoinedDate>(joinedDate);
        Store<NextAvailableAd>(nextAvailableAd);
    }

    private static void HandOverWallet(JsonNode? wallet)
    {
        try
        {
            var response = new WalletDataGetterResponse(wallet);
            ServiceLocator.Find<WalletDataGetterRequestServiceImplementation>().PropagateResponse(response);
        }
        catch (Exception)
        {
            // Not every record carries a wallet, and the wallet's services may not be up yet. Its own fetch follows anyway.
        }
    }
}
