/*
 * Pins down how the server's JSON maps onto the clan records, using Newtonsoft.Json as the reader.
 * Each test feeds a sample document to Read and compares the resulting properties, mostly where a
 * key differs from the property's name or where a value is null, missing or of a varying kind. One
 * test goes a step further and passes the records to ClanDataAdapter. Renaming a key in a record
 * breaks these tests even though the code still compiles.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Requests;
using Newtonsoft.Json;

namespace Kessik.Client.Tests.Social.Clans;

public sealed class ClanRecordTests
{
    /// <summary>
    /// The deserializer returns null for the JSON text null; the operator only quiets the compiler,
    /// so such a sample would fail at the first property read.
    /// </summary>
    private static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;

    [Fact]
    public void A_clan_reads_its_members_inventory_and_tag_by_their_keys()
    {
        // Several ids are nested, and each has its own number so that a mix-up shows: 5 is the
        // membership and 77 the user, 3 the inventory entry and 9 the asset inside it.
        var clan = Read<ClanDto>("""
            {"id": 12, "clan_type": 1, "name": "شب‌روها", "clan_id": "C-12", "clan_join_state": "request_only",
             "min_xp": 40, "user_role": "owner",
             "members": [{"id": 5, "member": {"id": 77, "profile_name": "نیلو"}, "role": "owner", "tag_state": "shown"}],
             "inventory": [{"id": 3, "asset": {"id": 9, "name": "شیر", "image": "lion.png", "asset_type": "avatar"}, "is_selected": true}],
             "tag": {"id": 4, "tag_type": 2, "expiration": 1800000000, "tag": "KSK", "status": "active", "reservation_end": null}}
            """);

        Assert.Equal((12, 1, "C-12", "request_only", 40, "owner"),
            (clan.Id, clan.ClanType, clan.ClanId, clan.ClanJoinState, clan.MinXp, clan.UserRole));
        var member = Assert.Single(clan.Members!);
        // The user comes from the key "member" but is read through the property User.
        Assert.Equal((5, 77, "نیلو", "owner", "shown"),
            (member.Id, member.User!.Id, member.User.ProfileName, member.Role, member.TagState));
        var entry = Assert.Single(clan.inventoryAssets!);
        Assert.Equal((3, 9, "lion.png", "avatar", true),
            (entry.ID, entry.ClanAsset!.ID, entry.ClanAsset.ImageUrl, entry.ClanAsset.AssetType, entry.IsSelected));
        // The cast gives both tuples a nullable long at the end, as a bare null has no type there.
        // An explicit null in the JSON stays null and does not become 0.
        Assert.Equal((4, 2, 1800000000L, "KSK", (long?)null),
            (clan.Tag!.Id, clan.Tag.TagType, clan.Tag.Expiration, clan.Tag.Tag, clan.Tag.ReservationEnd));
    }

    [Fact]
    public void A_listed_clan_counts_its_members_and_a_missing_tag_or_next_page_is_none()
    {
        // In a listed clan "members" is a number, while in the full clan the same key holds an
        // array, so the two need separate records.
        var page = Read<SuggestedClanData>("""
            {"count": 1, "next": null, "previous": null, "results": [{"id": 2, "name": "ماه", "members": 7}]}
            """);

        var clan = Assert.Single(page.Results!);
        Assert.Equal((1, null, 7, null), (page.Count, page.Next, clan.Members, clan.Tag));
        // Here the key is absent altogether, and the result is the same as for an explicit null.
        Assert.Null(Read<TagDto>("""{"id": 1, "tag": "AB"}""").ReservationEnd);
    }

    [Fact]
    public void A_null_among_a_pages_items_is_left_out_and_the_history_reads_the_rest()
    {
        var page = Read<NotificationListDto>("""
            {"count": 2, "results": [null, {"id": 1, "notification_type": "user_left", "initiator": {"id": 7, "profile_name": "نیلو"},
             "created_time": 1800000000}]}
            """);

        // The JSON holds two items, one of them null, and only one is left after reading. Code
        // that walks the results, such as the history adapter below, therefore meets no null from
        // this page.
        var notification = Assert.Single(page.Results!);
        Assert.Equal("user_left", notification.NotificationType);
        // The type "user_left" becomes a LeaveClanAction.
        Assert.IsType<LeaveClanAction>(Assert.Single(new ClanDataAdapter().CreateClanActionHistory(page.Results)));
    }

    [Fact]
    public void Tag_types_read_their_costs_and_the_extensions_page_takes_any_value_for_its_neighbours()
    {
        var type = Read<SingleTagTypeDto>("""
            {"id": 1, "clan_type": 1, "characters_count": 3, "max_expiration_duration": 7776000, "reliefe_period": 259200,
             "refresh_cost_after_expiration": {"currency": {"id": 1, "name": "coin"}, "amount": 900},
             "cost": {"currency": {"id": 2, "name": "gem"}, "amount": 60}, "initial_expiration": 2592000}
            """);
        // "next" is a number and "previous" an object, and the page must read both without
        // failing. The property keeps the raw JSON value, so the caller converts it with ToObject.
        var extensions = Read<TagTypeExtensionDto>("""
            {"count": 1, "next": 2, "previous": {"page": 0}, "results": [{"id": 8, "cost": {"amount": 30}, "extend_duration": 604800}]}
            """);

        // The key "cost" fills SubmitCost, 60 gems, and must not be confused with the refresh cost
        // of 900. The period is compared as a double, hence 259200d.
        Assert.Equal((3, 259200d, "gem", 60, 900), (type.CharactersCount, type.ReliefePeriod, type.SubmitCost!.Currency!.Name,
            type.SubmitCost.Amount, type.RefreshCostAfterExpiration!.Amount));
        Assert.Equal((2, 8, 604800d), (extensions.Next!.ToObject<int>(), extensions.Results![0].Id, extensions.Results[0].ExtendDuration));
    }

    [Fact]
    public void The_configuration_reads_its_alarm_days_and_help_texts()
    {
        var configuration = Read<ClanConfigurationDto>("""
            {"initial_assets": [{"id": 1, "name": "a", "image": "a.png", "asset_type": "avatar"}],
             "config": {"info": {"submit_tag_info": "تگ بخر", "clan_tag_state_info": "وضعیت"}, "days_before_tag_expiration_to_show_alarm": 3}}
            """);

        // The alarm days sit directly under "config", while the help texts are one level deeper
        // under "info".
        Assert.Equal(("a.png", 3, "تگ بخر", "وضعیت"), (configuration.InitialAssets![0].ImageUrl,
            configuration.Config!.DaysBeforeTagExpirationToShowAlarm, configuration.Config.Info!.SubmitTagInfo,
            configuration.Config.Info.ClanTagStateInfo));
    }
}
