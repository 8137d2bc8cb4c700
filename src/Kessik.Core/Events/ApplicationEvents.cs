using Quorvel.Fundamental.EventManagement;

namespace Manager.Events;

/// <summary>Tells the whole client of a global change of state. None carries data: the class is the message.</summary>
public class ApplicationManagerEvent : GameEvent;

public sealed class GameFeaturesSetupSuccess : ApplicationManagerEvent;

public sealed class MetaSceneWasLoaded : ApplicationManagerEvent;

public sealed class MatchMakingStateLoaded : ApplicationManagerEvent;

public sealed class MatchMakingStateClosed : ApplicationManagerEvent;

/// <summary>Not the analytics event of the same short name.</summary>
public sealed class MatchFinished : ApplicationManagerEvent;

public sealed class UserLogout : ApplicationManagerEvent;

public sealed class GameIsLoadedAndReady : ApplicationManagerEvent;

public sealed class WalletDataWasUpdated : ApplicationManagerEvent;

public sealed class UserProfileWasUpdated : ApplicationManagerEvent;
