/*
 * Runs the clan use cases against the real containers and permission checkers, with the server,
 * the wallet and the notifiers replaced by FakeClanServer, FakeWallet and Heard. A test sets the
 * server's answer, starts a flow, then compares the containers, the coins, the requests asked and
 * the notices heard. xUnit builds a new instance of the class for each test case, so the fields
 * start fresh for every row of a theory. Where a flow's task is discarded, the asserts rely on it
 * having already finished, which holds because the fake server hands back a completed task unless
 * Pending is set.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using static Kessik.Client.Tests.Social.Clans.ClanPeople;

namespace Kessik.Client.Tests.Social.Clans;

public sealed class ClanActorTests
{
    private readonly ClanContainer clans = new();
    private readonly UserMembershipContainer memberships = new();
    private readonly ClanMemberPolicyContainer policies = new();
    private readonly ClanTagContainer tags = new();
    private readonly CostContainer costs = new();
    private readonly JoinRequestsContainer requests = new();
    private readonly FakeClanServer server = new();
    /// <summary>
    /// One instance is passed for the success, failure and log ports alike, so notices and logged
    /// actions land in a single list and their order can be checked.
    /// </summary>
    private readonly Heard heard = new();
    /// <summary>
    /// 1000 coins cover each price set in the constructor, so a flow fails for lack of money only
    /// where a test brings its own poorer wallet.
    /// </summary>
    private readonly FakeWallet wallet = new(1000);
    /// <summary>
    /// Starts with NoneRole, the role that may create or join a clan. The same object goes into the
    /// membership container and into the clans' member lists, so a role change made by a flow is
    /// visible here directly.
    /// </summary>
    private readonly MemberImplementation me = Member(1, "آرش", new NoneRole());
    private readonly ClanActionFeasibilityChecker feasibility;

    public ClanActorTests()
    {
        memberships.Initialize(me);
        // Each amount differs from the others, so the coins left tell which price was charged.
        // Tags have prices for two and three letters only, which the test with a four-letter tag
        // depends on.
        costs.Initialize(
        [
            new CreateClanCost("coin", 300), new SubmitTwoLetterClanTagCost("coin", 200), new SubmitThreeLetterClanTagCost("coin", 400),
            new ExtendTwoLetterClanTagCost("coin", 50), new ExtendThreeLetterClanTagCost("coin", 80),
        ]);
        // Built from the real role table, so the current role of the player decides the answer. It
        // must come after the membership container has been given the player's field, as the tests
        // expect a role to be found there.
        feasibility = new ClanActionFeasibilityCheckerImplementation(
            new MemberClanActionPermissionCheckerImplementation(memberships, new ClanRolesPermissionRepository()),
            new ClanPermissionCheckerImplementation(new ClanLevelContainer(), new ClanLevelsAbilityCheckerRepository(), [], []));
    }

    /// <summary>
    /// Builds a new creator at each read, all of them sharing this test's containers and fakes. The
    /// wallet is passed twice, once to check the balance and once to withdraw.
    /// </summary>
    private ClanCreator Creator => new(
        clans, policies, memberships, server, heard, heard, feasibility, wallet, wallet, costs);

    /// <summary>
    /// The id is 0 because a proposed clan has none yet; the founding test expects the server's id
    /// in its place.
    /// </summary>
    private static ClanImplementation Proposed(string? name) =>
        new(0, name!, [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(3, "شیر", "lion.png")]), "");

    /// <summary>
    /// The price is 300, so 100 coins are too few and 1000 are enough. The row of three spaces gets
    /// NotEnoughCreditError rather than ClanNameIsEmptyError, which shows that only a name of no
    /// characters counts as empty. Only the last row gets as far as the server, whose refusal
    /// leaves the 1000 coins untouched.
    /// </summary>
    [Theory]
    [InlineData("", 1000, false, typeof(ClanNameIsEmptyError), 1000, 0)]
    [InlineData("   ", 100, false, typeof(NotEnoughCreditError), 100, 0)]
    [InlineData("شب‌روها", 100, false, typeof(NotEnoughCreditError), 100, 0)]
    [InlineData("شب‌روها", 1000, true, typeof(ClanIsFullError), 1000, 1)]
    public void A_clan_that_is_not_founded_costs_nothing(
        string name, int coins, bool serverRefuses, Type failure, int coinsAfter, int asked)
    {
        var poor = new FakeWallet(coins);
        // Set for every row, though only the row that passes the name and credit checks meets it.
        // In the others a stray request would show up as a different failure and a count of 1.
        server.Answer = FakeClanServer.Refused(new ClanIsFullError());
        var creator = new ClanCreator(clans, policies, memberships, server, heard, heard, feasibility, poor, poor, costs);

        _ = creator.CreateClan(Proposed(name), new RequestOnlyPolicy());

        Assert.IsType(failure, heard.Single);
        Assert.Equal((coinsAfter, asked, null), (poor.Coins, server.Asked.Count, clans.RetrieveClan()));
        // Compares two values of the same row, tying the flag to the expected number of requests.
        Assert.Equal(serverRefuses, asked == 1);
    }

    [Fact]
    public void A_founded_clan_holds_the_player_as_its_leader_under_the_servers_id_and_is_paid_once()
    {
        // The success carries the new clan's id as its data, so this flow needs a typed result;
        // the plain Ok holds no id.
        server.Answer = new RequesterResultImplementation<int>(true, 42);
        var creator = Creator;
        // Asked before founding, while the player still has NoneRole. The same question at the end
        // of the test is refused, because founding made the player a leader and the role table
        // does not let a leader create a clan.
        Assert.IsType<ClanActionPermittedResult>(creator.CheckClanActionExecutionFeasibility());

        _ = creator.CreateClan(Proposed("شب‌روها"), new RequestOnlyPolicy());

        var clan = clans.RetrieveClan()!;
        // The proposal went in with id 0 and comes out with 42, and 1000 - 300 leaves 700 coins. A
        // second withdrawal would leave 400.
        Assert.Equal((42, "شب‌روها", 700), (clan.GetID(), clan.GetClanName(), wallet.Coins));
        Assert.Same(me, Assert.Single(clan.GetMembers()));
        Assert.IsType<Leader>(me.GetClanRole());
        Assert.IsType<RequestOnlyPolicy>(policies.RetrieveClanMemberAdditionPolicy());
        // Single skips logged actions, so this holds whether or not the founding was also written
        // to the action log.
        Assert.IsType<ClanCreationSucceed>(heard.Single);
        Assert.IsType<PlayerDoesNotHavePermissionResult>(creator.CheckClanActionExecutionFeasibility());
    }

    [Fact]
    public void Joining_goes_by_the_clans_policy()
    {
        // The type of the policy passed to JoinClan selects the entry that handles it. The closed
        // entry is given no server at all, so it can only report the failure.
        var joiner = new ClanJoiner(heard, feasibility, new()
        {
            [typeof(AddEveryonePolicy)] = new OpenToJoinCLanJoiner(server, policies, memberships, clans, heard, heard),
            [typeof(CloseToJoinPolicy)] = new ClosedToJoinClanJoiner(heard),
            [typeof(RequestOnlyPolicy)] = new RequestToJoinClanJoiner(heard, heard, server),
        }, memberships);

        // The order of the three attempts matters: the open join comes last because it changes the
        // player's role, while the check after the request still expects NoneRole.
        _ = joiner.JoinClan(5, new CloseToJoinPolicy());
        Assert.IsType<ClanIsClosedToJoinError>(heard.All[^1]);
        Assert.Empty(server.Asked);

        _ = joiner.JoinClan(5, new RequestOnlyPolicy());
        Assert.IsType<JoinRequestSentSucceeded>(heard.All[^1]);
        Assert.IsType<NoneRole>(me.GetClanRole());

        _ = joiner.JoinClan(6, new AddEveryonePolicy());
        Assert.IsType<JoinedToClanSucceed>(heard.All[^1]);
        Assert.IsType<NormalMember>(me.GetClanRole());
        Assert.IsType<AddEveryonePolicy>(policies.RetrieveClanMemberAdditionPolicy());
        // Joining stores the policy and the role but puts no clan into the container, so code that
        // runs after a join can't count on finding one there.
        Assert.Null(clans.RetrieveClan());
        // The closed attempt left no entry, and asking uses a different request from joining.
        Assert.Equal(["ask 5", "join 6"], server.Asked);
    }

    /// <summary>
    /// Unlike the handover, the disbanding and the avatar and policy changes, a kick passes the
    /// server's own reason on to the player. The generic connection message appears only when the
    /// refusal carries null.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_kick_says_why_and_an_answer_without_a_reason_says_the_connection_failed(bool withReason)
    {
        var target = Member(2, "سارا", new NormalMember());
        clans.SetClan(new ClanImplementation(7, "ماه", [me, target], new ClanCosmeticModelImplementation([]), "C-7"));
        server.Answer = withReason ? FakeClanServer.Refused(new RequesterFailureError("عضو دیگر در اتحاد نیست.")) : FakeClanServer.Refused(null);
        var kicker = new ClanMemberKicker(feasibility, heard, heard, server, memberships, clans, heard);

        _ = kicker.KickMember(target);

        var failure = Assert.IsType<RequesterFailureError>(heard.Single);
        Assert.Equal(withReason ? "عضو دیگر در اتحاد نیست." : "خطا در ارتباط با سرور", failure.GetErrorMessage());
        // Still two members: the target is removed only after the server has agreed.
        Assert.Equal(2, clans.RetrieveClan()!.GetMembers().Count);

        server.Answer = FakeClanServer.Ok;
        _ = kicker.KickMember(target);
        Assert.Equal([me], clans.RetrieveClan()!.GetMembers());
        // Counted from the end because the earlier failure is still at the front of the list. The
        // success is told first and the action is logged after it.
        Assert.IsType<KickMemberSucceed>(heard.All[^2]);
        Assert.Same(target, Assert.IsType<KickMemberClanAction>(heard.All[^1]).GetData());
    }

    [Fact]
    public void A_handed_over_clan_has_a_new_leader_and_a_failure_says_only_that_the_connection_failed()
    {
        // The role is set before the clan is built, but the order is free, since the clan holds
        // this same member object.
        me.ChangeClanRole(new Leader());
        var heir = Member(2, "سارا", new NormalMember());
        clans.SetClan(new ClanImplementation(7, "ماه", [me, heir], new ClanCosmeticModelImplementation([]), "C-7"));
        var transferor = new ClanOwnershipTransferor(feasibility, heard, heard, server, memberships, clans, heard);

        // The refusal does carry a reason, yet the flow reports the generic connection message in
        // its place. A test that expected the reason to come through, as with a kick, would fail.
        server.Answer = FakeClanServer.Refused(new PlayerPermissionDeniedError());
        _ = transferor.TransferOwnership(2);
        // Single must be read before the second attempt, because a success notice would make two
        // entries and fail it.
        Assert.Equal("خطا در ارتباط با سرور", Assert.IsType<RequesterFailureError>(heard.Single).GetErrorMessage());
        Assert.IsType<Leader>(me.GetClanRole());

        server.Answer = FakeClanServer.Ok;
        _ = transferor.TransferOwnership(2);
        // The heir was named only by membership id 2. The flow finds that member in the clan and
        // swaps both roles on the existing objects.
        Assert.IsType<Leader>(heir.GetClanRole());
        Assert.IsType<NormalMember>(me.GetClanRole());
        Assert.IsType<OwnerTransferSucceed>(heard.All[^2]);
        Assert.IsType<PromoteMemberClanAction>(heard.All[^1]);
        Assert.Equal(["transfer 2", "transfer 2"], server.Asked);
    }

    [Fact]
    public void An_accepted_player_joins_the_end_of_the_clan_and_leaves_the_requests_while_the_total_stays()
    {
        var clan = new ClanImplementation(7, "ماه", [me], new ClanCosmeticModelImplementation([]), "C-7");
        clans.SetClan(clan);
        // The 9 is the total reported for all requests and is kept apart from the two that are
        // loaded. Removing both therefore empties the list and leaves the total at 9.
        requests.Initialize([new ClanJoinRequestImplementation(11, ClanPeople.Player(300, "نیلو")), new ClanJoinRequestImplementation(12, ClanPeople.Player(301, "یاس"))], 9);
        // Member gives this newcomer user id 120, while the player in request 11 has 300. Finding
        // this very object in the clan shows that the member comes from the server's answer and is
        // not built from the request.
        var newcomer = Member(20, "نیلو", new NormalMember());
        server.Answer = new RequesterResultImplementation<Member>(true, newcomer);

        _ = new ClanJoinRequestAcceptor(feasibility, heard, heard, server, memberships, clans, requests, heard).AcceptJoinRequest(11);
        // The answer has to change between the two flows: accepting needs a member as data,
        // declining only a yes.
        server.Answer = FakeClanServer.Ok;
        _ = new ClanJoinRequestDecliner(feasibility, heard, heard, server, memberships, clans, requests).DeclineJoinRequest(12);

        Assert.Equal([me, newcomer], clan.GetMembers());
        Assert.Empty(requests.RetrieveAllRequests());
        Assert.Equal(9, requests.GetAllRequestsCount());
        // The equality covers the whole list, so it also shows that neither flow logged an action
        // here.
        Assert.Equal([("accepted", 11), ("declined", 12)], heard.All);
    }

    [Fact]
    public void An_extension_is_paid_after_the_servers_yes_and_reports_the_state_the_tag_was_in()
    {
        using var client = new TestClient();
        // The tag has 2 days left and the alarm starts at 3, so it counts as close to its deadline
        // before the extension. With 30 more days it would not.
        var expiry = Engine.Clock.UtcNow.AddDays(2);
        tags.InitializeTag(Tag("KSK", expiry));
        tags.InitializeDaysBeforeTagExpirationToShowAlarmTime(3);
        var extender = new ClanTagExtender(
            feasibility, heard, heard, server, memberships, costs, wallet, wallet, tags, heard, new ClanDataGenerator());
        // Has to be set before the flow starts, so that its request hangs and the time before the
        // answer can be inspected.
        server.Pending = new();

        var extending = extender.ExtendTag(TimeSpan.FromDays(30));
        // The server hasn't answered yet, so nothing may be withdrawn. Paying up front would show
        // 920 here already.
        Assert.Equal(1000, wallet.Coins);
        server.Pending.SetResult(FakeClanServer.Ok);
        client.Game.Await(extending);

        var success = Assert.IsType<TagExtensionSucceed>(heard.All[0]);
        // The reported state is the one before the extension; worked out afterwards, with 32 days
        // left, it would no longer be CloseToDeadline.
        Assert.IsType<CloseToDeadline>(success.GetData().GetTagState());
        // KSK has three letters, so the price is 80: 1000 - 80 = 920.
        Assert.Equal((expiry.AddDays(30), 920), (tags.GetClanTag()!.GetExpireDateTime(), wallet.Coins));
        Assert.Equal(TimeSpan.FromDays(30), Assert.IsType<ExtendClanTagAction>(heard.All[1]).GetData());
    }

    /// <summary>
    /// Two letters cost 200 and leave 800, three cost 400 and leave 600.
    /// </summary>
    [Theory]
    [InlineData("AB", 800)]
    [InlineData("ABC", 600)]
    public void A_tag_is_priced_by_its_letters_and_paid_once_the_server_sold_it(string letters, int coinsAfter)
    {
        var sold = Tag(letters, DateTime.UtcNow.AddDays(30));
        server.Answer = new RequesterResultImplementation<ClanTag>(true, sold);
        var submitter = new ClanTagSubmitter(
            feasibility, heard, heard, server, memberships, clans, requests, tags, costs, wallet, wallet, heard);

        _ = submitter.SubmitTag(letters);

        // The cast gives both tuples the same element types. The stored tag is the one the server
        // returned, not one built from the letters.
        Assert.Equal((coinsAfter, (ClanTag?)sold), (wallet.Coins, tags.GetClanTag()));
        Assert.Equal(letters, Assert.IsType<SubmitTagSucceed>(heard.All[0]).GetTagName());

        // A second try on the same wallet: the refusal keeps its own reason and the balance does
        // not move.
        server.Answer = FakeClanServer.Refused(new AlreadyHasTagError());
        _ = submitter.SubmitTag(letters);
        Assert.Equal(coinsAfter, wallet.Coins);
        Assert.IsType<AlreadyHasTagError>(heard.All[^1]);
    }

    [Fact]
    public void A_flow_that_cannot_run_is_logged_and_nobody_is_told()
    {
        using var client = new TestClient();
        var submitter = new ClanTagSubmitter(
            feasibility, heard, heard, server, memberships, clans, requests, tags, costs, wallet, wallet, heard);
        var leaver = new ClanLeaver(clans, clans, memberships, policies, heard, server, heard, feasibility, memberships);

        // No price exists for four letters, so this flow can't go on; the next one can't because
        // no clan was ever set. Each ends as a logged error, not as an exception out of Await or a
        // notice to the player.
        client.Game.Await(submitter.SubmitTag("ABCD"));
        client.Game.Await(leaver.LeaveClan());

        Assert.Equal(2, client.Game.TakeErrors().Count);
        Assert.Empty(heard.All);
        Assert.Empty(server.Asked);
    }

    [Fact]
    public void Leaving_and_disbanding_leave_no_clan_policy_or_membership_and_a_refusal_keeps_them()
    {
        // The player still holds NoneRole, and the leave request reaches the server all the same:
        // LeaderLeaveError is the server's answer, not a refusal by the role table.
        var clan = new ClanImplementation(7, "ماه", [me], new ClanCosmeticModelImplementation([]), "C-7");
        var leaver = new ClanLeaver(clans, clans, memberships, policies, heard, server, heard, feasibility, memberships);
        var disbander = new ClanDisbander(clans, clans, policies, memberships, feasibility, server, heard, heard, memberships);
        clans.SetClan(clan);
        policies.SetClanMemberAdditionPolicy(new AddEveryonePolicy());

        server.Answer = FakeClanServer.Refused(new LeaderLeaveError());
        _ = leaver.LeaveClan();
        _ = disbander.DisbandClan();
        Assert.IsType<LeaderLeaveError>(heard.All[0]);
        // The same refusal reads differently in the two flows: leaving passes on the server's
        // reason, disbanding replaces it with the connection message.
        Assert.Equal("خطا در ارتباط با سرور", Assert.IsType<RequesterFailureError>(heard.All[1]).GetErrorMessage());
        Assert.Equal((clan, me), (clans.RetrieveClan(), memberships.Retrieve()));

        server.Answer = FakeClanServer.Ok;
        _ = disbander.DisbandClan();
        Assert.IsType<ClanDisbandSucceed>(heard.All[^1]);
        // Disbanding has to clear all three containers together; a leftover membership or policy
        // would describe a clan that is gone.
        Assert.Equal((null, null, null), (clans.RetrieveClan(), policies.RetrieveClanMemberAdditionPolicy(), memberships.Retrieve()));
    }

    [Fact]
    public void A_rename_a_new_avatar_and_a_new_policy_change_the_clan_only_once_the_server_agreed()
    {
        var old = new ClanAvatarAsset(1, "شیر", "lion.png");
        var clan = new ClanImplementation(7, "ماه", [me], new ClanCosmeticModelImplementation([old]), "C-7");
        clans.SetClan(clan);
        var renamer = new ClanNameEditor(clans, memberships, heard, heard, feasibility, server, heard);
        var painter = new ClanCosmeticEditor(clans, memberships, heard, heard, feasibility, server, heard);
        var changer = new ClanMemberAdditionPolicyChanger(clans, memberships, heard, heard, feasibility, server, policies, heard);

        // One refusal is used for three flows. Only the rename passes its reason on; the avatar
        // and the policy change turn it into a RequesterFailureError.
        server.Answer = FakeClanServer.Refused(new NotEnoughCreditError());
        _ = renamer.ChangeClanName("خورشید");
        _ = painter.ChangeClanCosmetic(new ClanAvatarAsset(2, "ماه", "moon.png"));
        _ = changer.ChangePolicy(new CloseToJoinPolicy());
        Assert.IsType<NotEnoughCreditError>(heard.All[0]);
        Assert.All(heard.All.Skip(1), failure => Assert.IsType<RequesterFailureError>(failure));
        Assert.Equal(("ماه", old), (clan.GetClanName(), clan.GetClanCosmeticModel().FetchClanAsset<ClanAvatarAsset>()));
        Assert.Null(policies.RetrieveClanMemberAdditionPolicy());

        // Drops the three failures so that the indexes below count from the first success.
        heard.All.Clear();
        server.Answer = FakeClanServer.Ok;
        _ = renamer.ChangeClanName("خورشید");
        _ = painter.ChangeClanCosmetic(new ClanAvatarAsset(2, "ماه", "moon.png"));
        _ = changer.ChangePolicy(new CloseToJoinPolicy());
        Assert.Equal(("خورشید", 2), (clan.GetClanName(), clan.GetClanCosmeticModel().FetchClanAsset<ClanAvatarAsset>()!.GetID()));
        Assert.IsType<CloseToJoinPolicy>(policies.RetrieveClanMemberAdditionPolicy());
        Assert.Equal(("renamed", "خورشید"), heard.All[0]);
        // The strings are the plain notice recorded by the parameterless Notify. In each flow the
        // notice comes before the logged action; the rename's own notice was checked on its own,
        // hence the Skip.
        Assert.Equal([typeof(EditClanNameAction), typeof(string), typeof(EditCosmeticClanAction), typeof(string),
            typeof(ChangeMemberAdditionPolicyClanAction)], heard.All.Skip(1).Select(entry => entry.GetType()));
    }

    [Fact]
    public void A_renewal_leaves_the_local_tag_as_it_was_and_a_relinquished_tag_is_gone()
    {
        // Id 9 differs from the helper's default of 4, so the relinquish request can be seen to
        // use this tag's id. The tag expired a day ago.
        var tag = Tag("KSK", DateTime.UtcNow.AddDays(-1), id: 9);
        tags.InitializeTag(tag);
        var renewer = new ClanTagRenewer(feasibility, heard, heard, server, memberships, tags, heard, new ClanDataGenerator());
        var relinquisher = new ClanTagRelinquisher(feasibility, heard, heard, server, memberships, clans, tags, tags, heard);
        // Taken before the renewal, because the container holds this same tag object and a change
        // to it would otherwise go unseen.
        var expiry = tag.GetExpireDateTime();

        _ = renewer.RenewTag();
        Assert.Equal(expiry, tags.GetClanTag()!.GetExpireDateTime());
        _ = relinquisher.RelinquishTag();

        Assert.Null(tags.GetClanTag());
        // Renewal names the tag by its letters, relinquishing by its id.
        Assert.Equal(["renew KSK", "relinquish 9"], server.Asked);
        Assert.Equal([typeof(TagRenewSucceed), typeof(RenewClanTagAction), typeof(TagRelinquishSucceed), typeof(RelinquishClanTagAction)],
            heard.All.Select(entry => entry.GetType()));
    }
}
