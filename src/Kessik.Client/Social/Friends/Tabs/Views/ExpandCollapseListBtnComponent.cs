/*
 * Ties a section header's arrow to the list section it controls. The header passes itself in when
 * it constructs the arrow, and Start turns the header's identifier into the arrow's own. Layout
 * wraps the icon in a button whose press goes to Execute. ViewMoreBtnComponent later looks arrows
 * up by that identifier and stores its row in their fields.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The arrow of a section header, which collapses and expands its section.</summary>
public sealed class ExpandCollapseListBtnComponent
    : ComponentAbstract<Identifiers.Identifier_ExpandCollapseListBtn, ExpandCollapseListBtnComponent, Empty, ExpandCollapseListBtnFields>
{
    public ExpandCollapseListBtnComponent(SetupSocialPartComponent? header = null) =>
        baseFields = new() { expandCollapseArrow = new Icon(Glyph.ChevronDown, Extent.Small, Tone.Primary), setupSocialPart = header };

    public ExpandCollapseListBtnFields Fields => baseFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() => new KitButton(Execute) { baseFields.expandCollapseArrow }.Named("ExpandCollapse");

    /// <summary>Takes its variant from its header's: an empty section's arrow serves the section it stands for.</summary>
    protected override void Start()
    {
        // A missing header, or an identifier with no namesake in socialTabItemType, falls back to
        // Requests.
        var type = Enum.TryParse(baseFields.setupSocialPart?.identifier.ToString(), out socialTabItemType kind) ? kind : socialTabItemType.Requests;
        var name = type switch
        {
            socialTabItemType.RequestEmpty => Node.FindAbove<CreateTabComponent>()?.identifier == Identifiers.CreateTab.Groups
                || IsInGroupsTab() ? nameof(socialTabItemType.GroupRequests) : nameof(socialTabItemType.Requests),
            socialTabItemType.FriendEmpty => nameof(socialTabItemType.Friend),
            socialTabItemType.PlayMateEmpty => nameof(socialTabItemType.PlayMate),
            socialTabItemType.GroupsEmpty => nameof(socialTabItemType.Group),
            _ => type.ToString(),
        };
        // Matched by name, so FriendEmpty becomes Friend and then the arrow identifier called
        // Friend; a name with no match gives the enum's default.
        identifier = Enum.TryParse(name, out Identifiers.Identifier_ExpandCollapseListBtn arrow) ? arrow : default;
    }

    /// <summary>
    /// Needed when no CreateTabComponent is found above: it compares this node's ancestors with the
    /// content node of the registered groups tabs.
    /// </summary>
    private bool IsInGroupsTab() => Objects_Meta.CreateTab.Any(tab =>
        tab.identifier == Identifiers.CreateTab.Groups && tab.createTab_GroupsFields?.parentofItems is { } list && IsUnder(list));

    private bool IsUnder(Node list)
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node == list)
                return true;
        }

        return false;
    }
}
