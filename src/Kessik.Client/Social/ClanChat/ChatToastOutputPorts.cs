/*
 * Turns the outcomes of copying, deleting, editing and coupon donation into short toasts for the
 * player. Each class implements one use case's output port and fires its own ChatRuntimeToast, so
 * the classes share no state. The texts come from three places: constants here, the shared popup
 * text container, and explanations passed in by the caller.
 */
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Features.LayerThree.MessagePopUp;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class CopyChatMessageToastOutputPort : CopyChatMessageOutputPort
{
    public const string CopiedText = "متن پیام کپی شد.";

    /// <summary>
    /// Each port owns its toast, built with the same lookupFailureFaults: false setting as the
    /// others in this group.
    /// </summary>
    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    public void ShowCopySucceeded() => toast.Fire(CopiedText);

    public void ShowCopyFailed()
    {
        // The player sees nothing copied; there is nothing more to say.
    }
}

public sealed class DeleteChatMessageToastOutputPort : DeleteChatMessageOutputPort
{
    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    /// <summary>
    /// Both deletion outcomes use the same text whichever message was meant; the id is required by
    /// the port but not read.
    /// </summary>
    public void ShowDeleteSucceeded(ChatServerMessageId messageId) =>
        toast.Fire(MessagePopupTitleAndContentContainer.message_ChatDeleteSucceeded);

    public void ShowDeleteFailed(ChatServerMessageId messageId) =>
        toast.Fire(MessagePopupTitleAndContentContainer.message_ChatDeleteFailed);
}

/// <summary>A refused edit says so; the draft stays in the input bar for another try.</summary>
public sealed class EditChatMessageToastOutputPort : EditChatMessageOutputPort
{
    public const string EditFailedText = "ویرایش پیام ثبت نشد.";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    /// <summary>
    /// The message id is not used, so the toast does not tell which edit was refused.
    /// </summary>
    public void ShowEditFailed(ChatServerMessageId messageId) => toast.Fire(EditFailedText);

    /// <summary>
    /// The explanation is shown exactly as given, so the caller must supply text that is ready for
    /// the player.
    /// </summary>
    public void ShowChatEditingDisabled(string explanation) => toast.Fire(explanation);
}

public sealed class DonateCouponToClanMembersToastOutputPort : DonateCouponToClanMembersOutputPort
{
    /// <summary>"Soon", its two parts joined by a zero-width non-joiner.</summary>
    public const string SoonText = "به\u200Cزودی";

    /// <summary>
    /// Held for the life of the port and reused for each firing.
    /// </summary>
    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: false);

    public void ShowCouponDonationUnavailable() => toast.Fire(SoonText);
}
