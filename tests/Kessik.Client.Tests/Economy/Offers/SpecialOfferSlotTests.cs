/*
 * Sets up single slots of the special offer on the stage, without a popup or server, and reads
 * back their text, backgrounds and picture positions. Slot builds one from its data; the
 * turn-taking test then moves the game's clock by hand.
 */
using Kessik.Client.Economy.Offers;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>A slot of the special offer: its background, its count line, and the pictures taking turns.</summary>
public sealed class SpecialOfferSlotTests
{
    [Theory]
    [InlineData(SpecialOfferItemType.Coin, 1500, "۱۵۰۰", 1)]
    [InlineData(SpecialOfferItemType.Gem, 12000, "۱۲۰۰۰", 1)]
    [InlineData(SpecialOfferItemType.Default, 7, "", 0)]
    public void A_currency_slot_counts_in_plain_digits_and_a_default_one_shows_only_its_background(
        SpecialOfferItemType kind, int count, string line, int cells)
    {
        using var client = new TestClient();
        var slot = Slot(new(kind, count));

        Assert.Equal((line, cells), (slot.count.Text, slot.Cells.Count));
        // Single demands exactly one active background. For coins it must not be the first child,
        // and for the other kinds it must be.
        Assert.Equal(kind == SpecialOfferItemType.Coin, slot.background.Children.Single(art => art.Active) != slot.background.Children[0]);
    }

    [Fact]
    public void Three_pictures_take_turns_each_in_view_for_five_seconds_between_moves()
    {
        using var client = new TestClient();
        var slot = Slot(new(SpecialOfferItemType.Decorative, 3, ["a", "b", "c"]));
        Assert.Equal("۳ آیتم تزئینی", slot.count.Text);
        var cells = slot.Cells;
        Assert.Equal(3, cells.Count);

        client.Game.Advance(1);
        // Pictures wait where they were made until their turn comes.
        Assert.Equal([0, -170, -170], cells.Select(cell => cell.AnchoredPosition.Y));
        client.Game.Advance(5.5);
        // At 6.5 in total the first picture has moved on past the view, the second stands in its
        // place and the third still waits.
        Assert.Equal([-SpecialOfferSingleItem.Travel, 0, -170], cells.Select(cell => MathF.Round(cell.AnchoredPosition.Y)));
        // At 18.5 in total the round is complete and the first picture is back, within half a
        // unit.
        client.Game.Advance(12);
        Assert.Equal(0, cells[0].AnchoredPosition.Y, 0.5);
    }

    private static SpecialOfferSingleItem Slot(SpecialOfferSingleItemData data)
    {
        var slot = new SpecialOfferSingleItem();
        Stage.Root.Add(slot);
        slot.Setup(data);
        return slot;
    }
}
