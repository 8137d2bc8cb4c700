using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The supporters' page of the leaderboard, which asks for more as it is scrolled to its end.</summary>
public interface SupportersPageView
{
    void SetLoadAction(Action? action);

    void SetLoading(bool isLoading);

    /// <summary>Stops scrolling while everything is in view.</summary>
    void DisableScroll();

    /// <summary>Takes every banner away, keeping the header and the loading mark, and lets it scroll again.</summary>
    void ClearContent();

    void MoveLoadingIndicatorToBottom();

    void RebuildView();

    void SetActive(bool activeState);

    ViewPlacement GetSupporterBannersViewPlacement();

    void SetInfoButtonAction(Action? action);
}
