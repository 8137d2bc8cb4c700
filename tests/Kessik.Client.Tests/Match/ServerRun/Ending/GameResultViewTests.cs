/*
 * Opens the match result page with given rewards and reads back the texts, icons and flags it
 * shows. Open builds the page in a TestClient, sets the currencies before it opens the popup, and
 * moves the clock one second past CountSeconds, so that the texts are read after the counting has
 * ended. The entry cost, the live event flag and the preferences are global state, so a test sets
 * them before the view that should see them is opened.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

public sealed class GameResultViewTests
{
    /// <summary>The coins are the settlement's, which gave a winner's entry back already: an entry that the chooser saved adds nothing.</summary>
    [Theory]
    [InlineData(10, 50, "+۱۰")]
    [InlineData(150, 0, "+۱۵۰")]
    [InlineData(0, 0, "۰")]
    [InlineData(-50, 0, "-۵۰")]
    [InlineData(2000, -1, "+۲٬۰۰۰")]
    public void Coins_count_up_to_what_the_server_settled_with_one_sign(int coins, int entryCost, string shown)
    {
        using var client = new TestClient();
        // With 10 coins and a stored entry of 50 the text must still be +10; adding the entry
        // would give +60.
        DataStore.Set<TempEntryCostAmount>(entryCost);
        var view = Open(client, new GameReward([new CoinCurrency(coins)]));
        Assert.Equal(shown, view.CoinText);
    }

    [Fact]
    public void Stars_show_only_during_a_live_event_and_the_season_pass_only_with_its_line_a_missing_icon_black()
    {
        using var client = new TestClient();
        // The reward does hold stars, so only the live event flag, not set yet, keeps them hidden.
        // The season pass is hidden because the reward has no line for it.
        var plain = Open(client, new GameReward([new CupCurrency(12), new StarCurrency(5)]));
        Assert.Equal(("+۱۲", false, false), (plain.CupText, plain.ShowsStars, plain.ShowsSeasonPass));

        DataStore.Set<IsLiveOpsActive>(true);
        var live = Open(client, new GameReward([new SeasonPassCurrency(40), new StarCurrency(5)]));
        // The icon has no picture, yet the view must still end up with one to show, 64 by 64.
        live.SetupSeasonPassCurrencyImage(new CurrencyIconImageUnityAsset("season", null));
        client.Game.Advance(GameResultSceneView.CountSeconds + 1);
        Assert.Equal((true, "+۵", true, "+۴۰"), (live.ShowsStars, live.StarText, live.ShowsSeasonPass, live.SeasonPassText));
        Assert.Equal(new(64, 64), live.SeasonPassIcon!.Size);
    }

    [Fact]
    public void The_stars_wear_the_events_currency_picture_only_while_the_event_says_it_may_be_used()
    {
        using var client = new TestClient();
        DataStore.Set<IsLiveOpsActive>(true);
        var liveOps = new LiveOpsDataService();
        ServiceLocator.Register(liveOps);
        var picture = KitArt.Of(Emblem.Tea);
        // A picture that is set but not gettable leaves the star emblem in place. The second call
        // passes the same picture with true, so the flag alone makes the difference.
        liveOps.SetLiveOpsCurrencyIcon(picture, shouldBeGettable: false);
        Assert.Equal(KitArt.Of(Emblem.Star), Open(client, new GameReward([new StarCurrency(30)])).StarIcon);

        liveOps.SetLiveOpsCurrencyIcon(picture, shouldBeGettable: true);
        Assert.Equal(picture, Open(client, new GameReward([new StarCurrency(30)])).StarIcon);
    }

    [Fact]
    public void The_second_matchs_result_is_reported_once_per_installation()
    {
        using var client = new TestClient();
        var heard = new Heard();
        client.Bus.Register(heard);
        DataStore.Set<IsThisUsersFirstGameplaySession>(0);
        Device.Preferences.SetInt("ReportedStart2ndMatch", 1);
        var result = new UnityGameResultAssetContainer(GamePlayTheme.New).assets[0];
        // Each round opens a new view, so whatever stops the second report has to outlive a single
        // view.
        for (var match = 0; match < 2; match++)
            Open(client, new GameReward([])).SetPlayerSideGameResultAnimation(result);
        Assert.Equal(1, heard.Count<MatchResultAfter2ndGameFunnel>());
    }

    private static GameResultSceneView Open(TestClient client, GameReward reward)
    {
        var view = client.Game.Show(new GameResultSceneView(GamePlayTheme.New).Node).Find<GameResultSceneView>()!;
        view.SetCurrencies(reward);
        view.OpenPopup();
        client.Game.Advance(GameResultSceneView.CountSeconds + 1);
        return view;
    }
}
