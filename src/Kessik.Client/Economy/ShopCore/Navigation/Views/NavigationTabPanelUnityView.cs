using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>A section's panel: a column that its content goes into, as tall as that content.</summary>
public sealed class NavigationTabPanelUnityView : Component, NavigationTabPanelView
{
    private readonly Column contents = new(Gap.Medium);

    public Node Contents => contents;

    public ViewLayout GetViewLayout() => new UnityViewLayout(Node);

    public ViewPlacement GetContentsViewPlacement() => new ViewTransformPlacement(contents);

    protected override Node Layout() => new Column { contents.FillWidth() }.FillWidth();
}
