/*
 * Holds the gift's picture and the line view that SetupMessage_DonationService fills.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMessage_DonationFields
{
    public Image image { get; set; } = new(mode: ImageMode.Fit);
    public GroupChatMessageView? GroupChatMessageView { get; set; }
}
