namespace Kessik.Client.Match.ServerRun.Model;

/// <summary>Whether a developer's tool, not a game server, is driving the match's presenters.</summary>
public static class GameplayTestMode
{
    public static bool IsActive { get; private set; }

    public static void MarkTestStart() => IsActive = true;

    /// <summary>A real game server has taken over: the tool's match is over.</summary>
    public static void MarkServerStart() => IsActive = false;
}
