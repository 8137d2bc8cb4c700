/*
 * Turns a list of item descriptions into widgets under the menu's parent node. A null list means
 * the items from CreateDto, added without clearing; a given list, even an empty one, clears the
 * old children first. Operation starts Build without awaiting it, so items may appear after the
 * call returns.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>
/// Builds the friend menu's items, and is the base of the other menus, which name their own in <see cref="CreateDto"/>.
/// </summary>
public class SetupMenu_FriendsService : ServiceAbstract<Empty, Empty, SetupMenuDto, SetupMenuFields>
{
    public const string PinText = "پین";

    protected override void Operation() => _ = Build();

    protected override void HandleException(Exception exception) { }

    /// <summary>The menu's own items.</summary>
    public virtual List<SetupMenuItemDto> CreateDto() =>
        [new() { Identifier = Identifiers.Identidier_MenuItem.PinUnpin, Name = PinText, Icon = Icon(0) }];

    /// <summary>
    /// With one icon in the list, Icon(0) returns it and Icon(1) returns null.
    /// </summary>
    protected Glyph? Icon(int index) => index < baseFields.icons.Count ? baseFields.icons[index] : null;

    private async Task Build()
    {
        // Held in locals so that later steps, after an await, still use the fields and list this
        // build began with.
        var (fields, given) = (baseFields, dto?.MenuItems);
        List<SetupMenuItemDto> items;
        if (given is null)
        {
            items = CreateDto();
        }
        else
        {
            // Loops over a copy, because destroying a child may change Children.
            foreach (var child in fields.buttunsParrent.Children.ToList())
                await fields.Destroy!(child);
            items = given;
        }

        foreach (var item in items)
        {
            var made = await fields.Instantiate!(fields.button, fields.buttunsParrent);
            if (made is null)
                continue;
            made.baseFields.itemsParent = fields.itemParent;
            made.menuItemBtn.baseFields.itemsParent = fields.itemParent;
            made.Execute(new SetupMenuItemDto { Identifier = item.Identifier, Name = item.Name, Icon = item.Icon });
            if (Objects_Abstract.IsIndexed)
                Objects_Abstract.AddNewServiceToList(made, true);
        }

        fields.LastSetupData = items;
    }
}
