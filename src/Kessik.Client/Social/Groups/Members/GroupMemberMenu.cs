using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.Buttons.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>One item of a member's menu.</summary>
public sealed record SetupMenuItemDto(Identifiers.Identidier_MenuItem Identifier, string Name);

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
        List<SetupMenuItemDto> items = nickname ? [new(Identifiers.Identidier_MenuItem.Nickname, GroupMemberMenuTexts.Nickname)] : [];
        if (GroupRoles.IsAdminOf(group))
            return [.. items, new(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick)];
        if (GroupRoles.IsOwnerOf(group))
        {
            return
            [
                .. items, new(Identifiers.Identidier_MenuItem.Promote, GroupMemberMenuTexts.Promote), new(Identifiers.Identidier_MenuItem.Demote, GroupMemberMenuTexts.Demote),
                new(Identifiers.Identidier_MenuItem.Kick, GroupMemberMenuTexts.Kick),
            ];
        }
        return [];
    }

    /// <summary>Opens the menu of the row that has just been selected, when the viewer has items for it.</summary>
    public static void Open(GroupMember row)
    {
        var items = Items();
        if (items.Count > 0)
            Popups.OpenPopup<Popup_GroupMemberMenu>().Setup(row.groupMemberDto, items);
    }

    /// <summary>Runs one item on the selected row, and closes the menu at once.</summary>
    public static void Run(Identifiers.Identidier_MenuItem item)
    {
        Close();
        if (item == Identifiers.Identidier_MenuItem.Nickname)
        {
            Popups.OpenPopup<Popup_GroupMemberNickname>();
            return;
        }
        if (Selected() is not { } member)
            return;
        var group = OpenGroup;
        Action<int, int, Action?, Action?>? change = item switch
        {
            Identifiers.Identidier_MenuItem.Promote => Server.PromoteMemberRole,
            Identifiers.Identidier_MenuItem.Demote => Server.DemoteMemberRole,
            Identifiers.Identidier_MenuItem.Kick => Server.KickMemberRole,
            _ => null,
        };
        change?.Invoke(group, member.Id, RefreshProfile, null);
    }

    /// <summary>Gives the selected member the typed nickname, as typed: the server bounds it.</summary>
    public static void GiveNickname(string nickname)
    {
        if (Selected() is not { } member)
            return;
        Server.GiveNickName(nickname, member.Id, OpenGroup, () =>
        {
            Toast(GroupStaticTexts.NickNameGivenSuccessfully);
            RefreshProfile();
        }, Toast);
    }

    /// <summary>The first selected member row, if any.</summary>
    public static GroupMember? Selected() => Objects_Meta.GroupMembers.FirstOrDefault(row => row.IsSelected && row.IsAlive());

    /// <summary>Fills the group profile on screen again.</summary>
    public static void RefreshProfile() => Stage.FindAll<SetupProfileComponent>().FirstOrDefault()?.Execute();

    private static void Close()
    {
        if (Popups.GetPopup<Popup_GroupMemberMenu>() is { } menu)
            Popups.ClosePopup(menu, 0);
    }
}

/// <summary>A member's menu: the member, and what the viewer may do to them.</summary>
public sealed class Popup_GroupMemberMenu() : SocialBasePopup
{
    private readonly Portrait face = new(side: Extent.Large);
    private readonly Heading name = new();
    private readonly Column items = new(Gap.Small);

    public void Setup(GroupMemberDto member, IReadOnlyList<SetupMenuItemDto> offered)
    {
        name.Text = member.MemberName;
        face.Picture = Profile.MemberPictures.Avatar(member.MemberAvatar);
        items.DestroyChildren();
        foreach (var item in offered)
        {
            var tone = item.Identifier == Identifiers.Identidier_MenuItem.Kick ? Tone.Danger : Tone.Secondary;
            items.Add(new GameButton(tone, item.Name, () => GroupMemberMenu.Run(item.Identifier)).FillWidth());
        }
    }

    protected override Node Layout() => new DialogFrame("عضو گروه", () => Close())
    {
        new Row(Gap.Medium) { face, name },
        items.FillWidth(),
    };
}

/// <summary>Where a manager types a member's nickname. It stays open after an answer, so a refused one can be mended.</summary>
public sealed class Popup_GroupMemberNickname() : BasePopup(ClosedBy.Anything)
{
    public TextField InputField { get; } = new("لقب تازه را بنویس", Glyph.Edit) { Title = "لقب" };

    public void Closing() => CloseWithSound(this);

    protected override Node Layout() => new DialogFrame("لقب دادن", Closing)
    {
        InputField,
        new GameButton(Tone.Primary, "ثبت لقب", () => GroupMemberMenu.GiveNickname(InputField.Text)) { Icon = Glyph.Check },
    };
}

public static class GroupMemberMenuTexts
{
    public const string Nickname = "لقب دادن";
    public const string Promote = "ارتقا";
    public const string Demote = "تنزیل";
    public const string Kick = "اخراج";
}
