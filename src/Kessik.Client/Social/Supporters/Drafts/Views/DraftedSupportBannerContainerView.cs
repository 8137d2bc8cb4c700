using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>One package of the list, with the button that goes on writing it.</summary>
public interface DraftedSupportBannerContainerView
{
    ViewPlacement GetSupportBannerViewPlacement();

    void SetOnCompleteButtonClick(Action action);
}
