using Core.EventPropagators;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

public interface SectionViewFactory
{
    T CreateSection<T>(ViewPlacement sectionViewPlacement) where T : class, ShopSectionView;

    T CreateSubSection<T>(ViewPlacement subSectionViewPlacement) where T : class, ShopSubSectionView;

    /// <summary>Lays the whole page out again at the end of the frame, once however often it is asked.</summary>
    void UpdateSectionsLayout();

    /// <summary>Sends the view's cards back to their pools, then destroys the view.</summary>
    void ResetView(object? viewInstance);

    bool IsViewInstanceValid(object? viewInstance);

    void SetEventPropagator(EventPropagator eventPropagator);
}
