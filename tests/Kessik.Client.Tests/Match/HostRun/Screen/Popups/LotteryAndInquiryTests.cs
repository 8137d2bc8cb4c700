/*
 * Checks two popups that announce results to the table. The lottery rolls through the tied
 * players, stops at the one drawn and calls back once, also when it is closed from outside; the
 * inquiry shows how many roles of each side are out. Both are opened through the client with their
 * data given to Setup, and the tests read the widgets they build.
 */
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Ui.Kit;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class LotteryAndInquiryTests
{
    [Theory]
    [InlineData(2, 50, Popup_RandomExit.NarrowFrame)]
    [InlineData(3, 33, Popup_RandomExit.NarrowFrame)]
    [InlineData(7, 14, Popup_RandomExit.WideFrame)]
    public void The_lottery_rolls_a_reel_of_the_tied_players_to_the_one_drawn_and_then_goes_on_once(
        int tied, int repetitions, float frameWidth)
    {
        using var client = new TestClient();
        // The drawn player is given by userId, and the lottery has to find the index: the last of
        // the list is tied - 1.
        var players = Enumerable.Range(0, tied).Select(id => new PlayerData($"بازیکن {id}", id * 2, $"u{id}", "1", id)).ToList();
        var done = 0;
        var lottery = client.Open<Popup_RandomExit>(popup => popup.Setup(players, players[^1].userId, () => done++));
        client.Game.Advance(1);

        // The repetitions equal 100 divided by the number of tied players, rounded down: 3 players
        // give 33 rounds and 99 entries, 7 give 14 and 98.
        Assert.Equal((repetitions, tied - 1, frameWidth), (lottery.repeatTimes, lottery.selectedPlayerIndex, lottery.FrameWidth));
        Assert.Equal(repetitions * tied, lottery.Node.FindAll<PlayerInfoPresenter>().Count());
        // The roll is still going after 23 seconds in all and has ended and closed by 31.
        client.Game.Advance(22);
        Assert.Equal(0, done);
        client.Game.Advance(8);
        Assert.Equal(1, done);
        Assert.True(lottery.IsDestroyed);

        // A close-all that clears the reel away mid-roll must not leave the match waiting.
        var cleared = client.Open<Popup_RandomExit>(popup => popup.Setup(players, players[0].userId, () => done++));
        client.Game.Advance(3);
        client.Popups.CloseAllPopups();
        // Waiting past the time of a full roll shows that the callback came just once more, and
        // not again when the roll would have ended.
        client.Game.Advance(30);
        Assert.Equal(2, done);
        Assert.True(cleared.IsDestroyed);
    }

    /// <summary>
    /// Two Rorivas count as one, while three different city roles count as three. In the last case
    /// roles are given, but day 0 means that there was no inquiry, so no count may appear.
    /// </summary>
    [Theory]
    [InlineData(new[] { RoleList.Roriva, RoleList.Roriva }, 3, "", "", "۱")]
    [InlineData(new[] { RoleList.Doctor, RoleList.NormalCitizen1, RoleList.Mayor }, 2, "", "۳", "")]
    [InlineData(new[] { RoleList.Bomber, RoleList.Doctor }, 0, null, null, null)]
    public void The_inquiry_counts_each_side_once_and_shows_nothing_for_a_day_without_one(
        RoleList[] roles, int day, string? rizov, string? city, string? roriva)
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_InquiryResult>(it => it.Setup(roles, day));
        var shown = popup.Node.FindAll<Headline>().Select(count => count.Text).ToList();

        // A null stands for no counts at all and an empty text for a side that gets no headline;
        // the rest must appear in this order.
        string[] expected = rizov is null ? [] : [.. new[] { rizov, city!, roriva! }.Where(text => text != "")];
        Assert.Equal(expected, shown);
        Assert.Equal(day == 0, popup.Node.FindAll<Paragraph>().Any(text => text.Text.StartsWith("هنوز", StringComparison.Ordinal)));
    }
}
