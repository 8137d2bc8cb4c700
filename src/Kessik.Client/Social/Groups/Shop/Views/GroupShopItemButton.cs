using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>Keeps an item's button for the group's owner and admins, and for a group of its level; a press says why not.</summary>
public sealed class GroupShopItemButton : Component
{
    /// <summary>The item's press area.</summary>
    public KitButton Button { get; set; } = null!;

    public GameButton BuyButton { get; set; } = null!;

    public SetupItemComponent _setupItemComponent { get; set; } = null!;

    /// <summary>Whether the player owns or manages the group on screen: a role read from another group never counts.</summary>
    public static bool MayBuy()
    {
        var group = DataStore.Field<LastOpenedGroup>().value;
        return GroupRoles.IsOwnerOf(group) || GroupRoles.IsAdminOf(group);
    }

    public void Press()
    {
        Check();
        if (!MayBuy())
            GroupShopToasts.Show(GroupStaticTexts.GroupPrivilegesNeededToChange);
        if (_setupItemComponent.dto is { } dto && dto.CurrentLevel < dto.UnlockLevel)
            GroupShopToasts.Show(GroupStaticTexts.GroupLevelUnlcoked);
    }

    protected override void Start() => Check();

    private void Check() => BuyButton.Interactable = MayBuy() && _setupItemComponent.dto is { } dto && dto.CurrentLevel >= dto.UnlockLevel;
}
