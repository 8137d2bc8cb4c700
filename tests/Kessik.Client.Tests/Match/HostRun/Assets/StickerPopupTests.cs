/*
 * Checks the sticker popup against the player's stored inventory: how many stickers it shows, when
 * it offers the button for more, and what sending one does. Each test installs the asset service
 * and stores the inventory before it opens the popup, which is set up from that state.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Net.Assets;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.HostRun.Assets;

public sealed class StickerPopupTests
{
    /// <summary>
    /// Nine names, one more than the eight shown without the button, so that taking all of them
    /// reaches the first count that needs it.
    /// </summary>
    private static readonly string[] All = ["wave", "laugh", "love", "cool", "think", "cry", "angry", "sleep", "tea"];

    [Theory]
    [InlineData(0, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_popup_shows_the_players_stickers_and_more_than_eight_behind_a_button(int owned, bool extends)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Field<StickerInventory>().SetValue(All.Take(owned).ToList());
        var popup = client.Open<Popup_Sticker>(popup => popup.Setup(null, null));

        Assert.Equal(owned, popup.stickerIds.Count);
        // With no stickers the popup does not stay open, so its button is looked at only in the
        // other cases.
        Assert.Equal(owned > 0, client.Popups.IsOpen(popup));
        if (owned > 0)
            Assert.Equal(extends, popup.extendButton.Active);
    }

    [Theory]
    [InlineData("wave laugh love cool think", "cool", "cool wave laugh love think")]
    [InlineData("wave laugh love cool think", "wave", "wave laugh love cool think")]
    // A sticker without its art is owned but not shown: the one sent still moves, and no other.
    [InlineData("lost wave laugh", "laugh", "laugh lost wave")]
    public void A_sent_sticker_goes_to_the_seat_and_to_the_front_of_the_list(string stored, string sent, string order)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Field<StickerInventory>().SetValue(stored.Split(' ').ToList());
        // Filled in by the two callbacks given to the popup, so one comparison shows that the
        // sticker was thrown and the close was reported.
        var (thrown, closed) = ((string?)null, false);
        var popup = client.Open<Popup_Sticker>(popup => popup.Setup(id => thrown = id, () => closed = true));

        popup.OnSendSticker(sent);
        client.Game.Advance(0.5);
        Assert.Equal((sent, true), (thrown, closed));
        Assert.Equal(order.Split(' '), DataStore.Field<StickerInventory>().value);
        Assert.False(client.Popups.IsOpen(popup));
    }
}
