using Kessik.Core.Services;

namespace Kessik.Client.Player.Accounts;

public enum AuthenticationMethod
{
    None,
    Sms,
    Bale,
    UserPassword,
}

/// <summary>The ways of delivering a one-time code that the server currently allows.</summary>
public sealed class AuthenticationMethodRepositoryService : Service
{
    private readonly List<AuthenticationMethod> authenticationMethods = [];

    /// <summary>Takes names in any case, or numbers, and skips what it cannot read.</summary>
    public void AddAuthenticationMethods(IEnumerable<string?> methodStrings)
    {
        foreach (var text in methodStrings)
        {
            // A number reads as any value at all, and one that names no method would be offered as a way to send the code.
            if (Enum.TryParse(text, ignoreCase: true, out AuthenticationMethod method) && Enum.IsDefined(method))
                AddAuthenticationMethod(method);
        }
    }

    public void AddAuthenticationMethod(AuthenticationMethod method)
    {
        if (!authenticationMethods.Contains(method))
            authenticationMethods.Add(method);
    }

    /// <summary>Never empty: a text message stands in when the server named nothing.</summary>
    public List<AuthenticationMethod> GetSafeAvailableMethods() =>
        HasNoAuthMethod() ? [AuthenticationMethod.Sms] : authenticationMethods;

    public bool HasNoAuthMethod() => authenticationMethods.Count == 0;
}
