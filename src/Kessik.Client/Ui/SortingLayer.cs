namespace Kessik.Client.Ui;

/// <summary>
/// The game's layers, from back to front. Whatever names none is drawn on <see cref="Default"/>, in tree order.
/// </summary>
public enum SortingLayer
{
    Default,
    Hud,
    Popup,
    Profile,
    Toast,
}

public static class SortingLayerExtensions
{
    /// <summary>A place on a layer: <c>node.DrawOrder = SortingLayer.Popup.At(1)</c>.</summary>
    public static DrawOrder At(this SortingLayer layer, int order = 0) => new((int)layer, order);
}
