/*
 * Marks account, friend, chat and reporting actions by class alone, except where a caller's
 * customId is passed on to the base.
 */
namespace Features.Global.MicroEvents;

public sealed class OnUserRegisteredEmail : GameMicroEvent;

public sealed class OnChangeName : GameMicroEvent;

public sealed class SocialRemoveFriend : GameMicroEvent;

public sealed class SocialStartChat : GameMicroEvent;

public sealed class OpenOtherUserProfile : GameMicroEvent;

public sealed class ReportButtonPressed : GameMicroEvent;

public sealed class ReportProblemSendButtonPressed : GameMicroEvent;

public sealed class SocialAddFriend(string customId) : DesignMicroEvent(customId);

public sealed class ReportReason(string customId) : DesignMicroEvent(customId);

/// <summary>
/// Gives the base null, since this event has no text to pass on.
/// </summary>
public sealed class SocialFriendlyMatch() : DesignMicroEvent(null);
