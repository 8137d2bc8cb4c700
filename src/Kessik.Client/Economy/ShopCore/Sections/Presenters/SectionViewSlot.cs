namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>
/// A section presenter's one view: made in the section's tab panel when first asked for, made again when it was taken away
/// with the page's tabs, and handed back to the factory on a reset.
/// </summary>
internal sealed class SectionViewSlot<TView>
    where TView : class, ShopSectionView
{
    private TView? view;

    public TView For(int sectionId, SectionViewFactory sectionViewFactory, PanelViewPlacementProvider panelViewPlacementProvider)
    {
        if (view is null || !sectionViewFactory.IsViewInstanceValid(view))
            view = sectionViewFactory.CreateSection<TView>(panelViewPlacementProvider.GetPanelViewPlacement(sectionId));
        return view;
    }

    public void Reset(SectionViewFactory sectionViewFactory)
    {
        if (view is null)
            return;
        sectionViewFactory.ResetView(view);
        view = null;
    }
}
