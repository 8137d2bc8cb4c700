/*
 * Checks the popups for the stake multiplier, the introduction and the tickets by opening each on
 * a test client, filling it through its Setup and reading its texts. The multiplier popup works
 * out its rows from a match type that Type parses from JSON, and keeps one selection among them.
 * The other two are checked for their fallback texts and for what their buttons open.
 */
using Kessik.Client.Economy.LiveOps.OlderEventPage;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Economy.LiveOps;

/// <summary>The introduction, tickets and multiplier popups that both interfaces open.</summary>
public class LiveOpsPopupTests
{
    /// <summary>
    /// The name of the coin currency is left open because the popup looks it up by exact spelling;
    /// the entry cost of 100 and the package of 50 coins and 4 stars are fixed.
    /// </summary>
    private static Kessik.Client.Content.MatchTypes.MatchTypeData Type(string coin) => LiveOpsExtractors.ExtractMatchTypeData(JsonNode.ParseJsonString($$"""
        { "id": 4, "entry_cost": { "amount": 100 },
          "winner_package": { "items": [ { "currency": { "name": "{{coin}}" }, "amount": 50 }, { "currency": { "name": "star" }, "amount": 4 } ] } }
        """));

    [Fact]
    public void A_multiplier_row_shows_its_price_and_the_win_at_that_multiplier_and_one_row_is_selected_at_a_time()
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_LiveopsMultiplier>();
        popup.Setup([new(7, 2, 2, 0, 3, 1, 0), new(8, 3, 3, 0, 3, 1, 0)], Type("Coin"));

        var row = popup._liveOpsMultiplierSingles[0];
        // At ×2 the entry cost of 100 becomes 200, while the package's 4 stars stay 4.
        Assert.Equal(("۲۰۰", "۳۵۰", "۴", "×۲"), (row.priceAmountText.Text, row.rewardCoinAmountText.Text, row.rewardStarAmountText.Text, row.multiplierAmountText.Text));
        popup._liveOpsMultiplierSingles[0].OnClickMultiplierButton();
        popup._liveOpsMultiplierSingles[1].OnClickMultiplierButton();
        Assert.Equal([false, true], popup._liveOpsMultiplierSingles.Select(single => single.IsSelected));
        // The selected value is the first argument of the chosen row, 8, and not its multiplier,
        // 3.
        Assert.Equal(8, popup.currentSelectedCoef);

        // The currency's name must be "Coin" exactly.
        var other = client.Open<Popup_LiveopsMultiplier>();
        other.Setup([new(7, 2, 2, 0, 3, 1, 0)], Type("coin"));
        // A package without a matching coin ends in no rows, a failure text and a logged error,
        // and Setup does not throw.
        Assert.Empty(other._liveOpsMultiplierSingles);
        Assert.NotNull(other.FailureText);
        Assert.Contains(client.Game.TakeErrors(), error => error.Message.Contains("Winner package items could not be found", StringComparison.Ordinal));
    }

    [Fact]
    public void The_introduction_falls_back_to_the_banner_texts_and_the_tickets_list_each_ticket_and_open_only_web_links()
    {
        using var client = new TestClient();
        var introduction = client.Open<Popup_LiveOpsIntroduction>().Setup("", "", null, "");
        Assert.Equal(
            (LeaderboardStaticTexts.BannerTitle, LeaderboardStaticTexts.BannerDescription, LeaderboardStaticTexts.BannerPopupButtonText),
            (introduction.title.Text, introduction.description.Text, introduction.Button.Text));

        var guide = 0;
        var tickets = client.Open<Popup_LiveOpsTickets>();
        _ = tickets.Setup([new("KS-45-00001", 1, 1), new("KS-45-00002", 0, 2), new("KS-45-00003", 1, 3)], "قوانین", "javascript:alert(1)", "", "", () => guide++);
        Assert.Equal(3, tickets.Rows.Count);
        // A ticket is a code: it keeps its Latin digits.
        client.Game.Step();
        Assert.True(client.Game.Shows("KS-45-00001"));
        Assert.False(tickets.linkText.Active);
        // Called directly although the link's text is hidden, so the method itself has to turn
        // down an address that is not a web link; the last line checks that nothing was opened.
        tickets.OpenInstagramURL();
        tickets.OpenTicketIntroductionPopup();
        Assert.Equal(1, guide);
        Assert.Empty(client.Game.OpenedLinks);
    }
}
