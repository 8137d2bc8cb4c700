using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

/// <summary>One button of a message: its text, its look and what a tap does.</summary>
public sealed class MailButtonDataContainer
{
    public List<MailButtonSpriteModel> ButtonSpriteModel { get; } =
    [
        new(Tone.Primary, 0), new(Tone.Secondary, 1), new(Tone.Confirm, 2), new(Tone.Danger, 3), new(Tone.Special, 4),
    ];

    public GameButton Button { get; } = new();

    public void SetButtonText(string text) => Button.Text = text;

    /// <summary>The look at index <paramref name="id"/>; an index past the list takes the first.</summary>
    public void SetButtonImage(int id)
    {
        var entry = id >= 0 && id < ButtonSpriteModel.Count ? ButtonSpriteModel[id] : ButtonSpriteModel[0];
        Button.Tone = ButtonSpriteModel.First(model => model.buttonSpriteId == entry.buttonSpriteId).buttonSprite;
    }

    public void SetButtonFunction(ButtonFunction buttonFunction, Popup_Mail popupMail)
    {
        switch (buttonFunction)
        {
            case ButtonFunction.OpenUrl:
                Button.Clicked += popupMail.OpenUrl;
                break;
            case ButtonFunction.OpenBanPopup:
                Button.Clicked += ServiceLocator.Find<ReportReasonsInformation>().OpenReportReasonsInformation;
                break;
            case ButtonFunction.UseGiftCode:
                break;
            default:
                Button.Clicked += ((Page)popupMail).Close;
                break;
        }
    }
}
