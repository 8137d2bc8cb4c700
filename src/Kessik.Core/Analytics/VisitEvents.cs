/*
 * Gives each visited page its own empty class, so the type alone says which page was opened. Where
 * one page has several variants, a single class takes the variant as a customId and passes it to
 * the base unchanged.
 */
namespace Features.Global.MicroEvents;

public sealed class VisitTextTutorialPage : GameMicroEvent;

public sealed class VisitVideoTutorialPage : GameMicroEvent;

public sealed class VisitReportProblemPage : GameMicroEvent;

public sealed class VisitMatchHistoryPage : GameMicroEvent;

public sealed class VisitInboxPage : GameMicroEvent;

public sealed class VisitLeaderboardPage : GameMicroEvent;

public sealed class VisitRulesPage : GameMicroEvent;

public sealed class VisitLuckyWheel : GameMicroEvent;

public sealed class VisitSocialPage : GameMicroEvent;

public sealed class VisitGiftCodePage : GameMicroEvent;

public sealed class VisitSettingPage : GameMicroEvent;

public sealed class VisitLeaderboardType(string customId) : DesignMicroEvent(customId);

public sealed class VisitSupporterType(string customId) : DesignMicroEvent(customId);
