using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>A section that is not open yet: one view for each section, its pictures arriving later.</summary>
public sealed class ComingSoonSectionPresenter(
    SectionViewFactory sectionViewFactory,
    PanelViewPlacementProvider panelViewPlacementProvider,
    AssetProvider assetProvider) : ShopSectionPresenter
{
    private readonly Dictionary<int, ShopComingSoonSectionView> viewsBySectionId = [];

    /// <summary>A section already shown is left as it is, title and all.</summary>
    public void Present(ShopSectionControllerData sectionData, ComingSoonSectionData comingSoonSectionData)
    {
        if (sectionData.SectionStatus != SectionStatus.ComingSoon)
            return;
        if (viewsBySectionId.TryGetValue(sectionData.SectionId, out var shown))
        {
            if (sectionViewFactory.IsViewInstanceValid(shown))
                return;
            viewsBySectionId.Remove(sectionData.SectionId);
        }

        var view = sectionViewFactory.CreateSection<ShopComingSoonSectionView>(panelViewPlacementProvider.GetPanelViewPlacement(sectionData.SectionId));
        viewsBySectionId[sectionData.SectionId] = view;
        view.SetTitle(comingSoonSectionData.Title);
        Load<RemoteComingSoonSectionIconAssetContainer>(comingSoonSectionData.IconSlug, view, view.SetIcon);
        Load<RemoteComingSoonSectionBackgroundAssetContainer>(comingSoonSectionData.BackgroundSlug, view, view.SetBackground);
        sectionViewFactory.UpdateSectionsLayout();
    }

    public void ResetPresentation()
    {
        foreach (var view in viewsBySectionId.Values)
            sectionViewFactory.ResetView(view);
        viewsBySectionId.Clear();
    }

    /// <summary>A picture that fails leaves the view as it was, and nothing is said.</summary>
    private void Load<TContainer>(string slug, ShopComingSoonSectionView view, Action<ImageAsset> set)
        where TContainer : class, AssetContainer<ImageAsset, string>
    {
        async Task LoadAsync()
        {
            try
            {
                if (assetProvider.GetAssetContainer<TContainer>() is { } container && await container.GetAsset(slug) is { } picture
                    && view is not SceneObject { IsDestroyed: true })
                    set(picture);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                // The section keeps the look of its template.
            }
        }

        _ = LoadAsync();
    }
}
