/*
 * Fills the group popups with sample data, with no real group behind them. Entries names each
 * screen and supplies a fill action, which Group runs right after Open has installed the assets,
 * stored the player's basic values and opened the popup. Sample, Found and Friends make the data,
 * while Profile and Owns put a popup into a given role. The role lives in the shared DataStore and
 * in GroupScreens.OpenGroup rather than in the popup, so an entry that needs it calls Owns before
 * filling the popup.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.Group.Records;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Invitations;
using Kessik.Client.Social.Groups.Members;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Groups.Settings;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Creation = Kessik.Client.Social.Groups.Creation;

namespace Kessik.Dev.Catalogue;

/// <summary>The group screens with sample groups: creation, the profile as a guest, a member and the owner, settings, search.</summary>
internal sealed class GroupScreenEntries : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Group<Creation.Popup_GroupCreation>("group-creation", popup => popup.Friends.Build(Friends(9))),
        Group<Creation.Popup_GroupCreation>("group-creation-alone", popup => popup.Friends.Build([])),
        Group<Popup_GroupProfile>("group-profile-guest", popup => Profile(popup, Sample(GroupAccessibilityType.open), isMember: false)),
        Group<Popup_GroupProfile>("group-profile-request-only", popup => Profile(popup, Sample(GroupAccessibilityType.request_only), isMember: false)),
        Group<Popup_GroupProfile>("group-profile-closed-hidden", popup =>
            Profile(popup, Sample(GroupAccessibilityType.close, hidden: true), isMember: false)),
        Group<Popup_GroupProfile>("group-profile-member", popup => Profile(popup, Sample(GroupAccessibilityType.open), isMember: true)),
        Group<Popup_GroupProfile>("group-profile-owner", popup =>
        {
            // Ownership is recorded first, because showing the profile may read it. Both calls
            // make their own Sample, and they agree because its Id is fixed at 1204.
            Owns(Sample(GroupAccessibilityType.open));
            Profile(popup, Sample(GroupAccessibilityType.open), isMember: true);
        }),
        Group<Popup_GroupSetting>("group-settings", popup =>
        {
            Owns(Sample(GroupAccessibilityType.request_only));
            // These two options are stored before Setup so that the settings screen finds them
            // when it fills its controls: searchable is off and hidden members is on, whatever the
            // sample group itself says.
            DataStore.Set<HasGroupSearchableOption>(false);
            DataStore.Set<HasGroupHideMemberOption>(true);
            popup.Setup(Sample(GroupAccessibilityType.request_only));
        }),
        Group<Popup_GroupSetting>("group-settings-open-list", popup =>
        {
            popup.Setup(Sample(GroupAccessibilityType.open));
            popup.groupTypeDropDown.Open();
        }),
        Group<Popup_EditGroupName>("group-rename", _ => DataStore.Set<ChangeNameCost>("300")),
        Group<Popup_ChangeGroupAvatar>("group-change-avatar"),
        Group<Popup_GroupSearch>("group-search"),
        Group<Popup_GroupSearch>("group-search-results", popup =>
        {
            // The results are handed over directly and no search is run, so the state a search
            // would leave is set by hand: the typed text, the form at its full height and the
            // divider visible.
            popup.Form.groupNameInputField.Text = "چای";
            popup.Results.Execute([.. Enumerable.Range(0, 7).Select(index => Found(index))]);
            popup.Form.popupBackground.Height = popup.Form.FullHeight;
            popup.Form.divider.Opacity = 1;
        }),
        Group<Popup_GroupSearch>("group-search-invalid-id", popup =>
        {
            popup.Form.groupIdInputField.Text = "G-12";
            // The form's own search is run here, unlike in the entry above, so that its handling
            // of an id with a letter and a dash is what appears.
            popup.Form.Execute();
        }),
        Group<Popup_AddMember>("group-join-requests", popup => popup.Show(
            Enumerable.Range(0, 3).Select(index => new GroupProfiles { id = 40 + index, profile_name = Names[index], avatar = $"{index + 3}" }))),
        Group<Popup_AddMember>("group-join-requests-none", popup => popup.Show([])),
        Group<Popup_AddMember>("group-join-requests-folded", popup =>
        {
            // Shown first and shrunk afterwards, so the folded state is reached from a filled list
            // of two requests.
            popup.Show(Enumerable.Range(0, 2).Select(index => new GroupProfiles { id = 40 + index, profile_name = Names[index], avatar = $"{index + 3}" }));
            popup.shrink();
        }),
        Group<Popup_GroupProfile>("group-member-menu", popup =>
        {
            // One group object serves both Owns and Profile. The nickname option is also stored
            // before the profile is shown, so that the member menu can be built with it.
            var group = Sample(GroupAccessibilityType.open);
            Owns(group);
            DataStore.Set<HasGroupNicknameOption>(true);
            Profile(popup, group, isMember: true);
        }, then: game =>
        {
            // Lets the rows start before they are searched: First throws when no row has an active
            // menu button. The second pause below gives the scroll time to take effect before the
            // menu opens beside the row.
            game.Advance(0.5);
            // The member's row is below the profile's buttons, a scroll away, as a player would bring it into view.
            var member = Objects_Meta.GroupMembers.First(row => row.MenuButton.Active);
            Kessik.Engine.Stage.Find<Popup_GroupProfile>()!.Node.Find<Kessik.Engine.Widgets.ScrollView>()!.ScrollTo(member);
            game.Advance(0.5);
            member.OpenMenu();
        }),
        Group<Popup_GroupMemberNickname>("group-member-nickname"),
    ];

    /// <summary>
    /// Shared by the sample friends, requests, members and search results, which index it directly.
    /// It holds ten names, so a count above ten would run past its end; the largest used is
    /// Friends(9).
    /// </summary>
    private static readonly string[] Names = ["نگار", "بهرام", "سپیده", "کاوه", "مهسا", "آرش", "یلدا", "رستم", "شیرین", "پدرام"];

    /// <param name="then">What is done once the popup has opened and its parts have started.</param>
    private static CatalogueEntry Group<T>(string name, Action<T>? fill = null, Action<Kessik.Engine.Headless.HeadlessGame>? then = null)
        where T : Page, new() =>
        then is null
            ? OverWall(name, popups => Open(popups, fill))
            : Play(name, game =>
            {
                // A screen with a later step needs the running game, so it goes through Play and
                // prepares for itself what its popup relies on: the service locator, an event
                // manager, the data manager and the Objects_Meta node. The locator is initialised
                // before anything is registered in it, and the popup opens last. The later step
                // then finds a popup that is already filled.
                ServiceLocator.Init();
                ServiceLocator.Register(new Quorvel.Fundamental.EventManagement.BasicEventManager());
                new DataManager_ServiceInstaller().Install();
                Kessik.Engine.Template.Of<Objects_Meta>().Instantiate();
                Open(PopupSandbox.Install(), fill);
                then(game);
            });

    private static void Open<T>(Kessik.Client.Ui.PopupSandbox popups, Action<T>? fill) where T : Page, new()
    {
        // Everything is stored before OpenPopup, since a popup may read these values as it starts.
        // The player's ID of "1" is also the id of the first member that Sample makes, the one
        // with the owner role. A null fill becomes an empty action, so the popup is still opened.
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<LevelsLimit>(10);
        DataStore.Set<ID>("1");
        DataStore.Set<GroupCreationCost>("50");
        (fill ?? delegate { })(popups.OpenPopup<T>());
    }

    private static void Profile(Popup_GroupProfile popup, GroupResponse group, bool isMember) =>
        IOC_Social.SetupProfile.Group.Show(popup.Fields, group, isMember);

    /// <summary>The player is this group's owner, as a retrieval would have recorded.</summary>
    private static void Owns(GroupResponse group)
    {
        // The role is spread over three stored values and the static OpenGroup, which have to name
        // the same group. Admin is set to 0 explicitly, so a value stored earlier cannot mix with
        // ownership.
        DataStore.Set<GroupRolesOf>(group.Id);
        DataStore.Set<IsGroupOwner>(1);
        DataStore.Set<IsGroupAdmin>(0);
        GroupScreens.OpenGroup = group.Id;
    }

    /// <summary>
    /// Ids start at 10, so friend 0 is 10 with avatar "1" and friend 8 is 18 with avatar "9". The
    /// last argument alternates between 0 and 1 to show both cases in one list. A count of zero
    /// gives an empty list.
    /// </summary>
    private static List<SocialUsersDataStructure> Friends(int count) =>
        [.. Enumerable.Range(0, count).Select(index => new SocialUsersDataStructure(
            10 + index, new OtherUserProfileDataStructure(10 + index, Names[index], $"{index + 1}", 100, 3, 2, 0, $"Q{index}"), default, index % 2))];

    /// <summary>
    /// The numbers are chosen to show partial progress: 450 experience is halfway between the
    /// thresholds 300 and 600. Member 0 is the owner, 1 the admin and the rest plain members; only
    /// member 2 has a nickname. Member 5 has a next threshold of 100, equal to its current 20 * 5,
    /// while the others have a gap of 80. Hiding empties the member list but leaves MembersCount at
    /// 6.
    /// </summary>
    private static GroupResponse Sample(GroupAccessibilityType access, bool hidden = false) => new()
    {
        Id = 1204,
        Name = "چای‌خانه‌ی شب",
        Info = "هر شب ساعت نه دور هم بازی می‌کنیم؛ خوش‌اخلاق باش و به نوبت حرف بزن.",
        Image = "2",
        BannerImage = "3",
        GroupAccessibilityType = access,
        JoinMemberState = access.ToString(),
        HideMembers = hidden,
        MinimumCup = 1000,
        IsSearchable = true,
        CurrentXp = 450,
        MembersCount = 6,
        Type = new GroupType { MembersLimit = 15, Type = "normal" },
        CurrentLevel = new GroupLevelModel { ID = 4, Threshold = 300, AdditionalMemberReward = 5 },
        NextLevel = new GroupLevelModel { ID = 5, Threshold = 600 },
        Members = hidden ? [] : [.. Enumerable.Range(0, 6).Select(index => new Member(
            new OtherUserProfileDataStructure(index + 1, Names[index], $"{index + 1}", 200 * index, 1, 1, 0, $"Q{index}") { Level = 3 + index },
            index == 0 ? "owner" : index == 1 ? "admin" : "member", index % 3 == 0 ? 1 : 0, 40 * index,
            index == 2 ? "شیر بیشه" : "", new GroupLevelModel { ID = index % 4, Threshold = 20 * index },
            new GroupLevelModel { Threshold = index == 5 ? 100 : 20 * index + 80 }))],
    };

    /// <summary>
    /// Varies with the index so that neighbouring results differ: index 4 gets id 1004, image "5",
    /// 7 members of 20, and the access type with value 4 % 3 = 1.
    /// </summary>
    private static GroupResponse Found(int index) => new()
    {
        Id = 1000 + index,
        Name = $"{Names[index]} و دوستان",
        Image = $"{index % 8 + 1}",
        Capacity = 20,
        MembersCount = 3 + index,
        JoinMemberState = ((GroupAccessibilityType)(index % 3)).ToString(),
    };
}
