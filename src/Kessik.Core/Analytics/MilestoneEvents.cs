/*
 * Marks match counts reached, in four families that share the steps 1, 5, 10, 25, 50, 100 and 150.
 * The number stands only in the class name: nothing here counts matches or checks a threshold, so
 * the publisher must choose the class that fits the count. A new step needs a class of its own in
 * each family it applies to.
 */
namespace Features.Global.MicroEvents;

public sealed class LoadMatch_01 : GameMicroEvent;

public sealed class LoadMatch_05 : GameMicroEvent;

public sealed class LoadMatch_10 : GameMicroEvent;

public sealed class LoadMatch_25 : GameMicroEvent;

public sealed class LoadMatch_50 : GameMicroEvent;

public sealed class LoadMatch_100 : GameMicroEvent;

public sealed class LoadMatch_150 : GameMicroEvent;

/// <summary>
/// The win families have no common base below GameMicroEvent, so a handler cannot pick out one
/// family by a shared type.
/// </summary>
public sealed class MatchWinRizov_01 : GameMicroEvent;

public sealed class MatchWinRizov_05 : GameMicroEvent;

public sealed class MatchWinRizov_10 : GameMicroEvent;

public sealed class MatchWinRizov_25 : GameMicroEvent;

public sealed class MatchWinRizov_50 : GameMicroEvent;

public sealed class MatchWinRizov_100 : GameMicroEvent;

public sealed class MatchWinRizov_150 : GameMicroEvent;

public sealed class MatchWinRoriva_01 : GameMicroEvent;

public sealed class MatchWinRoriva_05 : GameMicroEvent;

public sealed class MatchWinRoriva_10 : GameMicroEvent;

public sealed class MatchWinRoriva_25 : GameMicroEvent;

public sealed class MatchWinRoriva_50 : GameMicroEvent;

public sealed class MatchWinRoriva_100 : GameMicroEvent;

public sealed class MatchWinRoriva_150 : GameMicroEvent;

public sealed class MatchWinCitizen_01 : GameMicroEvent;

public sealed class MatchWinCitizen_05 : GameMicroEvent;

public sealed class MatchWinCitizen_10 : GameMicroEvent;

public sealed class MatchWinCitizen_25 : GameMicroEvent;

public sealed class MatchWinCitizen_50 : GameMicroEvent;

public sealed class MatchWinCitizen_100 : GameMicroEvent;

public sealed class MatchWinCitizen_150 : GameMicroEvent;
