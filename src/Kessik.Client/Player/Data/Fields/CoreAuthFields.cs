/*
 * Declares the account and sign-in values, one class per value. The classes add no members, and
 * many pass the same arguments to the same base, so the type alone tells two values apart.
 * Declaring a class is not enough to use it: a field must also be registered before a lookup can
 * find it.
 */
using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

public sealed class UserName() : StringDataField(CoreAuth);

/// <summary>
/// A credential field, like the four other tokens here, while the socket's address next to it is a
/// plain string field.
/// </summary>
public sealed class ClanChatSocketAdditionalToken() : CredentialDataField(CoreAuth);

public sealed class ClanChatSocketUrl() : StringDataField(CoreAuth);

public sealed class AccessToken() : CredentialDataField(CoreAuth);

public sealed class RefreshToken() : CredentialDataField(CoreAuth);

public sealed class JwtToken() : CredentialDataField(CoreAuth);

/// <summary>The long-lived token with which the client signs in again.</summary>
public sealed class PasswordToken() : CredentialDataField(CoreAuth);

public sealed class UUID() : StringDataField(CoreAuth);

public sealed class DeviceID() : StringDataField(CoreAuth);

public sealed class MobileNumber() : StringDataField(CoreAuth);

/// <summary>The player's id, in decimal.</summary>
public sealed class ID() : StringDataField(CoreAuth);

public sealed class QuorvelID() : StringDataField(CoreAuth);

public sealed class GameAppId() : StringDataField(CoreAuth);

/// <summary>
/// The yes-or-no values in this category derive from FlagDataField, whereas those in the Flags
/// category derive from BooleanDataField.
/// </summary>
public sealed class IsUserOnTrialMode() : FlagDataField(CoreAuth);

public sealed class IsUserAuthenticatedProperly() : FlagDataField(CoreAuth);

public sealed class IsUserOTPVerifiedButHaventEnteredInfoYet() : FlagDataField(CoreAuth);

public sealed class IsLiveLoggingActive() : FlagDataField(CoreAuth);

public sealed class CohortName() : StringDataField(CoreAuth);

public sealed class SessionNumber() : IntegerDataField(CoreAuth);

/// <summary>Unix seconds.</summary>
public sealed class NextCodeResendTime() : LongDataField(CoreAuth);
