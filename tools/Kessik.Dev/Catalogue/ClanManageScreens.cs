/*
 * Builds catalogue entries that show clan popups filled with sample data. Clan wraps an entry: it
 * prepares the service locator and the clan registries, puts a holder of presenters on the stage,
 * steps the game once and then runs the entry's own action. From there Manage, Detail and
 * TagManagement open a popup and feed it, and some entries go on to click, type or search. ClanOf
 * and Person make the sample clan and its people, while ReleasedTagShelf and CatalogueCosts answer
 * for released tags and prices from memory. The helpers reach shared state through ServiceLocator,
 * Stage and the popup manager, so they need Clan's set-up to have run first.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The clan's management with sample clans: the manage popup for a member and the leader, a member's options and their
/// questions, leaving, another clan's detail for each way it takes members, the tag popups in every state of the tag, and
/// the released tags.
/// </summary>
internal sealed class ClanManageScreens : CatalogueSection
{
    /// <summary>
    /// Person picks from these by index modulo the length, so the eleventh person has the first
    /// name again. The one Latin name puts left-to-right text among the right-to-left rows.
    /// </summary>
    private static readonly string[] People = ["نگار", "بهرام", "سپیده", "کاوه", "مهسا", "آرش", "یلدا", "رستم", "شیرین", "Ali_Reza"];

    /// <summary>
    /// An entry holds a name and an action, and its popup is opened only when the action runs,
    /// after Clan has prepared the services. Nothing here may touch a service outside those
    /// actions.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Clan("clan-manage-member", _ => Manage(new NormalMember(), members: 7)),
        Clan("clan-manage-leader", _ => Manage(new Leader(), members: 9)),
        Clan("clan-manage-penalty-tag", _ => Manage(new Leader(), members: 3, new InPenaltyTime())),
        Clan("clan-manage-requests", _ =>
        {
            // Four members and three requests keep the two groups apart: the members are users 500
            // to 503 and the askers 505 to 507. With more than five members, the first asker would
            // be someone who is already in the clan.
            var popup = Manage(new Leader(), members: 4, requests: 3);
            popup.joinRequestsTabPresentation.button.Click();
        }),
        Clan("clan-member-options", game =>
        {
            var popup = Manage(new Leader(), members: 5);
            // Game time passes before the rows are read, because Rows looks at the container's
            // children as they are at that moment.
            game.Advance(0.5);
            // Searches for the first row whose option bubble is active instead of naming a fixed
            // row, since the presenter decides which rows offer options. First throws when there
            // is none, so the entry fails rather than showing a popup without a bubble.
            Rows(popup).First(row => row.memberOptionBubblePresentation.Node.Active).memberOptionBubblePresentation.OpenBubble();
        }),
        Clan("clan-member-kick-question", game =>
        {
            var popup = Manage(new Leader(), members: 5);
            game.Advance(0.5);
            var row = Rows(popup).First(row => row.memberOptionBubblePresentation.Node.Active);
            // The option is chosen by position: index 1 leads to the kick question, and index 0,
            // used by the next entry, to the transfer question. Reordering the bubble's options
            // would change what both entries show without any compile error.
            row.bubbleOptionPresentations[1].button.Click();
        }),
        Clan("clan-member-transfer-question", game =>
        {
            var popup = Manage(new Leader(), members: 5);
            game.Advance(0.5);
            Rows(popup).First(row => row.memberOptionBubblePresentation.Node.Active).bubbleOptionPresentations[0].button.Click();
        }),
        Clan("clan-leave-question", game =>
        {
            var popup = Manage(new NormalMember(), members: 5);
            game.Advance(0.5);
            // Clicks the member's own membership button, so the question is reached through the
            // presenter's click handling and not opened directly.
            popup.myClanDetailPresenter.myClanDetailPresentation.membershipButton.button.Click();
        }),
        Clan("clan-leave-reminder", _ =>
        {
            Manage(new Leader(), members: 5);
            // Handing the error to the presenter shows the answer to a refused leave without a
            // leave request having to fail first. The manage popup is opened before it so that the
            // answer appears over it.
            Attached<ClanLeaveMemberPresenter>().Notify(new LeaderLeaveError());
        }),
        Clan("clan-leave-last-member", _ =>
        {
            Manage(new Leader(), members: 1);
            Attached<ClanLeaveMemberPresenter>().Notify(new LastMemberInClanError());
        }),
        Clan("clan-detail-open", _ => Detail(new AddEveryonePolicy(), members: 12, tagged: true)),
        Clan("clan-detail-request-only", _ => Detail(new RequestOnlyPolicy(), members: 6, tagged: false)),
        Clan("clan-detail-closed", _ => Detail(new CloseToJoinPolicy(), members: Kessik.Backend.Meta.Clans.ClanRules.Capacity, tagged: true)),
        Clan("clan-detail-report-question", game =>
        {
            Detail(new AddEveryonePolicy(), members: 4, tagged: false);
            game.Advance(0.5);
            // The report question belongs to the detail popup, so Detail must have opened that
            // popup before this lookup; the result is used without a null check.
            Popups.GetPopup<Popup_OtherClanDetail>()!.OpenReportPopup();
        }),
        Clan("clan-tag-submit", game =>
        {
            Attached<ClanSubmitTagPresenter>().PropagateData(SubmitData());
            game.Advance(0.3);
            Popups.GetPopup<Popup_ClanSubmitTag>()!.tagInput.Text = "ab";
        }),
        Clan("clan-tag-submit-two-letters", game =>
        {
            Attached<ClanSubmitTagPresenter>().PropagateData(SubmitData());
            game.Advance(0.3);
            var popup = Popups.GetPopup<Popup_ClanSubmitTag>()!;
            popup.tagInput.Text = "KVR";
            // The order matters: three letters are typed first and only then is the length with a
            // limit of two switched on, so the entry shows what becomes of a text longer than the
            // new limit. The toggle is found by its limit, not by its position.
            popup.submitTagTogglePresenter.toggles.First(toggle => toggle.SubmitTagButtonPresentationDto!.GetCharacterLimit() == 2).toggle.IsOn = true;
        }),
        Clan("clan-tag-submit-preset", _ => Popups.OpenPopup<Popup_ClanSubmitPresetTag>()
            .Setup(delegate { }, "NUR", new SubmitTagButtonPresentationDTOImplementation(3, 20, Gem))),
        Clan("clan-tag-manage-none", game =>
        {
            var presenter = Attached<ClanTagManagementPresenter>();
            // The presenter is told its tag state before Setup and receives the prices last. Its
            // Popup is read only after these calls and a short wait, and is taken to be there by
            // then.
            presenter.SetTagState(new NoneTag());
            presenter.Setup();
            presenter.PropagateData(SubmitData());
            game.Advance(0.3);
            presenter.Popup!.submitTagPresentation.tagInput.Text = "ROR";
        }),
        Clan("clan-tag-manage-active", _ => TagManagement(new ActiveTag(), TimeSpan.FromDays(23.4))),
        Clan("clan-tag-manage-close-to-deadline", _ => TagManagement(new CloseToDeadline(), TimeSpan.FromHours(5.3))),
        Clan("clan-tag-manage-penalty", _ => TagManagement(new InPenaltyTime(), TimeSpan.FromMinutes(-20))),
        Clan("clan-tag-manage-relinquish", _ =>
        {
            var popup = TagManagement(new ActiveTag(), TimeSpan.FromDays(9));
            popup.cancelTagTabState.button.Click();
        }),
        Clan("clan-tag-manage-released", game =>
        {
            // The shelf is registered before the released tab is opened, so the tab's request
            // finds it. Eight names exceed a page of six: the first answer holds SUN to SHB and
            // points to page 2, which holds AZ and PAR.
            Released(new ReleasedTagShelf("SUN", "TEA", "KV", "ROR", "NUR", "SHB", "AZ", "PAR"));
            var popup = TagManagement(new ActiveTag(), TimeSpan.FromDays(9));
            game.Advance(0.5);
            popup.releasedTagTabState.button.Click();

        }),
        Clan("clan-tag-manage-released-none", game =>
        {
            Released(new ReleasedTagShelf("SUN", "TEA"));
            var popup = TagManagement(new ActiveTag(), TimeSpan.FromDays(9));
            popup.releasedTagTabState.button.Click();
            var search = popup.clanSearchTagPresenter;
            game.Advance(0.3);
            search.tagSearchPresentation.Field.Text = "XQ";
            // Calling the search directly spares the entry from depending on the search button.
            // Neither SUN nor TEA contains XQ, so the shelf answers with a successful but empty
            // page, which is a different case from the failure in the next entry.
            search.SearchTag("XQ");
        }),
        Clan("clan-tag-manage-released-failed", _ =>
        {
            Released(new ReleasedTagShelf { Fails = true });
            TagManagement(new ActiveTag(), TimeSpan.FromDays(9)).releasedTagTabState.button.Click();
        }),
        Clan("clan-tag-preset-from-released", game =>
        {
            Released(new ReleasedTagShelf("NUR", "KV"));
            // One object is passed twice below because it fills both roles the setupper asks for,
            // the source of the prices and the source of the tag durations. Its prices are those
            // of SubmitData.
            var costs = new CatalogueCosts(SubmitData().GetCosts());
            ServiceLocator.Find<ClanDataSetuperService>().RegisterDataSetuper(new ClanSubmitReleasedTagClanDataSetupper(
                ServiceLocator.Find<ClanDataPropagatorService>().RetrieveDataPropagator<ClanSubmitReleasedTagDataPropagator>()!,
                new ClanDataGenerator(), costs, costs));
            var popup = TagManagement(new ActiveTag(), TimeSpan.FromDays(9));
            popup.releasedTagTabState.button.Click();
            game.Advance(0.5);
            // Indexing the first child needs at least one row to have arrived, which is what the
            // half second above allows for. Both names fit on the first page, so no second request
            // is needed.
            popup.clanSearchTagPresenter.searchedClanContainer.Children[0].Get<ClanReleasedTagRowItemPresenter>()!.submitTagButton.Click();
        }),
    ];

    private static Kessik.Engine.Drawing.Sprite? Gem => CurrenciesImageConfig.Shipped.FindCurrencySprite("gem");

    /// <summary>
    /// Read afresh on each use instead of being kept in a field, because every entry made by Clan
    /// installs the popup sandbox again.
    /// </summary>
    private static Kessik.Client.Ui.Popups.AbstractGameSpecificPopupAndStateManager Popups =>
        Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>The clan feature's registries and a holder of its result presenters over a wall, then the entry's own set-up.</summary>
    private static CatalogueEntry Clan(string name, Action<HeadlessGame> fill) => Play(name, game =>
    {
        // Must come first: the registrations, the installers and the presenters below all rely on
        // the locator it prepares.
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new ClanActorServiceImplementation());
        ServiceLocator.Register(new ClanDataSetuperServiceImplementation());
        // Propagators, Notifiers and UIData return registries that are already filled, and they
        // are registered before the presenters are created, so a presenter that looks one up while
        // it is being built finds it complete.
        ServiceLocator.Register(Propagators());
        ServiceLocator.Register(Notifiers());
        ServiceLocator.Register(UIData());
        PopupSandbox.Install();
        // Attached looks for its presenters on the stage, and this holder is what puts them there.
        // An entry that needs another result presenter must have it added here, or the lookup
        // gives null and the entry fails when it uses it.
        new Template<Node>(() => new Node
        {
            new ClanLeaveMemberPresenter().Node, new ClanDisbandClanPresenter().Node, new ClanKickMemberPresenter().Node,
            new ClanTransferOwnershipMemberPresenter().Node, new ClanJoinPresenter().Node, new ClanSubmitTagPresenter().Node,
            new ClanTagManagementPresenter().Node, new OtherClanDetailPresenter().Node,
        }, "ClanPresenters").Instantiate();
        // One frame passes over the holder before the entry's action starts to use its presenters.
        game.Step();
        fill(game);
    }, seconds: 1.5);

    private static T Attached<T>() where T : Component => Stage.Find<T>()!;

    /// <summary>The released tags come from a shelf of samples through the real setupper.</summary>
    private static void Released(ReleasedTagShelf shelf) =>
        ServiceLocator.Find<ClanDataSetuperService>().RegisterDataSetuper(new ClanReleasedTagsDataSetupper(
            ServiceLocator.Find<ClanDataPropagatorService>().RetrieveDataPropagator<ReleasedTagsDataPropagator>()!, shelf, new ClanDataGenerator()));

    /// <summary>
    /// Released and the entry that submits a released tag fetch their propagators from this
    /// registry by type and assume they exist. Dropping either registration would leave those
    /// setuppers with nowhere to send their data.
    /// </summary>
    private static ClanDataPropagatorServiceImplementation Propagators()
    {
        var propagators = new ClanDataPropagatorServiceImplementation();
        propagators.RegisterDataPropagator(new ManageClanDataPropagator());
        propagators.RegisterDataPropagator(new OthersClansDataPopagator());
        propagators.RegisterDataPropagator(new ClanSubmitTagDataPropagator());
        propagators.RegisterDataPropagator(new ClanExtendTagDataPropagator());
        propagators.RegisterDataPropagator(new ReleasedTagsDataPropagator());
        propagators.RegisterDataPropagator(new ClanSubmitReleasedTagDataPropagator());
        return propagators;
    }

    private static ClanNotifierServiceImplementation Notifiers()
    {
        var notifiers = new ClanNotifierServiceImplementation();
        notifiers.RegisterNotifier(new ClanLeaveSucceedNotifier());
        notifiers.RegisterNotifier(new ClanLeaveFailureNotifier());
        notifiers.RegisterNotifier(new ClanJoinSucceedNotifier());
        notifiers.RegisterNotifier(new ClanJoinFailureNotifier());
        return notifiers;
    }

    /// <summary>
    /// A container gets its text before it is registered, so it is not handed out empty. The texts
    /// say that a tag is two or three English letters shown beside the members' names, and that
    /// extending adds the subscription's days to the tag.
    /// </summary>
    private static ClanUIDataContainerServiceImplementation UIData()
    {
        var containers = new ClanUIDataContainerServiceImplementation();
        var submit = new SubmitTagUIDataContainer();
        submit.Initialize(new("تگ دو یا سه حرف انگلیسی است و کنار نام همهٔ اعضای اتحاد دیده می‌شود."));
        containers.RegisterUIDataContainer(submit);
        var extend = new ExtendTagUIDataContainer();
        extend.Initialize(new("با تمدید، روزهای اشتراک به تگ اضافه می‌شود."));
        containers.RegisterUIDataContainer(extend);
        return containers;
    }

    /// <summary>
    /// Opens the popup on its detail tab and gives one data object to both the detail and the join
    /// request presenters, so that they agree on role, members and requests. Without a tagState the
    /// clan has an active tag.
    /// </summary>
    private static Popup_ManageClan Manage(ClanRole role, int members, TagState? tagState = null, int requests = 0)
    {
        var popup = Popups.OpenPopup<Popup_ManageClan>();
        popup.clanDetailTabPresentation.OpenTab();
        // The state is handed over separately from the tag's dates, which ClanOf sets twelve days
        // ahead whatever the state. A caller that wants another state must therefore pass it; it
        // does not follow from the dates.
        var main = new ClanMainDataImplementation(
            ClanOf(new AddEveryonePolicy(), members, tagged: true, role), tagState ?? new ActiveTag(), [],
            [.. Enumerable.Range(0, requests).Select(index => (ClanJoinRequest)new ClanJoinRequestImplementation(80 + index, Person(5 + index)))],
            role, requests);
        popup.myClanDetailPresenter.PropagateData(main);
        popup.clanJoinRequestsPresenter.PropagateData(main);
        return popup;
    }

    /// <summary>
    /// Children without a member presenter give null, and OfType drops them. The query is lazy, so
    /// it reads the container when it is enumerated, not when Rows is called.
    /// </summary>
    private static IEnumerable<ClanDetailMemberUserPresenter> Rows(Popup_ManageClan popup) =>
        popup.myClanDetailPresenter.myClanDetailPresentation.GetMembersContainer().Children
            .Select(child => child.Get<ClanDetailMemberUserPresenter>()).OfType<ClanDetailMemberUserPresenter>();

    /// <summary>
    /// Opens no popup itself: the presenter on the holder does so on receiving the clan, which is
    /// why the report entry can fetch Popup_OtherClanDetail afterwards.
    /// </summary>
    private static void Detail(ClanMemberAdditionPolicy policy, int members, bool tagged) =>
        Attached<OtherClanDetailPresenter>().PropagateClanData(ClanOf(policy, members, tagged, new NormalMember()));

    /// <summary>
    /// Fills the extend and relinquish presenters first, then opens the popup and passes it what
    /// they present. Returning the popup lets entries switch to another tab.
    /// </summary>
    private static Popup_ClanTagManagement TagManagement(TagState state, TimeSpan left)
    {
        var extend = Attached<ClanTagManagementPresenter>().clanExtendTagPresenter;
        var now = Kessik.Engine.Clock.UtcNow;
        // In penalty the tag ran out a day ago and left, stripped of its sign, is what remains of
        // the reservation: minus 20 minutes gives an end 20 minutes from now. Otherwise left runs
        // to the expiry and the reservation lasts three days more, so 5.3 hours gives an end in 3
        // days and 5.3 hours.
        var (expiry, reservationEnd) = state is InPenaltyTime ? (now - TimeSpan.FromDays(1), now + left.Duration()) : (now + left, now + left + TimeSpan.FromDays(3));
        extend.Propagate(new ExtendTagDataImplementation(
            new ExtendThreeLetterClanTagCost("coin", 200), TimeSpan.FromDays(30), expiry,
            new ClanTagData(7, null, "ROR", expiry, reservationEnd), state));
        var relinquish = Attached<ClanTagManagementPresenter>().clanRelinquishTagPresenter;
        // Must run before GetPresentationDTO is called on this presenter below, just as extend
        // needs its data propagated before it is asked for its own.
        relinquish.SetupRelinquishTagPresentationDTO();
        var popup = Popups.OpenPopup<Popup_ClanTagManagement>();
        popup.Setup(state, extend.GetPresentationDTO(), relinquish.GetPresentationDTO(), null, delegate { });
        return popup;
    }

    private static SubmitTagDataImplementation SubmitData() => new(
        [new SubmitTwoLetterClanTagCost("gem", 40), new SubmitThreeLetterClanTagCost("gem", 20)], TimeSpan.FromDays(30));


    /// <summary>
    /// Builds a clan as a list of attributes. The tag is an attribute of its own and is simply left
    /// out for a clan without one, so readers of the clan must cope with its absence.
    /// </summary>
    private static ClanData ClanOf(ClanMemberAdditionPolicy policy, int members, bool tagged, ClanRole viewer)
    {
        List<ClanAttributeData> attributes =
        [
            new ClanMemberAdditionPolicyData(policy),
            new ClanCosmeticsData([new ClanAvatarAsset(4, "", "4")]),
            new ClanNameData("ستاره‌های شب"),
        ];
        if (tagged)
        {
            var until = Kessik.Engine.Clock.UtcNow + TimeSpan.FromDays(12);
            attributes.Add(new ClanTagData(3, null, "TEA", until, until + TimeSpan.FromDays(3)));
        }

        attributes.Add(new ClanIdentificationData(412, "CLN-K7Q2M9XA"));
        // Index 0 is the leader and, in a tagged clan, the one with the crown, so a clan of one
        // member consists of its leader alone. Member ids start at 1 while the user ids inside
        // start at 500.
        attributes.Add(new ClanMembersData([.. Enumerable.Range(0, members).Select(index =>
            new MemberData(index + 1, index == 0 ? new Leader() : new NormalMember(), Person(index, tagged, index == 0)))], Kessik.Backend.Meta.Clans.ClanRules.Capacity));
        return new ClanDataImplementation(attributes);
    }

    /// <summary>
    /// People who ask to join are built this way, since they have neither the clan's tag nor a
    /// crown.
    /// </summary>
    private static UserModelImplementation Person(int index) => Person(index, tagged: false, leads: false);

    private static UserModelImplementation Person(int index, bool tagged, bool leads)
    {
        // The same index gives the same person on every call, which keeps ids, names and avatars
        // steady between runs. Avatars go round 1 to 9, and the progression value falls by 173 a
        // person: 2400, 2227, 2054.
        var id = 500 + index;
        var person = new UserModelImplementation();
        person.AddUserAttribute(new UserIdentificationImplementation(id, null));
        person.AddUserAttribute(new UserProfileImplementation(id, $"P-{id}", People[index % People.Length]));
        person.AddUserAttribute(new UserCosmeticImplementation(id, [new UserAvatarAssetImplementation("", $"{1 + (index % 9)}")]));
        person.AddUserAttribute(new UserProgressionImplementation(id, 2400 - (index * 173), 0));
        if (tagged)
            person.AddUserAttribute(new UserTagImplementation(id, "TEA", false, new TagCosmeticImplementation(leads ? [new TagCrownTopAssetImplementation("crown", "crown")] : [])));
        return person;
    }

    /// <summary>Released tags that match a search by their letters, six to a page, as the server pages them.</summary>
    private sealed class ReleasedTagShelf(params string[] names) : ClanReleasedTagsGetterRequesterSecondaryPort
    {
        private const int PageSize = 6;

        public bool Fails { get; init; }

        /// <summary>
        /// Answers at once with a completed task. Pages count from 1, so page 1 skips nothing and
        /// page 2 skips six; a page past the end comes back as an empty success.
        /// </summary>
        public Task<RequesterResult> RequestToGetReleasedTags(string? searchQuery, int pageNumber)
        {
            if (Fails)
                return Task.FromResult<RequesterResult>(new RequesterResultImplementation<ClanActionFailureResult>(false, new RequesterFailureError("")));
            var now = Kessik.Engine.Clock.UtcNow;
            // A null or empty query matches every name. Otherwise the letters may stand anywhere
            // in the name and their case counts: "U" finds SUN and NUR, "u" finds neither.
            var found = names.Where(name => string.IsNullOrEmpty(searchQuery) || name.Contains(searchQuery, StringComparison.Ordinal)).ToList();
            var page = found.Skip((pageNumber - 1) * PageSize).Take(PageSize)
                .Select((name, index) => (ClanAttributeData)new ClanTagData(300 + index, null, name, now, now)).ToList();
            // A next page is named only if matches remain beyond this one. With eight matches, 8 >
            // 6 gives a link after page 1 and 8 > 12 gives null after page 2; exactly six matches
            // give no link.
            var next = found.Count > pageNumber * PageSize ? $"/v1/api/clan/tag/released/?page={pageNumber + 1}" : null;
            return Task.FromResult<RequesterResult>(
                new RequesterResultImplementation<PaginatedData<ClanAttributeData>>(true, new(null, next, page)));
        }
    }

    /// <summary>The prices of the tag lengths, as the loaded configuration would hold them.</summary>
    private sealed class CatalogueCosts(List<Cost> costs) : CostRetriever, ClanTagRetriever
    {
        public List<Cost> RetrieveCosts() => costs;

        /// <summary>
        /// Compares the exact runtime type, so asking for a base type such as Cost finds nothing
        /// and returns null.
        /// </summary>
        public Cost? RetrieveCost(Type costType) => costs.FirstOrDefault(cost => cost.GetType() == costType);

        public ClanTag? GetClanTag() => null;

        public TimeSpan GetTagActivationDuration() => TimeSpan.FromDays(30);

        public TimeSpan GetTagExtensionDuration() => TimeSpan.FromDays(30);

        /// <summary>
        /// Agrees with the three days that ClanOf and TagManagement add between a tag's expiry and
        /// the end of its reservation; change them together.
        /// </summary>
        public TimeSpan GetReacquiringOpportunityDuration() => TimeSpan.FromDays(3);

        public int GetDaysBeforeTagExpirationToShowAlarm() => 3;

        public bool IsMyTagHidden() => false;
    }
}
