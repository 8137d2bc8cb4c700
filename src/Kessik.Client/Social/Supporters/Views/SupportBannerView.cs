using Kessik.Client.Social.Supporters.Assets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One element of a banner card, shown or hidden; a hidden one can still be found.</summary>
public interface SupportBannerAttributeView
{
    void SetActivationState(bool state);
}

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
