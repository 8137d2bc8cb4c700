/*
 * Builds catalogue entries for the clan tab, its popups and its artwork. Page entries prepare the
 * services, instantiate a ClanPagePresenter and push sample clans straight into it. Live entries
 * launch the game through a scenario instead, move about by navigation and clicks, and wait for a
 * result to appear before they settle. Clan, Person and History make the sample data from an
 * index, so the same index gives the same names, ids and roles. In both kinds order matters: the
 * page must learn whether the user has a clan before it is given that side's data, and a live step
 * must wait for the one before it.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Data;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Main;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The clan tab with sample clans: the suggestions, a search, the clan's own page for its leader and a member in every state
/// of its tag, the founding and editing popups, the join requests, the price button and the clans' shields.
/// </summary>
internal sealed class ClanPageScreens : CatalogueSection
{
    /// <summary>
    /// Clan takes a name by index modulo eight, so a ninth clan would repeat the first. Persian and
    /// Latin names together show both writing directions in the same list.
    /// </summary>
    private static readonly string[] Names = ["شیرهای کویر", "Tea House", "ستاره‌های شب", "کاروان", "آتشکده", "Moon Riders", "فانوس", "سرو بلند"];
    private static readonly string[] People = ["نگار", "بهرام", "سپیده", "کاوه", "مهسا", "آرش", "یلدا", "رستم"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Page("clan-showcase-suggestions", (page, _) =>
        {
            // Tells the page that the user has no clan, which brings up the showcase; the
            // suggestions are then given to that side. ClanMain sends true for the clan's own
            // page.
            page.OnEvent(new UserClanState(false), null);
            page.suggestedClansPresenter.Propagate(Clans(8), 2);
        }),
        Live("clan-tab-live", scenario =>
        {
            var game = scenario.LaunchToHome();
            Stage.Find<Kessik.Client.Ui.Navigation.NavigationController>()!.OnNavItemPressed(Kessik.Client.Ui.Navigation.GamePages.CLAN);
            // Waits for rows and not just for the presenter, which can be on the stage while its
            // list is still empty. ClanBots is switched on for this scenario so that there are
            // clans to suggest.
            game.Until(() => Stage.Find<SuggestedClansPresenter>() is { } suggestions && suggestions.presentersContainer.Children.Count > 0, 30);
            scenario.Settle();
        }, tune: options => options with { ClanBots = true }),
        Live("clan-search-live", scenario =>
        {
            var game = scenario.LaunchToHome();
            Stage.Find<Kessik.Client.Ui.Navigation.NavigationController>()!.OnNavItemPressed(Kessik.Client.Ui.Navigation.GamePages.CLAN);
            game.Until(() => Stage.Find<SuggestedClansPresenter>() is { } suggestions && suggestions.presentersContainer.Children.Count > 0, 30);
            // The search presenter may still be switched off at this point, and includeInactive
            // lets the lookup find it anyway.
            var search = Stage.Find<ClanSearchPresenter>(includeInactive: true)!;
            search.searchPresentation.Field.Text = "شیرهای کویر";
            search.searchPresentation.searchButton.Click();
            // Only a search that finds something ends this wait, so the typed name must belong to
            // a clan the scenario's backend knows.
            game.Until(() => search.searchedClanContainer.Children.Count > 0, 30);
            scenario.Settle();
        }, tune: options => options with { ClanBots = true }),
        Live("clan-founded-live", scenario =>
        {
            var game = scenario.LaunchToHome();
            Stage.Find<Kessik.Client.Ui.Navigation.NavigationController>()!.OnNavItemPressed(Kessik.Client.Ui.Navigation.GamePages.CLAN);
            // Existing is not enough: the section must be active in the tree before its create
            // button is clicked, as the page first has to learn that the user has no clan.
            game.Until(() => Stage.Find<ClanShowcaseSection>() is { Node.ActiveInTree: true });
            Stage.Find<ClanShowcaseSection>()!.createButton.Click();
            game.Until(() => Stage.Find<Popup_CreateClan>() is not null);
            var popup = Stage.Find<Popup_CreateClan>()!;
            game.Advance(0.5);
            popup.NameField.Text = "چای و ستاره";
            popup.createClanButton.purchaseButton.Click();
            // The clan's main page becoming active is the sign that founding succeeded, so a
            // refused purchase makes the entry fail here instead of showing the wrong screen.
            game.Until(() => Stage.Find<ClanMainPagePresenter>() is { Node.ActiveInTree: true }, 30);
            game.Advance(1);
            scenario.Settle();
        }),
        Live("clan-founded-chat-live", scenario =>
        {
            var game = scenario.LaunchToHome();
            Stage.Find<Kessik.Client.Ui.Navigation.NavigationController>()!.OnNavItemPressed(Kessik.Client.Ui.Navigation.GamePages.CLAN);
            game.Until(() => Stage.Find<ClanShowcaseSection>() is { Node.ActiveInTree: true });
            Stage.Find<ClanShowcaseSection>()!.createButton.Click();
            game.Until(() => Stage.Find<Popup_CreateClan>() is not null);
            game.Advance(0.5);
            var popup = Stage.Find<Popup_CreateClan>()!;
            popup.NameField.Text = "چای و ستاره";
            popup.createClanButton.purchaseButton.Click();
            game.Until(() => Stage.Find<ClanMainPagePresenter>() is { Node.ActiveInTree: true }, 30);
            var page = Stage.Find<ClanMainPagePresenter>()!;
            // Tab 1 is the chat. It is selected before the text is set, and a second passes so
            // that the chat is up when the message is sent.
            page.Node.Find<Tabs>()!.Selected = 1;
            game.Advance(1);
            page.chatScreen.InputBar.SetText("سلام به همه!");
            page.chatScreen.InputBar.sendButton!.Click();
            // Waits for the message to show up in the list itself, since the click alone does not
            // prove that it was delivered.
            game.Until(() => page.chatScreen.MessageList.OrderedItems.Count > 0, 30);
            game.Advance(2);
            scenario.Settle();
        }),
        Live("clan-founding-short-live", scenario =>
        {
            var game = scenario.LaunchToHome();
            // Sets every balance in the backend's store, with no condition on the player. This
            // happens after the launch, so the client has to be made to read its inventory again.
            scenario.Backend.Store.Execute($"UPDATE balances SET amount = 100");
            var read = false;
            // Sets the flag when the new inventory has arrived. Without this wait the purchase
            // below could be judged by the balance from before the change.
            ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(() => read = true, null);
            game.Until(() => read);
            Stage.Find<Kessik.Client.Ui.Navigation.NavigationController>()!.OnNavItemPressed(Kessik.Client.Ui.Navigation.GamePages.CLAN);
            game.Until(() => Stage.Find<ClanShowcaseSection>() is { Node.ActiveInTree: true });
            Stage.Find<ClanShowcaseSection>()!.createButton.Click();
            game.Until(() => Stage.Find<Popup_CreateClan>() is not null);
            game.Advance(0.5);
            var popup = Stage.Find<Popup_CreateClan>()!;
            popup.NameField.Text = "چای و ستاره";
            popup.createClanButton.purchaseButton.Click();
            // Here the purchase is meant to be refused, so the entry waits for the message popup,
            // where the founding entries wait for the clan's main page.
            game.Until(() => Stage.Find<Features.LayerThree.MessagePopUp.Popup_Message>() is not null);
            scenario.Settle();
        }),
        Page("clan-showcase-loading", (page, _) => page.OnEvent(new UserClanState(false), null)),
        Page("clan-showcase-empty", (page, _) =>
        {
            page.OnEvent(new UserClanState(false), null);
            // An empty list means that the answer came and held no clans. The failed entry below
            // passes null instead, and the loading entry above passes nothing at all, so the three
            // cases stay distinct.
            page.suggestedClansPresenter.Propagate([], null);
        }),
        Page("clan-showcase-failed", (page, _) =>
        {
            page.OnEvent(new UserClanState(false), null);
            page.suggestedClansPresenter.Propagate(null, null);
        }),
        Page("clan-showcase-search-results", (page, _) =>
        {
            page.OnEvent(new UserClanState(false), null);
            var search = page.suggestedClansSection.searchPresenter;
            search.searchPresentation.Field.Text = "شیر";
            // The search is started before its results are handed over, in the order a real answer
            // would come; the three clans are given whatever the query says.
            search.SearchClan("شیر");
            search.PropagateData(Clans(3), null);
        }),
        Page("clan-main-leader", (page, _) => ClanMain(page, new Leader(), new ActiveTag(), tagged: true, requests: 3)),
        Page("clan-main-member", (page, _) => ClanMain(page, new NormalMember(), new ActiveTag(), tagged: true, requests: 0)),
        Page("clan-main-no-tag", (page, _) => ClanMain(page, new Leader(), new NoneTag(), tagged: false, requests: 0)),
        Page("clan-main-close-to-deadline", (page, _) =>
            ClanMain(page, new Leader(), new CloseToDeadline(), tagged: true, requests: 12, expiry: TimeSpan.FromDays(2.2))),
        Page("clan-main-penalty", (page, _) =>
            ClanMain(page, new Leader(), new InPenaltyTime(), tagged: true, requests: 0, expiry: TimeSpan.FromHours(-3))),
        Page("clan-main-chat", (page, game) =>
        {
            ClanMain(page, new NormalMember(), new ActiveTag(), tagged: true, requests: 0);
            page.clanMainPagePresenter.Node.Find<Tabs>()!.Selected = 1;
        }),
        Page("clan-main-history-failed", (page, _) =>
        {
            ClanMain(page, new NormalMember(), new ActiveTag(), tagged: true, requests: 0);
            // ClanMain has already filled the history, so the presenter is set up again before it
            // is given null, which stands for a failed load as it does for the suggestions.
            page.clanMainPagePresenter.actionPresenter.Setup();
            page.clanMainPagePresenter.actionPresenter.PropagateData(null, null);
        }),
        Popup<Popup_CreateClan>("clan-create", popup =>
            popup.Setup(Avatars(), new(CurrenciesImageConfig.Shipped.FindCurrencySprite("coin"), 2000), delegate { })),
        OverWall("clan-create-policy-open", popups =>
        {
            var popup = popups.OpenPopup<Popup_CreateClan>();
            popup.Setup(Avatars(), new(CurrenciesImageConfig.Shipped.FindCurrencySprite("coin"), 2000), delegate { });
            popup.NameField.Text = "شیرهای کویر";
            // The picker opens a little later and not in the same call, giving the popup time to
            // be laid out before the list is placed over it.
            popup.After(0.3, popup.PolicyPicker.Open);
        }),
        Popup<Popup_EditClan>("clan-edit", popup =>
            popup.Setup(Avatars(), Clan(0, tagged: true).GetClanAttributes(), delegate { }, delegate { })),
        Popup<Popup_EditClanName>("clan-rename", popup =>
            popup.Setup(new(CurrenciesImageConfig.Shipped.FindCurrencySprite("coin"), 500), delegate { })),
        Play("clan-join-requests", game => Requests(game, 4)),
        Play("clan-join-requests-none", game => Requests(game, 0)),
        Show("kit-purchase-button", () => new Backdrop
        {
            new Column(Gap.Large)
            {
                Button("ساخت اتحاد", "coin", 2000, interactable: true),
                Button("ادامه", "gem", 40, interactable: true),
                Button("ادامه", "ticket", 5, interactable: true),
                Button("استعلام", "gem", 20, interactable: false),
            },
        }),
        Show("clan-art-avatars", () => new Backdrop(Mood.Night)
        {
            new Grid(new(240, 280), Gap.Small, columns: 4).Holding(ClanAvatarArt.Ids.Select(id => new Column(Gap.Tiny)
            {
                new Image(ClanAvatarArt.Avatar($"{id}")).Sized(Extent.Huge),
                new Caption(Kessik.Engine.Localization.Persian.Digits(id)).Lines(1),
            })),
        }),
    ];

    /// <summary>
    /// Wraps an entry in a fresh set of services and one page, then passes both the page and the
    /// game to the entry's action. An entry need only send the state and data it wants to show.
    /// </summary>
    private static CatalogueEntry Page(string name, Action<ClanPagePresenter, HeadlessGame> fill) => Play(name, game =>
    {
        // Comes before every registration below, and the registrations come before the page is
        // built, since its presenters may look their services up while they are created.
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new ClanChatActivationServiceImplementation());
        // The clan's registries, empty: the pages are given their data here rather than by the clan's use cases.
        foreach (var registry in (Service[])[
            new ClanActorServiceImplementation(), new ClanDataSetuperServiceImplementation(), new ClanNotifierServiceImplementation(),
            new ClanDataPropagatorServiceImplementation(), new ClanUIDataContainerServiceImplementation(), new ClanInitializerServiceImplementation()])
            ServiceLocator.Register(registry);
        // The stored ID matches none of the sample people, whose ids start at 200.
        DataStore.Set<ID>("100");
        PopupSandbox.Install();
        // The chat beside the history talks to the in-memory chat server here.
        var page = new Template<ClanPagePresenter>(() => new()
        {
            clanMainPagePresenter = new() { chatScreen = new(new ChatFeatureRuntimeConfiguration { transportMode = ChatTransportMode.Fake }) },
        }).Instantiate();
        // Lets one frame pass so that the page is on the stage before the entry sends it events
        // and data.
        game.Step();
        fill(page, game);
    }, seconds: 1.5);

    /// <summary>
    /// Shows the clan's own page with a history. The tag's state and whether the clan carries tag
    /// data are separate arguments, so the caller must keep them in step, as the entry without a
    /// tag does with NoneTag and false.
    /// </summary>
    private static void ClanMain(ClanPagePresenter page, ClanRole role, TagState state, bool tagged, int requests, TimeSpan? expiry = null)
    {
        page.OnEvent(new UserClanState(true), null);
        // Without an expiry the tag has twenty days left. A negative one lies in the past: minus
        // three hours is a tag that ran out three hours ago and stays reserved for 2 days and 21
        // hours more.
        var clan = Clan(0, tagged, expiry ?? TimeSpan.FromDays(20));
        // The number of requests travels on its own here; the list of requests stays empty because
        // this page is given only how many there are.
        page.clanMainPagePresenter.Propagate(new ClanMainDataImplementation(clan, state, [], [], role, requests));
        page.clanMainPagePresenter.actionPresenter.PropagateData(History(), 2);
    }

    /// <summary>
    /// Shows the request list by itself in a dialog frame, without the page or the clan registries.
    /// A count of 0 gives an empty list, which is the case with no requests.
    /// </summary>
    private static void Requests(HeadlessGame game, int count)
    {
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        PopupSandbox.Install();
        // Created outside the template so that this method keeps hold of it and can call Setup
        // after the stage has taken one step with its node in place.
        var presenter = new ClanJoinRequestsPresenter();
        new Template<Node>(() => new Backdrop
        {
            new DialogFrame("مدیریت اتحاد") { presenter.Node.FillWidth().Tall(1100) },
        }, "ClanJoinRequests").Instantiate();
        game.Step();
        presenter.Setup([.. Enumerable.Range(0, count).Select(index => (ClanJoinRequest)new ClanJoinRequestImplementation(50 + index, Person(index)))]);
    }

    private static Node Button(string text, string currency, int price, bool interactable)
    {
        var button = new PurchaseButtonPresentation();
        button.Present(CurrenciesImageConfig.Shipped.FindCurrencySprite(currency), price, text, delegate { });
        // Follows Present so that the interactable state is the last thing applied to the finished
        // button.
        button.SetButtonInteractable(interactable);
        return button.Node;
    }

    private static List<ClanAvatarAsset> Avatars() =>
        [.. ClanAvatarArt.Ids.Select(id => new ClanAvatarAsset(id, $"clan_avatar_{id}", $"{id}"))];

    /// <summary>
    /// Leaves out the tag for indices 1, 4 and 7 of eight. These are also the clans that take
    /// members by request, because Clan picks the policy by the same remainder.
    /// </summary>
    private static List<ClanData> Clans(int count) => [.. Enumerable.Range(0, count).Select(index => Clan(index, tagged: index % 3 != 1))];

    /// <summary>
    /// Derives a whole clan from its index. Index 5, for example, is "Moon Riders": closed to
    /// joining, avatar 6, tag TEA, id 105 and 14 members.
    /// </summary>
    private static ClanData Clan(int index, bool tagged, TimeSpan? expiry = null)
    {
        ClanMemberAdditionPolicy policy = (index % 3) switch { 0 => new AddEveryonePolicy(), 1 => new RequestOnlyPolicy(), _ => new CloseToJoinPolicy() };
        var avatar = 1 + (index % 12);
        List<ClanAttributeData> attributes =
        [
            new ClanMemberAdditionPolicyData(policy),
            new ClanCosmeticsData([new ClanAvatarAsset(avatar, "", $"{avatar}")]),
            new ClanNameData(Names[index % Names.Length]),
        ];
        if (tagged)
        {
            // A tag's reservation ends three days after its expiry, so moving the expiry moves
            // both dates.
            var until = Kessik.Engine.Clock.UtcNow + (expiry ?? TimeSpan.FromDays(20));
            attributes.Add(new ClanTagData(index, null, ((string[])["ROR", "TEA", "KV", "NUR"])[index % 4], until, until + TimeSpan.FromDays(3)));
        }
        attributes.Add(new ClanIdentificationData(100 + index, $"C-{4821 + index}"));
        // The size varies from 3 to 16 and so never exceeds the capacity of 16: index 0 gives 3,
        // index 1 gives 8, and index 3 gives 3 + (15 % 14) = 4. Everyone is a normal member here;
        // the viewer's role is passed separately by ClanMain.
        attributes.Add(new ClanMembersData([.. Enumerable.Range(0, 3 + (index * 5 % 14)).Select(member =>
            new MemberData(member, new NormalMember(), Person(member)))], 16));
        return new ClanDataImplementation(attributes);
    }

    /// <summary>
    /// People depend on the index alone, so clans share them: the first member of every sample clan
    /// is user 200. Names repeat after eight, while the ids and progression values keep rising.
    /// </summary>
    private static UserModelImplementation Person(int index)
    {
        var person = new UserModelImplementation();
        person.AddUserAttribute(new UserIdentificationImplementation(200 + index, null));
        person.AddUserAttribute(new UserProfileImplementation(200 + index, $"P-{200 + index}", People[index % People.Length]));
        person.AddUserAttribute(new UserCosmeticImplementation(200 + index, [new UserAvatarAssetImplementation("", $"{3 + index}")]));
        person.AddUserAttribute(new UserProgressionImplementation(200 + index, 120 + (index * 37), 0));
        return person;
    }

    /// <summary>
    /// One action of each kind that the sample history covers, stamped with the same moment, so
    /// their order on the page cannot be told from the times.
    /// </summary>
    private static List<ClanAction> History()
    {
        var now = Kessik.Engine.Clock.UtcNow;
        // Wraps a person as a clan member. The accepted asker is passed as a plain Person instead,
        // because that action takes a user and not a member.
        Member Someone(int index) => new MemberImplementation(index, Person(index), new NormalMember());
        return
        [
            new JoinClanAction(now, Someone(1)),
            new SubmitClanTagAction(now, Someone(0)),
            new AcceptJoinClanRequestAction(now, Someone(0), Person(2)),
            new KickMemberClanAction(now, Someone(0), Someone(3)),
            new EditClanNameAction(now, Someone(0)),
            new LeaveClanAction(now, Someone(4)),
            new ExtendClanTagAction(now, Someone(0), TimeSpan.FromDays(7)),
            new ChangeMemberAdditionPolicyClanAction(now, Someone(0)),
        ];
    }
}
