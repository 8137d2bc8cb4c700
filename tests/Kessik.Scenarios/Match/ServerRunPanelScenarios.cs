using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Match;

/// <summary>The player's footer at the game server's table: the bottom panel with its pings and notebook, the seats' bubbles and thrown emotes.</summary>
public sealed class ServerRunPanelScenarios
{
    [Fact]
    public void In_the_own_turn_a_ping_and_a_paid_emote_come_back_from_the_game_server_onto_their_seats_and_a_seat_opens_its_bubble()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        var record = ServerRunSteps.PlayUntil(game, _ => Panel()?.IsLocalPlayerTurn == true, seconds: 20 * 60);
        Assert.True(Panel()?.IsLocalPlayerTurn == true, $"The player's turn never came: {string.Join(" / ", record.Titles)}");

        // The player's own footer, not the game master's; the drawer opened by itself with the turn.
        Assert.Single(Stage.Root.FindAll<PlayerFooterUnityView>(includeInactive: true), footer => footer.IsExpanded);
        Assert.Empty(Stage.Root.FindAll<GameMasterFooter>(includeInactive: true));
        var seats = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)!;
        var me = Model().GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        var other = seats.GetLogicalIdToSeatIdMapping().Keys.Order().First(id => id != me);

        // An armed accusation takes the tapped seat: the game server's echo puts the badge over it, and no bubble opens.
        var view = Stage.Find<BottomActionPanelUnityView>(includeInactive: true)!;
        view.ChildButtons["ping.accuse"].Tap();
        Menu(seats, other).Tap();
        // The ping and its echo each count as in flight until handled, so the clock waits for the round trip however slow.
        try
        {
            game.Until(() => Stage.Find<PingingIndicatorUnityView>(includeInactive: true)?.ActiveCount is > 0, seconds: 2.5);
        }
        catch (TimeoutException)
        {
            // Told below, with what the panel and the link said.
        }
        var indicator = Stage.Find<PingingIndicatorUnityView>(includeInactive: true)!;
        Assert.True(indicator.ActiveCount == 1, $"armed {Panel()!.SelectedButtonId}, bubbles {OpenBubbles().Count}, turn {Panel()!.IsLocalPlayerTurn}, me {me}, other {other}\n"
            + string.Join("\n", game.Lines.Select(line => line.Message).Where(line => (line.Contains("Ping", StringComparison.OrdinalIgnoreCase) && !line.Contains("Pong", StringComparison.Ordinal)) || line.Contains("presenter", StringComparison.OrdinalIgnoreCase) || line.Contains("BottomAction", StringComparison.Ordinal)).TakeLast(15)));
        Assert.Empty(OpenBubbles());

        // The accusation stands while the player's turn lasts, past the badge's first seconds: the seat keeps its badge.
        Wait(game, 5);
        Assert.True(Panel()!.IsLocalPlayerTurn);
        Assert.Equal(1, indicator.ActiveCount);

        // The notebook's button opens the notebook, and again closes it.
        Assert.Equal(["pinging", "notebook"], view.SegmentOrder);
        view.Header("notebook")!.Tap();
        Wait(game, 0.5);
        var notebook = Stage.Find<Kessik.Client.Match.ServerRun.Notebook.NotebookUnityView>(includeInactive: true)!;
        Assert.True(notebook.IsOpen);
        view.Header("notebook")!.Tap();
        Wait(game, 0.5);
        Assert.False(notebook.IsOpen);

        // Disarmed, the same tap opens the seat's bubble.
        view.ChildButtons["ping.accuse"].Tap();
        Menu(seats, other).Tap();
        Wait(game, 0.5);
        Assert.Single(OpenBubbles());

        // A kiss thrown at the seat: paid once, by the game server, before it flies; the wallet on screen follows the database.
        var account = int.Parse(DataStore.Field<ID>().Text);
        var coins = scenario.Backend.Wallets.Balance(account, Currency.Coin);
        Wait(game, 3);
        var emote = (PlayerEmoteButtonUnityView)seats.GetView<PlayerEmoteButtonView>(other);
        emote.Show();
        emote.Tap();
        Wait(game, 0.5);
        var picker = Stage.Root.FindAll<Popup_SelectEmote>().Single();
        picker.Buttons["kiss"].Tap();
        game.Until(() => emote.Emote is not null, seconds: 5);
        scenario.Settle();
        Assert.Equal(coins - 40, scenario.Backend.Wallets.Balance(account, Currency.Coin));
        Assert.Equal(coins - 40, ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess("coin")!.GetAmount());

        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }

    // The clock stands still while a message is on its way over the link.
    private static void Wait(HeadlessGame game, double seconds)
    {
        var began = game.Time.GetTimestamp();
        game.Until(() => game.Time.GetElapsedTime(began).TotalSeconds >= seconds, seconds: seconds + 1);
    }

    private static GameModel Model() =>
        Stage.Root.FindAll<Kessik.Client.Match.ServerRun.Scene.SharedGameModelInitializer>(includeInactive: true).Single().GetGameModel();

    private static BottomActionPanelPresenter? Panel() =>
        Stage.Root.FindAll<BottomActionPanelInitializer>(includeInactive: true).FirstOrDefault()?.GetPresenter();

    private static PlayerIconContextUnityView Menu(PlayerInfoUnityViewFactory seats, int id) =>
        (PlayerIconContextUnityView)seats.GetView<PlayerContextMenuView>(id);

    private static List<Kessik.Client.Match.ServerRun.Social.InGameBubbleOptionPopupSceneView> OpenBubbles() =>
        [.. Stage.Root.FindAll<Kessik.Client.Match.ServerRun.Social.InGameBubbleOptionPopupSceneView>().Where(bubble => !bubble.IsDestroyed)];
}
