/*
 * The player's account is exercised against a real backend: token refresh, renewed sign-in,
 * profile updates and the cache of other players' profiles. SignedIn builds a ConnectedGame and
 * SignIn installs the client's services in it, then signs in and waits until no request is in
 * flight. Tests then move the game's clock, break a route or change stored data, and compare what
 * the client holds with what the backend holds. Services and stored fields are global, so they are
 * looked up at each use and belong to the game now running.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Accounts;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Newtonsoft.Json.Linq;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Player.Accounts;

public sealed class AccountTests
{
    private const string Refresh = "/api/player/token/refresh/", Wallet = "/api/player/wallet/";

    private static UserAccountManager Accounts => ServiceLocator.Find<UserAccountManager>();

    private static int OwnId => int.Parse(DataStore.Field<ID>().Text);

    [Fact]
    public void An_expired_access_token_causes_one_refresh_and_the_caller_gets_one_answer()
    {
        using var net = SignedIn();
        net.Game.Time.Advance(Tokens.AccessLife);
        Assert.Equal(["success"], FetchWallet(net));
        Assert.Single(net.Events, heard => heard.Event is AccessTokenExpiredEvent);
        // Still the first session: the token was refreshed. A new sign-in would have raised the
        // number, as the next test shows.
        Assert.Equal(1, net.Backend.Players.Get(OwnId).SessionNumber);
        Assert.Equal(
            3000, ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess("Coin")!.GetAmount());
    }

    [Fact]
    public void Requests_that_meet_a_dead_refresh_token_lead_to_a_new_sign_in_to_the_same_account()
    {
        using var net = SignedIn();
        var id = OwnId;
        net.Game.Time.Advance(Tokens.RefreshLife);
        Assert.Equal(["success", "success"], FetchWallet(net, times: 2));
        Assert.Equal(id, OwnId);
        // The two requests may share one new sign-in or cause one each, so the number goes from 1
        // to 2 or to 3. Either is accepted as long as the account stays the same.
        Assert.InRange(net.Backend.Players.Get(id).SessionNumber, 2, 3);
    }

    /// <summary>
    /// When the refresh itself is refused, the request gives up after one expiry. When refreshing
    /// works but the wallet route rejects each new token, the client meets three expiries before it
    /// reports a single failure.
    /// </summary>
    [Theory]
    [InlineData(Refresh, 1)]
    [InlineData(Wallet, 3)]
    public void A_request_that_no_refresh_can_help_fails_once(string brokenRoute, int attempts)
    {
        using var net = SignedIn(routes =>
        {
            if (brokenRoute == Refresh)
                routes.Post(Refresh, _ => new Reply(429));
            // Answers as if the access token were invalid, whatever token is sent, so no refresh
            // can cure it.
            routes.Get(Wallet, _ => throw new ApiException(401, "token_not_valid", "", WireNode.Of(new { TokenType = "access" })));
        });
        Assert.Equal(["failure"], FetchWallet(net));
        Assert.Equal(attempts, net.Events.Count(heard => heard.Event is AccessTokenExpiredEvent));
    }

    [Fact]
    public void A_failed_sign_in_asks_until_it_works()
    {
        var isDown = true;
        using var net = SignedIn();
        var id = OwnId;
        var password = DataStore.Field<PasswordToken>().Text;
        DataStore.Set<PasswordToken>("wrong");
        // The callback runs only on success, so isDown stays true while the wrong password is
        // stored and the popup is what shows the failure.
        Accounts.AuthenticateUser(() => isDown = false);
        net.Game.WaitFor(MessagePopupTitleAndContentContainer.message_AuthenticationFailed);

        // The right password must be back before the button is tapped, because the tap starts the
        // next attempt with what is stored.
        DataStore.Set<PasswordToken>(password);
        net.Game.Tap(MessagePopupTitleAndContentContainer.confirmButtonTitle_AuthenticationFailed);
        net.Game.Until(() => !isDown);
        Assert.Equal(id, OwnId);
    }

    [Fact]
    public void Quitting_after_asking_for_a_code_does_not_lock_the_player_out()
    {
        using var net = SignedIn();
        var id = OwnId;
        DataStore.Set<IsUserAuthenticatedProperly>(1);
        // The last callback fails the test if the code cannot be requested, so the restart below
        // is sure to come after a request that was not refused.
        Accounts.SigninByMobile("09120000000", "sms", null, () => Assert.Fail("no code"));
        net.Settle();

        net.Restart();
        // The services are installed afresh after the restart; only the stored data can lead back
        // to the same account.
        SignIn(net);
        Assert.Equal(id, OwnId);
    }

    [Theory]
    [InlineData("شیرین", true)]
    [InlineData("!", false)]
    public void An_update_reaches_the_model_only_if_the_server_took_all_of_it(string name, bool isTaken)
    {
        using var net = SignedIn();
        var model = ServiceLocator.Find<UserModelAttributeFetcherService>();
        // Name and avatar go in one update. With "!" the name is refused, and the valid avatar
        // must not be kept either: the server still holds an empty name and avatar "1".
        UserAttribute[] update = [new UserProfileImplementation(OwnId, "", name),
            new UserCosmeticImplementation(OwnId, [new UserAvatarAssetImplementation("", "5")])];

        ServiceLocator.Find<UserModelUpdaterService>().UpdateUserAttribute(update);
        net.Settle();

        Assert.Equal(isTaken, model.Fetch(typeof(UserProfile), typeof(UserCosmetic)).SequenceEqual(update));
        // The var pattern matches anything, so it only names the player for both reads, and the
        // default branch is never taken.
        Assert.Equal(isTaken ? (name, "5") : ("", "1"),
            net.Backend.Players.Get(OwnId) is var stored ? (stored.ProfileName, stored.Avatar) : default);
    }

    [Fact]
    public void Another_players_profile_is_cached_for_two_hours()
    {
        using var net = SignedIn();
        var other = net.Backend.Players.Create();
        int Cups()
        {
            // Starts at -1 so that a missing answer cannot pass for a profile with 0 cups.
            var cups = -1;
            Accounts.GetOtherUserProfile(profile => cups = profile.CupCount, null, $"{other.Id}", mustShowLoadingOverlay: false);
            net.Settle();
            return cups;
        }

        Assert.Equal(0, Cups());
        // Written straight to the database, so the client cannot know of it and still answers 0
        // from its cache. The 2.01 hours below go 36 seconds past the limit, and then 7 is
        // fetched.
        net.Backend.Store.Execute($"UPDATE players SET cup = 7");
        Assert.Equal(0, Cups());
        net.Game.Time.Advance(TimeSpan.FromHours(2.01));
        Assert.Equal(7, Cups());
    }

    /// <summary>
    /// Newtonsoft's parser accepts the single quotes and bare names used here. In the array, the
    /// number and the empty object are passed over, and the name inside profile_theme wins over the
    /// one beside it. An empty string counts as no theme.
    /// </summary>
    [Theory]
    [InlineData("'gold'", "gold")]
    [InlineData("{slug:'gold'}", "gold")]
    [InlineData("[1, {}, {profile_theme:{name:'gold'}, name:'other'}]", "gold")]
    [InlineData("''", null)]
    [InlineData("null", null)]
    public void A_theme_is_found_in_any_shape(string json, string? expected) =>
        Assert.Equal(expected, PlayerGoldenNameThemeReader.ReadThemeName(JToken.Parse(json)));

    /// <summary>
    /// Starts all requests before waiting for any, so that with two of them both meet the same dead
    /// token. Once the expected answers are in, it runs on a little, so that a surplus answer would
    /// lengthen the list and fail the caller's comparison.
    /// </summary>
    private static List<string> FetchWallet(ConnectedGame net, int times = 1)
    {
        var answers = new List<string>();
        for (var i = 0; i < times; i++)
            ServiceLocator.Find<WalletDataGetterRequestService>()
                .SendInventoryDataGetterRequest(() => answers.Add("success"), () => answers.Add("failure"));
        net.Game.Until(() => answers.Count == times);
        net.Game.Advance(2);
        net.Settle();
        return answers;
    }

    /// <summary>
    /// The caller owns the game returned and must dispose it.
    /// </summary>
    private static ConnectedGame SignedIn(Action<Routes>? routes = null)
    {
        var net = new ConnectedGame(routes);
        SignIn(net);
        return net;
    }

    /// <summary>
    /// Serves both a first start and a start after Restart. The configuration, containers and
    /// feature initializers are put in place before the sign-in that relies on them.
    /// </summary>
    private static void SignIn(ConnectedGame net)
    {
        PopupSandbox.Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        new InventoryContainer_ServiceInstaller().Install();
        ServiceLocator.Register(new FeatureLevelCacheScheduler());
        Stage.Persistent.Add([new UserFeatureInitializerImplementation(), new WalletFeatureInitializer()]);
        new UserAccountManager_ServiceInstaller().Install();
        var isSignedIn = false;
        new NewSignupAndSigninController().AuthenticateUser(() => isSignedIn = true);
        // Waiting for InFlight to empty as well lets the requests that follow a sign-in finish, so
        // they cannot mix with those a test counts.
        net.Game.Until(() => isSignedIn && InFlight.Count == 0);
    }
}
