/*
 * Lets the player write a message and send it with the confirm button. The opener calls Setup,
 * which makes the popup visible and plays its sound; the button then raises an event and hands the
 * text to the feedback request. Success shows a message and closes the popup, while failure only
 * shows a message, so the same text can be sent again.
 */
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Feedback;

/// <summary>A message to the makers. A stray tap beside it does not throw the text away, and neither does a failure.</summary>
public sealed class Popup_Feedback() : BasePopup(ClosedBy.Back | ClosedBy.Force)
{
    private const int LongestText = 1000;

    private readonly TextField inputFeedback = new("اینجا بنویس…", lines: 6) { Input = { CharacterLimit = LongestText } };
    private readonly GameButton confirmButton = new(Tone.Primary, "ارسال", size: ButtonSize.Large) { Icon = Glyph.Send };

    public Popup_Feedback Setup()
    {
        Visible = true;
        AudioManager.Play(SoundType.OpenPopup);
        return this;
    }

    /// <summary>
    /// The event is raised before the request goes out, so it marks a press of the button and not a
    /// delivered message.
    /// </summary>
    public void OnConfirmButtonPressed()
    {
        ServiceLocator.Find<EventManager>().Propagate(new ReportProblemSendButtonPressed(), this);
        FeedbackAndReportRequestsAndResponses.SendFeedbackRequest(
            inputFeedback.Text,
            onSuccess: () =>
            {
                Tell(title_YourFeedbackSuccessfullySent, message_YourFeedbackSuccessfullySent);
                ClosePopup();
            },
            onFail: () => Tell(title_YourFeedbackFailedToSend, message_YourFeedbackFailedToSend));
    }

    public void ClosePopup() => Close();

    /// <summary>
    /// The button gets its handler here, as the layout is built, and the frame is given the same
    /// close method that a successful send uses.
    /// </summary>
    protected override Node Layout() => new DialogFrame("نظر و گزارش مشکل", ClosePopup)
    {
        new Paragraph("مشکلی دیدی یا پیشنهادی داری؟ برایمان بنویس."),
        new Column(Gap.Small) { inputFeedback, new Caption("مشخصات دستگاهت هم همراه پیام فرستاده می‌شود.") }.FillWidth(),
        confirmButton.With(button => button.SetClicked(OnConfirmButtonPressed)),
    };

    private static void Tell(string title, string message) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message);
}
