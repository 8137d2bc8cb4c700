/*
 * Plays the clan popups in a headless game against a fake server and checks what the player sees
 * and what the server was asked. The constructor fills the containers with a clan led by member 1,
 * then registers the actors and places the presenters, all sharing the same containers, server and
 * notifiers. A test opens a popup through Manage or Detail, taps in it and advances the game so
 * that animations and answers can run. It then reads the nodes for what is shown, server.Asked for
 * the requests, clan.Messages for the outcomes and the containers for the state left behind.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using static Kessik.Client.Tests.Social.Clans.ClanPeople;

namespace Kessik.Client.Tests.Social.Clans.Pages;

/// <summary>The manage popup, its member rows and their options, leaving, and another clan's detail with joining.</summary>
public sealed class ClanManageTests : IDisposable
{
    private readonly ClanManageFixture clan = new();
    private readonly FakeClanServer server = new();
    private readonly ClanContainer clans = new();
    private readonly UserMembershipContainer memberships = new();
    private readonly ClanMemberPolicyContainer policies = new();
    private readonly ClanActionFeasibilityChecker feasibility;
    private readonly Heard log = new();

    public ClanManageTests()
    {
        // The checker gets the membership container while it is still empty; the leader is put
        // into it just below, before any test can ask for an action.
        feasibility = new ClanActionFeasibilityCheckerImplementation(
            new MemberClanActionPermissionCheckerImplementation(memberships, new ClanRolesPermissionRepository()),
            new ClanPermissionCheckerImplementation(new ClanLevelContainer(), new ClanLevelsAbilityCheckerRepository(), [], []));
        // One member object goes into both the membership container and the clan's list, so the
        // signed-in player is the leader in both. The actors work from this role, whatever viewer
        // a test gives to Manage.
        var me = Member(1, "آرش", new Leader());
        memberships.Initialize(me);
        // The held clan has members 1 to 3, the same ids as the first three rows of the popup, so
        // a kick or a hand-over of a row finds its member here. The names differ on purpose of
        // nothing but data: member 3 is "سارا" here and "عضو 3" in the row, and the questions
        // asked of the player use the row's name.
        clans.SetClan(new ClanImplementation(41, "شیرهای کویر", [me, Member(2, "عضو ۲", new NormalMember()), Member(3, "سارا", new NormalMember())],
            new ClanCosmeticModelImplementation([]), "CLN-ABCDEFGH"));
        clan.Actors.RegisterActor(new ClanMemberKicker(
            feasibility, clan.Notifier<ClanKickMemberSucceedNotifier>(), clan.Notifier<ClanKickMemberFailureNotifier>(), server, memberships, clans, log));
        clan.Actors.RegisterActor(new ClanOwnershipTransferor(
            feasibility, clan.Notifier<ClanMemberTransferOwnershipSucceedNotifier>(), clan.Notifier<ClanMemberTransferOwnershipFailureNotifier>(),
            server, memberships, clans, log));
        // The clan container and the membership container each fill two parameters, because the
        // leaver takes them in more than one role. They have to be the same objects the tests
        // read, or a leave would change a clan nobody looks at.
        clan.Actors.RegisterActor(new ClanLeaver(
            clans, clans, memberships, policies, clan.Notifier<ClanLeaveSucceedNotifier>(), server, clan.Notifier<ClanLeaveFailureNotifier>(),
            feasibility, memberships));
        clan.Actors.RegisterActor(new ClanDisbander(
            clans, clans, policies, memberships, feasibility, server, clan.Notifier<ClanDisbandSucceedNotifier>(),
            clan.Notifier<ClanDisbandFailureNotifier>(), memberships));
        // The joiner is chosen by the type of the clan's policy: an open clan is joined at once, a
        // request-only clan is sent a request. CloseToJoinPolicy has no entry, and its clans show
        // no button to tap.
        clan.Actors.RegisterActor(new ClanJoiner(clan.Notifier<ClanJoinFailureNotifier>(), feasibility, new()
        {
            [typeof(AddEveryonePolicy)] = new OpenToJoinCLanJoiner(
                server, policies, memberships, clans, clan.Notifier<ClanJoinSucceedNotifier>(), clan.Notifier<ClanJoinFailureNotifier>()),
            [typeof(RequestOnlyPolicy)] = new RequestToJoinClanJoiner(
                clan.Notifier<ClanJoinSucceedNotifier>(), clan.Notifier<ClanJoinFailureNotifier>(), server),
        }, memberships));
        clan.Place(new ClanKickMemberPresenter());
        clan.Place(new ClanTransferOwnershipMemberPresenter());
        clan.Place(new ClanLeaveMemberPresenter());
        clan.Place(new ClanDisbandClanPresenter());
        clan.Place(new ClanJoinPresenter());
    }

    private HeadlessGame Game => clan.Client.Game;

    public void Dispose() => clan.Dispose();

    /// <summary>
    /// Opens the popup on a clan of the given size with one join request, id 90, and a request
    /// count of 1. The viewer's role travels in this data alone and leaves the membership container
    /// as it was, so a popup drawn for a normal member still runs beside a leader's membership.
    /// </summary>
    private Popup_ManageClan Manage(ClanRole viewer, int members = 3, TagState? tagState = null)
    {
        // The data comes in the frame the popup opens, as the held clan does, before any of its parts has started.
        var popup = clan.Client.Open<Popup_ManageClan>(popup =>
        {
            popup.Setup();
            clan.Propagator<ManageClanDataPropagator>().PropagateData(new ClanMainDataImplementation(
                ClanManageFixture.Clan(new AddEveryonePolicy(), members), tagState ?? new ActiveTag(), [],
                [new ClanJoinRequestImplementation(90, ClanPeople.Player(190, "مهمان"))], viewer, 1));
        });
        Game.Advance(0.2);
        return popup;
    }

    /// <summary>
    /// The list is a snapshot of the children at the time of the call. New clan data builds the
    /// rows again, so a test that propagates has to call this once more or it holds rows that are
    /// gone.
    /// </summary>
    private static List<ClanDetailMemberUserPresenter> Rows(Node container) =>
        [.. container.Children.Select(child => child.Get<ClanDetailMemberUserPresenter>()!)];

    private static List<ClanDetailMemberUserPresenter> Rows(Popup_ManageClan popup) =>
        Rows(popup.myClanDetailPresenter.myClanDetailPresentation.GetMembersContainer());

    /// <summary>
    /// Confirmations and reminders are both a Popup_Message, so this serves for either. With none
    /// open the result is null in spite of the "!", and the test fails where it reaches for a
    /// button.
    /// </summary>
    private Popup_Message Question() => clan.Client.Popups.GetPopup<Popup_Message>()!;

    /// <summary>Opens the row's bubble with its button and taps one of its options.</summary>
    private void Choose(ClanDetailMemberUserPresenter row, int option)
    {
        Game.Tap(row.memberOptionBubblePresentation.button);
        // The bubble grows for animationDuration; the extra 0.05 seconds put the tap after the end
        // of the growth, when the options have their full size.
        Game.Advance(row.memberOptionBubblePresentation.animationDuration + 0.05);
        // Option 0 hands the clan over to the row's member and option 1 kicks him; the index
        // follows the order of bubbleOptionPresentations.
        Game.Tap(row.bubbleOptionPresentations[option].button);
        Game.Advance(0.3);
    }

    /// <summary>
    /// Sends newer data to a popup that is already open and lets no time pass, so the caller
    /// decides how many frames the rows get. Unlike Manage it carries no join requests and a count
    /// of 0.
    /// </summary>
    private void Propagate(ClanRole viewer, int members) =>
        clan.Propagator<ManageClanDataPropagator>().PropagateData(new ClanMainDataImplementation(
            ClanManageFixture.Clan(new AddEveryonePolicy(), members), new ActiveTag(), [], [], viewer, 0));

    /// <summary>How often the rows' profile buttons, as they are now, have been clicked since.</summary>
    private static Func<int> ProfileTaps(Popup_ManageClan popup)
    {
        // The handlers and the returned function share this one variable, so a later call gives
        // the count up to that moment. Rows built after this have buttons without the handler,
        // which is why it must be called after the last propagation. Single throws if a row has no
        // profile button or more than one.
        var taps = 0;
        foreach (var button in Rows(popup).Select(row => row.Node.FindAll<KitButton>().Single(button => button.Name == "MemberProfile")))
            button.SetClicked(() => taps++);
        return () => taps;
    }

    /// <summary>Presses and lets go at a point, in the same frame or in the next, as a player's quick tap comes.</summary>
    private void QuickTap(System.Numerics.Vector2 world, bool releasedNextFrame)
    {
        // The pixel is worked out once, before the press, so the release lands on the same spot of
        // the screen even if a frame in between moves the node.
        var pixel = Stage.ToPixels(world);
        Kessik.Engine.Input.InputQueue.Post(new Kessik.Engine.Input.PointerPressed(pixel));
        // The press is merely queued. A step here gives it a frame of its own; without the step
        // the release joins it in the queue and both are handled together.
        if (releasedNextFrame)
            Game.Step();
        Game.Send(new Kessik.Engine.Input.PointerReleased(pixel));
    }

    [Fact]
    public void A_persons_row_opens_their_card_and_a_bots_row_takes_no_tap()
    {
        var popup = Manage(new NormalMember());
        // Manage has no parameter for bots, so a second clan replaces the first: three members,
        // one of them a bot, who stands in the last row. That row's profile button is the one
        // expected not to block input.
        clan.Propagator<ManageClanDataPropagator>().PropagateData(new ClanMainDataImplementation(
            ClanManageFixture.Clan(new AddEveryonePolicy(), 3, bots: 1), new ActiveTag(), [], [], new NormalMember(), 0));
        Game.Advance(0.2);

        var profileButtons = Rows(popup).Select(row => row.Node.FindAll<KitButton>().Single(button => button.Name == "MemberProfile"));
        Assert.Equal([true, true, false], profileButtons.Select(button => button.BlocksInput));
    }

    /// <summary>
    /// Both roles are given the same clan and the same join request. The role decides which
    /// controls are active, not which data arrives, so request 90 is expected in the list for the
    /// normal member too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_leader_sees_options_on_every_row_but_his_own_and_the_settings_a_member_sees_neither(bool leads)
    {
        var popup = Manage(leads ? new Leader() : new NormalMember(), members: 5);
        var detail = popup.myClanDetailPresenter.myClanDetailPresentation;

        // Member 1 is the viewer, so the first of the five rows has no options even when he leads.
        Assert.Equal(leads ? [false, true, true, true, true] : [false, false, false, false, false],
            Rows(popup).Select(row => row.memberOptionBubblePresentation.Node.Active));
        // The count is written in Persian digits; ۵ is the five members asked for above.
        Assert.Equal((leads, "۲۰ / ۵"), (detail.settingsButton.Active, detail.membersCount.Text));
        Assert.Equal(leads, popup.joinRequestsTabPresentation.Node.Active);
        // Whoever opens it sees the members, and the requests' page nowhere beneath them.
        Assert.True(popup.myClanDetailPresenter.Node.ActiveInTree);
        Assert.False(popup.clanJoinRequestsPresenter.Node.ActiveInTree);

        // The join requests' list heard the same data, though its tab was closed when the popup opened.
        Assert.Contains(90, popup.clanJoinRequestsPresenter.clanJoinSingleRequestPresentations.Keys);
    }

    /// <summary>
    /// Four members are shown first and three afterwards. Had the second propagation added to the
    /// rows instead of replacing them, seven would stand there and the ids would not be 1, 2, 3.
    /// </summary>
    [Fact]
    public void Each_propagation_rebuilds_one_row_per_member_and_only_tagged_members_get_a_tag()
    {
        var popup = Manage(new Leader(), members: 4);
        clan.Propagator<ManageClanDataPropagator>().PropagateData(new ClanMainDataImplementation(
            ClanManageFixture.Clan(new AddEveryonePolicy(), 3), new ActiveTag(), [], [], new Leader(), 0));
        Game.Advance(0.2);

        var rows = Rows(popup);
        Assert.Equal([1, 2, 3], rows.Select(row => row.Member!.GetMemberId()));
        // Of the fixture's members the second has a tag, so a tag presenter on either of the other
        // rows would mean that a tag was drawn for someone without one.
        Assert.Equal([false, true, false], rows.Select(row => row.Node.FindAll<Kessik.Client.Player.Users.Presenters.UserTagPresenter>().Any()));
        Assert.Equal(["رئیس اتحاد", "عضو", "عضو"], rows.Select(row => row.memberType.Text));
    }

    /// <summary>
    /// Attributes cannot carry objects, so the tag state comes as a type and is created in the
    /// test, which needs a constructor without parameters. A tag near its deadline still shows; in
    /// penalty time its presenter is not there at all.
    /// </summary>
    [Theory]
    [InlineData(typeof(ActiveTag), true)]
    [InlineData(typeof(CloseToDeadline), true)]
    [InlineData(typeof(InPenaltyTime), false)]
    public void A_tag_that_lapsed_and_waits_to_be_taken_back_is_not_in_the_profile(Type state, bool shown)
    {
        var popup = Manage(new NormalMember(), tagState: (TagState)Activator.CreateInstance(state)!);
        Assert.Equal(shown, popup.myClanDetailPresenter.clanDetailProfilePresenter.Node.FindAll<Kessik.Client.Social.Clans.Showcase.ClanTagPresenter>().Any());
    }

    [Fact]
    public void The_option_bubble_opens_once_however_often_it_is_tapped_and_closes_by_itself()
    {
        var bubble = Rows(Manage(new Leader()))[1].memberOptionBubblePresentation;
        bubble.OpenBubble();
        Game.Advance(0.1);
        // This second call comes 0.1 seconds after the first. One animationDuration later the
        // bubble has to be open at exactly full size, so the repeated call may neither toggle it
        // shut nor leave its scale short of or beyond one.
        bubble.OpenBubble();
        Game.Advance(bubble.animationDuration);
        Assert.Equal((true, System.Numerics.Vector2.One), (bubble.isBubbleOpen, bubble.bubbleContainer.Scale));

        // Covers the time the bubble stays open, the time it takes to shrink and 0.1 seconds to
        // spare. No tap is made, so the closing comes from the bubble's own timer.
        Game.Advance(bubble.bubbleViewDuration + bubble.animationDuration + 0.1);
        Assert.Equal((false, System.Numerics.Vector2.Zero), (bubble.isBubbleOpen, bubble.bubbleContainer.Scale));
    }

    /// <summary>
    /// A click on the middle of an option does it, at once, wherever the popup stands among the others: one that opened over
    /// the loading overlay stands higher, and its rows, the profile's button among them, must not lie over the bubble.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    [InlineData(3, 1, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    [InlineData(3, 0, "آیا از انتقال مدیریت به عضو 3 مطمئن هستید؟")]
    public void A_click_on_an_option_does_it_over_the_rows_beneath_wherever_the_popup_stands(int popupOrder, int option, string question)
    {
        var popup = Manage(new Leader(), members: 5);
        // Just this popup is open, so its place is set by hand: 0 is the lowest place on the popup
        // layer and 3 stands for one that opened above others. It is changed after the rows were
        // built, so the bubble has to follow the popup's present order.
        popup.Node.DrawOrder = Kessik.Client.Ui.SortingLayerExtensions.At(Kessik.Client.Ui.SortingLayer.Popup, popupOrder);
        var row = Rows(popup)[2];
        Game.Tap(row.memberOptionBubblePresentation.button);
        Game.Advance(row.memberOptionBubblePresentation.animationDuration + 0.05);
        var button = row.bubbleOptionPresentations[option].button;
        // The click is given as a point, the middle of the option in world space, and not as the
        // button. A row lying over the bubble would therefore take it.
        Game.Click(button.ToWorld(button.Rect.Min + (0.5f * button.Size)));
        Game.Advance(0.3);

        Assert.True(Game.Shows(question));
        // An open profile would show that the click went through to the button of the row beneath.
        Assert.Null(clan.Client.Popups.GetPopup<Kessik.Client.Social.Profiles.Popup_Profile>());
    }


    /// <summary>
    /// A quick tap on an option does it, its press and release in one frame or in two, also when news of the clan has built
    /// the rows again since the bubble opened, one member more moving them all: the bubble stays open on the member's new row.
    /// A player who reads the options a while before choosing still finds them there.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    [InlineData(1, true, false, 0, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    [InlineData(1, false, true, 0, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    [InlineData(0, true, true, 0, "آیا از انتقال مدیریت به عضو 3 مطمئن هستید؟")]
    [InlineData(1, false, false, 12, "آیا از اخراج کاربر عضو 3 مطمئن هستید؟")]
    public void A_quick_tap_on_an_option_does_it_also_after_news_built_the_rows_again(
        int option, bool releasedNextFrame, bool news, double read, string question)
    {
        var popup = Manage(new Leader(), members: 5);
        var bubble = Rows(popup)[2].memberOptionBubblePresentation;
        Game.Tap(bubble.button);
        // The case with 12 seconds of reading needs the bubble to be open still at this moment.
        // Shortening bubbleViewDuration below that makes the case fail.
        Game.Advance(bubble.animationDuration + 0.05 + read);
        if (news)
        {
            // Six members replace five, which moves the rows, and one frame follows, too short for
            // the bubble to play its opening again. The option must be ready to tap on the new row
            // at once.
            Propagate(new Leader(), members: 6);
            Game.Step();
        }

        // Fetched again because the row from before the news may have been replaced. Index 2 is
        // still member 3, as the sixth member comes after him.
        var row = Rows(popup)[2];
        var profiles = ProfileTaps(popup);
        var button = row.bubbleOptionPresentations[option].button;
        QuickTap(button.ToWorld(button.Rect.Min + (0.5f * button.Size)), releasedNextFrame);
        Game.Advance(0.3);

        Assert.True(Game.Shows(question));
        Assert.Equal(0, profiles());
    }

    /// <summary>
    /// While the bubble is open, a tap beside it, on another row, closes it and opens no profile; a tap on the options button
    /// does nothing; once it has gone the rows take their taps again.
    /// </summary>
    [Fact]
    public void A_tap_beside_the_open_bubble_closes_it_and_reaches_no_row_beneath()
    {
        var popup = Manage(new Leader(), members: 5);
        var rows = Rows(popup);
        var bubble = rows[2].memberOptionBubblePresentation;
        var profiles = ProfileTaps(popup);
        Game.Tap(bubble.button);
        Game.Advance(bubble.animationDuration + 0.05);

        // The options button itself is tapped while its bubble is open. The bubble must neither
        // close nor stop covering the rows.
        QuickTap(bubble.button.ToWorld(bubble.button.Rect.Center), releasedNextFrame: false);
        Game.Advance(bubble.animationDuration + 0.05);
        Assert.Equal((true, true), (bubble.isBubbleOpen, bubble.IsCovering));

        var beside = rows[0].Node;
        var besideIt = beside.ToWorld(beside.Rect.Center);
        QuickTap(besideIt, releasedNextFrame: false);
        Game.Advance(bubble.animationDuration + 0.05);
        // The tap is used up by closing the bubble: the covering is gone and no profile button has
        // counted a click.
        Assert.Equal((false, false, 0), (bubble.isBubbleOpen, bubble.IsCovering, profiles()));
        Assert.False(Game.Shows(ClanConfirmations.Warning));

        // The same point is tapped again with the bubble closed and now counts one. This proves
        // that a profile button does lie there, so the 0 above came from the covering and not from
        // a tap that missed.
        QuickTap(besideIt, releasedNextFrame: false);
        Assert.Equal(1, profiles());
    }

    [Fact]
    public void A_kick_is_asked_first_a_no_only_closes_the_question_and_a_yes_kicks_and_closes_every_popup()
    {
        var row = Rows(Manage(new Leader()))[2];
        Choose(row, 1);
        Assert.True(Game.Shows("آیا از اخراج کاربر عضو 3 مطمئن هستید؟"));
        // A no has to leave the manage popup open and the server unasked, which the three values
        // below check together.
        Game.Tap(Question().cancel);
        Game.Advance(0.5);
        Assert.Equal((false, true, 0), (Game.Shows("مطمئن هستید"), clan.Client.Popups.IsOpen(clan.Client.Popups.GetPopup<Popup_ManageClan>()), server.Asked.Count));

        // Waits until the bubble of the first choice has closed by itself. A tap on the options
        // button does nothing while the bubble is open, so Choose has to start from a closed one.
        Game.Advance(row.memberOptionBubblePresentation.bubbleViewDuration + 1);
        Choose(row, 1);
        Game.Tap(Question().confirm);
        Game.Advance(0.5);

        // One entry for the whole test shows that the refused question sent nothing, not even
        // late, and that the yes sent a single kick of the row's member.
        Assert.Equal(["kick 3"], server.Asked);
        Assert.Equal([typeof(KickMemberSucceed)], clan.Messages.All);
        Assert.Equal(0, clan.Client.Popups.GetOpenPopupCount());
    }

    [Fact]
    public void A_refused_kick_is_said_in_the_servers_own_words_and_the_popup_stays()
    {
        // The answer is set before the kick is confirmed. An error with a text of its own reaches
        // the messages as that text, while other outcomes are recorded there by their type.
        server.Answer = FakeClanServer.Refused(new RequesterFailureError("این عضو دیگر در اتحاد نیست."));
        Choose(Rows(Manage(new Leader()))[2], 1);
        Game.Tap(Question().confirm);
        Game.Advance(0.5);

        Assert.Equal(["این عضو دیگر در اتحاد نیست."], clan.Messages.All);
        Assert.NotNull(clan.Client.Popups.GetPopup<Popup_ManageClan>());
        // The overlay must be gone after a refusal as well, or the popup that stays open could not
        // be used.
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void A_hand_over_goes_to_the_rows_member()
    {
        Choose(Rows(Manage(new Leader()))[1], 0);
        Assert.True(Game.Shows("آیا از انتقال مدیریت به عضو 2 مطمئن هستید؟"));
        Game.Tap(Question().confirm);
        Game.Advance(0.5);

        Assert.Equal(["transfer 2"], server.Asked);
        Assert.Equal([typeof(OwnerTransferSucceed)], clan.Messages.All);
        // The player began as leader in the constructor. A successful hand-over must lower his
        // role in the container too, since the permission checks read it from there.
        Assert.IsType<NormalMember>(memberships.Retrieve()!.GetClanRole());
    }

    [Fact]
    public void A_leader_who_leaves_is_reminded_to_hand_the_clan_over_and_stays()
    {
        // The server, not the client, turns the leader down: the leave is confirmed and sent
        // first, and this error then opens the reminder.
        server.Answer = FakeClanServer.Refused(new LeaderLeaveError());
        var popup = Manage(new Leader());
        Game.Tap(popup.myClanDetailPresenter.myClanDetailPresentation.membershipButton.button);
        Game.Advance(0.3);
        Game.Tap(Question().confirm);
        Game.Advance(0.5);

        Assert.True(Game.Shows("یادآوری"));
        Assert.NotNull(clans.RetrieveClan());
        // The reminder is a Popup_Message like the question before it, so Question finds it.
        // Confirming it closes the reminder alone and leaves the manage popup open.
        Game.Tap(Question().confirm);
        Game.Advance(0.5);
        Assert.Equal((false, true), (Game.Shows("یادآوری"), clan.Client.Popups.IsOpen(popup)));
    }

    [Fact]
    public void The_last_member_who_leaves_is_offered_to_disband_and_a_disbanding_closes_every_popup()
    {
        server.Answer = FakeClanServer.Refused(new LastMemberInClanError());
        // A size of 1 shapes the popup's data; the clan in the container keeps its three members.
        // The offer to disband follows the server's refusal of the leave.
        var popup = Manage(new Leader(), members: 1);
        Game.Tap(popup.myClanDetailPresenter.myClanDetailPresentation.membershipButton.button);
        Game.Advance(0.3);
        Game.Tap(Question().confirm);
        Game.Advance(0.5);

        // The server has to be switched back before the offer is accepted, otherwise the disband
        // would get the same refusal as the leave.
        server.Answer = FakeClanServer.Ok;
        Game.Tap(clan.Client.Popups.GetPopup<Popup_LeaderLeaveClanMessage>()!.button);
        Game.Advance(0.5);

        Assert.Equal(["leave", "disband"], server.Asked);
        // One message for two requests: the refused leave is answered by the offer and is not
        // reported as a failure besides.
        Assert.Equal([typeof(ClanDisbandSucceed)], clan.Messages.All);
        Assert.Null(clans.RetrieveClan());
        Assert.Equal(0, clan.Client.Popups.GetOpenPopupCount());
    }

    /// <summary>
    /// Shows a clan with id 77, different from the held clan 41, by giving its data to a new
    /// presenter, which opens the popup. Four members are drawn, and the policy decides the button.
    /// </summary>
    private Popup_OtherClanDetail Detail(ClanMemberAdditionPolicy policy)
    {
        var presenter = clan.Place(new OtherClanDetailPresenter());
        presenter.PropagateClanData(ClanManageFixture.Clan(policy, 4, id: 77));
        Game.Advance(0.4);
        return clan.Client.Popups.GetPopup<Popup_OtherClanDetail>()!;
    }

    /// <summary>
    /// A null label means that the button is hidden, so its text is not looked at. The rows are
    /// checked on a clan opened afresh, with the signed-in player still the leader of his own clan.
    /// </summary>
    [Theory]
    [InlineData(typeof(AddEveryonePolicy), "پیوستن به اتحاد")]
    [InlineData(typeof(RequestOnlyPolicy), "ارسال درخواست")]
    [InlineData(typeof(CloseToJoinPolicy), null)]
    public void Another_clans_button_follows_its_policy_and_its_rows_have_no_options_even_for_a_leader(Type policy, string? label)
    {
        var button = Detail((ClanMemberAdditionPolicy)Activator.CreateInstance(policy)!).otherClanDetailPresentation.membershipButton;

        Assert.Equal(label is not null, button.Node.Active);
        if (label is not null)
            Assert.Equal(label, button.buttonText);
        Assert.All(Rows(Detail(new AddEveryonePolicy()).otherClanDetailPresentation.membersContainer),
            row => Assert.False(row.memberOptionBubblePresentation.Node.Active));
    }

    [Fact]
    public void One_tap_sends_one_join_and_a_refused_join_lets_the_button_be_tapped_again()
    {
        // With Pending set, the server's answer waits for SetResult, so the test can look at the
        // button while the request is on its way.
        server.Pending = new();
        var button = Detail(new AddEveryonePolicy()).otherClanDetailPresentation.membershipButton.button;
        Game.Tap(button);
        Game.Advance(0.2);
        // Click is called on the button directly, so this second try does not depend on where a
        // tap would land. The list below still holds one join.
        button.Click();
        Assert.False(button.Interactable);
        Assert.Equal(["join 77"], server.Asked);

        server.Pending.SetResult(FakeClanServer.Refused(new ClanIsFullError()));
        Game.Advance(0.2);
        Assert.Equal([typeof(ClanIsFullError)], clan.Messages.All);
        // A refusal must give the button back, or the player would have to reopen the popup to try
        // again.
        Assert.True(button.Interactable);
    }

    [Theory]
    [InlineData(typeof(AddEveryonePolicy), typeof(JoinedToClanSucceed), false)]
    [InlineData(typeof(RequestOnlyPolicy), typeof(JoinRequestSentSucceeded), true)]
    public void A_join_closes_every_popup_but_a_request_leaves_the_detail_open_with_its_button_spent(Type policy, Type result, bool stays)
    {
        var popup = Detail((ClanMemberAdditionPolicy)Activator.CreateInstance(policy)!);
        Game.Tap(popup.otherClanDetailPresentation.membershipButton.button);
        Game.Advance(0.5);

        Assert.Equal([result], clan.Messages.All);
        Assert.Equal(stays, clan.Client.Popups.IsOpen(popup));
        // The button matters in the request case, where the popup stays: it must be disabled so
        // that no second request is sent. After a join the popup has closed and the condition
        // holds whatever the button's state.
        Assert.False(popup.otherClanDetailPresentation.membershipButton.button.Interactable && stays);
    }
}
