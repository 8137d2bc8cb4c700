/*
 * Covers the inventory's items from the server's answer to storage. Expiration keeps the end as
 * text and turns it into an instant when CreateItemExpiry is called; a missing or blank end
 * becomes the shared Never. Stored JSON goes through the same rule. InventoryModelAdapter picks
 * the items of the asked type out of the answer's sections and refuses the answer if one of them
 * is damaged. Section and Item write such answers in short form.
 */
using Features.Inventory.App.Domain.Model;
using Infrastructure.ImageDownloader;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Economy.Inventory;

/// <summary>The items as values: when they end, how they are stored, and how the server's answer becomes them.</summary>
public sealed class InventoryModelTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void An_item_without_an_end_never_expires_and_is_no_loan(string? expiresAt)
    {
        Assert.Same(Expiration.Never, Expiration.FromTimestamp(expiresAt));
        // A null end given to the constructor also becomes Never, so code that reads Expiry need
        // not check for null.
        var coupon = new Coupon(1, 3, "egg", 0, 1, null);
        Assert.Same(Expiration.Never, coupon.Expiry);
        Assert.False(coupon.Expiry.CreateItemExpiry().IsLoanItem);
    }

    /// <summary>
    /// Without an offset 10:00 stays 10:00 UTC; with +03:30 it is 10:00 - 3:30 = 06:30 UTC.
    /// </summary>
    [Theory]
    [InlineData("2025-03-01T10:00:00", "2025-03-01T10:00:00Z")]
    [InlineData("2025-03-01T10:00:00+03:30", "2025-03-01T06:30:00Z")]
    public void An_end_without_an_offset_is_taken_as_utc(string expiresAt, string endsAt)
    {
        var loan = Assert.IsType<LoanItemExpiry>(Expiration.FromTimestamp(expiresAt).CreateItemExpiry());
        Assert.Equal(DateTimeOffset.Parse(endsAt, System.Globalization.CultureInfo.InvariantCulture), loan.EndTime);
    }

    [Fact]
    public void Ends_are_kept_as_the_server_wrote_them_and_compared_as_instants_only_once_read()
    {
        var (zulu, zero) = (Expiration.FromTimestamp("2025-01-01T00:00:00Z"), Expiration.FromTimestamp("2025-01-01T00:00:00+00:00"));
        // Unequal because the texts differ, "Z" against "+00:00"; the expiries made from them are
        // equal, since both name the same instant.
        Assert.NotEqual(zulu, zero);
        Assert.Equal(zulu.CreateItemExpiry(), zero.CreateItemExpiry());

        // Any text is kept; only reading it as a time can fail.
        var garbled = Assert.IsType<ExpiresAtTime>(Expiration.FromTimestamp("soon"));
        Assert.Throws<FormatException>(garbled.CreateItemExpiry);

        // Lists are compared by identity, as the records are.
        Assert.NotEqual(new TableItem(1, 5, "rose", [1], [9], null), new TableItem(1, 5, "rose", [1], [9], null));
    }

    /// <summary>
    /// HasExpiry is ignored: a blank time with HasExpiry true still reads as Never, and a time
    /// without the flag reads as a loan. A stored null also gives Never and not a null reference.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    [InlineData("""{"HasExpiry":false}""", null)]
    [InlineData("""{"Time":" ","HasExpiry":true}""", null)]
    [InlineData("""{"time":"2025-01-01T00:00:00+03:30"}""", "2025-01-01T00:00:00+03:30")]
    public void A_stored_end_is_read_by_its_time_alone_in_any_letter_case(string stored, string? time)
    {
        var read = Newtonsoft.Json.JsonConvert.DeserializeObject<Expiration>(stored);
        if (time is null)
            Assert.Same(Expiration.Never, read);
        else
            Assert.Equal(new ExpiresAtTime(time), read);
    }

    [Fact]
    public void Stored_loans_read_back_whole()
    {
        // One loan has half a second and an offset, to show that the text survives unchanged; the
        // other has no end and must come back as the same Never instance, not an equal copy.
        List<Decorative> loans =
        [
            new(7, 4, "chair", "chair_royal", true, 40, Expiration.FromTimestamp("2025-06-01T12:00:00.5+03:30")),
            new(8, 4, "frame", "frame_gold", false, -1, null),
        ];
        var read = StoredJson.Read<List<Decorative>>("loans", StoredJson.Write(loans));
        Assert.Equal(loans, read);
        Assert.Same(Expiration.Never, read![1].Expiry);
    }

    [Fact]
    public void Placed_items_take_their_slots_and_selections_each_from_the_entries_that_have_them()
    {
        using var client = new TestClient();
        // The object itself is not kept, so what counts is the effect of its constructor; it has
        // to come before the adapter converts.
        _ = new PlayerInventoryDataSorterService(new MockedCouponSortingRepository(), new MockedStickerSortingRepository());
        // The first section's slug has capitals and contains an item of type 4 among those of type
        // 5, to show what the adapter goes by.
        List<PlayerInventoryResponseDto> answer =
        [
            Section("Table-Item", Item(1, 5, "table_rose", [new(new(3), 10), new(null, 11)]), Item(2, 5, "table_lamp", null),
                Item(3, 4, "chair_stray", [])),
            Section("decorative", Item(4, 4, "chair_red", null), Item(5, 4, "chair_blue", [new(null, null)]),
                Item(6, 4, "chair_gold", [new(null, 12), new(null, 13)])),
            Section("sticker", new PlayerInventoryItemDto(7, new(70, 2, 0, null, "https://art.invalid/wave.png", null) { Name = "wave" },
                1, null, null, 4)),
        ];
        var adapter = new InventoryModelAdapter();

        // The rose has two entries: one gives slot 3, and both give an id, so the lists differ in
        // length. The lamp has no entries and gets -1 in both. The stray chair of type 4 is left
        // out.
        Assert.Equal([("table_rose", [3], [10, 11]), ("table_lamp", [-1], [-1])],
            adapter.Convert<TableItem>(answer).Select(item => (item.Slug, item.Indexes, item.SelectionIds)));
        // No entries means not selected. One entry is enough to be selected, even without an id,
        // which then is -1. Of two ids the first, 12, is taken.
        Assert.Equal([("chair_red", false, -1), ("chair_blue", true, -1), ("chair_gold", true, 12)],
            adapter.Convert<Decorative>(answer).Select(item => (item.Slug, item.IsSelected, item.SelectionId)));
        Assert.True(ImageUrlBySlugProvider.ContainsSlug("chair_gold"));

        // A sticker without a picture has no slug, and so no address is kept for it.
        var sticker = Assert.Single(adapter.Convert<Sticker>(answer));
        Assert.Equal((7, 70, "wave", "", 4), (sticker.Id, sticker.CurrencyId, sticker.CurrencyName, sticker.Slug, sticker.Priority));
        Assert.False(ImageUrlBySlugProvider.ContainsSlug(""));
        // A null answer gives an empty list and does not throw.
        Assert.Empty(adapter.Convert<string>(null!));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("۱۲x")]
    [InlineData("{}")]
    public void An_answer_with_an_end_that_is_no_time_is_refused_whole_so_that_no_loan_is_kept_or_watched(string expiresAt)
    {
        using var client = new TestClient();
        _ = new PlayerInventoryDataSorterService(new MockedCouponSortingRepository(), new MockedStickerSortingRepository());
        // The first chair is sound and comes before the damaged one, so the refusal covers items
        // that could have been converted.
        List<PlayerInventoryResponseDto> answer =
            [Section("decorative", Item(4, 4, "chair_red", null), Item(5, 4, "chair_blue", null) with { ExpiresAt = expiresAt })];

        Assert.Throws<FormatException>(() => new InventoryModelAdapter().Convert<Decorative>(answer));
        // The same chair with a readable end is accepted, so it is the end alone that the refusal
        // above is about.
        var loan = Assert.Single(new InventoryModelAdapter().Convert<Decorative>(
            [Section("decorative", Item(5, 4, "chair_blue", null) with { ExpiresAt = "2025-06-01T12:00:00Z" })]));
        Assert.True(loan.Expiry.HasExpiry);
    }

    [Fact]
    public void An_answer_with_an_item_of_no_currency_is_refused_whole_and_names_the_item()
    {
        using var client = new TestClient();
        _ = new PlayerInventoryDataSorterService(new MockedCouponSortingRepository(), new MockedStickerSortingRepository());
        List<PlayerInventoryResponseDto> answer = [Section("decorative", Item(4, 4, "chair_red", null), Item(5, 4, "chair_blue", null) with { Currency = null })];

        // The message gives the item's own id, 5, and not that of its currency, which Item would
        // have made 50.
        Assert.Equal("Item 5 has no currency.", Assert.Throws<FormatException>(() => new InventoryModelAdapter().Convert<Decorative>(answer)).Message);
    }

    private static PlayerInventoryResponseDto Section(string slug, params PlayerInventoryItemDto[] items) => new(slug, "", [.. items], null);

    /// <summary>
    /// The currency's id is ten times the item's, so a mix-up of the two shows in a test. The name
    /// is given both as the currency's name and in the picture data; the sticker above, without
    /// that data, ends up with no slug.
    /// </summary>
    private static PlayerInventoryItemDto Item(int id, int type, string name, List<SelectionData>? selections) =>
        new(id, new(id * 10, type, 0, new(name), $"https://art.invalid/{name}.png", "chair") { Name = name }, 1, null, selections, 0);
}
