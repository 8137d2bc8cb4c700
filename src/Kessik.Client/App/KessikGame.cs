namespace Kessik.Client.App;

/// <summary>The client's entry. The window, the scenarios and the tools all come in here, once their game loop exists.</summary>
public static class KessikGame
{
    /// <summary>Makes the client's content available, so that any screen can be built; starts nothing.</summary>
    public static void Prepare() => Resources.Mount(typeof(KessikGame).Assembly);
}
