/*
 * Drives GroupServerManager against a ConnectedGame, whose backend the tests can also read and
 * change directly. SignUp, Create and Retrieve each send a request and let it settle, so the
 * scenarios read in order. Roles, account id, access token and level thresholds pass through the
 * static DataStore, so the account signed up last is the one that later calls act for. The
 * scenarios cover group roles, refusals, level pages, the body of a settings change and the retry
 * of a donation whose answers are lost.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Groups;
using Kessik.Client.Net;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class GroupServerManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees what another test's
    /// manager has remembered.
    /// </summary>
    private readonly GroupServerManager groups = new();

    /// <summary>
    /// Joins the text of the toasts on stage with a bar, so comparing the result with one sentence
    /// also proves that a single toast is showing.
    /// </summary>
    private static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text));

    /// <summary>
    /// The role kept on the client is that of the group last retrieved. Reading the other player's
    /// group therefore makes IsOwnerOf(mine) false, though this account still owns that group.
    /// </summary>
    [Fact]
    public void The_recorded_role_belongs_to_the_group_it_was_read_from()
    {
        using var net = new ConnectedGame();
        var (other, _) = SignUp(net);
        var othersGroup = Create(net, "گروه دیگری");
        var (me, _) = SignUp(net);
        var mine = Create(net, "گروه من");

        Retrieve(net, mine);
        Assert.Equal((true, false), (GroupRoles.IsOwnerOf(mine), GroupRoles.IsAdminOf(mine)));
        Assert.Equal($"{me}", DataStore.Field<GroupOwner>().Text);

        Retrieve(net, othersGroup);
        Assert.Equal((false, false), (GroupRoles.IsOwnerOf(mine), GroupRoles.IsOwnerOf(othersGroup)));
        Assert.Equal($"{other}", DataStore.Field<GroupOwner>().Text);
    }

    [Fact]
    public void Refusals_reach_the_caller_with_the_servers_words()
    {
        // Replaces the delete route with a fixed 400 reply, which the DeleteLobby call at the end
        // of this test meets.
        using var net = new ConnectedGame(routes => routes.Delete("/api/group_lobby/{id}/", _ => new Reply(400, WireNode.Of(new { detail = "BAD REQUEST" }))));
        SceneObject.Instantiate<ToastsParent>();
        new ToastController_ServiceInstaller().Install();
        SignUp(net);
        var id = Create(net, "بستهٔ ما");

        // Both quorvelId and mobileNumber are null, so the invitation names nobody and its failure
        // callback must receive the full sentence.
        string? said = null;
        groups.SendInviteToPlayer(id, null, message => said = message, quorvelId: null, mobileNumber: null);
        net.Settle();
        Assert.Equal("کد بازیکن یا شمارهٔ موبایلش را بنویس.", said);

        // The group is closed while its owner is still signed in; the SignUp that follows switches
        // accounts, so the join comes from a player outside the group.
        var update = new UpdateGroupRequestDto { GroupId = $"{id}", JoinMemberState = GroupAccessibilityType.close };
        groups.UpdateGroup(null, () => Assert.Fail("The group stayed open."), update);
        net.Settle();
        SignUp(net);
        string? failure = null;
        groups.JoinGroup($"{id}", _ => Assert.Fail("A closed group took a player."), body => failure = body);
        net.Settle();
        // Toasts reads what is on stage at that moment, so game time moves on before it is
        // compared.
        net.Game.Advance(0.5);
        Assert.NotNull(failure);
        Assert.Equal(GroupStaticTexts.GroupIsClosed, Toasts);

        // A failure is never taken for success, whatever its detail.
        var (completed, failed) = (false, false);
        groups.DeleteLobby(3, () => completed = true, () => failed = true);
        net.Settle();
        Assert.Equal((false, true), (completed, failed));
    }

    /// <summary>
    /// The thresholds are put in DataStore by hand before the page is requested, because the rows
    /// are flagged with the help of that configuration. LevelsLimit ends one below the number of
    /// GroupLevels.
    /// </summary>
    [Fact]
    public void A_level_page_is_read_after_the_configuration_that_flags_its_rows()
    {
        using var net = new ConnectedGame();
        SignUp(net);
        DataStore.Field<groupThresholds>().WipeList();
        DataStore.Set<groupThresholds>(GroupNumbers.GroupLevels.Select(level => new GroupChunckResponse { Id = level.Id, Threshold = level.Threshold }).ToList());

        GroupLevelsResponseDeserializer? page = null;
        groups.RetrieveGroupLevels(1, answer => page = answer, () => Assert.Fail("The page failed."));
        net.Settle();
        Assert.Null(page!.GetResponse.Next);
        Assert.Equal(GroupNumbers.GroupLevels.Count - 1, DataStore.Field<LevelsLimit>().value);
        // Exactly one row may carry the nickname flag: the level at which nicknames begin, and not
        // the levels after it.
        var flagged = page.Results.Where(row => row.RewardPackage.Any(item => item.HasNickname)).Select(row => row.Id);
        Assert.Equal([GroupNumbers.NicknamesFromLevel], flagged);
    }

    [Fact]
    public void A_settings_change_sends_only_what_it_sets()
    {
        // GroupId never goes into the body, so a change that sets nothing else is an empty object.
        Assert.Equal("{}", new UpdateGroupRequestDto { GroupId = "4" }.ToJson().ToJsonString());
        // Zero is treated differently by the two ids: ImageInventoryId 0 is sent as image, in
        // place of Image "x", while BannerInventoryId 0 is left out.
        var change = new UpdateGroupRequestDto { GroupId = "4", ImageInventoryId = 0, BannerInventoryId = 0, MinimumCup = 20, Image = "x" };
        Assert.Equal("""{"image":0,"minimum_cup":20}""", change.ToJson().ToJsonString().Replace(" ", ""));
        var all = new UpdateGroupRequestDto { GroupId = "4", Name = "n", BannerInventoryId = 2, JoinMemberState = GroupAccessibilityType.request_only };
        Assert.Equal("""{"name":"n","banner":2,"join_member_state":"request_only"}""", all.ToJson().ToJsonString().Replace(" ", ""));
    }

    /// <summary>
    /// Signs up a new account and asks the backend whose token was stored, since the token alone
    /// does not give the player's id. The id is written to DataStore as text, and later calls run
    /// as this account until SignUp is called again.
    /// </summary>
    private static (int Id, string Token) SignUp(ConnectedGame net)
    {
        net.SignUp();
        var id = (int)net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        DataStore.Set<ID>($"{id}");
        return (id, DataStore.Field<AccessToken>().Text);
    }

    /// <summary>
    /// A donation whose answers are lost, first and again, is told as failed; the same donation tapped again is the same
    /// attempt, which the server answers as it first did: the gems left once, and the player is told that it was made.
    /// </summary>
    [Fact]
    public void A_donation_whose_answers_were_lost_is_the_same_attempt_when_tapped_again_and_gives_its_gems_once()
    {
        using var net = new ConnectedGame();
        var (me, _) = SignUp(net);
        net.Backend.Wallets.Deposit(me, new(Kessik.Backend.Meta.Wallet.Currency.Gem, 1000));
        var group = Create(net, "گروه بخشنده");
        var package = Kessik.Backend.Meta.Groups.Economy.GroupEconomyNumbers.Donations[1];
        // The balance is read after the group is made, so the differences checked below come from
        // donations alone.
        var gems = net.Backend.Wallets.Balance(me, Kessik.Backend.Meta.Wallet.Currency.Gem);
        // The wrapper is given the registered connection to pass requests on to, so it has to be
        // built before that connection is unregistered.
        var lossy = new LosesAnswers(ServiceLocator.Find<ServerConnection>(), $"/api/social/group/donation/{package.Id}/donate/", lost: 2, heardAsCut: true);
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(lossy);

        var told = new List<bool>();
        void Donate() => groups.BuyGroupDonationItems(group, $"{package.Id}", () => told.Add(true), () => told.Add(false));
        Donate();
        net.Settle();
        net.Game.Until(() => told.Count == 1, 3 * GroupServerManager.DonationTimeLimit.TotalSeconds);
        Donate();
        net.Game.Until(() => told.Count == 2, 3 * GroupServerManager.DonationTimeLimit.TotalSeconds);

        Assert.Equal([false, true], told);
        // The first tap sends the request twice and loses both answers; the second tap sends it
        // once more and is heard. That makes three requests under one key, and the package's
        // amount leaves the wallet once.
        Assert.Equal(3, lossy.Keys.Count);
        Assert.Single(lossy.Keys.Distinct());
        Assert.Equal(gems - package.Amount, net.Backend.Wallets.Balance(me, Kessik.Backend.Meta.Wallet.Currency.Gem));

        // Once its outcome is heard, a donation of the same package is a new attempt, with a key of its own.
        Donate();
        net.Game.Until(() => told.Count == 3, 3 * GroupServerManager.DonationTimeLimit.TotalSeconds);
        Assert.Equal((true, 2), (told[2], lossy.Keys.Distinct().Count()));
        Assert.Equal(gems - (2 * package.Amount), net.Backend.Wallets.Balance(me, Kessik.Backend.Meta.Wallet.Currency.Gem));
    }

    /// <summary>
    /// Creates a group as the current account and returns its id. The answer arrives during Settle,
    /// so made is still null until then; a refusal fails the test with the server's body.
    /// </summary>
    private int Create(ConnectedGame net, string name)
    {
        GroupResponse? made = null;
        groups.CreateGroup(new() { GroupName = name, AvatarId = "1", Info = "" }, answer => made = answer.GroupDto, body => Assert.Fail(body));
        net.Settle();
        return made!.Id;
    }

    /// <summary>
    /// Called for its effect on DataStore, where the group's owner and this player's role are
    /// recorded; the id check proves that the right group was read.
    /// </summary>
    private void Retrieve(ConnectedGame net, int id)
    {
        GroupResponse? read = null;
        groups.RetrieveGroup(id, group => read = group, body => Assert.Fail(body));
        net.Settle();
        Assert.Equal(id, read!.Id);
    }
}
