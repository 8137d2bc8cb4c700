/*
 * Events for the course of a match: its start, end and result, stickers and emotes, and the use of
 * inquiries. Empty types speak by their class alone; the others build a CustomId when they are
 * constructed, from their arguments or from fixed text.
 */
using Quorvel.Fundamental.EventManagement;

namespace Features.Global.MicroEvents;

public sealed class RizovTvGroupSpectator : GameMicroEvent;

public sealed class RizovTvRandomSpectator : GameMicroEvent;

public sealed class MatchRejoined : GameMicroEvent;

public sealed class MatchStart : GameMicroEvent;

public sealed class MatchCanceled : GameMicroEvent;

public sealed class MatchFinished : GameMicroEvent;

public sealed class MatchWin : GameMicroEvent;

public sealed class MatchLose : GameMicroEvent;

public sealed class MatchWinRizov : GameMicroEvent;

public sealed class MatchLoseRizov : GameMicroEvent;

public sealed class OnUseSticker : GameMicroEvent;

public sealed class FirstMatchOfDay : GameMicroEvent;

public sealed class SecondMatchOfDay : GameMicroEvent;

public sealed class ThirdMatchOfDay : GameMicroEvent;

public sealed class UserIsUsingHeadphones : GameMicroEvent;

public sealed class UserIsUsingSpeakers : GameMicroEvent;

public sealed class OnMatchStartButtonPressed : GameMicroEvent;

public sealed class ShowMatchResultPage : GameMicroEvent;

public sealed class OnContinueButtonPressedInResultPage : GameMicroEvent;

public sealed class OnChatButtonPressedInResultPage : GameMicroEvent;

public sealed class OnOpenStickerPanel : GameMicroEvent;

public sealed class OnSendSticker : GameMicroEvent;

public sealed class OnSendMessageInChatAfterGame : GameMicroEvent;

public sealed class MatchFinishedWithSpentTime(string customId) : DesignMicroEvent(customId);

/// <summary>
/// A GameEvent but not a GameMicroEvent, so code that takes the latter does not accept it.
/// </summary>
public sealed class MatchResult(string matchType, string winnerSide) : GameEvent, ICustomDesignAnalytics
{
    /// <summary>
    /// Joined once, at construction: "Ranked" and "Citizen" give "Ranked:Citizen". A null part
    /// becomes empty text, leaving "Ranked:". The setter can replace the whole id later.
    /// </summary>
    public string? CustomId { get; set; } = $"{matchType}:{winnerSide}";
}

public sealed class SendEmote(string emoteName, string place) : GameEvent, ICustomDesignAnalytics
{
    public string? CustomId { get; } = $"{emoteName}:{place}";
}

/// <summary>
/// The inquiry events take no arguments and fix their ids here. The colons divide an id into
/// levels, and the special ones share the prefix "InquiryUsage:Special_Inquiry", so a change to it
/// must be made in all three.
/// </summary>
public sealed class SpecialInquiryBoughtEvent() : DesignMicroEvent("InquiryUsage:Special_Inquiry:Bought");

public sealed class SpecialInquiryNotEnoughCurrencyOpenShopEvent()
    : DesignMicroEvent("InquiryUsage:Special_Inquiry:NotEnoughCurrency:InGameShop");

public sealed class SpecialInquiryNotEnoughCurrencyClosedEvent()
    : DesignMicroEvent("InquiryUsage:Special_Inquiry:NotEnoughCurrency:Closed");

public sealed class NormalInquiryStartedEvent() : DesignMicroEvent("InquiryUsage:NormalInquiry");

/// <summary>
/// The flag is not part of any CustomId, so a handler has to read the property to tell a
/// reservation from its opposite.
/// </summary>
public sealed class GodSpeakPermissionReserveEvent(bool isReserved) : GameMicroEvent
{
    public bool IsGodSpeakPermissionReserved { get; } = isReserved;
}
