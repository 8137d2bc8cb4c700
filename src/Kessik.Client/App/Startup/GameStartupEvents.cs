using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Startup;

public abstract class GameStartupEvent : GameEvent;

/// <summary>The intro scene is up.</summary>
public sealed class GameOpened_GameStartupEvent : GameStartupEvent;

/// <summary>A sign-up or sign-in screen has finished.</summary>
public sealed class AuthenticatedSuccessfully_GameStartupEvent : GameStartupEvent;

/// <summary>The home page has started; raised on every return to it.</summary>
public sealed class MainMenuLoaded_GameStartupEvent : GameStartupEvent;

public sealed class OnAdCompleteEvent : GameStartupEvent;

public sealed class OnAdReadyEvent : GameStartupEvent;

public sealed class OnAdRequestEvent : GameStartupEvent;

public sealed class OnAdInCompleteEvent : GameStartupEvent;
