/*
 * Carries one line's data, text and picture name to the services.
 */
namespace Kessik.Client.Social.Chat;

public sealed class SetupMessageDto
{
    public SocketGroupMessageModel? MessageData { get; set; }
    public string? Message { get; set; }
    public string? Image { get; set; }
}
