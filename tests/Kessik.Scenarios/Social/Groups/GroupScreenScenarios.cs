/*
 * Drives the group screens of a headless client against a running backend, then checks what each
 * action leaves in the database, the wallets and the open popups. The other players have no
 * client: they act through HTTP requests that Send makes with their own tokens, while the client's
 * player taps and types through Run, Enter and Member. The profile popup shows the group held in
 * the static GroupScreens.OpenGroup, so that is set before the popup is opened. Row finds members
 * in the list Objects_Meta.GroupMembers, and RoleOf reads the server's side of the same
 * membership. Within a scenario each step builds on the groups, roles and balances left by the
 * earlier ones, so their order matters.
 */
using System.Numerics;
using System.Text;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Members;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// A player makes and runs a group through its screens against the real backend; a second player, who only speaks to the
/// routes, joins it, is promoted, named and kicked, and owns a request-only group that the first one finds and asks to join.
/// </summary>
public sealed class GroupScreenScenarios
{
    /// <summary>
    /// Group ids are looked up by these names, so the two must differ. The search below types only
    /// the first word of the second name, which the first does not contain, and so expects a single
    /// hit.
    /// </summary>
    private const string GroupName = "چای‌خانه‌ی شب", Rival = "کوچه‌ی باغ";

    /// <summary>
    /// One long story over a single world: the group made first is the one later promoted in,
    /// renamed and charged for, and the rival's group is joined before its code is searched. Moving
    /// a block means checking which roles, balances and open popups the following ones expect.
    /// </summary>
    [Fact]
    public void A_group_is_made_found_joined_and_run_through_its_screens_and_each_change_is_told_once()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // Requests go straight to the backend's address, whatever proxy the machine has set.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var me = int.Parse(DataStore.Field<ID>().Text);
        var other = scenario.CreateRival();
        // The first token is the one the client itself holds, so a request sent with it acts as
        // the same account that plays on the screens.
        var (myToken, otherToken) = (DataStore.Field<AccessToken>().Text, TokenOf(scenario, other));
        // Read before the purchase, because the checks below compare against this balance less the
        // price and not against a fixed amount.
        var gems = scenario.Backend.Wallets.Balance(me, Currency.Gem);

        // Making the group charges its price once, on the server and on the screen.
        Run(Identifiers.GroupBtn.CreateGroupInGroupTab);
        var creation = game.WaitFor<Popup_GroupCreation>();
        Enter(game, creation.groupNameInputField, GroupName);
        Enter(game, creation.groupInfoInputField, "هر شب بازی");
        game.Tap(creation.CreateButton);
        // The popup's going marks the end of the creation; only then is the group's row looked up.
        game.WaitUntil(() => !creation.IsAlive());
        // The name stands unquoted in the interpolated SQL, so the store has to bind it as a
        // value; adding quotes around the hole would break the query.
        var group = scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {GroupName}");
        Assert.Equal(gems - GroupNumbers.CreationCost.Amount, scenario.Backend.Wallets.Balance(me, Currency.Gem));
        // The server's balance is checked first; the client's own copy is read only after pending
        // work has settled.
        scenario.Settle();
        Assert.Equal(gems - GroupNumbers.CreationCost.Amount, ServiceLocator.Find<Kessik.Client.Player.Wallet.WalletCurrencyRetrieverService>()
            .RetrieveCurrencyWithReadAccess("gem")!.GetAmount());

        // The other player is invited and accepts.
        Send(http, scenario, myToken, "POST", $"/api/social/group/{group}/invite/", $$"""{"quorvel_id":"{{QuorvelOf(scenario, other)}}"}""");
        // Accepting needs the invitation sent just before, and goes out with the invited player's
        // token, not the inviter's.
        Send(http, scenario, otherToken, "POST", $"/api/social/group/{group}/accept_invitation/", "{}");
        Assert.Equal("member", RoleOf(scenario, group, other));

