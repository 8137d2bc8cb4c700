using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>How full the clan is, its members, and the buttons to leave it and, for the leader, to change it.</summary>
public sealed class MyClanDetailPresentation : Component
{
    /// <summary>The member list's height: a handful of rows, then it scrolls.</summary>
    public const float MembersHeight = 760;

    private readonly Column membersContainer = new Column(Gap.Small).FillWidth();

    public Caption membersCount { get; } = new Caption("", Tone.Plain) { Direction = Kessik.Engine.Text.TextDirection.RightToLeft };

    public MyClanDetailButtonPresentation membershipButton { get; } = new();

    public IconButton settingsButton { get; } = new IconButton(Glyph.Settings).Named("ClanSettings").Hidden();

    public Node GetMembersContainer() => membersContainer;

    public void Setup(ClanDetailPresentationDTO dto)
    {
        membersCount.Text = dto.MembersCountText();
        membershipButton.Setup(dto.GetMembershipDTO());
        if (dto.GetSettingsDTO() is { } settings)
        {
            settingsButton.Active = true;
            settingsButton.SetClicked(settings.GetAction());
        }
        else
        {
            settingsButton.Active = false;
        }
    }

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Small) { new Icon(Glyph.Group, Extent.Small, Tone.Quiet), membersCount, new Node().Grow(), settingsButton }.FillWidth(),
        new ScrollView(membersContainer) { MaxSize = new(float.PositiveInfinity, MembersHeight) }.FillWidth(),
        membershipButton.Node,
    }.FillWidth();
}
