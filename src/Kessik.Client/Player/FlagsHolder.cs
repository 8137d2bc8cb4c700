/*
 * Shares start-up state, feature switches and ad marks across the client through static
 * properties. There is no change event, so a reader sees the value of that moment and must read
 * again to notice a change.
 */
namespace Kessik.Client.Player;

/// <summary>Start-up and feature flags. They live for the process, and nothing stores them.</summary>
public static class FlagsHolder
{
    public static bool MustFindMatchAutomatically { get; set; }
    public static bool ShowGameUpdatePopup { get; set; }
    public static bool IsGameSetupAndReady { get; set; }
    public static string UpdatePopupContent { get; set; } = "";
    /// <summary>
    /// Starts true, like IsGameAvailable and IsStickersFeatureAvailable, so it holds until code
    /// clears it. IsFriendlyMatchAvailable starts false and must be switched on.
    /// </summary>
    public static bool MustCheckFlurryFromServer { get; set; } = true;
    public static bool IsGameAvailable { get; set; } = true;
    public static bool IsStickersFeatureAvailable { get; set; } = true;
    public static bool IsFirstTimeGettingOccasionalOffer { get; set; }
    public static bool IsFirstTimeGettingStarterPack { get; set; }
    public static bool IsFriendlyMatchAvailable { get; set; }
    public static bool IsMainMenuLoaded { get; set; }
    public static bool IsSplashScreenADShown { get; set; }
    public static bool IsLoadingScreenADShown { get; set; }
    public static bool IsGameScreenADShown { get; set; }
    public static bool IsSoundADPlayed { get; set; }
    public static bool HasReceivedSagaJoinAblilityData { get; set; }
}
