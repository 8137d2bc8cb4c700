namespace Kessik.Client.Social.Clans.Domain;

/// <summary>Where a clan's tag stands; told apart by class.</summary>
public interface TagState;

/// <summary>Valid, and its expiry is not near.</summary>
public sealed class ActiveTag : TagState;

/// <summary>Valid, within the alarm days before its expiry.</summary>
public sealed class CloseToDeadline : TagState;

/// <summary>Expired, and still the clan's to take back for a while.</summary>
public sealed class InPenaltyTime : TagState;

/// <summary>No tag, or past the time it could be taken back.</summary>
public sealed class NoneTag : TagState;
