using Kessik.Client.App.Home;
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Social.Profiles;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Dev.Scenarios;

/// <summary>The way to the inventory, through the player's own card, and what a player does there.</summary>
public static class InventorySteps
{
    public const string Button = "کوله‌پشتی";

    extension(Scenario scenario)
    {
        /// <summary>Launches, lets <paramref name="prepare"/> change what the player owns, and opens the inventory.</summary>
        public HeadlessGame OpenInventory(Action<Scenario>? prepare = null)
        {
            var game = scenario.LaunchToHome();
            prepare?.Invoke(scenario);
            game.Tap("ProfileButton");
            game.WaitFor<Popup_Profile>();
            game.WaitForInventoryPages();
            game.Advance(1);
            game.Tap(Button);
            game.Until(() => Stage.Find<InventoryPanelUnityView>() is { IsOpen: true, IsSliding: false });
            scenario.Settle();
            game.Advance(1);
            return game;
        }

        /// <summary>Takes everything the player owns away, for good.</summary>
        public void EmptyInventory()
        {
            scenario.Backend.Store.Execute(
                $"INSERT OR IGNORE INTO inventory_started (player_id) SELECT id FROM players");
            scenario.Backend.Store.Execute($"DELETE FROM inventory_items");
            State_Main.UpdatePlayerProfileData();
        }

        /// <summary>Turns what the player owns of a currency into a loan that ends after <paramref name="left"/>.</summary>
        public void Lend(int currencyId, TimeSpan left)
        {
            var end = scenario.Game.Time.GetUtcNow().Add(left).ToUnixTimeSeconds();
            scenario.Backend.Store.Execute($"UPDATE inventory_items SET expires_at = {end} WHERE currency_id = {currencyId}");
        }
    }

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Waits until the open profile's inventory has built every page it will have. The sheet opens on the pages built by
        /// then: one that is built after it has opened stays hidden until its tab is tapped.
        /// </summary>
        public void WaitForInventoryPages() => game.WaitUntil(
            () => Stage.Find<InventoryMain>(includeInactive: true)?.Presenter?.Loading.IsCompleted == true, what: "the inventory's pages");

        /// <summary>Waits for the stickers' page to show what the player owns, and returns it.</summary>
        public StickerPageUnityView WaitForStickers()
        {
            game.Until(() => Stage.Find<StickerPageUnityView>() is { activeItemViews.Count: > 0 });
            return Stage.Find<StickerPageUnityView>()!;
        }

        /// <summary>Taps the inventory's tab of that name, and lets its page settle.</summary>
        public void TapTab(string label)
        {
            game.Until(() => Stage.Root.FindAll<TabViewUnity>().Any(tab => tab.Label == label));
            game.Tap(Stage.Root.FindAll<TabViewUnity>().First(tab => tab.Label == label).button);
            game.Advance(1);
        }

        /// <summary>Presses on the ghost and carries it to <paramref name="to"/>; lets it go there unless told to hold on.</summary>
        public void CarryGhost(Node ghost, Vector2 to, bool release = true)
        {
            var from = ghost.WorldPosition;
            game.Send(new PointerPressed(Stage.ToPixels(from)));
            for (var step = 1; step <= 20; step++)
                game.Send(new PointerMoved(Stage.ToPixels(Vector2.Lerp(from, to, step / 20f))));
            game.Advance(0.3);
            game.Send(new PointerMoved(Stage.ToPixels(to)));
            if (release)
                game.Send(new PointerReleased(Stage.ToPixels(to)));
        }
    }
}
