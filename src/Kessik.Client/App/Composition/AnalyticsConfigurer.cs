using Features.Global.MicroEvents;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Social.Clans;
using Quorvel.Foundation.Unity.Configuration;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Composition;

/// <summary>What is measured: a new player's way to the second match, what goes wrong on it, and what clans do.</summary>
public sealed class AnalyticsConfigurer : ScriptableConfiguration<AnalyticsEventManager>
{
    /// <summary>Measurements of a developer's build are kept apart from the players'.</summary>
#if DEBUG
    public const string AdjustEnvironment = "sandbox";
#else
    public const string AdjustEnvironment = "production";
#endif

    public override void Configure(AnalyticsEventManager target) => target.SetConfigs(
    [
        Design<SplashScreenFunnel>("Funnel:Splash"),
        Design<LoadingBarCompleteFunnel>("Funnel:Loaded"),
        Design<NameAndRulesFunnel>("Funnel:Name"),
        Design<AvatarSelectionFunnel>("Funnel:Avatar"),
        Design<Start1stMatchFunnel>("Funnel:FirstMatch"),
        Design<Start2ndMatchFunnel>("Funnel:SecondMatch"),
        Design<SimpleMatchMakingAttempt>("MatchMaking:Simple"),
        Design<GodMatchMakingAttempt>("MatchMaking:God"),
        Design<MatchResult>("Match:Result"),
        Design<OnGettingDataError>("Error:Data"),
        Design<ClanCreatedClansAnalyticsEvent>("Clan:Created"),
        Design<ClanRegisteredTagsAnalyticsEvent>("Clan:TagRegistered"),
        Design<ClanTagRenewalAnalyticsEvent>("Clan:TagExtended"),
        Design<ClanMetaTabViewCountsAnalyticsEvent>("Clan:TabView"),
    ], AdjustEnvironment);

    private static GameAnalyticsDesignConfig Design<T>(string eventName) where T : GameEvent =>
        new(typeof(T).FullName!, eventName);
}
