using Kessik.Client.Ui.Popups.Animations;

namespace Kessik.Client.Social;

/// <summary>The base of the social and group popups, which the player can always leave.</summary>
public abstract class SocialBasePopup() : BasePopup(ClosedBy.Anything)
{
    /// <summary>The popup's own opening and closing, with its dark background.</summary>
    public BasePopupAnimation GetPopupAnimation() => popupAnimation;
}
