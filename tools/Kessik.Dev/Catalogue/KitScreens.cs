using Kessik.Client.App.Intro;

namespace Kessik.Dev.Catalogue;

internal sealed class KitScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show<TitlePicture>("title"),
        Show("kit-buttons", KitSheets.Buttons),
        Show("kit-controls", KitSheets.Controls),
        Play("kit-picker", _ => new Template<Node>(KitSheets.Controls).Instantiate().Find<Picker>()!.Open()),
        Show("kit-indicators", KitSheets.Indicators),
        Show("kit-icons", KitSheets.Icons),
        Show("kit-portraits", KitSheets.Portraits),
        Show("kit-lists", KitSheets.Lists),
        Show("kit-question", KitSheets.Question),
    ];
}
