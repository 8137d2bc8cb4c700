/*
 * Writes a system line's text into the caption of the shared base fields, with null shown as empty
 * text.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMessage_SystemService : ServiceAbstract<SetupMessage_SystemFields, Empty, SetupMessageDto, SetupMessageFields>
{
    protected override void Operation() => baseFields.messageTxt.Text = dto.Message ?? "";

    protected override void HandleException(Exception exception) { }
}
