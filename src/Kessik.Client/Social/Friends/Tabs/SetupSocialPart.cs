/*
 * Builds and fills the header of one section in a social list. The component creates its child
 * controls in the constructor, arranges them in Layout and registers itself in Start. The service
 * copies a dto into those same controls through the shared fields object, and the facade hands out
 * that service for the section kinds. The arrow's fields also carry the row limit that paging
 * works from.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <param name="FriendTabItemType">The kind of the section's first row.</param>
/// <param name="Name">The section's title with its count.</param>
public sealed record SetupSocialPartDto(
    socialTabItemType FriendTabItemType, string Name, int ExpandCollapseCapacity,
    Identifiers.Identifier_RefreshSocialData RefreshSocialDataType);

public sealed class SetupSocialPartFields
{
    public required Subheading name { get; init; }

    /// <summary>The two divider lines: a requests section keeps both.</summary>
    public required Node[] Dividers { get; init; }

    public required RefreshSocialDataComponent refreshSocialButton { get; init; }

    public required ExpandCollapseListBtnComponent expandCollapseListBtn { get; init; }

    /// <summary>
    /// Null until Layout assigns the row, so the service names it through a null-conditional call.
    /// </summary>
    public Node? setupSocialPartWidget { get; set; }
}

/// <summary>The header of one section of a social list: its title and count, a refresh button and the collapsing arrow.</summary>
public sealed class SetupSocialPartComponent
    : ComponentAbstract<Identifiers.Identifier_FriendTabItemType, SetupSocialPartComponent, SetupSocialPartDto, SetupSocialPartFields>
{
    /// <summary>
    /// The arrow is given this component so that its own Start can read the header's identifier and
    /// take its variant from it.
    /// </summary>
    public SetupSocialPartComponent() => baseFields = new()
    {
        name = new Subheading(),
        Dividers = [new Divider().Grow(), new Divider().Grow()],
        refreshSocialButton = new RefreshSocialDataComponent(),
        expandCollapseListBtn = new ExpandCollapseListBtnComponent(this),
    };

    public SetupSocialPartFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        base.Start();
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, removeNullItems: true);
    }

    protected override Node Layout()
    {
        // The dividers flank the title, so switching off the second leaves only the line between
        // the arrow and the title.
        baseFields.setupSocialPartWidget = new Row(Gap.Small)
        {
            baseFields.expandCollapseListBtn.Node, baseFields.Dividers[0], baseFields.name, baseFields.Dividers[1],
            baseFields.refreshSocialButton.Node,
        }.FillWidth().Padded(new Insets(Gap.Small, Gap.Medium));
        return baseFields.setupSocialPartWidget;
    }
}

/// <summary>Every header shares one service.</summary>
public sealed class FacadeSetupSocialPart : FacadeAbstract<FacadeSetupSocialPart>
{
    public IService Requests => Kept<SetupSocialPart_RequestsService>("header");
    public IService Friend => Kept<SetupSocialPart_RequestsService>("header");
    public IService PlayMate => Kept<SetupSocialPart_RequestsService>("header");
    public IService RequestEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService FriendEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService PlayMateEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService GroupsEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService Group => Kept<SetupSocialPart_RequestsService>("header");
    public IService GroupRequests => Kept<SetupSocialPart_RequestsService>("header");
}

/// <summary>
/// Works on whichever header baseFields refers to and declares no state of its own, so one instance
/// can serve several section kinds.
/// </summary>
public sealed class SetupSocialPart_RequestsService : ServiceAbstract<Empty, Empty, SetupSocialPartDto, SetupSocialPartFields>
{
    protected override void Operation()
    {
        baseFields.name.Text = dto.Name;
        // Ordinal matching compares exact characters: a title with other spelling or spacing
        // counts as a section without requests and loses its second divider.
        if (!dto.Name.Contains("درخواست ها", StringComparison.Ordinal))
            (baseFields.Dividers[0].Active, baseFields.Dividers[1].Active) = (true, false);
        baseFields.setupSocialPartWidget?.Named(dto.FriendTabItemType.ToString());
        var refresh = baseFields.refreshSocialButton;
        refresh.identifier = dto.RefreshSocialDataType;
        // Only these two kinds show the refresh button; GroupRequests, for example, gets false
        // here.
        refresh.Node.Active = dto.FriendTabItemType is socialTabItemType.Requests or socialTabItemType.RequestEmpty;
        // Sets how many leading rows the arrow covers and where view-more starts its first batch.
        baseFields.expandCollapseListBtn.Fields.limit = dto.ExpandCollapseCapacity;
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A section header could not be set up: {exception.Message}");
}
