/*
 * Runs both loads through ClanWorld, whose Wire records the requests and can make a route fail. A
 * test creates a player, loads the base data, founds a clan through Found where it needs one,
 * calls LoadClan and then compares the containers, the requests and the announced states.
 * TakeClanStates returns what was announced since it was last called, so some tests also call it
 * to discard earlier states. The result of LoadClan and the announced state are separate: a load
 * can return false and still announce that there is a clan.
 */
using Kessik.Backend.Meta.Clans;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Clans.Requests;

/// <summary>The start-up load of the clan configuration, and the five-request load of the player's clan with its failures.</summary>
public sealed class ClanLoadingTests
{
    /// <summary>
    /// Used both to make these routes fail and to prove that they were not asked for. A recorded
    /// request starts with its HTTP method, so the routes are compared with its ending.
    /// </summary>
    private static readonly string[] ConfigurationRoutes =
    [
        "/v1/api/clan/configuration/", "/v1/api/clan/type/", "/v1/api/clan/tag/type/", "/v1/api/clan/tag/type/1/extension/",
        "/v1/api/clan/tag/type/2/extension/",
    ];

    /// <summary>
    /// Joins the texts of the toasts on the stage. Comparing it with a single text therefore also
    /// proves that there is just one toast, since a second would add a separator and its own text.
    /// </summary>
    private static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text));

    [Fact]
    public void The_configuration_gives_kinds_prices_and_texts_and_comes_from_the_cache_while_its_version_stands()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();

        var kinds = ServiceLocator.Find<ServerClanDataContainerService>();
        // The argument and the resulting id differ: 2 gives type 1 and 3 gives type 2, and the
        // extension ids follow the same pattern. One must not be used in place of the other.
        Assert.Equal((1, 2, 1, 2, ClanRules.Capacity),
            (kinds.RetrieveTagTypeID(2), kinds.RetrieveTagTypeID(3), kinds.RetrieveTagTypeExtensionID(2), kinds.RetrieveTagTypeExtensionID(3),
                kinds.GetMaxMemberCount()));
        Assert.Equal(ClanRules.InitialAvatars, ServiceLocator.Find<ClanAssetManager>().GetInitialAssets<ClanAvatarAsset>().Select(avatar => avatar.GetID()));
        Assert.False(string.IsNullOrWhiteSpace(ServiceLocator.Find<ClanUIDataContainerService>()
            .RetrieveUIDataContainer<SubmitTagUIDataContainer>()!.GetUIData()!.InfoText));
        world.LoadClan();
        var costs = ClanWorld.Initializer<CostContainer>().RetrieveCosts();
        // The sequence is compared in order, and the next assertion relies on it by taking
        // costs[0] as the price of creating a clan.
        Assert.Equal(
            [typeof(CreateClanCost), typeof(EditClanNameCost), typeof(SubmitTwoLetterClanTagCost), typeof(ReacquireTwoLetterClanTagCost),
                typeof(SubmitThreeLetterClanTagCost), typeof(ReacquireThreeLetterClanTagCost), typeof(ExtendTwoLetterClanTagCost),
                typeof(ExtendThreeLetterClanTagCost)],
            costs.Select(cost => cost.GetType()));
        Assert.Equal(ClanRules.CreationCost.Amount, costs[0].GetAmount());
        var tags = ClanWorld.Initializer<ClanTagContainer>();
        Assert.Equal((TimeSpan.FromDays(30), TimeSpan.FromDays(3), TimeSpan.FromDays(7), ClanRules.AlarmDays),
            (tags.GetTagActivationDuration(), tags.GetReacquiringOpportunityDuration(), tags.GetTagExtensionDuration(),
                tags.GetDaysBeforeTagExpirationToShowAlarm()));

        // The versions stand: the server is not asked again, and what the cache holds is used as a fresh answer would be.
        world.Wire.Sent.Clear();
        // With the routes failing, a value that is still there after the second load cannot have
        // come from the server.
        foreach (var route in ConfigurationRoutes)
            world.Wire.Fail(route);
        // Empties the clan types held in memory. Without this, the capacity checked at the end
        // could simply be left over from the first load.
        ServiceLocator.Find<ServerClanDataContainerService>().InitializeClanTypes([]);
        world.LoadBaseData();
        Assert.DoesNotContain(world.Wire.Sent, sent => ConfigurationRoutes.Any(sent.EndsWith));
        Assert.Equal(ClanRules.Capacity, kinds.GetMaxMemberCount());
    }

    [Theory]
    [InlineData("/v1/api/clan/configuration/", true)]
    [InlineData("/v1/api/clan/type/", false)]
    [InlineData("/v1/api/clan/tag/type/", false)]
    [InlineData("/v1/api/clan/tag/type/2/extension/", false)]
    public void Without_a_cache_only_the_configuration_may_fail_and_the_rest_still_loads(string failing, bool loads)
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.Wire.Fail(failing);

        world.LoadBaseData(expected: loads);

        // The lookup for 3 depends on more than its own route: it gives null even when the clan
        // type route is the one that failed. A failed configuration request leaves it at 2.
        Assert.Equal(loads ? 2 : null, ServiceLocator.Find<ServerClanDataContainerService>().RetrieveTagTypeExtensionID(3));
    }

    [Fact]
    public void The_feature_switched_off_loads_nothing_and_announces_nothing()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        ServiceLocator.Find<ClanActivationService>().SetClanActivationState(false);
        // Creating the player already sent requests, so the record is cleared to leave those made
        // with the feature off.
        world.Wire.Sent.Clear();

        // Switched off, the load returns true although it fetched nothing, so true does not mean
        // that the player has a clan.
        Assert.True(world.LoadClan());
        world.LoadBaseData();

        Assert.DoesNotContain(world.Wire.Sent, sent => sent.Contains("/v1/api/clan/", StringComparison.Ordinal));
        Assert.Empty(world.TakeClanStates());
    }

    [Fact]
    public void A_member_gets_his_clan_tag_and_history_in_one_pass_and_the_server_s_no_clan_alone_takes_them_away()
    {
        using var world = new ClanWorld();
        var leader = world.NewPlayer();
        world.LoadBaseData();
        Assert.False(world.LoadClan());
        Assert.Equal([false], world.TakeClanStates());
        var none = ClanWorld.Initializer<UserMembershipContainer>().Retrieve()!;
        // A player without a clan still has a membership, with id 0 and NoneRole, so code reading
        // the container gets an object and not null.
        Assert.Equal((0, typeof(NoneRole)), (none.GetID(), none.GetClanRole()!.GetType()));

        var clan = Found(world, "تگ‌داران");
        Assert.True(world.Await(new ClanSubmitTagRequester().RequestToSubmitTag("tg")).IsSucceed);
        // Cleared so that the list compared below holds nothing but the requests of the next load.
        world.Wire.Sent.Clear();
        Assert.True(world.LoadClan());

        Assert.Equal([true], world.TakeClanStates());
        // The order is part of the check. The tag comes last, which is why a clan without a tag
        // can make the load return false after the clan itself has been taken over.
        Assert.Equal(
            ["GET /v1/api/clan/inventory/", "GET /v1/api/clan/me/", "GET /v1/api/clan/requests/?page=1",
                "GET /v1/api/clan/notifications/?page=1", "GET /v1/api/clan/tag/"],
            world.Wire.Sent);
        Assert.Equal(clan, ClanWorld.Initializer<ClanContainer>().RetrieveClan()!.GetID());
        Assert.IsType<Leader>(ClanWorld.Initializer<UserMembershipContainer>().Retrieve()!.GetClanRole());
        Assert.IsType<AddEveryonePolicy>(ClanWorld.Initializer<ClanMemberPolicyContainer>().RetrieveClanMemberAdditionPolicy());
        var tag = ClanWorld.Initializer<ClanTagContainer>().GetClanTag()!;
        // The tag was submitted as "tg" and comes back in capitals.
        Assert.Equal("TG", tag.GetName());
        Assert.Contains(tag.GetTagCosmetic().GetTagAssets(), asset => asset is Kessik.Client.Player.Users.Model.TagCrownTopAssetImplementation);
        Assert.Contains(ClanWorld.Initializer<ClanActionsHistoryContainer>().RetrieveHistory(), action => action is SubmitClanTagAction);

        // Relinquished, the clan stays and the tag goes; the load reports that a part of it failed.
        Assert.True(world.Await(new ClanRelinquishTagRequester().RequestToRelinquishTag(tag.GetID())).IsSucceed);
        Assert.False(world.LoadClan());
        Assert.Equal([true], world.TakeClanStates());
        Assert.Null(ClanWorld.Initializer<ClanTagContainer>().GetClanTag());
        Assert.NotNull(ClanWorld.Initializer<ClanContainer>().RetrieveClan());

        // Disbanded, "me/" says there is no clan, and only then is the player clanless.
        Assert.True(world.Await(new ClanDisbandRequester().RequestToDisbandClan(ClanWorld.Initializer<ClanContainer>().RetrieveClan()!)).IsSucceed);
        Assert.False(world.LoadClan());
        Assert.Equal([false], world.TakeClanStates());
        Assert.Null(ClanWorld.Initializer<ClanContainer>().RetrieveClan());
        Assert.IsType<NoneRole>(ClanWorld.Initializer<UserMembershipContainer>().Retrieve()!.GetClanRole());
        Assert.NotNull(leader);
    }

    /// <summary>
    /// A 404 from the inventory is treated like any other failure here and does not mean that the
    /// clan is gone. In these cases the old clan and membership must stay, with one toast about the
    /// connection.
    /// </summary>
    [Theory]
    [InlineData("/v1/api/clan/inventory/", 500)]
    [InlineData("/v1/api/clan/inventory/", 404)]
    [InlineData("/v1/api/clan/me/", 500)]
    [InlineData("/v1/api/clan/me/", 0)]
    [InlineData("/v1/api/clan/requests/", 502)]
    public void A_failure_before_the_clan_is_known_keeps_the_clan_and_says_so(string failing, long status)
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        var clan = Found(world, "پایداران");
        world.LoadClan();
        // Discards the states announced by the successful load, so that the empty list below
        // speaks for the failed one alone.
        world.TakeClanStates();
        var membership = ClanWorld.Initializer<UserMembershipContainer>().Retrieve();

        // The route is given without its query, yet it must also match the requests that carry a
        // page number, such as the one for join requests.
        world.Wire.Fail(failing, status);
        Assert.False(world.LoadClan());
        // Gives the toast time to appear on the stage before its text is read.
        world.Net.Game.Advance(0.5);

        Assert.Empty(world.TakeClanStates());
        Assert.Equal(clan, ClanWorld.Initializer<ClanContainer>().RetrieveClan()!.GetID());
        // The same instance is required, so replacing the membership with an equal copy would
        // fail.
        Assert.Same(membership, ClanWorld.Initializer<UserMembershipContainer>().Retrieve());
        Assert.Equal(RequesterFailureError.ConnectionFailureText, Toasts);
    }

    [Fact]
    public void A_failed_history_keeps_the_last_one_and_the_load_goes_on()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        world.LoadBaseData();
        Found(world, "تاریخ‌داران");
        world.LoadClan();
        var history = ClanWorld.Initializer<ClanActionsHistoryContainer>().RetrieveHistory();
        // Changes the policy on the server between the two loads. The second load must bring in
        // the new policy although the history request fails, while the history remains the very
        // object captured above.
        Assert.True(world.Await(new ClanChangeMemberAdditionPolicyRequester().RequestToChangeMemberAdditionPolicy(
            ClanWorld.Initializer<ClanContainer>().RetrieveClan()!, new CloseToJoinPolicy())).IsSucceed);
        world.TakeClanStates();

        world.Wire.Fail("/v1/api/clan/notifications/");
        world.LoadClan();

        Assert.Equal([true], world.TakeClanStates());
        Assert.Same(history, ClanWorld.Initializer<ClanActionsHistoryContainer>().RetrieveHistory());
        Assert.IsType<CloseToJoinPolicy>(ClanWorld.Initializer<ClanMemberPolicyContainer>().RetrieveClanMemberAdditionPolicy());
        Assert.Contains(world.Wire.Sent, sent => sent == "GET /v1/api/clan/tag/");
    }

    /// <summary>
    /// Creates a clan through the request alone, so the tests call LoadClan before they read it
    /// from the containers. The 0 passed as id is not the one used: the server's id comes back in
    /// the response and is returned. A response without an id makes the cast throw, which stops the
    /// test at the founding step.
    /// </summary>
    private static int Found(ClanWorld world, string name)
    {
        var result = world.Await(new ClanCreateRequester().RequestToCreateClan(
            new ClanImplementation(0, name, [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(1, "", "")]), ""),
            new AddEveryonePolicy()));
        return ((RequesterResult<int>)result).GetResponseData();
    }
}
