using Kessik.Client.Net.Assets;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Members;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>
/// One member of the group on screen: face, name, nickname, levels, presence. A tap selects the row for the member actions
/// and opens the member's profile; a long press, or the menu button, opens the member's menu where the viewer's role offers
/// one.
/// </summary>
public sealed class GroupMember : ListRow
{
    private const float BarSeconds = 0.8f;

    private readonly Chip role;

    public GroupMember() : this(new Portrait(side: Extent.Medium), new Column(Gap.Tiny))
    {
    }

    private GroupMember(Portrait avatar, Column detail) : base(avatar, "", detail.Aligned(Align.Start))
    {
        avatarFace = avatar;
        Nickname = new Caption("", Tone.Secondary).AtStart().Lines(1);
        role = new Chip("", Tone.Special).Hidden();
        GroupLevel = new Seal(0, Extent.Small);
        GlobalLevel = new Caption().Lines(1);
        xpBar = new ProgressBar(0, Tone.Confirm);
        onlineBadge = new StatusLine(GroupProfileTexts.Online, Tone.Confirm);
        offlineBadge = new StatusLine(GroupProfileTexts.Offline, Tone.Quiet);
        detail.Add([new Row(Gap.Small) { Nickname, role }, new Row(Gap.Small) { GroupLevel, new Node { xpBar.Fill() }.Sized(160, 20), GlobalLevel }, onlineBadge, offlineBadge]);
        Add(MenuButton = new IconButton(Glyph.More, OpenMenu) { Active = false });
        showProfile = Attach(new ShowProfileComponent(Identifiers.Identifier_ShowProfile.GroupMemberView)
        {
            showProfile_GroupMemberViewFields = new() { GroupMember = this },
        });
        menuBtn = new ActiveMenuBtn(this, showProfile);
        var press = new KitButton(Execute).Named("MemberRow").Fill().Floating();
        Add(press);
        press.SiblingIndex = 1;
    }

    private readonly ShowProfileComponent showProfile;
    private readonly ActiveMenuBtn menuBtn;

    public Caption Nickname { get; }

    public Seal GroupLevel { get; }

    public Caption GlobalLevel { get; }

    public Portrait avatarFace { get; }

    public ProgressBar xpBar { get; }

    public StatusLine onlineBadge { get; }

    public StatusLine offlineBadge { get; }

    /// <summary>Opens the member's menu; shown only where the viewer's role has items for it.</summary>
    public IconButton MenuButton { get; }

    public GroupMemberDto groupMemberDto { get; private set; } = new();

    /// <summary>The row last tapped, which the member actions work on.</summary>
    public bool IsSelected { get; set; }

    /// <summary>The member's player id.</summary>
    public int Id { get; private set; }

    public void Setup(GroupMemberDto dto)
    {
        groupMemberDto = dto;
        Title = dto.MemberName;
        Nickname.Text = dto.MemberNickname;
        Nickname.Active = dto.MemberNickname != "";
        GroupLevel.Number = dto.MemberGroupLevel;
        GlobalLevel.Text = dto.MemberGlobalLevel > 0 ? $"{GroupProfileTexts.PlayerLevel} {Persian.Digits(dto.MemberGlobalLevel)}" : "";
        avatarFace.Picture = ServiceLocator.FindOrNull<AssetManagerService>() is null ? null
            : AssetManagerService.Local.GetAssetOfType<AvatarAsset>(dto.MemberAvatar)?.Sprite;
        xpBar.FillTo(dto.MemberLevelXpBar, BarSeconds);
        Id = dto.PlayerId;
        onlineBadge.Active = dto.Status != 0;
        offlineBadge.Active = dto.Status == 0;
        (role.Text, role.Active) = dto.Role switch
        {
            "owner" => (GroupStaticTexts.OwnerMessage, true),
            "admin" => (GroupStaticTexts.AdminMessage, true),
            _ => ("", false),
        };
        MenuButton.Active = dto.Role != "owner" && GroupMemberMenu.Items().Count > 0;
    }

    public ActiveMenuBtn ActiveMenuBtn => menuBtn;

    /// <summary>
    /// The row's tap: this row becomes the one selected; a short tap opens the member's profile, a long press the member's
    /// menu.
    /// </summary>
    public void Execute()
    {
        Select();
        menuBtn.Execute();
    }

    /// <summary>The menu button: this row is selected, and its menu opens at once.</summary>
    public void OpenMenu()
    {
        Select();
        menuBtn.ExecuteHeld();
    }

    private void Select()
    {
        foreach (var row in Objects_Meta.GroupMembers)
            row.IsSelected = false;
        IsSelected = true;
    }
}
