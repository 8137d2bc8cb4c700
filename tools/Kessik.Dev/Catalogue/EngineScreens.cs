/*
 * Shows the engine's row layout with four white boxes sized 60, 120, 180 and 240.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Dev.Catalogue;

internal sealed class EngineScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("engine-row", () => new Row(gap: 24) { Enumerable.Range(1, 4).Select(step => new Box(Color.White, 24).Sized(60 * step)) }),
    ];
}
