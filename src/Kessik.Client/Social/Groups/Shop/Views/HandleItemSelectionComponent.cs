using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>A panel's choice: one item at a time, and the purchase of an item that the group has not bought.</summary>
public sealed class HandleItemSelectionComponent
    : ComponentAbstract<Identifiers.HandleItemSelection, HandleItemSelectionComponent, HandleItemSelectionDto, Empty>
{
    public HandleItemSelectionComponent(Identifiers.HandleItemSelection panel)
    {
        (identifier, baseFields) = (panel, new Empty());
        if (panel == Identifiers.HandleItemSelection.GroupAvatarPanel)
        {
            var avatars = new HandleItemSelection_GroupAvatarPanelFields();
            (handleItemSelection_GroupAvatarPanelFields, Items) = (avatars, avatars.GroupAvatars);
        }
        else
        {
            var banners = new HandleItemSelection_GroupBannerPanelFields();
            (handleItemSelection_GroupBannerPanelFields, Items) = (banners, banners.GroupBanners);
        }
    }

    public HandleItemSelection_GroupAvatarPanelFields? handleItemSelection_GroupAvatarPanelFields { get; }

    public HandleItemSelection_GroupBannerPanelFields? handleItemSelection_GroupBannerPanelFields { get; }

    /// <summary>The panel's items, in their order.</summary>
    public List<SelectItemComponent> Items { get; }

    /// <summary>The item chosen last.</summary>
    public SelectItemComponent? current =>
        handleItemSelection_GroupAvatarPanelFields?.currentAvatar ?? handleItemSelection_GroupBannerPanelFields?.currentBanner;

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The handler of that panel on screen; a hidden one when the panel's tab has been left meanwhile.</summary>
    public static HandleItemSelectionComponent? Find(Identifiers.HandleItemSelection panel)
    {
        var alive = Stage.FindAll<HandleItemSelectionComponent>().Where(each => each.IsAlive() && each.identifier == panel).ToList();
        return alive.FirstOrDefault(each => each.Node.ActiveInTree) ?? alive.FirstOrDefault();
    }
}
