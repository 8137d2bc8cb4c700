/*
 * Maps each scene's name to a factory for the nodes it holds. Register must run before a scene is
 * looked up by SceneDirector; it builds no nodes itself, as Add only stores a function. When
 * SceneDirector invokes that function, the list of nodes is constructed from its first entry to
 * its last and then filled. The meta scene is the large one: it joins the navigator and its pages
 * with the initializers of the meta features, and ShopPage supplies what the shop's page needs
 * from them.
 */
using Kessik.Client.App.Home;
using Kessik.Client.App.Hud;
using Kessik.Client.App.Intro;
using Kessik.Client.App.MetaFeatures;
using Kessik.Client.App.SignUp;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Rewards.Receiver;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Match.HostRun.Relay.Testing;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Social;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.App.Boot;

/// <summary>What each scene holds.</summary>
public static class GameScenes
{
    public static void Register()
    {
        // The two intro scenes hold their manager alone, while each scene registered after them
        // also gets its own PopupsCanvasHolderObject.
        Add(Scenes.SubIntro, () => [new IntroSceneManagerSub()]);
        Add(Scenes.Intro, () => [new IntroSceneManager()]);
        Add(Scenes.PhoneSignupVerification, () => [new SignupAndSigninFlowController(), new PopupsCanvasHolderObject()]);
        Add(Scenes.SplashScreen, () => [new SplashScreenSceneManager(), new PopupsCanvasHolderObject()]);
        Add(Scenes.Meta, () =>
        {
            // One instance supplies both the matchmaking page in the navigator and the Objects
            // entry below it. Constructing it twice would pair a page with the objects of another
            // instance. It is created inside the factory, so each build of the scene gets a new
            // one.
            var serverRun = new ServerRunMatchmakingObjects();
            return
            [
            new Objects_Meta(),
            new IOC_Base(),
            new IOC_Social(),
            new PagesHolderAndNavigator(
                new Dictionary<GamePages, SinglePageController>
                {
                    [GamePages.SHOP] = new RedesignedShopPage(ShopPage()),
                    [GamePages.SOCIAL] = new SocialPageController(),
                    [GamePages.HOME] = new State_Main(),
                    [GamePages.GROUP] = new GroupPageController(),
                    [GamePages.MATCHMAKINGINDEX] = new MatchJoinFlowPage(),
                    [GamePages.GODMODEMATCHMAKING] = new GodModeMatchJoinFlowPage(),
                    [GamePages.SERVER_AUTHORITATIVE_MATCHMAKING] = serverRun.Page,
                    [GamePages.LEADERBOARD] = new LeaderboardTabsManager(),
                    [GamePages.CLAN] = new ClanPagePresenter(),
                },
                new MetaHUDController().Node)
            {
                // Pages that are off the screen at home, with their lists, sections and panels: its first frame is drawn
                // without them.
                wakesLate = new HashSet<GamePages>
                {
                    GamePages.SHOP, GamePages.SOCIAL, GamePages.GROUP, GamePages.LEADERBOARD, GamePages.CLAN,
                },
            },
            serverRun.Objects,
            new FeaturesInitializerMain(),
            new AdvanceSupporterFeatureInitializer(),
            new InventoryLoanItemInitializer(),
            new RewardReceiverFeatureInitializer(),
            new Economy.DailyReward.DailyRewardFeatureControllerImplementation(),
            new PopupsCanvasHolderObject(),
            ];
        });
        Add(Scenes.ServerAuthoritativeGameplay, () => [MatchScene.Build(), new PopupsCanvasHolderObject()]);
        Add(Scenes.MainRizovNakamaTest, () =>
            [new GamePlayManager(), new RizovGameplayEventHandler(), new PopupsCanvasHolderObject()]);
        Add(Scenes.Nakama__TestingMeta, () =>
            [new Nakama_FakeGameManager(), new Nakama_TestMetaView(), new Nakama_Logger(), new PopupsCanvasHolderObject()]);
        Add(Scenes.Nakama__TestingGameplay, () =>
            [new Nakama_TestGameplayView(), new Nakama_Logger(), new PopupsCanvasHolderObject()]);
    }

    /// <summary>What the shop's page takes of the meta scene.</summary>
    public static ShopFeatureInitializer.Parts ShopPage()
    {
        // One object fills the first two ports. The third is a lambda because this method runs
        // while the page map is being built, before the scene's list reaches its
        // InventoryLoanItemInitializer, so Active has to be read later, on use.
        var supporters = new ShopSupporterPorts();
        return new(supporters, supporters, () => InventoryLoanItemInitializer.Active);
    }

    /// <summary>
    /// Compares by the enum member's name, the same string that Add registers under: Scenes.Meta
    /// matches an active scene named "Meta". Renaming a member changes both the key and this test.
    /// </summary>
    public static bool IsActive(Scenes scene) => SceneDirector.Active.Name == $"{scene}";

    /// <summary>
    /// The bracketed lists are collection expressions that become a Node. Calling content inside
    /// the stored lambda gives each build fresh nodes.
    /// </summary>
    private static void Add(Scenes scene, Func<Node> content) => SceneDirector.Register($"{scene}", () => content().Fill());
}
