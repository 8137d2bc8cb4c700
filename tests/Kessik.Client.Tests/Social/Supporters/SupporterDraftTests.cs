/*
 * Tests the store that keeps a player's unsent banners as one JSON text, with one draft for each
 * package id. The store gets a reader and a writer delegate, which here work on a string field, so
 * a test can inspect the stored text or plant a broken one. The tests cover replacing and removing
 * drafts, the exact stored form, the way back to models, and texts that must read as no drafts.
 * The stored type names and the order of the fields are fixed here, so renaming a model class must
 * not change them.
 */
using System.Text.Json.Nodes;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The drafts' store: one draft for each package, kept in the stored form, and nothing but its own type names read.</summary>
public sealed class SupporterDraftTests
{
    /// <summary>
    /// Stored type names start with this, which is not the namespace the model classes have in the
    /// client.
    /// </summary>
    private const string Prefix = "Features.AdvanceSupporter.Runtime.InterfaceAdapter.Model.Attributes.";

    private string stored = "";
    /// <summary>
    /// Counts calls of the writer, to show when an operation leaves the storage alone.
    /// </summary>
    private int writes;

    /// <summary>
    /// Each write replaces the whole text. Stores made by one test share the same fields, as if
    /// they opened the same storage.
    /// </summary>
    private SupportBannerDraftHandlerImplementation Store() => new(() => stored, text => (stored, writes) = (text, writes + 1));

    /// <summary>
    /// The order matters: a test below finds the avatar of the mentioned player at index 4, the
    /// reply at 5 and the name at 6. The reply is a model inside the model, so it exercises nested
    /// storing.
    /// </summary>
    private static SupportBannerModel Draft(int id, string motto) => new(
    [
        new SupportMottoAttribute(motto),
        new SupporterSocialMediaAttribute([new() { Type = SocialMediaType.Telegram, Link = "kessik_shab" }]),
        new MentionedPlayerRelationAttribute("friend"), new MentionedPlayerUsernameAttribute("شیرین", 9),
        new MentionedPlayerAvatarAttribute(9, 3, "QRV-AB"),
        new RepliedSupportAttribute(new([new SupportIdAttribute(4), new SupportSubmitTimeAttribute(new DateTime(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc))])),
        new SupporterNameAttribute("کاوه", null), new SupporterAvatarAttribute(5, 7), new SupporterTagAttribute("KES", true),
        new SupportTypeAttribute("vip-supporter"), new SupportPurchaseTypeAttribute("reward"), new SupportIdAttribute(id), new SupportReportAttribute(),
    ]);

    [Fact]
    public void A_draft_saved_again_stays_one_and_moves_to_the_end_and_removing_a_missing_one_writes_nothing()
    {
        var store = Store();
        store.CacheSupportBannerData(Draft(1, "اول"));
        store.CacheSupportBannerData(Draft(2, "دوم"));
        store.CacheSupportBannerData(Draft(1, "اول، دوباره"));

        // Saving package 1 again removes its old draft and appends the new one, so the order
        // becomes 2, 1.
        Assert.Equal([(2, "دوم"), (1, "اول، دوباره")], store.LoadCachedSupportBannerModels()
            .Select(draft => (draft.GetAttribute<SupportIdAttribute>()!.Id, draft.GetAttribute<SupportMottoAttribute>()!.Motto)));
        Assert.Equal("اول، دوباره", store.RetrieveSupportBannerFromCache(1)!.GetAttribute<SupportMottoAttribute>()!.Motto);
        Assert.Null(store.RetrieveSupportBannerFromCache(3));
        var written = writes;
        store.RemoveSupportBannerFromCache(3);
        // Removing an id that is not stored must not rewrite the text.
        Assert.Equal(written, writes);
        store.RemoveSupportBannerFromCache(2);
        Assert.Equal([1], store.LoadCachedSupportBannerModels().Select(draft => draft.GetAttribute<SupportIdAttribute>()!.Id));
        // The package id is the key of a draft, so a model without one is refused with an
        // exception.
        Assert.Throws<ArgumentException>(() => store.CacheSupportBannerData(new([new SupportMottoAttribute("بی‌بسته")])));
    }

