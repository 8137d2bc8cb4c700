/*
 * Plays clan scenarios with one or more players, calling the requesters as the game would and
 * comparing their typed results with the backend's own state. A test builds a ClanWorld, signs
 * players in with NewPlayer or As, calls a requester, and lets Await run the game until the task
 * ends. The signed-in player is shared state: requests go out as whoever signed in last, so the
 * order of sign-ins and requests decides who acts. The world's Wire logs requests and can make a
 * path fail. Found, Data, FailureOf and Words set up clans and unwrap results.
 */
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Tests.Social.Clans.Requests;

/// <summary>The requesters against the real backend: what they send, and what its answers and refusals become.</summary>
public sealed class ClanRequesterTests
{
    /// <summary>
    /// What the player is told when the server fails, can't be reached, or refuses with a code that
    /// has no failure of its own. The tests compare it whole, so a change of wording in the client
    /// must be made here too.
    /// </summary>
    private const string ConnectionFailure = "خطا در ارتباط با سرور";

    /// <summary>
    /// Avatar 5 can be chosen and ends up selected. Avatar 999 can't, yet the clan is still founded
    /// and paid for, and avatar 1 is the selected one.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(999, 1)]
    public void Founding_succeeds_with_the_new_clan_once_the_server_founded_it_whatever_becomes_of_the_avatar(int avatar, int selected)
    {
        using var world = new ClanWorld();
        var founder = world.NewPlayer();
        // Read after sign-up has deposited its coins and before founding, so that the difference
        // further down is the creation cost alone.
        var coins = world.Net.Backend.Wallets.Balance(founder.Id, Currency.Coin);

        var result = world.Await(new ClanCreateRequester().RequestToCreateClan(Named("یاران روریوا", avatar), new RequestOnlyPolicy()));

        var id = Assert.IsType<RequesterResultImplementation<int>>(result).GetResponseData();
        Assert.True(result.IsSucceed);
        Assert.Equal(id, world.Net.Backend.Clans.ClanOf(founder.Id));
        Assert.Equal("request_only", world.JoinStateOf(id));
        Assert.Equal(coins - ClanRules.CreationCost.Amount, world.Net.Backend.Wallets.Balance(founder.Id, Currency.Coin));
        // The second function turns a failed inventory request into an empty list, so a failure
        // shows up as a missing selection in the next assertion.
        var inventory = world.Await(new GetClanInventoryRequest("avatar").Ask(answer => answer.GetInventoryAssets(), _ => new List<ClanInventoryAssetDto>()));
        Assert.Equal([selected], inventory.Where(entry => entry.IsSelected).Select(entry => entry.ClanAsset!.ID));
        // Another player's view of the clan puts that avatar first, which its row and its detail show.
        world.NewPlayer();
        // The viewer signed in just above is outside the clan, so this goes through the request
        // for other players' clans. The asset's image URL is the avatar's id as text, "5" or "1"
        // here.
        var seen = Assert.IsType<RequesterResultImplementation<ClanData>>(world.Await(new OthersClanGetterRequester().RequestToGetOthersClan(id)));
        Assert.Equal($"{selected}", seen.GetResponseData().GetClanAttributes().OfType<ClanCosmeticsData>().Single().GetAllClanAssets()[0].GetImageURL());
        world.As(founder);
        Assert.Contains("POST /v1/api/clan/", world.Wire.Sent);
        // Bodies gains an entry only for a POST, so index 0 is the founding request as long as
        // nothing before it posts through the wire. An earlier POST added to this test would shift
        // the index.
        var body = System.Text.Json.Nodes.JsonNode.Parse(world.Wire.Bodies[0])!.AsObject();
        // Compares the member names in the order they were written, so reordering the fields of
        // the request fails here even though the JSON would mean the same.
        Assert.Equal(["clan_type", "name", "description", "min_xp", "clan_join_state"], body.Select(member => member.Key));
        Assert.Equal((1, "یاران روریوا", "", 0, "request_only"), ((int)body["clan_type"]!, (string?)body["name"],
            (string?)body["description"], (int)body["min_xp"]!, (string?)body["clan_join_state"]));
    }

    [Fact]
    public void Founding_and_renaming_refusals_say_the_servers_words_or_that_the_server_failed()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        var creator = new ClanCreateRequester();

