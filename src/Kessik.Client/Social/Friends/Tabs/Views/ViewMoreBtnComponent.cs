using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The view-more row's button, which reveals the next rows of its section.</summary>
public sealed class ViewMoreBtnComponent
    : ComponentAbstract<Identifiers.Identifier_ExpandCollapseListBtn, ViewMoreBtnComponent, Empty, ViewMoreBtnFields>
{
    public ViewMoreBtnComponent(SetupSocialTabItemComponent row) => (this.row, baseFields) = (row, new() { viewMoreObject = row });

    private readonly SetupSocialTabItemComponent row;

    /// <summary>The row's avatar button, which a view-more row does not offer.</summary>
    public Node? avatarBtn { get; set; }

    public ViewMoreBtnFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() =>
        new GameButton(Tone.Quiet, "مشاهده بیشتر", Execute, ButtonSize.Small) { Icon = Glyph.ChevronDown }.Named("ViewMore");

    /// <summary>Binds the row to its section's header, which the builder registered before it made the rows.</summary>
    protected override void Start()
    {
        if (avatarBtn is { } avatar)
            avatar.Active = false;
        identifier = Enum.TryParse(row.Fields.friendTabItemType, out Identifiers.Identifier_ExpandCollapseListBtn named) ? named : default;
        baseFields.expandCollapseListComponent = Objects_Meta.ExpandCollapseListBtns.FirstOrDefault(
            header => header.identifier == identifier && header.Fields.viewMoreObject == row)
            ?? Objects_Meta.ExpandCollapseListBtns.FirstOrDefault(header => header.identifier == identifier);
        if (baseFields.expandCollapseListComponent is { } section)
            section.Fields.viewMoreObject = row;
    }
}
