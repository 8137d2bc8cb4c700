using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Content;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Engine.Localization;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>
/// Fills the group profile from the server: the group, the unlocked options, whether the viewer is a member, and the rows.
/// The member list is emptied before every build, so a refresh never doubles it.
/// </summary>
public sealed class SetupProfile_GroupService : ServiceAbstract<SetupProfile_GroupFields, Empty, Empty, Empty>
{
    private const float BarSeconds = 0.8f;

    /// <summary>Whether the viewer is a member of the group on screen, once the player's groups have said so.</summary>
    public bool? IsMember { get; private set; }

    /// <summary>
    /// The share of a level's way that an experience has gone, from 0 to 1. At the top level, where there is no way left to go
    /// (no next threshold above the current one), the bar is full.
    /// </summary>
    public static float Share(int xp, int current, int? next)
    {
        var span = next is { } above ? above - current : current;
        return span <= 0 ? 1 : Math.Clamp((xp - current) / (float)span, 0, 1);
    }

    protected override void Operation()
    {
        var holder = fields;
        holder.groupBanner.Sprite ??= ShippedGroupArt.Banner("1");
        if (!HasServer)
            return;
        IsMember = null;
        LoadingOverlay.Show();
        RunFlow(() => Load(holder, OpenGroup), "to show the group's profile");
    }

