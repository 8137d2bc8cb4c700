using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

// The elements of a banner card, each as its setuper sees it. A Set...Action binds the one listener of its button; a null
// action then does nothing when tapped.

public interface SupporterNameAttributeView : SupportBannerAttributeView
{
    /// <summary>A non-empty theme shows the golden name.</summary>
    void SetPlayerName(string playerName, string? profileTheme);

    void SetBackgroundAsset(SupporterNameBackgroundAsset asset);

    void SetPlayerNameButtonAction(Action? action);

    void SetIntractable(bool state);
}
