/*
 * Checks the friendly lobby service against the backend: refused and unreadable creation answers,
 * the match terms it stores, and the replacement of a stale lobby. A test sets its routes through
 * ConnectedGame, signs up, installs the popups and only then calls the service. Results come back
 * through callbacks, shown text and DataStore fields, so the asserts follow a WaitFor or Settle.
 * Route lambdas share local variables with the test, which lets values known only after the game
 * has started reach the replies.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>The lobby service's refusals and its way past a stale lobby, against the backend.</summary>
public sealed class FriendlyLobbyFlowTests
{
    private const string CanCreate = "/api/match/type/{id}/can_create_friendly/";

    [Theory]
    [InlineData(402, "NOT_ENOUGH_CREDIT", "موجودی کافی نیست")]
    [InlineData(403, "you_are_blocked", "تا ۰۲ ساعت ۰۵ دقیقه  دیگه نمی‌تونی بازی کنی.\nدلیل: بدزبانی")]
    [InlineData(400, "maintenance_mode", "در دست تعمیر")]
    public void A_refused_creation_tells_its_own_reason_and_not_that_a_room_is_owned(int status, string code, string told)
    {
        var until = 0L;
        using var net = new ConnectedGame(routes => routes.Post(CanCreate, _ => new Reply(
            status, WireNode.Of(new { Code = code, Detail = "", BlockInfo = new { UnBlockTime = until, BlockReason = "بدزبانی" } }))));
        net.SignUp();
        until = new DateTimeOffset(Clock.UtcNow + new TimeSpan(2, 5, 30)).ToUnixTimeSeconds();
        // The block's end and reason are given both in the reply and in the DataStore with equal
        // values, so the expected text is the same whichever of them the message is built from.
        DataStore.Set<UnBlockTime>((int)until);
        DataStore.Set<BlockReason>("بدزبانی");
        PopupSandbox.Install();

        var flow = new FriendlyMatchJoinFlowHandlerService();
        List<string> outcomes = [];
        flow.TryToCreateAFriendlyLobby(SetupLobby.FriendlyMatch, () => outcomes.Add("made"), () => outcomes.Add("refused"));
        net.Game.WaitFor(told);
        Assert.Equal(["refused"], outcomes);
        Assert.False(flow.WasRefusedForItsOwnLobby);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_creation_whose_answer_cannot_be_read_or_that_names_no_refusal_ends_its_wait_and_says_so(bool mistyped)
    {
        // One case is a successful answer whose port, "۱۲x", is not a number; the other is a 503
        // that has an empty detail and no code to choose a message by.
        using var net = new ConnectedGame(routes => routes.Post(CanCreate, _ => mistyped
            ? WireNode.Of(new { Servers = new[] { new { Type = new { Name = "nakama2" }, Ip = "127.0.0.1", Port = "۱۲x" } } })
            : new Reply(503, WireNode.Of(new { Detail = "" }))));
        net.SignUp();
        PopupSandbox.Install();

        var flow = new FriendlyMatchJoinFlowHandlerService();
        List<string> outcomes = [];
        flow.TryToCreateAFriendlyLobby(SetupLobby.FriendlyMatch, () => outcomes.Add("made"), () => outcomes.Add("refused"));
        net.Game.WaitFor("نتونستیم اطلاعاتت رو از سرور بگیریم");

        Assert.Equal(["refused"], outcomes);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        // The player sees the same general message in both cases, so the single logged error is
        // what tells an unreadable answer from a failed status.
        Assert.Contains(mistyped ? "could not read its answer" : "StatusCode: 503", Assert.Single(net.Game.TakeErrors()).Message);
    }

    /// <summary>
    /// The lobby's join reads the catalogue's friendly type, whose win adds the entry back; a group's lobby reads the
    /// catalogue's own terms, beside the friendly type's price and share.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, 0, 240, 0, 240, 12)]
    [InlineData(true, 1, 25, -10, 150, 10, 240, 12)]
    public void A_lobby_keeps_the_terms_of_its_match(
        bool ofGroup, int type, int winCups, int loseCups, int winCoins, int loseCoins, int entry, int shares)
    {
        using var net = new ConnectedGame();
        net.SignUp();
        PopupSandbox.Install();

        var flow = new FriendlyMatchJoinFlowHandlerService();
        // The group's way in ends with a popup that can be waited for, and needs the
        // GroupServerManager registered first. The plain request is given no success callback, so
        // it is settled instead.
        if (ofGroup)
        {
            ServiceLocator.Register(new GroupServerManager());
            new FriendlyLobbyEntry(flow).OpenLobbyCreation(SetupLobby.Group);
            net.Game.WaitFor<Popup_InitializeFriendlyMatch>();
        }
        else
        {
            flow.GetFriendlyMatchTypes(null, () => Assert.Fail("The terms could not be had."));
            net.Settle();
        }

        // The first five values differ between the rows, while entry 240 and share 12 stay the
        // same. Signs differ too: the group row stores lost cups as -10 but lost coins as 10.
        Assert.Equal((type, winCups, loseCups, winCoins, loseCoins, entry, shares), (
            DataStore.Field<Features.Core.DataManagement.MatchType>().value, DataStore.Field<ThisMatchWinCupAmount>().value,
            DataStore.Field<ThisMatchLoseCupAmount>().value, DataStore.Field<ThisMatchWinCoinAmount>().value,
            DataStore.Field<ThisMatchLoseCoinAmount>().value, DataStore.Field<FriendlyMatchEntryCost>().value,
            DataStore.Field<FriendlyMatchSharedRatio>().value));
        Assert.Equal("+properties.default:default", DataStore.Field<ThisMatchStringQuery>().Text);
    }

    [Fact]
    public void A_stale_lobby_of_the_other_kind_is_deleted_and_the_check_asked_again_for_the_servers()
    {
        var (asked, deleted) = (0, 0);
        // Filled in once the game is up, because the backend's address and key are not known
        // earlier. The route reads them on the second check; an empty relay would make new Uri
        // throw.
        string relay = "", key = "";
        using var net = new ConnectedGame(routes =>
        {
            // The first check answers 208 with lobby 5 and a bare server name; later ones return
            // the full server entry that the flow needs.
            routes.Post(CanCreate, _ => ++asked == 1
                ? new Reply(208, WireNode.Of(new { Lobby = new { Id = 5, Shared = true, Name = "old", Link = "l" }, Servers = new[] { "relay" } }))
                : WireNode.Of(new
                {
                    Servers = new[]
                    {
                        new
                        {
                            // The ServerKey beside the address differs from the key in the nested
                            // config, and the final assert expects the nested one to be stored.
                            Type = new { Name = "nakama2" }, Ip = "127.0.0.1", Port = new Uri(relay).Port, ServerKey = "relay",
                            Config = new[] { new { Name = "nakama2_client_key", Config = new { Key = key, Scheme = "http" } } },
                        },
                    },
                }));
            // The count goes up inside the condition, and only for id 5, so deleting another lobby
            // would leave it at 0.
            routes.Delete("/api/lobby/{id}/", call => call.Route<int>("id") == 5 && ++deleted > 0 ? Reply.NoContent : null);
        });
        (relay, key) = (net.Backend.Address, net.Backend.Secrets.RelayServerKey);
        net.SignUp();
        PopupSandbox.Install();

        // The old lobby is shared and this one is not, which is what makes it the other kind.
        var flow = new FriendlyMatchJoinFlowHandlerService { IsFriendlyMatchShared = false };
        // Null marks a callback that never ran, which the assert on false would otherwise not tell
        // apart.
        bool? alreadyOwned = null;
        flow.CheckIfUserCanCreateFriendlyLobbyRequest(owned => alreadyOwned = owned, () => Assert.Fail("The check failed."));
        net.Settle();
        // Two checks with one deletion between them, and the caller hears only that no lobby is
        // owned.
        Assert.Equal((false, 2, 1), (alreadyOwned, asked, deleted));
        Assert.Equal(("127.0.0.1", key), (DataStore.Field<NakamaIP>().Text, DataStore.Field<NakamaServerKey>().Text));
    }
}