        // Found by name, a request-only group takes a join request, and the player is told only once it is sent.
        var theirs = OwnRequestOnlyGroup(scenario, http, other, otherToken);
        Run(Identifiers.GroupBtn.SearchInGroupTab);
        var search = game.WaitFor<Popup_GroupSearch>();
        Enter(game, search.Form.groupNameInputField, "کوچه");
        game.Tap(GroupSearchTexts.Search);
        // Exactly one result is awaited, so a search that also returned the player's own group
        // would never pass this line.
        game.WaitUntil(() => search.Results.GetAllSearchResults.Count == 1);
        game.Tap(search.Results.GetAllSearchResults[0]);
        var guest = game.WaitFor<Popup_GroupProfile>();
        game.Tap(GroupProfileTexts.AskToJoin);
        ToldOnce(game, GroupStaticTexts.YourRequestHasBeenSent);
        // Counting rows, rather than looking for one, also catches a single tap that stores the
        // request twice.
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM group_join_requests WHERE group_id = {theirs} AND player_id = {me}"));
        Send(http, scenario, otherToken, "POST", $"/api/social/group/{theirs}/accept_join_request/", $$"""{"requesting_player_id":"{{me}}"}""");
        Assert.Equal("member", RoleOf(scenario, theirs, me));
        // Both popups have to be gone before the search is opened again, or the next waits could
        // be met by the old ones.
        guest.Closing();
        search.Closing();
        game.WaitUntil(() => !guest.IsAlive() && !search.IsAlive());

        // The page shows the code that the search takes, and the code alone finds the group; a code of no group says so.
        Run(Identifiers.GroupBtn.SearchInGroupTab);
        search = game.WaitFor<Popup_GroupSearch>();
        // The code is the group's id padded with zeros to seven digits: id 2 gives "G-0000002".
        Enter(game, search.Form.groupIdInputField, $"G-{theirs:D7}");
        game.Tap(GroupSearchTexts.Search);
        game.WaitUntil(() => search.Results.GetAllSearchResults.Count == 1);
        game.Tap(search.Results.GetAllSearchResults[0]);
        guest = game.WaitFor<Popup_GroupProfile>();
        // The popup can be there before its fields are filled, so the name is awaited before the
        // code beside it is compared.
        game.WaitUntil(() => guest.Fields.groupName.Text == Rival);
        Assert.Equal($"G-{theirs:D7}", guest.Fields.groupId.Text);
        guest.Closing();
        game.WaitUntil(() => !guest.IsAlive());
        // The search popup is still the same one and its field holds the previous code, so the
        // text is replaced outright instead of typed. An id 100 higher lies past the groups made
        // here: 2 becomes "G-0000102".
        search.Form.groupIdInputField.Text = $"G-{theirs + 100:D7}";
        game.Tap(GroupSearchTexts.Search);
        game.WaitUntil(() => search.Form.errorMessage.Active);
        Assert.Equal(GroupSearchTexts.CodeNotFound, search.Form.errorMessage.Text);
        // The hit of the previous search must go as well, not just be joined by an error message.
        Assert.Empty(search.Results.GetAllSearchResults);
        search.Closing();
        game.WaitUntil(() => !search.IsAlive());

        // An invitation's accept button locks for ten seconds, so that a second tap sends nothing.
        scenario.Backend.Wallets.Deposit(other, new(Currency.Gem, GroupNumbers.CreationCost.Amount));
        // The deposit above equals the price of one group, which lets the other player pay for
        // this second one.
        Send(http, scenario, otherToken, "POST", "/api/social/group/", """{"name":"باغ دوم","info":"","avatar_id":"4","player_ids":[]}""");
        var third = scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {"باغ دوم"}");
        Send(http, scenario, otherToken, "POST", $"/api/social/group/{third}/invite/", $$"""{"quorvel_id":"{{QuorvelOf(scenario, me)}}"}""");
        // The button is made on its own, outside any popup. Its fields need a reference to the
        // button itself, which exists only once Make has returned, so that part is filled in on
        // the next line.
        var accept = GroupButtons.Make(Tone.Confirm, "قبول", Identifiers.GroupBtn.AcceptInvitation, setUp: button =>
            button.groupBtn_AcceptInvitationFields = new() { GroupId = () => third });
        GroupButtons.Of(accept).groupBtn_AcceptInvitationFields!.button = accept;
        game.Show(accept);
        game.Advance(0.1);
        game.Tap(accept);
        scenario.Settle();
        // The join has already been answered by now, so what still holds the button is the timed
        // lock and not a request under way.
        Assert.False(accept.Interactable);
        // TryTap reports a tap that cannot be made instead of failing the scenario, which is what
        // makes the refusal testable.
        Assert.False(game.TryTap("قبول"));
        Assert.Equal("member", RoleOf(scenario, third, me));
        // Counted from a moment after the tap, the whole length of the lock is enough to reach its
        // end.
        game.Advance(GroupBtn_AcceptInvitationService.LockSeconds);
        Assert.True(accept.Interactable);
        accept.Destroy();

