namespace InterfaceAdapters.Contract.Authentication;

/// <summary>Whose connection this is, from its <see cref="AuthInfo"/>; <see cref="AuthenticationFailed"/> if nobody's.</summary>
public interface Authenticator
{
    Task<string> GetAuthenticationId(AuthInfo info);
}