        // Only the start of the message is matched, which leaves the length limits that follow it
        // free to change. "ab" is refused as too short.
        Assert.Matches("^نام اتحاد باید بین", Words(world.Await(creator.RequestToCreateClan(Named("ab"), new AddEveryonePolicy()))));
        Assert.Equal("در نام اتحاد فقط حرف، عدد، فاصله و _ - . بیاید.",
            Words(world.Await(creator.RequestToCreateClan(Named("<b>bold</b>"), new AddEveryonePolicy()))));
        // Matches on the exact path, whatever the verb or query, and answers with status 500
        // without passing the request to the backend.
        world.Wire.Fail("/v1/api/clan/");
        Assert.Equal(ConnectionFailure, Words(world.Await(creator.RequestToCreateClan(Named("بی‌پاسخ"), new AddEveryonePolicy()))));
        // Found posts to the same path, so the fault has to go before the clans below can be
        // founded.
        world.Wire.Faults.Clear();

        // Founded by the first player, so that the name is already taken when the second player
        // tries to rename to it.
        Found(world, "شیرهای کویر");
        var renaming = world.NewPlayer();
        var clan = Found(world, "ببرهای دشت");
        var renamer = new ClanEditNameRequester();
        Assert.Matches("^نام اتحاد باید بین", Words(world.Await(renamer.RequestToEditClanName(clan, "ab"))));
        Assert.Equal("اتحادی با این نام هست؛ نام دیگری انتخاب کن.",
            Words(world.Await(renamer.RequestToEditClanName(clan, "شیرهای کویر"))));
        // Taken after the founding was paid for, so withdrawing exactly this amount leaves zero
        // coins. The name tried next is free and valid, which leaves the price as the reason for
        // the refusal.
        var coins = world.Net.Backend.Wallets.Balance(renaming.Id, Currency.Coin);
        world.Net.Backend.Wallets.Withdraw(renaming.Id, new Money(Currency.Coin, coins));
        Assert.IsType<NotEnoughCreditError>(FailureOf(world.Await(renamer.RequestToEditClanName(clan, "شیرهای تازه"))));
    }

    [Fact]
    public void Each_refusal_of_joining_leaving_and_leading_is_the_failure_its_code_means_and_any_other_is_said()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        var clan = Found(world, "دژ بسته");
        Assert.True(world.Await(new ClanChangeMemberAdditionPolicyRequester().RequestToChangeMemberAdditionPolicy(clan, new CloseToJoinPolicy())).IsSucceed);
        Assert.Equal("close", world.JoinStateOf(clan.GetID()));
        // Must run while the leader is still signed in: he is the clan's sole member, and that is
        // what the error reports.
        Assert.IsType<LastMemberInClanError>(FailureOf(world.Await(new ClanLeaveRequester().RequestToLeaveClan(clan))));

        var stranger = world.NewPlayer();
        Assert.IsType<ClanIsClosedToJoinError>(FailureOf(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(clan.GetID()))));
        Assert.IsType<ClanIsClosedToJoinError>(FailureOf(world.Await(new ClanJoinRequester().RequestToJoinClan(clan.GetID()))));
        var own = Found(world, "دژ باز");
        // The same call to the same closed clan gave ClanIsClosedToJoinError before the stranger
        // had a clan. Now it gives AlreadyHasClanError, so belonging to a clan takes precedence
        // over the clan's policy.
        Assert.IsType<AlreadyHasClanError>(FailureOf(world.Await(new ClanJoinRequester().RequestToJoinClan(clan.GetID()))));
        Assert.IsType<AlreadyHasClanError>(FailureOf(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(own.GetID()))));

        // Not the stranger's clan: the server refuses with a code no requester maps, and the player is told it failed.
        foreach (var refused in new[]
        {
            new ClanDisbandRequester().RequestToDisbandClan(clan),
            new ClanTransferOwnershipRequester().RequestToTransferOwnership(clan, new MemberImplementation(1, new UserModelImplementation(), null)),
            new ClanKickMemberRequester().RequestToKickMember(new MemberImplementation(1, new UserModelImplementation(), null)),
        })
        {
            // The three requests were made while the array was being built; they are awaited here
            // one by one. Words gives "no words" for a failure that carries no message, so this
            // also checks the kind of failure.
            Assert.Equal(ConnectionFailure, Words(world.Await(refused)));
        }

        world.As(leader);
        // Asked of the backend directly: the refused disbanding left the leader in his clan, and
        // the stranger is still in his own.
        Assert.NotNull(world.Net.Backend.Clans.ClanOf(leader.Id));
        Assert.NotNull(world.Net.Backend.Clans.ClanOf(stranger.Id));
    }

    [Fact]
    public void A_join_or_a_request_that_the_clans_new_policy_no_longer_allows_is_told_as_that_policy_and_nothing_is_kept()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        var clan = Found(world, "دژ دگرگون", new RequestOnlyPolicy());
        var stranger = world.NewPlayer();
        // First half of the pair: joining directly while the clan takes requests only. Once the
        // leader has opened the clan, the opposite attempt, a request, is refused as well.
        Assert.IsType<ClanTakesRequestsOnlyError>(FailureOf(world.Await(new ClanJoinRequester().RequestToJoinClan(clan.GetID()))));

        world.As(leader);
        Assert.True(world.Await(new ClanChangeMemberAdditionPolicyRequester().RequestToChangeMemberAdditionPolicy(clan, new AddEveryonePolicy())).IsSucceed);
        world.As(stranger);
        Assert.IsType<ClanIsOpenToJoinError>(FailureOf(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(clan.GetID()))));
        Assert.Null(world.Net.Backend.Clans.ClanOf(stranger.Id));
        // Counts rows in the store itself, because a request kept despite the refusal would not
        // show in the requester's answer.
        Assert.Equal(0, world.Net.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_join_requests WHERE player_id = {stranger.Id}"));
    }

    [Fact]
    public void A_request_to_a_clan_with_no_place_left_is_told_that_it_is_full()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        var clan = Found(world, "خانهٔ پر");
        // Starts at 1 because the leader already holds a place: 15 joins bring the clan to 16
        // members. The test relies on that filling the clan, so the bound must follow the
        // capacity.
        for (var member = 1; member < 16; member++)
        {
            world.NewPlayer();
            Assert.True(world.Await(new ClanJoinRequester().RequestToJoinClan(clan.GetID())).IsSucceed);
        }

        world.As(leader);
        // The clan had to be open while it was filled. An open clan with room answers a request
        // with ClanIsOpenToJoinError, so it is switched to request-only to make the missing place
        // the reason for refusal.
        Assert.True(world.Await(new ClanChangeMemberAdditionPolicyRequester().RequestToChangeMemberAdditionPolicy(clan, new RequestOnlyPolicy())).IsSucceed);
        world.NewPlayer();
        Assert.IsType<ClanIsFullError>(FailureOf(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(clan.GetID()))));
    }

    [Fact]
    public void A_leader_reads_the_join_requests_takes_a_player_in_and_sees_it_in_the_history_and_a_member_may_not()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        var clan = Found(world, "پرسش‌گران", new RequestOnlyPolicy());
        var asker = world.NewPlayer();
        Assert.True(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(clan.GetID())).IsSucceed);

        world.As(leader);
        var page = Data<PaginatedData<ClanJoinRequest>>(world.Await(new ClanJoinRequestsGetterRequester().RequestToGetClanJoinRequests(1)));
        var request = Assert.Single(page.Data);
        // A null next page marks the last page; the single request fits on the first.
        Assert.Null(page.NextPage);
        var member = Data<Member>(world.Await(new ClanAcceptJoinRequestRequester().RequestToAcceptJoinRequest(request.GetID())));
        // GetType compares the exact class, so a role derived from NormalMember would not pass.
        Assert.Equal((asker.Id, typeof(NormalMember)),
            (member.GetUserModel().GetUserAttributes().OfType<UserIdentification>().Single().GetID(), member.GetClanRole()!.GetType()));
        Assert.Equal(clan.GetID(), world.Net.Backend.Clans.ClanOf(asker.Id));
        var history = Data<PaginatedData<ClanAction>>(world.Await(new ClanActionsHistoryGetterRequester().RequestToGetClanActionsHistory(1)));
        Assert.Contains(history.Data, action => action is AcceptJoinClanRequestAction);

        var second = world.NewPlayer();
        Assert.True(world.Await(new ClanCreateJoiningRequestRequester().RequestToCreateJoinRequest(clan.GetID())).IsSucceed);
        world.As(leader);
        // Finding a single request again shows that the accepted one has left the list. This one
        // stays pending, so the member's attempts below are made on a request that really can be
        // answered.
        request = Assert.Single(Data<PaginatedData<ClanJoinRequest>>(
            world.Await(new ClanJoinRequestsGetterRequester().RequestToGetClanJoinRequests(1))).Data);

        // A member is answered too, with none of the requests, and may not answer one.
        world.As(asker);
        // Data asserts success before the list is looked at, so an empty page is told apart from a
        // refusal.
        Assert.Empty(Data<PaginatedData<ClanJoinRequest>>(world.Await(new ClanJoinRequestsGetterRequester().RequestToGetClanJoinRequests(1))).Data);
        Assert.IsType<PlayerPermissionDeniedError>(FailureOf(world.Await(new ClanAcceptJoinRequestRequester().RequestToAcceptJoinRequest(request.GetID()))));
        Assert.IsType<PlayerPermissionDeniedError>(FailureOf(world.Await(new ClanDeclineJoinRequestRequester().RequestToDeclineJoinRequest(request.GetID()))));
        Assert.Null(world.Net.Backend.Clans.ClanOf(second.Id));
    }

    [Fact]
    public void A_tag_typed_in_lower_case_is_bought_extended_and_released_in_upper_case()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        var clan = Found(world, "سه‌حرفی‌ها");

        // "k!" has an acceptable length but a character that is not a letter, and is refused in
        // the server's words. "kess", at four letters, is refused by the typed count error
        // instead.
        Assert.Equal("تگ باید ۲ حرف انگلیسی باشد.", Words(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("k!"))));
        Assert.IsType<IncorrectTagCharacterCountError>(FailureOf(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("kess"))));
        var tag = Data<ClanTag>(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("kes")));
        Assert.Equal("KES", tag.GetName());
        Assert.Contains(world.Wire.Sent, sent => sent == "POST /v1/api/clan/tag/buy/");
        Assert.IsType<AlreadyHasTagError>(FailureOf(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("abc"))));
        Assert.Equal("KES", Data<ClanTag>(world.Await(new ClanTagDataGetterRequester().RequestGetPlayerTag())).GetName());

        Assert.True(world.Await(new ClanExtendTagRequester().RequestToExtendTag(tag)).IsSucceed);
        Assert.Contains($"POST /v1/api/clan/tag/{tag.GetID()}/extend/", world.Wire.Sent);
        // The sequence is lazy: an extension is sent only when First asks for the next result, and
        // none after the first refusal. If all 20 were accepted, First would throw and fail the
        // test.
        var extended = Enumerable.Range(0, 20).Select(_ => world.Await(new ClanExtendTagRequester().RequestToExtendTag(tag)))
            .First(result => !result.IsSucceed);
        Assert.IsType<TagExtensionExceededError>(FailureOf(extended));
        Assert.True(world.Await(new TagAppearanceChangerRequester().RequestToChangeTagAppearance(true)).IsSucceed);
        // After the appearance change with true, the backend's record of the player's clan has a
        // null tag. The tag is still held, since it can be given up just below.
        Assert.Null(world.Net.Backend.Clans.ClanRecordOf(DataStoreId())?["tag"]);

        Assert.True(world.Await(new ClanRelinquishTagRequester().RequestToRelinquishTag(tag.GetID())).IsSucceed);
        var released = Data<PaginatedData<ClanAttributeData>>(world.Await(new ReleasedTagsGetterRequester().RequestToGetReleasedTags("ke", 1)));
        var found = Assert.IsType<ClanTagData>(Assert.Single(released.Data));
        // A released tag carries DateTime.MaxValue as its expiration date.
        Assert.Equal(("KES", DateTime.MaxValue), (found.GetTagName(), found.GetTagExpirationDate()));
        // The search text is put in upper case before sending, "ke" becoming KE, as the bought tag
        // was.
        Assert.Contains("GET /v1/api/clan/tag/released/?search=KE&page=1", world.Wire.Sent);
        Assert.NotNull(clan);
    }

    [Fact]
    public void Lists_show_each_clan_with_its_count_capacity_policy_and_tag_and_a_search_text_goes_as_one_value()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        world.LoadBaseData();
        var clan = Found(world, "اتحاد ما");
        // Called for the check inside Data: the tag must have been bought, or the lists below
        // would have none to show.
        Data<ClanTag>(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("ma")));
        world.NewPlayer();
        Assert.True(world.Await(new ClanJoinRequester().RequestToJoinClan(clan.GetID())).IsSucceed);
        world.NewPlayer();

        var suggested = Data<PaginatedData<ClanData>>(world.Await(new SuggestedClanGetterRequester().RequestToGetSuggestedClans(1)));
        var shown = Assert.Single(suggested.Data);
        var members = shown.Find<ClanMembersData>()!;
        Assert.Equal((2, ClanRules.Capacity), (members.GetAllMembers().Count, members.GetMaxMembersCapacity()));
        // Members in a list have id 0 and serve for their count. Who they are comes from the
        // request for the single clan, further down.
        Assert.All(members.GetAllMembers(), member => Assert.Equal(0, member.GetMemberId()));
        Assert.IsType<AddEveryonePolicy>(shown.Find<ClanMemberAdditionPolicyData>()!.GetClanMemberAdditionPolicy());
        Assert.Equal("MA", shown.Find<ClanTagData>()!.GetTagName());
        Assert.Equal(clan.GetID(), shown.Find<ClanIdentificationData>()!.GetId());

        var searched = Data<PaginatedData<ClanData>>(world.Await(new SearchedClanGetterRequester().RequestToGetSearchedClans("اتحاد م", 1)));
        Assert.Equal(["اتحاد ما"], searched.Data.Select(each => each.Find<ClanNameData>()!.GetName()));
        Assert.Empty(Data<PaginatedData<ClanData>>(world.Await(new SearchedClanGetterRequester().RequestToGetSearchedClans("ما&page=2#", 1))).Data);
        // Unescaped, the & would start a second page parameter and the # would cut off the rest of
        // the query. Escaped as %26, %3D and %23 they stay inside the search value, and the real
        // page=1 follows.
        Assert.Contains("GET /v1/api/clan/?search=%D9%85%D8%A7%26page%3D2%23&page=1", world.Wire.Sent);

        // Another clan opened: its members show its tag, and its leader the crown above it.
        var others = Data<ClanData>(world.Await(new OthersClanGetterRequester().RequestToGetOthersClan(clan.GetID())));
        // Pairs a member's user id with whether the tag on his model includes the crown. Single
        // also requires that the member carries exactly one tag.
        var crowned = others.Find<ClanMembersData>()!.GetAllMembers().Select(member => (
            member.GetUserModelReadAccess().GetUserAttributes().OfType<UserIdentification>().Single().GetID(),
            member.GetUserModelReadAccess().GetUserAttributes().OfType<UserTag>().Single().GetTagCosmetic().GetTagAssets()
                .OfType<TagCrownTopAssetImplementation>().Any()));
        Assert.Contains((leader.Id, true), crowned);
        // Of the two members, the one who joined has the tag without the crown.
        Assert.Equal(1, crowned.Count(pair => !pair.Item2));
    }

    [Fact]
    public void A_new_avatar_is_chosen_from_the_clans_inventory_and_one_not_owned_refused_or_unreachable_fails_with_the_overlay_down()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        var clan = Found(world, "دژ نگاره");
        var editor = new ClanEditCosmeticRequester();
        var overlay = ServiceLocator.Find<LoadingOverlay>();

        Assert.True(world.Await(editor.RequestToChangeClanCosmetics(clan, new ClanAvatarAsset(5, "", ""))).IsSucceed);
        var inventory = world.Await(new GetClanInventoryRequest("avatar").Ask(answer => answer.GetInventoryAssets(), _ => new List<ClanInventoryAssetDto>()));
        // The clan was founded with avatar 1, so 5 standing alone shows that the choice replaced
        // the old one.
        Assert.Equal([5], inventory.Where(entry => entry.IsSelected).Select(entry => entry.ClanAsset!.ID));
        Assert.False(overlay.IsLoadingOverlayBeingShown());

        // Three ways to fail: no fault, with avatar 999 refused by the backend itself; status 503
        // from the wire; and status 0, which stands for a host that can't be reached. The cast
        // gives the tuple its nullable type, since null alone has none.
        foreach (var (fault, avatar) in new[] { ((long?)null, 999), (503, 1), (0, 1) })
        {
            world.Wire.Faults.Clear();
            // Matches any status that is not null, so 0 counts as a fault too and selects the
            // unreachable text as the body.
            if (fault is { } status)
                world.Wire.Fail("/v1/api/clan/inventory/", status, status == 0 ? FailureText.HostUnreachable : "{}");
            var result = world.Await(editor.RequestToChangeClanCosmetics(clan, new ClanAvatarAsset(avatar, "", "")));
            Assert.Equal(ConnectionFailure, Words(result));
            Assert.False(overlay.IsLoadingOverlayBeingShown());
        }

        // Until the fault is cleared, the wire would go on answering for that path. The inventory
        // read after it must show 5 still selected, as none of the failed changes may take effect.
        world.Wire.Faults.Clear();
        inventory = world.Await(new GetClanInventoryRequest("avatar").Ask(answer => answer.GetInventoryAssets(), _ => new List<ClanInventoryAssetDto>()));
        Assert.Equal([5], inventory.Where(entry => entry.IsSelected).Select(entry => entry.ClanAsset!.ID));
        world.Net.Game.TakeErrors();
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_a_failure_never_a_throw()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.Wire.Fail("/v1/api/clan/", 200, "[1, 2]");

        // Await rethrows whatever exception a task ended with, so one escaping the requester would
        // break the test here. Reaching False means the failure came back as a result.
        Assert.False(world.Await(new SuggestedClanGetterRequester().RequestToGetSuggestedClans(1)).IsSucceed);
        Assert.False(world.Await(new OthersClanGetterRequester().RequestToGetOthersClan(1)).IsSucceed);
        world.Net.Game.TakeErrors();
    }

    /// <summary>
    /// Reads the id that SignUp and As store as text, so it follows whoever signed in last.
    /// </summary>
    private static int DataStoreId() => int.Parse(Kessik.Core.Data.DataStore.Field<Features.Core.DataManagement.ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A clan as the player drafts it before founding: id 0, as the server gives the real one, no
    /// members, and the chosen avatar as its one asset.
    /// </summary>
    private static ClanImplementation Named(string name, int avatar = 1) =>
        new(0, name, [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(avatar, "", "")]), "");

    /// <summary>
    /// Founds a clan as the signed-in player, who pays for it and leads it, so sign him in first
    /// and leave him without a clan. Without a policy the clan is open to everyone. The returned
    /// object has the server's id and the given name, but no members or cosmetics, even after
    /// others join.
    /// </summary>
    private static Clan Found(ClanWorld world, string name, ClanMemberAdditionPolicy? policy = null)
    {
        var result = world.Await(new ClanCreateRequester().RequestToCreateClan(Named(name), policy ?? new AddEveryonePolicy()));
        // Stops with the refusal's own message, which tells more than the failed cast that would
        // follow.
        if (!result.IsSucceed)
            Assert.Fail(Words(result));
        return new ClanImplementation(((RequesterResult<int>)result).GetResponseData(), name, [], new ClanCosmeticModelImplementation([]), "");
    }

    /// <summary>
    /// Requires a failure that carries a clan failure as its data, and returns it for the caller to
    /// narrow with IsType. A success, or a failure with other data, fails the test here.
    /// </summary>
    private static ClanActionFailureResult? FailureOf(RequesterResult result)
    {
        Assert.False(result.IsSucceed);
        return Assert.IsAssignableFrom<RequesterResult<ClanActionFailureResult>>(result).GetResponseData();
    }

    /// <summary>
    /// Typed failures such as LastMemberInClanError carry no message and give "no words", so a
    /// comparison with expected text fails readably instead of on null.
    /// </summary>
    private static string Words(RequesterResult result) => (FailureOf(result) as RequesterFailureError)?.GetErrorMessage() ?? "no words";

    /// <summary>
    /// Counterpart of FailureOf for successes. T must be a class, so the integer id of a founded
    /// clan is read by a cast in Found instead.
    /// </summary>
    private static T Data<T>(RequesterResult result) where T : class
    {
        Assert.True(result.IsSucceed);
        return Assert.IsAssignableFrom<RequesterResult<T>>(result).GetResponseData();
    }
}
