/*
 * Creates the group profile's widgets and holds them as the state shared by the popup, which lays
 * them out, and the service, which fills them. The sections, the hidden-members note and the
 * avatar start hidden, and the service shows those that apply as the group and the viewer's
 * membership become known. The setup component sets the row delegates before it first runs the
 * service.
 */
using Kessik.Client.Social.Groups.Members;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>The widgets of the group profile, which its service fills.</summary>
public sealed class SetupProfile_GroupFields
{
    public Template<GroupMember> GroupMember { get; } = new(() => new GroupMember(), "GroupMember");

    /// <summary>What every member may open: the group's gifts, its matches and its shop, its roadmap, and the way out.</summary>
    public Node memberSection { get; } = new Column(Gap.Small)
    {
        new Row(Gap.Small)
        {
            GroupButtons.Make(Tone.Confirm, GroupProfileTexts.Donate, Identifiers.GroupBtn.OpenGiftsTab, Glyph.Gift, ButtonSize.Small),
            GroupButtons.Make(Tone.Primary, GroupProfileTexts.Matches, Identifiers.GroupBtn.OpenGroupMatches, Glyph.Play, ButtonSize.Small),
        },
        new Row(Gap.Small)
        {
            ShopButton(),
            GroupButtons.Make(Tone.Special, GroupProfileTexts.Roadmap, Identifiers.GroupBtn.OpenRoadmap, Glyph.Chart, ButtonSize.Small),
        },
        GroupButtons.Make(Tone.Danger, GroupProfileTexts.Leave, Identifiers.GroupBtn.GroupProfileLeave, Glyph.Exit, ButtonSize.Small),
    }.Hidden();

    /// <summary>The group profile's own button that opens the group's shop.</summary>
    private static GameButton ShopButton()
    {
        // One component instance serves as both the press handler and the attachment, so the press
        // runs the component that sits on this button.
        var shop = new GroupProfileBtnComponent(Identifiers.GroupProfileBtn.Shop);
        var button = new GameButton(Tone.Secondary, GroupProfileTexts.Shop, shop.Execute, ButtonSize.Small) { Icon = Glyph.Shop };
        button.Attach(shop);
        return button;
    }

    /// <summary>
    /// Shown to a non-member when the group's accessibility is request_only; the three guest
    /// sections exclude one another.
    /// </summary>
    public Node guestSectionPrivateGroup { get; } = GroupButtons.Make(
        Tone.Primary, GroupProfileTexts.AskToJoin, Identifiers.GroupBtn.GroupProfileJoinRequestOnly, Glyph.Mail).Hidden();

    public Node guestSectionPublicGroup { get; } = GroupButtons.Make(
        Tone.Confirm, GroupProfileTexts.Join, Identifiers.GroupBtn.GroupProfileJoinOpen, Glyph.Enter).Hidden();

    public Node guestSectionPrivateGroupClose { get; } = GroupButtons.Make(
        Tone.Quiet, GroupProfileTexts.Closed, Identifiers.GroupBtn.GroupProfileJoinClose, Glyph.Lock).Hidden();

    /// <summary>
    /// Needs both membership and the owner or admin role, so it appears together with
    /// memberSection.
    /// </summary>
    public Node ownerSection { get; } = new Row(Gap.Small)
    {
        GroupButtons.Make(Tone.Secondary, GroupProfileTexts.Settings, Identifiers.GroupBtn.OpenSettingPanel, Glyph.Settings, ButtonSize.Small),
        GroupButtons.Make(Tone.Secondary, GroupProfileTexts.JoinRequests, Identifiers.GroupBtn.OpenAddMember, Glyph.AddFriend, ButtonSize.Small),
    }.Hidden();

    /// <summary>Not read.</summary>
    public Button? joinButton { get; set; }

    public Func<SceneObject, Task>? Destroy { get; set; }

    /// <summary>
    /// Makes a member row under the given parent. When it is null the service instantiates the
    /// template directly, and when it yields null that member is skipped.
    /// </summary>
    public Func<Template, Node, Task<GroupMember?>>? Instantiate { get; set; }

    /// <summary>
    /// The same node as membersContent: rows are added and cleared through this name, visibility is
    /// switched through the other.
    /// </summary>
    public Node MemberContent => members;

    public Heading groupName { get; } = new();

    public Caption groupId { get; } = new();

    public Paragraph description { get; } = new Paragraph().Lines(4);

    /// <summary>
    /// Shows the level's ID minus one, capped at the levels limit: with a limit of 10, ID 10 shows
    /// 9 and ID 11 shows 10 with a full bar.
    /// </summary>
    public Caption groupLevel { get; } = new();

    /// <summary>
    /// Members against places, where the level's reward adds to the type's limit: 12 members, a
    /// limit of 30 and a reward of 5 give 12/35.
    /// </summary>
    public Caption membersCount { get; } = new();

    public ProgressBar xpBar { get; } = new(0, Tone.Confirm);

    public Image groupAvatar { get; } = new();

    public Image groupAvatarFrame { get; } = new();

    public Image groupBanner { get; } = new(mode: ImageMode.Cover);

    /// <summary>The member list, which scrolls with the rest of the profile below its banner.</summary>
    public Node membersContent => members;

    public Node HideMemberView { get; } = new Paragraph(GroupProfileTexts.HiddenMembers, Tone.Quiet).Hidden();

    public Node AvatarParent { get; } = new Stack().Hidden();

    /// <summary>The bar's tone at the highest level and below it.</summary>
    public Tone blueColor { get; init; } = Tone.Secondary;

    public Tone greenColor { get; init; } = Tone.Confirm;

    private readonly Column members = new(Gap.Small);
}
