using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Seats.Selector;

/// <summary>
/// A developer's stand-in for a selection that the game server asks for: its two buttons open the table's seat picker over a
/// few seats, and close it again.
/// </summary>
public sealed class PlayerSelectorTool : Component
{
    /// <summary>The table's view managers; the match's own when none is given.</summary>
    public ViewManagerContainer? viewManagerContainer { get; set; }

    private PlayerSelectorPresenter? presenter;

    /// <summary>Opens the seat picker; nothing before the tool has started, or in a scene without a table.</summary>
    public void Present() => presenter?.Present();

    public void PresentResetSelectionState() => presenter?.PresentResetSelectionState();

    protected override void Start()
    {
        if ((viewManagerContainer ??= Stage.Find<ViewManagerEngineContainer>(includeInactive: true)) is { } views)
            presenter = new PlayerSelectorPresenter(views);
        else
            Log.Warning("[PlayerSelectorTool] The match has no table to pick seats on.");
    }
}
