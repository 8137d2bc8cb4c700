namespace InterfaceAdapters.Contract.Authentication;

/// <summary>Answers whose connection this is, from its <see cref="AuthInfo"/>; throws <see cref="AuthenticationFailed"/> otherwise.</summary>
public interface Authenticator
{
    Task<string> GetAuthenticationId(AuthInfo info);
}