    [Fact]
    public void Drafts_are_stored_under_their_type_names_with_the_fields_in_order_and_read_back_whole()
    {
        var store = Store();
        store.CacheSupportBannerData(Draft(11, "شهر بیدار است"));

        var attributes = JsonNode.Parse(stored)!.AsArray().Single()!["attributes"]!.AsArray();
        Assert.Equal($"{Prefix}SupportMottoAttribute, AdvanceSupporter.Runtime.InterfaceAdapter", (string?)attributes[0]!["$type"]);
        // The stored order is not the constructor's order: AvatarId comes before UserId, although
        // the constructor takes the user id first.
        Assert.Equal(["$type", "AvatarId", "UserId", "OrganizationId"], attributes[4]!.AsObject().Select(member => member.Key));
        // ProfileTheme is null in this draft and its key is written all the same.
        Assert.Equal(["$type", "Name", "ProfileTheme"], attributes[6]!.AsObject().Select(member => member.Key));
        // The network is stored as its number, so renumbering the enum would change the meaning of
        // stored drafts.
        Assert.Equal(1, (int)attributes[1]!["SocialsData"]![0]!["Type"]!);
        // The reply is stored in the same form as the draft around it; index 1 is its submit time.
        Assert.Equal($"{Prefix}SupportSubmitTimeAttribute, AdvanceSupporter.Runtime.InterfaceAdapter",
            (string?)attributes[5]!["RepliedSupport"]!["attributes"]![1]!["$type"]);

        var read = store.RetrieveSupportBannerFromCache(11)!;
        Assert.Equal(Draft(11, "شهر بیدار است").GetAllAttributes().Select(attribute => attribute.GetType()), read.GetAllAttributes().Select(attribute => attribute.GetType()));
        Assert.Equal((9, 3, "QRV-AB"), (read.GetAttribute<MentionedPlayerAvatarAttribute>()!.UserId, read.GetAttribute<MentionedPlayerAvatarAttribute>()!.AvatarId,
            read.GetAttribute<MentionedPlayerAvatarAttribute>()!.OrganizationId));
        // Converted to UTC first, so the check is on the moment and not on the kind of DateTime
        // the reader returns.
        Assert.Equal(new DateTime(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc),
            read.GetAttribute<RepliedSupportAttribute>()!.RepliedSupport.GetAttribute<SupportSubmitTimeAttribute>()!.SubmitTime.ToUniversalTime());
        Assert.Equal("kessik_shab", read.GetAttribute<SupporterSocialMediaAttribute>()!.SocialsData[0].Link);
    }

    /// <summary>
    /// The rows are empty text, an empty list, cut-off JSON, an object in place of the list, and
    /// three type names that are not accepted: a system class, the client's own class name, and the
    /// stored form of the reactions, which drafts do not keep.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{")]
    [InlineData("{\"attributes\": []}")]
    [InlineData("[{\"attributes\": [{\"$type\": \"System.IO.FileInfo, System.Runtime\", \"fileName\": \"x\"}]}]")]
    [InlineData("[{\"attributes\": [{\"$type\": \"Kessik.Client.Social.Supporters.Model.SupportMottoAttribute, Kessik.Client\", \"Motto\": \"x\"}]}]")]
    [InlineData("[{\"attributes\": [{\"$type\": \"Features.AdvanceSupporter.Runtime.InterfaceAdapter.Model.Attributes.SupportReactionsAttribute, AdvanceSupporter.Runtime.InterfaceAdapter\"}]}]")]
    public void A_text_that_is_empty_not_a_list_or_names_another_type_reads_as_no_drafts(string text)
    {
        stored = text;
        Assert.Empty(Store().LoadCachedSupportBannerModels());
    }

    [Fact]
    public void Attributes_a_draft_does_not_keep_are_left_out_and_an_unreadable_store_is_replaced_on_the_next_write()
    {
        stored = "not json";
        var store = Store();
        // Loading is not needed before saving: the unreadable text counts as no drafts, and this
        // write replaces it. The reactions are dropped silently, without failing the save.
        store.CacheSupportBannerData(new([new SupportIdAttribute(5), new SupportReactionsAttribute([], null), new SupportMottoAttribute("بدون واکنش")]));
        Assert.Equal([typeof(SupportIdAttribute), typeof(SupportMottoAttribute)],
            store.LoadCachedSupportBannerModels().Single().GetAllAttributes().Select(attribute => attribute.GetType()));
    }
}