    private async Task Load(SetupProfile_GroupFields holder, int groupId)
    {
        if ((await GroupRequesters.RetrieveGroup(groupId)).Answer is { } group)
            await Arrived(holder, group);
        else
            NotFetched();
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();

    /// <summary>The group or the player's own groups could not be had: the wait ends, and the player is told.</summary>
    private static void NotFetched()
    {
        LoadingOverlay.Hide();
        Toast(ToastKey.DataFetchError);
    }

    /// <summary>
    /// Shows the group at once, and its sections once the player's own groups tell whether they are a member; the options
    /// that the group's level unlocks are set whenever the levels configuration comes, before or after.
    /// </summary>
    private async Task Arrived(SetupProfile_GroupFields holder, GroupResponse group)
    {
        OpenGroup = group.Id;
        RunFlow(() => Unlock(group, GroupRequesters.RetrieveLevelsConfiguration()), "to read the levels configuration");
        var mine = GroupRequesters.MyGroups();
        DataStore.Set<ChangeNameCost>(group.Type.Change_Name_Cost.Amount.ToString(CultureInfo.InvariantCulture));
        Show(holder, group);
        if (await mine is not { } groups)
        {
            Log.Warning("Failed To Get Groups");
            NotFetched();
            return;
        }
        LoadingOverlay.Hide();
        IsMember = groups.GetGroups.Any(each => each.Id == group.Id);
        ShowSections(holder, group);
        ShowMembersArea(holder, group);
    }

    private static async Task Unlock(GroupResponse group, Task<RetrieveGroupLevelsConfigurationsResponse?> configuration)
    {
        if (await configuration is { } levels)
            Unlock(group, levels);
    }

    /// <summary>
    /// Fills the popup with a group as far as it can before the player's groups are known; <paramref name="isMember"/>, when
    /// given, also sets the sections as they would be.
    /// </summary>
    public void Show(SetupProfile_GroupFields holder, GroupResponse group, bool? isMember = null)
    {
        ShowMembersArea(holder, group);
        _ = GenerateMembers(holder, group);
        SetupProfilePopup(holder, group);
        if (isMember is { } known)
        {
            IsMember = known;
            ShowSections(holder, group);
            ShowMembersArea(holder, group);
        }
    }

    private static void Unlock(GroupResponse group, RetrieveGroupLevelsConfigurationsResponse levels)
    {
        DataStore.Set<HasGroupSearchableOption>(group.CurrentXp >= levels.IsSearchableOptionOnThreshold);
        DataStore.Set<GroupSearchableLevelRequried>(GroupResponseDeseializer.SetLevel(levels.IsSearchableOptionOnThreshold) + 1);
        DataStore.Set<HasGroupHideMemberOption>(true);
        DataStore.Set<HasGroupNicknameOption>(group.CurrentXp >= levels.NicknameOptionOnThreshold);
    }

    private void ShowSections(SetupProfile_GroupFields holder, GroupResponse group)
    {
        var manages = GroupRoles.IsOwnerOf(group.Id) || GroupRoles.IsAdminOf(group.Id);
        var member = IsMember == true;
        if (!member && group.GroupAccessibilityType is not (GroupAccessibilityType.close or GroupAccessibilityType.open or GroupAccessibilityType.request_only))
            return;
        holder.ownerSection.Active = member && manages;
        holder.memberSection.Active = member;
        holder.guestSectionPrivateGroupClose.Active = !member && group.GroupAccessibilityType == GroupAccessibilityType.close;
        holder.guestSectionPublicGroup.Active = !member && group.GroupAccessibilityType == GroupAccessibilityType.open;
        holder.guestSectionPrivateGroup.Active = !member && group.GroupAccessibilityType == GroupAccessibilityType.request_only;
        // No menu on the viewer's own row, nor, for an admin, on a fellow admin's: nothing in it could be done to them.
        var me = DataStore.IsOpen ? DataStore.Field<ID>().Text : "";
        var admin = GroupRoles.IsAdminOf(group.Id);
        foreach (var row in Objects_Meta.GroupMembers)
        {
            row.MenuButton.Active = member && row.Id != 0 && row.groupMemberDto.Role != "owner" && $"{row.Id}" != me
                && !(admin && row.groupMemberDto.Role == "admin") && Members.GroupMemberMenu.Items().Count > 0;
        }
    }

    private void ShowMembersArea(SetupProfile_GroupFields holder, GroupResponse group)
    {
        var hidden = IsMember != true && group.HideMembers && group.Members.Count == 0;
        holder.HideMemberView.Active = hidden;
        holder.membersContent.Active = !hidden;
    }

    private static async Task GenerateMembers(SetupProfile_GroupFields holder, GroupResponse group)
    {
        holder.MemberContent.DestroyChildren();
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.ClearList<GroupMember>();
        foreach (var member in group.Members)
        {
            var row = holder.Instantiate is { } instantiate
                ? await instantiate(holder.GroupMember, holder.MemberContent)
                : holder.GroupMember.Instantiate(holder.MemberContent);
            if (row is null)
                continue;
            if (Objects_Abstract.IsIndexed)
                Objects_Abstract.AddNewServiceToList(row, removeNullItems: false);
            row.Setup(new GroupMemberDto
            {
                MemberName = member.User.ProfileName ?? "",
                MemberAvatar = member.User.AvatarId ?? "",
                PlayerId = member.User.ID,
                Status = member.Status,
                MemberLevelXpBar = Share(member.XP, member.CurrentLevel.Threshold, member.NextLevel.Threshold),
                MemberGroupLevel = member.CurrentLevel.ID,
                MemberNickname = member.Nickname ?? "",
                MemberGlobalLevel = member.User.Level,
                Role = member.Role ?? "",
            });
        }
    }

    private static void SetupProfilePopup(SetupProfile_GroupFields holder, GroupResponse group)
    {
        holder.groupBanner.Sprite = ShippedGroupArt.Banner(group.BannerImage ?? "1") ?? ShippedGroupArt.Banner("1");
        holder.groupName.Text = group.Name ?? "";
        holder.groupId.Text = Persian.Code(GroupCode.Of(group.Id));
        holder.description.Text = group.Info ?? "";
        var count = group.Members.Count > 0 ? group.Members.Count : group.MembersCount;
        var capacity = (group.Type.MembersLimit != 0 ? group.Type.MembersLimit : group.Capacity) + group.CurrentLevel.AdditionalMemberReward;
        holder.membersCount.Text = $"{Persian.Digits(count)}/{Persian.Digits(capacity)}";
        var limit = DataStore.IsOpen ? DataStore.Field<LevelsLimit>().value : 0;
        if (group.CurrentLevel.ID - 1 < limit)
        {
            holder.xpBar.Tone = holder.greenColor;
            holder.xpBar.FillTo(Share(group.CurrentXp, group.CurrentLevel.Threshold, group.NextLevel?.Threshold), BarSeconds);
            holder.groupLevel.Text = Persian.Digits(group.CurrentLevel.ID - 1);
        }
        else
        {
            holder.xpBar.Tone = holder.blueColor;
            holder.xpBar.FillTo(1, BarSeconds);
            holder.groupLevel.Text = Persian.Digits(limit);
        }
        holder.groupAvatar.Sprite = ShippedGroupArt.Avatar(group.Image);
        holder.AvatarParent.Active = true;
        holder.groupAvatarFrame.Sprite = ShippedGroupArt.Frame(Math.Min(group.CurrentLevel.ID, limit).ToString(CultureInfo.InvariantCulture));
    }
}