        // In the player's own group: promote, nickname and kick, each told once, each kept by the server.
        scenario.Backend.Store.Execute($"UPDATE groups SET xp = 600 WHERE id = {group}");
        // Has to come before the popup is opened, since OpenPopup is not told which group to show.
        GroupScreens.OpenGroup = group;
        Kessik.Client.Social.Groups.GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
        var profile = game.WaitFor<Popup_GroupProfile>();
        // The pattern fails both for a missing row and for one whose menu button is still hidden,
        // so this waits for the list and for the player's rights together.
        game.WaitUntil(() => Row(other) is { MenuButton.Active: true });
        // Even the owner gets no menu on their own row; the other row's active button shows that
        // the list is ready, so this is no early reading.
        Assert.False(Row(me)!.MenuButton.Active);
        Member(game, other, GroupMemberMenuTexts.Promote);
        ToldOnce(game, GroupStaticTexts.PromotedMember);
        Assert.Equal("admin", RoleOf(scenario, group, other));

        Member(game, other, GroupMemberMenuTexts.Nickname);
        var naming = game.WaitFor<Popup_GroupMemberNickname>();
        Enter(game, naming.InputField, "شیر بیشه");
        game.Tap("ثبت لقب");
        ToldOnce(game, GroupStaticTexts.NickNameGivenSuccessfully);
        Assert.Equal("شیر بیشه", scenario.Backend.Store.Scalar<string>(
            $"SELECT nickname FROM group_members WHERE group_id = {group} AND player_id = {other}"));
        // The nickname popup is closed by hand here, whereas the settings popup further down is
        // expected to go by itself after Apply.
        naming.Closing();
        game.WaitUntil(() => !naming.IsAlive());

        // A kick is asked first: "خیر" keeps the member, "بله" sends it.
        Member(game, other, GroupMemberMenuTexts.Kick);
        game.WaitFor(GroupMemberMenuTexts.KickQuestion(Row(other)!.groupMemberDto.MemberName));
        game.Tap(GroupMemberMenuTexts.No);
        // Gives a kick sent by mistake the time to reach the server; without it the role check
        // could pass too early.
        scenario.Settle();
        Assert.Equal("admin", RoleOf(scenario, group, other));
        Member(game, other, GroupMemberMenuTexts.Kick);
        game.Tap(GroupMemberMenuTexts.Yes);
        ToldOnce(game, GroupStaticTexts.KickedMember);
        // A null role means that no membership row is left, which differs from a demotion to
        // "member".
        Assert.Null(RoleOf(scenario, group, other));
        // Only the owner's row may remain alive, so the screen has to follow the server without
        // being opened again.
        game.WaitUntil(() => Objects_Meta.GroupMembers.Count(row => row.IsAlive()) == 1);

        // Settings are kept, and a rename is charged once: a later update of other settings sends no name.
        var coins = scenario.Backend.Wallets.Balance(me, Currency.Coin);
        game.Tap(GroupProfileTexts.Settings);
        var settings = game.WaitFor<Popup_GroupSetting>();
        game.Tap(settings.cupsDropDown);
        game.Tap("۱۰۰۰");
        game.Tap(GroupSettingTexts.Rename);
        var rename = game.WaitFor<Popup_EditGroupName>();
        Enter(game, rename.InputField, "چای‌خانه‌ی روز");
        game.Tap(GroupSettingTexts.RenameConfirm);
        // Confirming the name only announces it: the title already shows it, but the name and the
        // charge are checked on the server only after Apply.
        ToldOnce(game, GroupStaticTexts.NameWillChangeAfterConfirmSetting);
        rename.Closing();
        game.WaitUntil(() => !rename.IsAlive());
        Assert.Equal("چای‌خانه‌ی روز", settings.title.Text);
        game.Tap(GroupSettingTexts.Apply);
        ToldOnce(game, GroupStaticTexts.SuccesfullyChangedSetting);
        game.WaitUntil(() => !settings.IsAlive());
        // Name and cup limit are compared as one pair, so a failure shows both. The limit was
        // picked in Persian digits and must be stored as the number 1000.
        Assert.Equal(("چای‌خانه‌ی روز", 1000), (
            scenario.Backend.Store.Scalar<string>($"SELECT name FROM groups WHERE id = {group}"),
            scenario.Backend.Store.Scalar<int>($"SELECT minimum_cup FROM groups WHERE id = {group}")));
        Assert.Equal(coins - GroupNumbers.RenameCost.Amount, scenario.Backend.Wallets.Balance(me, Currency.Coin));

