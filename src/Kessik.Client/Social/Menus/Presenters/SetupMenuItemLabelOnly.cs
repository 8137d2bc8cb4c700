/*
 * Sets up a menu item without an icon, for kinds that derive from it and add no code.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>An item that shows its text alone.</summary>
public abstract class SetupMenuItemLabelOnly : ServiceAbstract<Empty, Empty, SetupMenuItemDto, SetupMenuItemFields>
{
    protected override void Operation()
    {
        baseFields.button.Text = dto.Name;
        // Clears any icon the button had; dto.Icon is ignored.
        baseFields.button.Icon = null;
        baseFields.menuItemBtn.identifier = dto.Identifier;
        MenuItemTone.Apply(baseFields, dto.Identifier);
    }

    protected override void HandleException(Exception exception) { }
}
