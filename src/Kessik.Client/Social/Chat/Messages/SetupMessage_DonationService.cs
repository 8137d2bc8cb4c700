/*
 * Fills a donation line: the gift's picture is looked up by name among the local assets, and the
 * inner group line view is set up from the message data.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMessage_DonationService
    : ServiceAbstract<SetupMessage_DonationFields, Empty, SetupMessageDto, SetupMessageFields>
{
    protected override void Operation()
    {
        if (!string.IsNullOrEmpty(dto.Image))
            fields.image.Sprite = AssetManagerService.Local.GetAssetOfType<GroupGiftAsset>(dto.Image)?.Sprite;
        // Hides the picture when there is no sprite to show.
        fields.image.Active = fields.image.Sprite is not null;
        if (dto.MessageData is { } message)
            fields.GroupChatMessageView?.Setup(message);
    }

    protected override void HandleException(Exception exception) { }
}
