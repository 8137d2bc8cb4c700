/*
 * Assembles a section header from a title, two dividers, a refresh button and an arrow, all
 * created in the constructor so that they exist before Layout places them. Start adds the header
 * to the shared service list when indexing is on.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The header of one section of a social list: its title and count, a refresh button and the collapsing arrow.</summary>
public sealed class SetupSocialPartComponent
    : ComponentAbstract<Identifiers.Identifier_FriendTabItemType, SetupSocialPartComponent, SetupSocialPartDto, SetupSocialPartFields>
{
    /// <summary>
    /// The arrow receives this header while it is still being constructed, so it only stores the
    /// reference here and reads the header's identifier in its own Start.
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
        // Kept in the fields so that code holding them can reach the whole row.
        baseFields.setupSocialPartWidget = new Row(Gap.Small)
        {
            baseFields.expandCollapseListBtn.Node, baseFields.Dividers[0], baseFields.name, baseFields.Dividers[1],
            baseFields.refreshSocialButton.Node,
        }.FillWidth().Padded(new Insets(Gap.Small, Gap.Medium));
        return baseFields.setupSocialPartWidget;
    }
}
