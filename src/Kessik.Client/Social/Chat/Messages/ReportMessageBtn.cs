/*
 * Asks the player to confirm, then sends the id of the surrounding private line to the server as a
 * report. Execute opens the question and passes Send as its confirm action; the server's two
 * callbacks then show either the thanks or a sound and a toast. The managers are looked up in
 * Start and shared by all buttons through static fields.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Reports another player's private line. It asks first; the thanks is said only once the server has taken the report, and a
/// report that did not get through says so.
/// </summary>
public sealed class ReportMessageBtn : Component
{
    public const string NotSent = "گزارش ارسال نشد. دوباره تلاش کن.";

    private static SocketIOManager? socketIOManager;
    private static SocialServerManager? socialServerManager;
    /// <summary>
    /// Becomes true only when both managers were found, so until then each new button's Start looks
    /// again.
    /// </summary>
    private static bool initialized;

    private readonly KitButton button;

    public ReportMessageBtn() =>
        button = new KitButton(Execute) { new Icon(Glyph.Flag, Extent.Tiny, Tone.Danger) }.Named("ReportButton");

    /// <summary>The line it reports: the one it sits in.</summary>
    public SocialChatMessageView? socialChatMessageView => Node.FindAbove<SocialChatMessageView>();

    public void Execute()
    {
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            "", ChatStaticTexts.AreYouSureYouWantToSubmit, confirmButtonAction: Send);
    }

    protected override void Start()
    {
        if (initialized)
            return;
        socketIOManager = ServiceLocator.FindOrNull<SocketIOManager>();
        socialServerManager = ServiceLocator.FindOrNull<SocialServerManager>();
        initialized = socketIOManager is not null && socialServerManager is not null;
    }

    protected override Node Layout() => button;

    private void Send()
    {
        // Read when the player confirms, from the line view above the button at that moment.
        var messageId = socialChatMessageView?.MessageId;
        // Looks the manager up again if no Start has found it yet, as it may have been registered
        // since.
        var server = socialServerManager ?? ServiceLocator.FindOrNull<SocialServerManager>();
        if (string.IsNullOrEmpty(messageId) || server is null)
            return;
        server.ReportChat(
            _ =>
            {
                Log.Info("Message repoeted successfuly");
                PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
                    "", ChatStaticTexts.YourReportHasSentSuccessfully, ChatStaticTexts.Wagata);
            },
            _ =>
            {
                Log.Info("OnFail Report Message");
                AudioManager.Play(SoundType.HardError);
                Toast.Show(NotSent);
            },
            messageId);
    }
}