        game.Tap(GroupProfileTexts.Settings);
        settings = game.WaitFor<Popup_GroupSetting>();
        Assert.Equal("۱۰۰۰", settings.minimumCups.Text);
        // Nothing was changed at this opening, so an unchanged coin balance afterwards shows that
        // the earlier rename was not sent again.
        game.Tap(GroupSettingTexts.Apply);
        ToldOnce(game, GroupStaticTexts.SuccesfullyChangedSetting);
        Assert.Equal(coins - GroupNumbers.RenameCost.Amount, scenario.Backend.Wallets.Balance(me, Currency.Coin));

        // A name announced and then left behind with its settings never renames, nor charges, at a later opening.
        game.WaitUntil(() => !settings.IsAlive());
        game.Tap(GroupProfileTexts.Settings);
        settings = game.WaitFor<Popup_GroupSetting>();
        game.Tap(GroupSettingTexts.Rename);
        rename = game.WaitFor<Popup_EditGroupName>();
        Enter(game, rename.InputField, "نامی که نماند");
        game.Tap(GroupSettingTexts.RenameConfirm);
        ToldOnce(game, GroupStaticTexts.NameWillChangeAfterConfirmSetting);
        // Both popups are closed without Apply, which is the case under test: the confirmed name
        // must be dropped along with them.
        rename.Closing();
        settings.Closing();
        game.WaitUntil(() => !rename.IsAlive() && !settings.IsAlive());
        game.Tap(GroupProfileTexts.Settings);
        settings = game.WaitFor<Popup_GroupSetting>();
        // Opening the settings again is not enough to prove it; only a further Apply would send a
        // name that had been kept.
        game.Tap(GroupSettingTexts.Apply);
        ToldOnce(game, GroupStaticTexts.SuccesfullyChangedSetting);
        Assert.Equal("چای‌خانه‌ی روز", scenario.Backend.Store.Scalar<string>($"SELECT name FROM groups WHERE id = {group}"));
        Assert.Equal(coins - GroupNumbers.RenameCost.Amount, scenario.Backend.Wallets.Balance(me, Currency.Coin));
        Assert.True(profile.IsAlive());

