/*
 * Tests the clan tab and the popups around it by handing them data and outcomes directly, with no
 * server involved. The constructor empties the static service locator and fills it with two
 * recording fakes, Messages and WalletReads, and with the real notifiers and propagators. A test
 * then builds a page or a presenter in the headless game and steps it so that it starts. After
 * that it sends an event, propagates data or raises a notifier, and checks the nodes, the open
 * popups and what the fakes recorded.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Features.Core.DataManagement;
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
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Social.Clans.Pages;

/// <summary>Tells what the clan's screens would show the player.</summary>
internal sealed class Messages : ClanMessagePresenterService
{
    /// <summary>
    /// Holds two kinds of entry in the order they were told: the server's own text for a
    /// RequesterFailureError, and the bare type name for other messages, which tests compare with
    /// nameof.
    /// </summary>
    public List<string> Shown { get; } = [];

    public void PresentServerMessageError(RequesterFailureError requesterFailureError) => Shown.Add(requesterFailureError.GetErrorMessage());

    public void Present(Type messageType) => Shown.Add(messageType.Name);

    public void SetRepository(MessagesRepository messagesRepository) { }
}

/// <summary>A wallet whose reads succeed or fail as the test says.</summary>
internal sealed class WalletReads : WalletDataGetterRequestService
{
    public bool Fails { get; set; }

    public int Reads { get; private set; }

    public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure)
    {
        // Counted before the outcome is chosen, so failed reads count too. The callback runs
        // before this method returns, and Fails is looked at on every read, so a test can change
        // it halfway.
        Reads++;
        (Fails ? onFailure : onSuccess)?.Invoke();
    }
}

public sealed class ClanPageTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Messages messages = new();
    private readonly WalletReads wallet = new();
    private readonly ClanNotifierServiceImplementation notifiers = new();
    private readonly ClanDataPropagatorServiceImplementation propagators = new();
    private readonly PopupSandbox popups;

    public ClanPageTests()
    {
        // The locator is static and outlives a test, so whatever an earlier one left is dropped
        // before anything registers. The services must all be in place before a page or presenter
        // is built, because those look them up there.
        ServiceLocator.Clear();
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
        DataStore.Set<ID>("100");
        popups = PopupSandbox.Install();
        foreach (var service in (Service[])[
            messages, wallet, notifiers, propagators, new ClanActorServiceImplementation(), new ClanDataSetuperServiceImplementation(),
            new ClanChatActivationServiceImplementation()])
            ServiceLocator.Register(service);
        // RetrieveNotifier finds what was registered here. A test that raises another notifier has
        // to add it to this list, or it gets null and fails on the call.
        notifiers.RegisterNotifier(new ClanCosmeticEditionSucceedNotifier());
        notifiers.RegisterNotifier(new ClanNameEditionSucceedNotifier());
        notifiers.RegisterNotifier(new ClanAcceptJoinRequestSucceedNotifier());
        notifiers.RegisterNotifier(new ClanAcceptJoinRequestFailureNotifier());
        notifiers.RegisterNotifier(new ClanChangeMemberAdditionPolicySucceedNotifier());
        notifiers.RegisterNotifier(new ClanChangeMemberAdditionPolicyFailureNotifier());
        propagators.RegisterDataPropagator(new ClanMainDataPropagator());
    }

    public void Dispose()
    {
        // The game goes first, so that nodes being torn down can still find their services;
        // clearing the locator then keeps them from the next test.
        game.Dispose();
        ServiceLocator.Clear();
    }

    /// <summary>
    /// Builds a clan whose tag runs out at the given time, or in 20 days without one, and whose
    /// second tag date lies three days after that. Without "tagged" the attribute is missing
    /// altogether rather than empty.
    /// </summary>
    private static ClanData Clan(bool tagged, DateTime? expiry = null)
    {
        var until = expiry ?? DateTime.UtcNow.AddDays(20);
        List<ClanAttributeData> attributes =
        [
            new ClanMemberAdditionPolicyData(new AddEveryonePolicy()),
            new ClanCosmeticsData([new ClanAvatarAsset(2, "", "2")]),
            new ClanNameData("کاروان"),
        ];
        if (tagged)
            attributes.Add(new ClanTagData(4, null, "KSK", until, until.AddDays(3)));
        attributes.Add(new ClanIdentificationData(9, "C-9"));
        return new ClanDataImplementation(attributes);
    }

    /// <summary>
    /// Puts the page in a stack 1080 wide and of the given height, which the short-page test
    /// varies. The chat uses its fake transport, so no connection is needed, and one step lets the
    /// page start before a test speaks to it.
    /// </summary>
    private ClanPagePresenter Page(float height = 1920)
    {
        var page = new Template<ClanPagePresenter>(() => new()
        {
            clanMainPagePresenter = new() { chatScreen = new(new ChatFeatureRuntimeConfiguration { transportMode = ChatTransportMode.Fake }) },
        }).Instantiate(game.Show(new Stack().Sized(1080, height)));
        game.Step();
        return page;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clan_tab_shows_the_clan_or_the_clans_to_join_as_the_latest_word_says(bool hasClan)
    {
        var page = Page();
        // The opposite state is sent first and the right one twice. The page must follow the
        // latest event, and a repeated event must not switch the sections back.
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(!hasClan), null);
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(hasClan), null);
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(hasClan), null);

        Assert.Equal((hasClan, !hasClan), (page.clanMainPagePresenter.Node.Active, page.suggestedClansSection.Node.Active));
    }

    [Fact]
    public void The_leader_alone_has_the_settings_and_the_badge_counts_the_join_requests()
    {
        var main = Page().clanMainPagePresenter;

        // The list of requests is empty while the count is 3, so the badge has to take its number
        // from the count.
        main.Propagate(new ClanMainDataImplementation(Clan(true), new ActiveTag(), [], [], new Leader(), 3));
        Assert.True(main.settingsButton.Active);
        Assert.Equal("۳", main.notificationPresentation.notificationCounterText.Text);
        Assert.Equal(ClanMainPagePresenter.HistoryWithActiveTag, main.HistoryArea);

        // The same page gets a second set of data, so everything the first one showed has to be
        // taken back: settings, badge, tag section and history area. The clan data still holds a
        // tag; the NoneTag state is what empties the section.
        main.Propagate(new ClanMainDataImplementation(Clan(true), new NoneTag(), [], [], new NormalMember(), 0));
        Assert.False(main.settingsButton.Active);
        Assert.False(main.notificationPresentation.IsShown);
        Assert.Empty(main.tagStateSectionPresenter.tagStateSectionContainer.Children);
        Assert.Equal(ClanMainPagePresenter.HistoryOtherwise, main.HistoryArea);
    }

    /// <summary>A wide window leaves a short page: there the chat takes the profile's place, which the history gives back.</summary>
    [Theory]
    [InlineData(1920, true)]
    [InlineData(1200, false)]
    public void On_a_short_page_the_chat_takes_the_profiles_place_and_the_history_gives_it_back(float height, bool profileWithChat)
    {
        var page = Page(height);
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(true), null);
        var main = page.clanMainPagePresenter;
        main.Propagate(new ClanMainDataImplementation(Clan(true), new ActiveTag(), [], [], new Leader(), 0));
        game.Step();
        game.Tap(ClanMainPageTexts.Chat);
        // Two frames let the change of tab settle into the layout before visibility and size are
        // read.
        game.Step(2);
        Assert.Equal(profileWithChat, main.mainPageProfilePresenter.Node.ActiveInTree);
        // At both heights the chat must keep at least 300 units; on the page of 1200 it gets them
        // by hiding the profile.
        Assert.True(main.ChatSection.Size.Y >= 300, $"The chat has {main.ChatSection.Size.Y} of the page's {height}.");

        game.Tap(ClanMainPageTexts.History);
        game.Step(2);
        Assert.True(main.mainPageProfilePresenter.Node.ActiveInTree);
    }

    [Fact]
    public void In_its_penalty_time_the_tag_leaves_the_profile_and_the_section_counts_down_to_its_recovery()
    {
        var main = Page().clanMainPagePresenter;
        // The tag ran out an hour ago and Clan puts the second date three days after that, so 71
        // hours remain. That is two whole days and 23 hours, shown below as "۲ روز".
        var lapsed = Clock.UtcNow.AddHours(-1);

        main.Propagate(new ClanMainDataImplementation(Clan(true, lapsed), new InPenaltyTime(), [], [], new Leader(), 0));
        game.Step();

        // Inactive nodes are searched too, so a tag that is merely hidden would fail here. The
        // clan's name must still be found in the same profile.
        Assert.Null(main.mainPageProfilePresenter.Node.Find<ClanTagPresenter>(includeInactive: true));
        Assert.NotNull(main.mainPageProfilePresenter.Node.Find<ClanMainPageNamePresenter>());
        var section = main.tagStateSectionPresenter.Node.Find<ClanTagStateSectionPresentation>()!;
        Assert.Equal(("فرصت بازیابی:", "۲ روز", "بازیابی تگ"),
            (section.tagStateMessage.Text, section.tagStateTime.Text, section.clanTagStateButtonPresentation.buttonText));
    }

    /// <summary>
    /// The largest unit that fits is used and the rest dropped: 53 hours give 2 days, and 5 hours
    /// 30 minutes give 5 hours. The 20 extra seconds cover the time the test itself takes; without
    /// them 40 minutes would already read as 39.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 5, 0, "۲ روز")]
    [InlineData(5, 30, "۵ ساعت")]
    [InlineData(0, 40, "۴۰ دقیقه")]
    public void The_time_left_is_said_in_whole_days_hours_or_minutes(int hours, int minutes, string said) =>
        Assert.Equal(said, ClanTagStateTexts.Remaining(Clock.UtcNow + new TimeSpan(hours, minutes, 20)));

    [Fact]
    public void An_edit_made_elsewhere_reloads_the_clan_and_closes_every_popup()
    {
        var page = Page();
        ServiceLocator.Find<EventManager>().Propagate(new UserClanState(true), null);
        popups.OpenPopup<Popup_EditClan>();
        popups.OpenPopup<Popup_EditClanName>();

        // The success is raised without any popup having asked for the edit, and both open popups
        // must close while the clan's page stays.
        notifiers.RetrieveNotifier<ClanCosmeticEditionSucceedNotifier>()!.Notify();
        game.Advance(0.5);

        Assert.Equal(0, popups.GetOpenPopupCount());
        Assert.True(page.clanMainPagePresenter.Node.Active);
    }

    [Fact]
    public void A_history_page_is_appended_and_one_without_a_next_page_stops_the_loading()
    {
        var history = Page().clanMainPagePresenter.actionPresenter;
        var member = new MemberImplementation(3, ClanPeople.Player(3, "یلدا"), new NormalMember());

        // The second argument names the next page, and null means there is none. The later call
        // adds its line below the first two, so the lines stand in the order they arrived.
        history.PropagateData([new JoinClanAction(DateTime.UtcNow, member), new EditClanNameAction(DateTime.UtcNow, member)], 2);
        history.PropagateData([new LeaveClanAction(DateTime.UtcNow, member)], null);

        Assert.Equal(["یلدا به اتحاد پیوست.", "نام اتحاد تغییر کرد.", "یلدا اتحاد را ترک کرد."],
            history.clanActionsContainer.Children.Select(line => line.Get<ClanActionPresentation>()!.actionText.Text));
        Assert.False(history.clanActionsHistoryScrollView.CanLoadMore);
    }

    [Fact]
    public void A_founding_that_was_paid_is_told_and_closes_the_popups_even_when_the_wallet_cannot_be_read_back()
    {
        var create = Template.Of<CreateClanPresenter>().Instantiate(game.Show(new Stack()));
        game.Step();
        create.OpenPopup("coin", 2000);
        // Wallet reads fail from here on, and the success that follows must still be told and
        // close the popup without waiting for a good read.
        wallet.Fails = true;

        create.Notify(new ClanCreationSucceed());
        game.Advance(0.5);

        Assert.Equal([nameof(ClanCreationSucceed)], messages.Shown);
        Assert.Equal(0, popups.GetOpenPopupCount());
        // Advances one interval more than the retries need, so a retry too many would show in the
        // count. Expected are the first read and WalletRetries further ones, after which the
        // presenter gives up.
        game.Advance(ClanEditingPresenterBase.WalletRetrySeconds * (ClanEditingPresenterBase.WalletRetries + 1));
        Assert.Equal(1 + ClanEditingPresenterBase.WalletRetries, wallet.Reads);
    }

    [Theory]
    [InlineData(null, RequesterFailureError.ConnectionFailureText)]
    [InlineData("نام اتحاد باید بین ۳ تا ۲۰ حرف باشد.", "نام اتحاد باید بین ۳ تا ۲۰ حرف باشد.")]
    public void A_refused_founding_says_why_and_leaves_the_popup_open(string? serverText, string said)
    {
        var create = Template.Of<CreateClanPresenter>().Instantiate(game.Show(new Stack()));
        game.Step();
        create.OpenPopup("coin", 2000);

        // A null error is a refusal without any answer from the server and must be told as the
        // connection failure text. An error with a text is told in that text.
        create.Notify(serverText is null ? null! : new RequesterFailureError(serverText));
        // An error of another kind is told by its type, so the second entry is the type's name.
        // Neither refusal may close the popup, as the player can still change the form and try
        // again.
        create.Notify(new NotEnoughCreditError());
        game.Advance(0.5);

        Assert.Equal([said, nameof(NotEnoughCreditError)], messages.Shown);
        Assert.True(create.Popup.IsAlive());
    }

    [Fact]
    public void The_edit_popup_closes_only_once_both_its_changes_were_taken_and_a_refused_policy_is_told()
    {
        var edit = Template.Of<EditClanPresenter>().Instantiate(game.Show(new Stack()));
        game.Step();
        edit.PropagateData(new EditClanDataImplementation(new EditClanNameCost("coin", 500), Clan(false)));
        game.Step();

        edit.EditPolicyAndAvatar(2, typeof(RequestOnlyPolicy));
        // Reports the first change, the avatar, as taken. The policy has not been answered yet, so
        // the popup must stay until its notifier reports success below.
        edit.Notify();
        game.Advance(0.5);
        Assert.True(edit.EditPopup.IsAlive());

        notifiers.RetrieveNotifier<ClanChangeMemberAdditionPolicySucceedNotifier>()!.Notify();
        game.Advance(0.5);
        Assert.False(edit.EditPopup.IsAlive());

        // Opens the popup again for a second round, this time without a rename cost. The success
        // counted in the first round must not carry over: with the policy refused, the popup stays
        // open.
        edit.PropagateData(new EditClanDataImplementation(null, Clan(false)));
        edit.EditPolicyAndAvatar(2, typeof(CloseToJoinPolicy));
        edit.Notify();
        notifiers.RetrieveNotifier<ClanChangeMemberAdditionPolicyFailureNotifier>()!.Notify(new PlayerPermissionDeniedError());
        game.Advance(0.5);
        Assert.True(edit.EditPopup.IsAlive());
        Assert.Equal([nameof(PlayerPermissionDeniedError)], messages.Shown);
    }

    [Fact]
    public void A_paid_rename_closes_its_popup_and_names_the_clan_in_the_edit_popup_whether_or_not_the_wallet_is_read()
    {
        var edit = Template.Of<EditClanPresenter>().Instantiate(game.Show(new Stack()));
        game.Step();
        edit.PropagateData(new EditClanDataImplementation(new EditClanNameCost("coin", 500), Clan(false)));
        edit.OpenEditClanNamePopup();
        // The rename is already paid when its success arrives, so a wallet that cannot be read
        // must not keep the name popup open or the old name in place.
        wallet.Fails = true;

        notifiers.RetrieveNotifier<ClanNameEditionSucceedNotifier>()!.NotifySucceedEditName("خورشید");
        game.Advance(0.5);

        Assert.False(edit.NamePopup.IsAlive());
        Assert.Equal("خورشید", edit.EditPopup!.ClanName);
        Assert.Equal(500, edit.RenameCost.Amount);
    }

    [Fact]
    public void An_answered_join_request_leaves_the_list_and_a_refused_answer_keeps_it()
    {
        var requests = Template.Of<ClanJoinRequestsPresenter>().Instantiate(game.Show(new Stack().Sized(1080, 1400)));
        game.Step();
        // The requests have the ids 40, 41 and 42. Accepting 41 removes it, the refused answer
        // removes nothing, and the next page adds 43, which leaves 40, 42 and 43.
        requests.Setup([.. Enumerable.Range(0, 3).Select(index => (ClanJoinRequest)new ClanJoinRequestImplementation(40 + index, ClanPeople.Player(index, "پدرام")))]);

        notifiers.RetrieveNotifier<ClanAcceptJoinRequestSucceedNotifier>()!.NotifyAcceptSucceed(41);
        notifiers.RetrieveNotifier<ClanAcceptJoinRequestFailureNotifier>()!.NotifyAcceptFailure(new ClanIsFullError());
        requests.PropagateData([new ClanJoinRequestImplementation(43, ClanPeople.Player(9, "شیرین"))], null);

        // The keys are sorted because a dictionary promises no order. The count of children beside
        // it checks that the drawn rows agree with the keys, so an answered request is not left on
        // the screen.
        Assert.Equal([40, 42, 43], requests.clanJoinSingleRequestPresentations.Keys.Order());
        Assert.Equal(3, requests.joinRequestsParent.Children.Count);
        Assert.Equal([nameof(ClanIsFullError)], messages.Shown);
        Assert.False(requests.clanJoinRequestsScrollView.CanLoadMore);
    }

    [Fact]
    public void A_price_button_keeps_only_its_latest_action_and_shows_a_price_without_a_picture()
    {
        var button = new PurchaseButtonPresentation();
        game.Show(new Stack { button.Node });
        var pressed = new List<string>();

        button.Present(CurrenciesImageConfig.Shipped.FindCurrencySprite("coin"), 2000, "ساخت اتحاد", () => pressed.Add("first"));
        // Presenting again must replace the action and not add to it, or one press would run both
        // and pay twice. The image was set for "coin" before and must be switched off for
        // "ticket", which has no picture, while its price still shows.
        button.Present(CurrenciesImageConfig.Shipped.FindCurrencySprite("ticket"), 5, "ادامه", () => pressed.Add("second"));
        button.purchaseButton.Click();

        Assert.Equal(["second"], pressed);
        Assert.Equal(("۵", "ادامه", false), (button.priceAmount.Text, button.mainText.Text, button.currencyImage.Active));
    }
}
