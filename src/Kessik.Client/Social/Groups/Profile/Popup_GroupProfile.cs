using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>
/// One group, the one in <c>OpenGroup</c>: banner, avatar in its level's frame, name, id, description, members against
/// places, level, and the members. A guest sees how to join; a member, how to leave; the owner and the admins, the settings
/// and the join requests too. It fills itself when it opens, and again whenever a member action asks it to.
/// </summary>
/// <remarks>
/// Below the banner everything scrolls as one, the members last, so that the frame keeps to the stage's height at its own
/// scale: on a wide window, whose stage is short, it would otherwise be scaled down whole, its words far under their size.
/// The banner is lower there too.
/// </remarks>
public sealed class Popup_GroupProfile() : BasePopup(ClosedBy.Anything)
{
    private const float BannerHeight = 280, LowestBanner = 200, AvatarSide = 220;

    /// <summary>What the stage keeps beside the frame's body: a top bar and a gap at either end, the ribbon and the padding.</summary>
    private const float AroundTheBody = 2 * (TopBar.UsualHeight + Gap.Small) + 48 + 96 + 48;

    /// <summary>The stage's height below which the banner is lowered, as far as <see cref="LowestBanner"/>.</summary>
    private const float FullBannerFrom = 1520;

    private readonly SetupProfileComponent setupProfile = new();

    public SetupProfile_GroupFields Fields { get; } = new();

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        var fields = Fields;
        setupProfile.setupProfile_GroupFields = fields;
        var bannerHeight = Math.Clamp(BannerHeight - (FullBannerFrom - Stage.Size.Y), LowestBanner, BannerHeight);
        var avatarSide = AvatarSide * bannerHeight / BannerHeight;
        var header = new Stack
        {
            fields.groupBanner.Fill(),
            fields.AvatarParent.At(Anchor.Center).Holding(
                fields.groupAvatar.Sized(avatarSide * 0.8f).At(Anchor.Center),
                fields.groupAvatarFrame.Sized(avatarSide).At(Anchor.Center)).Sized(avatarSide),
        }.FillWidth().Tall(bannerHeight).Masked();
        var below = new ScrollView(Axis.Vertical, Gap.Large)
        {
            MaxSize = new(float.PositiveInfinity, Math.Max(ListRow.UsualHeight, Stage.Size.Y - AroundTheBody - bannerHeight - Gap.Large)),
        };
        foreach (var part in new Node[]
        {
            new Row(Gap.Small) { new Caption(GroupProfileTexts.Id), fields.groupId },
            fields.description.FillWidth(),
            new Row(Gap.Large)
            {
                new Row(Gap.Tiny) { new Icon(Glyph.Group, Extent.Small, Tone.Secondary), fields.membersCount },
                new Row(Gap.Tiny) { new Caption(GroupProfileTexts.Level), fields.groupLevel },
            },
            fields.xpBar,
            fields.guestSectionPublicGroup, fields.guestSectionPrivateGroup, fields.guestSectionPrivateGroupClose,
            fields.ownerSection, fields.memberSection,
            fields.membersContent.FillWidth(),
            fields.HideMemberView,
        })
            below.Add(part);
        var frame = new DialogFrame(fields.groupName, Closing) { header, below.FillWidth() };
        frame.Add(new Menus.ContextMenu(Identifiers.Identifier_Menu.GroupMember, fields.MemberContent));
        frame.Attach(new IOC_Social());
        frame.Attach(setupProfile);
        return frame;
    }
}