        // Made an admin of the other's group, the player finds no menu on their own row there.
        Send(http, scenario, otherToken, "POST", $"/api/social/group/{theirs}/promote/", $$"""{"player_id":{{me}}}""");
        profile.Closing();
        game.WaitUntil(() => !profile.IsAlive());
        // Turns the same screen to the other group; the previous profile is closed first so that
        // the next wait meets the new one.
        GroupScreens.OpenGroup = theirs;
        Kessik.Client.Social.Groups.GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
        game.WaitFor<Popup_GroupProfile>();
        // The client must know that it is an admin here before the missing menu means anything; a
        // plain member would have none either way.
        game.WaitUntil(() => Row(me) is not null && Row(other) is not null && Features.LayerThree.Group.GroupRoles.IsAdminOf(theirs));
        // The check below is for something absent, so pending work and one more second are let
        // pass to give a late button its chance to appear.
        scenario.Settle();
        game.Advance(1);
        Assert.False(Row(me)!.MenuButton.Active);
    }

    /// <summary>
    /// Here the client's player owns the group, and three others ask to join through the routes:
    /// one is let in, one is turned away, and one request vanishes from the database while its row
    /// is still on the screen.
    /// </summary>
    [Fact]
    public void The_owner_sees_who_asks_to_join_in_the_add_member_popup_and_lets_them_in_from_there()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var (asker, outsider, gone) = (scenario.CreateRival(), scenario.CreateRival(), scenario.CreateRival());
        var mine = OwnRequestOnlyGroup(scenario, http, int.Parse(DataStore.Field<ID>().Text), DataStore.Field<AccessToken>().Text);
        // The three requests are sent in this order because the list is later expected to show the
        // asker first and the outsider second.
        Send(http, scenario, TokenOf(scenario, asker), "GET", $"/api/social/group/{mine}/send_join_request/", "");
        Send(http, scenario, TokenOf(scenario, outsider), "GET", $"/api/social/group/{mine}/send_join_request/", "");
        Send(http, scenario, TokenOf(scenario, gone), "GET", $"/api/social/group/{mine}/send_join_request/", "");
        var (askerName, outsiderName) = (scenario.Backend.Players.Get(asker).ProfileName, scenario.Backend.Players.Get(outsider).ProfileName);

        GroupScreens.OpenGroup = mine;
        Run(Identifiers.GroupBtn.OpenAddMember);
        var popup = game.WaitFor<Kessik.Client.Social.Groups.Invitations.Popup_AddMember>();
        game.WaitUntil(() => Requests(popup).Count == 3);
        Assert.Equal([askerName, outsiderName], Requests(popup).Take(2).Select(row => row.PlayerName));
        Assert.True(popup.Extended);

        // The asker's face shows who they are.
        game.Tap(Requests(popup)[0].singleAvatarController);
        // Find can give nothing or a popup that is no longer alive, so both are ruled out here;
        // the wait after closing accepts either of them as gone.
        game.WaitUntil(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is { } card && card.IsAlive());
        GroupScreens.Popups.ClosePopup(Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>()!, 0);
        game.WaitUntil(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is not { } card || !card.IsAlive());

        // One is let in, one turned away; each row goes once the server has the answer.
        game.Tap(Requests(popup).Single(row => row.requestId == asker).AcceptSocialRequestBtn!);
        // The rows are counted down from three, to two and then to one, and the server's role is
        // read only after each row has gone.
        game.WaitUntil(() => Requests(popup).Count == 2);
        Assert.Equal("member", RoleOf(scenario, mine, asker));
        // A row's requestId is compared with the id of the player who asks.
        game.Tap(Requests(popup).Single(row => row.requestId == outsider).IgnoreSocialRequestBtn!);
        game.WaitUntil(() => Requests(popup).Count == 1);
        Assert.Null(RoleOf(scenario, mine, outsider));

        // A request that is gone meanwhile is refused: the row stays, resting, and the player is told.
        scenario.Backend.Store.Execute($"DELETE FROM group_join_requests WHERE group_id = {mine} AND player_id = {gone}");
        // The row was deleted behind the client's back, so the popup still lists the request and
        // the tap runs into the server's refusal.
        game.Tap(Requests(popup).Single().IgnoreSocialRequestBtn!);
        game.WaitFor(Kessik.Client.Ui.Toasts.ToastMessagesConfig.Instance.GetMessage(Kessik.Client.Ui.Toasts.ToastKey.ServerConnectionError));
        // Assert.Single returns the only row, so one line checks that it stayed and that its
        // button cannot be tapped.
        Assert.False(Assert.Single(Requests(popup)).IgnoreSocialRequestBtn!.Interactable);
        // None is left of the three: accepting and turning away removed theirs, and the last was
        // deleted above.
        Assert.Equal(0, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM group_join_requests WHERE group_id = {mine}"));
    }

    /// <summary>
    /// Reads the popup's children afresh on each call and leaves out rows no longer alive, so the
    /// waits can follow the list as it shrinks.
    /// </summary>
    private static List<Kessik.Client.Social.Groups.Invitations.GroupJoinRequestItem> Requests(
        Kessik.Client.Social.Groups.Invitations.Popup_AddMember popup) =>
        [.. popup.content.Children.OfType<Kessik.Client.Social.Groups.Invitations.GroupJoinRequestItem>().Where(row => row.IsAlive())];

    /// <summary>Runs what the groups tab's button of that identifier runs.</summary>
    private static void Run(Identifiers.GroupBtn identifier) =>
        IOC_Social.GroupBtn.Find(identifier).Execute(new ExecuteDto { Dto = new Empty() });

    /// <summary>
    /// Type names no field, so the tap that gives this one the focus has to come first.
    /// </summary>
    private static void Enter(HeadlessGame game, TextField field, string text)
    {
        game.Tap(field.Input);
        game.Type(text);
    }

    /// <summary>Opens a member's menu from their row and taps one of its items.</summary>
    private static void Member(HeadlessGame game, int player, string item)
    {
        // Meant only for rows that offer a menu: for the player's own row this wait would never be
        // met.
        game.WaitUntil(() => Row(player) is { MenuButton.Active: true });
        // The members are below the profile's buttons: once it has opened, the player drags the profile up until the row's
        // button shows.
        var profile = Stage.Find<Popup_GroupProfile>()!.Node.Find<ScrollView>()!;
        game.Advance(1);
        // Stops as soon as the centre of the button lies inside the profile's visible rectangle,
        // or after ten drags of 300 units. The row is looked up again each time, and the half
        // second after a drag lets the scrolling come to rest.
        for (var drags = 0; drags < 10 && !profile.WorldRect.Contains(Row(player)!.MenuButton.WorldRect.Center); drags++)
        {
            var middle = profile.WorldRect.Center;
            game.Drag(middle, middle + new Vector2(0, 300));
            game.Advance(0.5);
        }
        game.Tap(Row(player)!.MenuButton);
        game.WaitFor(item);
        game.Tap(item);
    }

    /// <summary>
    /// Gives null while no live row stands for the player, which callers use both to wait for a row
    /// and to see that the list has loaded.
    /// </summary>
    private static GroupMember? Row(int player) => Objects_Meta.GroupMembers.FirstOrDefault(row => row.IsAlive() && row.Id == player);

    /// <summary>The toast shows, goes, and does not come again.</summary>
    private static void ToldOnce(HeadlessGame game, string text)
    {
        // Ends with the text off the screen, so the same message can be checked again later in a
        // scenario, as the settings one is. A repeat counts only if it still shows five seconds
        // after the first has gone.
        game.WaitFor(text);
        game.WaitUntil(() => !game.Shows(text), 10);
        game.Advance(5);
        Assert.False(game.Shows(text));
    }

    /// <summary>
    /// Makes the group through the routes, then sets it to request-only with a second request. The
    /// id is found by the fixed name, so a scenario can call this just once; the owner check makes
    /// sure that token and player belong together.
    /// </summary>
    private static int OwnRequestOnlyGroup(Scenario scenario, HttpClient http, int owner, string token)
    {
        Send(http, scenario, token, "POST", "/api/social/group/", $$"""{"name":"{{Rival}}","info":"","avatar_id":"3","player_ids":[]}""");
        var id = scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {Rival}");
        Send(http, scenario, token, "POST", $"/api/social/group/{id}/update_settings/", """{"join_member_state":"request_only"}""");
        Assert.Equal(owner, scenario.Backend.Store.Scalar<int>($"SELECT player_id FROM group_members WHERE group_id = {id} AND role = 'owner'"));
        return id;
    }

    /// <summary>
    /// Null stands for no membership at all, so callers can tell a player who is outside the group
    /// from one with a lower role.
    /// </summary>
    private static string? RoleOf(Scenario scenario, int group, int player) => scenario.Backend.Store.Scalar<string?>(
        $"SELECT role FROM group_members WHERE group_id = {group} AND player_id = {player}");

    private static string QuorvelOf(Scenario scenario, int player) =>
        scenario.Backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {player}")!;

    /// <summary>
    /// Takes the access token from the backend's own credentials for the player, which lets someone
    /// without a client send requests.
    /// </summary>
    private static string TokenOf(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    /// <summary>
    /// Blocks until the answer is there, so the next line can rely on its effect. A refusal fails
    /// the scenario at once, with the status and the answer's body in the message. In the $$ raw
    /// strings passed as bodies, double braces insert a value and single ones are the JSON's own.
    /// </summary>
    private static void Send(HttpClient http, Scenario scenario, string token, string method, string path, string body)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{scenario.Backend.Address}{path}");
        request.Headers.Authorization = new("Bearer", token);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode} {response.Content.ReadAsStringAsync().Result}");
    }
}
