using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>An item's text, icon and action, kept as the item's last set-up.</summary>
public abstract class SetupMenuItemAbstract<TFields> : ServiceAbstract<TFields, Empty, SetupMenuItemDto, SetupMenuItemFields>
{
    protected override void Operation()
    {
        baseFields.button.Text = dto.Name;
        baseFields.button.Icon = dto.Icon;
        baseFields.LastSetup = dto;
        baseFields.menuItemBtn.identifier = dto.Identifier;
        MenuItemTone.Apply(baseFields, dto.Identifier);
    }

    protected override void HandleException(Exception exception) { }
}
