using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>Sets up one item of a menu: its text, its icon and what its button does.</summary>
public sealed class SetupMenuItemComponent
    : ComponentAbstract<Identifiers.Identidier_MenuItem, SetupMenuItemComponent, SetupMenuItemDto, SetupMenuItemFields>
{
    public SetupMenuItemComponent(GameButton button, MenuItemBtnComponent menuItemBtn) =>
        baseFields = new() { button = button, menuItemBtn = menuItemBtn };

    public MenuItemBtnComponent menuItemBtn => baseFields.menuItemBtn;

    public SetupMenuItem_PinUnpinFields? setupMenuItem_PinUnpinFields { get; private set; }

    public Chat.SetupMenuItem_PinUnpinChatRoomFields? setupMenuItem_PinUnpinChatRoomFields { get; private set; }

    public override Type IocType() => typeof(IOC_Social);

    public override void Execute(SetupMenuItemDto? dto)
    {
        if (dto is not null)
            identifier = dto.Identifier;
        Run("CreateField");
        base.Execute(dto);
    }

    // Called by name when the component runs its per-identifier step.
    private void CreateFieldPinUnpin() => setupMenuItem_PinUnpinFields = new() { MenuItemBtnComponent = menuItemBtn };

    // Called by name when the component runs its per-identifier step.
    private void CreateFieldPinUnpinChatRoom() =>
        setupMenuItem_PinUnpinChatRoomFields = new() { MenuItemBtnComponent = menuItemBtn };
}
