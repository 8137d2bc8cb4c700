/*
 * Base of the confirmation popups: a subclass supplies the title, question and menu item
 * identifier, and this class lays them out with an OK and a close button. Both button objects hold
 * the popup and read its identifier to learn which menu item asked.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The questions of a private chat's more menu; the answer is the popup's OK button.</summary>
public abstract class ChatMenuPopupAbstract : SocialBasePopup
{
    private readonly Paragraph text;

    protected ChatMenuPopupAbstract(string title, string question, Identifiers.Identidier_MenuItem identifier)
    {
        (Title, this.identifier) = (title, identifier);
        text = new Paragraph(question);
        OkButton = new ChatMenuPopup_OkBtn(this);
        CloseButton = new ChatMenuPopup_CloseBtn(this);
    }

    public string Title { get; }

    public Identifiers.Identidier_MenuItem identifier { get; }

    public ChatMenuPopup_OkBtn OkButton { get; }

    public ChatMenuPopup_CloseBtn CloseButton { get; }

    /// <summary>
    /// The frame's own close action runs CloseButton.Execute, which also deselects the menu item.
    /// </summary>
    protected override Node Layout() => new DialogFrame(Title, () => CloseButton.Execute(), Tone.Danger)
    {
        text,
        new Row(Gap.Medium) { OkButton.Button, CloseButton.Button },
    };
}
