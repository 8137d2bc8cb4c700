namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public enum ChatTransportMode
{
    /// <summary>The in-memory chat server, for tests and the screen catalogue.</summary>
    Fake = 0,

    /// <summary>The meta server's chat routes and the clan socket.</summary>
    Real = 1,
}
