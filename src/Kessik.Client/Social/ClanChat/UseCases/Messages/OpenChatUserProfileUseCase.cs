/*
 * Passes the user id of a tapped player straight to the output port, which does the opening; the
 * id is not checked here.
 */
namespace Brindlemoor.Features.Chat.Application;

public sealed class OpenChatUserProfileUseCase : OpenChatUserProfileInputPort
{
    private readonly OpenChatUserProfileOutputPort outputPort;

    public OpenChatUserProfileUseCase(OpenChatUserProfileOutputPort outputPort) =>
        this.outputPort = outputPort ?? throw new ArgumentNullException(nameof(outputPort));

    public void OpenProfile(int userId) => outputPort.OpenProfile(userId);
}
