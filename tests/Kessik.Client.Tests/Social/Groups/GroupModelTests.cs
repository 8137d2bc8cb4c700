/*
 * Pins how server JSON becomes the group models the screens read, with attention to absent, null
 * and repeated members. Read parses a body and runs the group deserializer, which also writes to
 * the data store when the group is the open one. Levels come from a threshold table that
 * StoreGroupThresholds puts in the store, so a test that checks levels must fill it before
 * parsing. The other answers, such as level pages, shop packages and lobbies, go straight through
 * their own response classes.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class GroupModelTests
{
    /// <summary>
    /// A level is the one-based place of the last threshold reached. With 0, 100, 300 stored, 250
    /// has passed 100 but not 300, so it is level 2, and 300 itself already counts as level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 2)]
    [InlineData(300, 3)]
    [InlineData(5000, 3)]
    public void A_groups_level_is_where_its_experience_stands_in_the_stored_table(int xp, int level)
    {
        using var client = new TestClient();
        StoreGroupThresholds(0, 100, 300);
        Assert.Equal(level, Read($$"""{"id": 4, "xp": {{xp}}}""").CurrentLevel.ID);

        // Match TV shows a group match's level as the group's own screens do, one below the level's number.
        Assert.Equal(level - 1, Kessik.Client.Social.Tv.RizovTvGetMatchsResponse.GroupLevelOf(xp));
    }

    [Fact]
    public void Missing_and_null_members_read_as_the_group_screens_expect()
    {
        using var client = new TestClient();
        // An empty table gives -1, experience below the first threshold still gives 0, equal
        // thresholds give the first of them, and experience past the end gives the last index.
        Assert.Equal([-1, 0, 0, 3], new[] { PositionOf(5), PositionOf(20, 50), PositionOf(50, 50, 50), PositionOf(99, 0, 1, 2, 3) });

        // This test stores no thresholds, so the position is -1 and the level's ID, one more than
        // that, is 0.
        var bare = Read("""{"id": 1, "banner": null, "next_level": null}""");
        Assert.Equal((0, 10, GroupAccessibilityType.close), (bare.CurrentLevel.ID, bare.CurrentLevel.AdditionalMemberReward, bare.GroupAccessibilityType));
        Assert.Null(bare.NextLevel);
        Assert.Null(bare.BannerImage);
        Assert.Null(bare.wallet);

        var full = Read("""
            {"id": 2, "join_member_state": "request_only", "banner": {"data": {"image": {"current": "7"}}},
             "owner": {"id": 9, "roriva_wins": 5, "roriva_loses": 2},
             "members": [{"user": {"id": 9}, "role": "owner", "level": {"threshold": 50}, "next_level": null},
                         {"user": {"id": 10}, "role": "member"}]}
            """);
        // Here next_level is absent rather than null, and that reads as a level of zeros instead
        // of no level.
        Assert.Equal((GroupAccessibilityType.request_only, "7", 0, 0), (full.GroupAccessibilityType, full.BannerImage, full.NextLevel!.Threshold, full.NextLevel.ID));
        Assert.Equal((5, 2), (full.Owner.RorivaWins, full.Owner.RorivaLoses));
        // Members differ from the group: a null next_level falls back to the member's own
        // threshold, 50 here, and a member with neither level gets 0.
        Assert.Equal((50, 0), (full.Members[0].NextLevel.Threshold, full.Members[1].NextLevel.Threshold));
        Assert.Equal("", Read("""{"id": 3}""").BannerImage);
    }

    [Fact]
    public void Only_the_open_groups_wallet_and_discount_reach_the_data_store()
    {
        using var client = new TestClient();
        // Group 5 is the open one, and the wallet starts at 1 so that an unwanted write from group
        // 6 would show.
        DataStore.Set<LastOpenedGroup>(5);
        DataStore.Set<GroupWallet>(1);
        const string Rich = """
            "wallet": [{"amount": 40, "currency": {"type": 0}}, {"amount": 7, "currency": {"type": 0}}],
            "has_discount": true, "discount": {"discount": 0.25, "expiration_time": "2027-01-01T00:00:00Z"}
            """;

        var other = Read($$"""{"id": 6, {{Rich}}}""");
        // Both wallet entries have currency type 0; the later one, 7, is the amount that counts,
        // here and in the store below.
        Assert.Equal((7, 0.25), (other.wallet!.currencies[^1].amount, other.CurrentLevel.Discount));
        Assert.Equal((1, false), (DataStore.Field<GroupWallet>().value, DataStore.Field<GroupHasLobbyDiscount>().value));

        // The result is dropped because parsing alone writes the open group's wallet and discount
        // to the store.
        Read($$"""{"id": 5, {{Rich}}}""");
        Assert.Equal((7, "0.25", "2027-01-01T00:00:00Z"), (
            DataStore.Field<GroupWallet>().value, DataStore.Field<LastGroupLobbyDiscount>().Text,
            DataStore.Field<LastGroupLobbyDiscountExpirationTime>().Text));
        Read("""{"id": 5, "wallet": []}""");
        // An empty wallet leaves the stored 7 alone, whereas an absent discount switches the
        // stored flag off.
        Assert.Equal((7, false), (DataStore.Field<GroupWallet>().value, DataStore.Field<GroupHasLobbyDiscount>().value));
    }

    [Fact]
    public void A_level_pages_flags_come_from_the_configuration_and_never_without_one()
    {
        using var client = new TestClient();
        StoreGroupThresholds(0, 100, 300, 600, 1000, 1500);
        const string Page = """
            {"count": 6, "next": null, "results": [
              {"threshold": 600, "additional_member_reward": 5, "reward_package": {"items": [{"amount": 3, "currency": {"name": "gem"}}, {"amount": 1}]}},
              {"threshold": 1500, "reward_package": {"items": [{"amount": 1, "currency": {"name": "coin", "image": null}}]}},
              {"threshold": 300, "reward_package": null, "discount_duration": null}
            ]}
            """;
        // The configuration names levels by id, counted from 1, but keeps zero-based positions: 4
        // becomes 3, 6 becomes 5, and an option it doesn't mention becomes -1.
        var configuration = new RetrieveGroupLevelsConfigurationsResponse(Json("""{"searchable_option": {"id": 4}, "nickname_level": {"id": 6}}"""));
        Assert.Equal((3, 5, -1), (configuration.IsSearchableOptionOnLevel, configuration.NicknameOptionOnLevel, configuration.MemberHideOptionOnLevel));

        var page = new GroupLevelsResponseDeserializer(Json(Page), configuration);
        Assert.Null(page.GetResponse.Next);
        // The page's rows carry no id; each gets the id of the stored threshold equal to its own,
        // so 600 is 4, 1500 is 6 and 300 is 3, in page order.
        Assert.Equal([4, 6, 3], page.Results.Select(row => row.Id));
        // The row's member reward and flags are copied onto each item of its package, including
        // the item without a currency.
        Assert.All(page.Results[0].RewardPackage, item => Assert.Equal((5, true, false), (item.AdditionalMemberReward, item.HasSearchable, item.HasNickname)));
        Assert.True(page.Results[1].RewardPackage.Single().HasNickname);
        Assert.Null(page.Results[1].RewardPackage.Single().Currency!.Image);
        Assert.Empty(page.Results[2].RewardPackage);
        Assert.Equal(default, page.Results[2].DiscountDuration);

        var unconfigured = new GroupLevelsResponseDeserializer(Json(Page));
        Assert.DoesNotContain(unconfigured.Results.SelectMany(row => row.RewardPackage), item => item.HasSearchable || item.HasNickname);
        Assert.Equal("", new GroupLevelsResponseDeserializer(Json("""{"count": 0}""")).GetResponse.Next);
    }

    [Fact]
    public void Answers_read_their_bodies_as_the_screens_need_them()
    {
        using var client = new TestClient();
        Assert.Equal(("1", "0", null), (
            new UpdateGroupResponse(Json("""{"banner": null}""")).GroupResponse.Banner,
            new UpdateGroupResponse(Json("{}")).GroupResponse.Banner,
            new UpdateGroupResponse(Json("""{"banner": {"data": null}}""")).GroupResponse.Banner));
        // The number is found with or without a closing slash; a page that isn't a number gives
        // null instead of throwing.
        Assert.Equal([3, 12, null], new[] { "/x/?page=3", "/x/?page=12/", "/x/?page=last" }.Select(DonationHistoryResponse.PageNumberAtEnd));

        var bought = new BuyGroupShopPackageResponse(Json("""[{"asset": {"priority": 3}}, {"asset": {"priority": 1}}, {"asset": {"priority": 2}}]"""));
        // Packages arrive in the order 3, 1, 2 and come out sorted by ascending priority.
        Assert.Equal([1, 2, 3], bought.Inventories.Select(item => item.Type.Priority));
        // A fractional price is cut, not rounded: 49.99 becomes 49.
        Assert.Equal(49, new GroupShopPackageRespone(Json("""[{"price": 49.99}]""")).GroupShopPackageModels[0].Price);

        var lobby = new GroupMatchAndLobbyResponseDeserializer(Json("""
            {"lobby": {"id": 3, "name": "r", "owner": {"id": 42}, "servers": [
              {"type": {"name": "vivox"}, "config": [{"name": "vivox_creds", "config": {"active": true, "server": "s", "issuer": "i", "secret_key": "k"}}]}]}}
            """), activeLobby: false);
        Assert.Equal((true, 3, 42, "~", "~", "i"), (lobby.canJoin, lobby.lobbyID, lobby.owner, lobby.vivoxDomain, lobby.GetVivoxSecretKey(), lobby.vivoxIssuer));
        // The id at the top of the body isn't taken for a lobby's: without a lobby member there is
        // nothing to join and the lobby id stays 0.
        var closed = new GroupMatchAndLobbyResponseDeserializer(Json("""{"id": 3}"""), activeLobby: true);
        Assert.Equal((false, 0, null), (closed.canJoin, closed.lobbyID, closed.lobbyName));

        Assert.Equal(("   سطح    5", "گروه شما هنوز به سطح 5 نرسیده است."), (
            string.Format(null, Kessik.Client.Ports.GroupStaticTexts.MinimumLevelForUnlock, 5),
            string.Format(null, Kessik.Client.Ports.GroupStaticTexts.MinimumLevelRequiredForUnlock, 5)));
    }

    /// <summary>
    /// Ids count from 1 in argument order, so in (0, 100, 300) the threshold 300 has id 3. The old
    /// list is wiped before the new one is stored.
    /// </summary>
    private static void StoreGroupThresholds(params int[] thresholds)
    {
        DataStore.Field<groupThresholds>().WipeList();
        DataStore.Set<groupThresholds>(thresholds.Select((threshold, i) => new GroupChunckResponse { Id = i + 1, Threshold = threshold }).ToList());
    }

    private static int PositionOf(int xp, params int[] thresholds) => GroupResponseDeseializer.PositionOf(xp, thresholds);

    private static GroupResponse Read(string json) => new GroupResponseDeseializer(Json(json)).Response;

    private static JsonNode? Json(string text) => JsonNode.ParseJsonString(text);
}
