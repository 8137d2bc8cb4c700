namespace Kessik.Client.Ui.Popups;

/// <summary>Marks the node of a scene on which popups are shown. By itself it lays out one that fills its parent.</summary>
public sealed class PopupsCanvasHolderObject : Component
{
    /// <summary>0 for a scene's main popup canvas.</summary>
    public int id { get; init; }

    protected override Node Layout() => new Node { DrawOrder = SortingLayer.Popup.At() }.Fill();
}
