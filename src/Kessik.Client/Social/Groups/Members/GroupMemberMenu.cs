using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>
/// What the viewer may do to a member of the group on screen, by the viewer's role there: the owner promotes, demotes, kicks
/// and, once the group has unlocked it, gives nicknames; an admin kicks and gives nicknames; anyone else has no menu. The
/// server checks every action again.
/// </summary>
public static class GroupMemberMenu
{
    public static List<SetupMenuItemDto> Items()
    {
        var group = OpenGroup;
        var nickname = DataStore.IsOpen && DataStore.Field<HasGroupNicknameOption>().value;
        List<SetupMenuItemDto> items = nickname ? [Item(Identifiers.Identidier_MenuItem.Nickname, GroupMemberMenuTexts.Nickname)] : [];
        if (GroupRoles.IsAdminOf(group))
            return [.. items, Item(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick)];
        if (GroupRoles.IsOwnerOf(group))
        {
            return
            [
                .. items, Item(Identifiers.Identidier_MenuItem.Promote, GroupMemberMenuTexts.Promote),
                Item(Identifiers.Identidier_MenuItem.Demote, GroupMemberMenuTexts.Demote),
                Item(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick),
            ];
        }

        return [];
    }

    /// <summary>The first selected member row, if any.</summary>
    public static GroupMember? Selected() => Objects_Meta.GroupMembers.FirstOrDefault(row => row.IsSelected && row.IsAlive());

    /// <summary>Fills the group profile on screen again.</summary>
    public static void RefreshProfile() => Stage.FindAll<SetupProfileComponent>().FirstOrDefault()?.Execute();

    /// <summary>The member menu closes after each of its actions.</summary>
    public static void Close() =>
        Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
            ?.Execute(new ActiveDeactiveMenuDto { Active = false });

    private static SetupMenuItemDto Item(Identifiers.Identidier_MenuItem identifier, string name) =>
        new() { Identifier = identifier, Name = name };
}

/// <summary>The member menu's items, by the viewer's role in the group on screen.</summary>
public sealed class SetupMenu_GroupMemberService : SetupMenu_FriendsService
{
    public override List<SetupMenuItemDto> CreateDto() => GroupMemberMenu.Items();
}

/// <summary>A change of the selected member's role, or their leaving; the interface tells how it went.</summary>
public abstract class MenuItemBtn_MemberChangeService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        if (GroupMemberMenu.Selected() is not { } member)
            throw new InvalidOperationException("No member row is selected.");
        Change(OpenGroup, member.Id);
        GroupMemberMenu.Close();
    }

    protected override void HandleException(Exception exception) { }

    protected abstract void Change(int groupId, int playerId);

    /// <summary>Shows the group's profile again once the server has made the change; a refusal is told by the change itself.</summary>
    protected static void Await(Func<Task<bool>> change) => RunFlow(() => Refresh(change), "to change a member's role");

    private static async Task Refresh(Func<Task<bool>> change)
    {
        if (await change())
            GroupMemberMenu.RefreshProfile();
    }
}

public sealed class MenuItemBtn_PromoteService : MenuItemBtn_MemberChangeService
{
    protected override void Change(int groupId, int playerId) => Await(() => GroupRequesters.PromoteMemberRole(groupId, playerId));
}

/// <summary>The member a promotion names; the promotion reads the selected row instead, so nothing fills this.</summary>
public sealed record MenuItemBtn_PromoteFields(int groupId, int playerId);

public sealed class MenuItemBtn_DemoteService : MenuItemBtn_MemberChangeService
{
    protected override void Change(int groupId, int playerId) => Await(() => GroupRequesters.DemoteMemberRole(groupId, playerId));
}

/// <summary>
/// A kick cannot be taken back, so it is asked first, as a clan's is: the menu closes at once, and only "بله" sends it. The
/// question names the member, and the group and the member are those of the moment it was asked.
/// </summary>
public sealed class MenuItemBtn_KickService : MenuItemBtn_MemberChangeService
{
    protected override void Change(int groupId, int playerId)
    {
        var name = GroupMemberMenu.Selected()?.groupMemberDto.MemberName ?? "";
        Popups.OpenPopup<Popup_Message>().Setup(
            GroupMemberMenuTexts.KickTitle, GroupMemberMenuTexts.KickQuestion(name), GroupMemberMenuTexts.Yes, GroupMemberMenuTexts.No,
            confirmButtonAction: () => Await(() => GroupRequesters.KickMemberRole(groupId, playerId)), cancelButtonAction: () => { },
            mustDisableBackgroundButton: true);
    }
}

/// <summary>Asks for the selected member's nickname.</summary>
public sealed class MenuItemBtn_NicknameService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        Popups.OpenPopup<Popup_GroupMemberNickname>();
        GroupMemberMenu.Close();
    }

    protected override void HandleException(Exception exception) { }
}

