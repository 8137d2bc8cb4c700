/*
 * Compares the backend's item catalogue with the art shipped in the game. Sprites are loaded by
 * item slug through the adapter, and hands are read straight from the same asset loader.
 */
using Kessik.Backend.Meta.Inventory;
using Kessik.Client.Content.Assets;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Content;

public sealed class ItemArtTests
{
    [Fact]
    public void Every_item_that_the_backend_knows_has_a_picture_in_the_game_and_every_hand_plays_its_gestures()
    {
        using var client = new TestClient();
        var loader = new LocalAssetLoader("", DynamicAssetMapper.CreateWithAllConverters());
        var adapter = new InventoryToGeneralAssetManagerAdapter(loader);

        // The query is lazy: the loads run while Assert.Empty walks it, so the client must still
        // be alive there.
        var missing = InventoryCatalogue.Items.Where(item => client.Game.Await(adapter.Load<Sprite>(item.Slug)) is null);
        Assert.Empty(missing.Select(item => item.Slug));
        foreach (var slug in new[] { "loan_timer_banner", "loan_timer_icon" })
            Assert.NotNull(client.Game.Await(adapter.Load<Sprite>(slug)));

        var hands = InventoryCatalogue.Items.Where(item => item.SubType == "hand").Select(item => loader.GetAssetOfType<HandAsset>(item.Slug)!);
        Assert.All(hands, hand => Assert.All(hand.Gestures, gesture => Assert.NotNull(hand.SkeletonDataAsset!.FindClip(gesture.AnimationName))));
        // Assert.All passes on an empty list, but First throws on one, so this line also proves
        // that the catalogue has hands.
        Assert.Equal(4, hands.First().Gestures.Count);
    }
}
