using Kessik.Client.Social.Clans.Manage;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>How full another clan is, its members, and its membership button.</summary>
public sealed class OtherClanDetailPresentation : Component
{
    public Column membersContainer { get; } = new Column(Gap.Small).FillWidth();

    public Caption membersCount { get; } = new Caption("", Tone.Plain) { Direction = Kessik.Engine.Text.TextDirection.RightToLeft };

    public OtherClanDetailButtonPresentation membershipButton { get; } = new();

    public void Setup(ClanDetailPresentationDTO dto)
    {
        membersCount.Text = dto.MembersCountText();
        // A clan closed to joining keeps the button hidden, as the template has it.
        if (dto.GetMembershipDTO().GetTextDto() is not null)
            membershipButton.Setup(dto.GetMembershipDTO());
    }

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Small) { new Icon(Glyph.Group, Extent.Small, Tone.Quiet), membersCount }.Aligned(Align.Start).FillWidth(),
        new ScrollView(membersContainer) { MaxSize = new(float.PositiveInfinity, MyClanDetailPresentation.MembersHeight) }.FillWidth(),
        membershipButton.Node.Hidden(),
    }.FillWidth();
}
