using Kessik.Client.Ui.Popups.Animations;

namespace Kessik.Client.Social;

/// <summary>The base of the social and group popups, which the player can always leave.</summary>
public abstract class SocialBasePopup() : BasePopup(ClosedBy.Anything)
{
    /// <summary>The popup's own opening and closing, with its dark background.</summary>
    public BasePopupAnimation GetPopupAnimation() => popupAnimation;
}

/// <summary>One line of text, often the server's own.</summary>
public sealed class Popup_SocialMessage : SocialBasePopup
{
    private readonly Paragraph _message = new();

    public void SetMessage(string message) => _message.Text = message;

    public void OnxButton() => Close();

    protected override Node Layout() => new DialogFrame("دوستان", OnxButton) { _message };
}
