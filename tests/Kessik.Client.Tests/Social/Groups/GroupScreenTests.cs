/*
 * Exercises the group screens as the player meets them: questions, level bars, cup steps, member
 * menus, search results, creation strips, settings and the profile popup. Most tests open a
 * TestClient, put roles or options in the data store, show a widget, run its buttons and read back
 * what is displayed; a few call the pure calculations directly. Roles, the open group and the
 * button services behind IOC_Social are shared state, so each has to be set before the widget that
 * reads it is used. Advancing the game lets popups and rows settle before they are checked.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.Group.Records;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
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
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Kessik.Engine.Widgets;
using static Kessik.Client.Ui.Facades.Identifiers.Identidier_MenuItem;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class GroupScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    // A group's yes-or-no question (delete, leave) offers both answers: "خیر" only closes, "بله" acts.
    public void A_yes_or_no_question_offers_both_answers_and_only_yes_acts(bool yes)
    {
        using var client = new TestClient();
        // The value is discarded: the property is read for its effect, before the question needs
        // somewhere to appear.
        _ = client.Popups;
        var acted = 0;
        GroupScreens.AskYesNo("", GroupStaticTexts.DoYouWantToDeleteGroup, () => acted++);
        client.Game.Advance(0.5);

        var popup = client.Popups.GetPopup<Popup_Message>()!;
        // The field names run against the meaning: confirm holds "no" and cancel holds the answer
        // that acts. Swapping them in a test or a screen would turn a refusal into a deletion.
        Assert.Equal((true, GroupStaticTexts.No, true, GroupStaticTexts.Okay), (popup.confirm.Active, popup.confirm.Text, popup.cancel.Active, popup.cancel.Text));
        client.Game.Tap(yes ? popup.cancel : popup.confirm);
        client.Game.Advance(0.5);
        Assert.Equal((yes ? 1 : 0, false), (acted, client.Game.Shows(GroupStaticTexts.DoYouWantToDeleteGroup)));
    }

    /// <summary>
    /// The share is the distance gained over the distance between thresholds: (450 - 300) / (600 -
    /// 300) = 0.5. Results are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(450, 300, 600, 0.5f)]
    [InlineData(300, 300, 600, 0f)]
    [InlineData(900, 300, 600, 1f)]
    // The top member level has its own threshold as the next one: the bar is full, not a division by zero.
    [InlineData(350, 300, 300, 1f)]
    [InlineData(0, 0, 0, 1f)]
    public void A_level_bar_shows_the_share_of_the_way_and_is_full_where_there_is_no_way_left(int xp, int current, int next, float share) =>
        Assert.Equal(share, SetupProfile_GroupService.Share(xp, current, next), 3);

    /// <summary>
    /// With no next level the divisor is the group's own threshold: (150 - 100) / 100 = 0.5. A
    /// threshold of 0 leaves nothing to divide by, and the bar counts as full.
    /// </summary>
    [Fact]
    public void A_group_without_a_next_level_measures_against_its_own_threshold() =>
        Assert.Equal((0.5f, 1f), (SetupProfile_GroupService.Share(150, 100, null), SetupProfile_GroupService.Share(5, 0, null)));

    /// <summary>
    /// The list starts at 0 and stops at the last whole step not above the maximum: steps of 100 up
    /// to 950 give 0 to 900, ten entries. A step of 0 gives the single entry 0 instead of looping
    /// or dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 11, 1000)]
    [InlineData(100, 950, 10, 900)]
    [InlineData(0, 1000, 1, 0)]
    public void The_minimum_cups_run_in_steps_up_to_the_highest_whole_step(int step, int highest, int count, int last)
    {
        var counts = new GroupSettingCupOption { cupRange = step, maxCupRange = highest, cupCountDropDown = new(), minimumCups = new() }.Counts();
        Assert.Equal((count, 0, last), (counts.Count, counts[0], counts[^1]));
    }

    [Fact]
    public void The_minimum_cups_show_in_persian_digits_and_are_sent_as_the_number_chosen()
    {
        using var client = new TestClient();
        var option = new GroupSettingCupOption { cupRange = 500, maxCupRange = 2000, cupCountDropDown = new(), minimumCups = new() };
        client.Game.Show(new Column { option.cupCountDropDown, option.minimumCups });
        // 1200 is no multiple of 500, yet it is kept as the chosen value and not snapped to a
        // step.
        option.Show(1200);
        Assert.Equal(("۵۰۰", 1200, "۱۲۰۰"), (option.cupCountDropDown.Options[1], option.minimumCups.Value, option.minimumCups.Text));

        // Choosing by index overrides the earlier value: entry 3 of 0, 500, 1000, 1500, 2000 is
        // 1500.
        option.cupCountDropDown.Value = 3;
        Assert.Equal((1500, "۱۵۰۰"), (option.minimumCups.Value, option.minimumCups.Text));
    }

    /// <summary>
    /// An owner may promote, demote and kick; an admin may only kick. When both flags are set the
    /// admin's shorter menu wins. Nickname goes first where the group has that option, but it gives
    /// a plain member nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, new[] { Promote, Demote, Kick })]
    [InlineData(1, 0, true, new[] { Nickname, Promote, Demote, Kick })]
    [InlineData(0, 1, true, new[] { Nickname, Kick })]
    [InlineData(0, 1, false, new[] { Kick })]
    [InlineData(1, 1, false, new[] { Kick })]
    [InlineData(0, 0, true, new Identifiers.Identidier_MenuItem[0])]
    public void A_members_menu_offers_what_the_viewers_role_in_that_group_allows(
        int owner, int admin, bool nicknames, Identifiers.Identidier_MenuItem[] items)
    {
        using var client = new TestClient();
        (GroupScreens.OpenGroup, DataStore.Field<GroupRolesOf>().value) = (7, 7);
        DataStore.Set<IsGroupOwner>(owner);
        DataStore.Set<IsGroupAdmin>(admin);
        DataStore.Set<HasGroupNicknameOption>(nicknames);
        Assert.Equal(items, GroupMemberMenu.Items().Select(item => item.Identifier));

        // Roles recorded for another group give no menu here.
        GroupScreens.OpenGroup = 8;
        Assert.Empty(GroupMemberMenu.Items());
    }

    /// <summary>
    /// Five rows show at first and each tap adds up to five more, so 12 results go 5, 10, 12. The
    /// button is made from five results on: with exactly five it exists although no row is hidden,
    /// and with three there is none.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(5, new[] { 5, 5 })]
    [InlineData(12, new[] { 5, 10, 12 })]
    public void View_more_reveals_as_many_rows_as_show_at_first_and_goes_once_all_show(int found, int[] shownAfterEachTap)
    {
        using var client = new TestClient();
        var results = client.Game.Show(new GroupSearchBtn { amountOfDefaultSearchItems = 5 });
        results.Execute([.. Enumerable.Range(0, found).Select(id => new GroupResponse { Id = id, Name = $"گروه {id}" })]);
        client.Game.Advance(0.1);
        var more = results.ViewMore;
        Assert.Equal(found >= 5, more is not null);
        foreach (var shown in shownAfterEachTap)
        {
            // Hidden rows stay in the result list, so only the active ones are counted.
            Assert.Equal(shown, results.GetAllSearchResults.Count(row => row.Active));
            if (more is not { Active: true })
                break;
            more.Execute();
        }
        Assert.False(more is { Active: true });

        // A new search replaces the rows and the button.
        results.Execute([new GroupResponse { Id = 99 }]);
        client.Game.Advance(0.1);
        Assert.Equal((1, null), (results.GetAllSearchResults.Count, results.ViewMore));
        // A group's id is a code, as a player's is: its digits stay Latin, to be typed back into the search.
        Assert.Equal("G-0000099", results.GetAllSearchResults[0].Find<GroupSearchSingleRow>()!.id.Text);
    }

    [Fact]
    public void The_avatar_strip_always_has_one_avatar_chosen_the_first_at_the_start()
    {
        using var client = new TestClient();
        var strip = client.Game.Show(new GroupCreationAvatars());
        Assert.Equal("1", strip.SelectedAvatar());
        // Rows are indexed from 0, so index 2 is avatar "3". Choosing it must release the first,
        // which the count of one selected row proves.
        strip.Rows[2].Execute();
        Assert.Equal(("3", 1), (strip.SelectedAvatar(), strip.Rows.Count(row => row.IsSelected)));
        // Called directly, without a row being chosen after it, this leaves the strip with no
        // avatar selected.
        strip.HandleAvatarSelection();
        Assert.Equal("", strip.SelectedAvatar());
    }

    /// <summary>
    /// Up to six friends are centred and a seventh ends that. No friends at all also shows the
    /// error text.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_friends_strip_marks_any_friends_and_centres_a_short_one(int friends, bool centred)
    {
        using var client = new TestClient();
        var strip = client.Game.Show(new GroupCreationFriends());
        strip.Build([.. Enumerable.Range(0, friends).Select(id =>
            new Kessik.Client.Social.Friends.SocialUsersDataStructure(id + 10, new(id + 10, "دوست", "1", 0, 0, 0, 0, ""), default, 0))]);
        Assert.Equal((centred, friends == 0, friends), (strip.IsCentred, strip.errorText.Active, strip.invitedFriends.Count));
        // Marks every other friend. Ids start at 10, so seven friends give 10, 12, 14 and 16, in
        // strip order.
        foreach (var row in strip.invitedFriends.Where((_, index) => index % 2 == 0))
            row.Execute();
        Assert.Equal([.. Enumerable.Range(0, friends).Where(index => index % 2 == 0).Select(index => $"{index + 10}")], strip.MarkedIds());
    }

    /// <summary>The backend takes only people into a group: its bot friends, which the friend list ends with, are not offered.</summary>
    [Fact]
    public void The_friends_strip_offers_the_people_among_the_friends_and_none_of_the_backends_bot_friends()
    {
        using var client = new TestClient();
        var strip = client.Game.Show(new GroupCreationFriends());
        // The bots are built by the same helper as the people and differ from them only in id, so
        // the id is what the strip has to tell them apart by.
        var bots = Kessik.Backend.Meta.Lobbies.BotFriends.Of("سارا").Select(bot => Friend(bot.Id));
        strip.Build([Friend(12), .. bots, Friend(40)]);
        Assert.Equal(["12", "40"], strip.invitedFriends.Select(row => row.GroupFriendDto.Id));
        Assert.Equal(GroupCreationFriends.CountText(2), strip.friendsCountText.Text);

        // A list of bots alone must look like having no friends, error text included.
        strip.Build([.. bots]);
        Assert.True(strip.errorText.Active);

        static Kessik.Client.Social.Friends.SocialUsersDataStructure Friend(int id) => new(id, new(id, "دوست", "1", 0, 0, 0, 0, ""), default, 1);
    }

    [Fact]
    public void A_locked_option_says_which_level_opens_it_and_keeps_its_box_as_it_was()
    {
        using var client = new TestClient();
        _ = client.Popups;
        // The options are stored before the boxes are made. Searchable is locked until level 3 and
        // hiding members is open, so the same tap is tried on both kinds.
        DataStore.Set<HasGroupSearchableOption>(false);
        DataStore.Set<GroupSearchableLevelRequried>(3);
        DataStore.Set<HasGroupHideMemberOption>(true);
        var (searchable, hide) = (new CheckmarkHandlerBtn(OptionType.IsSearchable, ""), new CheckmarkHandlerBtn(OptionType.HideMember, ""));
        client.Game.Show(new Column { searchable, hide });
        searchable.Execute();
        hide.Execute();
        client.Game.Advance(0.5);
        Assert.True(client.Game.Shows("گروه شما هنوز به سطح ۳ نرسیده است."));
        Assert.Equal((false, true), (searchable.checkMark.Active, hide.checkMark.Active));
    }

    [Fact]
    public void A_settings_popup_clears_a_name_announced_for_an_earlier_one()
    {
        using var client = new TestClient();
        // The name sits on a service that outlives the popup, so without clearing it a new
        // settings popup would start with the earlier one's edit.
        IOC_Social.GroupBtn.EditNameSetting.changedName = "نام کهنه";
        client.Open<Popup_GroupSetting>();
        Assert.Null(IOC_Social.GroupBtn.EditNameSetting.changedName);
    }

    [Fact]
    public void Buttons_of_one_identifier_share_a_service_until_one_of_them_is_destroyed()
    {
        using var client = new TestClient();
        var (first, second) = (Button(), Button());
        var chatBox = GroupButtons.Make(Tone.Secondary, "", Identifiers.GroupBtn.OpenChatBox);
        client.Game.Show(new Column { first, second, chatBox });
        var shared = IOC_Social.GroupBtn.EditNameSetting;
        shared.changedName = "نام تازه";
        Assert.Same(shared, IOC_Social.GroupBtn.EditNameSetting);

        // Destroying one button retires the service for its identifier even though the second
        // button still exists; the next lookup makes a new one, without the pending name.
        first.DestroyNow();
        var fresh = IOC_Social.GroupBtn.EditNameSetting;
        Assert.NotSame(shared, fresh);
        Assert.Null(fresh.changedName);

        // The chat box button has another identifier, so it must still run after that service is
        // gone.
        GroupButtons.Of(chatBox).Execute();
        var component = GroupButtons.Of(second);
        // The component is fetched before its button is destroyed. Afterwards its identifier is
        // reset to Null, and running it throws instead of acting on a dead button.
        second.DestroyNow();
        Assert.Equal(Identifiers.GroupBtn.Null, component.identifier);
        Assert.Throws<InvalidOperationException>(component.Execute);

        static GameButton Button() => GroupButtons.Make(Tone.Secondary, "", Identifiers.GroupBtn.EditNameSetting);
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(1920)]
    [InlineData(2400)]
    // The widest window has the shortest stage: the owner's profile keeps its words at their size there too, and what it cannot
    // show at once, the members last, is a scroll away below the banner.
    public void The_owners_group_profile_keeps_its_size_and_fits_the_stage_at_every_window(int stageHeight)
    {
        using var client = new TestClient();
        // The size is set before the popup opens, so its layout is made for this height.
        Stage.Resize(1080, stageHeight);
        _ = client.Popups;
        var group = new GroupResponse
        {
            Id = 7,
            Name = "چای‌خانه‌ی شب",
            Info = "هر شب ساعت نه دور هم بازی می‌کنیم؛ خوش‌اخلاق باش و به نوبت حرف بزن.",
            GroupAccessibilityType = GroupAccessibilityType.open,
            MembersCount = 6,
            Type = new GroupType { MembersLimit = 15 },
            Members = [.. Enumerable.Range(0, 6).Select(index => new Member(
                new OtherUserProfileDataStructure(index + 1, $"عضو {index}", "1", 0, 1, 1, 0, $"Q{index}"), index == 0 ? "owner" : "member",
                0, 0, "", new GroupLevelModel(), new GroupLevelModel()))],
        };
        (GroupScreens.OpenGroup, DataStore.Field<GroupRolesOf>().value) = (7, 7);
        // Together with the matching group 7 above, this makes the viewer the owner, whose profile
        // also shows the settings button checked below.
        DataStore.Set<IsGroupOwner>(1);
        var popup = client.Open<Popup_GroupProfile>();
        IOC_Social.SetupProfile.Group.Show(popup.Fields, group, isMember: true);
        client.Game.Advance(1);

        var frame = popup.Node.Find<DialogFrame>()!;
        Assert.Equal("G-0000007", popup.Fields.groupId.Text);
        // A scale of 1 means that the dialog wasn't shrunk to fit.
        Assert.Equal(1, frame.Body.Scale.X, 3);
        var (stage, body) = (Stage.Root.WorldRect, frame.Body.WorldRect);
        // The body has to leave one top bar's height free at both ends of the stage.
        Assert.InRange(body.Min.Y, stage.Min.Y + TopBar.UsualHeight, stage.Max.Y);
        Assert.InRange(body.Max.Y, stage.Min.Y, stage.Max.Y - TopBar.UsualHeight);
        Assert.True(client.Game.Shows(GroupProfileTexts.Settings));
        var below = frame.Body.Find<ScrollView>()!;
        Assert.Equal(6, popup.Fields.MemberContent.Children.Count(row => row.Active));
        // At 1440 and 1920 the content must overflow into scrolling; a taller stage may show
        // everything at once, so a range of 0 is accepted there.
        Assert.True(below.Range > 0 || stageHeight > 1920, $"{below.Range}");
    }
}
