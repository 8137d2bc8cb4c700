using Kessik.Client.Player.Themes;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Theme;

/// <summary>Shows whichever of two previews of the table fits the chosen theme.</summary>
public sealed class SelectTableTheme(Node newTable, Node oldTable) : Component
{
    protected override void Start()
    {
        var isNew = ServiceLocator.Find<GamePlayThemeSelectionService>().ShouldShowNewArtThemeForGamePlay();
        (newTable.Active, oldTable.Active) = (isNew, !isNew);
    }
}
