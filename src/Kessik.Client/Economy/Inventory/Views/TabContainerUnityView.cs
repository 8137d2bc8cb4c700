/*
 * Creates tab buttons from one template and lines them up in a centred row. CreateTab returns a
 * bare tab, so its caller still has to render and bind it.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The bar of the inventory's tab buttons.</summary>
public sealed class TabContainerUnityView : Component, TabContainerView
{
    public Row parent { get; } = new Row(Gap.Small) { Name = "Tabs" }.Aligned(Align.Center, Align.End);

    public Template<TabViewUnity> tabTemplate { get; init; } = Template.Of<TabViewUnity>();

    public TabView CreateTab() => Instantiate(tabTemplate, parent);

    protected override Node Layout() => new Stack { parent }.FillWidth().Tall(190).Padded(0, Gap.Tiny);
}
