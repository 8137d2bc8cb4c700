/*
 * Feeds JSON in the server's form through the DTOs and the adapters, then checks the attributes of
 * the resulting models. One full record fixes the order of the attributes and the smaller set a
 * reply gets; sparse records show which values are dropped and which attributes are made
 * regardless. The last test covers a page of banners and the information rows of the
 * configuration, with null and empty input for both. Since the JSON is parsed here too, a renamed
 * DTO key breaks these tests as well as a changed adapter.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The server's records as banner models: which attribute each key makes, in which order, and what is left out.</summary>
public sealed class SupporterAdapterTests
{
    /// <summary>
    /// Three values are there to be dropped or changed: the blank telegram_link, the reaction with
    /// a count of 0, and the approval date with an offset of +03:30. Avatar numbers come as text,
    /// and the reply has a player and a mention of its own.
    /// </summary>
    private const string Full = """
        {"id": 12, "message": "شهر بیدار است", "support_type": "vip-supporter", "approval_date": "2026-12-30T20:30:00+03:30",
         "reason": "honorary", "instagram_link": "https://instagram.com/kaveh.bidar", "telegram_link": " ", "rubika_link": "https://rubika.ir/kaveh",
         "player": {"id": 5, "avatar": {"current": "7"}, "profile_name": "کاوه", "profile_theme": {"name": "golden"}, "clan": {"tag": "KES", "role": "owner"}},
         "reactions": {"heart": 3, "fire": 0, "wow": 5}, "my_reaction": "heart",
         "mentioned_user": {"id": 9, "quorvel_id": "QRV-AB", "avatar": {"current": "3"}, "profile_name": "شیرین"}, "mention_type": "friend",
         "reply_to": {"id": 4, "message": "اول من", "support_type": "pro-supporter", "approval_date": "2026-12-29T10:00:00+00:00", "reason": "reward",
                      "player": {"id": 6, "avatar": {"current": "2"}, "profile_name": "بهرام"},
                      "mentioned_user": {"id": 5, "avatar": {"current": "7"}, "profile_name": "کاوه"}, "mention_type": "rival"},
         "visible": true, "used": true}
        """;

    /// <summary>
    /// Goes the whole way from text to DTO to model. A record the adapter turned into null would
    /// surface as a null reference in the calling test.
    /// </summary>
    private static SupportBannerModel Convert(string json) =>
        new SupportBannerAdapterImplementation().ConvertToSupportBannerModel(JsonNode.ParseJsonString(json).ReadAs<SupportBannerDto>())!;

    [Fact]
    public void A_full_record_makes_fifteen_attributes_in_order_and_its_reply_a_reduced_model()
    {
        var model = Convert(Full);

        // The comparison is by position, so moving an attribute in the adapter fails here even
        // when its content is right.
        Assert.Equal(
        [
            typeof(SupportIdAttribute), typeof(SupportMottoAttribute), typeof(SupportTypeAttribute), typeof(SupportSubmitTimeAttribute),
            typeof(SupportPurchaseTypeAttribute), typeof(SupporterNameAttribute), typeof(SupporterAvatarAttribute), typeof(SupporterTagAttribute),
            typeof(SupporterSocialMediaAttribute), typeof(SupportReactionsAttribute), typeof(MentionedPlayerUsernameAttribute),
            typeof(MentionedPlayerRelationAttribute), typeof(MentionedPlayerAvatarAttribute), typeof(RepliedSupportAttribute), typeof(SupportReportAttribute),
        ], model.GetAllAttributes().Select(attribute => attribute.GetType()));
        // 20:30 at an offset of +03:30 is 17:00 in UTC.
        Assert.Equal(new DateTime(2026, 12, 30, 17, 0, 0, DateTimeKind.Utc), model.GetAttribute<SupportSubmitTimeAttribute>()!.SubmitTime);
        // The avatar's text "7" is read as the number 7, and the user id is the player's 5, not
        // the record's 12.
        Assert.Equal(("کاوه", "golden", 5, 7), (model.GetAttribute<SupporterNameAttribute>()!.Name, model.GetAttribute<SupporterNameAttribute>()!.ProfileTheme,
            model.GetAttribute<SupporterAvatarAttribute>()!.UserId, model.GetAttribute<SupporterAvatarAttribute>()!.AvatarId));
        Assert.True(model.GetAttribute<SupporterTagAttribute>()!.IsOwner);
        // Telegram is left out because its link is a single space.
        Assert.Equal([SocialMediaType.Instagram, SocialMediaType.Rubika], model.GetAttribute<SupporterSocialMediaAttribute>()!.SocialsData.Select(social => social.Type));
        var reactions = model.GetAttribute<SupportReactionsAttribute>()!;
        // Reactions are sorted by amount, highest first, and those with none are dropped: heart 3,
        // fire 0, wow 5 becomes wow 5, heart 3.
        Assert.Equal([("wow", 5), ("heart", 3)], reactions.ReactionsData.Select(entry => (entry.ReactionSlug, entry.Amount)));
        Assert.Equal("heart", reactions.MySelectedReactionSlug);
        Assert.Equal((9, 3, "QRV-AB"), (model.GetAttribute<MentionedPlayerAvatarAttribute>()!.UserId, model.GetAttribute<MentionedPlayerAvatarAttribute>()!.AvatarId,
            model.GetAttribute<MentionedPlayerAvatarAttribute>()!.OrganizationId));

        var reply = model.GetAttribute<RepliedSupportAttribute>()!.RepliedSupport;
        // A reply has no tag, social links, reactions, report or further reply, and here the
        // submit time and purchase type follow the name and avatar instead of preceding them.
        Assert.Equal(
        [
            typeof(SupportIdAttribute), typeof(SupportMottoAttribute), typeof(SupportTypeAttribute), typeof(SupporterNameAttribute),
            typeof(SupporterAvatarAttribute), typeof(SupportSubmitTimeAttribute), typeof(SupportPurchaseTypeAttribute),
            typeof(MentionedPlayerUsernameAttribute), typeof(MentionedPlayerRelationAttribute), typeof(MentionedPlayerAvatarAttribute),
        ], reply.GetAllAttributes().Select(attribute => attribute.GetType()));
    }

    /// <summary>
    /// The id, the reactions and the report make up the count of 3 in the first row. The other rows
    /// reach just 4, because an unreadable date, a blank message, an avatar without a player id,
    /// the avatar number "x7" and a reply without an id each add nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 3}""", 3)]
    [InlineData("""{"id": 3, "approval_date": "yesterday", "message": "  ", "player": {"avatar": {"current": "4"}, "profile_name": "نیما"}, "reactions": {}}""", 4)]
    [InlineData("""{"id": 3, "player": {"id": 8, "avatar": {"current": "x7"}, "clan": {"tag": "", "role": "member"}}, "reply_to": {"message": "بی‌شناسه"}}""", 4)]
    public void A_sparse_record_keeps_only_what_it_has_with_reactions_and_report_always(string json, int count)
    {
        var model = Convert(json);

        Assert.Equal(count, model.GetAllAttributes().Count);
        Assert.Equal(3, model.GetAttribute<SupportIdAttribute>()!.Id);
        Assert.Empty(model.GetAttribute<SupportReactionsAttribute>()!.ReactionsData);
        // The report attribute comes last however few attributes precede it.
        Assert.IsType<SupportReportAttribute>(model.GetAllAttributes()[^1]);
        Assert.Null(model.GetAttribute<SupportSubmitTimeAttribute>());
        Assert.Null(model.GetAttribute<SupporterAvatarAttribute>());
        Assert.Null(model.GetAttribute<RepliedSupportAttribute>());
        // Passes both when there is no tag attribute and when there is one for a plain member.
        Assert.False(model.GetAttribute<SupporterTagAttribute>()?.IsOwner ?? false);
    }

    [Fact]
    public void A_page_skips_missing_entries_and_the_info_rows_keep_what_each_has()
    {
        var page = JsonNode.ParseJsonString("""{"count": 2, "next": null, "results": [{"id": 1}, null, {"id": 2}]}""").ReadAs<SupportDtos>();
        // The null entry between the two records is skipped, so the result can be shorter than the
        // server's list.
        Assert.Equal([1, 2], new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(page).Select(model => model.GetAttribute<SupportIdAttribute>()!.Id));
        Assert.Empty(new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(null));

        var config = JsonNode.ParseJsonString("""
            {"config": {"Infos": [{"support_type": "vip-supporter", "image_url": "u", "description": "طلایی"}, {"description": "فقط متن"}, {}]}}
            """).ReadAs<SupportConfigRootDto>();
        var infos = new SupportConfigRootAdapter().ConvertToInfoModels(config);
        // The first row has a banner and a description, the second a description alone. The third
        // has neither and still gives a model, so the rows keep their positions.
        Assert.Equal([2, 1, 0], infos.Select(info => info.GetAllAttributes().Count));
        Assert.Equal(("vip-supporter", "u"), (infos[0].GetAttribute<SupportInfoBannerTypeAttribute>()!.SupportType, infos[0].GetAttribute<SupportInfoBannerTypeAttribute>()!.ImageUrl));
        Assert.Empty(new SupportConfigRootAdapter().ConvertToInfoModels(new()));
    }
}
