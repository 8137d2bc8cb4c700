/*
 * Checks how the end of a match is played out for the local player. A table of cases covers the
 * choice of result animation. The longer test presents a finish response on an EndingTable and
 * advances the clock through the turning of the role cards, the new headline, the result button
 * and the result screen, up to leaving. A last test watches the game master's footer. Since the
 * steps are timed, each check comes only after the game has run far enough.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Gateways;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

public sealed class FinishGamePresenterTests
{
    /// <summary>
    /// Arguments are the winner, the player's own side, whether they are game master, and the
    /// expected animation. When Independent wins, a Citizen sees CityLose, not the winner's
    /// animation. A game master sees the winner's win whatever side is passed: Citizen winning with
    /// Independent as own side gives CityWin.
    /// </summary>
    [Theory]
    [InlineData(WinnerSide.Independent, WinnerSide.Independent, false, GameResultAniamtionAssetUniqueId.RorivaWin)]
    [InlineData(WinnerSide.Independent, WinnerSide.Rizov, false, GameResultAniamtionAssetUniqueId.RizovLose)]
    [InlineData(WinnerSide.Independent, WinnerSide.Citizen, false, GameResultAniamtionAssetUniqueId.CityLose)]
    [InlineData(WinnerSide.Independent, WinnerSide.Independent, true, GameResultAniamtionAssetUniqueId.RorivaWin)]
    [InlineData(WinnerSide.Citizen, WinnerSide.Independent, true, GameResultAniamtionAssetUniqueId.CityWin)]
    [InlineData(WinnerSide.Rizov, WinnerSide.Rizov, false, GameResultAniamtionAssetUniqueId.RizovWin)]
    [InlineData(WinnerSide.Rizov, WinnerSide.Citizen, false, GameResultAniamtionAssetUniqueId.CityLose)]
    public void The_result_shown_is_the_winners_win_for_them_and_the_game_master_else_the_players_own_loss(
        WinnerSide winner, WinnerSide mine, bool isGameMaster, GameResultAniamtionAssetUniqueId shown) =>
        Assert.Equal(shown, FinishGamePresenter.AnimationOf(winner, mine, isGameMaster));

    /// <summary>
    /// Run once for a live response and once for one received on rejoining; both must lead through
    /// the same sequence.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_turns_seat_by_seat_and_the_result_opens_with_six_lines_and_goes_home_before_it_cleans(bool catchUp)
    {
        using var client = new TestClient();
        var table = new EndingTable();
        table.Screen.Root.Add(Kessik.Client.Match.ServerRun.Scene.MatchScene.Layer(new Kessik.Client.Ui.ViewPorts.SeatMarksLayer()));
        table.Screen.Manager<LoadingOverlayViewManager>().HideLoading();
        table.Model.AddGameStateAttribute(new MyCurrentRoleAttribute(new CitizenRoleType()));
        // Player 1 is already eliminated, yet the card for that seat is expected to turn with the
        // others.
        table.Model.GetGameStateAttribute<EliminatedPlayersAttribute>()!.AddToEliminatedPlayer(1);
        var presenter = Presenter(table);
        // The local player in seat 0 is a citizen and the rizov win, so this is a loss. Coins rise
        // by 120 and cups fall by 8, which covers both signs on the result screen.
        var response = new FinishGameResponse
        {
            side = WinnerSide.Rizov,
            rolePlayers =
            [
                new() { PlayerId = 0, Role = new CitizenRoleType() }, new() { PlayerId = 1, Role = new AlCaponeRoleType() },
                new() { PlayerId = 2, Role = new DoctorRoleType() }, new() { PlayerId = 3, Role = new BomberRoleType() },
            ],
            playerRewards = new MatchRewards { coin = 120, cups = -8, seasonPassToken = 40 },
        };

        if (catchUp)
            presenter.Present(new RejoinResponseModel<FinishGameResponse>(response));
        else
            presenter.Present(new GeneralResponseModel<FinishGameResponse>(response));
        client.Game.Advance(0.2);
        // The rizov's win waits for its sound before anything is turned.
        Assert.Empty(Labels(table));
        // The button appears once the cards are done, so waiting for it makes the labels complete;
        // 60 limits the wait.
        client.Game.Until(() => table.Screen.Root.Find<OpenGameResultButtonSceneView>() is not null, 60);

        // The texts are compared in order, so the labels must follow seats 0 to 3 as well as carry
        // the right role names.
        Assert.Equal(["شهروند ساده", "آلکاپن", "دکتر", "بمب گذار"], Labels(table).Select(label => label.RoleText));
        Assert.All(Labels(table), label => Assert.True(label.IsShown));
        // Each hangs where its seat put it, under the name, but drawn over the seats, so that the seat beneath covers none of
        // its letters.
        foreach (var label in Labels(table))
        {
            Assert.True(label.IsOverTheSeats);
            var seat = label.Node.WorldRect.Center;
            Assert.Equal(seat.X, label.Banner.Center.X, 1);
            Assert.Equal(seat.Y + RevealedRoleSceneView.Drop, label.Banner.Center.Y, 1);
        }
        // The header no longer names the last step of the match, but its end.
        client.Game.Until(() => table.Screen.Root.Find<HeaderTitleUnityView>()?.Title == FinishGamePresenter.Headlines[WinnerSide.Rizov], 10);
        // The response sets only coins, cups and season pass tokens, but the reward still holds
        // all six lines in this fixed order.
        Assert.Equal([typeof(CoinCurrency), typeof(CupCurrency), typeof(SeasonPassCurrency), typeof(GemCurrency), typeof(XpLevelCurrency), typeof(StarCurrency)],
            presenter.Reward!.currencies.Select(line => line.GetType()));

        table.Screen.Root.Find<OpenGameResultButtonSceneView>()!.Press();
        // Waits a second beyond the counting time, so the texts read below are the final amounts
        // and not numbers on the way up.
        client.Game.Advance(GameResultSceneView.CountSeconds + 1);
        var result = table.Screen.Find<GameResultSceneView>();
        Assert.Equal(("شهر باخت", "+۱۲۰", "-۸"), (result.Verdict, result.CoinText, result.CupText));
        // Over the icons that the table's items keep on the same layer.
        var factory = table.Screen.Find<GameResultSceneViewFcatory>().Node;
        // The last child in the parent's list is the topmost, so the factory's node has to be at
        // the end.
        Assert.Same(factory, factory.Parent!.Children[^1]);
        // No icon for the season pass yet: this opening leaves its line out, the kept reward does not.
        Assert.False(result.ShowsSeasonPass);
        Assert.True(presenter.Reward!.ContainsCurrencyOfType<SeasonPassCurrency>());

        result.PressTalk();
        // Assert.Single also shows that nothing was sent to the server before the talk button was
        // pressed.
        Assert.IsType<JoinToChatRoomRequest>(Assert.Single(table.Server.Sent));
        result.PressContinue();
        // Both recorders share one list, so this fixes the order as well as the fact that each ran
        // once.
        Assert.Equal(["home", "clean"], table.Steps);
        client.Game.TakeErrors();
    }

    [Fact]
    public void The_game_masters_footer_goes_down_when_the_result_is_played()
    {
        using var client = new TestClient();
        var table = new EndingTable();
        // The table's local id is 0 by default, so this makes the local player the game master.
        table.Model.AddGameStateAttribute(new GameMasterIdAttribute(0));
        var footers = table.Screen.Find<FooterUnityViewFactory>();
        var footer = (GameMasterFooter)footers.GetOrCreateFooterView<GameMasterFooterView>(table.Screen.Configs.GetConfig<GameMasterFooterViewConfig>()!);
        footer.ShowAbilityMode();
        client.Game.Advance(1);
        // The footer has to be up first, or finding it hidden at the end would prove nothing.
        Assert.True(footer.IsShown);

        Presenter(table, footers).Present(new GeneralResponseModel<FinishGameResponse>(new FinishGameResponse
        {
            side = WinnerSide.Citizen,
            rolePlayers = [new() { PlayerId = 1, Role = new CitizenRoleType() }],
            playerRewards = new MatchRewards(),
        }));
        client.Game.Advance(1);

        Assert.False(footer.IsShown);
        client.Game.TakeErrors();
    }

    /// <summary>
    /// Inactive labels are included, so the early empty check means that none exists yet, and the
    /// later IsShown check can catch one that was made but left hidden.
    /// </summary>
    private static List<RevealedRoleSceneView> Labels(EndingTable table) => [.. table.Screen.Root.FindAll<RevealedRoleSceneView>(includeInactive: true)];

    /// <summary>
    /// Takes the views and services from the one table, so that what the presenter does can be read
    /// back there. Footers are left out unless a test is about them.
    /// </summary>
    private static FinishGamePresenter Presenter(EndingTable table, FooterViewFactory? footers = null) => new(
        table.Seats, table.Screen.Find<OpenGameResultButtonSceneViewFactory>(), table.Screen.Find<GameResultSceneViewFcatory>(),
        table.Screen.Configs, table.Screen.Assets, table.Screen.Container, table.Navigator, table.Model, table.Cleaner, table.DataCleaner,
        table.Server, null, footers);
}
