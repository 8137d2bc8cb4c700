using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>How an item looks at rest: what cannot be undone warns.</summary>
internal static class MenuItemTone
{
    public static void Apply(SetupMenuItemFields fields, Identifiers.Identidier_MenuItem item) =>
        fields.menuItemBtn.baseFields.RestingTone = item is Identifiers.Identidier_MenuItem.RemoveFriend
            or Identifiers.Identidier_MenuItem.RemoveHistory or Identifiers.Identidier_MenuItem.Kick ? Tone.Danger : Tone.Quiet;
}
