/*
 * Checks the match result popup and the reward texts it counts through. `ResultCounter.Frames`
 * gives the texts of one reward in order, so its last element is the expected final label both
 * when tested alone and when looked up in the popup. The popup tests open a real popup in their
 * own `TestClient`, move the game's time on by hand and then read the labels or animations in the
 * popup's tree.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class MatchResultTests
{
    // Every amount of money is grouped as the wallet's counters group it, whatever its size.
    [Theory]
    [InlineData(2950, "+۲٬۹۵۰")]
    [InlineData(-1200, "-۱٬۲۰۰")]
    [InlineData(80, "+۸۰")]
    [InlineData(0, "۰")]
    public void A_reward_counts_up_to_its_amount_grouped_as_the_wallet_shows_it(int amount, string last) =>
        Assert.Equal(last, ResultCounter.Frames(amount).Last());

    /// <summary>
    /// The zeros in the rows matter, because a reward of 0 ends as the text "۰". The Doctor has 0
    /// stars, so "۰" must be absent; the AlCapone row has 0 coins, so "۰" must be present, as coins
    /// are listed even when nothing was won.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, TeamsideRole.Citizen, true, 10, 1234, 0)]
    [InlineData(RoleList.AlCapone, TeamsideRole.Rizov, false, -6, 0, 3)]
    [InlineData(RoleList.God, TeamsideRole.Independent, true, 0, 80, 0)]
    public void The_result_counts_each_reward_to_its_amount_and_shows_only_what_the_match_brought(
        RoleList role, TeamsideRole side, bool isWin, int cups, int coins, int stars)
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_MatchResult>(it =>
            it.Setup(side, isWin, cups, coins, stars, 0, 2, "نقش", role, Clock.Provider.GetLocalNow().DateTime));
        // Runs one second past the last counting step, so the labels hold their final amounts and
        // not a frame on the way.
        client.Game.Advance(ResultCounter.Steps * ResultCounter.StepSeconds + 1);

        var shown = popup.Node.FindAll<Label>().Select(label => label.Text).ToHashSet();
        Assert.Equal(isWin, DataStore.Field<LastMatchResult>().value);
        Assert.Contains(ResultCounter.Frames(coins).Last(), shown);
        Assert.Equal(role != RoleList.God, shown.Contains(ResultCounter.Frames(cups).Last()));
        Assert.Equal(stars > 0, shown.Contains(ResultCounter.Frames(stars).Last()));
        Assert.Contains(role == RoleList.God ? Popup_MatchResult.GameMasterVerdict : isWin ? "بردی!" : "باختی", shown);
        // The God row is set up with `isWin` true, yet the player's win text must not appear
        // beside the game master's verdict.
        Assert.Equal(role != RoleList.God && isWin, shown.Contains("بردی!"));
    }

    [Theory]
    [InlineData(TeamsideRole.Citizen, true, "شهر پیروز شد")]
    [InlineData(TeamsideRole.Rizov, true, "ریزوف‌ها بردند")]
    [InlineData(TeamsideRole.Independent, true, "روریوا برد")]
    [InlineData(TeamsideRole.Citizen, false, "شهر شکست خورد")]
    [InlineData(TeamsideRole.Rizov, false, "ریزوف‌ها باختند")]
    [InlineData(TeamsideRole.Independent, false, "روریوا باخت")]
    public void Each_side_has_its_own_win_and_its_own_loss_and_only_that_one_is_shown(TeamsideRole side, bool isWin, string line)
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_MatchResult>(it =>
            it.Setup(side, isWin, 0, 0, 0, 0, 2, "نقش", RoleList.Doctor, Clock.Provider.GetLocalNow().DateTime));
        client.Game.Advance(2);

        // The search also returns animations that are switched off, so the filter on
        // `ActiveInTree` is what proves that a single one is on screen.
        var shown = Assert.Single(popup.Node.FindAll<MatchResultAnimation>(), animation => animation.ActiveInTree);
        Assert.Equal((isWin, line), (shown.IsWin, shown.Text));
    }
}
