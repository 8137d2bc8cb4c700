/*
 * Puts the developer menu and the Sample tool on a stage and checks which options are listed and
 * what pressing one does. Effects are caught by recorders: ShownResults replaces the shop tool's
 * handler and keeps each purchase result as a pair, and Sample.Runs keeps the values its methods
 * were called with.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Developer;
using Kessik.Client.Ports.InGameShop;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.App.Developer;

public sealed class GameplayDevMenuTests
{
    [Fact]
    public void The_menu_lists_the_marked_operations_that_fit_and_runs_the_one_pressed_with_its_values()
    {
        using var client = new TestClient();
        var results = new ShownResults();
        var menu = new GameplayDevMenu { IsOffered = true };
        Stage.Root.Add(menu.Node);
        Stage.Root.Add(new Sample().Node);
        menu.Node.Find<InGameShopPurchaseFlowHandlerDevTool>()!.handler = results;
        client.Game.Advance(0.1);

        client.Game.Tap("DevMenuButton");
        Assert.True(menu.IsOpen);
        // Two of Sample's methods are absent: Unmarked has no attribute, and Two is given text
        // where its parameter is an int.
        Assert.Equal(["باز کردن فروشگاه بازی", "گوجه‌ای که خریده شد", "یک", "سه"], menu.Options.Select(option => option.Title));
        client.Game.Tap("گوجه‌ای که خریده شد");

        Assert.False(menu.IsOpen);
        Assert.Equal([("coupon_tomato", true)], results);
        // The menu has closed by now, so the option is run from the tool's own list; its marked
        // value 3 reaches Three.
        Stage.Root.Find<Sample>()!.Options.Single(option => option.Title == "سه").Run();
        Assert.Equal([3], Stage.Root.Find<Sample>()!.Runs);
        // An empty list passes too; what is ruled out is an error that does not name Sample.Two.
        Assert.All(client.Game.TakeErrors(), error => Assert.Contains("Sample.Two", error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_players_game_has_no_menu()
    {
        using var client = new TestClient();
        var menu = new GameplayDevMenu { IsOffered = false };
        Stage.Root.Add(menu.Node);
        client.Game.Advance(0.1);

        Assert.False(menu.Node.Active);
    }

    private sealed class Sample : DevTool
    {
        public List<int> Runs { get; } = [];

        [GameplayDevOption("یک")]
        public void One() => Runs.Add(1);

        [GameplayDevOption("دو", "not a number")]
        public void Two(int value) => Runs.Add(value);

        [GameplayDevOption("سه", 3)]
        public void Three(int value) => Runs.Add(value);

        public void Unmarked() => Runs.Add(0);
    }

    private sealed class ShownResults : List<(string, bool)>, InGameShopPurchaseResultHandler
    {
        /// <summary>
        /// Both fields are read at the moment of the call, and a missing identifier is kept as
        /// empty text.
        /// </summary>
        public void TryShowPurchaseResult() =>
            Add((DataStore.Field<InGamePurchasedShopPackageItemIdentifier>().value ?? "", DataStore.Field<IsInGameShopPurchaseResultSuccessful>().value));

        public void ResetPurchaseResult()
        {
        }
    }
}