/// <summary>
/// A member row's button: a short tap opens the member's profile, a long press the member's menu where the viewer's role
/// offers one.
/// </summary>
public sealed class ActiveMenuBtn(GroupMember row, ShowProfileComponent profile)
{
    public ShowProfileComponent Profile => profile;

    public void Execute()
    {
        Build();
        Menu()?.Execute(Dto());
    }

    /// <summary>As a long press: the row's menu button opens the menu at once.</summary>
    public void ExecuteHeld()
    {
        Build();
        Menu()?.ExecuteHeld(Dto(), row.MenuButton);
    }

    public void ShowProfile() => profile.Execute();

    /// <summary>The items follow the viewer's role as the group's last retrieval said it.</summary>
    private static void Build() =>
        Objects_Meta.SetupMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
            ?.Execute(new SetupMenuDto { MenuItems = GroupMemberMenu.Items() });

    private ActiveDeactiveMenuDto Dto() => new() { Active = true, OpenProfile = ShowProfile, Id = row.Id };

    private static ActiveDeactiveMenuComponent? Menu() =>
        Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.GroupMember)
        ?? throw new InvalidOperationException("There is no member menu.");
}

/// <summary>The input of the nickname popup.</summary>
public sealed class GroupProfileBtn_NicknameFields
{
    public required TextField InputField { get; init; }
}

/// <summary>Gives the selected member the typed nickname, as typed: the server bounds it. The popup stays open either way.</summary>
public sealed class GroupProfileBtn_NicknameService : ServiceAbstract<GroupProfileBtn_NicknameFields, Empty, Empty, Empty>
{
    protected override void Operation()
    {
        if (GroupMemberMenu.Selected() is not { } member)
            throw new InvalidOperationException("No member row is selected.");
        RunFlow(() => Give(fields.InputField.Text, member.Id, OpenGroup), "to give a nickname");
    }

    private static async Task Give(string nickname, int playerId, int groupId)
    {
        var (given, detail) = await GroupRequesters.GiveNickName(nickname, playerId, groupId);
        if (!given)
        {
            Toast(detail);
            return;
        }
        Toast(GroupStaticTexts.NickNameGivenSuccessfully);
        GroupMemberMenu.RefreshProfile();
    }

    protected override void HandleException(Exception exception) { }
}

/// <summary>Opens the shop of the group on screen.</summary>
public sealed class GroupProfileBtn_ShopService : ServiceAbstract<Empty, Empty, Empty, Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_GroupShop>();

    protected override void HandleException(Exception exception) { }
}

public sealed class FacadeGroupProfileBtn : FacadeAbstract<FacadeGroupProfileBtn>
{
    public GroupProfileBtn_NicknameService Nickname => Kept<GroupProfileBtn_NicknameService>();
    public GroupProfileBtn_ShopService Shop => Kept<GroupProfileBtn_ShopService>();
}

/// <summary>A button of the group profile's own: giving a nickname, opening the shop.</summary>
public sealed class GroupProfileBtnComponent : ComponentAbstract<Identifiers.GroupProfileBtn, GroupProfileBtnComponent, Empty, Empty>
{
    public GroupProfileBtnComponent(Identifiers.GroupProfileBtn kind) => (identifier, baseFields) = (kind, new Empty());

    public GroupProfileBtn_NicknameFields? groupProfileBtn_NicknameFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    protected override void Start() => Run("Set");
}

/// <summary>Where a manager types a member's nickname. It stays open after an answer, so a refused one can be mended.</summary>
public sealed class Popup_GroupMemberNickname() : BasePopup(ClosedBy.Anything)
{
    private readonly GroupProfileBtnComponent confirm = new(Identifiers.GroupProfileBtn.Nickname);

    public TextField InputField { get; } = new("لقب تازه را بنویس", Glyph.Edit) { Title = "لقب" };

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        confirm.groupProfileBtn_NicknameFields = new() { InputField = InputField };
        var frame = new DialogFrame("لقب دادن", Closing)
        {
            InputField,
            new GameButton(Tone.Primary, "ثبت لقب", confirm.Execute) { Icon = Glyph.Check },
        };
        frame.Attach(confirm);
        return frame;
    }
}

public static class GroupMemberMenuTexts
{
    public const string Nickname = "لقب دادن";
    public const string Promote = "ارتقا";
    public const string Demote = "تنزیل";
    public const string Kick = "اخراج";
    public const string KickTitle = "هشدار";
    public const string Yes = "بله";
    public const string No = "خیر";

    /// <summary>The kick's question, which names the member.</summary>
    public static string KickQuestion(string member) => $"آیا از اخراج کاربر {member} مطمئن هستید؟";
}
