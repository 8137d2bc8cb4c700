/*
 * Drives the sticker panel inside a running test game. Each test shows the factory's node, builds
 * the panel from the view configs, calls Show and then advances the game clock by hand, so the
 * expected values depend on how many seconds have passed. Between them the tests follow taps and
 * loan marks, which slots animate as the list scrolls, and the scale of the panel while it opens
 * and after it is hidden.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Tests.Match.ServerRun.Day;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Tests.Match.ServerRun.Emotes;

public class StickerPanelTests
{
    [Fact]
    public void A_loaned_sticker_is_marked_and_every_tap_on_one_not_owned_shows_or_hides_its_bubble()
    {
        using var client = new TestClient();
        // The loan has to be stored before the panel is built. It names "rose", so of the two
        // owned stickers rose gets the loan icon and tea does not.
        DataStore.Set<LoanInventoryItems<Sticker>>(new List<Sticker> { new(1, 300, "rose", "rose", 0, 0, null) });
        var factory = new StickerPanelUnityViewFactory();
        client.Game.Show(new Node { factory.Node });
        var configs = new StickerPanelViewConfigs().Configs(Kessik.Client.Player.Themes.GamePlayTheme.New).ToList();
        var sent = new List<string>();
        var panel = (StickerPanelUnityView)factory.GetOrCreate(configs.OfType<StickerPanelViewConfig>().Single(),
            [new FakeImageSticker("moon")], [new FakeImageSticker("tea"), new FakeImageSticker("rose")], sent.Add,
            configs.OfType<StickerSlotViewConfig>().Single());
        panel.Show();

        // Owned stickers take the first slots and those not owned follow, so moon, passed in the
        // first list, ends up at index 2.
        var (tea, rose, moon) = (panel.Slots[0], panel.Slots[1], panel.Slots[2]);
        Assert.Equal((false, true), (tea.HasLoanIcon, rose.HasLoanIcon));
        var shown = new List<bool>();
        // The first tap is followed by 3 seconds, long enough for the bubble to go by itself. The
        // second shows it again and it is still up after 0.5 seconds, and the third hides it.
        for (var tap = 0; tap < 3; tap++)
        {
            moon.Tap();
            client.Game.Advance(tap == 0 ? 3 : 0.5);
            shown.Add(moon.IsBubbleShown);
        }
        Assert.Equal([false, true, false], shown);

        rose.Tap();
        // A single entry also proves that the three taps on moon sent nothing.
        Assert.Equal(["rose"], sent);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Only_the_animated_stickers_in_sight_move_and_a_picture_stays_as_it_is()
    {
        using var client = new TestClient();
        var factory = new StickerPanelUnityViewFactory();
        client.Game.Show(new Node { factory.Node });
        var configs = new StickerPanelViewConfigs().Configs(Kessik.Client.Player.Themes.GamePlayTheme.New).ToList();
        var rig = new Rig(10, 10).Clip("dance", 1);
        // Slots 0 to 14 are animated and slot 15 is the still picture, so the two ends of the
        // scroll area hold different animated slots.
        List<StickerAsset> owned = [.. Enumerable.Range(0, 15).Select(i => (StickerAsset)new StickerSpineUnityAsset($"s{i}", rig, "dance")),
            new FakeImageSticker("tea")];
        var panel = (StickerPanelUnityView)factory.GetOrCreate(configs.OfType<StickerPanelViewConfig>().Single(), [], owned, _ => { },
            configs.OfType<StickerSlotViewConfig>().Single());
        panel.Show();
        client.Game.Advance(0.5);

        panel.ScrollArea.ScrollToEnd();
        client.Game.Advance(0.1);
        Assert.False(panel.Slots[0].IsAnimating);
        Assert.True(panel.Slots[14].IsAnimating);
        Assert.Equal("tea", panel.Slots[15].Sticker);
        Assert.False(panel.Slots[15].IsAnimating);

        panel.ScrollArea.ScrollToStart();
        client.Game.Advance(0.1);
        Assert.True(panel.Slots[0].IsAnimating);
        Assert.False(panel.Slots[14].IsAnimating);
    }

    [Fact]
    public void Showing_the_panel_again_while_it_opens_lets_the_opening_run_on_and_hiding_is_at_once()
    {
        using var client = new TestClient();
        var factory = new StickerPanelUnityViewFactory();
        client.Game.Show(new Node { factory.Node });
        var configs = new StickerPanelViewConfigs().Configs(Kessik.Client.Player.Themes.GamePlayTheme.New).ToList();
        var panel = (StickerPanelUnityView)factory.GetOrCreate(configs.OfType<StickerPanelViewConfig>().Single(), [],
            [new FakeImageSticker("tea")], _ => { }, configs.OfType<StickerSlotViewConfig>().Single());

        panel.Show();
        client.Game.Advance(0.1);
        var grown = panel.PanelScale;
        Assert.True(grown > 0.85f);
        // If this second call restarted the opening, the scale would fall back towards 0.85 and
        // differ from the value just read.
        panel.Show();
        Assert.Equal(grown, panel.PanelScale);
        client.Game.Advance(0.5);
        Assert.Equal(1, panel.PanelScale, 3);

        panel.Hide();
        Assert.False(panel.IsShown);
        client.Game.Advance(0.5);
        Assert.Equal(0.85f, panel.PanelScale, 3);
        // The scale rests at 0.85 once hidden, so a new opening starts from there and not from
        // full size.
        panel.Show();
        Assert.True(panel.IsShown);
        Assert.Equal(0.85f, panel.PanelScale, 3);
    }
}
