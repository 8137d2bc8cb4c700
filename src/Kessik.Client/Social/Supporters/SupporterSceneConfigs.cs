/*
 * Pairs view configs with the prefab templates they are built from, in two sets: the feature's
 * general views, and the banners, which are keyed by style. SupportInfoInitializer passes both to
 * SupporterViewManagers.Build. Each call makes a new provider with new configs, so two callers
 * share none of them.
 */
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters;

/// <summary>The views the supporters' feature is built with in the meta scene.</summary>
public static class SupporterSceneConfigs
{
    /// <summary>
    /// Entries carry no key besides their own config class, and each class stands here once.
    /// </summary>
    public static UnityViewConfigProvider Views() => new(
    [
        new SupportInfoBannerUnityViewConfig { ViewPrefab = Template.Of<SupportInfoBannerUnityView>() },
        new SupporterTabUnityViewConfig { ViewPrefab = Template.Of<SupporterTabUnityView>() },
        new SupportersPageUnityViewConfig { ViewPrefab = Template.Of<SupportersPageUnityView>() },
        new NavigationOptionsViewUnityViewConfig { ViewPrefab = Template.Of<NavigationOptionsUnityView>() },
        new RelationIconToggleContainerUnityViewConfig { ViewPrefab = Template.Of<RelationIconToggleUnityView>() },
        new DraftedSupportBannerContainerUnityViewConfig { ViewPrefab = Template.Of<DraftedSupportBannerContainerUnityView>() },
    ]);

    /// <summary>
    /// All three entries use the same config class, so only the style tells them apart: MainMenu,
    /// for example, leads to MainMenuSupportBannerUnityView.
    /// </summary>
    public static SupporterUnityViewConfigProvider Banners() => new(
    [
        new(SupportBannerStyle.SupportTab, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<SupporterTabSupportBannerUnityView>() }),
        new(SupportBannerStyle.MainMenu, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MainMenuSupportBannerUnityView>() }),
        new(SupportBannerStyle.MatchMaking, new SupportBannerUnityViewConfig { ViewPrefab = Template.Of<MatchMakingSupportBannerUnityView>() }),
    ]);
}
