/*
 * Searches for a match from the home page and checks who is seated, what it costs and when the
 * player may still leave. Each scenario launches to home and sets the age code before it searches.
 * Two go through the menus as a plain player and follow the join flow service; the third searches
 * as game master, which has its own page and its own service. The flow's state tells when the room
 * data is ready to read.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Joining;

public sealed class JoiningScenarios
{
    /// <summary>
    /// Taps and waits find these captions on the screen, so a caption changed in the client stops
    /// the scenario at that step.
    /// </summary>
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", TableIsSet = "میز آماده شد!";

    // The host-run table, where the backend offers both engines.
    private const string PlayersTable = "میز بازیکن‌ها";

    /// <summary>
    /// Parsing throws while no id is stored, so this is read only after LaunchToHome.
    /// </summary>
    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    private static MatchJoinFlowHandlerService Flow => ServiceLocator.Find<MatchJoinFlowHandlerService>();

    [Fact]
    public void A_search_seats_the_player_with_bots_and_cannot_be_given_up_once_the_table_is_set()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        // The name mixes Persian letters with double quotes and a backslash, which JSON has to
        // escape; the seat must show it unaltered.
        const string Name = "شیرین \"شیر\" \\ دل";
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {Name} WHERE id = {PlayerId}");

        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.MATCHMAKINGINDEX);
        game.WaitFor(TableIsSet);
        // The table is already set, so even a confirmed wish to leave changes nothing and the flow
        // still becomes ready.
        Stage.Find<MatchJoinFlowPage>()!.BackButtonPressed();
        game.Tap(game.WaitFor<Popup_Message>().confirm);

        game.WaitUntil(() => Flow.GetJoinFlowState() == MatchJoinFlowState.ReadyToEnterTheMatch);
        var seats = Flow.retrievedRoomData!;
        Assert.Equal(12, seats.Count);
        Assert.Equal(Name, seats.Single(seat => seat.id == PlayerId).profileName);
        // The plain table costs 50 coins, taken from the welcome amount.
        Assert.Equal(Wallets.Welcome[0].Amount - 50, scenario.Backend.Wallets.Balance(PlayerId, Currency.Coin));

        // The scene change follows a second later; the match's own scene is not this test's.
        game.Advance(2);
        Assert.EndsWith(".nakama-node-1", DataStore.Field<LastMatchID>().Text);
        game.TakeErrors();
    }

    [Fact]
    public void A_second_search_does_not_take_the_room_of_the_first()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // A room with one player is planted as the remains of an earlier search; it must be gone
        // once the matchmaking page shows.
        Flow.SetRoomData(Kessik.HostRun.Flow.MatchJson.Write("""{"players":[{"id":1,"uuid":"old"}]}"""));
        DataStore.Set<AgeClassificationCode>(2);
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(PlayersTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.MATCHMAKINGINDEX);
        Assert.Null(Flow.retrievedRoomData);
        Stage.Find<MatchJoinFlowPage>()!.BackButtonPressed();
        game.Tap(game.WaitFor<Popup_Message>().confirm);
        // Here the search is given up before the table is set, so confirming does lead home.
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
    }

    [Fact]
    public void A_game_master_is_seated_at_the_head_of_a_table_of_bots()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 150 WHERE id = {PlayerId}");
        DataStore.Set<AmIGod>(true);
        // The search is requested from the home state itself, without the menus, after AmIGod is
        // set.
        Stage.Find<Kessik.Client.App.Home.State_Main>()!.RequestToFindAMatchAsAGod();
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.GODMODEMATCHMAKING);

        var god = ServiceLocator.Find<GodModeMatchJoinFlowHandlerService>();
        game.WaitUntil(() => god.GetJoinFlowState() == MatchJoinFlowState.ReadyToEnterTheMatch);
        Assert.Equal(13, god.retrievedRoomData!.Count);
        // Twelve players fill indexes 0 to 11, so the game master is the thirteenth seat, at index
        // 12.
        Assert.Equal(PlayerId, god.retrievedRoomData![12].id);
        // A game master pays 100 coins, where a plain player pays 50.
        Assert.Equal(Wallets.Welcome[0].Amount - 100, scenario.Backend.Wallets.Balance(PlayerId, Currency.Coin));
        game.Advance(2);
        game.TakeErrors();
    }
}
