/*
 * Lets stored tokens expire under a running game and checks what one tap on the inbox then costs.
 * The backend is restarted with its token refresh route replaced by one that counts its calls and
 * gives the answer the scenario chose. The game is launched against it, the clock is moved past a
 * token's life, and the tap sends a request that must be refused. All scenarios finish in the same
 * check for a single refresh, one open popup and no loading overlay.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Accounts;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Accounts;

/// <summary>A player leaves the game open for a long time, and then opens the mailbox.</summary>
public sealed class TokenScenarios
{
    /// <summary>
    /// Raised with Interlocked because requests may be handled on other threads. The test framework
    /// builds a new instance for each case, so it starts at zero.
    /// </summary>
    private int refreshes;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_token_costs_one_refresh_and_a_dead_refresh_token_one_sign_in(bool isRefreshTokenDead)
    {
        using var scenario = new Scenario();
        var game = LaunchWithRefresh(scenario, token => scenario.Backend.Tokens.Renew(token));
        var id = int.Parse(DataStore.Field<ID>().Text);
        // Kept to measure the rise: from 3 it must still be 3 after a plain refresh, and 4 when
        // the dead refresh token forces a new sign-in.
        var signIns = scenario.Backend.Players.Get(id).SessionNumber;
        scenario.Time.Advance(isRefreshTokenDead ? Tokens.RefreshLife : Tokens.AccessLife);

        game.Tap("InboxButton");
        game.WaitFor<Popup_MailBox>();

        AssertOneAnswer(scenario);
        Assert.Equal(signIns + (isRefreshTokenDead ? 1 : 0), scenario.Backend.Players.Get(id).SessionNumber);
        Assert.Equal(id, scenario.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id);
    }

    [Fact]
    public void A_refresh_that_fails_for_another_reason_fails_the_request_and_lifts_the_overlay()
    {
        using var scenario = new Scenario();
        // Also a 401, but with a different code, and it must end in a message instead of a new
        // sign-in.
        var game = LaunchWithRefresh(scenario, _ => throw new ApiException(401, "busy", "Try later."));
        scenario.Time.Advance(Tokens.AccessLife);

        game.Tap("InboxButton");
        game.WaitFor<Popup_Message>();

        AssertOneAnswer(scenario);
    }

    public static TheoryData<string> DamagedAnswers() => ["no access", "empty access", "a number for the access"];

    [Theory]
    [MemberData(nameof(DamagedAnswers))]
    public void A_refresh_answered_without_a_token_fails_the_request_and_keeps_the_stored_token(string damage)
    {
        using var scenario = new Scenario();
        var game = LaunchWithRefresh(scenario, _ => damage switch
        {
            "no access" => new JsonObject { ["refresh"] = "r" },
            "empty access" => new JsonObject { ["access"] = "" },
            _ => new JsonObject { ["access"] = 12 },
        });
        var stored = DataStore.Field<AccessToken>().Text;
        scenario.Time.Advance(Tokens.AccessLife);

        game.Tap("InboxButton");
        game.WaitFor<Popup_Message>();
        game.Advance(2);
        scenario.Settle();

        Assert.Contains(game.TakeErrors(), error => error.Message.Contains("RefreshTokenRequest could not read its answer"));
        AssertOneAnswer(scenario);
        // A blank token would send every later request without one, and the server would refuse them all.
        Assert.Equal(stored, DataStore.Field<AccessToken>().Text);
    }

    private HeadlessGame LaunchWithRefresh(Scenario scenario, Func<string, string> renew) =>
        LaunchWithRefresh(scenario, token => new JsonObject { ["access"] = renew(token) });

    /// <summary>
    /// The route can only be given when the backend starts, hence the stop and start before the
    /// launch. The pause afterwards lets the requests made on arrival finish while their token is
    /// still valid.
    /// </summary>
    private HeadlessGame LaunchWithRefresh(Scenario scenario, Func<string, object> answer)
    {
        scenario.StopBackend();
        scenario.StartBackend(routes => routes.Post("/api/player/token/refresh/", call =>
        {
            Interlocked.Increment(ref refreshes);
            return answer((string)call.Body<JsonObject>()["refresh"]!);
        }));
        var game = scenario.LaunchToHome();
        game.Advance(3);
        scenario.Settle();
        return game;
    }

    /// <summary>
    /// Time passes first so that a second refresh or popup would be counted. The 401 answers are
    /// expected and taken; the one popup is the mailbox or the error message, depending on the
    /// scenario.
    /// </summary>
    private void AssertOneAnswer(Scenario scenario)
    {
        scenario.Game.Advance(2);
        scenario.Settle();
        scenario.TakeRefusals(401);
        Assert.Equal((1, 1), (refreshes, PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount()));
        Assert.Null(Stage.Find<Popup_Loading>());
    }
}
