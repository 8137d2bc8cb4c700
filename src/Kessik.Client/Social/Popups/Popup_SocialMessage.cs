namespace Kessik.Client.Social;

/// <summary>One line of text, often the server's own.</summary>
public sealed class Popup_SocialMessage : SocialBasePopup
{
    private readonly Paragraph _message = new();

    public void SetMessage(string message) => _message.Text = message;

    public void OnxButton() => Close();

    protected override Node Layout() => new DialogFrame("دوستان", OnxButton) { _message };
}
