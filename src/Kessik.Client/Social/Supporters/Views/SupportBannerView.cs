using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A banner card, as the view manager and its setupers see it.</summary>
public interface SupportBannerView
{
    /// <summary>A new list of the card's elements, in the card's order.</summary>
    List<SupportBannerAttributeView> RetrieveAllAttributesView();

    /// <summary>The first of the card's elements that is one of those; none when the card lists none.</summary>
    TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class;

    void SetBannerBackgroundAsset(SupportTypeBannerAsset asset);

    void SetBottomSectionBackgroundAsset(BottomPanelBackgroundAsset asset);

    /// <summary>Lays the card out twice, a frame apart, as elements fill in.</summary>
    void RebuildLayout();

    /// <summary>Hides every element; a setuper shows the one it fills.</summary>
    void ResetElementsView();

    void FadeIn();

    /// <summary>Fades the card out and then destroys it.</summary>
    void FadeOut();
}
