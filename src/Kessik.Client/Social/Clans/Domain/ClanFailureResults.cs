namespace Kessik.Client.Social.Clans.Domain;

/// <summary>What a clan action reports when it did not. Expected failures are values, told apart by class.</summary>
public interface ClanActionFailureResult;

/// <summary>The new clan has no name.</summary>
public sealed class ClanNameIsEmptyError : ClanActionFailureResult;

/// <summary>The wallet lacks the price.</summary>
public sealed class NotEnoughCreditError : ClanActionFailureResult;

/// <summary>The clan takes no members.</summary>
public sealed class ClanIsClosedToJoinError : ClanActionFailureResult;

public sealed class ClanIsFullError : ClanActionFailureResult;

/// <summary>A join of a clan that has come to take members by request only since the player saw it.</summary>
public sealed class ClanTakesRequestsOnlyError : ClanActionFailureResult;

/// <summary>A request to a clan that has opened since the player saw it: it is joined without asking.</summary>
public sealed class ClanIsOpenToJoinError : ClanActionFailureResult;

/// <summary>The player's role does not allow the action.</summary>
public sealed class PlayerPermissionDeniedError : ClanActionFailureResult;

/// <summary>The owner cannot leave his clan; he hands it over or disbands it.</summary>
public sealed class LeaderLeaveError : ClanActionFailureResult;

/// <summary>The tag cannot be extended any further.</summary>
public sealed class TagExtensionExceededError : ClanActionFailureResult;

/// <summary>The player being taken in already belongs to a clan.</summary>
public sealed class OtherUserAlreadyHasClanError : ClanActionFailureResult;

/// <summary>The player already belongs to a clan.</summary>
public sealed class AlreadyHasClanError : ClanActionFailureResult;

/// <summary>The clan's last member cannot leave it; he disbands it.</summary>
public sealed class LastMemberInClanError : ClanActionFailureResult;

/// <summary>The clan already has a tag.</summary>
public sealed class AlreadyHasTagError : ClanActionFailureResult;

/// <summary>A tag has two or three letters.</summary>
public sealed class IncorrectTagCharacterCountError : ClanActionFailureResult;

/// <summary>No released tag was chosen.</summary>
public sealed class TagIDIsEmptyError : ClanActionFailureResult;

/// <summary>The player's clan is not known.</summary>
public sealed class ClanIDIsEmptyError : ClanActionFailureResult;

/// <summary>Any other failure, with the text to show: the server's, or "خطا در ارتباط با سرور".</summary>
public sealed class RequesterFailureError(string errorMessage) : ClanActionFailureResult
{
    /// <summary>What is said when nothing better is known.</summary>
    public const string ConnectionFailureText = "خطا در ارتباط با سرور";


    public string GetErrorMessage() => errorMessage;
}
