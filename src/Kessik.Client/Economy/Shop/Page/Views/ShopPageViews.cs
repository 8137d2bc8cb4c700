using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Ui.Navigation;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The page's own nodes: the tab bar over the scrolled panels, under the top bar and over the bottom bar, and a layer for
/// the shop's dialogs above both bars.
/// </summary>
public sealed class ShopPageViews
{
    public Row TabBar { get; } = new(Gap.Tiny) { LeftToRight = false };

    public ScrollView TabScroll { get; } = new(Axis.Horizontal);

    public ScrollView Scroll { get; } = new(gap: Gap.Large);

    public Column Column { get; } = new(Gap.Small);

    /// <summary>
    /// Above the popups, where a purchase's preview is: a gift's confirmation, asked from the preview's price, shows over it.
    /// </summary>
    public Node Dialogs { get; } = new Node("Shop dialogs") { DrawOrder = Ui.SortingLayer.Popup.At(1) };

    /// <summary>The choice between buying for oneself and gifting a friend; shown while gifting is switched on.</summary>
    public ShopModeBar ModeBar { get; } = new();

    /// <summary>The server's page background of the shop's current mode, over the wall; hidden without one.</summary>
    public Image Background { get; } = new Image(mode: ImageMode.Cover) { Active = false };

    public Node Layout()
    {
        TabScroll.Add(TabBar);
        Column.Add(ModeBar.Node.FillWidth());
        Column.Add(TabScroll.FillWidth().Sized(0, TabOptionUnityView.Height));
        Column.Add(Scroll.Grow().FillWidth());
        return new Node
        {
            new Backdrop(Mood.Wall).Fill(),
            Background.Fill(),
            Column.Fill(new Insets(TopBar.UsualHeight + Gap.Small, Gap.Small, NavigationController.BarHeight + Gap.Small, Gap.Small)),
            Dialogs.Fill(),
        }.Fill();
    }
}
