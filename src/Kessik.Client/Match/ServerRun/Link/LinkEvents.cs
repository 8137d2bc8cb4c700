using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>The link to the game server is up.</summary>
public sealed class GameServerSocketConnected : GameEvent;

/// <summary>A connect ended without a connection. The name is the wire's, as analytics carry it.</summary>
public sealed class GameServerSocketFailedToConnecte : GameEvent;

/// <summary>Raised on every disconnect of the link, on purpose or not.</summary>
public sealed class GameServerSocketDisconnected : GameEvent;

public sealed class CheckVoiceConnection : GameEvent;

/// <summary>A match has started: the health check begins.</summary>
public sealed class StartHealthCheckEvent : GameEvent;

public sealed class PongReceivedEvent : GameEvent;

/// <summary>The main page saw the application come back from a pause.</summary>
public sealed class OnApplicationPause : GameEvent;

/// <summary>The match-making page paused or resumed.</summary>
public sealed class ApplicationPausedOnMatchmaking(bool isPaused) : GameEvent
{
    public bool isPaused { get; } = isPaused;
}

/// <summary>Declared for the voice services; nothing raises it yet.</summary>
public sealed class VoiceChatConnected(string voiceId) : GameEvent
{
    public string VoiceId { get; } = voiceId;
}

public sealed class InvalidGuidException : Exception;

public sealed class HostUnreachable : Exception;

public sealed class RequestTimeoutException : Exception;

/// <summary>A message for the game server while the link is down: it is not sent.</summary>
public sealed class GameServerNotConnectedException() : InvalidOperationException("The game server is not connected.");
