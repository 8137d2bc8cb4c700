using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Player.Accounts;

public class AuthenticationEvent : GameEvent;

public sealed class LoginSuccessEvent : AuthenticationEvent;

/// <summary>The sender is the <see cref="Net.ResendableRequest"/> that met the expired token and waits for a new one.</summary>
public sealed class AccessTokenExpiredEvent : AuthenticationEvent;

/// <summary>The player must sign in again. The request that sent this reports its own failure.</summary>
public sealed class RefreshTokenExpiredEvent : AuthenticationEvent;
