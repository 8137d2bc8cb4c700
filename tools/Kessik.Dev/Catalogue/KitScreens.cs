namespace Kessik.Dev.Catalogue;

/// <summary>Each family of the kit on a sheet of its own, for looking at the pieces side by side.</summary>
internal sealed class KitScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("kit-buttons", KitSheets.Buttons),
        Show("kit-controls", KitSheets.Controls),
        Play("kit-picker", _ => new Template<Node>(KitSheets.Controls).Instantiate().Find<Picker>()!.Open()),
        Show("kit-indicators", KitSheets.Indicators),
        Show("kit-icons", KitSheets.Icons),
        Show("kit-portraits", KitSheets.Portraits),
        Show("kit-lists", KitSheets.Lists),
    ];
}
